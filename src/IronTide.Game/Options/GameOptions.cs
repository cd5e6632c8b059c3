using System.Globalization;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Prefs;
using IronTide.Engine.UI;

namespace IronTide.Game.Options;

/// <summary>
/// The player's options, kept in the saved preferences under keys of their own ("opt.…", and
/// "pauseOnFocusLoss"): sound levels, aim and keys, the window and its frame rate, the UI's size and
/// palette, and what happens when the window loses the focus. When the world first asks for it, every
/// saved option is checked once: a value of the wrong type, out of its range or naming no key that can be
/// bound is dropped, with one log line for each, and reads as its default. The game's own levels
/// (volumes, UI scale) are applied to the world at once, here; the window host reads the rest
/// (<see cref="Revision"/> tells it when to look again).
/// </summary>
public sealed class GameOptions : WorldSystem
{
    public const string KeyPrefix = "opt.key.";

    public static readonly OptionRule MasterVolumeRule = new("opt.masterVolume", 100, 0, 100, 10);
    public static readonly OptionRule MusicVolumeRule = new("opt.musicVolume", 100, 0, 100, 10);
    public static readonly OptionRule EffectsVolumeRule = new("opt.effectsVolume", 100, 0, 100, 10);
    public static readonly OptionRule SensitivityRule = new("opt.mouseSensitivity", 100, 10, 300, 10);
    public static readonly OptionRule InvertAimRule = OptionRule.Switch("opt.invertAim", false);
    public static readonly OptionRule FullscreenRule = OptionRule.Switch("opt.fullscreen", false);
    public static readonly OptionRule WindowXRule = new("opt.windowX", NoPosition, -100_000, 100_000);
    public static readonly OptionRule WindowYRule = new("opt.windowY", NoPosition, -100_000, 100_000);
    public static readonly OptionRule WindowWidthRule = new("opt.windowWidth", 1280, 320, 7680);
    public static readonly OptionRule WindowHeightRule = new("opt.windowHeight", 720, 320, 7680);
    public static readonly OptionRule FrameCapRule = new("opt.frameCap", 60, 0, 120, Choices: [30, 60, 120, Uncapped]);
    public static readonly OptionRule VsyncRule = OptionRule.Switch("opt.vsync", false);
    public static readonly OptionRule UiScaleRule = new("opt.uiScale", 100, 75, 150, 5);
    public static readonly OptionRule ColourBlindRule = OptionRule.Switch("opt.colourBlind", false);
    public static readonly OptionRule PauseOnFocusLossRule = OptionRule.Switch(Player.FocusPause.PrefKey, true);
    public static readonly OptionRule ShowFpsRule = OptionRule.Switch("opt.showFps", false);
    public static readonly OptionRule MenuIntroRule = OptionRule.Switch("opt.menuIntro", false);

    /// <summary>The frame cap that leaves the frame rate free.</summary>
    public const int Uncapped = 0;

    /// <summary>A window position not remembered yet: the window system places the window.</summary>
    public const int NoPosition = -100_001;

    public static IReadOnlyList<OptionRule> Rules { get; } =
    [
        MasterVolumeRule, MusicVolumeRule, EffectsVolumeRule, SensitivityRule, InvertAimRule, FullscreenRule,
        WindowXRule, WindowYRule, WindowWidthRule, WindowHeightRule, FrameCapRule, VsyncRule, UiScaleRule,
        ColourBlindRule, PauseOnFocusLossRule, ShowFpsRule, MenuIntroRule,
    ];

    private readonly KeyBindings _bindings = new();

    /// <summary>Counts the changes made through this object, so that a reader can tell when to look again.</summary>
    public int Revision { get; private set; }

    /// <summary>The saved key of <paramref name="action"/>'s binding: "opt.key.fire", "opt.key.aimLeft" ….</summary>
    public static string BindingKey(ControlAction action)
    {
        string name = action.ToString();
        return KeyPrefix + char.ToLowerInvariant(name[0]) + name[1..];
    }

