using IronTide.Desktop.CommandLine;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Game.Scenes;

namespace IronTide.Desktop;

/// <summary>Starts the game as the command line asked: lists scenes, or runs the chosen scene.</summary>
internal static class GameLauncher
{
    public static int Launch(LaunchOptions options, TextWriter output, TextWriter error)
    {
        var catalogue = GameCatalogue.Create();
        if (options.ListScenes)
        {
            SceneList.Write(catalogue, output);
            return 0;
        }
        if (!catalogue.Contains(options.Scene))
        {
            error.WriteLine($"IronTide: unknown scene \"{options.Scene}\"; --list-scenes shows the names (see --help)");
            return LaunchCommand.UsageError;
        }

        var log = new Log();
        log.AddSink(options.LogLevel, line => error.WriteLine(line));
        var prefs = new FilePreferences(options.PrefsPath ?? PreferencesLocation.DefaultPath(), log);
        return RunHeadless(options, catalogue, log, prefs);
    }

    private static int RunHeadless(LaunchOptions options, SceneCatalogue catalogue, Log log, IPreferences prefs)
    {
        var host = new HeadlessHost(catalogue, new HeadlessHostOptions { Prefs = prefs, RethrowComponentErrors = false }, log);
        host.LoadScene(options.Scene);
        int frames = options.Frames ?? 600;
        for (int i = 0; i < frames && !host.World.Platform.QuitRequested; i++)
        {
            host.Step();
        }
        host.Quit();
        return 0;
    }
}
