using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Gallery;
using IronTide.Desktop.Input;
using IronTide.Desktop.Platform;
using IronTide.Desktop.Rendering;
using IronTide.Desktop.Showcase;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Engine.Rendering;
using IronTide.Game;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Desktop;

/// <summary>
/// Starts the game as the command line asked: lists the scenes, runs the chosen scene headless, or opens
/// the window. Before the window opens it checks that there is a display and that raylib's native
/// library loads, since without them raylib would crash the process.
/// </summary>
internal static class GameLauncher
{
    /// <summary>Exit code when no window can be opened (no display, no native library, no OpenGL 3.3).</summary>
    public const int NoWindow = 2;

    public static int Launch(LaunchOptions options, TextWriter output, TextWriter error)
    {
        var catalogue = CreateCatalogue(options);
        if (options.ListScenes)
        {
            SceneList.Write(catalogue, output);
            return 0;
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

        // From here on SIGINT, SIGTERM and SIGHUP end the run as a quit, with the preferences saved.
        using var signals = QuitSignals.Listen();
        var log = new Log();
        // Log lines quote names from the command line and the preferences file: nothing in them may drive the terminal.
        log.AddSink(options.LogLevel, line => error.WriteLine(EchoText.Visible(line.ToString(), keepLineBreaks: true)));
        var prefs = new FilePreferences(options.PrefsPath ?? PreferencesLocation.DefaultPath(), log, GameLaunch.PreferenceRules());
        if (options.Headless)
        {
            return RunHeadless(options, catalogue, log, prefs, output, signals);
        }
        if (!DisplayCheck.TryFind(out string problem) || !NativeLibraryCheck.TryLoad(out problem))
        {
            error.WriteLine($"IronTide: cannot open the window: {EchoText.Visible(problem)}");
            return NoWindow;
        }
        return RunWindow(options, catalogue, log, prefs, output, error, signals);
    }

    /// <summary>The game's scenes and the host's own Showcase scene.</summary>
    public static SceneCatalogue CreateCatalogue(LaunchOptions options)
    {
        var catalogue = GameCatalogue.Create();
        catalogue.Register(ShowcaseScene.Name, ShowcaseScene.Builder(options.Objects));
        catalogue.Register(ModelGalleryScene.Name, ModelGalleryScene.Builder);
        return catalogue;
    }

    /// <summary>Applies the options that act on the world before its first scene starts; the run's report lines go to the standard output.</summary>
    private static void Prepare(World world, LaunchOptions options, TextWriter output)
    {
        world.Platform.Reported += output.WriteLine;
        GameLaunch.Configure(options.Level, options.Autoplay);
        if (AdMediation.Of(world) is HouseAdMediation houseAds)
        {
            houseAds.NoAds = options.NoAds;
        }
        world.System<RenderSettings>().ShadowOverride = options.Shadows;
    }

    /// <summary>Reports the hash of the simulation's state at quit: the same seed and inputs give the same hash on either host.</summary>
    private static void ReportState(World world) =>
        world.Platform.Report("state: " + StateHasher.Of(world, GameStateHash.Contribute));

    private static int RunHeadless(LaunchOptions options, SceneCatalogue catalogue, Log log, IPreferences prefs, TextWriter output, QuitSignals signals)
    {
        var host = new HeadlessHost(catalogue, new HeadlessHostOptions
        {
            Prefs = prefs,
            RethrowComponentErrors = false,
            Seed = options.Seed ?? new WorldOptions().Seed,
        }, log);
        if (options.Screenshots.Count > 0)
        {
            log.Warning("Screenshots need the window: --headless draws nothing, so none are saved");
        }
        Prepare(host.World, options, output);
        host.LoadScene(options.Scene);
        var scripted = new ScriptedInput(options);
        // The autopilot ends its run itself; without it a headless run is ten seconds unless told otherwise.
        long frames = options.Frames ?? (options.Autoplay is null ? 600 : long.MaxValue);
        for (long i = 0; i < frames && !host.World.Platform.QuitRequested; i++)
        {
            scripted.Apply(host.World);
            host.Step();
            if (signals.Received)
            {
                break;
            }
        }
        host.Quit();
        ReportState(host.World);
        return signals.ExitCode ?? host.World.Platform.ExitCode;
    }

    private static int RunWindow(LaunchOptions options, SceneCatalogue catalogue, Log log, IPreferences prefs, TextWriter output, TextWriter error, QuitSignals signals)
    {
        var world = new World(new WorldOptions
        {
            Catalogue = catalogue,
            Log = log,
            Prefs = prefs,
            UrlOpener = new ProcessUrlOpener(log),
            Seed = options.Seed ?? new WorldOptions().Seed,
        });
        Prepare(world, options, output);
        var settings = new WindowSettings
        {
            Width = options.Size.Width,
            Height = options.Size.Height,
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
            world.Scenes.LoadNow(options.Scene);
            int code = window.Run(world, new ScriptedInput(options), () => signals.Received);
            ReportState(world);
            return signals.ExitCode ?? (code != 0 ? code : world.Platform.ExitCode);
        }
    }
}
