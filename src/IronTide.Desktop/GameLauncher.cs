using System.Diagnostics;
using System.Numerics;
using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Exerciser;
using IronTide.Desktop.Gallery;
using IronTide.Desktop.Input;
using IronTide.Desktop.Platform;
using IronTide.Desktop.Replay;
using IronTide.Desktop.Rendering;
using IronTide.Desktop.Showcase;
using IronTide.Desktop.Soak;
using IronTide.Engine.Ads;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Engine.Rendering;
using IronTide.Game;
using IronTide.Game.Autopilot;
using IronTide.Game.Options;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Desktop;

/// <summary>
/// Starts the game as the command line asked: lists the scenes, runs the chosen scene headless or opens
/// the window (recording the run, or playing a recording back, when asked), or runs the exerciser or the
/// soak run. A replay file is read and checked before anything starts. Before the window opens it checks that there is a display and that raylib's native
/// library loads, since without them raylib would crash the process.
/// </summary>
internal static class GameLauncher
{
    /// <summary>Exit code when no window can be opened (no display, no native library, no OpenGL 3.3).</summary>
    public const int NoWindow = 2;

    /// <summary>The interstitial pacing the game asks of its ad layer, seconds.</summary>
    public const float InterstitialQuietStart = 30f;

    public const float InterstitialSpacing = 60f;

