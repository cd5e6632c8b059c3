using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Player;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The weapons' procedural animation: the gun mount's clip "Shoot" (both barrels kick back and run out
/// again) and the launcher's controller, whose "Fire" state, entered while "isRocket" is set, jolts the
/// pod back and up and settles it again.
/// </summary>
public static class WeaponMotions
{
    public const string FireState = "Fire";
    public const string RestState = "Rest";

    /// <summary>How long the launcher's "Fire" state plays before it lets go of "isRocket".</summary>
    public const float LauncherRecoilSeconds = 0.6f;

    private const float BarrelKick = 0.45f;
    private const float BarrelKickTime = 0.03f;
    private const float PodKick = 0.5f;
    private const float PodPitch = -5f;
    private const float PodKickTime = 0.06f;

    private static readonly string[] Barrels = ["MachineGun1", "MachineGun2"];

    /// <summary>
    /// One shot's recoil, 0.15 s long. At time 0 the barrels are at rest: a stop in the frame after a shot
    /// started the clip (at full heat) leaves them there rather than pulled back.
    /// </summary>
    public static AnimationClip GunRecoil { get; } = new(gunShooting.ShootClip, 0.15f, (pose, time) =>
    {
        float back = BarrelKick * Kick(time, BarrelKickTime, 0.15f);
        foreach (var path in Barrels)
        {
            var barrel = pose.Find(path);
            if (barrel is not null)
            {
                pose.SetLocalPosition(barrel, pose.RestLocalPosition(barrel) - new Vector3(0f, 0f, back));
            }
        }
    });

    /// <summary>The launcher pod's controller: "Fire" while "isRocket" is set, else the rest pose.</summary>
    public static AnimatorController Launcher { get; } = new AnimatorController("Rocket launcher") { BlendDuration = 0.05f }
        .AddBool(gunShooting.RocketParameter)
        .AddState(FireState, AnimatorController.WhenAll(gunShooting.RocketParameter), (pose, time) =>
        {
            float k = Kick(time, PodKickTime, LauncherRecoilSeconds);
            var pod = pose.Root;
            pose.SetLocalPosition(pod, pose.RestLocalPosition(pod) - new Vector3(0f, 0f, PodKick * k));
            pose.TurnFromRest(pod, MathUtil.FromEuler(new Vector3(PodPitch * k, 0f, 0f)));
        })
        .AddState(RestState, null, null);

    /// <summary>0 at the start, 1 at <paramref name="peak"/>, eased back to 0 at <paramref name="end"/> and after.</summary>
    private static float Kick(float time, float peak, float end)
    {
        if (time <= 0f || time >= end)
        {
            return 0f;
        }
        if (time < peak)
        {
            return time / peak;
        }
        float t = (time - peak) / (end - peak);
        return (1f - t) * (1f - t);
    }
}
