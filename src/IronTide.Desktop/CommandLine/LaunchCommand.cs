using System.CommandLine;
using System.CommandLine.Parsing;
using IronTide.Engine.Core;

namespace IronTide.Desktop.CommandLine;

/// <summary>
/// The command line: parses the flags into <see cref="LaunchOptions"/> and hands them to the launcher.
/// A bad flag or value prints one line and exits with <see cref="UsageError"/>.
/// </summary>
internal static class LaunchCommand
{
    public const int UsageError = 2;

    private const string ProgramName = "IronTide";

    public static int Run(string[] args, TextWriter output, TextWriter error, Func<LaunchOptions, int> launch)
    {
        var scene = new Option<string>("--scene") { Description = "Scene to start in.", HelpName = "NAME", DefaultValueFactory = _ => "MainMenu" };
        var prefs = new Option<string?>("--prefs") { Description = "Preferences file to use instead of the one in the user's configuration folder.", HelpName = "PATH" };
        var logLevel = new Option<LogLevel>("--log-level")
        {
            Description = "Least important log lines printed: trace, debug, info, warning or error.",
            HelpName = "LEVEL",
            DefaultValueFactory = _ => LogLevel.Info,
            CustomParser = ParseLogLevel,
        };
        var listScenes = new Option<bool>("--list-scenes") { Description = "Print the scenes that can be started, then exit." };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (same frame loop, no drawing or sound)." };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then quit cleanly.", HelpName = "N", CustomParser = r => OptionValues.PositiveInt(r, "--frames") };

        var root = new RootCommand("Iron Tide: man a ship's turret gun and rocket launcher and sink the attacking fleet.")
        {
            scene, prefs, logLevel, listScenes, headless, frames,
        };
        root.SetAction(result => launch(new LaunchOptions
        {
            Scene = result.GetValue(scene)!,
            PrefsPath = result.GetValue(prefs),
            LogLevel = result.GetValue(logLevel),
            ListScenes = result.GetValue(listScenes),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
        }));

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"{ProgramName}: {parsed.Errors[0].Message} (see --help)");
            return UsageError;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    private static LogLevel ParseLogLevel(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "info";
        if (Enum.TryParse<LogLevel>(text, ignoreCase: true, out var level) && Enum.IsDefined(level) && !int.TryParse(text, out _))
        {
            return level;
        }
        result.AddError($"--log-level must be one of trace, debug, info, warning, error, not \"{text}\"");
        return LogLevel.Info;
    }
}
