/*
 * Checks which widget a pointer press reaches and what happens between press and release.
 * UiFixture builds canvases and buttons whose click handlers append their names to a shared list,
 * and the tests then drive the pointer and compare that list. Each test runs one frame after
 * building and before pointing. Pointer positions are in pixels on a 1280 by 720 screen with y
 * growing downwards, while anchors count y upwards from the bottom.
 */
using System.Numerics;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

public sealed class HitTestTests
{
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Corner = new(20, 20);

    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();

    /// <summary>
    /// The size equals the whole screen, so both Middle and Corner fall on this button and it shows
    /// up whatever lies above it lets through.
    /// </summary>
    private Button FullScreenButton(Canvas canvas, string name) => _ui.Button(name, canvas, Vector2.Zero, new Vector2(1280, 720), _clicks);

    [Fact]
    public void The_canvas_with_the_higher_sort_order_is_hit_first_whatever_the_creation_order()
    {
        var top = _ui.Canvas("Top", sortOrder: 5);
        _ui.Button("High", top, Vector2.Zero, new Vector2(200, 100), _clicks);
        // Low is created last but has the lower sort order, so creation order alone would give the
        // wrong winner at Middle.
        FullScreenButton(_ui.Canvas("Bottom", sortOrder: 0), "Low");
        _ui.Frame();

        _ui.Click(Middle);
        _ui.Click(Corner);

        Assert.Equal(["High", "Low"], _clicks);
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_is_on_top_and_children_over_their_parent()
    {
        var canvas = _ui.Canvas();
        FullScreenButton(canvas, "First");
        var second = _ui.Button("Second", canvas, Vector2.Zero, new Vector2(400, 400), _clicks);
        _ui.Button("Child", second, Vector2.Zero, new Vector2(100, 100), _clicks);
        _ui.Frame();

        _ui.Click(Middle);
        // This point is at x = 790, inside Second (440 to 840) but outside Child (590 to 690).
        _ui.Click(Middle + new Vector2(150, 0));
        _ui.Click(Corner);

        Assert.Equal(["Child", "Second", "First"], _clicks);
        // The draw list runs from back to front, the reverse of the order in which hits are tried,
        // so what is seen on top is also what gets hit.
        Assert.Equal(["First", "Second", "Child"], _ui.Ui.GetDrawList().Select(g => g.Name));
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("component disabled")]
    public void A_hidden_canvas_is_neither_drawn_nor_hit(string how)
    {
        FullScreenButton(_ui.Canvas("Bottom"), "Low");
        var top = _ui.Canvas("Top", sortOrder: 1);
        FullScreenButton(top, "High");
        if (how == "object inactive")
        {
            top.GameObject.SetActive(false);
        }
        else
        {
            // Here the object stays active and only the Canvas component is off, which must hide
            // its children just the same.
            top.Enabled = false;
        }
        _ui.Frame();

        _ui.Click(Middle);

        Assert.Equal(["Low"], _clicks);
        Assert.Equal(["Low"], _ui.Ui.GetDrawList().Select(g => g.Name));
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_press_but_does_nothing_and_looks_disabled()
    {
        var canvas = _ui.Canvas();
        FullScreenButton(canvas, "Below");
        var locked = _ui.Button("Locked", canvas, Vector2.Zero, new Vector2(200, 100), _clicks);
        locked.Interactable = false;
        _ui.Frame();

        _ui.Press(Middle);
        // The press counts as taken by the interface even though the button ignores it. That keeps
        // it from falling through to Below or to the game world.
        Assert.True(_ui.Input.PointerOverUi);
        _ui.Release(Middle);

        Assert.Empty(_clicks);
        Assert.Equal(SelectionState.Disabled, locked.State);
        Assert.Equal(SelectableColors.Default.Disabled, locked.GetComponent<Image>()!.DisplayColor);

        // The same button must recover without being rebuilt.
        locked.Interactable = true;
        _ui.Click(Middle);
        Assert.Equal(["Locked"], _clicks);
    }

    [Fact]
    public void Graphics_that_are_not_raycast_targets_let_the_press_through_and_a_hit_child_bubbles_up_to_the_button()
    {
        var canvas = _ui.Canvas();
        var play = _ui.Button("Play", canvas, Vector2.Zero, new Vector2(300, 100), _clicks);
        // An icon that is a raycast target but has no handler, and a label on top that is not a target.
        _ui.Rect("Icon", play, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50)).GameObject.AddComponent<Image>();
        _ui.Rect("Label", play, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100)).GameObject.AddComponent<Text>();
        // The veil is the last sibling and covers the screen. As a raycast target it would swallow
        // both clicks below.
        var veil = _ui.Rect("Veil", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720)).GameObject.AddComponent<Image>();
        veil.RaycastTarget = false;
        _ui.Frame();

        // Raycast reports the graphic that was hit, not the handler. The click then climbs from
        // Icon to its parent Play.
        Assert.Equal("Icon", _ui.Ui.Raycast(Middle)!.Name);
        _ui.Click(Middle);
        // At x = 740 the pointer is off the icon but still on the button, so this click takes the
        // direct route through the label, which is no target.
        _ui.Click(Middle + new Vector2(100, 0));

