/*
 * Checks that on-screen controls feed the same virtual buttons and axes that game code reads from
 * Input. The pointer or a scripted press drives the control through the fixture, one frame per
 * step. Button tests read the result through a probe component that logs one string per Update,
 * and joystick tests read the axes after each frame.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

public sealed class OnScreenControlTests
{
    /// <summary>
    /// Centre of the fire button in a 1280×720 window: 100 × 100, 50 in from the bottom-right
    /// corner, so it spans 1130 to 1230 and 570 to 670.
    /// </summary>
    private static readonly Vector2 FirePoint = new(1180, 620);

    private readonly UiFixture _ui = new();

    /// <summary>Records, in its Update, what game code sees of the "Jump" button.</summary>
    private sealed class JumpProbe : Component
    {
        public List<string> Seen { get; } = new();

        /// <summary>
        /// Joins the three states in a fixed order, so a press reads "downheld" in its first frame
        /// and an idle frame adds an empty string.
        /// </summary>
        protected override void Update() =>
            Seen.Add($"{(Input.GetButtonDown("Jump") ? "down" : "")}{(Input.GetButton("Jump") ? "held" : "")}{(Input.GetButtonUp("Jump") ? "up" : "")}");
    }

    private (OnScreenButton Button, JumpProbe Probe) FireButton()
    {
        var canvas = _ui.Canvas();
        var rect = _ui.Rect("gunShootBtn", canvas, new Vector2(1f, 0f), new Vector2(-50, 50), new Vector2(100, 100));
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<OnScreenButton>();
        button.ControlName = "Jump";
        var probe = _ui.World.CreateObject("Probe").AddComponent<JumpProbe>();
        _ui.Frame();
        // Drops the entry of the layout frame, so the lists in the tests start with the first
        // press.
        probe.Seen.Clear();
        return (button, probe);
    }

    [Fact]
    public void The_fire_button_holds_the_virtual_jump_button_down_while_pressed()
    {
        var (_, probe) = FireButton();

        _ui.Press(FirePoint);
        // Slides 300 pixels up, well off the button. The press stays with the widget it began on,
        // so Jump is still held.
        _ui.MoveTo(FirePoint + new Vector2(0, -300));
        _ui.Release(FirePoint + new Vector2(0, -300));
        _ui.Frame();

        Assert.Equal(["downheld", "held", "up", ""], probe.Seen);
        Assert.True(_ui.Input.PointerOverUi is false);
    }

    [Fact]
    public void Removing_the_fire_button_input_while_held_releases_jump_and_later_presses_do_nothing()
    {
        var (button, probe) = FireButton();
        _ui.Press(FirePoint);

        _ui.World.Destroy(button);
        _ui.Frame();
        _ui.Release(FirePoint);
        _ui.Click(FirePoint);

        // The five entries are the press, the frame after Destroy, the release and the two frames
        // of the click. The frame after Destroy still reads "held", and the probe sees no "up"
        // before Jump falls idle.
        Assert.Equal(["downheld", "held", "", "", ""], probe.Seen.Take(5));
        Assert.False(_ui.Input.GetButton("Jump"));
    }

    [Fact]
    public void Scripted_presses_by_name_hold_jump_across_frames()
    {
        var (_, probe) = FireButton();

        _ui.Ui.PointerDown("gunShootBtn");
        // One scripted down lasts until its matching up, with no request needed in the frames
        // between.
        _ui.Frame(3);
        _ui.Ui.PointerUp("gunShootBtn");
        _ui.Frame(2);

        Assert.Equal(["downheld", "held", "held", "up", ""], probe.Seen);
    }

    [Fact]
    public void The_joystick_writes_its_deflection_to_the_axes_and_returns_to_zero_on_release()
    {
        var canvas = _ui.Canvas();
        var stick = _ui.Rect("Joystick", canvas, new Vector2(0f, 0f), new Vector2(50, 50), new Vector2(200, 200)).GameObject.AddComponent<OnScreenJoystick>();
        stick.MovementRange = 60f;
        _ui.Frame();
        // The stick spans 50 to 250 across and 470 to 670 down the window.
        var centre = new Vector2(150, 570);
        var seen = new List<(float X, float Y)>();
        void Record() => seen.Add((_ui.Input.GetAxis("Horizontal"), _ui.Input.GetAxis("Vertical")));

        _ui.Press(centre + new Vector2(30, -15));
        Record();
        // Far beyond the range of 60, and outside the window: the axis stops at -1 and the knob at
        // 60 pixels from the centre.
        _ui.MoveTo(centre + new Vector2(-300, 0));
        Record();
        Assert.Equal(centre + new Vector2(-60, 0), stick.KnobCenter);
        _ui.MoveTo(centre + new Vector2(0, 240));
        Record();
        _ui.Release(centre + new Vector2(0, 240));
        Record();

        // Deflection is the offset divided by the range, with Y turned upwards: (30, -15) / 60
        // gives (0.5, 0.25).
        Assert.Equal([(0.5f, 0.25f), (-1f, 0f), (0f, -1f), (0f, 0f)], seen);
        Assert.True(stick.Value == Vector2.Zero && !stick.IsHeld);
    }

    [Fact]
    public void The_joystick_scales_its_range_with_the_window()
    {
        var canvas = _ui.Canvas();
        var stick = _ui.Rect("Joystick", canvas, new Vector2(0f, 0f), new Vector2(50, 50), new Vector2(200, 200)).GameObject.AddComponent<OnScreenJoystick>();
        stick.MovementRange = 60f;
        _ui.Screen(1920, 1080);

        // The centre is at (225, 855) and a full deflection is 90 pixels at 1.5×.
        _ui.Press(new Vector2(225 + 45, 855));

        Assert.Equal(0.5f, _ui.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, _ui.Input.GetAxis("Vertical"), 4);
    }
}
