using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Options;

namespace IronTide.Game.Scenes.Ui.Options;

/// <summary>
/// The pages of the settings panel (AUDIO, CONTROLS, DISPLAY, BEHAVIOUR): shows one page at a time,
/// keeps the shown values in step with the options, and captures keys for the controls: after
/// <see cref="StartCapture"/> the next key that goes down (in a later frame) is bound to the action, a
/// key that belongs to the window or the back key is refused, and the back key cancels
/// (<see cref="CancelCapture"/>, which the screen's <see cref="BackKey"/> calls before it closes anything).
/// </summary>
public sealed class OptionsScreen : Component
{
    public const string PressAKey = "PRESS A KEY FOR {0}…  ESC CANCELS";

    /// <summary>The panel the pages are on; nothing is captured while it is hidden.</summary>
    public GameObject Panel { get; set; } = null!;

    public IReadOnlyList<GameObject> Pages { get; set; } = [];

    /// <summary>The tab buttons, one per page, and the mark shown under the chosen one.</summary>
    public IReadOnlyList<Button> Tabs { get; set; } = [];

    public IReadOnlyList<GameObject> TabMarks { get; set; } = [];

    /// <summary>Where the capture's prompt and its outcome are written.</summary>
    public Text Message { get; set; } = null!;

    /// <summary>Run whenever the shown values may have changed.</summary>
    public List<Action> Refreshers { get; } = new();

    public int Page { get; private set; }

    /// <summary>The action waiting for a key, if any.</summary>
    public ControlAction? Capturing { get; private set; }

    private GameOptions _options = null!;
    private long _captureFrom;
    private long _capturedAt = -1;
    private int _shownRevision = -1;

    /// <summary>True while a capture waits and in the frame it ended: that frame's keys belong to it, not to the keyboard's moves.</summary>
    public bool HoldsKeys => Capturing is not null || _capturedAt == Time.FrameCount;

    protected override void Awake() => _options = World.System<GameOptions>();

    protected override void Start() => ShowPage(0);

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, Pages.Count - 1);
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == Page);
            TabMarks[i].SetActive(i == Page);
        }
        CancelCapture();
        Refresh();
    }

    public void StartCapture(ControlAction action)
    {
        Capturing = action;
        _captureFrom = Time.FrameCount + 1;
        Message.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, PressAKey, ActionName(action));
        Refresh();
    }

    /// <summary>Ends a capture without binding; the keys stay as they were.</summary>
    public void CancelCapture()
    {
        if (Capturing is not null)
        {
            Capturing = null;
            _capturedAt = Time.FrameCount;
            Message.Content = "";
            Refresh();
        }
    }

    public void ResetKeys()
    {
        CancelCapture();
        _options.ResetBindings();
        Message.Content = "KEYS RESET TO THEIR DEFAULTS";
    }

    protected override void Update()
    {
        if (Capturing is { } action)
        {
            if (!Panel.ActiveInHierarchy)
            {
                CancelCapture();
            }
            else if (Time.FrameCount >= _captureFrom && Input.TryGetKeyDown(out var key) && key != Key.Escape)
            {
                Capture(action, key);
            }
        }
        if (_options.Revision != _shownRevision)
        {
            Refresh();
        }
    }

    private void Capture(ControlAction action, Key key)
    {
        if (!KeyBindings.CanBind(key))
        {
            Message.Content = $"{KeyCodes.Name(key)} BELONGS TO THE WINDOW: PRESS ANOTHER KEY";
            return;
        }
        var old = _options.Bindings[action];
        var swapped = _options.Bind(action, key);
        Capturing = null;
        _capturedAt = Time.FrameCount;
        Message.Content = swapped is { } other
            ? $"{ActionName(action)}: {KeyCodes.Name(key)}  ({ActionName(other)} TOOK {KeyCodes.Name(old)})"
            : $"{ActionName(action)}: {KeyCodes.Name(key)}";
        Refresh();
    }

    private void Refresh()
    {
        _shownRevision = _options.Revision;
        foreach (var refresh in Refreshers)
        {
            refresh();
        }
    }

    /// <summary>How an action is written on the screen: "FIRE", "AIM LEFT".</summary>
    public static string ActionName(ControlAction action) => action switch
    {
        ControlAction.AimLeft => "AIM LEFT",
        ControlAction.AimRight => "AIM RIGHT",
        ControlAction.AimUp => "AIM UP",
        ControlAction.AimDown => "AIM DOWN",
        _ => action.ToString().ToUpperInvariant(),
    };
}
