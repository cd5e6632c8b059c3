using System.Diagnostics;
using System.Numerics;
using IronTide.Desktop.Audio;
using IronTide.Desktop.Input;
using IronTide.Desktop.Platform;
using IronTide.Desktop.Rendering;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Frames;
using IronTide.Game.Options;
using Raylib_cs;

namespace IronTide.Desktop;

/// <summary>
/// The game's window: opens it (Escape left to the game, 60 frames a second unless the run is scripted),
/// runs the frame loop — device and scripted input, the world's frame, the display options
/// (<see cref="WindowOptions"/>), sound, drawing with the frame-rate label when the options show it,
/// screenshots — and
/// closes it cleanly when the game quits, the frame count is reached or the window's close button is
/// pressed (the world quits first, so preferences are saved). One window per process at a time.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    /// <summary>Exit code of a run in which saving a screenshot failed.</summary>
    public const int ScreenshotNotSaved = 1;

    private const float ScriptedFrameDelta = 1f / 60f;

    /// <summary>Pixels from the window's bottom-left corner to the frame-rate label, and its size.</summary>
    private const int FpsCorner = 6;
    private const int FpsLabelWidth = 96;
    private const int FpsLabelHeight = 20;

    private readonly Log _log;
    private readonly FrameExtractor _extractor = new();
    // The scene whose meshes and frame lists were made ready, at its first picture.
    private Scene? _prepared;
    private readonly Dictionary<Engine.Rendering.PrimitiveShape, int> _shapes = new();
    private readonly DynamicResolution? _dynamic;
    private float _scale;
    private bool _disposed;
    private bool _screenshotFailed;
    private WindowOptions? _display;
    private readonly SoundStart _sound;

    private WindowHost(WindowSettings settings, Log log)
    {
        Settings = settings;
        _log = log;
        _scale = RenderScale.Clamp(settings.RenderScale);
        _dynamic = settings.DynamicResolution ? new DynamicResolution(_scale) : null;
        RaylibLogBridge.Attach(log);
        if (NativeHeap.KeepFreedMemory())
        {
            log.Debug("Native heap: freed memory is kept for reuse (halves frame times on software OpenGL)");
        }
        // An IL-only build's code compiles on another core while the window opens and the first scene loads.
        CodeWarmer.StartForIlOnly(typeof(Game.GameLaunch).Assembly, typeof(World).Assembly, typeof(Jitter2.World).Assembly, typeof(WindowHost).Assembly);
        // The sound device opens first and the clips are made on the thread pool while the window opens
        // and the first scene is built; the first frame takes them.
        _sound = RaylibAudioBackend.Begin();
        var flags = ConfigFlags.ResizableWindow | (settings.Hidden ? ConfigFlags.HiddenWindow : 0);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            CloseSound();
            RaylibLogBridge.Detach();
            throw new InvalidOperationException("The window could not be opened (OpenGL 3.3 is needed); raylib's log lines above say why.");
        }
        Platform.WindowIcon.Apply();
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.Frames is null ? 60 : 0);
        if (settings.Position is { } at && OnAMonitor(at.X, at.Y))
        {
            Raylib.SetWindowPosition(at.X, at.Y);
        }
        if (settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        try
        {
            Renderer = new SceneRenderer(log);
        }
        catch
        {
            Raylib.CloseWindow();
            CloseSound();
            RaylibLogBridge.Detach();
            throw;
        }
    }

    public WindowSettings Settings { get; }

    /// <summary>True once a run ended because the window's close button was pressed.</summary>
    public bool ClosedByUser { get; private set; }

    /// <summary>The share of the window's size the 3D view is drawn at now.</summary>
    public float CurrentRenderScale => _scale;

    public SceneRenderer Renderer { get; }

    /// <summary>The window's drawable size in pixels.</summary>
    public static Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Opens the window. Check for a display first: without one raylib crashes the process.</summary>
    /// <exception cref="InvalidOperationException">No OpenGL 3.3 context, or a shader did not compile.</exception>
    public static WindowHost Open(WindowSettings settings, Log log) => new(settings, log);

    /// <summary>
    /// Runs <paramref name="world"/> (its first scene already loaded) in this window until the run ends;
    /// returns the exit code: 0, or <see cref="ScreenshotNotSaved"/> when a screenshot could not be written.
    /// </summary>
    /// <param name="world">The world to run.</param>
    /// <param name="feed">Each frame's input and length: the devices and a script, or a replay; the run ends when it has no frame left.</param>
    /// <param name="stopRequested">Asked after each frame; true ends the run there, as a quit.</param>
    public int Run(World world, IFrameFeed feed, Func<bool>? stopRequested = null)
    {
        using var audio = RaylibAudioBackend.Open(world, _log, _sound);
        var options = world.System<GameOptions>();
        var mode = new WindowModeSwitch(options.Fullscreen, Settings.Fullscreen);
        if (mode.Fullscreen != Settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        _display = new WindowOptions(options, mode, paced: Settings.Frames is null);
        Loop(world, audio, feed, stopRequested ?? (() => false));
        return _screenshotFailed ? ScreenshotNotSaved : 0;
    }

    private void Loop(World world, RaylibAudioBackend audio, IFrameFeed feed, Func<bool> stopRequested)
    {
        var frameTimes = new FrameStats();
        var updateTimes = new FrameStats();
        var pending = Settings.Screenshots.ToList();
        bool closed = false;
        long drawn = 0, casters = 0;
        long previous = Stopwatch.GetTimestamp();
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                closed = true;
                ClosedByUser = true;
                break;
            }
            long start = Stopwatch.GetTimestamp();
            world.Frame(feed.Next(world, Settings.Frames is null ? Raylib.GetFrameTime() : ScriptedFrameDelta));
            _display?.AfterFrame(world);
            audio.Update();
            updateTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            long frame = world.Time.FrameCount;
            bool last = world.Platform.QuitRequested || stopRequested() || !feed.HasFrames || (Settings.Frames is { } count && frame >= count);
            var picture = DrawPicture(world);
            if (world.Platform.TakePictureRequest())
            {
                PhotoPictures.Save(_log);
            }
            if (pending.Count > 0)
            {
                SaveDue(pending, frame, last);
            }
            Show(start);
            drawn += picture.Opaque.Count + picture.Transparent.Count;
            casters += picture.ShadowCasters.Count;

            long now = Stopwatch.GetTimestamp();
            if (frameTimes.Seen == 0)
            {
                _log.Debug($"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the process started");
            }
            frameTimes.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
            previous = now;
            if (last)
            {
                break;
            }
        }
        if (closed && pending.Exists(p => p.Frame is null))
        {
            // The window was closed after a frame was shown: draw the same state once more to save it.
            DrawPicture(world);
            SaveDue(pending, frame: -1, last: true);
            Show();
        }
        foreach (var (path, frame) in pending)
        {
            _log.Warning($"Screenshot {path} not saved: the run ended at frame {world.Time.FrameCount}, before frame {frame}");
        }
        if (!world.HasQuit)
        {
            world.Quit();
        }
        string pacing = Settings.Frames is not null ? "scripted, unpaced" : _display?.TargetFps is > 0 and var fps ? $"paced at {fps} fps" : "unpaced";
        if (frameTimes.Summary($"{pacing}, {ScreenSize.X:0}x{ScreenSize.Y:0}") is { } summary)
        {
            _log.Info(summary);
        }
        if (updateTimes.Summary("game update and sound only") is { } update)
        {
            _log.Debug(update);
        }
        _log.Debug($"Peak resident memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0} MB");
        var heap = GC.GetGCMemoryInfo();
        _log.Debug($"Managed heap {heap.HeapSizeBytes / (1024.0 * 1024.0):0} MB after the last collection, {heap.TotalCommittedBytes / (1024.0 * 1024.0):0} MB committed; "
            + $"{GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0):0} MB allocated over the run, {GC.CollectionCount(0)} collections ({GC.CollectionCount(2)} full)");
        long frames = Math.Max(1, world.Time.FrameCount);
        _log.Debug($"Shapes drawn per frame: {drawn / frames} lit, {casters / frames} into the shadow map (means)");
    }

    /// <summary>
    /// Draws the world's current state into the window's back buffer (readable until <see cref="Show()"/>) and
    /// returns what was drawn, valid until the next call.
    /// </summary>
    public RenderFrame DrawPicture(World world)
    {
        Raylib.BeginDrawing();
        if (!ReferenceEquals(world.Scenes.ActiveScene, _prepared))
        {
            // Everything the scene can show is made now, so that play does not make it bit by bit.
            _prepared = world.Scenes.ActiveScene;
            _shapes.Clear();
            _extractor.Prepare(world, _shapes);
            Renderer.Prepare(_shapes);
        }
        var picture = _extractor.Extract(world, ScreenSize);
        Renderer.Render(picture, _scale);
        if (_display?.ShowFps == true)
        {
            // Bottom left: the one corner no screen puts a control in.
            int y = Raylib.GetScreenHeight() - FpsCorner - FpsLabelHeight;
            Raylib.DrawRectangle(0, y - FpsCorner, FpsLabelWidth, FpsLabelHeight + 2 * FpsCorner, new Color(0, 0, 0, 150));
            Raylib.DrawFPS(FpsCorner, y);
        }
        return picture;
    }

    /// <summary>Shows the picture drawn by <see cref="DrawPicture"/> (and paces the loop when it is paced).</summary>
    public static void Show() => Raylib.EndDrawing();

    /// <summary>
    /// Shows the picture of a frame begun at <paramref name="frameStart"/> (a <see cref="Stopwatch"/>
    /// timestamp); with dynamic resolution, first lets its drawing finish and hands the frame's time to
    /// the scale's controller.
    /// </summary>
    public void Show(long frameStart)
    {
        if (_dynamic is not null && GlDirect.Available)
        {
            // The work of the frame, drawing finished, without the wait for the next one.
            GlDirect.Finish();
            if (_dynamic.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds))
            {
                _scale = _dynamic.Scale;
                _log.Debug($"Render scale {_scale:0.00} to hold 60 frames a second");
            }
        }
        Raylib.EndDrawing();
    }

    /// <summary>Saves the screenshots due at <paramref name="frame"/>, and those of the last frame when it is the last.</summary>
    private void SaveDue(List<(string Path, long? Frame)> pending, long frame, bool last)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Frame == frame || (last && pending[i].Frame is null))
            {
                _screenshotFailed |= !Screenshot.Save(pending[i].Path, _log);
                pending.RemoveAt(i--);
            }
        }
    }

    /// <summary>
    /// Draws one frame of <paramref name="world"/> into an off-screen picture of the given size and reads
    /// it back (top row first). For tests; works with a hidden window.
    /// </summary>
    public Image RenderToImage(World world, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Renderer.Render(_extractor.Extract(world, new Vector2(width, height)));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>True when a window placed at <paramref name="x"/>, <paramref name="y"/> would show its title bar on some monitor.</summary>
    private static bool OnAMonitor(int x, int y)
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            if (x + 100 > corner.X && x < corner.X + Raylib.GetMonitorWidth(i) - 100 && y >= corner.Y && y < corner.Y + Raylib.GetMonitorHeight(i) - 50)
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Renderer.Dispose();
        Raylib.CloseWindow();
        RaylibLogBridge.Detach();
    }

    /// <summary>Closes the sound device opened for a window that could not be made.</summary>
    private void CloseSound()
    {
        if (_sound.DeviceReady)
        {
            _sound.Clips();
            Raylib.CloseAudioDevice();
        }
    }
}
