using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Input;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;
using IronTide.Game.Autopilot;

namespace IronTide.Desktop.Replay;

/// <summary>
/// The recording side of one run: nothing, a recording being made (<c>--record</c>), or a recording being
/// played (<c>--replay</c>). It gives the run the settings and preferences a replay must start from, feeds a
/// replay's frames, and at the end writes the recording or checks that the replay came out as recorded.
/// </summary>
internal sealed class RunTape
{
    /// <summary>Exit code of a replay that did not end in the recorded state.</summary>
    public const int Diverged = 3;

    /// <summary>Exit code of a run whose recording could not be written.</summary>
    public const int NotWritten = 1;

    private readonly RecordedRun? _replay;
    private string? _recordPath;
    private InputRecorder? _recorder;
    private InputPlayer? _player;

    private RunTape(RecordedRun? replay) => _replay = replay;

    /// <summary>A tape for a run that records or plays nothing, or records to <see cref="LaunchOptions.RecordPath"/>.</summary>
    public static RunTape ForRecording(LaunchOptions options) => new(null) { _recordPath = options.RecordPath };

    /// <summary>A tape that plays <paramref name="replay"/>.</summary>
    public static RunTape ForReplay(RecordedRun replay) => new(replay);

    /// <summary>The command line's options with a replay's recorded settings in place of its own.</summary>
    public LaunchOptions Settle(LaunchOptions options) => _replay is not { } run ? options : options with
    {
        Scene = run.Scene,
        Level = run.Level,
        Seed = run.Seed,
        NoAds = run.NoAds,
        Autoplay = run.Autoplay,
    };

    /// <summary>What the autopilot does: a replay's pilot keeps its seat, since its inputs are on the tape.</summary>
    public AutopilotMode PilotMode => _replay is null ? AutopilotMode.PlaysOneLevel : AutopilotMode.Seated;

    /// <summary>A replay's preferences: the recorded ones, in memory, so the user's file is neither read nor written.</summary>
    public IPreferences? Preferences()
    {
        if (_replay is null)
        {
            return null;
        }
        var prefs = new MemoryPreferences();
        foreach (var (key, value) in _replay.Prefs)
        {
            if (value.IsFloat)
            {
                prefs.SetFloat(key, value.Float);
            }
            else
            {
                prefs.SetInt(key, value.Int);
            }
        }
        prefs.Save();
        return prefs;
    }

    /// <summary>
    /// Starts recording or playing on <paramref name="world"/>, before its first scene loads; returns the
    /// feed of the run's frames: the replay's, or <paramref name="live"/>.
    /// </summary>
    public IFrameFeed Start(World world, LaunchOptions options, IFrameFeed live)
    {
        if (_replay is { } run)
        {
            if (run.GameVersion != LaunchCommand.Version)
            {
                world.Log.Warning($"The replay was recorded by version {run.GameVersion} of the game, this is {LaunchCommand.Version}: it may play out otherwise");
            }
            _player = InputPlayer.Attach(world, run);
            return _player;
        }
        if (_recordPath is not null)
        {
            _recorder = InputRecorder.Attach(world, new RecordedRun
            {
                GameVersion = LaunchCommand.Version,
                Seed = world.Seed,
                Scene = options.Scene,
                Level = options.Level,
                NoAds = options.NoAds,
                Autoplay = options.Autoplay,
                Prefs = world.Prefs.Entries.ToList(),
                Frames = ReadOnlyMemory<byte>.Empty,
            });
        }
        return live;
    }

    /// <summary>
    /// Ends the tape once the run has quit in <paramref name="state"/> with the game's <paramref name="exitCode"/>:
    /// writes the recording, or compares the replay with it unless the person watching it cut it short
    /// (<paramref name="interrupted"/>: a signal, the window closed). Returns the run's exit code: the game's,
    /// the recorded run's for a replay that matched, <see cref="Diverged"/> for one that did not,
    /// <see cref="NotWritten"/> when the recording could not be saved.
    /// </summary>
    public int Finish(World world, StateHasher state, int exitCode, bool interrupted)
    {
        if (_recorder is not null)
        {
            try
            {
                ReplayFile.Write(_recordPath!, _recorder.Finish(exitCode, state.Value));
                world.Log.Info($"Recorded {world.Time.FrameCount} frames to {_recordPath}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                world.Log.Error($"The recording could not be written to {_recordPath}: {e.Message}");
                return NotWritten;
            }
            return exitCode;
        }
        if (_player is null || _replay is null)
        {
            return exitCode;
        }
        if (interrupted)
        {
            world.Log.Info($"The replay was stopped at frame {_player.Played} of {_player.Length}");
            return exitCode;
        }
        if (state.Value != _replay.StateHash)
        {
            world.Log.Error($"The replay ended in state {state}, the recorded run in {_replay.StateHash:x16}: it played out otherwise");
            return Diverged;
        }
        return _replay.ExitCode;
    }
}
