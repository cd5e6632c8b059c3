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
    // Keys by action, in the actions' order (tables, not dictionaries: a dictionary over these types is
    // generic code the JIT would compile while the first scene is built).
    private static readonly Key[] DefaultKeys = [Key.Space, Key.R, Key.P, Key.A, Key.D, Key.W, Key.S];

    /// <summary>The arrow key of each action (None where there is none).</summary>
    private static readonly Key[] Arrows = [Key.None, Key.None, Key.None, Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly Key[] _keys = (Key[])DefaultKeys.Clone();

    /// <summary>How many actions there are: they are numbered from 0 in the order of <see cref="Actions"/>.</summary>
    public static int ActionCount => DefaultKeys.Length;

    public static IReadOnlyList<ControlAction> Actions => Enum.GetValues<ControlAction>();

    /// <summary>The key <paramref name="action"/> has on a fresh install.</summary>
    public static Key DefaultFor(ControlAction action) => DefaultKeys[(int)action];

    /// <summary>False for the keys that belong to the back key and the window.</summary>
    public static bool CanBind(Key key) => key is not (Key.None or Key.Escape or Key.F11 or Key.F12);

    public Key this[ControlAction action] => _keys[(int)action];

    /// <summary>The action bound to <paramref name="key"/>, if any.</summary>
    public ControlAction? ActionOf(Key key)
    {
        for (int action = 0; action < _keys.Length; action++)
        {
            if (_keys[action] == key)
            {
                return (ControlAction)action;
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
            _keys[(int)swapped] = _keys[(int)action];
        }
        _keys[(int)action] = key;
        return other;
    }

    public void ResetToDefaults()
    {
        DefaultKeys.CopyTo(_keys, 0);
    }

    /// <summary>The keys that drive <paramref name="action"/>: its own, and for an aim its arrow key while that is free.</summary>
    public Key[] KeysOf(ControlAction action)
    {
        var own = _keys[(int)action];
        var arrow = Arrows[(int)action];
        return arrow != Key.None && arrow != own && ActionOf(arrow) is null ? [own, arrow] : [own];
    }
}
