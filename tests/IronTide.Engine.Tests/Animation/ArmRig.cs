/*
 * Builds a four-object chain, body, upper arm, lower arm and hand, for tests that bend or animate
 * an arm. The constructor alone gives enough to pass the three bones to a solver, while
 * AddAnimator also maps them to the right arm of an Animator on the body.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Animation;

/// <summary>A small humanoid right arm: shoulder at (0, 1.4, 0), a 0.3 upper arm and a 0.25 forearm along +x.</summary>
internal sealed class ArmRig
{
    public const float UpperLength = 0.3f;
    public const float LowerLength = 0.25f;

    public ArmRig(World world)
    {
        Body = world.CreateObject("soldier");
        Upper = world.CreateObject("upperArm", Body.Transform).Transform;
        Upper.LocalPosition = new Vector3(0, 1.4f, 0);
        Lower = world.CreateObject("lowerArm", Upper).Transform;
        // Each offset is local to its parent, so it is the length of the bone above: the elbow
        // rests at (0.3, 1.4, 0) and the hand at (0.55, 1.4, 0).
        Lower.LocalPosition = new Vector3(UpperLength, 0, 0);
        Hand = world.CreateObject("hand", Lower).Transform;
        Hand.LocalPosition = new Vector3(LowerLength, 0, 0);
    }

    public GameObject Body { get; }

    public Transform Upper { get; }

    public Transform Lower { get; }

    public Transform Hand { get; }

    public Vector3 Shoulder => Upper.Position;

    public Animator AddAnimator()
    {
        var animator = Body.AddComponent<Animator>();
        animator.SetBoneTransform(HumanBone.RightUpperArm, Upper);
        animator.SetBoneTransform(HumanBone.RightLowerArm, Lower);
        animator.SetBoneTransform(HumanBone.RightHand, Hand);
        return animator;
    }
}
