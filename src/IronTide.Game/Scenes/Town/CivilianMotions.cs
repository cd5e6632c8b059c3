using IronTide.Engine.Animation;
using static IronTide.Game.Scenes.GamePlay.SoldierMotions;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// A civilian on the soldier's skeleton: "Walking" while "isWalking" is set (legs and arms swinging in
/// step, a slight bob of the head), otherwise "Idle", standing with the weight shifting. "isIdle" is
/// declared for the scene's sequences that set it; it picks no state of its own.
/// </summary>
public static class CivilianMotions
{
    public const string IdleParameter = "isIdle";
    public const string WalkingParameter = "isWalking";

    /// <summary>Strides a second at the walk.</summary>
    public const float StepRate = 1.8f;

    public static AnimatorController Controller { get; } = new AnimatorController("Civilian") { BlendDuration = 0.25f }
        .AddBool(IdleParameter, startValue: true).AddBool(WalkingParameter)
        .AddState("Walking", AnimatorController.WhenAll(WalkingParameter), Walk)
        .AddState("Idle", null, Idle);

    private static void Walk(AnimationPose pose, float time)
    {
        float swing = MathF.Sin(StepRate * MathF.PI * time);
        Turn(pose, HumanBone.LeftUpperLeg, -25f * swing, 0f, 0f);
        Turn(pose, HumanBone.RightUpperLeg, 25f * swing, 0f, 0f);
        Turn(pose, HumanBone.LeftLowerLeg, 20f * MathF.Max(0f, swing), 0f, 0f);
        Turn(pose, HumanBone.RightLowerLeg, 20f * MathF.Max(0f, -swing), 0f, 0f);
        Turn(pose, HumanBone.LeftUpperArm, 20f * swing, 0f, -5f);
        Turn(pose, HumanBone.RightUpperArm, -20f * swing, 0f, 5f);
        Turn(pose, HumanBone.Head, 2f * MathF.Abs(swing), 0f, 0f);
    }

    private static void Idle(AnimationPose pose, float time)
    {
        float sway = MathF.Sin(0.9f * time + pose.Root.GameObject.Id % 13);
        Turn(pose, HumanBone.Hips, 0f, 0f, 2f * sway);
        Turn(pose, HumanBone.LeftUpperArm, 0f, 0f, -6f);
        Turn(pose, HumanBone.RightUpperArm, 0f, 0f, 6f);
        Turn(pose, HumanBone.Head, 0f, 15f * sway, 0f);
    }
}
