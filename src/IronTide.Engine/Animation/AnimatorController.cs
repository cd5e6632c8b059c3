namespace IronTide.Engine.Animation;

/// <summary>
/// Content that binds an animator's boolean parameters to motions: declared parameters with their starting
/// values, and states in priority order. Each frame an <see cref="Animator"/> plays the first state whose
/// condition holds and crossfades over <see cref="BlendDuration"/> when that changes. One controller is
/// shared by every animator that uses it; build it once and do not change it while it is in use.
/// </summary>
/// <example>
/// <code>
/// new AnimatorController("Soldier")
///     .AddBool("isClose").AddBool("playerDetected").AddBool("isDead")
///     .AddState("Dead", AnimatorController.WhenAll("isDead"), fall)
///     .AddState("Firing", AnimatorController.WhenAll("isClose", "playerDetected"), raiseGun)
///     .AddState("Idle", null, idle);
/// </code>
/// </example>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, bool> _defaults = new(StringComparer.Ordinal);
    private float _blendDuration = 0.15f;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    /// <summary>Seconds of a crossfade between states, on the animator's clock; 0 switches at once.</summary>
    public float BlendDuration
    {
        get => _blendDuration;
        set => _blendDuration = MathF.Max(0f, value);
    }

    /// <summary>States in priority order: the first that matches plays.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Names of the declared parameters.</summary>
    public IEnumerable<string> Parameters => _defaults.Keys;

    /// <summary>How many parameters it declares.</summary>
    public int ParameterCount => _defaults.Count;

    public AnimatorController AddBool(string name, bool startValue = false)
    {
        _defaults[name] = startValue;
        return this;
    }

    /// <summary>Adds a state after the existing ones (lower priority); a null condition always holds.</summary>
    public AnimatorController AddState(string name, Func<Animator, bool>? condition, AnimationMotion? motion)
    {
        _states.Add(new AnimatorState(name, condition, motion));
        return this;
    }

    public bool Declares(string parameter) => _defaults.ContainsKey(parameter);

    public bool TryGetStartValue(string parameter, out bool value) => _defaults.TryGetValue(parameter, out value);

    /// <summary>A condition that holds while every named parameter is true.</summary>
    public static Func<Animator, bool> WhenAll(params string[] parameters) => animator =>
    {
        foreach (var p in parameters)
        {
            if (!animator.GetBool(p))
            {
                return false;
            }
        }
        return true;
    };

    /// <summary>The index of the first state whose condition holds, or -1.</summary>
    internal int Select(Animator animator)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Matches(animator))
            {
                return i;
            }
        }
        return -1;
    }
}
