/*
 * Checks that a captured pointer stops interacting with widgets and stops moving, while its
 * buttons and motion still reach the game. The constructor places a button under the pointer in
 * the middle of the window, so in each capture test a widget is there to be hit. Most tests go
 * through the fixture's world; one steps a headless host to check that it applies the same rule by
 * itself.
 */
using System.Numerics;
using IronTide.Engine.Hosting;
using IronTide.Engine.Input;

namespace IronTide.Engine.Tests.UI;

/// <summary>What the game's pointer capture request changes in the engine, on any host.</summary>
public sealed class PointerCaptureTests
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();

    public PointerCaptureTests()
    {
        var canvas = _ui.Canvas();
        _ui.Button("Play", canvas, Vector2.Zero, new Vector2(200, 100), _clicks);
        // Bound to both pointer buttons, so one "Shoot" check serves both cases of the theory
        // below.
        _ui.Input.Map.Buttons["Shoot"] = new ButtonBinding { PointerButtons = [0, 1] };
        _ui.MoveTo(Middle);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void While_captured_a_press_over_a_widget_reaches_no_widget_and_counts_as_on_the_view(int button)
    {
        _ui.World.Platform.PointerCaptured = true;
        // The hover was set by the constructor's move; this frame clears it.
        _ui.Frame();
        Assert.Null(_ui.Ui.HoveredObject);

        _ui.Device.PointerButtonsHeld[button] = true;
        _ui.Frame();
        // The press lands where the button is drawn, yet counts as on the view, so "Shoot" fires
        // and nothing is pressed in the UI.
        Assert.False(_ui.Input.IsPressOverUi(button));
        Assert.True(_ui.Input.GetButton("Shoot"));
        Assert.Null(_ui.Ui.PressedObject);
        _ui.Device.PointerButtonsHeld[button] = false;
        _ui.Frame();

        Assert.Empty(_clicks);
    }

    [Fact]
    public void Once_released_the_same_press_clicks_the_widget_again()
    {
        _ui.World.Platform.PointerCaptured = true;
        _ui.Click(Middle);
        _ui.World.Platform.PointerCaptured = false;
        _ui.Click(Middle);

        // Two identical clicks give one entry, so the captured one was lost and not kept for
        // later.
        Assert.Equal(["Play"], _clicks);
        Assert.Equal("Play", _ui.Ui.HoveredObject?.Name);
    }

    [Theory]
    [InlineData(false, 20f, 10f)]
    [InlineData(true, 0f, 0f)]
    public void A_captured_pointer_holds_its_position_and_its_movement_shows_only_in_the_delta(bool captured, float movedX, float movedY)
    {
        var before = _ui.Input.PointerPosition;

        _ui.Device.MovePointer(new Vector2(12f, 4f), captured);
        // Two moves before one frame add up: 12 + 8 and 4 + 6 give the delta (20, 10). The mouse
        // axes read a tenth of it with Y turned upwards, (2, -1).
        _ui.Device.MovePointer(new Vector2(8f, 6f), captured);
        _ui.Frame();
        var delta = _ui.Input.PointerDelta;
        var axis = (_ui.Input.GetAxis("Mouse X"), _ui.Input.GetAxis("Mouse Y"));
        // A frame without motion, which must bring the delta back to zero and leave the position
        // alone.
        _ui.Frame();

        Assert.Equal(new Vector2(20f, 10f), delta);
        Assert.Equal((2f, -1f), axis);
        Assert.Equal(before + new Vector2(movedX, movedY), _ui.Input.PointerPosition);
        Assert.Equal(Vector2.Zero, _ui.Input.PointerDelta);
    }

    [Fact]
    public void The_headless_host_moves_a_free_pointer_and_turns_the_motion_of_a_captured_one_into_delta_only()
    {
        var host = new HeadlessHost(new Engine.Core.SceneCatalogue());
        host.Input.PointerPosition = Middle;
        // Takes the starting position, so the moves that follow are measured from Middle.
        host.Step();

        host.MovePointer(new Vector2(5f, 0f));
        host.Step();
        var free = (host.World.Input.PointerPosition, host.World.Input.PointerDelta);
        host.World.Platform.PointerCaptured = true;
        host.MovePointer(new Vector2(0f, -7f));
        host.Step();
        // The position keeps the earlier 5 pixels, and the -7 appears in the delta alone.
        var held = (host.World.Input.PointerPosition, host.World.Input.PointerDelta);

        Assert.Equal((Middle + new Vector2(5f, 0f), new Vector2(5f, 0f)), free);
        Assert.Equal((Middle + new Vector2(5f, 0f), new Vector2(0f, -7f)), held);
        Assert.True(host.Log.Contains("Pointer captured"));
    }

    [Fact]
    public void The_focus_the_host_reports_reads_in_the_next_frame()
    {
        _ui.Device.HasFocus = false;
        // Input holds the value taken by the last frame, so the device's change does not show yet.
        Assert.True(_ui.Input.HasFocus);
        _ui.Frame();
        Assert.False(_ui.Input.HasFocus);
        _ui.Device.HasFocus = true;
        _ui.Frame();
        Assert.True(_ui.Input.HasFocus);
    }
}