    public int MasterVolume { get => Read(MasterVolumeRule); set => Write(MasterVolumeRule, value); }

    public int MusicVolume { get => Read(MusicVolumeRule); set => Write(MusicVolumeRule, value); }

    public int EffectsVolume { get => Read(EffectsVolumeRule); set => Write(EffectsVolumeRule, value); }

    /// <summary>Percent of the pointer's standard aiming speed.</summary>
    public int MouseSensitivity { get => Read(SensitivityRule); set => Write(SensitivityRule, value); }

    /// <summary>Moving the pointer or a stick up lowers the gun.</summary>
    public bool InvertAim { get => Read(InvertAimRule) == 1; set => Write(InvertAimRule, value ? 1 : 0); }

    public bool Fullscreen { get => Read(FullscreenRule) == 1; set => Write(FullscreenRule, value ? 1 : 0); }

    /// <summary>Frames a second at most, or <see cref="Uncapped"/>.</summary>
    public int FrameCap { get => Read(FrameCapRule); set => Write(FrameCapRule, value); }

    public bool Vsync { get => Read(VsyncRule) == 1; set => Write(VsyncRule, value ? 1 : 0); }

    /// <summary>Percent of the canvases' own scale.</summary>
    public int UiScale { get => Read(UiScaleRule); set => Write(UiScaleRule, value); }

    /// <summary>Enemy markers and the hull bar in colours told apart with any colour vision.</summary>
    public bool ColourBlind { get => Read(ColourBlindRule) == 1; set => Write(ColourBlindRule, value ? 1 : 0); }

    public bool PauseOnFocusLoss { get => Read(PauseOnFocusLossRule) == 1; set => Write(PauseOnFocusLossRule, value ? 1 : 0); }

    public bool ShowFps { get => Read(ShowFpsRule) == 1; set => Write(ShowFpsRule, value ? 1 : 0); }

    /// <summary>The main menu's animated entrance with its sliding exit dialog, instead of the exit screen; seen at the next visit to the menu.</summary>
    public bool MenuIntro { get => Read(MenuIntroRule) == 1; set => Write(MenuIntroRule, value ? 1 : 0); }

    /// <summary>The window's last place and size while it was not full screen; X and Y are <see cref="NoPosition"/> until it was placed.</summary>
    public (int X, int Y, int Width, int Height) WindowBounds =>
        (Read(WindowXRule), Read(WindowYRule), Read(WindowWidthRule), Read(WindowHeightRule));

    /// <summary>The keys of the game's controls, as saved.</summary>
    public KeyBindings Bindings => _bindings;

    /// <summary>Remembers where the windowed window is and how big; kept at the next save (nothing is saved here).</summary>
    public void RememberWindow(int x, int y, int width, int height)
    {
        SetQuietly(WindowXRule, x);
        SetQuietly(WindowYRule, y);
        SetQuietly(WindowWidthRule, width);
        SetQuietly(WindowHeightRule, height);
    }

    /// <summary>The option's value moved by <paramref name="steps"/> of its steps, saved.</summary>
    public void Step(OptionRule rule, int steps) => Write(rule, rule.Stepped(Read(rule), steps));

    public int Read(OptionRule rule)
    {
        int value = World.Prefs.GetInt(rule.Key, rule.Default);
        return rule.Allows(value) ? value : rule.Default;
    }

