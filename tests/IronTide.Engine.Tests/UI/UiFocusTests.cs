/*
 * Builds one screen of five buttons and a modal panel above it, hidden until a test shows it. The
 * tests call the focus object directly and mostly read its answer at once; a frame is run where a
 * pointer or a queued click is involved. Two buttons are there to be refused, one not interactable
 * and one outside the window, and the panel's full-screen shade blocks those behind it.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

/// <summary>The keyboard focus: which buttons can hold it, how it moves, what Enter presses, and the looks under the pointer.</summary>
public sealed class UiFocusTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();
    private readonly Canvas _screen;
    private readonly Button _left, _locked, _right, _below, _offScreen;
    private readonly GameObject _panel;
    private readonly Button _yes, _no;

    public UiFocusTests()
    {
        _screen = _ui.Canvas();
        _left = _ui.Button("Left", _screen, new Vector2(-300, 0), new Vector2(200, 80), _clicks);
        _locked = _ui.Button("Locked", _screen, new Vector2(0, 0), new Vector2(200, 80), _clicks);
        // Sits between Left and Right, so a move from one to the other has to pass over it.
        _locked.Interactable = false;
        _right = _ui.Button("Right", _screen, new Vector2(300, 0), new Vector2(200, 80), _clicks);
        // Fixture positions count Y upwards, so -200 puts it lower on the screen. Focus moves
        // count Y downwards, so (0, 1) leads to it.
        _below = _ui.Button("Below", _screen, new Vector2(0, -200), new Vector2(200, 80), _clicks);
        // Centred at x = 1540 in a 1280 wide window, so no part of it shows.
        _offScreen = _ui.Button("OffScreen", _screen, new Vector2(900, 0), new Vector2(200, 80), _clicks);

        // A modal panel on a higher canvas: a shade over the whole screen and two answers.
        var panels = _ui.Canvas("Panels", 10);
        var shade = _ui.Rect("Panel", panels, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720));
        shade.GameObject.AddComponent<Image>();
        _panel = shade.GameObject;
        _yes = _ui.Button("Yes", shade, new Vector2(-120, 0), new Vector2(200, 80), _clicks);
        _no = _ui.Button("No", shade, new Vector2(120, 0), new Vector2(200, 80), _clicks);
        // Hidden after it is built, so the tests start with the lower canvas reachable.
        _panel.SetActive(false);
        _ui.Frame();
    }

    private UiFocus Focus => _ui.Ui.Focus;

    [Fact]
    public void Only_buttons_a_click_could_reach_take_the_focus_and_the_topmost_panel_keeps_it()
    {
        Assert.Equal([_left, _right, _below], Focus.Candidates());

        Assert.True(Focus.Focus(_right));
        _panel.SetActive(true);

        Assert.Equal([_yes, _no], Focus.Candidates());
        // Right held the focus until the panel covered it. No frame has run since, so reachability
        // is worked out when asked.
        Assert.Null(Focus.Focused);
        Assert.Same(_no, Focus.Show(preferred: _no));
        Assert.False(Focus.Focus(_left));
        // Starting from No also shows that the refused Focus(_left) did not disturb the focus.
        Assert.Same(_yes, Focus.Move(new Vector2(-1, 0)));
        // Nothing reachable lies below Yes, because Below is behind the shade, so the focus stays.
        Assert.Same(_yes, Focus.Move(new Vector2(0, 1)));
    }

    [Theory]
    [InlineData("Left", 1f, 0f, "Right")]
    [InlineData("Right", -1f, 0f, "Left")]
    [InlineData("Left", 0f, 1f, "Below")]
    [InlineData("Below", 0f, -1f, "Left")]
    [InlineData("Right", 1f, 0f, "Right")]
    public void Arrows_move_to_the_nearest_reachable_button_that_way_and_stop_at_the_edge(string from, float x, float y, string to)
    {
        Focus.Focus(Named(from));

        // From Below, Left and Right are equally far, 300 across and 200 up, and the tie goes to
        // Left. Moving right from Right stays put, as OffScreen is no candidate.
        Assert.Equal(to, Focus.Move(new Vector2(x, y))!.GameObject.Name);
    }

    [Theory]
    [InlineData(1, "Right")]
    [InlineData(2, "Below")]
    [InlineData(3, "Left")]
    [InlineData(-1, "Below")]
    public void Tab_steps_in_reading_order_round_the_ends(int steps, string to)
    {
        Focus.Focus(_left);

        for (int i = 0; i < Math.Abs(steps); i++)
        {
            // Takes one step at a time. The order is Left, Right, Below, so three steps return to
            // Left and one step back wraps to Below.
            Focus.Step(Math.Sign(steps));
        }

        Assert.Equal(to, Focus.Focused!.GameObject.Name);
    }

    [Fact]
    public void The_first_move_shows_the_ring_where_it_was_and_a_pointer_press_hides_it()
    {
        Assert.Null(Focus.Ring());
        // With nothing focused, the move lands on the preferred button itself and not on a
        // neighbour of it.
        Assert.Same(_right, Focus.Move(new Vector2(1, 0), preferred: _right));
        Assert.True(Focus.Shown);
        var ring = Focus.Ring()!.Value.Rect;
        var button = _right.GetComponent<Image>()!.ScreenRect;
        // The ring must lie outside the button's image on all four sides.
        Assert.True(ring.X < button.X && ring.Right > button.Right && ring.Y < button.Y && ring.Bottom > button.Bottom);

        // An empty corner, far from the buttons: the press hides the ring without having to hit a
        // widget.
        _ui.Click(new Vector2(20, 20));

        Assert.False(Focus.Shown);
        Assert.Same(_right, Focus.Move(new Vector2(1, 0)));
    }

    [Fact]
    public void Activate_clicks_the_focused_button_once_in_the_next_frame()
    {
        Focus.Focus(_below);

        Assert.True(Focus.Activate());
        // Activate only queues the click, so the handler has not run yet.
        Assert.Empty(_clicks);
        _ui.Frame();

        Assert.Equal(["Below"], _clicks);
    }

    [Fact]
    public void Under_the_pointer_a_buttons_face_on_a_child_is_lighter_and_held_by_the_focus_key_it_looks_pressed()
    {
        var face = _ui.Rect("Face", _left, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 70)).GameObject.AddComponent<Image>();
        // Lets the pointer through to the button's own image, while TargetGraphic sends the tint
        // to this child.
        face.RaycastTarget = false;
        face.Color = System.Drawing.Color.FromArgb(255, 40, 120, 200);
        _left.TargetGraphic = face;
        var normal = face.DisplayColor;

        _ui.MoveTo(face.ScreenRect.Center);

        Assert.Equal(SelectionState.Highlighted, _left.State);
        var hovered = face.DisplayColor;
        // The margins follow from the base colour (40, 120, 200): red must pass 80, green 150 and
        // blue 210.
        Assert.True(hovered.R > normal.R + 40 && hovered.G > normal.G + 30 && hovered.B > normal.B + 10, $"{normal} -> {hovered}");

        _ui.Press(face.ScreenRect.Center);
        Assert.Equal(UiColors.Multiply(face.Color, SelectableColors.Default.Pressed), face.DisplayColor);
        // Released away from the button, so neither hover nor press is left to explain the state
        // checked next.
        _ui.Release(new Vector2(5, 5));

        Focus.Focus(_left);
        // Stands for the key being held; the state follows without a frame, and on the focused
        // button alone.
        Focus.Held = true;
        Assert.Equal(SelectionState.Pressed, _left.State);
        Assert.Equal(SelectionState.Normal, _right.State);
    }

    /// <summary>
    /// Searches the five buttons of the lower canvas. Single throws on an unknown name, so a
    /// mistyped case fails instead of testing nothing.
    /// </summary>
    private Button Named(string name) => new[] { _left, _locked, _right, _below, _offScreen }.Single(b => b.GameObject.Name == name);
}
