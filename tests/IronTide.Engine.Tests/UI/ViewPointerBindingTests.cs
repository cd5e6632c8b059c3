/*
 * Checks how a named button is read when its sources are pointer buttons on the 3D view, keys, an
 * on-screen pad or code. The constructor builds a canvas with one widget and a fire pad, then
 * binds "Shoot" to Space and pointer buttons 0 and 1. Tests change the fake device or the UI, run
 * a frame so that input is sampled, and turn the button's state into a short string through Read.
 * Hold does these three steps for one pointer button.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

/// <summary>Named buttons driven by pointer buttons pressed on the 3D view, alongside keys and on-screen controls.</summary>
public sealed class ViewPointerBindingTests
{
    /// <summary>
    /// The widget is 200 by 100 around this point, so a press here lands on UI, while (100, 100) is
    /// clear of both the widget and the corner pad.
    /// </summary>
    private static readonly Vector2 OnWidget = new(640, 360);
    private static readonly Vector2 OnView = new(100, 100);

    private readonly UiFixture _ui = new();

    public ViewPointerBindingTests()
    {
        var canvas = _ui.Canvas();
        _ui.Button("Widget", canvas, Vector2.Zero, new Vector2(200, 100));
        // The on-screen fire control in the bottom-right corner, holding "Shoot" while pressed.
        var pad = _ui.Rect("FirePad", canvas, new Vector2(1f, 0f), new Vector2(-50, 50), new Vector2(100, 100));
        pad.GameObject.AddComponent<Image>();
        pad.GameObject.AddComponent<OnScreenButton>().ControlName = "Shoot";
        _ui.Input.Map.Buttons["Shoot"] = new ButtonBinding { Keys = [Key.Space], PointerButtons = [0, 1] };
        _ui.Frame();
    }

    /// <summary>
    /// Joins the three flags in a fixed order: the press frame reads "downheld", later frames
    /// "held", the release frame "up", and an idle frame gives an empty string.
    /// </summary>
    private string Read(string name) =>
        $"{(_ui.Input.GetButtonDown(name) ? "down" : "")}{(_ui.Input.GetButton(name) ? "held" : "")}{(_ui.Input.GetButtonUp(name) ? "up" : "")}";

    /// <summary>Holds pointer <paramref name="button"/> at <paramref name="at"/> for one frame and reads "Shoot".</summary>
    private string Hold(int button, Vector2 at, bool held = true)
    {
        _ui.Device.PointerPosition = at;
        _ui.Device.PointerButtonsHeld[button] = held;
        _ui.Frame();
        return Read("Shoot");
    }

    /// <summary>
    /// Each expected string holds five frames joined by commas, so an idle last frame leaves a
    /// trailing comma and a button that never fires gives ",,,,". Rows starting on the widget stay
    /// idle even after the drag reaches the view, because the place where the press began decides,
    /// not where the pointer is now.
    /// </summary>
    [Theory]
    [InlineData(0, true, "downheld,held,held,up,")]
    [InlineData(1, true, "downheld,held,held,up,")]
    [InlineData(0, false, ",,,,")]
    [InlineData(1, false, ",,,,")]
    [InlineData(2, true, ",,,,")] // the middle button is not bound
    public void A_bound_pointer_button_holds_the_named_button_only_for_a_press_begun_on_the_view(int button, bool onView, string expected)
    {
        var start = onView ? OnView : OnWidget;
        var other = onView ? OnWidget : OnView;

        // Pressed, dragged across onto the other kind of place, released there, then a frame of rest.
        var seen = new[] { Hold(button, start), Hold(button, start), Hold(button, other), Hold(button, other, held: false), Hold(button, other, held: false) };

        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void The_secondary_button_is_marked_over_the_ui_from_its_press_through_its_release_frame()
    {
        var seen = new List<bool>();
        Hold(1, OnWidget);
        seen.Add(_ui.Input.IsPressOverUi(1));
        // The release happens over the view, yet the mark must still be true in this frame, so
        // code reacting to the release can tell that the press belonged to the UI. The next frame
        // clears it.
        Hold(1, OnView, held: false);
        seen.Add(_ui.Input.IsPressOverUi(1));
        _ui.Frame();
        seen.Add(_ui.Input.IsPressOverUi(1));

        Assert.Equal([true, true, false], seen);
        Assert.False(_ui.Input.PointerOverUi);
    }

    [Theory]
    [InlineData("mouse,key,pad")]
    [InlineData("pad,mouse,key")]
    [InlineData("key,pad,mouse")]
    public void Sources_of_one_named_button_combine_so_it_goes_down_once_and_up_only_when_the_last_lets_go(string releaseOrder)
    {
        var seen = new List<string>();
        _ui.Ui.PointerDown("FirePad");
        _ui.Frame();
        seen.Add(Read("Shoot"));
        _ui.Device.KeysHeld.Add(Key.Space);
        // Space was added without a frame of its own, so key and mouse both join in the frame Hold
        // runs. The pad already holds "Shoot", which therefore reads "held" and not a second
        // "downheld".
        seen.Add(Hold(0, OnView));

        foreach (var source in releaseOrder.Split(','))
        {
            switch (source)
            {
                case "mouse":
                    _ui.Device.PointerButtonsHeld[0] = false;
                    break;
                case "key":
                    _ui.Device.KeysHeld.Remove(Key.Space);
                    break;
                default:
                    _ui.Ui.PointerUp("FirePad");
                    break;
            }
            _ui.Frame();
            seen.Add(Read("Shoot"));
        }

        Assert.Equal(["downheld", "held", "held", "held", "up"], seen);
    }

    /// <summary>
    /// "Horn" has no entry in the binding map, only a virtual registration, and its press is
    /// readable at once, with no frame run in between.
    /// </summary>
    [Fact]
    public void An_unknown_button_still_throws_and_a_virtual_only_one_still_reads()
    {
        _ui.Input.RegisterVirtualButton("Horn");
        _ui.Input.SetVirtualButton("Horn", true);

        Assert.Equal("downheld", Read("Horn"));
        Assert.Throws<ArgumentException>(() => _ui.Input.GetButton("NoSuchButton"));
    }

    [Fact]
    public void A_binding_with_extra_inputs_keeps_its_own_and_adds_each_new_one_once()
    {
        var jump = new ButtonBinding { Keys = [Key.Space], Gamepad = [GamepadButton.South] };

        // With returns a merged binding: Space is in both and appears once, new inputs follow the
        // existing ones, and the last assertion shows that jump itself is left unchanged.
        var wider = jump.With(new ButtonBinding { Keys = [Key.Space, Key.J], Gamepad = [GamepadButton.RightTrigger], PointerButtons = [0] });

        Assert.Equal([Key.Space, Key.J], wider.Keys);
        Assert.Equal([GamepadButton.South, GamepadButton.RightTrigger], wider.Gamepad);
        Assert.Equal([0], wider.PointerButtons);
        Assert.Equal([Key.Space], jump.Keys);
    }
}
