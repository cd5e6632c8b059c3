using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Game.Player;

/// <summary>
/// Pins the character's right hand to <see cref="IKTarget"/> during every inverse-kinematics pass of its
/// controller, blended by <see cref="IKWeight"/>; the hand's rotation is left to the animation.
/// </summary>
public sealed class IKHandling : Component, IAnimatorIKHandler
{
    /// <summary>The humanoid controller on this object.</summary>
    public Animator anim = null!;

    /// <summary>Blend of the right-hand position goal, 0 to 1.</summary>
    public float IKWeight = 1f;

    /// <summary>Where the right hand is placed.</summary>
    public Transform IKTarget = null!;

    protected override void Start() => anim = GetComponent<Animator>()!;

    public void OnAnimatorIK(Animator animator)
    {
        animator.SetIKPositionWeight(IKGoal.RightHand, IKWeight);
        animator.SetIKPosition(IKGoal.RightHand, IKTarget.Position);
    }
}
