using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Game.Player;

/// <summary>
/// Points the character's right forearm at <see cref="Target"/> after the animation has posed it, then
/// turns it further by the corrective <see cref="Offset"/> in the bone's own axes; so the animated rotation
/// of that bone is replaced every frame.
/// </summary>
public sealed class AimScript : Component, IAfterAnimationHandler
{
    /// <summary>What the arm points at.</summary>
    public Transform Target = null!;

    /// <summary>Corrective rotation applied after pointing (Euler angles, degrees).</summary>
    public Vector3 Offset;

    /// <summary>The humanoid controller on this object.</summary>
    public Animator anim = null!;

    /// <summary>The posed bone: the right lower arm, whatever the name says.</summary>
    public Transform chest = null!;

    protected override void Start()
    {
        anim = GetComponent<Animator>()!;
        chest = anim.GetBoneTransform(HumanBone.RightLowerArm)!;
    }

    public void OnAfterAnimation(Animator animator)
    {
        // The pass can come before this component's start in the frame it is added.
        if (chest is null)
        {
            return;
        }
        chest.LookAt(Target.Position, Vector3.UnitY);
        chest.Rotation *= MathUtil.FromEuler(Offset);
    }
}
