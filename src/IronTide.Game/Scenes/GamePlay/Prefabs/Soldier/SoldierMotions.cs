using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The soldier's procedural animation. The enemy's controller plays "Dead" while "isDead" is set (the
/// knees buckle, the body falls on its back and the rifle drops beside it), "Firing" while both "isClose"
/// and "playerDetected" are set (bladed stance, rifle in the shoulder along the soldier's +Z, a quick
/// recoil), else "Idle" (rifle lowered, a slow sway and a look about). The player's gunner has only
/// "Dead" and "Manning" (both arms forward on the gun's controls). Rifle places are in the soldier's own
/// axes, since the rifle hangs from the soldier's root and the hands are put on it afterwards.
/// </summary>
public static class SoldierMotions
{
    public const string CloseParameter = "isClose";
    public const string DetectedParameter = "playerDetected";
    public const string DeadParameter = "isDead";

    public const string DeadState = "Dead";
    public const string FiringState = "Firing";
    public const string IdleState = "Idle";
    public const string ManningState = "Manning";
    public const string StandingState = "Standing";

    /// <summary>Seconds from the first frame of "Dead" until the body lies still.</summary>
    public const float FallSeconds = 0.9f;

    /// <summary>Where the rifle's grip is held, in the soldier's axes, firing and at ease.</summary>
    public static readonly Vector3 FiringGrip = new(0.1f, 1.46f, 0.3f);

    public static readonly Vector3 IdleGrip = new(0.1f, 1.3f, 0.12f);

    /// <summary>The lowered rifle's turn: muzzle 30° down and 20° to the left.</summary>
    public static readonly Vector3 IdleRifleEuler = new(30f, -20f, 0f);

    private static readonly Vector3 DroppedGrip = new(0.5f, 0.04f, 0.35f);
    private static readonly Quaternion DroppedRifle = MathUtil.FromEuler(0f, 60f, 90f);

    // Turns that stay the same from frame to frame, worked out once.
    private static readonly BoneTurn[] IdleLegs = Legs(spread: 3f, knees: 8f);
    private static readonly BoneTurn[] ManningLegs = Legs(spread: 4f, knees: 6f);
    private static readonly BoneTurn[] StandingLegs = Legs(spread: 5f, knees: 2f);
    private static readonly BoneTurn FiringHips = new(HumanBone.Hips, 0f, 12f, 0f);
    private static readonly BoneTurn FiringSpine = new(HumanBone.Spine, 2f, 8f, 0f);
    private static readonly BoneTurn FiringHead = new(HumanBone.Head, 12f, -30f, -8f);
    private static readonly BoneTurn[] FiringLegs =
    [
        new(HumanBone.LeftUpperLeg, -14f, -12f, -4f),
        new(HumanBone.LeftLowerLeg, 10f, 0f, 0f),
        new(HumanBone.LeftFoot, 4f, 0f, 4f),
        new(HumanBone.RightUpperLeg, 10f, -12f, 6f),
        new(HumanBone.RightLowerLeg, 6f, 0f, 0f),
        new(HumanBone.RightFoot, -16f, 0f, -6f),
    ];
    private static readonly BoneTurn[] ManningArms =
    [
        new(HumanBone.LeftUpperArm, -55f, 0f, 8f),
        new(HumanBone.RightUpperArm, -55f, 0f, -8f),
        new(HumanBone.LeftLowerArm, -45f, 0f, 0f),
        new(HumanBone.RightLowerArm, -45f, 0f, 0f),
        new(HumanBone.LeftHand, 10f, 0f, 0f),
        new(HumanBone.RightHand, 10f, 0f, 0f),
    ];
    private static readonly BoneTurn StandingLeftForearm = new(HumanBone.LeftLowerArm, -12f, 0f, 0f);
    private static readonly BoneTurn StandingRightForearm = new(HumanBone.RightLowerArm, -12f, 0f, 0f);

    private const float RecoilPeriod = 0.14f;
    private const float RecoilBack = 0.035f;

    public static AnimatorController Soldier { get; } = new AnimatorController("Soldier") { BlendDuration = 0.2f }
        .AddBool(CloseParameter).AddBool(DetectedParameter).AddBool(DeadParameter)
        .AddState(DeadState, AnimatorController.WhenAll(DeadParameter), Dead)
        .AddState(FiringState, AnimatorController.WhenAll(CloseParameter, DetectedParameter), Firing)
        .AddState(IdleState, null, Idle);

    public static AnimatorController Gunner { get; } = new AnimatorController("Gunner") { BlendDuration = 0.2f }
        .AddBool(DeadParameter)
        .AddState(DeadState, AnimatorController.WhenAll(DeadParameter), Dead)
        .AddState(ManningState, null, Manning);

    /// <summary>A captain on show: "Standing" at ease, hands at the sides, breathing and looking about.</summary>
    public static AnimatorController Captain { get; } = new AnimatorController("Captain")
        .AddState(StandingState, null, Standing);

    /// <summary>Rifle lowered, a slow sway and a look about.</summary>
    public static void Idle(AnimationPose pose, float time)
    {
        float phase = Phase(pose);
        float sway = MathF.Sin(1.1f * time + phase);
        float breath = MathF.Sin(1.7f * time + 1.3f * phase);
        float look = MathF.Sin(0.45f * time + 0.7f * phase);
        Turn(pose, HumanBone.Hips, 0f, 0f, 1.5f * sway);
        Turn(pose, HumanBone.Spine, breath, 0f, 0f);
        Turn(pose, HumanBone.Chest, 1.5f * breath, 14f + 2f * sway, -sway);
        Turn(pose, HumanBone.Head, 3f, -10f + 18f * look, 0f);
        Turn(pose, IdleLegs);
        PlaceRifle(pose, IdleGrip + new Vector3(0f, 0.01f * breath, 0f), MathUtil.FromEuler(IdleRifleEuler + new Vector3(2f * sway, 2f * sway, 0f)));
    }

    private static void Firing(AnimationPose pose, float time)
    {
        float phase = Phase(pose);
        // A sharp kick back at the start of every period, then an eased return.
        float cycle = time % RecoilPeriod / RecoilPeriod;
        float kick = cycle < 0.15f ? cycle / 0.15f : MathF.Pow(1f - (cycle - 0.15f) / 0.85f, 2f);
        float jitterX = 0.6f * MathF.Sin(53f * time + phase);
        float jitterY = 0.5f * MathF.Sin(41f * time + 2f * phase);
        Turn(pose, FiringHips);
        Turn(pose, FiringSpine);
        Turn(pose, HumanBone.Chest, 4f - 1.5f * kick, 12f, 0f);
        Turn(pose, FiringHead);
        Turn(pose, FiringLegs);
        PlaceRifle(pose, FiringGrip - new Vector3(0f, 0f, RecoilBack * kick), MathUtil.FromEuler(-3f * kick + jitterX, jitterY, 0f));
    }

    /// <summary>The knees buckle over the first third, then the body falls back onto the deck and stays there.</summary>
    public static void Dead(AnimationPose pose, float time)
    {
        float buckle = Smooth(time / (0.33f * FallSeconds));
        float fall = Squared((time - 0.28f * FallSeconds) / (0.72f * FallSeconds));
        float drop = Squared(time / (0.55f * FallSeconds));

        var hips = pose.Bone(HumanBone.Hips);
        if (hips is not null)
        {
            var rest = pose.RestLocalPosition(hips);
            float height = MathUtil.Lerp(MathUtil.Lerp(rest.Y, rest.Y - 0.23f, buckle), 0.17f, fall);
            pose.SetLocalPosition(hips, new Vector3(rest.X, height, rest.Z - 0.4f * fall));
        }
        if (buckle >= 1f && fall >= 1f && drop >= 1f)
        {
            // Lying still: the same turns and rifle every frame, worked out once.
            Turn(pose, LainTurns);
            PlaceRifle(pose, LainGrip, LainRifle);
            return;
        }
        Span<BoneTurn> turns = stackalloc BoneTurn[FallTurnCount];
        FallTurns(buckle, fall, turns);
        foreach (var turn in turns)
        {
            Turn(pose, turn);
        }
        PlaceRifle(pose, DroppedGripAt(drop), DroppedRifleAt(drop));
    }

    private const int FallTurnCount = 14;

    private static readonly BoneTurn[] LainTurns = Lain();
    private static readonly Vector3 LainGrip = DroppedGripAt(1f);
    private static readonly Quaternion LainRifle = DroppedRifleAt(1f);

    private static BoneTurn[] Lain()
    {
        var turns = new BoneTurn[FallTurnCount];
        FallTurns(1f, 1f, turns);
        return turns;
    }

    /// <summary>The fall's turns, <paramref name="buckle"/> and <paramref name="fall"/> of the way (0 to 1).</summary>
    private static void FallTurns(float buckle, float fall, Span<BoneTurn> turns)
    {
        float slump = buckle * (1f - fall);
        float thigh = MathUtil.Lerp(-35f * buckle, -18f, fall);
        float shin = MathUtil.Lerp(70f * buckle, 35f, fall);
        float foot = MathUtil.Lerp(-35f * buckle, 10f, fall);
        turns[0] = new(HumanBone.Hips, -84f * fall, 8f * buckle, 0f);
        turns[1] = new(HumanBone.Spine, 15f * slump - 6f * fall, 0f, 0f);
        turns[2] = new(HumanBone.Chest, 10f * slump - 8f * fall, 0f, 0f);
        turns[3] = new(HumanBone.Head, 20f * slump - 10f * fall, 15f * fall, 25f * fall);
        turns[4] = new(HumanBone.LeftUpperArm, -20f * fall, 0f, -70f * fall);
        turns[5] = new(HumanBone.RightUpperArm, -30f * fall, 0f, 75f * fall);
        turns[6] = new(HumanBone.LeftLowerArm, -30f * fall, 0f, 0f);
        turns[7] = new(HumanBone.RightLowerArm, -45f * fall, 0f, 0f);
        turns[8] = new(HumanBone.LeftUpperLeg, thigh, 0f, -6f * fall);
        turns[9] = new(HumanBone.RightUpperLeg, thigh + 6f * fall, 0f, 8f * fall);
        turns[10] = new(HumanBone.LeftLowerLeg, shin, 0f, 0f);
        turns[11] = new(HumanBone.RightLowerLeg, shin - 10f * fall, 0f, 0f);
        turns[12] = new(HumanBone.LeftFoot, foot, 0f, 0f);
        turns[13] = new(HumanBone.RightFoot, foot, 0f, 0f);
    }

    private static Vector3 DroppedGripAt(float drop) => Vector3.Lerp(IdleGrip, DroppedGrip, drop);

    private static Quaternion DroppedRifleAt(float drop) => Quaternion.Slerp(MathUtil.FromEuler(IdleRifleEuler), DroppedRifle, drop);

    private static void Manning(AnimationPose pose, float time)
    {
        float phase = Phase(pose);
        float breath = MathF.Sin(1.5f * time + phase);
        // Spine and chest bend together: one turn for both.
        var bend = MathUtil.FromEuler(4f + breath, 0f, 0f);
        Turn(pose, new BoneTurn(HumanBone.Spine, bend));
        Turn(pose, new BoneTurn(HumanBone.Chest, bend));
        Turn(pose, HumanBone.Head, -4f, 4f * MathF.Sin(0.4f * time + phase), 0f);
        Turn(pose, ManningArms);
        Turn(pose, ManningLegs);
    }

    private static void Standing(AnimationPose pose, float time)
    {
        float phase = Phase(pose);
        float breath = MathF.Sin(1.3f * time + phase);
        float look = MathF.Sin(0.35f * time + phase);
        Turn(pose, HumanBone.Spine, -1f + 0.8f * breath, 0f, 0f);
        Turn(pose, HumanBone.Chest, -2f + breath, 0f, 0f);
        Turn(pose, HumanBone.Head, -3f, 12f * look, 0f);
        Turn(pose, HumanBone.LeftUpperArm, 2f * breath, 0f, -7f);
        Turn(pose, HumanBone.RightUpperArm, 2f * breath, 0f, 7f);
        Turn(pose, StandingLeftForearm);
        Turn(pose, StandingRightForearm);
        Turn(pose, StandingLegs);
    }

    /// <summary>Feet apart by <paramref name="spread"/> degrees a leg, knees soft by <paramref name="knees"/>, soles flat.</summary>
    private static BoneTurn[] Legs(float spread, float knees) =>
    [
        new(HumanBone.LeftUpperLeg, -knees / 2f, 0f, -spread),
        new(HumanBone.RightUpperLeg, -knees / 2f, 0f, spread),
        new(HumanBone.LeftLowerLeg, knees, 0f, 0f),
        new(HumanBone.RightLowerLeg, knees, 0f, 0f),
        new(HumanBone.LeftFoot, -knees / 2f, 0f, spread),
        new(HumanBone.RightFoot, -knees / 2f, 0f, -spread),
    ];

    /// <summary>Sets a bone's turn from its (unturned) rest, Euler degrees; a bone the rig lacks is skipped.</summary>
    public static void Turn(AnimationPose pose, HumanBone bone, float x, float y, float z)
    {
        if (pose.Bone(bone) is not null)
        {
            pose.TurnFromRest(bone, MathUtil.FromEuler(x, y, z));
        }
    }

    private static void Turn(AnimationPose pose, BoneTurn turn)
    {
        pose.TurnFromRest(turn.Bone, turn.Rotation);
    }

    private static void Turn(AnimationPose pose, BoneTurn[] turns)
    {
        foreach (var turn in turns)
        {
            Turn(pose, turn);
        }
    }

    /// <summary>Puts the rifle (held from the soldier's root) at <paramref name="grip"/>, turned by <paramref name="rotation"/>, in the soldier's axes.</summary>
    public static void PlaceRifle(AnimationPose pose, Vector3 grip, Quaternion rotation)
    {
        var rifle = pose.Find(SoldierRig.RifleName);
        pose.SetLocalPosition(rifle, grip);
        pose.SetLocalRotation(rifle, rotation);
    }

    /// <summary>A fixed offset per soldier, so a crew built in the same frame does not sway in step.</summary>
    public static float Phase(AnimationPose pose) => pose.Root.GameObject.Id % 97 * 0.37f;

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Squared(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t;
    }

    /// <summary>A bone and its turn from rest.</summary>
    private readonly record struct BoneTurn(HumanBone Bone, Quaternion Rotation)
    {
        public BoneTurn(HumanBone bone, float x, float y, float z)
            : this(bone, MathUtil.FromEuler(x, y, z))
        {
        }
    }
}