        Assert.Equal(["Play", "Play"], _clicks);
    }

    [Fact]
    public void A_press_taken_by_the_ui_is_over_the_ui_for_its_whole_drag_and_a_press_on_nothing_is_not()
    {
        var canvas = _ui.Canvas();
        _ui.Button("Play", canvas, Vector2.Zero, new Vector2(200, 100), _clicks);
        // A panel image without a handler still blocks the world.
        _ui.Rect("Panel", canvas, new Vector2(0f, 0f), Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<Image>();
        _ui.Frame();

        // The six samples are: press on the button, drag to empty screen, the release there, one
        // frame later, a new press on empty screen, and a press on the panel. Who took the press
        // decides the flag until the release, not what is under the pointer.
        var seen = new List<bool>();
        _ui.Press(Middle);
        seen.Add(_ui.Input.PointerOverUi);
        _ui.MoveTo(Corner);
        seen.Add(_ui.Input.PointerOverUi);
        _ui.Release(Corner);
        seen.Add(_ui.Input.PointerOverUi);
        _ui.Frame();
        seen.Add(_ui.Input.PointerOverUi);
        _ui.Press(Corner);
        seen.Add(_ui.Input.PointerOverUi);
        _ui.Release(Corner);
        // The panel is anchored at the bottom left, which in pointer coordinates is near y = 690.
        _ui.Press(new Vector2(50, 690));
        seen.Add(_ui.Input.PointerOverUi);

        Assert.Equal([true, true, true, false, false, true], seen);
        Assert.Empty(_clicks);
    }

    // Positions: A is left of the middle, B right of it, "off" is empty screen.
    [Theory]
    [InlineData("A", "A", "A")]
    [InlineData("A", "B", "")]
    [InlineData("A", "off", "")]
    [InlineData("off", "A", "")]
    [InlineData("B", "B", "B")]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(string pressOn, string releaseOn, string clicked)
    {
        // A spans x from 340 to 540 and B from 740 to 940, leaving Middle in the gap between them.
        var canvas = _ui.Canvas();
        _ui.Button("A", canvas, new Vector2(-200, 0), new Vector2(200, 100), _clicks);
        _ui.Button("B", canvas, new Vector2(200, 0), new Vector2(200, 100), _clicks);
        _ui.Frame();
        Vector2 At(string where) => where switch
        {
            "A" => new Vector2(440, 360),
            "B" => new Vector2(840, 360),
            _ => Corner,
        };

        _ui.Press(At(pressOn));
        // The pointer leaves the pressed button on the way, so the rows A-A and B-B also show that
        // returning before the release still counts as a click.
        _ui.MoveTo(Middle);
        Assert.Empty(_clicks);
        _ui.Release(At(releaseOn));

        // An empty string in the row stands for no click at all.
        Assert.Equal(clicked.Length == 0 ? [] : [clicked], _clicks);
    }

    [Fact]
    public void An_event_trigger_gets_the_press_and_the_release_even_off_the_widget()
    {
        var canvas = _ui.Canvas();
        var fire = _ui.Rect("Fire", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        fire.GameObject.AddComponent<Image>();
        var trigger = fire.GameObject.AddComponent<EventTrigger>();
        var journal = new List<string>();
        // The frame count is stored with the event to show when it arrives as well as that it
        // does.
        trigger.PointerDown.Add(() => journal.Add($"down@{_ui.World.Time.FrameCount}"));
        trigger.PointerUp.Add(() => journal.Add($"up@{_ui.World.Time.FrameCount}"));
        _ui.Frame();

        _ui.Press(Middle);
        _ui.MoveTo(Corner);
        _ui.Release(Corner);

        // Setup uses frame 1, and the press, the move and the release take one frame each. The
        // release therefore lands on frame 4 and reaches the widget where the press began.
        Assert.Equal(["down@2", "up@4"], journal);
    }

    [Fact]
    public void The_ui_works_while_the_time_scale_is_zero()
    {
        var canvas = _ui.Canvas();
        _ui.Button("Resume", canvas, Vector2.Zero, new Vector2(200, 100), _clicks);
        var slider = _ui.Rect("Volume", canvas, new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        _ui.World.Time.TimeScale = 0f;
        _ui.Frame();

        _ui.Click(Middle);
        // The slider is 400 wide and centred, from x = 440 to 840. Dragging to 740 covers 300 of
        // 400, hence the value 0.75.
        _ui.Press(new Vector2(540, 650));
        _ui.MoveTo(new Vector2(740, 650));
        _ui.Release(new Vector2(740, 650));
        // This clicks without a pointer position and accounts for the second Resume in the list.
        _ui.Ui.ClickByName("Resume");
        _ui.Frame();

        Assert.Equal(["Resume", "Resume"], _clicks);
        Assert.Equal(0.75f, slider.Value, 3);
        // Game time stayed at zero, so none of the clicks or the drag can have depended on it.
        Assert.Equal(0f, _ui.World.Time.Time);
    }
}
