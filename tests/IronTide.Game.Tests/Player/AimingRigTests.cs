/*
 * Checks two corrections laid over an animated arm: AimScript turning the forearm towards a
 * target, and IKHandling bringing the hand to a goal. Each test builds its rig with Gunner, places
 * a target or goal with Point, advances the world with Frame and then reads the bone transforms.
 * Swing poses both arm bones anew over time, so a correction shows in these readings only if it is
 * applied after the animation within the same frame. The controller is shared, while the world is
 * new for each test because xUnit creates a new instance of the class for each one.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Player;

namespace IronTide.Game.Tests.Player;

/// <summary>
/// The gunner's arm aim and hand goal on a small humanoid rig: a right arm (upper arm, forearm and hand,
/// laid along +Z from the shoulder) under an animator whose one state keeps swinging both arm bones.
/// </summary>
public sealed class AimingRigTests
{
    private const float Dt = 1f / 60f;
    private static readonly Vector3 Shoulder = new(0.2f, 1.4f, 0f);

    /// <summary>
    /// The pose depends only on t, so two rigs whose animators start together swing identically;
    /// the hand goal test compares two rigs on that basis. The upper arm's second angle runs from
    /// -65 to -35, and the forearm's third grows without limit.
    /// </summary>
    private static readonly AnimatorController Swing = new AnimatorController("Swing")
        .AddState("Swing", null, (pose, t) =>
        {
            pose.SetLocalRotation(pose.Bone(HumanBone.RightUpperArm), MathUtil.FromEuler(20f * MathF.Sin(3f * t), -50f + 15f * MathF.Cos(2f * t), 0f));
            pose.SetLocalRotation(pose.Bone(HumanBone.RightLowerArm), MathUtil.FromEuler(-30f + 25f * MathF.Sin(5f * t), 35f, 10f * t));
        });

    private readonly World _world = new() { RethrowComponentErrors = true };

    private sealed record Rig(GameObject Root, Transform UpperArm, Transform LowerArm, Transform Hand)
    {
        /// <summary>
        /// Taken relative to the root so that rigs standing in different places can be compared.
        /// Only the position is subtracted, which is enough while the roots are not rotated.
        /// </summary>
        public Vector3 HandOffset => Hand.Position - Root.Transform.Position;
    }

    /// <summary>
    /// The forearm is 0.3 from the shoulder and the hand 0.28 further on, so the arm reaches at
    /// most 0.58. A hand goal beyond that distance from the shoulder could not be met.
    /// </summary>
    private Rig Gunner(Vector3 position)
    {
        var root = _world.CreateObject("Gunner");
        root.Transform.Position = position;
        var upper = _world.CreateObject("RightUpperArm", root.Transform).Transform;
        upper.LocalPosition = Shoulder;
        var lower = _world.CreateObject("RightLowerArm", upper).Transform;
        lower.LocalPosition = new Vector3(0f, 0f, 0.3f);
        var hand = _world.CreateObject("RightHand", lower).Transform;
        hand.LocalPosition = new Vector3(0f, 0f, 0.28f);

        var animator = root.AddComponent<Animator>();
        animator.SetBoneTransform(HumanBone.RightUpperArm, upper);
        animator.SetBoneTransform(HumanBone.RightLowerArm, lower);
        animator.SetBoneTransform(HumanBone.RightHand, hand);
        animator.Controller = Swing;
        return new Rig(root, upper, lower, hand);
    }

    private Transform Point(string name, Vector3 position)
    {
        var point = _world.CreateObject(name).Transform;
        point.Position = position;
        return point;
    }

    /// <summary>
    /// Cosine of the angle between the bone's forward and the direction to the target, 1 meaning
    /// exactly on it. The target must not sit on the bone itself, as normalising a zero vector
    /// gives NaN.
    /// </summary>
    private static float Alignment(Transform bone, Vector3 target) =>
        Vector3.Dot(bone.Forward, Vector3.Normalize(target - bone.Position));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_offset_the_forearm_points_at_the_target_after_every_frame_whatever_the_animation_does(bool aiming)
    {
        var rig = Gunner(Vector3.Zero);
        var target = Point("Target", new Vector3(4f, 3f, 6f));
        var aim = rig.Root.AddComponent<AimScript>();
        aim.Target = target;
        // The disabled case runs the same frames to show that the animation alone never happens to
        // point the forearm at the target.
        aim.Enabled = aiming;

        for (int frame = 0; frame < 20; frame++)
        {
            // Moved before the frame is run, so the forearm has to follow this frame's position
            // and not the last one. Over the 20 frames X goes from 4 to -5.5 and Y from 3 to -0.8,
            // which sweeps the target across the front of the rig.
            target.Position = new Vector3(4f - 0.5f * frame, 3f - 0.2f * frame, 6f);
            _world.Frame(Dt);
            float alignment = Alignment(rig.LowerArm, target.Position);
            // The comparison binds tighter than the equality, so this reads aiming == (alignment >
            // 0.99999): on target in every frame when enabled, off target in every frame when not.
            // The limit allows about 0.26 degrees.
            Assert.True(aiming == alignment > 0.99999f, $"frame {frame}: alignment {alignment}");
        }
    }

    [Fact]
    public void The_offset_turns_the_forearm_in_its_own_axes_after_pointing()
    {
        var rig = Gunner(Vector3.Zero);
        // At height 5 the target is well above the shoulder at 1.4, so the pointed forearm climbs.
        // Without that climb, a turn about world up and one about the bone's own up would give the
        // same result.
        var target = Point("Target", new Vector3(3f, 5f, 4f));
        var aim = rig.Root.AddComponent<AimScript>();
        aim.Target = target;
        aim.Offset = new Vector3(0f, 90f, 0f);

        _world.Frame(Dt);
        _world.Frame(Dt);

        // A quarter turn about the pointed bone's own up (which world up keeps level) gives a level forward
        // square to the target; about world up it would still climb towards it.
        var toTarget = Vector3.Normalize(target.Position - rig.LowerArm.Position);
        Assert.Equal(0f, Vector3.Dot(rig.LowerArm.Forward, toTarget), 4);
        Assert.Equal(0f, rig.LowerArm.Forward.Y, 4);
    }

    [Fact]
    public void With_weight_1_the_hand_reaches_the_goal_and_with_weight_0_it_stays_where_the_animation_puts_it()
    {
        // The same rig, animated the same way, without the hand goal.
        var unpinned = Gunner(new Vector3(5f, 0f, 0f));
        var rig = Gunner(Vector3.Zero);
        // The goal stays within reach throughout: it is about 0.44 from the shoulder at first and
        // about 0.33 in the tenth frame, against an arm length of 0.58.
        var goal = Point("HandGoal", new Vector3(0.45f, 1.2f, 0.3f));
        var ik = rig.Root.AddComponent<IKHandling>();
        ik.IKTarget = goal;
        // The weight is never set before the first loop, so that loop also relies on this default.
        Assert.Equal(1f, ik.IKWeight);

        for (int frame = 0; frame < 10; frame++)
        {
            goal.Position = new Vector3(0.45f - 0.02f * frame, 1.2f + 0.01f * frame, 0.3f);
            _world.Frame(Dt);
            Assert.True(Vector3.Distance(goal.Position, rig.Hand.Position) < 1e-3f, $"frame {frame}: hand at {rig.Hand.Position}");
            // Guards the check above: if the animation already brought the hand near the goal,
            // reaching it would prove nothing.
            Assert.True(Vector3.Distance(unpinned.HandOffset, rig.HandOffset) > 0.05f, "the animation alone puts the hand elsewhere");
        }

        // The component stays enabled and the goal stays set, so only the weight can return the
        // hand to the animated place, with nothing left over from the pinned frames.
        ik.IKWeight = 0f;
        for (int frame = 0; frame < 10; frame++)
        {
            _world.Frame(Dt);
            Assert.True(Vector3.Distance(unpinned.HandOffset, rig.HandOffset) < 1e-4f, $"frame {frame}: hand at {rig.HandOffset}, animated at {unpinned.HandOffset}");
        }

        // The goal has rested at (0.27, 1.29, 0.3) since the first loop, and a single frame at
        // full weight must bring the hand back to it.
        ik.IKWeight = 1f;
        _world.Frame(Dt);
        Assert.True(Vector3.Distance(goal.Position, rig.Hand.Position) < 1e-3f);
    }
}