    /// <summary>Stores <paramref name="value"/> (held to the rule's values) and saves at once.</summary>
    public void Write(OptionRule rule, int value)
    {
        ArgumentNullException.ThrowIfNull(rule);
        int allowed = rule.Allows(value) ? value : rule.Stepped(value, 0);
        World.Prefs.SetInt(rule.Key, allowed);
        Changed();
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> (swapping with the action that had it) and saves.</summary>
    public ControlAction? Bind(ControlAction action, Key key)
    {
        var swapped = _bindings.Bind(action, key);
        SaveBindings();
        return swapped;
    }

    public void ResetBindings()
    {
        _bindings.ResetToDefaults();
        SaveBindings();
    }

    protected override void Attached()
    {
        foreach (var rule in Rules)
        {
            CheckSaved(rule);
        }
        LoadBindings();
        Apply();
    }

    private void SetQuietly(OptionRule rule, int value)
    {
        if (rule.Allows(value) && Read(rule) != value)
        {
            World.Prefs.SetInt(rule.Key, value);
            Revision++;
        }
    }

    private void Changed()
    {
        Revision++;
        Apply();
        World.Prefs.Save();
    }

    /// <summary>What the world itself does with the options: the sound levels and the UI's scale.</summary>
    private void Apply()
    {
        var audio = World.System<AudioSystem>();
        audio.MasterVolume = MasterVolume / 100f;
        audio.MusicVolume = MusicVolume / 100f;
        audio.EffectsVolume = EffectsVolume / 100f;
        World.System<UiSystem>().UserScale = UiScale / 100f;
    }

    private void CheckSaved(OptionRule rule)
    {
        if (!World.Prefs.HasKey(rule.Key))
        {
            return;
        }
        if (StoredFloat(rule.Key) is { } fraction)
        {
            Drop(rule.Key, string.Create(CultureInfo.InvariantCulture, $"the number {fraction} where a whole number belongs"), Shown(rule.Default));
        }
        else if (World.Prefs.GetInt(rule.Key) is var value && !rule.Allows(value))
        {
            Drop(rule.Key, string.Create(CultureInfo.InvariantCulture, $"{value}, not {rule.Describe()}"), Shown(rule.Default));
        }
    }

    private void LoadBindings()
    {
        // The saved key of each action, None where none is kept (a table: see KeyBindings).
        // The actions walked by number: a walk of the list of them would be the runtime's generic array code,
        // compiled by the JIT when the options are first read.
        var keys = new Key[KeyBindings.ActionCount];
        for (int i = 0; i < keys.Length; i++)
        {
            var action = (ControlAction)i;
            string pref = BindingKey(action);
            if (!World.Prefs.HasKey(pref))
            {
                continue;
            }
            string fallback = KeyCodes.Name(KeyBindings.DefaultFor(action));
            if (StoredFloat(pref) is { } fraction)
            {
                Drop(pref, string.Create(CultureInfo.InvariantCulture, $"the number {fraction}, which names no key"), fallback);
            }
            else if (!KeyCodes.TryKey(World.Prefs.GetInt(pref), out var key) || !KeyBindings.CanBind(key))
            {
                Drop(pref, string.Create(CultureInfo.InvariantCulture, $"{World.Prefs.GetInt(pref)}, which names no key that can be bound"), fallback);
            }
            else if (Array.IndexOf(keys, key) is var taken and >= 0)
            {
                Drop(pref, $"{KeyCodes.Name(key)}, which {BindingKey((ControlAction)taken)} holds already", fallback);
            }
            else
            {
                keys[(int)action] = key;
            }
        }
        // Bound in order, so that a default taken by a saved key moves to the action that gave it up.
        for (int action = 0; action < keys.Length; action++)
        {
            if (keys[action] != Key.None)
            {
                _bindings.Bind((ControlAction)action, keys[action]);
            }
        }
    }

    private void SaveBindings()
    {
        for (int i = 0; i < KeyBindings.ActionCount; i++)
        {
            World.Prefs.SetInt(BindingKey((ControlAction)i), KeyCodes.Code(_bindings[(ControlAction)i]));
        }
        Revision++;
        World.Prefs.Save();
    }

    private float? StoredFloat(string key)
    {
        foreach (var (stored, value) in World.Prefs.Entries)
        {
            if (stored == key)
            {
                return value.IsFloat ? value.Float : null;
            }
        }
        return null;
    }

    private void Drop(string key, string what, string fallback)
    {
        World.Log.Warning($"Preferences: \"{key}\" holds {what}; using the default, {fallback}.");
        World.Prefs.DeleteKey(key);
    }

    private static string Shown(int value) => value.ToString(CultureInfo.InvariantCulture);
}
