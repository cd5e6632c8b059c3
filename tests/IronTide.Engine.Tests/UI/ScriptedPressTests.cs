/*
 * Checks clicks requested by code, by name or by reference, without a pointer. A request is
 * validated when it is made and then queued; the next frame validates it again and runs the
 * handlers. The tests therefore lay out the widgets in one frame, make the request, and look at
 * the shared click list before and after another frame.
 */
using System.Numerics;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

public sealed class ScriptedPressTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();

    [Fact]
    public void A_click_by_name_runs_in_the_next_frames_input_pass_and_picks_the_topmost_button()
    {
        var low = _ui.Canvas("Low");
        var high = _ui.Canvas("High", sortOrder: 2);
        _ui.Button("Play", low, Vector2.Zero, new Vector2(100, 100), _clicks).OnClick.Add(() => _clicks.Add("low"));
        // The two buttons do not overlap, so the choice rests on the canvas sort order and not on
        // what lies under a point. Each adds its name first and its own tag second, which tells
        // the two apart.
        _ui.Button("Play", high, new Vector2(300, 0), new Vector2(100, 100), _clicks).OnClick.Add(() => _clicks.Add("high"));
        _ui.Frame();

        _ui.Ui.ClickByName("Play");
        Assert.Empty(_clicks);
        _ui.Frame();

        Assert.Equal(["Play", "high"], _clicks);
    }

    [Fact]
    public void A_click_by_reference_reaches_a_button_under_other_widgets()
    {
        var canvas = _ui.Canvas();
        var under = _ui.Button("Under", canvas, Vector2.Zero, new Vector2(100, 100), _clicks);
        // Added after the button and larger than it, so a pointer click at that spot would meet
        // the cover first.
        _ui.Rect("Cover", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400)).GameObject.AddComponent<Image>();
        _ui.Frame();

        _ui.Ui.Click(under);
        _ui.Frame();

        Assert.Equal(["Under"], _clicks);
    }

    [Theory]
    [InlineData("missing", "No active UI object named \"Play\"")]
    [InlineData("not interactable", "is not interactable")]
    [InlineData("button disabled", "is disabled")]
    [InlineData("canvas hidden", "No active UI object named \"Play\"")]
    [InlineData("object inactive", "No active UI object named \"Play\"")]
    [InlineData("no button", "has no button")]
    public void A_click_by_name_fails_clearly_when_nothing_clickable_has_that_name(string setup, string message)
    {
        var canvas = _ui.Canvas();
        // In the "missing" case the button is healthy but has another name, so the lookup itself
        // is what fails.
        var button = _ui.Button(setup == "missing" ? "Other" : "Play", canvas, Vector2.Zero, new Vector2(100, 100), _clicks);
        switch (setup)
        {
            case "not interactable":
                button.Interactable = false;
                break;
            case "button disabled":
                button.Enabled = false;
                break;
            case "canvas hidden":
                canvas.GameObject.SetActive(false);
                break;
            case "object inactive":
                button.GameObject.SetActive(false);
                break;
            case "no button":
                // Destroys the component only; the object and its image stay, so the name is found
                // but there is nothing to click.
                _ui.World.Destroy(button);
                break;
        }
        // Lets the change take effect before the lookups, including the destruction of the
        // component.
        _ui.Frame();

        var error = Assert.Throws<InvalidOperationException>(() => _ui.Ui.ClickByName("Play"));
        Assert.Contains(message, error.Message);
        Assert.False(_ui.Ui.TryClickByName("Play", out var failure));
        // The throwing and the trying form must give the same reason, so callers can log either
        // one.
        Assert.Equal(error.Message, failure);
        // Clicking "Other" by reference would succeed and queue a click, which would break the
        // final check for an empty list.
        if (setup != "missing")
        {
            Assert.Throws<InvalidOperationException>(() => _ui.Ui.Click(button));
        }
        // Runs a frame to show that no refused request was left in the queue.
        _ui.Frame();
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_click_queued_for_a_button_that_is_hidden_before_the_next_frame_is_dropped_with_a_warning()
    {
        var canvas = _ui.Canvas();
        var button = _ui.Button("Play", canvas, Vector2.Zero, new Vector2(100, 100), _clicks);
        _ui.Frame();

        _ui.Ui.ClickByName("Play");
        // The request was valid when queued, so this reaches the second check. A failure there
        // cannot be thrown to the caller any more and goes to the log instead.
        button.GameObject.SetActive(false);
        _ui.Frame();

        Assert.Empty(_clicks);
        Assert.Contains(_ui.World.Log.Capture, line => line.Text.Contains("Scripted click dropped") && line.Text.Contains("\"Play\" is not active"));
    }
}
