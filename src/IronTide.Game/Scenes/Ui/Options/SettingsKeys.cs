using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui.Options;

/// <summary>
/// The keyboard on the settings panel, pressing its buttons as a click would: Up and Down (Tab and
/// Shift+Tab) move the focus through the tabs, the shown page's controls and the panel's own buttons,
/// Left and Right press the focused stepper's − and + (on the tabs: the page before or after), Enter
/// the focused button (not with Alt held: Alt+Enter belongs to the window). On a gamepad the left stick,
/// pushed past half way, moves like the arrow keys, and the bottom face button is Enter. The back key is the
/// screen's <see cref="BackKey"/>. Nothing moves while a key is being captured, nor while a panel
/// opened over this one (<see cref="Over"/>) is shown. While the panel is up it owns the keys (<see cref="UiFocus.Owner"/>),
/// so the screen's own keys and focus ring stand aside.
/// </summary>
public sealed class SettingsKeys : Component
{
    public OptionsScreen Screen { get; set; } = null!;

    /// <summary>The focus stops before the page's (the tabs).</summary>
    public IReadOnlyList<FocusItem> Head { get; set; } = [];

    /// <summary>Each page's focus stops, in the order of <see cref="OptionsScreen.Pages"/>.</summary>
    public IReadOnlyList<IReadOnlyList<FocusItem>> PageItems { get; set; } = [];

    /// <summary>The focus stops after the page's (the switches beside the tabs, the coins, CLOSE).</summary>
    public IReadOnlyList<FocusItem> Tail { get; set; } = [];

    public IReadOnlyList<GameObject> Over { get; set; } = [];

    /// <summary>Where the focus is among <see cref="Items"/>.</summary>
    public int Focus { get; private set; }

    /// <summary>How far the stick must go to count as an arrow key.</summary>
    public const float StickPush = 0.6f;

    private FocusItem? _marked;
    private int _page = -1;
    private (int X, int Y) _stickWas;

    /// <summary>The stops of the page shown now, in order.</summary>
    public IReadOnlyList<FocusItem> Items => [.. Head, .. PageItems[Screen.Page], .. Tail];

    protected override void Update()
    {
        var ui = World.System<UiSystem>();
        if (!Screen.Panel.ActiveInHierarchy)
        {
            if (ui.Focus.Owner == this)
            {
                ui.Focus.Owner = null;
            }
            Focus = 0;
            _page = -1;
            Mark(null);
            return;
        }
        // The panel keeps its own focus: the screen's keys stand aside while it is up.
        ui.Focus.Owner = this;
        var items = Items;
        if (_page != Screen.Page)
        {
            // A new page: the focus stays on the tabs, or goes back to them.
            _page = Screen.Page;
            Focus = Math.Min(Focus, Head.Count - 1);
        }
        if (!Screen.HoldsKeys && !Over.Any(p => p.ActiveInHierarchy))
        {
            Move(items);
        }
        Mark(items[Math.Clamp(Focus, 0, items.Count - 1)]);
    }

    private void Move(IReadOnlyList<FocusItem> items)
    {
        var stick = StickPushed();
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        int step = Input.GetKeyDown(Key.Down) || (Input.GetKeyDown(Key.Tab) && !shift) || stick.Y < 0 ? 1
            : Input.GetKeyDown(Key.Up) || (Input.GetKeyDown(Key.Tab) && shift) || stick.Y > 0 ? -1 : 0;
        Focus = ((Focus + step) % items.Count + items.Count) % items.Count;
        var item = items[Focus];
        Press(Input.SubmitKeyDown || Input.PadDown(GamepadButton.South) ? item.Enter() : null);
        Press(Input.GetKeyDown(Key.Left) || stick.X < 0 ? item.Left?.Invoke() : null);
        Press(Input.GetKeyDown(Key.Right) || stick.X > 0 ? item.Right?.Invoke() : null);
    }

    /// <summary>The left stick's directions pushed past <see cref="StickPush"/> this frame (-1, 0 or 1 each), once per push.</summary>
    private (int X, int Y) StickPushed()
    {
        static int Side(float value) => value > StickPush ? 1 : value < -StickPush ? -1 : 0;
        var now = (Side(Input.GetStick(GamepadAxis.LeftX)), Side(Input.GetStick(GamepadAxis.LeftY)));
        var pushed = (now.Item1 != _stickWas.X ? now.Item1 : 0, now.Item2 != _stickWas.Y ? now.Item2 : 0);
        _stickWas = now;
        return pushed;
    }

    private void Mark(FocusItem? item)
    {
        if (ReferenceEquals(item, _marked))
        {
            return;
        }
        _marked?.Mark.SetActive(false);
        item?.Mark.SetActive(true);
        _marked = item;
    }

    private void Press(Button? button)
    {
        if (button is not null && button.GameObject.ActiveInHierarchy)
        {
            World.System<UiSystem>().TryClick(button, out _);
        }
    }
}
