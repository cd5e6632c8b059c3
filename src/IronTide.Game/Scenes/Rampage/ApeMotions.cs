using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Missions.Ape;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The ape's four clips on the soldier's skeleton, found by bone path under the model. Every clip first
/// gives the ape its build (wide shoulders, long arms, short legs) and its hunch (hips and chest tipped
/// forward, head raised to look ahead), then moves it: "Idle" breathes with the arms hanging, "Walk" and
/// "Run" swing arms against legs (the run longer and lower), "Attack Boxing" throws a right, a left and a
/// two-fisted hammer blow, then straightens up.
/// </summary>
public static class ApeMotions
{
    public const float WalkSeconds = 1.1f;
    public const float RunSeconds = 0.7f;
    public const float AttackSeconds = 2.4f;

    /// <summary>Moments of the attack at which a fist is thrown furthest: the right, the left, the hammer blow.</summary>
    public static readonly float[] BlowTimes = [0.35f, 0.85f, 1.45f];

    private const string Hips = "Hips";
    private const string Spine = Hips + "/Spine";
    private const string Chest = Spine + "/Chest";
    private const string Head = Chest + "/Head";
    private const string LeftArm = Chest + "/LeftUpperArm";
    private const string LeftForearm = LeftArm + "/LeftLowerArm";
    private const string LeftHand = LeftForearm + "/LeftHand";
    private const string RightArm = Chest + "/RightUpperArm";
    private const string RightForearm = RightArm + "/RightLowerArm";
    private const string RightHand = RightForearm + "/RightHand";
    private const string LeftLeg = Hips + "/LeftUpperLeg";
    private const string LeftShin = LeftLeg + "/LeftLowerLeg";
    private const string LeftFoot = LeftShin + "/LeftFoot";
    private const string RightLeg = Hips + "/RightUpperLeg";
    private const string RightShin = RightLeg + "/RightLowerLeg";
    private const string RightFoot = RightShin + "/RightFoot";

    private const float HipHeight = 0.8f;

    public static IEnumerable<AnimationClip> Clips() =>
    [
        new AnimationClip(AnimationLoader.IdleClip, 3f, Idle, ClipWrapMode.Loop),
        new AnimationClip(AnimationLoader.WalkClip, WalkSeconds, Walk, ClipWrapMode.Loop),
        new AnimationClip(AnimationLoader.RunClip, RunSeconds, Run, ClipWrapMode.Loop),
        new AnimationClip(AnimationLoader.AttackClip, AttackSeconds, Attack),
    ];

    private static void Idle(AnimationPose pose, float time)
    {
        float breath = MathF.Sin(2f * MathF.PI * time / 3f);
        Build(pose, 0.02f * breath);
        Hunch(pose, 22f, 3f * breath);
        Arms(pose, -12f, -12f, 20f + 4f * breath);
        Legs(pose, 0f, 0f, 0f);
    }

    private static void Walk(AnimationPose pose, float time)
    {
        float phase = 2f * MathF.PI * time / WalkSeconds;
        float s = MathF.Sin(phase);
        Build(pose, 0.04f * MathF.Abs(MathF.Cos(phase)));
        Hunch(pose, 26f, 0f);
        Turn(pose, Hips, 0f, 8f * s, 0f);
        Arms(pose, -15f + 30f * s, -15f - 30f * s, 25f);
        Legs(pose, 28f * s, -28f * s, 18f);
    }

    private static void Run(AnimationPose pose, float time)
    {
        float phase = 2f * MathF.PI * time / RunSeconds;
        float s = MathF.Sin(phase);
        Build(pose, -0.05f + 0.07f * MathF.Abs(MathF.Cos(phase)));
        Hunch(pose, 38f, 0f);
        Turn(pose, Hips, 0f, 12f * s, 0f);
        Arms(pose, -35f + 55f * s, -35f - 55f * s, 35f);
        Legs(pose, 45f * s, -45f * s, 30f);
    }

