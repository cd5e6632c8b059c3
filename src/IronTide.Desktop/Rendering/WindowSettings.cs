namespace IronTide.Desktop.Rendering;

/// <summary>How the window opens and how long the run lasts.</summary>
internal sealed record WindowSettings
{
    public const string DefaultTitle = "Iron Tide";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>A borderless window covering the monitor, asked for on the command line (the saved option may ask for it too).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Where the window's top-left corner goes on the desktop; null leaves it to the window system. Not used unless it lies on a monitor.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>Share of the window's width and height the 3D view is drawn at, 0.5 to 1 (widgets always at full size).</summary>
    public float RenderScale { get; init; } = Rendering.RenderScale.Full;

    /// <summary>Move the render scale (from <see cref="RenderScale"/> down to half) to hold 60 frames a second.</summary>
    public bool DynamicResolution { get; init; }

    /// <summary>Open the window hidden (tests render into textures).</summary>
    public bool Hidden { get; init; }

    public string Title { get; init; } = DefaultTitle;

    /// <summary>
    /// Frames to run, then quit; null runs until the game quits or the window is closed. A run with a
    /// frame count is scripted: every frame advances the game by exactly 1/60 s and is not paced to the
    /// clock, so the same run gives the same pictures and its frame times measure the work.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>PNG files to write: of a frame (1 is the first), or of the last frame when the frame is null.</summary>
    public IReadOnlyList<(string Path, long? Frame)> Screenshots { get; init; } = [];
}
