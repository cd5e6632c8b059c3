using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Tweening;

namespace IronTide.Game.Scenes.Missions.GarbageRun;

/// <summary>
/// The garbage truck's loader arm. At rest it hangs beside the truck with the hooks at a can's height;
/// "isPick" swings it up over the box (the hooked can upside down above the hopper) and shakes it empty;
/// "isDrop" swings it back down and holds it at rest. Both run on game time.
/// </summary>
public static class GarbageTruckMotions
{
    public const string PickParameter = "isPick";
    public const string DropParameter = "isDrop";
    public const string ArmName = "Arm";

    /// <summary>Degrees about the truck's forward axis: hanging beside it, and over the box.</summary>
    public const float RestAngle = 21.8f;

    public const float TopAngle = -145f;

    /// <summary>Seconds the swing up or down takes.</summary>
    public const float SwingSeconds = 3f;

    public static AnimatorController Controller { get; } = new AnimatorController("Garbage truck") { BlendDuration = 0.3f }
        .AddBool(PickParameter).AddBool(DropParameter)
        .AddState("Drop", AnimatorController.WhenAll(DropParameter), Drop)
        .AddState("Pick", AnimatorController.WhenAll(PickParameter), Pick)
        .AddState("Rest", null, (pose, _) => Arm(pose, RestAngle));

    private static void Pick(AnimationPose pose, float time)
    {
        float swing = Easing.Evaluate(Ease.InOutSine, time / SwingSeconds);
        float shake = time > SwingSeconds && time < SwingSeconds + 1.5f ? 5f * MathF.Sin(18f * time) : 0f;
        Arm(pose, MathUtil.Lerp(RestAngle, TopAngle, swing) + shake);
    }

    private static void Drop(AnimationPose pose, float time) => Arm(pose, MathUtil.Lerp(TopAngle, RestAngle, Easing.Evaluate(Ease.InOutSine, time / SwingSeconds)));

    private static void Arm(AnimationPose pose, float angle) =>
        pose.SetLocalRotation(pose.Find(ArmName), MathUtil.AngleAxis(angle, Vector3.UnitZ));
}
