/*
 * Run declares each flag with its own value parser, gathers them under one root command and parses
 * the arguments once. Value parsers, mostly from OptionValues, and the cross-flag check in
 * RunModes both report by adding errors to the parse result, so Run decides in one place whether
 * anything may start. With an error it prints the first through UsageLine and never calls the
 * launcher; otherwise the root's action builds a LaunchOptions and the launcher's return value
 * becomes the exit code. The root must have its options, validator and action before Parse is
 * called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Numerics;
using System.Reflection;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Autopilot;

namespace IronTide.Desktop.CommandLine;

/// <summary>
/// The command line: parses the flags into <see cref="LaunchOptions"/> and hands them to the launcher.
/// A bad flag or value prints one line on the error stream and exits with <see cref="UsageError"/>;
/// --help lists the flags, --version prints the version.
/// </summary>
internal static class LaunchCommand
{
    /// <summary>
    /// Kept apart from 0 and 1, which --autoplay uses for a won and a lost level, so a script can
    /// tell a mistyped flag from a lost battle.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>
    /// Inclusive, and used for both the help text and the check of --level, so the two cannot drift
    /// apart.
    /// </summary>
    public const int MaximumLevel = 10;

    /// <summary>
    /// Inclusive: --objects 10000 is accepted and 10001 is a usage error.
    /// </summary>
    public const int MaximumObjects = 10_000;

    private const string ProgramName = "IronTide";

    /// <summary>
    /// Returns the exit code: UsageError for a bad command line, 0 after --version, else whatever
    /// launch returns. The writers are passed in, so the text printed here goes where the caller
    /// chooses.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<LaunchOptions, int> launch)
    {
        // The name is taken as typed, with no value parser to check it. The default repeats the
        // one in LaunchOptions, so change both together.
        var scene = new Option<string>("--scene") { Description = "Scene to start in (see --list-scenes).", HelpName = "NAME", DefaultValueFactory = _ => "MainMenu" };
        // Nullable so that a missing flag stays null, which leaves the game's own level in place.
        var level = new Option<int?>("--level")
        {
            Description = $"Active level (1 to {MaximumLevel}) set before the first scene starts.",
            HelpName = "N",
            CustomParser = r => OptionValues.IntInRange(r, "--level", 1, MaximumLevel),
        };
        // Has no default value factory on purpose of the action below: a default would give the
        // option a result even when the flag is absent, and SizeGiven would then be true on every
        // run. The help text therefore spells the default out by hand.
        var size = new Option<(int Width, int Height)>("--size")
        {
            Description = $"Window size in pixels, each side {OptionValues.MinimumWindowSide} to {OptionValues.MaximumWindowSide}. [default: the size the window had when the game last quit, at first 1280x720]",
            HelpName = "WxH",
            CustomParser = r => OptionValues.Size(r, "--size"),
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Borderless window covering the whole monitor." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers, for a run that can be replayed.", HelpName = "N", CustomParser = r => OptionValues.AnyInt(r, "--seed") };
        var noAds = new Option<bool>("--no-ads") { Description = "Draw no ad overlays (ad requests are still made and logged)." };
        // A string, not a bool: the parser would only take true or false after a bool option.
        var shadows = new Option<string?>("--shadows")
        {
            Description = "Shadows on or off, overriding the saved setting for this run.",
            HelpName = "on|off",
            CustomParser = r => OptionValues.OnOff(r, "--shadows") switch { true => "on", false => "off", null => null },
        };
        // The fallback of 100 only satisfies the non-nullable type. For --render-scale 40 the
        // parser adds an error and yields 100, but Run stops at the error before the value is
        // read.
        var renderScale = new Option<int>("--render-scale")
        {
            Description = "Percentage of the window's width and height the 3D view is drawn at (50 to 100), then stretched; widgets stay sharp. [default: 100]",
            HelpName = "PERCENT",
            DefaultValueFactory = _ => 100,
            CustomParser = r => OptionValues.IntInRange(r, "--render-scale", 50, 100) ?? 100,
        };
        var dynamicResolution = new Option<bool>("--dynamic-resolution")
        {
            Description = "Lower the render scale (down to 50 %) while frames take too long to hold 60 frames a second, and raise it again when they allow.",
        };
        // The 0 after a bad value lies outside the allowed range but never reaches the launcher,
        // because the error added with it ends the run first.
        var objects = new Option<int>("--objects")
        {
            Description = $"Objects spawned by the Showcase scene (1 to {MaximumObjects}).",
            HelpName = "N",
            DefaultValueFactory = _ => 300,
            CustomParser = r => OptionValues.IntInRange(r, "--objects", 1, MaximumObjects) ?? 0,
        };
        var prefs = new Option<string?>("--prefs")
        {
            Description = "Preferences file to use instead of the one in the user's configuration folder.",
            HelpName = "PATH",
            CustomParser = r => OptionValues.PrefsPath(r, "--prefs"),
        };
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
        // The parser sees the values of all occurrences together and returns one list in the order
        // given: a.png@5 and then b.png become (a.png, 5) and (b.png, null).
        var screenshots = Repeatable<List<(string Path, long? Frame)>>(
            "--screenshot", "PATH[@FRAME]", "Save frame FRAME (1 is the first; the last frame when left out) as a PNG file; repeatable.",
            r => OptionValues.Screenshots(r, "--screenshot"));
        // The value is split at its last '@', so a button name may itself contain one: a@b@30
        // presses a@b at frame 30.
        var presses = Repeatable<List<(string Name, long Frame)>>(
            "--press", "NAME@FRAME", "Press the UI button NAME (or the input button of that name) at frame FRAME; repeatable.",
            r => OptionValues.Presses(r, "--press"));
        // A single frame becomes a range of one: Space@10 is held from 10 to 10, and Space@10-40
        // for 31 frames, since both ends count.
        var keys = Repeatable<List<(Key Key, long From, long To)>>(
            "--key", "KEY@FRAME[-FRAME]", "Hold KEY (A, Digit1, Space, LeftControl, Up, F1 …) at a frame or from one frame to another; repeatable.",
            r => OptionValues.Keys(r, "--key"));
        // The distance applies to each frame rather than to the whole range: 6,0@30-90 covers 61
        // frames and moves the pointer 366 pixels in total.
        var moves = Repeatable<List<(Vector2 By, long From, long To)>>(
            "--mouse", "DX,DY@FRAME[-FRAME]", "Move the pointer DX,DY pixels in each frame, at a frame or from one frame to another; repeatable.",
            r => OptionValues.PointerMoves(r, "--mouse"));
        var holds = Repeatable<List<(int Button, long From, long To)>>(
            "--click", "BUTTON@FRAME[-FRAME]", "Hold the mouse button left, right or middle at a frame or from one frame to another; repeatable.",
            r => OptionValues.PointerHolds(r, "--click"));

        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "The autopilot plays the sea battle to its end, then the game quits: exit 0 when the level is won, 1 otherwise.",
        };
        // Always has a value because of its default, so it cannot show by itself whether the
        // autopilot should play; the action reads it only when --autoplay or --soak is given.
        var skill = new Option<AutopilotSkill>("--skill")
        {
            Description = "How well the autopilot plays: weak, fair or strong. [default: fair]",
            HelpName = "weak|fair|strong",
            DefaultValueFactory = _ => AutopilotSkill.Fair,
            CustomParser = r => OptionValues.Skill(r, "--skill"),
        };

        // Only the form of the path is checked while parsing (not blank, no trailing folder
        // separator); whether the file can be written is not known yet.
        var record = new Option<string?>("--record")
        {
            Description = "Record the run's settings and every frame's input to FILE, to be played back later.",
            HelpName = "FILE",
            CustomParser = r => OptionValues.FilePath(r, "--record"),
        };
        var replay = new Option<string?>("--replay")
        {
            Description = "Play back a recorded run with its settings and no other input, to where it ended.",
            HelpName = "FILE",
            CustomParser = r => OptionValues.FilePath(r, "--replay"),
        };
        var monkey = new Option<int?>("--monkey")
        {
            Description = "Exercise the game headless with N random events drawn from the seed, on fresh preferences; report errors and softlocks.",
            HelpName = "N",
            CustomParser = r => OptionValues.PositiveInt(r, "--monkey"),
        };
        var soak = new Option<int?>("--soak")
        {
            Description = "Play levels 1 to 8 with the autopilot N times over, headless, reporting memory and counts after each level.",
            HelpName = "N",
            CustomParser = r => OptionValues.PositiveInt(r, "--soak"),
        };

        // An option missing from this list is rejected as unknown. A new flag needs its
        // declaration, a place here and a line in the action that copies it into LaunchOptions.
        var root = new RootCommand("Iron Tide: man a ship's turret gun and rocket launcher and sink the attacking fleet.")
        {
            scene, level, size, fullscreen, seed, noAds, shadows, renderScale, dynamicResolution, objects, prefs, logLevel, listScenes, headless, frames,
            screenshots, presses, keys, moves, holds, autoplay, skill, record, replay, monkey, soak,
        };
        // Runs as part of Parse, so its errors join those of the value parsers. The map is keyed
        // by flag name and holds a subset of the options: --fullscreen, --headless and
        // --log-level, for example, are not in it.
        root.Validators.Add(result => RunModes.Check(result, new Dictionary<string, Option>
        {
            ["--scene"] = scene, ["--level"] = level, ["--seed"] = seed, ["--no-ads"] = noAds, ["--prefs"] = prefs,
            ["--size"] = size, ["--frames"] = frames, ["--screenshot"] = screenshots, ["--press"] = presses, ["--key"] = keys,
            ["--mouse"] = moves, ["--click"] = holds, ["--autoplay"] = autoplay, ["--skill"] = skill, ["--record"] = record,
            ["--replay"] = replay, ["--monkey"] = monkey, ["--soak"] = soak,
        }));
        // The built-in version option prints the version of whatever started the process; this one prints the game's.
        for (int i = root.Options.Count - 1; i >= 0; i--)
        {
            if (root.Options[i] is VersionOption)
            {
                // Counting down keeps the removal from shifting an entry that has not been visited
                // yet.
                root.Options.RemoveAt(i);
            }
        }
        var version = new Option<bool>("--version") { Description = "Print the version, then exit." };
        // Added only after the built-in option is gone, since both answer to the same name.
        root.Options.Add(version);
        // --version wins over launching. An absent --size falls back to the 1280x720 of a fresh
        // LaunchOptions with SizeGiven false, and absent --shadows stays null so that the saved
        // setting holds. Autoplay doubles as the switch and the skill: --soak 3 alone gives Fair,
        // while --skill strong alone gives null and a person plays.
        root.SetAction(result => result.GetValue(version) ? PrintVersion(output) : launch(new LaunchOptions
        {
            Scene = result.GetValue(scene)!,
            Level = result.GetValue(level),
            Size = result.GetResult(size) is null ? new LaunchOptions().Size : result.GetValue(size),
            SizeGiven = result.GetResult(size) is not null,
            Fullscreen = result.GetValue(fullscreen),
            Seed = result.GetValue(seed),
            NoAds = result.GetValue(noAds),
            Shadows = result.GetValue(shadows) is { } onOff ? onOff == "on" : null,
            RenderScalePercent = result.GetValue(renderScale),
            DynamicResolution = result.GetValue(dynamicResolution),
            Objects = result.GetValue(objects),
            PrefsPath = result.GetValue(prefs),
            LogLevel = result.GetValue(logLevel),
            ListScenes = result.GetValue(listScenes),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Screenshots = result.GetValue(screenshots) ?? [],
            Presses = result.GetValue(presses) ?? [],
            Keys = result.GetValue(keys) ?? [],
            PointerMoves = result.GetValue(moves) ?? [],
            PointerHolds = result.GetValue(holds) ?? [],
            // The soak run's autopilot plays at the skill asked for, like --autoplay's.
            Autoplay = result.GetValue(autoplay) || result.GetValue(soak) is not null ? result.GetValue(skill) : null,
            RecordPath = result.GetValue(record),
            ReplayPath = result.GetValue(replay),
            MonkeyEvents = result.GetValue(monkey),
            SoakRounds = result.GetValue(soak),
        }));

        // No response files: "@" starts the frame of --press, --key, --mouse and --click values, never a file of arguments.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Checked before Invoke so that a mistake yields this one line and exit code instead of
        // the library's own error output. It also comes before --version: --version --level 99 is
        // a usage error.
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine(UsageLine(parsed.Errors[0].Message));
            return UsageError;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>The game's version, as the build stamped it.</summary>
    public static string Version =>
        typeof(LaunchCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(LaunchCommand).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    private static int PrintVersion(TextWriter output)
    {
        output.WriteLine(Version);
        return 0;
    }

    /// <summary>An option that takes one value per occurrence and may be given any number of times.</summary>
    private static Option<T> Repeatable<T>(string name, string helpName, string description, Func<ArgumentResult, T> parse) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Arity = ArgumentArity.OneOrMore,
        AllowMultipleArgumentsPerToken = false,
        CustomParser = r => parse(r),
    };

    /// <summary>
    /// The one line of a usage error: the program's name, the message with whatever it echoes of the
    /// command line made visible (<see cref="EchoText"/>), and the pointer to --help.
    /// </summary>
    public static string UsageLine(string message) => $"{ProgramName}: {EchoText.Visible(message).Trim().TrimEnd('.')} (see --help)";

    /// <summary>
    /// Reads a level name in any case. After an error the returned Info is only a placeholder, as
    /// Run ends before using it.
    /// </summary>
    private static LogLevel ParseLogLevel(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "info";
        // Enum.TryParse also accepts numbers, so text such as "1" would pass as a level; the int
        // test refuses it, and IsDefined refuses results that match no named level.
        if (Enum.TryParse<LogLevel>(text, ignoreCase: true, out var level) && Enum.IsDefined(level) && !int.TryParse(text, out _))
        {
            return level;
        }
        result.AddError($"--log-level must be one of trace, debug, info, warning, error, not \"{text}\"");
        return LogLevel.Info;
    }
}
