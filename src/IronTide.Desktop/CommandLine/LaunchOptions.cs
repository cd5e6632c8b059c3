using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Autopilot;

namespace IronTide.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public string Scene { get; init; } = "MainMenu";

    /// <summary>Preferences file; the user's configuration folder when null.</summary>
    public string? PrefsPath { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    public bool ListScenes { get; init; }

    /// <summary>Run without a window, on the headless host.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting cleanly; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>The active level to set before the first scene starts; null keeps the game's own.</summary>
    public int? Level { get; init; }

    /// <summary>Window size in pixels (the window's client area).</summary>
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>True when the command line gave <see cref="Size"/>; otherwise the window opens at its remembered size.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>A borderless window covering the monitor instead of a normal window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Seed of the game's random numbers; null keeps the default seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Show no ad overlays (requests are still made and logged).</summary>
    public bool NoAds { get; init; }

    /// <summary>PNG files to save: of the given frame, or of the last frame when the frame is null.</summary>
    public IReadOnlyList<(string Path, long? Frame)> Screenshots { get; init; } = [];

    /// <summary>UI buttons (or named input buttons) to press, each at one frame.</summary>
    public IReadOnlyList<(string Name, long Frame)> Presses { get; init; } = [];

    /// <summary>Keys to hold from one frame to another, both included.</summary>
    public IReadOnlyList<(Key Key, long From, long To)> Keys { get; init; } = [];

    /// <summary>Pointer movements, pixels in each frame from one frame to another, both included.</summary>
    public IReadOnlyList<(Vector2 By, long From, long To)> PointerMoves { get; init; } = [];

    /// <summary>Mouse buttons (0 left, 1 right, 2 middle) to hold from one frame to another, both included.</summary>
    public IReadOnlyList<(int Button, long From, long To)> PointerHolds { get; init; } = [];

    /// <summary>How many objects the showcase scene spawns.</summary>
    public int Objects { get; init; } = 300;

    /// <summary>The autopilot's skill when it plays the sea battles; null when a person plays.</summary>
    public AutopilotSkill? Autoplay { get; init; }

    /// <summary>Percentage of the window's width and height the 3D view is drawn at, 50 to 100.</summary>
    public int RenderScalePercent { get; init; } = 100;

    /// <summary>Move the render scale to hold 60 frames a second.</summary>
    public bool DynamicResolution { get; init; }

    /// <summary>Shadows on or off regardless of the saved setting; null follows the setting.</summary>
    public bool? Shadows { get; init; }

    /// <summary>The file to record the run's settings and input to; null records nothing.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back instead of any other input; null plays none.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Random events for the exerciser to send; null runs the game normally.</summary>
    public int? MonkeyEvents { get; init; }

    /// <summary>Rounds of levels 1 to 8 for the soak run to play; null runs the game normally.</summary>
    public int? SoakRounds { get; init; }
}
