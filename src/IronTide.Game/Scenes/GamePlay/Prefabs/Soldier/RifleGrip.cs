using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Keeps a soldier's hands on its rifle: the right on the grip, the left on the fore-end, elbows down and
/// out, wherever the animation puts the rifle. Once the soldier is dead the hands let go over
/// <see cref="LetGoSeconds"/>, so the arms fall with the body while the rifle drops.
/// </summary>
public sealed class RifleGrip : Component, IAnimatorIKHandler
{
    public const float LetGoSeconds = 0.3f;

    // Elbow hints in the soldier's axes: the right elbow out and back, the left one under the fore-end.
    private static readonly Vector3 RightElbowHint = new(0.55f, 1.05f, -0.15f);
    private static readonly Vector3 LeftElbowHint = new(-0.35f, 0.95f, 0.25f);

    public Transform Rifle { get; set; } = null!;

    /// <summary>1 while the hands hold the rifle, easing to 0 after death.</summary>
    public float Weight { get; private set; } = 1f;

    public void OnAnimatorIK(Animator animator)
    {
        float target = animator.GetBool(SoldierMotions.DeadParameter) ? 0f : 1f;
        Weight = MathUtil.MoveTowards(Weight, target, Time.DeltaTime / LetGoSeconds);
        animator.SetIKPositionWeight(IKGoal.RightHand, Weight);
        animator.SetIKPositionWeight(IKGoal.LeftHand, Weight);
        if (Weight <= 0f)
        {
            return;
        }
        animator.SetIKPosition(IKGoal.RightHand, Rifle.TransformPoint(SoldierModels.RightGrip));
        animator.SetIKPosition(IKGoal.LeftHand, Rifle.TransformPoint(SoldierModels.LeftGrip));
        animator.SetIKHintPosition(IKGoal.RightHand, Transform.TransformPoint(RightElbowHint));
        animator.SetIKHintPosition(IKGoal.LeftHand, Transform.TransformPoint(LeftElbowHint));
    }
}
