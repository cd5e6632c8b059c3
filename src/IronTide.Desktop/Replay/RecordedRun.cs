using IronTide.Engine.Prefs;
using IronTide.Game.Autopilot;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Everything a replay needs to run a recorded run again: the choices that shape the simulation (seed,
/// first scene, level, ads drawn or not, the autopilot's skill when it played), the preferences as the
/// run found them, every frame's input (<see cref="FrameEncoder"/>), and how the run ended.
/// </summary>
internal sealed record RecordedRun
{
    /// <summary>The version of the build that recorded it; another build may play the same input differently.</summary>
    public required string GameVersion { get; init; }

    public required int Seed { get; init; }

    public required string Scene { get; init; }

    /// <summary>The level given on the command line, or null.</summary>
    public int? Level { get; init; }

    public bool NoAds { get; init; }

    /// <summary>The autopilot's skill when it played the sea battles; its inputs are in the frames.</summary>
    public AutopilotSkill? Autoplay { get; init; }

    /// <summary>The stored preferences when the run began, in key order.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Prefs { get; init; } = [];

    /// <summary>The frames, as <see cref="FrameEncoder"/> wrote them.</summary>
    public required ReadOnlyMemory<byte> Frames { get; init; }

    public long FrameCount { get; init; }

    /// <summary>The exit code the game asked for (0 unless it quit with another).</summary>
    public int ExitCode { get; init; }

    /// <summary>The run's state hash at quit, as its <c>state:</c> line printed it.</summary>
    public ulong StateHash { get; init; }
}
