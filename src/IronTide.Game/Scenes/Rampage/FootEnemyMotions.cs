using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The enemies on foot's controller: the soldier's "Dead" while "isDead" is set; "Run" while they flee
/// (the terrorist's "isRunning" or the runner's "isRun"): leant forward, knees high, the rifle carried
/// across the chest; "Walk" while their path follower moves them before the alarm (a patrol's stroll, the
/// rifle lowered); else the soldier's "Idle".
/// </summary>
public static class FootEnemyMotions
{
    public const string RunState = "Run";
    public const string WalkState = "Walk";

    /// <summary>Seconds of one running stride (both feet) and of one walking stride.</summary>
    public const float RunSeconds = 0.62f;
    public const float WalkSeconds = 1.2f;

    private static readonly Vector3 CarriedGrip = new(0.02f, 1.28f, 0.26f);
    private static readonly Vector3 CarriedEuler = new(-35f, -10f, 55f);

    public static AnimatorController Controller { get; } = new AnimatorController("Foot enemy") { BlendDuration = 0.2f }
        .AddBool(Terrorist.RunningParameter).AddBool(EnemyScript.RunParameter).AddBool(SoldierMotions.DeadParameter)
        .AddState(SoldierMotions.DeadState, AnimatorController.WhenAll(SoldierMotions.DeadParameter), SoldierMotions.Dead)
        .AddState(RunState, a => a.GetBool(Terrorist.RunningParameter) || a.GetBool(EnemyScript.RunParameter), Run)
        .AddState(WalkState, a => a.GetComponent<SplineFollower>() is { IsFollowing: true }, Walk)
        .AddState(SoldierMotions.IdleState, null, SoldierMotions.Idle);

    private static void Run(AnimationPose pose, float time)
    {
        float phase = 2f * MathF.PI * time / RunSeconds + SoldierMotions.Phase(pose);
        float s = MathF.Sin(phase);
        float bounce = MathF.Abs(MathF.Cos(phase));
        Hips(pose, 0.05f * bounce - 0.04f);
        SoldierMotions.Turn(pose, HumanBone.Hips, 14f, 6f * s, 0f);
        SoldierMotions.Turn(pose, HumanBone.Spine, 6f, 0f, 0f);
        SoldierMotions.Turn(pose, HumanBone.Chest, 4f, -8f * s, 0f);
        SoldierMotions.Turn(pose, HumanBone.Head, -12f, 4f * s, 0f);
        Legs(pose, 48f * s, 26f, 70f);
        SoldierMotions.PlaceRifle(pose, CarriedGrip + new Vector3(0f, 0.03f * bounce, 0f), MathUtil.FromEuler(CarriedEuler + new Vector3(0f, 6f * s, 0f)));
    }

    private static void Walk(AnimationPose pose, float time)
    {
        float phase = 2f * MathF.PI * time / WalkSeconds + SoldierMotions.Phase(pose);
        float s = MathF.Sin(phase);
        Hips(pose, 0.02f * MathF.Abs(MathF.Cos(phase)));
        SoldierMotions.Turn(pose, HumanBone.Hips, 0f, 4f * s, 0f);
        SoldierMotions.Turn(pose, HumanBone.Chest, 2f, 10f - 4f * s, 0f);
        SoldierMotions.Turn(pose, HumanBone.Head, 2f, -6f, 0f);
        Legs(pose, 24f * s, 6f, 30f);
        SoldierMotions.PlaceRifle(pose, SoldierMotions.IdleGrip, MathUtil.FromEuler(SoldierMotions.IdleRifleEuler));
    }

    /// <summary>
    /// Thighs swung against each other by <paramref name="swing"/> degrees; each knee bends from
    /// <paramref name="knee"/> on the planted leg to <paramref name="lift"/> as its leg comes through.
    /// </summary>
    private static void Legs(AnimationPose pose, float swing, float knee, float lift)
    {
        float left = swing;
        float right = -swing;
        SoldierMotions.Turn(pose, HumanBone.LeftUpperLeg, -left, 0f, 0f);
        SoldierMotions.Turn(pose, HumanBone.RightUpperLeg, -right, 0f, 0f);
        SoldierMotions.Turn(pose, HumanBone.LeftLowerLeg, Bend(left, knee, lift), 0f, 0f);
        SoldierMotions.Turn(pose, HumanBone.RightLowerLeg, Bend(right, knee, lift), 0f, 0f);
        SoldierMotions.Turn(pose, HumanBone.LeftFoot, -0.3f * left, 0f, 0f);
        SoldierMotions.Turn(pose, HumanBone.RightFoot, -0.3f * right, 0f, 0f);
    }

    // The leg swinging forwards (positive) lifts its knee most.
    private static float Bend(float swing, float knee, float lift) => knee + (lift - knee) * Math.Clamp(swing / 48f, 0f, 1f);

    private static void Hips(AnimationPose pose, float lift)
    {
        if (pose.Bone(HumanBone.Hips) is { } hips)
        {
            var rest = pose.RestLocalPosition(hips);
            pose.SetLocalPosition(hips, rest + new Vector3(0f, lift, 0f));
        }
    }
}