    public static int Launch(LaunchOptions options, TextWriter output, TextWriter error)
    {
        var catalogue = CreateCatalogue(options);
        if (options.ListScenes)
        {
            SceneList.Write(catalogue, output);
            return 0;
        }
        RunTape tape;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                tape = RunTape.ForReplay(ReplayFile.Read(replayPath));
            }
            catch (ReplayRefusedException refused)
            {
                error.WriteLine($"IronTide: cannot play the replay \"{EchoText.Visible(replayPath)}\": it {EchoText.Visible(refused.Message)}");
                return LaunchCommand.UsageError;
            }
            options = tape.Settle(options);
        }
        else
        {
            tape = RunTape.ForRecording(options);
        }
        if (!catalogue.Contains(options.Scene))
        {
            error.WriteLine(LaunchCommand.UsageLine($"unknown scene \"{options.Scene}\"; --list-scenes shows the names"));
            return LaunchCommand.UsageError;
        }
        foreach (var (path, _) in options.Screenshots)
        {
            if (ScreenshotTarget.Problem(path) is { } unwritable)
            {
                error.WriteLine(LaunchCommand.UsageLine($"--screenshot cannot write \"{path}\": it {unwritable}"));
                return LaunchCommand.UsageError;
            }
        }
        if (options.RecordPath is { } recordPath && ScreenshotTarget.Problem(recordPath) is { } unrecordable)
        {
            error.WriteLine(LaunchCommand.UsageLine($"--record cannot write \"{recordPath}\": it {unrecordable}"));
            return LaunchCommand.UsageError;
        }

        // From here on SIGINT, SIGTERM and SIGHUP end the run as a quit, with the preferences saved.
        using var signals = QuitSignals.Listen();
        var log = new Log();
        // The log keeps its recent lines all run: their room is made now, so that playing never grows it.
        log.ReserveCapture();
        // Log lines quote names from the command line and the preferences file: nothing in them may drive the terminal.
        log.AddSink(options.LogLevel, line => error.WriteLine(EchoText.Visible(line.ToString(), keepLineBreaks: true)));
        if (options.MonkeyEvents is not null)
        {
            var report = new MonkeyRun(options, catalogue, log, MonkeyRun.SlowFrame).Run(() => signals.Received);
            log.Info(report.Reach());
            output.WriteLine(report.Line());
            return signals.ExitCode ?? (report.Clean ? 0 : 1);
        }
        if (options.SoakRounds is not null)
        {
            var soaked = new SoakRun(options, catalogue, log, output).Run(() => signals.Received);
            return signals.ExitCode ?? (soaked.Passed ? 0 : 1);
        }
        var prefs = tape.Preferences() ?? new FilePreferences(options.PrefsPath ?? PreferencesLocation.DefaultPath(), log, GameLaunch.PreferenceRules());
        if (options.Headless)
        {
            return RunHeadless(options, catalogue, log, prefs, output, signals, tape);
        }
        if (!DisplayCheck.TryFind(out string problem) || !NativeLibraryCheck.TryLoad(out problem))
        {
            error.WriteLine($"IronTide: cannot open the window: {EchoText.Visible(problem)}");
            return NoWindow;
        }
        return RunWindow(options, catalogue, log, prefs, output, error, signals, tape);
    }

    /// <summary>The game's scenes and the host's own Showcase scene.</summary>
    public static SceneCatalogue CreateCatalogue(LaunchOptions options)
    {
        var catalogue = GameCatalogue.Create(menuExit: null);
        catalogue.Register(ShowcaseScene.Name, ShowcaseScene.Builder(options.Objects));
        catalogue.Register(ModelGalleryScene.Name, ModelGalleryScene.Builder);
        return catalogue;
    }

    /// <summary>
    /// Applies the options that act on the world before its first scene starts, from the process-wide game
    /// state as at start-up; the run's report lines go to the standard output.
    /// </summary>
    public static void Prepare(World world, LaunchOptions options, TextWriter output, AutopilotMode pilot)
    {
        world.Platform.Reported += output.WriteLine;
        GameLaunch.FreshStart();
        GameLaunch.Configure(options.Level, options.Autoplay, pilot);
        GameLaunch.Attach(world);
        if (AdMediation.Of(world) is HouseAdMediation houseAds)
        {
            houseAds.NoAds = options.NoAds;
            // As a real mediation layer paces them: none in the first half-minute, then one a minute at most.
            houseAds.InterstitialQuietStart = InterstitialQuietStart;
            houseAds.InterstitialSpacing = InterstitialSpacing;
        }
        world.System<RenderSettings>().ShadowOverride = options.Shadows;
    }

    /// <summary>Reports the hash of the simulation's state at quit: the same seed and inputs give the same hash on either host.</summary>
    public static StateHasher ReportState(World world)
    {
        var state = StateHasher.Of(world, GameStateHash.Contribute);
        world.Platform.Report("state: " + state);
        return state;
    }

    /// <summary>
    /// The headless host of a run, prepared (<see cref="Prepare"/>) and with no scene loaded yet; errors in
    /// components are logged, not thrown. A long run of a tool (the exerciser, the soak) keeps no record of
    /// what the game played, which would pile up (<paramref name="keepSounds"/> false).
    /// </summary>
    public static HeadlessHost OpenHeadless(LaunchOptions options, SceneCatalogue catalogue, Log log, IPreferences prefs, TextWriter reports, AutopilotMode pilot, bool keepSounds = true)
    {
        var host = new HeadlessHost(catalogue, new HeadlessHostOptions
        {
            Prefs = prefs,
            RethrowComponentErrors = false,
            Seed = options.Seed ?? new WorldOptions().Seed,
        }, log);
        if (!keepSounds)
        {
            host.World.System<AudioSystem>().Backend = null;
        }
        Prepare(host.World, options, reports, pilot);
        return host;
    }

    private static int RunHeadless(LaunchOptions options, SceneCatalogue catalogue, Log log, IPreferences prefs, TextWriter output, QuitSignals signals, RunTape tape)
    {
        var host = OpenHeadless(options, catalogue, log, prefs, output, tape.PilotMode);
        if (options.Screenshots.Count > 0)
        {
            log.Warning("Screenshots need the window: --headless draws nothing, so none are saved");
        }
        var feed = tape.Start(host.World, options, new ScriptedInput(options));
        host.LoadScene(options.Scene);
        // The autopilot ends its run itself, a replay where its recording ends; otherwise a headless run
        // is ten seconds unless told otherwise.
        long frames = options.Frames ?? (options.Autoplay is null && options.ReplayPath is null ? 600 : long.MaxValue);
        for (long i = 0; i < frames && feed.HasFrames && !host.World.Platform.QuitRequested; i++)
        {
            host.World.Frame(feed.Next(host.World, host.FrameDelta));
            if (signals.Received)
            {
                break;
            }
        }
        host.Quit();
        var state = ReportState(host.World);
        int code = tape.Finish(host.World, state, host.World.Platform.ExitCode, interrupted: signals.Received);
        return signals.ExitCode ?? code;
    }

    private static int RunWindow(LaunchOptions options, SceneCatalogue catalogue, Log log, IPreferences prefs, TextWriter output, TextWriter error, QuitSignals signals, RunTape tape)
    {
        var world = new World(new WorldOptions
        {
            Catalogue = catalogue,
            Log = log,
            Prefs = prefs,
            UrlOpener = new ProcessUrlOpener(log),
            Seed = options.Seed ?? new WorldOptions().Seed,
        });
        Prepare(world, options, output, tape.PilotMode);
        using var live = new LiveInput(new ScriptedInput(options));
        var feed = tape.Start(world, options, live);
        // A replay's window has the recorded size, so its widgets are drawn where they were laid out; a
        // run without --size opens where and as big as the window last was.
        var saved = world.System<GameOptions>().WindowBounds;
        var size = feed is InputPlayer player ? player.ScreenSize
            : options.SizeGiven ? new Vector2(options.Size.Width, options.Size.Height) : new Vector2(saved.Width, saved.Height);
        var settings = new WindowSettings
        {
            Position = saved.X == GameOptions.NoPosition || feed is InputPlayer ? null : (saved.X, saved.Y),
            Width = Math.Clamp((int)size.X, OptionValues.MinimumWindowSide, OptionValues.MaximumWindowSide),
            Height = Math.Clamp((int)size.Y, OptionValues.MinimumWindowSide, OptionValues.MaximumWindowSide),
            Fullscreen = options.Fullscreen,
            RenderScale = options.RenderScalePercent / 100f,
            DynamicResolution = options.DynamicResolution,
            Frames = options.Frames,
            Screenshots = options.Screenshots,
        };
        WindowHost window;
        try
        {
            window = WindowHost.Open(settings, log);
        }
        catch (InvalidOperationException ex)
        {
            error.WriteLine($"IronTide: cannot open the window: {EchoText.Visible(ex.Message)}");
            return NoWindow;
        }
        using (window)
        {
            world.Input.Device.ScreenSize = WindowHost.ScreenSize;
            long building = Stopwatch.GetTimestamp();
            world.Scenes.LoadNow(options.Scene);
            log.Debug($"Scene \"{options.Scene}\" built in {Stopwatch.GetElapsedTime(building).TotalMilliseconds:0} ms");
            int code = window.Run(world, feed, () => signals.Received);
            var state = ReportState(world);
            int end = tape.Finish(world, state, world.Platform.ExitCode, interrupted: signals.Received || window.ClosedByUser);
            return signals.ExitCode ?? (code != 0 ? code : end);
        }
    }
}
