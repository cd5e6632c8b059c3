using System.Numerics;
using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Input;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Tests.Input;

public sealed class ScriptedInputTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    [Fact]
    public void A_key_is_held_from_the_first_to_the_last_frame_of_its_range()
    {
        var script = new ScriptedInput(new LaunchOptions { Keys = [(Key.Q, 3, 5), (Key.Space, 2, 2)] });

        var frames = Run(script, 7, () => (_world.Input.GetKey(Key.Q), _world.Input.GetKeyDown(Key.Q), _world.Input.GetKey(Key.Space)));

        Assert.Equal([3L, 4L, 5L], frames.Where(f => f.Value.Item1).Select(f => f.Frame));
        Assert.Equal([3L], frames.Where(f => f.Value.Item2).Select(f => f.Frame));
        Assert.Equal([2L], frames.Where(f => f.Value.Item3).Select(f => f.Frame));
        Assert.Empty(_world.Input.Device.KeysHeld);
    }

    [Fact]
    public void Scripted_keys_leave_keys_held_by_others_alone()
    {
        var script = new ScriptedInput(new LaunchOptions { Keys = [(Key.Q, 1, 2)] });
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
        var script = new ScriptedInput(new LaunchOptions { Presses = [("B", 4), ("A", 2)] });

        var frames = Run(script, 5, () => (_world.Input.GetButtonDown("A"), _world.Input.GetButtonDown("B")));

        Assert.Equal([2L], frames.Where(f => f.Value.Item1).Select(f => f.Frame));
        Assert.Equal([4L], frames.Where(f => f.Value.Item2).Select(f => f.Frame));
    }

    /// <summary>Runs frames 1 to <paramref name="count"/>, applying the script before each, and reads <paramref name="probe"/> after each.</summary>
    private List<(long Frame, T Value)> Run<T>(ScriptedInput script, int count, Func<T> probe)
    {
        var seen = new List<(long, T)>();
        for (int i = 0; i < count; i++)
        {
            script.Apply(_world);
            _world.Frame(0.02f);
            seen.Add((_world.Time.FrameCount, probe()));
        }
        return seen;
    }
}
