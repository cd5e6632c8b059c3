/*
 * Pins down how the command line is read: which values are refused, which options the accepted
 * ones give, the defaults, and what --help and --version print. Each case goes through CommandRun,
 * which hands back the exit code, the output, the error lines and the options, null when there is
 * nothing to launch. Cases are written as one string that Split cuts into arguments. Expected and
 * actual options both pass through Sorted and CommandRun.Describe and are compared as text.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using IronTide.Desktop.CommandLine;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Autopilot;

namespace IronTide.Desktop.Tests.CommandLine;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// Many rows sit just outside a limit whose inner side is accepted in GoodCommandLines: height
    /// 7681 against 7680, level 11 against 10, render scale 49 against 50. Others are texts that
    /// .NET's own parsing can take but the command must not: Enum.TryParse reads "65" and "A,B",
    /// and float parsing reads "NaN" and "1e3". A repeated --level is refused, while --press,
    /// --key, --mouse, --click and --screenshot may be repeated.
    /// </summary>
    [Theory]
    [InlineData("--size 10x10", "--size")]
    [InlineData("--size abc", "--size")]
    [InlineData("--size 1280x7681", "--size")]
    [InlineData("--size 1280x", "--size")]
    [InlineData("--size", "--size")]
    [InlineData("--level 0", "--level")]
    [InlineData("--level 11", "--level")]
    [InlineData("--level x", "--level")]
    [InlineData("--render-scale 49", "--render-scale")]
    [InlineData("--render-scale 101", "--render-scale")]
    [InlineData("--render-scale 0.75", "--render-scale")]
    [InlineData("--screenshot |", "--screenshot")] // an empty path
    [InlineData("--screenshot shot.png@0", "--screenshot")]
    [InlineData("--screenshot shot.png@later", "--screenshot")]
    [InlineData("--press Fire", "--press")]
    [InlineData("--press X@-1", "--press")]
    [InlineData("--press @5", "--press")]
    [InlineData("--press Play@", "--press")]
    [InlineData("--key Q@5-3", "--key")]
    [InlineData("--key NoSuchKey@3", "--key")]
    [InlineData("--key A,B@3", "--key")]
    [InlineData("--key None@3", "--key")]
    [InlineData("--key 65@3", "--key")]
    [InlineData("--key Space@0", "--key")]
    [InlineData("--key Space", "--key")]
    [InlineData("--mouse 6,0", "--mouse")]
    [InlineData("--mouse 6@30", "--mouse")]
    [InlineData("--mouse 6,0,1@30", "--mouse")]
    [InlineData("--mouse x,0@30", "--mouse")]
    [InlineData("--mouse 6,NaN@30", "--mouse")]
    [InlineData("--mouse 6,Infinity@30", "--mouse")]
    [InlineData("--mouse 20000,0@30", "--mouse")]
    [InlineData("--mouse 1e3,0@30", "--mouse")]
    [InlineData("--mouse 6,0@0", "--mouse")]
    [InlineData("--mouse 6,0@90-30", "--mouse")]
    [InlineData("--mouse 6,0@30-", "--mouse")]
    [InlineData("--mouse", "--mouse")]
    [InlineData("--click left", "--click")]
    [InlineData("--click up@10", "--click")]
    [InlineData("--click 0@10", "--click")]
    [InlineData("--click left@10-5", "--click")]
    [InlineData("--click right@-3", "--click")]
    [InlineData("--click @10", "--click")]
    [InlineData("--shadows maybe", "--shadows")]
    [InlineData("--shadows", "--shadows")]
    [InlineData("--log-level loud", "--log-level")]
    [InlineData("--objects 0", "--objects")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--level 2 --level 3", "--level")]
    [InlineData("--record", "--record")]
    [InlineData("--replay run.replay --level 3", "--level cannot be used with --replay")]
    [InlineData("--replay run.replay --press Play@3", "--press cannot be used with --replay")]
    [InlineData("--replay run.replay --record again.replay", "--record cannot be used with --replay")]
    [InlineData("--monkey 0", "--monkey")]
    [InlineData("--monkey 50 --prefs p.json", "--prefs cannot be used with --monkey")]
    [InlineData("--monkey 50 --soak 2", "--soak cannot be used with --monkey")]
    [InlineData("--soak 2 --scene GamePlay", "--scene cannot be used with --soak")]
    [InlineData("--soak 2 --autoplay", "--autoplay cannot be used with --soak")]
    [InlineData("--no-such-flag", "--no-such-flag")]
    [InlineData("GamePlay", "GamePlay")]
    public void A_bad_flag_or_value_prints_one_line_naming_it_and_exits_with_the_usage_code(string commandLine, string named)
    {
        var run = CommandRun.Of(Split(commandLine));

        Assert.Equal(LaunchCommand.UsageError, run.Code);
        Assert.Null(run.Options);
        // One mistake gives one line, even where two flags clash, so the row's second string has
        // to appear in that line.
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("IronTide: ", line);
        Assert.EndsWith(" (see --help)", line);
        Assert.Contains(named, line);
        // Lines of a .NET stack trace start with "   at ", so this shows that the refusal was not
        // a printed exception.
        Assert.DoesNotContain("   at ", line);
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// The rows are dictionary entries, so a command line written twice throws while the data is
    /// built. A single frame becomes a range of one: W@5 gives 5 to 5. The frame is cut off at the
    /// last @, so user@host@4 is "user@host" at frame 4, and me@home/shot.png stays a whole path
    /// with no frame. Mouse buttons are numbered left 0, right 1, middle 2. Names of keys, buttons
    /// and levels are matched in any case. --skill sets Autoplay even without --autoplay.
    /// </summary>
    public static TheoryData<string, string> GoodCommandLines => Rows(new()
    {
        { "", new LaunchOptions() },
        { "--scene GamePlay --level 3", new LaunchOptions { Scene = "GamePlay", Level = 3 } },
        { "--level 10", new LaunchOptions { Level = 10 } },
        { "--size 1920x1080 --fullscreen", new LaunchOptions { Size = (1920, 1080), Fullscreen = true } },
        { "--size 320X7680", new LaunchOptions { Size = (320, 7680) } },
        { "--seed -42 --no-ads --objects 1000", new LaunchOptions { Seed = -42, NoAds = true, Objects = 1000 } },
        { "--shadows off", new LaunchOptions { Shadows = false } },
        { "--render-scale 75 --dynamic-resolution", new LaunchOptions { RenderScalePercent = 75, DynamicResolution = true } },
        { "--render-scale 50", new LaunchOptions { RenderScalePercent = 50 } },
        { "--shadows ON", new LaunchOptions { Shadows = true } },
        { "--screenshot a.png --screenshot out/b.png@120", new LaunchOptions { Screenshots = [("a.png", null), ("out/b.png", 120)] } },
        { "--screenshot me@home/shot.png", new LaunchOptions { Screenshots = [("me@home/shot.png", null)] } },
        { "--press Play@30 --press Fire@2", new LaunchOptions { Presses = [("Fire", 2), ("Play", 30)] } },
        { "--press user@host@4", new LaunchOptions { Presses = [("user@host", 4)] } },
        { "--key space@10-40 --key W@5 --key 1@7", new LaunchOptions { Keys = [(Key.Space, 10, 40), (Key.W, 5, 5), (Key.Digit1, 7, 7)] } },
        { "--key leftcontrol@1-1", new LaunchOptions { Keys = [(Key.LeftControl, 1, 1)] } },
        { "--mouse 6,0@30-90 --mouse 0,-3@90 --mouse -2.5,+1.5@1-1",
            new LaunchOptions { PointerMoves = [(new Vector2(6f, 0f), 30, 90), (new Vector2(0f, -3f), 90, 90), (new Vector2(-2.5f, 1.5f), 1, 1)] } },
        { "--click left@100-160 --click RIGHT@5 --click Middle@7-8",
            new LaunchOptions { PointerHolds = [(0, 100, 160), (1, 5, 5), (2, 7, 8)] } },
        { "--record out/run.replay --scene GamePlay", new LaunchOptions { RecordPath = "out/run.replay", Scene = "GamePlay" } },
        { "--replay run.replay --headless --log-level warning", new LaunchOptions { ReplayPath = "run.replay", Headless = true, LogLevel = LogLevel.Warning } },
        { "--monkey 2000 --seed 4 --scene LevelSelection", new LaunchOptions { MonkeyEvents = 2000, Seed = 4, Scene = "LevelSelection" } },
        { "--soak 3 --no-ads --skill strong", new LaunchOptions { SoakRounds = 3, NoAds = true, Autoplay = AutopilotSkill.Strong } },
        { "--headless --frames 60 --log-level Debug --prefs /tmp/p.json --list-scenes",
            new LaunchOptions { Headless = true, Frames = 60, LogLevel = LogLevel.Debug, PrefsPath = "/tmp/p.json", ListScenes = true } },
    });

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_values_reach_the_launcher_as_options(string commandLine, string expected)
    {
        var run = CommandRun.Of(Split(commandLine));

        Assert.Equal(0, run.Code);
        Assert.Empty(run.ErrorLines);
        Assert.NotNull(run.Options);
        // Text is compared because List has no equality by content, and a failure then shows the
        // option that differs. Sorting is needed here as well: "--press Play@30 --press Fire@2"
        // arrives as Play, Fire, while the expected row lists Fire first.
        Assert.Equal(expected, CommandRun.Describe(Sorted(run.Options)));
    }

    [Fact]
    public void The_defaults_are_a_1280_by_720_window_of_the_main_menu_with_300_showcase_objects()
    {
        var options = CommandRun.Of().Options!;

        Assert.Equal(("MainMenu", (1280, 720), 300, false), (options.Scene, options.Size, options.Objects, options.Fullscreen));
        // Null means that the flag was not given, which is different from a value: "--shadows off"
        // gives false, and no --shadows at all gives null.
        Assert.Null(options.Level);
        Assert.Null(options.Shadows);
        Assert.Null(options.Seed);
    }

    [Fact]
    public void Help_describes_every_flag()
    {
        // The list is kept by hand, so a new flag is checked only once it is added here.
        string[] flags =
        [
            "--scene", "--level", "--size", "--fullscreen", "--seed", "--no-ads", "--shadows", "--objects", "--prefs",
            "--log-level", "--list-scenes", "--headless", "--frames", "--screenshot", "--press", "--key", "--mouse", "--click",
            "--autoplay", "--skill", "--record", "--replay", "--monkey", "--soak", "--help", "--version",
        ];

        var run = CommandRun.Of("--help");

        Assert.Equal(0, run.Code);
        Assert.Null(run.Options);
        var lines = run.Output.Split('\n');
        Assert.All(flags, flag =>
        {
            // The flag must stand between a line start, space or comma and a space, comma, "<" or
            // line end, so a longer flag that starts the same way does not match. Exactly one line
            // may match: help text that names --seed between spaces in the description of another
            // flag would make two matches and fail.
            var line = Assert.Single(lines, l => Regex.IsMatch(l, $@"(^|[ ,]){flag}([ ,<]|$)"));
            // Asks for a gap of two or more blanks between two pieces of text, the space between
            // the flag's column and its description. A line such as "--scene <name>" with nothing
            // after it has single blanks only and fails.
            Assert.Matches(@"\S\s{2,}\S", line.Trim());
        });
    }

    [Fact]
    public void Version_prints_the_version()
    {
        var run = CommandRun.Of("--version");

        Assert.Equal(0, run.Code);
        // Only the start is fixed, so a suffix after the number is allowed.
        Assert.StartsWith("0.1.0", run.Output.Trim());
        Assert.Null(run.Options);
    }

    /// <summary>Rows of a command line and the description of the options it must give (the options type is internal).</summary>
    private static TheoryData<string, string> Rows(Dictionary<string, LaunchOptions> rows)
    {
        // Takes the options as objects and hands xUnit only strings, since a public test method
        // cannot have an internal type in its signature. Each expected value goes through the same
        // Sorted and Describe as the actual one, so the two texts can differ only where the
        // options do.
        var data = new TheoryData<string, string>();
        foreach (var (commandLine, options) in rows)
        {
            data.Add(commandLine, CommandRun.Describe(Sorted(options)));
        }
        return data;
    }

    /// <summary>
    /// Empty entries are dropped, so an empty argument could not be written in a row; a lone "|"
    /// stands for it. "--screenshot |" becomes "--screenshot" and "". An empty command line gives
    /// no arguments, and a value with a space in it cannot be written this way.
    /// </summary>
    private static string[] Split(string commandLine) =>
        commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a == "|" ? "" : a).ToArray();

    /// <summary>Presses in frame order, as the scripted input reads them; the command keeps the order given.</summary>
    private static LaunchOptions Sorted(LaunchOptions o) => o with { Presses = o.Presses.OrderBy(p => p.Frame).ToList() };
}
