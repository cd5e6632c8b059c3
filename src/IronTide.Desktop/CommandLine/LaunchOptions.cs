using IronTide.Engine.Core;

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
}
