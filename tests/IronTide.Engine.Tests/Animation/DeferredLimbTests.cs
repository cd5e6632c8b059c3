using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Animation;

/// <summary>
/// An animator puts its hand goals off until the limb is looked at. Whatever happens between the frame and
/// the look (the boat under the soldier moving on, a bone between turning, a copy being made), the limb must
/// be bent exactly as a solve at the animator's moment would have bent it. Each case compares, to the bit,
/// an animated soldier with a twin on the same boat whose arm is solved at once in the animator's pass.
/// </summary>
public sealed class DeferredLimbTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };
    private readonly Transform _boat;
    private readonly Rig _animated;
    private readonly Rig _twin;

    public DeferredLimbTests()
    {
        _boat = _world.CreateObject("boat").Transform;
        _boat.Rotation = MathUtil.FromEuler(3f, 40f, -2f);
        _animated = new Rig(_world, _boat, "animated");
        _twin = new Rig(_world, _boat, "twin");
        var animator = _animated.Body.AddComponent<Animator>();
        (HumanBone, Transform)[] bones =
        [
            (HumanBone.Chest, _animated.Chest),
            (HumanBone.RightUpperArm, _animated.Upper), (HumanBone.RightLowerArm, _animated.Lower), (HumanBone.RightHand, _animated.Hand),
            (HumanBone.LeftUpperArm, _animated.LeftUpper), (HumanBone.LeftLowerArm, _animated.LeftLower), (HumanBone.LeftHand, _animated.LeftHand),
        ];
        foreach (var (bone, transform) in bones)
        {
            animator.SetBoneTransform(bone, transform);
        }
        // The chest sways, so the bones between the soldier and its arm change every frame.
        animator.Controller = new AnimatorController("Sway")
            .AddState("Sway", null, (pose, t) => pose.TurnFromRest(HumanBone.Chest, MathUtil.FromEuler(5f * MathF.Sin(7f * t), 20f * t, 0f)));
        var grip = _animated.Body.AddComponent<GripBoth>();
        grip.Animated = _animated;
        grip.Twin = _twin;
    }

    public static TheoryData<string> Looks => new() { "at once", "after the boat moved", "after the chest turned", "through a child of the hand", "by the local rotation", "on a copy" };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_limb_looked_at_later_is_bent_as_a_solve_at_the_animators_moment_would_have_bent_it(string look)
    {
        for (int frame = 0; frame < 4; frame++)
        {
            _world.Frame(0.02f);
            // The boat sails on between frames: the solve put off must not see where it went.
            _boat.Position += new Vector3(0.4f, 0.05f, 0.9f);
            _boat.Rotate(0f, 7f, 1f);
        }

        var (animated, twin) = (_animated, _twin);
        switch (look)
        {
            case "after the boat moved":
                _boat.Position += new Vector3(-3f, 0.5f, 2f);
                _boat.Rotate(10f, -35f, 4f);
                break;
            case "after the chest turned":
                var turn = MathUtil.FromEuler(-25f, 10f, 30f);
                animated.Chest.LocalRotation = turn;
                twin.Chest.LocalRotation = turn;
                break;
            case "through a child of the hand":
                Assert.Equal(twin.Glove.Position, animated.Glove.Position);
                break;
            case "by the local rotation":
                Assert.Equal(twin.Lower.LocalRotation, animated.Lower.LocalRotation);
                break;
            case "on a copy":
                animated = Rig.Of(_world.Instantiate(animated.Body));
                twin = Rig.Of(_world.Instantiate(twin.Body));
                break;
        }

        Assert.Equal(twin.Upper.LocalRotation, animated.Upper.LocalRotation);
        Assert.Equal(twin.Lower.LocalRotation, animated.Lower.LocalRotation);
        Assert.Equal(twin.Glove.Position, animated.Glove.Position);
        Assert.Equal(twin.LeftUpper.LocalRotation, animated.LeftUpper.LocalRotation);
        Assert.Equal(twin.LeftLower.LocalRotation, animated.LeftLower.LocalRotation);
        if (look != "after the chest turned")
        {
            // The hand is on its goal, which sails with the boat as the soldier does.
            var hand = animated.Body.Transform.InverseTransformPoint(animated.Hand.Position);
            Assert.True(Vector3.Distance(GripBoth.Goal, hand) < 1e-3f, $"hand at {hand}");
        }
    }

    [Fact]
    public void Limbs_nobody_looks_at_stay_unbent_and_a_look_at_one_bends_both()
    {
        var unbent = _animated.Upper.HeldLocalRotation;
        _world.Frame(0.02f);
        _world.Frame(0.02f);
        // Neither arm is bent: not the right one, nor the left one put off before it.
        Assert.Equal(unbent, _animated.Upper.HeldLocalRotation);
        Assert.Equal(unbent, _animated.LeftUpper.HeldLocalRotation);
        Assert.NotEqual(unbent, _twin.Upper.HeldLocalRotation);
        Assert.NotEqual(unbent, _twin.LeftUpper.HeldLocalRotation);

        _ = _animated.Hand.Position;
        Assert.Equal(_twin.Upper.HeldLocalRotation, _animated.Upper.HeldLocalRotation);
        Assert.Equal(_twin.Lower.HeldLocalRotation, _animated.Lower.HeldLocalRotation);
        Assert.Equal(_twin.LeftUpper.HeldLocalRotation, _animated.LeftUpper.HeldLocalRotation);
        Assert.Equal(_twin.LeftLower.HeldLocalRotation, _animated.LeftLower.HeldLocalRotation);
    }

    // Sets the animated soldier's hand goal and bends the twin's arm to the same goal at the same moment,
    // from the same pose (the animated one's chest and unbent arm, bit for bit).
    private sealed class GripBoth : Component, IAnimatorIKHandler
    {
        // The goals and the elbows' hints in the soldier's axes: the right hand on the grip, the left under the fore-end.
        public static readonly Vector3 Goal = new(0.3f, 1.25f, 0.35f);
        private static readonly Vector3 Hint = new(0.6f, 1f, -0.2f);
        private static readonly Vector3 LeftGoal = new(0.05f, 1.3f, 0.55f);
        private static readonly Vector3 LeftHint = new(-0.4f, 1f, 0.2f);

        public Rig Animated = null!;
        public Rig Twin = null!;

        public void OnAnimatorIK(Animator animator)
        {
            var goal = Transform.TransformPoint(Goal);
            var hint = Transform.TransformPoint(Hint);
            animator.SetIKPositionWeight(IKGoal.RightHand, 1f);
            animator.SetIKPosition(IKGoal.RightHand, goal);
            animator.SetIKHintPosition(IKGoal.RightHand, hint);
            var leftGoal = Transform.TransformPoint(LeftGoal);
            var leftHint = Transform.TransformPoint(LeftHint);
            animator.SetIKPositionWeight(IKGoal.LeftHand, 1f);
            animator.SetIKPosition(IKGoal.LeftHand, leftGoal);
            animator.SetIKHintPosition(IKGoal.LeftHand, leftHint);
            Twin.Chest.SetNormalizedLocalRotation(Animated.Chest.LocalRotation);
            Twin.Upper.SetNormalizedLocalRotation(Animated.Upper.LocalRotation);
            Twin.Lower.SetNormalizedLocalRotation(Animated.Lower.LocalRotation);
            TwoBoneIK.Solve(Twin.Upper, Twin.Lower, Twin.Hand, goal, 1f, hint);
            Twin.LeftUpper.SetNormalizedLocalRotation(Animated.LeftUpper.LocalRotation);
            Twin.LeftLower.SetNormalizedLocalRotation(Animated.LeftLower.LocalRotation);
            TwoBoneIK.Solve(Twin.LeftUpper, Twin.LeftLower, Twin.LeftHand, leftGoal, 1f, leftHint);
        }
    }

    // A soldier standing on the boat: body, chest, two arms of upper arm, forearm and hand, a glove on the right hand.
    private sealed class Rig
    {
        public Rig(World world, Transform boat, string name)
            : this(world.CreateObject(name, boat))
        {
            Body.Transform.LocalPosition = new Vector3(1f, 0.5f, -2f);
            Body.Transform.LocalRotation = MathUtil.FromEuler(0f, 15f, 0f);
            Add(world, Body.Transform, "chest", new Vector3(0f, 1.2f, 0f));
            Add(world, Body.Transform.Find("chest")!, "upper", new Vector3(0.24f, 0.3f, 0f));
            Add(world, Body.Transform.Find("chest/upper")!, "lower", new Vector3(0f, -0.32f, 0f));
            Add(world, Body.Transform.Find("chest/upper/lower")!, "hand", new Vector3(0f, -0.29f, 0f));
            Add(world, Body.Transform.Find("chest/upper/lower/hand")!, "glove", new Vector3(0f, -0.05f, 0.02f));
            Add(world, Body.Transform.Find("chest")!, "leftUpper", new Vector3(-0.24f, 0.3f, 0f));
            Add(world, Body.Transform.Find("chest/leftUpper")!, "leftLower", new Vector3(0f, -0.32f, 0f));
            Add(world, Body.Transform.Find("chest/leftUpper/leftLower")!, "leftHand", new Vector3(0f, -0.29f, 0f));
        }

        private Rig(GameObject body) => Body = body;

        public GameObject Body { get; }

        public Transform Chest => Body.Transform.Find("chest")!;

        public Transform Upper => Body.Transform.Find("chest/upper")!;

        public Transform Lower => Body.Transform.Find("chest/upper/lower")!;

        public Transform Hand => Body.Transform.Find("chest/upper/lower/hand")!;

        public Transform Glove => Body.Transform.Find("chest/upper/lower/hand/glove")!;

        public Transform LeftUpper => Body.Transform.Find("chest/leftUpper")!;

        public Transform LeftLower => Body.Transform.Find("chest/leftUpper/leftLower")!;

        public Transform LeftHand => Body.Transform.Find("chest/leftUpper/leftLower/leftHand")!;

        public static Rig Of(GameObject body) => new(body);

        private static void Add(World world, Transform parent, string name, Vector3 position) =>
            world.CreateObject(name, parent).Transform.LocalPosition = position;
    }
}