    private static void Attack(AnimationPose pose, float time)
    {
        float right = Pulse(time, 0.05f, BlowTimes[0], 0.6f);
        float left = Pulse(time, 0.55f, BlowTimes[1], 1.1f);
        float raise = Pulse(time, 1.0f, 1.25f, 1.45f);
        float slam = Pulse(time, 1.25f, BlowTimes[2], 2.2f);
        Build(pose, -0.08f * slam);
        Hunch(pose, 18f + 30f * slam - 10f * raise, 0f);
        Turn(pose, Chest, 0f, 28f * left - 28f * right, 0f);
        // A thrown fist: the upper arm forward to the horizontal, the forearm straightening along it.
        float rightArm = -12f - 80f * right - 150f * raise - 75f * slam;
        float leftArm = -12f - 80f * left - 150f * raise - 75f * slam;
        Arms(pose, leftArm, rightArm, 20f * (1f - MathF.Max(right, left)) * (1f - raise));
        Turn(pose, RightArm, rightArm, 0f, 10f * right);
        Turn(pose, LeftArm, leftArm, 0f, -10f * left);
        Legs(pose, 12f * slam, -12f * slam, 20f * slam);
    }

    /// <summary>0 before <paramref name="start"/>, easing up to 1 at <paramref name="peak"/>, back to 0 at <paramref name="end"/>.</summary>
    private static float Pulse(float time, float start, float peak, float end)
    {
        if (time <= start || time >= end)
        {
            return 0f;
        }
        float t = time < peak ? (time - start) / (peak - start) : 1f - (time - peak) / (end - peak);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The ape's build: hips low, shoulders wide, arms long.</summary>
    private static void Build(AnimationPose pose, float bob)
    {
        Place(pose, Hips, new Vector3(0f, HipHeight + bob, 0f));
        Place(pose, LeftArm, new Vector3(-0.36f, 0.3f, 0f));
        Place(pose, RightArm, new Vector3(0.36f, 0.3f, 0f));
        Place(pose, LeftForearm, new Vector3(0f, -0.42f, 0f));
        Place(pose, RightForearm, new Vector3(0f, -0.42f, 0f));
        Place(pose, LeftHand, new Vector3(0f, -0.42f, 0f));
        Place(pose, RightHand, new Vector3(0f, -0.42f, 0f));
        Place(pose, LeftShin, new Vector3(0f, -0.36f, 0f));
        Place(pose, RightShin, new Vector3(0f, -0.36f, 0f));
        Place(pose, LeftFoot, new Vector3(0f, -0.32f, 0f));
        Place(pose, RightFoot, new Vector3(0f, -0.32f, 0f));
    }

    private static void Hunch(AnimationPose pose, float lean, float breath)
    {
        Turn(pose, Hips, lean * 0.5f, 0f, 0f);
        Turn(pose, Spine, lean * 0.3f + breath, 0f, 0f);
        Turn(pose, Chest, lean * 0.5f, 0f, 0f);
        Turn(pose, Head, -lean * 1.2f, 0f, 0f);
    }

    /// <summary>Both arms: upper-arm swing (negative forward) and elbow bend, hanging a little out from the body.</summary>
    private static void Arms(AnimationPose pose, float leftSwing, float rightSwing, float elbows)
    {
        Turn(pose, LeftArm, leftSwing, 0f, -8f);
        Turn(pose, RightArm, rightSwing, 0f, 8f);
        Turn(pose, LeftForearm, -elbows, 0f, 0f);
        Turn(pose, RightForearm, -elbows, 0f, 0f);
    }

    /// <summary>Both legs swung at the hip (positive back), knees bent by <paramref name="stride"/> on the forward leg.</summary>
    private static void Legs(AnimationPose pose, float left, float right, float stride)
    {
        Turn(pose, LeftLeg, -20f + left, 0f, -6f);
        Turn(pose, RightLeg, -20f + right, 0f, 6f);
        Turn(pose, LeftShin, 30f + stride * MathF.Max(0f, -left / 30f), 0f, 0f);
        Turn(pose, RightShin, 30f + stride * MathF.Max(0f, -right / 30f), 0f, 0f);
        Turn(pose, LeftFoot, -10f, 0f, 0f);
        Turn(pose, RightFoot, -10f, 0f, 0f);
    }

    private static void Turn(AnimationPose pose, string path, float x, float y, float z)
    {
        if (pose.Find(path) is { } t)
        {
            pose.TurnFromRest(t, MathUtil.FromEuler(x, y, z));
        }
    }

    private static void Place(AnimationPose pose, string path, Vector3 position) => pose.SetLocalPosition(pose.Find(path), position);
}
