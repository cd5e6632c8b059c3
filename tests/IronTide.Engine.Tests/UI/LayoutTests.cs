/*
 * Checks where widgets land in window pixels, with top-left origin and Y down, while anchors,
 * pivots and offsets count Y upwards. Each test builds a canvas and rects through the fixture,
 * runs a frame, directly or by changing the screen size, and then compares ScreenRect with numbers
 * worked out by hand. The frame has to come after the setup, because it is what reads the window
 * size and the settings made before it.
 */
using System.Numerics;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

public sealed class LayoutTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Compares edge by edge, so a failure names the one value that is off. Rounding to two
    /// decimals absorbs the float error of the scale factors, some of which are given to only five
    /// digits.
    /// </summary>
    private static void AssertRect(float x, float y, float width, float height, UiRect actual)
    {
        const int digits = 2;
        Assert.Equal(x, actual.X, digits);
        Assert.Equal(y, actual.Y, digits);
        Assert.Equal(width, actual.Width, digits);
        Assert.Equal(height, actual.Height, digits);
    }

    // Scale factors worked by hand: width and height ratios to 1280×720 blended geometrically at 0.5,
    // or the smaller ratio for "fit". 1024×768: sqrt(0.8 × 1.0667) = 0.92376.
    [Theory]
    [InlineData(1280, 720, CanvasScaleMode.ScaleWithScreenSize, 1.0)]
    [InlineData(1920, 1080, CanvasScaleMode.ScaleWithScreenSize, 1.5)]
    [InlineData(1024, 768, CanvasScaleMode.ScaleWithScreenSize, 0.92376)]
    [InlineData(1024, 768, CanvasScaleMode.Fit, 0.8)]
    [InlineData(2560, 720, CanvasScaleMode.Fit, 1.0)]
    [InlineData(1920, 1080, CanvasScaleMode.ConstantPixelSize, 1.0)]
    public void A_stretched_panel_and_a_corner_button_land_on_the_expected_pixels(int width, int height, CanvasScaleMode mode, double scale)
    {
        float k = (float)scale;
        var canvas = _ui.Canvas();
        canvas.ScaleMode = mode;
        var panel = _ui.World.CreateObject("Panel", canvas.Transform).AddComponent<RectTransform>().Stretch(20f);
        // Bottom-right corner, 20 units in from both edges, 160 × 80.
        var button = _ui.Rect("Fire", canvas, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(160f, 80f));
        _ui.Screen(width, height);

        Assert.Equal(k, canvas.Scale, 4);
        // Stretch(20) leaves 20 units on each side, so 40 come off each dimension. At 1920×1080
        // and scale 1.5 that gives (30, 30) and 1860 × 1020.
        AssertRect(20 * k, 20 * k, width - 40 * k, height - 40 * k, panel.ScreenRect);
        // 180 is the 20 inset plus the 160 width, and 100 is the 20 inset plus the 80 height. At
        // 1.5 the button starts at (1650, 930) and measures 240 × 120.
        AssertRect(width - 180 * k, height - 100 * k, 160 * k, 80 * k, button.ScreenRect);
    }

    // The player's scale multiplies the canvas's own; enlarging stops where fewer than 1100×600 units
    // would fit (1280×720: 1280 / 1100 = 1.1636), and never takes the canvas below its own scale.
    [Theory]
    [InlineData(1280, 720, 0.75f, 0.75)]
    [InlineData(1280, 720, 1.1f, 1.1)]
    [InlineData(1280, 720, 1.5f, 1.1636364)]
    [InlineData(1920, 1080, 1.5f, 1.7454545)]
    [InlineData(960, 540, 1.5f, 0.8727273)]
    [InlineData(800, 600, 1.25f, 0.7272727)] // own scale 0.7217, wanted 0.9, held at the room limit 0.7273
    [InlineData(1280, 720, 9f, 1.1636364)] // clamped to 1.5 first
    [InlineData(1280, 720, 1.5f, 1.0, false)] // a canvas that does not follow the player's scale
    public void The_players_ui_scale_enlarges_a_canvas_as_far_as_the_window_has_room(int width, int height, float userScale, double expected, bool follows = true)
    {
        var canvas = _ui.Canvas();
        canvas.FollowsUserScale = follows;
        // Must be set before Screen, whose frame computes the scale. The room limit holds back
        // enlarging only: 0.75 at 1280×720 really shrinks the canvas to 0.75. At 960×540 the own
        // scale 0.75 times 1.5 would be 1.125, but 960 / 1100 holds it at 0.8727.
        _ui.World.System<UiSystem>().UserScale = userScale;
        var button = _ui.Rect("Fire", canvas, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(160f, 80f));
        _ui.Screen(width, height);

        float k = (float)expected;
        Assert.Equal(k, canvas.Scale, 3);
        AssertRect(width - 180 * k, height - 100 * k, 160 * k, 80 * k, button.ScreenRect);
    }

    [Fact]
    public void Nested_rects_lay_out_inside_their_parent_and_the_window_size_is_read_each_frame()
    {
        var canvas = _ui.Canvas();
        // Top-left panel 40 units in, 400 × 300; a 100 × 50 box at its centre, moved 10 right and 10 up.
        var panel = _ui.Rect("Panel", canvas, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(400f, 300f));
        var box = _ui.Rect("Box", panel, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(100f, 50f));
        // Top strip of the panel: stretched across, 30 units tall, pinned to the top edge.
        var strip = _ui.World.CreateObject("Strip", panel.Transform).AddComponent<RectTransform>();
        strip.AnchorMin = new Vector2(0f, 1f);
        strip.AnchorMax = new Vector2(1f, 1f);
        strip.Pivot = new Vector2(0.5f, 1f);
        // With anchors stretched across X, the size delta adds to the parent's width: 400 - 20 =
        // 380, centred by the pivot, so the strip starts at 50. In Y the anchors coincide, so 30
        // is the plain height.
        strip.SizeDelta = new Vector2(-20f, 30f);
        _ui.Frame();

        AssertRect(40, 40, 400, 300, panel.ScreenRect);
        // Centring adds (400 - 100) / 2 = 150 and (300 - 50) / 2 = 125. The upward offset of 10 is
        // subtracted because screen Y runs down.
        AssertRect(40 + 150 + 10, 40 + 125 - 10, 100, 50, box.ScreenRect);
        AssertRect(50, 40, 380, 30, strip.ScreenRect);

        _ui.Screen(1920, 1080);
        // The same box at scale 1.5: (200, 155) becomes (300, 232.5) with no change to the rects
        // themselves.
        AssertRect(300, 232.5f, 150, 75, box.ScreenRect);
    }

    [Fact]
    public void Local_scale_shrinks_a_rect_about_its_pivot_and_everything_inside_it()
    {
        var canvas = _ui.Canvas();
        var panel = _ui.Rect("Panel", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        var child = _ui.Rect("Child", panel, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(100f, 40f));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        _ui.Frame();

        // The pivot is the panel's centre, so it stays at (640, 360) while 400 × 200 halves to 200
        // × 100.
        AssertRect(640 - 100, 360 - 50, 200, 100, panel.ScreenRect);
        // Top-right corner of the halved panel, 5 pixels in, 50 × 20.
        AssertRect(740 - 5 - 50, 310 + 5, 50, 20, child.ScreenRect);
        Assert.Equal(0.5f, child.Placement.PixelScale, 4);
    }

    [Fact]
    public void The_anchored_position_is_the_local_position_so_moving_the_transform_moves_the_widget()
    {
        var canvas = _ui.Canvas();
        var logo = _ui.Rect("logo", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        logo.Transform.LocalPosition = new Vector3(200f, -100f, 0f);
        _ui.Frame();

        Assert.Equal(new Vector2(200f, -100f), logo.AnchoredPosition);
        // The local position counts Y upwards, so -100 moves the logo 100 pixels down the screen.
        AssertRect(640 + 200 - 50, 360 + 100 - 50, 100, 100, logo.ScreenRect);
    }

    [Fact]
    public void A_text_reports_its_font_size_in_pixels_for_the_window()
    {
        var canvas = _ui.Canvas();
        var label = _ui.Rect("Label", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 60f)).GameObject.AddComponent<Text>();
        label.FontSize = 30f;
        label.Content = null!;
        _ui.Screen(1920, 1080);

        // 30 units at the 1.5 scale of a 1920×1080 window.
        Assert.Equal(45f, label.PixelFontSize, 3);
        Assert.Equal("", label.Content);
    }
}
