using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The keyboard and gamepad on a screen, pressing the screen's own buttons as a click would (so a button
/// that is hidden, switched off, covered by a panel or under an ad is not pressed). The arrows, the
/// d-pad and the left stick move the focus ring (<see cref="UiFocus"/>) over the buttons a click could
/// reach, which keeps it on the topmost panel; Tab and Shift+Tab step through them in reading order;
/// Enter or the pad's A presses the focused one (Enter with Alt held is the window's full-screen key and presses nothing). Before the ring is shown, the first move shows it on
/// the first reachable of the <see cref="Choices"/>, and Enter presses that one.
/// On a carousel Left and Right press <see cref="Previous"/> and <see cref="Next"/> instead, and a
/// focused button with a <see cref="IFocusStepper"/> takes them for itself. Escape or the pad's B (the
/// device back key, counted on release as on the main menu, so the release never reaches the screen it
/// leads to) closes the first shown of the <see cref="Panels"/> (while one is shown, Enter with no ring
/// presses its accept button), else presses <see cref="Back"/>; screens whose back key is a
/// <see cref="BackKey"/> leave both empty.
/// </summary>
public sealed class ScreenKeys : Component
{
    /// <summary>How far the left stick must lean to move the focus.</summary>
    public const float StickStep = 0.5f;

    private static readonly Vector2 Up = new(0f, -1f);
    private static readonly Vector2 Down = new(0f, 1f);
    private static readonly Vector2 LeftWay = new(-1f, 0f);
    private static readonly Vector2 RightWay = new(1f, 0f);

    private Vector2 _stickBefore;

    public Button? Previous { get; set; }

    public Button? Next { get; set; }

    /// <summary>The screen's main buttons, most wanted first: the ring starts on the first a click can reach, and Enter with no ring presses it.</summary>
    public IReadOnlyList<Selectable> Choices { get; set; } = [];

    public Button? Back { get; set; }

    public IReadOnlyList<PanelKeys> Panels { get; set; } = [];

    /// <summary>Whether the keys move the focus now; a running level keeps its arrows, Enter and pad for play.</summary>
    public Func<bool> Navigates { get; set; } = () => true;

    /// <summary>Shows the ring from the first frame, on the first reachable choice, for a screen that is a list to pick from.</summary>
    public bool RingFromStart { get; set; }

    private UiFocus Focus => World.System<UiSystem>().Focus;

    /// <summary>Whether a live panel handler holds the keys (one left over from a scene that is gone does not).</summary>
    private static bool OwnedElsewhere(UiFocus focus) => focus.Owner is Component owner && owner.GameObject.Alive() && owner.GameObject.ActiveInHierarchy;

    protected override void Update()
    {
        var focus = Focus;
        var stick = StickWay();
        bool stickMoved = stick != Vector2.Zero && stick != _stickBefore;
        _stickBefore = stick;
        if (!Navigates() || OwnedElsewhere(focus))
        {
            focus.Hide();
            return;
        }
        bool enter = Input.SubmitKeyDown || Input.PadDown(GamepadButton.South);
        focus.Held = focus.Shown && (Input.GetKey(Key.Enter) || Input.PadHeld(GamepadButton.South));
        var panel = Panels.FirstOrDefault(p => p.Panel.ActiveInHierarchy);
        if (Input.BackKeyUp)
        {
            Press(panel is not null ? panel.Close : Back);
        }
        bool left = Input.GetKeyDown(Key.Left) || Input.PadDown(GamepadButton.DpadLeft) || (stickMoved && stick == LeftWay);
        bool right = Input.GetKeyDown(Key.Right) || Input.PadDown(GamepadButton.DpadRight) || (stickMoved && stick == RightWay);
        bool up = Input.GetKeyDown(Key.Up) || Input.PadDown(GamepadButton.DpadUp) || (stickMoved && stick == Up);
        bool down = Input.GetKeyDown(Key.Down) || Input.PadDown(GamepadButton.DpadDown) || (stickMoved && stick == Down);
        bool tab = Input.GetKeyDown(Key.Tab);
        if (!(enter || left || right || up || down || tab || RingFromStart))
        {
            // Nothing for the ring this frame: the reachable buttons are not worked out.
            return;
        }
        var preferred = Preferred(panel);
        if (RingFromStart)
        {
            RingFromStart = false;
            focus.Show(preferred);
        }

        if (focus.Shown && focus.Focused?.GetComponent<IFocusStepper>() is { } stepper)
        {
            if (left || right)
            {
                stepper.Step(right ? 1 : -1);
            }
        }
        else if (panel is null && (Previous is not null || Next is not null))
        {
            Press(left ? Previous : null);
            Press(right ? Next : null);
        }
        else if (left || right)
        {
            focus.Move(right ? RightWay : LeftWay, preferred);
        }
        if (up)
        {
            focus.Move(Up, preferred);
        }
        if (down)
        {
            focus.Move(Down, preferred);
        }
        if (tab)
        {
            focus.Step(Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1, preferred);
        }
        if (enter)
        {
            if (focus.Shown && focus.Focused is not null)
            {
                focus.Activate();
            }
            else if (preferred is not null)
            {
                Press(preferred);
            }
            else
            {
                focus.Show();
            }
        }
    }

    /// <summary>Where the ring starts and what Enter presses with no ring: a shown panel's accept button, else the first reachable choice.</summary>
    private Selectable? Preferred(PanelKeys? panel)
    {
        if (panel is not null)
        {
            return panel.Accept;
        }
        var reachable = Focus.Candidates();
        return Choices.FirstOrDefault(c => reachable.Contains(c));
    }

    /// <summary>The left stick's lean as one of the four ways, or zero under <see cref="StickStep"/>.</summary>
    private Vector2 StickWay()
    {
        float x = Input.GetStick(GamepadAxis.LeftX);
        float y = Input.GetStick(GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickStep)
        {
            return Vector2.Zero;
        }
        // The stick's Y is positive up; the screen's grows downwards.
        return MathF.Abs(x) >= MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, -MathF.Sign(y));
    }

    private void Press(Selectable? button)
    {
        if (button is not null)
        {
            World.System<UiSystem>().TryClick(button, out _);
        }
    }

    /// <summary>Makes <see cref="Choices"/> the buttons and toggles named <paramref name="names"/>, in that order, shown or not.</summary>
    public ScreenKeys PreferNamed(params string[] names)
    {
        var all = World.FindObjectsOfType<Selectable>(includeInactive: true);
        Choices = names.SelectMany(n => all.Where(s => s.GameObject.Name == n)).ToList();
        return this;
    }

    /// <summary>The screen's keys, on an object of their own.</summary>
    public static ScreenKeys Add(World world) => world.CreateObject("ScreenKeys").AddComponent<ScreenKeys>();
}
