/*
 * Exercises the hook that sits between the devices and a frame. Both tests build buttons through
 * the fixture, run one frame to lay them out, then queue a click by name and step the world. One
 * private tap records its calls as tuples, the other overwrites its arguments, and a small
 * component plays the part of game code writing a key during Update.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

/// <summary>The input tap hears what each frame takes, including what code wrote into the devices during the frame before, and can put other input in its place.</summary>
public sealed class InputTapTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();

    [Fact]
    public void The_tap_hears_each_frames_delta_and_devices_and_the_clicks_as_they_are_delivered()
    {
        var tap = new ListeningTap();
        _ui.Input.Tap = tap;
        _ui.Button("Play", _ui.Canvas(), Vector2.Zero, new Vector2(100, 100), _clicks);
        _ui.Frame();

        // Written during a frame, as a driver inside the game does: the next frame takes it.
        _ui.World.CreateObject("Driver").AddComponent<KeyWriter>();
        // Queued between frames 1 and 2, so the tap hears it delivered in frame 2. That frame asks
        // for 0.5 seconds and the tap is told GameClock.MaximumDeltaTime instead.
        _ui.Ui.ClickByName("Play");
        _ui.World.Frame(0.5f);
        _ui.Frame();

        // Space is still false in frame 2, because KeyWriter's Update runs after the tap was
        // called; the key shows up in frame 3.
        Assert.Equal([(1L, UiFixture.FrameTime, false), (2L, GameClock.MaximumDeltaTime, false), (3L, UiFixture.FrameTime, true)], tap.Frames);
        Assert.Equal([(2L, ScriptedUiKind.Click, "Play")], tap.Delivered);
        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void A_tap_that_writes_the_devices_and_the_requests_is_all_the_frame_sees()
    {
        var canvas = _ui.Canvas();
        var recorded = _ui.Button("Recorded", canvas, new Vector2(-200, 0), new Vector2(100, 100), _clicks);
        _ui.Button("Asked", canvas, new Vector2(200, 0), new Vector2(100, 100), _clicks);
        _ui.Frame();
        // Set after the layout frame, so the replacement first applies to the frame that carries
        // Key.A and the click on "Asked".
        _ui.Input.Tap = new ReplacingTap(recorded.GameObject);

        _ui.Device.KeysHeld.Add(Key.A);
        _ui.Ui.ClickByName("Asked");
        _ui.Frame();

        Assert.True(_ui.Input.GetKey(Key.Space));
        Assert.False(_ui.Input.GetKey(Key.A));
        Assert.Equal(new Vector2(7, 9), _ui.Input.PointerPosition);
        Assert.Equal(["Recorded"], _clicks);
    }

    private sealed class ListeningTap : IInputTap
    {
        public List<(long Frame, float Delta, bool Space)> Frames { get; } = new();

        public List<(long Frame, ScriptedUiKind Kind, string Target)> Delivered { get; } = new();

        /// <summary>
        /// Reads the key during the call, since the device is live and later writes would change
        /// the answer.
        /// </summary>
        public void Taking(long frame, float unscaledDelta, DeviceInput device) => Frames.Add((frame, unscaledDelta, device.KeysHeld.Contains(Key.Space)));

        public void Delivering(long frame, ValueList<ScriptedUiRequest> requests) => Delivered.AddRange(requests.ToArray().Select(r => (frame, r.Kind, r.Target.Name)));
    }

    private sealed class ReplacingTap(GameObject target) : IInputTap
    {
        public void Taking(long frame, float unscaledDelta, DeviceInput device)
        {
            var recorded = new DeviceInput { PointerPosition = new Vector2(7, 9) };
            recorded.KeysHeld.Add(Key.Space);
            // Overwrites rather than merges: Key.A, held before the frame, is gone afterwards.
            recorded.CopyTo(device);
        }

        public void Delivering(long frame, ValueList<ScriptedUiRequest> requests)
        {
            requests.Clear();
            requests.Add(new ScriptedUiRequest(ScriptedUiKind.Click, target));
        }
    }

    private sealed class KeyWriter : Component
    {
        protected override void Update() => Input.Device.KeysHeld.Add(Key.Space);
    }
}
