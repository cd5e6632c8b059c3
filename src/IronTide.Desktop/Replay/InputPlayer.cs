using System.Numerics;
using IronTide.Desktop.Input;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Plays a recording back through the world's input path: made the world's input tap, it puts each frame's
/// recorded device state where the frame takes it and the recorded UI requests in place of any asked for
/// during the run, and presses the recorded input buttons; as the host's feed it gives each frame its
/// recorded length and ends with the recording. Nothing else reaches the frames: whatever the devices or
/// game code wrote is overwritten.
/// </summary>
internal sealed class InputPlayer : IInputTap, IFrameFeed
{
    private readonly World _world;
    private readonly FrameDecoder _frames;
    private readonly List<RecordedUiRequest> _due = new();
    private bool _hasFrame;

    private InputPlayer(World world, RecordedRun run)
    {
        _world = world;
        _frames = new FrameDecoder(run.Frames);
        Length = run.FrameCount;
        _hasFrame = _frames.Next();
    }

    /// <summary>The recording's frames.</summary>
    public long Length { get; }

    /// <summary>Frames played so far.</summary>
    public long Played { get; private set; }

    public bool HasFrames => _hasFrame;

    /// <summary>The window size the coming frame was recorded in.</summary>
    public Vector2 ScreenSize => _frames.Device.ScreenSize;

    /// <summary>Makes a player of <paramref name="run"/> the input of <paramref name="world"/> (before its first frame).</summary>
    public static InputPlayer Attach(World world, RecordedRun run)
    {
        var player = new InputPlayer(world, run);
        world.Input.Tap = player;
        return player;
    }

    public float Next(World world, float hostDelta) => _hasFrame ? _frames.Delta : hostDelta;

    public void Taking(long frame, float unscaledDelta, DeviceInput device)
    {
        _due.Clear();
        if (!_hasFrame)
        {
            return;
        }
        _frames.Device.CopyTo(device);
        _due.AddRange(_frames.UiRequests);
        foreach (var name in _frames.InputButtons)
        {
            _world.System<ScriptedPressSystem>().PressFor(name, frame);
        }
        Played++;
        _hasFrame = _frames.Next();
    }

    public void Delivering(long frame, ValueList<ScriptedUiRequest> requests)
    {
        requests.Clear();
        foreach (var (kind, id, name) in _due)
        {
            var target = FindObject(id);
            if (target is null || target.Name != name)
            {
                _world.Log.Warning($"Replay, frame {frame}: the recording's {kind} on \"{name}\" (object {id}) finds {(target is null ? "no such object" : $"\"{target.Name}\"")}; the run has gone another way");
                continue;
            }
            requests.Add(new ScriptedUiRequest(kind, target));
        }
        _due.Clear();
    }

    private GameObject? FindObject(long id)
    {
        foreach (var go in _world.Objects)
        {
            if (go.Id == id)
            {
                return go;
            }
        }
        return null;
    }
}
