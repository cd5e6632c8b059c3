/*
 * Exercises sliders, filled images, toggles and buttons through their properties and through
 * simulated pointer input. Most tests build widgets on a UiFixture canvas, run a frame where
 * layout or input matters, then compare values, rectangles or recorded events. Anchors and offsets
 * count upwards from the bottom left, while pointer positions and reported rectangles count
 * downwards from the top left, with the canvas centre at (640, 360).
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

public sealed class WidgetTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Builds a centred slider on a new canvas without running a frame, so a test that needs layout
    /// or pointer hits must call Frame itself. Some image tests use it only to get a game object to
    /// add an Image to.
    /// </summary>
    private Slider Slider(Vector2 size)
    {
        var canvas = _ui.Canvas();
        return _ui.Rect("Bar", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, size).GameObject.AddComponent<Slider>();
    }

    /// <summary>
    /// Values outside the range are clamped, and whole numbers are rounded with a half going to the
    /// even side, so 0.5 becomes 0. NaN falls back to the minimum; those rows use a minimum of 1 so
    /// that this can be told apart from a plain zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, false, 150f, 100f)]
    [InlineData(0f, 100f, false, -5f, 0f)]
    [InlineData(0f, 100f, false, 42.6f, 42.6f)]
    [InlineData(0f, 100f, true, 42.6f, 43f)]
    [InlineData(0f, 100f, true, 0.5f, 0f)]
    [InlineData(1f, 100f, false, float.NaN, 1f)]
    [InlineData(1f, 100f, false, float.PositiveInfinity, 100f)]
    public void A_slider_keeps_its_value_in_range(float min, float max, bool whole, float set, float expected)
    {
        var slider = Slider(new Vector2(400, 40));
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    /// <summary>
    /// The listener is added after the value is already 100. Setting 100 again, or 250 which clamps
    /// to 100, changes nothing and stays silent; 40 is reported, and lowering the maximum to 30
    /// reports 30. SetWithoutNotify moves the value to 10 unseen, which is 10/30 of the range.
    /// </summary>
    [Fact]
    public void A_slider_reports_changes_only_and_narrowing_the_range_pulls_the_value_in()
    {
        var slider = Slider(new Vector2(400, 40));
        slider.MaxValue = 100f;
        slider.Value = 100f;
        var seen = new List<float>();
        slider.OnValueChanged.Add(seen.Add);

        slider.Value = 100f;
        slider.Value = 250f;
        slider.Value = 40f;
        slider.MaxValue = 30f;
        slider.SetWithoutNotify(10f);

        Assert.Equal([40f, 30f], seen);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f / 3f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_get_the_value_from_the_list_as_it_was()
    {
        // With rethrowing off, the listener's exception goes to the log and does not end the test,
        // so the remaining listeners can be observed.
        _ui.World.RethrowComponentErrors = false;
        var slider = Slider(new Vector2(400, 40));
        slider.MaxValue = 100f;
        var seen = new List<string>();
        slider.OnValueChanged.Add(v => seen.Add($"first {v}"));
        slider.OnValueChanged.Add(_ => throw new InvalidOperationException("bar broke"));
        slider.OnValueChanged.Add(v =>
        {
            seen.Add($"last {v}");
            // Added while the event is being raised, so it must not run for this change: listeners
            // are called from the list as it stood at the start, and "late 40" never appears.
            slider.OnValueChanged.Add(late => seen.Add($"late {late}"));
        });

        slider.Value = 40f;

        Assert.Equal(["first 40", "last 40"], seen);
        var error = Assert.Single(_ui.World.Log.Capture, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Slider.OnValueChanged on 'Bar' failed: System.InvalidOperationException: bar broke", error.Text);
    }

    [Fact]
    public void A_draggable_slider_follows_the_pointer_and_a_display_slider_does_not()
    {
        var slider = Slider(new Vector2(400, 40));
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        var health = _ui.Rect("Health", slider.Canvas!, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        health.MaxValue = 100f;
        health.Value = 80f;
        health.Interactable = false;
        _ui.Frame();

        // The bar is 400 wide around x = 640, so it starts at 440, and 540 is 100/400 of the way
        // along, giving 25.
        _ui.Press(new Vector2(540, 360));
        Assert.Equal(25f, slider.Value);
        // The pointer is still held, so the drag goes on beyond the bar's right end at 840 and the
        // value stops at the maximum.
        _ui.MoveTo(new Vector2(2000, 360));
        Assert.Equal(100f, slider.Value);
        _ui.Release(new Vector2(2000, 360));
        // This hits the far left end of the health bar, which would set it to 0 if it took input.
        // It stays at 80, so its fill is 80% of 400, or 320 wide from x = 440.
        _ui.Click(new Vector2(440, 20));

        Assert.Equal(80f, health.Value);
        Assert.Equal(new UiRect(440, 0, 320, 40), health.FillRect);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(float.NaN, 0f)]
    public void An_image_keeps_its_fill_amount_within_zero_and_one(float set, float expected)
    {
        var image = Slider(new Vector2(10, 10)).GameObject.AddComponent<Image>();

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// The image covers x 100 to 300 and y 300 to 400, and a quarter is filled. From the right that
    /// is 50 wide starting at 300 - 50 = 250; from the bottom it is 25 high starting at 400 - 25 =
    /// 375. A radial fill has no smaller rectangle, so the full one is reported.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, FillOrigin.Left, 100f, 300f, 50f, 100f)]
    [InlineData(ImageFillMethod.Horizontal, FillOrigin.Right, 250f, 300f, 50f, 100f)]
    [InlineData(ImageFillMethod.Vertical, FillOrigin.Bottom, 100f, 375f, 200f, 25f)]
    [InlineData(ImageFillMethod.Vertical, FillOrigin.Top, 100f, 300f, 200f, 25f)]
    [InlineData(ImageFillMethod.Radial360, FillOrigin.Top, 100f, 300f, 200f, 100f)]
    public void A_filled_image_reports_the_filled_part_of_its_rect(ImageFillMethod method, FillOrigin origin, float x, float y, float width, float height)
    {
        var canvas = _ui.Canvas();
        var image = _ui.Rect("Heat", canvas, new Vector2(0f, 1f), new Vector2(100, -300), new Vector2(200, 100)).GameObject.AddComponent<Image>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        _ui.Frame();

        Assert.Equal(new UiRect(x, y, width, height), image.FilledRect);
    }

    /// <summary>
    /// Starting from the left gives 270 degrees, and half of a full turn is 180, negative because
    /// the fill runs anticlockwise.
    /// </summary>
    [Fact]
    public void A_radial_fill_reports_its_start_and_sweep()
    {
        var image = Slider(new Vector2(10, 10)).GameObject.AddComponent<Image>();
        image.FillMethod = ImageFillMethod.Radial360;
        image.FillOrigin = FillOrigin.Left;
        image.FillAmount = 0.5f;
        image.FillClockwise = false;

        Assert.Equal(270f, image.RadialStartDegrees);
        Assert.Equal(-180f, image.RadialSweepDegrees);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_while_on()
    {
        var canvas = _ui.Canvas();
        var rect = _ui.Rect("Music", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        rect.GameObject.AddComponent<Image>();
        var check = _ui.Rect("Check", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60)).GameObject.AddComponent<Image>();
        // The checkmark covers the point clicked below, so it is taken out of hit testing and the
        // click lands on the toggle's own image.
        check.RaycastTarget = false;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.Add(seen.Add);
        _ui.Frame();
        Assert.False(check.Enabled);

        _ui.Click(new Vector2(640, 360));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        _ui.Click(new Vector2(640, 360));

        Assert.Equal([true, false], seen);
        Assert.False(check.Enabled);
        Assert.DoesNotContain(check, _ui.Ui.GetDrawList());
    }

    [Fact]
    public void A_button_shows_its_pressed_look_while_held_and_a_copy_has_its_own_click_list()
    {
        var canvas = _ui.Canvas();
        var button = _ui.Button("Play", canvas, Vector2.Zero, new Vector2(200, 100));
        var image = button.GetComponent<Image>()!;
        // Unequal channels make the multiplied pressed tint differ from the plain colour in a way
        // a wrong formula would not match.
        image.Color = System.Drawing.Color.FromArgb(255, 200, 100, 0);
        _ui.Frame();

        _ui.Press(new Vector2(640, 360));
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(UiColors.Multiply(image.Color, SelectableColors.Default.Pressed), image.DisplayColor);
        _ui.Release(new Vector2(640, 360));
        // The pointer is still over the button after the release, so it returns to Highlighted and
        // not to its resting state.
        Assert.Equal(SelectionState.Highlighted, button.State);

        var copy = _ui.World.Instantiate(button.GameObject).GetComponent<Button>()!;
        copy.OnClick.Add(() => { });
        Assert.Empty(button.OnClick);
    }
}
