using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// An animation controller on an object: boolean parameters that game code sets by name, a
/// <see cref="AnimatorController"/> whose states turn those parameters into procedural motions, a playback
/// <see cref="Speed"/>, and an optional humanoid rig with inverse-kinematics goals for hands and feet.
/// <para>
/// Each frame, in the after-update pass on scaled game time (a time scale or <see cref="Speed"/> of 0 holds
/// it): the first matching state plays, crossfading from the previous pose over the controller's blend time;
/// then <see cref="IAnimatorIKHandler"/> components on this object set goals and the goals are solved (the solve
/// is put off until the limb is read or changed, with the result it would have had at once); then
/// <see cref="IAfterAnimationHandler"/> components adjust the final pose. Limbs bent by inverse kinematics
/// are put back at the start of the next frame, so a goal whose weight drops to 0 lets the limb follow the
/// animation again.
/// </para>
/// <para>
/// Parameters need not be declared: setting an unknown name creates it, and reading a name that was never
/// set gives the controller's start value or false. Game rules set "isDead" on every animator under a
/// destroyed boat, whatever each one plays, and that must stay harmless.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    private static readonly int BoneCount = Enum.GetValuesAsUnderlyingType(typeof(HumanBone)).Length;
    private static readonly int GoalCount = Enum.GetValuesAsUnderlyingType(typeof(IKGoal)).Length;

    // Instantiate copies list and array fields (remapping the bones into the copy), so each copy owns its
    // parameters, rig and goals. Per-frame pose buffers are made in Awake, which every copy runs.
    private List<BoolParameter> _bools = new();
    private Transform?[] _bones = new Transform?[BoneCount];
    private Vector3[] _goalPositions = new Vector3[GoalCount];
    private float[] _goalWeights = new float[GoalCount];
    private Vector3[] _hints = new Vector3[GoalCount];
    private bool[] _hasHint = new bool[GoalCount];
    private Quaternion[] _savedUpper = new Quaternion[GoalCount];
    private Quaternion[] _savedLower = new Quaternion[GoalCount];
    private bool[] _solved = new bool[GoalCount];

    private AnimationPose? _pose;
    private LimbHold? _limbs;
    private AnimatorController? _controller;
    private int _state = -1;
    private bool _entered;
    private float _stateTime;
    private float _blendTime;

    /// <summary>The states and motions; changing it starts over from the new controller's first matching state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _entered = false;
            _state = -1;
            MakeRoomForParameters();
        }
    }

    /// <summary>
    /// Room for every parameter the controller declares, and one more (a vessel's end tells every
    /// controller on board "isDead"), so that setting them in play makes nothing.
    /// </summary>
    private void MakeRoomForParameters()
    {
        if (_controller is { } controller)
        {
            _bools.EnsureCapacity(controller.ParameterCount + 1);
        }
    }

    /// <summary>Playback speed: 1 normal, 0 frozen (motions and blends hold). Negative values count as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Name of the playing state, or null (no controller, or no state matches).</summary>
    public string? CurrentStateName => _controller is { } c && _state >= 0 && _state < c.States.Count ? c.States[_state].Name : null;

    /// <summary>Seconds the current state has played, on the animator's clock.</summary>
    public float StateTime => _stateTime;

    /// <summary>True during a crossfade between states.</summary>
    public bool IsBlending => _pose is { IsBlending: true };

    /// <summary>True when at least one humanoid bone is mapped.</summary>
    public bool IsHuman => Array.Exists(_bones, b => b is not null);

    public bool GetBool(string name)
    {
        int i = IndexOf(name);
        if (i >= 0)
        {
            return _bools[i].Value;
        }
        return _controller is not null && _controller.TryGetStartValue(name, out bool start) && start;
    }

    public void SetBool(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        int i = IndexOf(name);
        if (i >= 0)
        {
            _bools[i] = new BoolParameter(name, value);
        }
        else
        {
            _bools.Add(new BoolParameter(name, value));
        }
    }

    /// <summary>True when the parameter was set on this animator or is declared by its controller.</summary>
    public bool HasParameter(string name) => IndexOf(name) >= 0 || (_controller?.Declares(name) ?? false);

    /// <summary>Maps a humanoid bone role to a transform of this rig (null unmaps it).</summary>
    public void SetBoneTransform(HumanBone bone, Transform? transform) => _bones[(int)bone] = transform;

    /// <summary>The transform of a humanoid bone, or null when the rig does not map it.</summary>
    public Transform? GetBoneTransform(HumanBone bone) => _bones[(int)bone];

    /// <summary>World position the goal's limb end reaches for, at <see cref="GetIKPositionWeight"/>.</summary>
    public void SetIKPosition(IKGoal goal, Vector3 worldPosition) => _goalPositions[(int)goal] = worldPosition;

    public Vector3 GetIKPosition(IKGoal goal) => _goalPositions[(int)goal];

    /// <summary>0 (default) leaves the limb to the animation; 1 puts its end on the goal position. Kept until changed.</summary>
    public void SetIKPositionWeight(IKGoal goal, float weight) => _goalWeights[(int)goal] = Math.Clamp(weight, 0f, 1f);

    public float GetIKPositionWeight(IKGoal goal) => _goalWeights[(int)goal];

    /// <summary>World position the goal's middle joint (elbow, knee) bends towards.</summary>
    public void SetIKHintPosition(IKGoal goal, Vector3 worldPosition)
    {
        _hints[(int)goal] = worldPosition;
        _hasHint[(int)goal] = true;
    }

    /// <summary>Lets the middle joint bend as the animation bends it.</summary>
    public void ClearIKHint(IKGoal goal) => _hasHint[(int)goal] = false;

    protected override void Awake()
    {
        _pose = new AnimationPose(Transform, this);
        _pose.MakeRoom();
        MakeRoomForParameters();
        _limbs = new LimbHold(GoalCount);
    }

    protected override void OnEnable() => World.System<AnimationSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<AnimationSystem>()?.Remove(this);

    /// <summary>One frame: restore IK-bent limbs, play the state, then the IK and after-animation hooks.</summary>
    internal void Evaluate(float delta)
    {
        RestoreSolvedLimbs();
        if (_controller is { } controller && _pose is { } pose)
        {
            PlayState(controller, pose, delta * MathF.Max(0f, Speed));
        }
        // By index over the object's own list: a handler may add or remove components, and no copy is made per frame.
        var components = GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimatorIKHandler and Component { IsActiveAndEnabled: true } c)
            {
                World.Lifecycle.Guard(c, nameof(IAnimatorIKHandler.OnAnimatorIK), this, static (x, animator) => ((IAnimatorIKHandler)x).OnAnimatorIK(animator));
            }
        }
        SolveGoals();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAfterAnimationHandler and Component { IsActiveAndEnabled: true } c)
            {
                World.Lifecycle.Guard(c, nameof(IAfterAnimationHandler.OnAfterAnimation), this, static (x, animator) => ((IAfterAnimationHandler)x).OnAfterAnimation(animator));
            }
        }
    }

    private void PlayState(AnimatorController controller, AnimationPose pose, float step)
    {
        int next = controller.Select(this);
        if (!_entered)
        {
            // The first state is taken as it is, without a crossfade from the rest pose.
            _entered = true;
            _state = next;
            _stateTime = 0f;
            _blendTime = controller.BlendDuration;
        }
        else if (next != _state)
        {
            pose.BeginBlend();
            _state = next;
            _stateTime = 0f;
            _blendTime = 0f;
        }
        else
        {
            _stateTime += step;
            _blendTime += step;
        }
        pose.BeginSample();
        if (_state >= 0)
        {
            controller.States[_state].Motion?.Invoke(pose, _stateTime);
        }
        pose.Apply(controller.BlendDuration <= 0f ? 1f : _blendTime / controller.BlendDuration);
    }

    private void SolveGoals()
    {
        for (int g = 0; g < GoalCount; g++)
        {
            _solved[g] = false;
            if (_goalWeights[g] <= 0f || !TryGetChain((IKGoal)g, out var upper, out var lower, out var end))
            {
                continue;
            }
            _savedUpper[g] = _limbs is null ? upper.LocalRotation : _limbs.LocalRotationOf(upper);
            _savedLower[g] = _limbs is null ? lower.LocalRotation : _limbs.LocalRotationOf(lower);
            _solved[g] = true;
            // Put off until the limb is looked at (drawn, read by a hook, hashed); solved at once where it cannot be.
            var hint = _hasHint[g] ? _hints[g] : (Vector3?)null;
            if (_limbs is null || !_limbs.Defer(Transform, upper, lower, end, _goalPositions[g], _goalWeights[g], hint))
            {
                TwoBoneIK.Solve(upper, lower, end, _goalPositions[g], _goalWeights[g], hint);
            }
        }
    }

    private void RestoreSolvedLimbs()
    {
        // Limbs whose solve was put off and never looked at are put back without solving them first.
        _limbs?.Drop();
        for (int g = 0; g < GoalCount; g++)
        {
            if (_solved[g] && TryGetChain((IKGoal)g, out var upper, out var lower, out _))
            {
                upper.LocalRotation = _savedUpper[g];
                lower.LocalRotation = _savedLower[g];
            }
            _solved[g] = false;
        }
    }

    private bool TryGetChain(IKGoal goal, out Transform upper, out Transform lower, out Transform end)
    {
        var (u, l, e) = goal switch
        {
            IKGoal.LeftHand => (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
            IKGoal.RightHand => (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
            IKGoal.LeftFoot => (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            _ => (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        };
        upper = _bones[(int)u]!;
        lower = _bones[(int)l]!;
        end = _bones[(int)e]!;
        return Live(upper) && Live(lower) && Live(end);
    }

    private static bool Live(Transform? t) => t is not null && !t.GameObject.IsDestroyed;

    private int IndexOf(string name)
    {
        for (int i = 0; i < _bools.Count; i++)
        {
            if (string.Equals(_bools[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct BoolParameter(string Name, bool Value);
}
