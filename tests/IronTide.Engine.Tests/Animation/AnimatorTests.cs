/*
 * Runs an Animator frame by frame in a bare world and checks the transforms it writes. The arm
 * tests use an ArmRig of shoulder, forearm and hand, and controllers built in code whose states
 * pose bones by a function of the time in the state. Within a frame the order is state choice,
 * pose and crossfade, then inverse kinematics, then the hooks that run after animation, so later
 * stages override earlier ones. Parameters set between frames take effect in the next Step.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    // A soldier that raises its arm (90 degrees about z) while it is close and has seen the player.
    private static AnimatorController SoldierController() =>
        new AnimatorController("Soldier")
            .AddBool("isClose").AddBool("playerDetected").AddBool("isDead")
            .AddState("Firing", AnimatorController.WhenAll("isClose", "playerDetected"), (pose, _) =>
                pose.SetLocalRotation(pose.Bone(HumanBone.RightUpperArm), MathUtil.AngleAxis(90f, Vector3.UnitZ)))
            .AddState("Idle", null, null);

    /// <summary>
    /// Measured from no rotation, which equals the turn made by the animation as long as the arm
    /// starts unrotated.
    /// </summary>
    private static float ArmAngle(ArmRig arm) => MathUtil.Angle(Quaternion.Identity, arm.Upper.LocalRotation);

    // An arm whose animator fires at once, with no crossfade.
    private (ArmRig Arm, Animator Animator) FiringArm()
    {
        var arm = new ArmRig(_world);
        var animator = arm.AddAnimator();
        animator.Controller = SoldierController();
        // With no blend time a new state shows its full pose in the frame that enters it. The
        // controller is built anew on each call, so this setting does not leak into other tests.
        animator.Controller.BlendDuration = 0f;
        animator.SetBool("isClose", true);
        animator.SetBool("playerDetected", true);
        return (arm, animator);
    }

    /// <summary>
    /// The default of 0.025 s divides the 0.15 s crossfade into exactly six frames.
    /// </summary>
    private void Step(int frames, float delta = 0.025f)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(delta);
        }
    }

    [Fact]
    public void Parameters_switch_states_with_a_short_crossfade()
    {
        var arm = new ArmRig(_world);
        var animator = arm.AddAnimator();
        animator.Controller = SoldierController();
        Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("isClose", true);
        // Firing needs both flags, so with one of them set four frames change nothing.
        Step(4);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, ArmAngle(arm), 1e-3f);

        animator.SetBool("playerDetected", true);
        // This frame enters the state and starts the crossfade at 0, so the frames counted below
        // come after it.
        Step(1);
        Assert.Equal("Firing", animator.CurrentStateName);
        Step(3); // 0.075 s of the 0.15 s crossfade
        Assert.True(animator.IsBlending);
        Assert.Equal(45f, ArmAngle(arm), 0.5f);
        // Six frames after the switch, 0.15 s have passed, and the blend is complete at 90
        // degrees.
        Step(3);
        Assert.False(animator.IsBlending);
        Assert.Equal(90f, ArmAngle(arm), 0.05f);

        // Back to idle: the arm returns to where it was before the animator first moved it.
        animator.SetBool("isClose", false);
        // 0.2 s leaves room for the whole crossfade back. Idle has no pose of its own, so reaching
        // 0 depends on the animator having remembered the rest rotation.
        Step(8);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, ArmAngle(arm), 0.05f);
    }

    [Fact]
    public void A_held_pose_leaves_the_limb_unmoved_and_a_new_state_moves_it_again()
    {
        var (arm, animator) = FiringArm();
        Step(2);
        // The hand is never posed itself, so its version changes through its parents: an unchanged
        // number means that nothing above it was rewritten either.
        int held = arm.Hand.Version;

        Step(3);
        Assert.Equal(held, arm.Hand.Version);
        Assert.Equal(90f, ArmAngle(arm), 0.05f);

        animator.SetBool("isClose", false);
        Step(1);
        // Leaving the state must count as a move, even though the held pose was being skipped.
        Assert.NotEqual(held, arm.Hand.Version);
        Assert.Equal(0f, ArmAngle(arm), 0.05f);
    }

    /// <summary>A turn is taken from the rest the pose first found, every frame, never from the turn before.</summary>
    [Fact]
    public void A_turn_from_rest_holds_rest_times_turn_frame_after_frame()
    {
        var arm = new ArmRig(_world);
        var rest = MathUtil.AngleAxis(30f, Vector3.UnitX);
        // The rest must be set before the first step, because the pose takes it from what it finds
        // then. A rest about x does not commute with turns about z, so a wrong multiplication
        // order would show.
        arm.Upper.LocalRotation = rest;
        var animator = arm.AddAnimator();
        animator.Controller = new AnimatorController("Wave").AddState("Wave", null, (pose, time) =>
            pose.TurnFromRest(pose.Bone(HumanBone.RightUpperArm), MathUtil.AngleAxis(40f + 100f * time, Vector3.UnitZ)));

        for (int frame = 1; frame <= 4; frame++)
        {
            Step(1);
            // Computed afresh from the rest and the state time. Turns piled on one another would
            // soon drift away: two frames of at least 40 degrees would already give 80 or more.
            var expected = Quaternion.Normalize(rest * MathUtil.AngleAxis(40f + 100f * animator.StateTime, Vector3.UnitZ));
            Assert.True(MathUtil.Angle(expected, arm.Upper.LocalRotation) < 1e-3f, $"frame {frame}: {arm.Upper.LocalRotation} instead of {expected}");
        }
    }

    /// <summary>Turning a bone by its role follows the rig's mapping when it changes between frames.</summary>
    [Fact]
    public void A_turn_by_bone_role_turns_the_transform_the_role_maps_to_now()
    {
        var arm = new ArmRig(_world);
        var animator = arm.AddAnimator();
        var turn = MathUtil.AngleAxis(50f, Vector3.UnitZ);
        animator.Controller = new AnimatorController("Lift").AddState("Lift", null, (pose, _) => pose.TurnFromRest(HumanBone.RightUpperArm, turn));
        var restLower = MathUtil.AngleAxis(20f, Vector3.UnitX);
        // The forearm gets its own rest, different from the upper arm's, to tell whether the turn
        // after the new mapping starts from the right one.
        arm.Lower.LocalRotation = restLower;
        Step(1);
        Assert.True(MathUtil.Angle(turn, arm.Upper.LocalRotation) < 1e-3f);

        // From here the role means the forearm, so the animator must look up the bone and its rest
        // again rather than use those of the first frame.
        animator.SetBoneTransform(HumanBone.RightUpperArm, arm.Lower);
        Step(1);

        Assert.True(MathUtil.Angle(Quaternion.Normalize(restLower * turn), arm.Lower.LocalRotation) < 1e-3f);
        animator.SetBoneTransform(HumanBone.RightUpperArm, null);
        Step(1);
        // With the role mapped to nothing the turn is skipped without an error, and the forearm
        // keeps the rotation it last had.
        Assert.True(MathUtil.Angle(Quaternion.Normalize(restLower * turn), arm.Lower.LocalRotation) < 1e-3f);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("timeScale")]
    public void A_speed_or_time_scale_of_0_freezes_motions_and_crossfades(string how)
    {
        var box = _world.CreateObject("dialog");
        var animator = box.AddComponent<Animator>();
        // "complete" scales the box down to nothing over one second.
        animator.Controller = new AnimatorController()
            .AddState("Hidden", AnimatorController.WhenAll("complete"), (pose, t) =>
                pose.SetLocalScale(pose.Root, Vector3.One * MathF.Max(0f, 1f - t)))
            .AddState("Shown", null, null);
        animator.Controller.BlendDuration = 0f;
        Step(2);
        animator.SetBool("complete", true);
        // The first frame enters the state at time 0 and the other 20 add 0.5 s, so the scale is 1
        // - 0.5 = 0.5.
        Step(21);
        Assert.Equal(0.5f, box.Transform.LocalScale.X, 1e-3f);

        if (how == "speed")
        {
            animator.Speed = 0f;
        }
        else
        {
            _world.Time.TimeScale = 0f;
        }
        // Unfrozen, these 20 frames would add another 0.5 s and shrink the box to 0.
        Step(20);

        Assert.Equal(0.5f, box.Transform.LocalScale.X, 1e-3f);
    }

    [Fact]
    public void Unknown_parameters_are_created_when_set_and_read_false_until_then()
    {
        var animator = _world.CreateObject("mast").AddComponent<Animator>();
        animator.Controller = new AnimatorController().AddBool("goUp", startValue: true);

        // Parameters can be read as soon as the controller is assigned, before a frame has run.
        Assert.True(animator.GetBool("goUp"));
        Assert.False(animator.GetBool("isDead"));
        // Checked after the read of the same name, so reading must not create the parameter;
        // setting it does.
        Assert.False(animator.HasParameter("isDead"));

        animator.SetBool("isDead", true);
        animator.SetBool("goUp", false);

        Assert.True(animator.GetBool("isDead"));
        Assert.True(animator.HasParameter("isDead"));
        Assert.False(animator.GetBool("goUp"));
    }

    [Fact]
    public void Copies_of_an_animated_object_keep_their_own_parameters()
    {
        var template = _world.CreateTemplate("soldier");
        var animator = template.AddComponent<Animator>();
        animator.Controller = SoldierController();
        // Set on the template before copying, so both copies should start with this value.
        animator.SetBool("isClose", true);

        var a = _world.Instantiate(template).GetComponent<Animator>()!;
        var b = _world.Instantiate(template).GetComponent<Animator>()!;
        a.SetBool("isDead", true);
        b.SetBool("isClose", false);

        Assert.True(a.GetBool("isDead") && a.GetBool("isClose"));
        Assert.False(b.GetBool("isDead") || b.GetBool("isClose"));
        // The template is checked as well: parameters shared by reference would let a change in a
        // copy show up here.
        Assert.True(animator.GetBool("isClose") && !animator.GetBool("isDead"));
    }

    private sealed class HandOnTarget : Component, IAnimatorIKHandler
    {
        /// <summary>
        /// 1 pins the hand to the target and 0 leaves it to the animation.
        /// </summary>
        public float Weight = 1f;
        public Vector3 Target;

        public void OnAnimatorIK(Animator animator)
        {
            // Weight and position are given again on each call, so a test can change the fields
            // between frames and see the effect in the next one.
            animator.SetIKPositionWeight(IKGoal.RightHand, Weight);
            animator.SetIKPosition(IKGoal.RightHand, Target);
        }
    }

    private sealed class PointForearm : Component, IAfterAnimationHandler
    {
        public Vector3 Target;

        public void OnAfterAnimation(Animator animator)
        {
            // Requires a rig that maps the right lower arm; without it this would fail on null.
            var forearm = animator.GetBoneTransform(HumanBone.RightLowerArm)!;
            forearm.LookAt(Target);
        }
    }

    [Fact]
    public void The_hand_goal_holds_the_hand_on_target_each_frame_and_weight_0_gives_it_back_to_the_animation()
    {
        var (arm, animator) = FiringArm();
        var ik = arm.Body.AddComponent<HandOnTarget>();
        ik.Target = new Vector3(0.25f, 1.5f, 0.2f);
        Step(3);
        Assert.True(Vector3.Distance(ik.Target, arm.Hand.Position) < 1e-3f);

        // Moving the target after the hand has settled shows that the goal is solved each frame
        // and not just once.
        ik.Target = new Vector3(-0.1f, 1.2f, 0.3f);
        Step(1);
        Assert.True(Vector3.Distance(ik.Target, arm.Hand.Position) < 1e-3f);

        ik.Weight = 0f;
        Step(1);
        // The raised arm of the firing state, straight up from the shoulder.
        var raised = arm.Shoulder + new Vector3(0, ArmRig.UpperLength + ArmRig.LowerLength, 0);
        Assert.True(Vector3.Distance(raised, arm.Hand.Position) < 1e-4f, $"hand at {arm.Hand.Position}");
    }

    [Fact]
    public void After_animation_hooks_have_the_last_word_over_motion_and_inverse_kinematics()
    {
        var arm = new ArmRig(_world);
        var animator = arm.AddAnimator();
        animator.Controller = new AnimatorController()
            .AddState("Sway", null, (pose, t) =>
                pose.SetLocalRotation(pose.Bone(HumanBone.RightLowerArm), MathUtil.AngleAxis(30f * MathF.Sin(t * 5f), Vector3.UnitY)));
        // Sway and hand goal both act on the forearm, so it points at the aim only if the hook
        // runs after them.
        arm.Body.AddComponent<HandOnTarget>().Target = new Vector3(0.2f, 1.6f, 0f);
        var aim = arm.Body.AddComponent<PointForearm>();
        aim.Target = new Vector3(5f, 1f, 5f);

        for (int i = 0; i < 10; i++)
        {
            Step(1);
            var forward = arm.Lower.Forward;
            // Recomputed each frame, because inverse kinematics can move the start of the forearm
            // and with it the direction to the aim.
            var wanted = Vector3.Normalize(aim.Target - arm.Lower.Position);
            // Both directions have length 1, so the dot product is the cosine of the angle between
            // them; 0.9999 allows about 0.8 degrees.
            Assert.True(Vector3.Dot(forward, wanted) > 0.9999f, $"frame {i}");
        }
    }
}
