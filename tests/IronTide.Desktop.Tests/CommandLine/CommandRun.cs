/*
 * Lets tests drive the command line in-process and inspect the result as one value: exit code,
 * output text, error lines and the options handed to the launcher. Of makes the run, and Describe
 * flattens a set of options into a single string, because lists would otherwise compare by
 * reference. An option takes part in such comparisons only if Describe names it.
 */
using System.Globalization;
using IronTide.Desktop.CommandLine;

namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>Runs the command line with captured output and a launcher that only records what it was given.</summary>
internal sealed record CommandRun(int Code, string Output, string[] ErrorLines, LaunchOptions? Options)
{
    public static CommandRun Of(params string[] args)
    {
        // The invariant culture keeps numbers written through the writers the same on every
        // machine.
        var output = new StringWriter(CultureInfo.InvariantCulture);
        var error = new StringWriter(CultureInfo.InvariantCulture);
        // Stays null when the command ends without calling the launcher, which is how a test tells
        // a refused or purely informative command from a launch.
        LaunchOptions? seen = null;
        int code = LaunchCommand.Run(args, output, error, options =>
        {
            seen = options;
            return 0;
        });
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return new CommandRun(code, output.ToString(), lines, seen);
    }

    /// <summary>Every field, lists spelled out, so two option sets compare by content.</summary>
    public static string Describe(LaunchOptions o) => string.Join("; ",
        $"scene={o.Scene}", $"prefs={o.PrefsPath}", $"log={o.LogLevel}", $"list={o.ListScenes}", $"headless={o.Headless}",
        $"frames={o.Frames}", $"level={o.Level}", $"size={o.Size.Width}x{o.Size.Height}", $"fullscreen={o.Fullscreen}",
        $"seed={o.Seed}", $"noads={o.NoAds}", $"objects={o.Objects}", $"shadows={o.Shadows}",
        $"screenshots=[{string.Join(",", o.Screenshots.Select(s => $"{s.Path}@{s.Frame}"))}]",
        $"presses=[{string.Join(",", o.Presses.Select(p => $"{p.Name}@{p.Frame}"))}]",
        $"keys=[{string.Join(",", o.Keys.Select(k => $"{k.Key}@{k.From}-{k.To}"))}]",
        $"mouse=[{string.Join(",", o.PointerMoves.Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.By.X}/{m.By.Y}@{m.From}-{m.To}")))}]",
        $"click=[{string.Join(",", o.PointerHolds.Select(c => $"{c.Button}@{c.From}-{c.To}"))}]",
        $"autoplay={o.Autoplay}", $"record={o.RecordPath}", $"replay={o.ReplayPath}", $"monkey={o.MonkeyEvents}", $"soak={o.SoakRounds}");
}
