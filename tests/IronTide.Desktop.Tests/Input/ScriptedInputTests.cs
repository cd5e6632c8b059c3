/*
 * Checks that the keys, presses, pointer moves and pointer holds given in LaunchOptions reach a
 * World's input in the right frames. Each test builds a ScriptedInput and hands it to Run, which
 * applies it before each world frame and samples a probe after it, paired with the frame count.
 * The assertions then pick out the frames in which the probe saw something. Frames count from 1,
 * and a range includes both its ends.
 */
using System.Numerics;
using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Input;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Tests.Input;

public sealed class ScriptedInputTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so frame counts start over and held keys or
    /// buttons do not leak from one test to the next.
    /// </summary>
    private readonly World _world = new() { RethrowComponentErrors = true };

    [Fact]
    public void A_key_is_held_from_the_first_to_the_last_frame_of_its_range()
    {
        // Each entry is key, first frame, last frame: Q is down in frames 3, 4 and 5, and Space,
        // with 2 as both ends, in frame 2 alone.
        var script = new ScriptedInput(new LaunchOptions { Keys = [(Key.Q, 3, 5), (Key.Space, 2, 2)] });

        var frames = Run(script, 7, () => (_world.Input.GetKey(Key.Q), _world.Input.GetKeyDown(Key.Q), _world.Input.GetKey(Key.Space)));

        Assert.Equal([3L, 4L, 5L], frames.Where(f => f.Value.Item1).Select(f => f.Frame));
        Assert.Equal([3L], frames.Where(f => f.Value.Item2).Select(f => f.Frame));
        Assert.Equal([2L], frames.Where(f => f.Value.Item3).Select(f => f.Frame));
        // The run goes on to frame 7, past both ranges, so the script must have taken its keys out
        // of the held set by now.
        Assert.Empty(_world.Input.Device.KeysHeld);
    }

    [Fact]
    public void Scripted_keys_leave_keys_held_by_others_alone()
    {
        var script = new ScriptedInput(new LaunchOptions { Keys = [(Key.Q, 1, 2)] });
        // W is put into the held set directly, as another input source would do it. The script's
        // release of Q after frame 2 must not clear the whole set.
        _world.Input.Device.KeysHeld.Add(Key.W);

        Run(script, 4, () => 0);

        Assert.Equal([Key.W], _world.Input.Device.KeysHeld);
    }

    [Fact]
    public void A_press_of_a_name_that_is_no_ui_button_presses_the_input_button_for_that_one_frame()
    {
        _world.Input.RegisterVirtualButton("Fire");
        var script = new ScriptedInput(new LaunchOptions { Presses = [("Fire", 3)] });

        var frames = Run(script, 5, () => (_world.Input.GetButtonDown("Fire"), _world.Input.GetButton("Fire"), _world.Input.GetButtonUp("Fire")));

        Assert.Equal([3L], frames.Where(f => f.Value.Item1).Select(f => f.Frame));
        Assert.Equal([3L], frames.Where(f => f.Value.Item2).Select(f => f.Frame));
        // The release edge comes one frame after the press: down and held in frame 3, up in frame
        // 4.
        Assert.Equal([4L], frames.Where(f => f.Value.Item3).Select(f => f.Frame));
        Assert.Contains(_world.Log.Capture, l => l.Text.Contains("input button \"Fire\" is pressed for one frame", StringComparison.Ordinal));
    }

    [Fact]
    public void A_press_of_a_ui_button_clicks_it_in_that_frame()
    {
        var clicks = new List<long>();
        var canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
        var play = _world.CreateObject("Play", canvas.Transform);
        play.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40));
        play.AddComponent<Image>();
        // The handler notes the frame count while the frame is still running, so the list shows
        // the frame that handled each click, not a later one.
        play.AddComponent<Button>().OnClick.Add(() => clicks.Add(_world.Time.FrameCount));
        var script = new ScriptedInput(new LaunchOptions { Presses = [("Play", 4), ("Play", 6)] });

        Run(script, 7, () => 0);

        Assert.Equal([4L, 6L], clicks);
        Assert.Equal(2, _world.Log.Capture.Count(l => l.Text.Contains("clicked the UI button \"Play\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void Presses_are_taken_in_frame_order_whatever_order_they_were_given_in()
    {
        _world.Input.RegisterVirtualButton("A");
        _world.Input.RegisterVirtualButton("B");
        // B comes first in the list but is due last. A script that waited on the head of an
        // unsorted list would miss A in frame 2.
        var script = new ScriptedInput(new LaunchOptions { Presses = [("B", 4), ("A", 2)] });

        var frames = Run(script, 5, () => (_world.Input.GetButtonDown("A"), _world.Input.GetButtonDown("B")));

        Assert.Equal([2L], frames.Where(f => f.Value.Item1).Select(f => f.Frame));
        Assert.Equal([4L], frames.Where(f => f.Value.Item2).Select(f => f.Frame));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scripted_movement_adds_up_over_its_ranges_and_moves_a_free_pointer_or_turns_into_captured_motion(bool captured)
    {
        _world.Input.Device.PointerPosition = new Vector2(100f, 100f);
        _world.Platform.PointerCaptured = captured;
        // Each vector is the movement per frame, not for the whole range. Frame 2 gets (6, 0),
        // frame 3 lies in both ranges and gets (6, -3), and frame 4 gets (0, -3).
        var script = new ScriptedInput(new LaunchOptions { PointerMoves = [(new Vector2(6f, 0f), 2, 3), (new Vector2(0f, -3f), 3, 4)] });

        var frames = Run(script, 5, () => (_world.Input.PointerDelta, _world.Input.PointerPosition));

        Assert.Equal([Vector2.Zero, new Vector2(6f, 0f), new Vector2(6f, -3f), new Vector2(0f, -3f), Vector2.Zero], frames.Select(f => f.Value.PointerDelta));
        // The total is (12, -6), which takes a free pointer from (100, 100) to (112, 94). A
        // captured pointer stays where it was, though the deltas are the same.
        var end = captured ? new Vector2(100f, 100f) : new Vector2(112f, 94f);
        Assert.Equal(end, frames[^1].Value.PointerPosition);
    }

    [Fact]
    public void Scripted_movement_survives_a_source_that_moves_the_pointer_too()
    {
        var script = new ScriptedInput(new LaunchOptions { PointerMoves = [(new Vector2(5f, 0f), 1, 4)] });

        // Another source moving the pointer 1 px down each frame, the way the mouse reader adds its motion.
        var deltas = Run(script, 4, () => _world.Input.PointerDelta, before: () => _world.Input.Device.MovePointer(new Vector2(0f, 1f), captured: false));

        // Both sources move the pointer in frame 1 too, yet the first frame reports no delta. From
        // frame 2 on, (5, 0) and (0, 1) add up to (5, 1).
        Assert.Equal([Vector2.Zero, new Vector2(5f, 1f), new Vector2(5f, 1f), new Vector2(5f, 1f)], deltas.Select(d => d.Value));
    }

    [Fact]
    public void A_scripted_click_holds_its_button_over_the_range_and_lets_go_only_of_what_it_held()
    {
        // Each entry is button, first frame, last frame: button 1 is held in frames 2 and 3,
        // button 0 in frame 4 alone.
        var script = new ScriptedInput(new LaunchOptions { PointerHolds = [(1, 2, 3), (0, 4, 4)] });
        // Button 2 is held from outside the script and must still be down after all six frames,
        // when both scripted holds are over.
        _world.Input.Device.PointerButtonsHeld[2] = true;

        var frames = Run(script, 6, () => (_world.Input.GetMouseButton(0), _world.Input.GetMouseButton(1), _world.Input.GetMouseButtonDown(1)));

        Assert.Equal([4L], frames.Where(f => f.Value.Item1).Select(f => f.Frame));
        Assert.Equal([2L, 3L], frames.Where(f => f.Value.Item2).Select(f => f.Frame));
        Assert.Equal([2L], frames.Where(f => f.Value.Item3).Select(f => f.Frame));
        Assert.Equal([false, false, true], _world.Input.Device.PointerButtonsHeld);
        Assert.False(script.IsEmpty);
    }

    /// <summary>Runs frames 1 to <paramref name="count"/>, applying the script before each, and reads <paramref name="probe"/> after each.</summary>
    private List<(long Frame, T Value)> Run<T>(ScriptedInput script, int count, Func<T> probe, Action? before = null)
    {
        var seen = new List<(long, T)>();
        for (int i = 0; i < count; i++)
        {
            // The other source goes first, so the script has to add to the movement it finds. Both
            // must come before Frame, or the input would reach the probe a frame late.
            before?.Invoke();
            script.Apply(_world);
            _world.Frame(0.02f);
            // The count is read after Frame has run, so the first sample is numbered 1 and matches
            // the frame numbers in the script.
            seen.Add((_world.Time.FrameCount, probe()));
        }
        return seen;
    }
}
