using IronTide.Desktop.Input;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Records a run as the world saw it: made the world's input tap, it keeps each frame's delta and the
/// device state the frame took, the scripted UI requests the UI delivered and the input buttons the
/// command line's script pressed, whatever wrote them (the devices, the script, the autopilot, the
/// exerciser). A frame is written once it is over, when the next begins or the run finishes.
/// </summary>
internal sealed class InputRecorder : IInputTap
{
    private readonly RecordedRun _run;
    private readonly FrameEncoder _frames = new();
    private readonly DeviceInput _taken = new();
    private readonly List<RecordedUiRequest> _ui = new();
    private readonly List<string> _inputButtons = new();
    private float _delta;
    private bool _frameOpen;

    private InputRecorder(RecordedRun run) => _run = run;

    /// <summary>Starts recording <paramref name="world"/> (before its first frame); <paramref name="run"/> holds the run's settings.</summary>
    public static InputRecorder Attach(World world, RecordedRun run)
    {
        var recorder = new InputRecorder(run);
        world.Input.Tap = recorder;
        world.System<ScriptedPressSystem>().Pressing += recorder._inputButtons.Add;
        return recorder;
    }

    public void Taking(long frame, float unscaledDelta, DeviceInput device)
    {
        Flush();
        device.CopyTo(_taken);
        _delta = unscaledDelta;
        _frameOpen = true;
    }

    public void Delivering(long frame, ValueList<ScriptedUiRequest> requests)
    {
        for (int i = 0; i < requests.Count; i++)
        {
            var (kind, target) = requests[i];
            // A request on an object already gone reaches nothing; a replay could not even find the object.
            if (!target.IsDestroyed)
            {
                _ui.Add(new RecordedUiRequest(kind, target.Id, target.Name));
            }
        }
    }

    /// <summary>The recording of the run, which ended with <paramref name="exitCode"/> in the state <paramref name="stateHash"/>.</summary>
    public RecordedRun Finish(int exitCode, ulong stateHash)
    {
        Flush();
        return _run with { Frames = _frames.Finish(), FrameCount = _frames.Frames, ExitCode = exitCode, StateHash = stateHash };
    }

    private void Flush()
    {
        if (!_frameOpen)
        {
            return;
        }
        _frames.Add(_delta, _taken, _ui, _inputButtons);
        _ui.Clear();
        _inputButtons.Clear();
        _frameOpen = false;
    }
}
