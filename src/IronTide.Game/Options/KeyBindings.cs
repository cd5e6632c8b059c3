using IronTide.Engine.Input;

namespace IronTide.Game.Options;

/// <summary>
/// One key for each <see cref="ControlAction"/>, never one key for two actions: binding a key that
/// another action holds gives that action the key the first one had, so no action is left without a
/// key. Escape (the back key, which cancels a capture) and F11 and F12 (the window's full-screen and
/// screenshot keys) cannot be bound. The arrow keys also aim, each in its own direction, while no
/// action is bound to it.
/// </summary>
public sealed class KeyBindings
{
    private static readonly Dictionary<ControlAction, Key> DefaultKeys = new()
    {
        [ControlAction.Fire] = Key.Space,
        [ControlAction.Rocket] = Key.R,
        [ControlAction.Pause] = Key.P,
        [ControlAction.AimLeft] = Key.A,
        [ControlAction.AimRight] = Key.D,
        [ControlAction.AimUp] = Key.W,
        [ControlAction.AimDown] = Key.S,
    };

    private static readonly Dictionary<ControlAction, Key> Arrows = new()
    {
        [ControlAction.AimLeft] = Key.Left,
        [ControlAction.AimRight] = Key.Right,
        [ControlAction.AimUp] = Key.Up,
        [ControlAction.AimDown] = Key.Down,
    };

    private readonly Dictionary<ControlAction, Key> _keys = new(DefaultKeys);

    public static IReadOnlyList<ControlAction> Actions { get; } = Enum.GetValues<ControlAction>();

    /// <summary>The key <paramref name="action"/> has on a fresh install.</summary>
    public static Key DefaultFor(ControlAction action) => DefaultKeys[action];

    /// <summary>False for the keys that belong to the back key and the window.</summary>
    public static bool CanBind(Key key) => key is not (Key.None or Key.Escape or Key.F11 or Key.F12);

    public Key this[ControlAction action] => _keys[action];

    /// <summary>The action bound to <paramref name="key"/>, if any.</summary>
    public ControlAction? ActionOf(Key key)
    {
        foreach (var (action, bound) in _keys)
        {
            if (bound == key)
            {
                return action;
            }
        }
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>; the action that held the key takes the
    /// key <paramref name="action"/> had. Returns that action, or null when the key was free (or already
    /// <paramref name="action"/>'s).
    /// </summary>
    /// <exception cref="ArgumentException">The key cannot be bound (<see cref="CanBind"/>).</exception>
    public ControlAction? Bind(ControlAction action, Key key)
    {
        if (!CanBind(key))
        {
            throw new ArgumentException($"{key} cannot be bound", nameof(key));
        }
        var other = ActionOf(key);
        if (other == action)
        {
            return null;
        }
        if (other is { } swapped)
        {
            _keys[swapped] = _keys[action];
        }
        _keys[action] = key;
        return other;
    }

    public void ResetToDefaults()
    {
        foreach (var (action, key) in DefaultKeys)
        {
            _keys[action] = key;
        }
    }

    /// <summary>The keys that drive <paramref name="action"/>: its own, and for an aim its arrow key while that is free.</summary>
    public Key[] KeysOf(ControlAction action)
    {
        var own = _keys[action];
        return Arrows.TryGetValue(action, out var arrow) && arrow != own && ActionOf(arrow) is null ? [own, arrow] : [own];
    }
}
