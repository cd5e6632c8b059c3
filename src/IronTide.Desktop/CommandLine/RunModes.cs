using System.CommandLine;
using System.CommandLine.Parsing;

namespace IronTide.Desktop.CommandLine;

/// <summary>
/// The flags that make a run something other than a game session, and what each leaves no room for: a
/// replay takes its settings and every input from its recording; the exerciser and the soak run headless
/// on fresh preferences in memory with input of their own; none of the three can be recorded.
/// </summary>
internal static class RunModes
{
    private static readonly (string Mode, string[] Excludes, string Why)[] Rules =
    [
        ("--replay", ["--record", "--scene", "--level", "--seed", "--no-ads", "--prefs", "--size", "--frames", "--press", "--key", "--mouse", "--click", "--autoplay", "--skill", "--monkey", "--soak"],
            "a replay takes its settings and input from the recording"),
        ("--monkey", ["--record", "--prefs", "--frames", "--screenshot", "--press", "--key", "--mouse", "--click", "--autoplay", "--soak"],
            "the exerciser runs headless on fresh preferences and makes its own input"),
        ("--soak", ["--record", "--scene", "--level", "--prefs", "--frames", "--screenshot", "--press", "--key", "--mouse", "--click", "--autoplay"],
            "the soak run starts at the main menu, headless, on fresh preferences, with the autopilot playing"),
    ];

    /// <summary>Adds one error to <paramref name="result"/> for the first flag given with a mode that excludes it.</summary>
    public static void Check(CommandResult result, IReadOnlyDictionary<string, Option> options)
    {
        foreach (var (mode, excludes, why) in Rules)
        {
            if (!Given(result, options[mode]))
            {
                continue;
            }
            foreach (string other in excludes)
            {
                if (Given(result, options[other]))
                {
                    result.AddError($"{other} cannot be used with {mode}: {why}");
                    return;
                }
            }
        }
    }

    private static bool Given(CommandResult result, Option option) => result.GetResult(option) is { Implicit: false };
}
