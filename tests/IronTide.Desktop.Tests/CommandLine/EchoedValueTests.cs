/*
 * Checks that control and invisible characters from the command line come out of error and log
 * text as visible escapes. The first tests call EchoText.Visible directly. The later ones go
 * through the whole command: CommandRun for values that are refused as they are read, GameRun with
 * the real launcher for an unknown scene and for log lines. Those launches touch process-wide
 * state, so the class has to stay in GameRunCollection.
 */
using IronTide.Desktop.CommandLine;

namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>What an error line echoes of the command line reaches the terminal visible and on one line.</summary>
[Collection(GameRunCollection.Name)]
public sealed class EchoedValueTests
{
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a\nb", @"a\nb")]
    [InlineData("a\r\nb", @"a\r\nb")]
    [InlineData("tab\there", @"tab\there")]
    [InlineData("\u001b[31mred", @"\u001b[31mred")]
    [InlineData("bell\a", @"bell\u0007")]
    [InlineData("del\u007f", @"del\u007f")]
    [InlineData("csi\u009b2J", @"csi\u009b2J")]
    [InlineData("rtl\u202eexe.gnp", @"rtl\u202eexe.gnp")]
    [InlineData("line\u2028sep", @"line\u2028sep")]
    [InlineData("ship \U0001F6A2 ok", "ship \U0001F6A2 ok")]
    [InlineData(@"C:\games\prefs.json", @"C:\games\prefs.json")]
    public void Control_and_invisible_characters_are_shown_as_escapes(string text, string shown)
    {
        Assert.Equal(shown, EchoText.Visible(text));
    }

    [Fact]
    public void Half_of_a_surrogate_pair_is_shown_as_an_escape()
    {
        // Built in code: an attribute argument cannot carry half a pair.
        string text = "half " + (char)0xD800 + " pair";

        Assert.Equal(@"half \ud800 pair", EchoText.Visible(text));
    }

    [Fact]
    public void Line_breaks_can_be_kept_for_text_of_several_lines_while_the_rest_is_escaped()
    {
        Assert.Equal("one\ntwo \\u001b[0m", EchoText.Visible("one\ntwo \u001b[0m", keepLineBreaks: true));
    }

    public static TheoryData<string[], string> BadValues => new()
    {
        { ["--level", "\u001b[31m1"], @"\u001b[31m1" },
        { ["--size", "1280\nx720"], @"1280\nx720" },
        { ["--log-level", "in\rfo"], @"in\rfo" },
        { ["--key", "Sp\u001bace@3"], @"Sp\u001bace" },
        { ["--screenshot", "shot.png@1\n"], @"shot.png@1\n" },
        { ["--no-such\u001b]0;title\u0007"], @"--no-such\u001b]0;title\u0007" },
        { ["GamePlay\n--level"], @"GamePlay\n--level" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_echoed_escaped_on_one_line(string[] args, string shown)
    {
        var run = CommandRun.Of(args);

        Assert.Equal(LaunchCommand.UsageError, run.Code);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(shown, line);
        // The string is searched as a sequence of characters. This catches a raw escape or
        // carriage return, which would not split the line and so would get past the check for a
        // single line.
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Theory]
    [InlineData("Main\nMenu", @"Main\nMenu")]
    [InlineData("\u001b[2JMainMenu", @"\u001b[2JMainMenu")]
    public void An_unknown_scene_is_echoed_escaped_on_one_line(string scene, string shown)
    {
        var run = GameRun.Of("--scene", scene);

        Assert.Equal(LaunchCommand.UsageError, run.Code);
        var line = Assert.Single(run.ErrorLines);
        Assert.Equal($"IronTide: unknown scene \"{shown}\"; --list-scenes shows the names (see --help)", line);
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void Log_lines_that_quote_a_value_from_the_command_line_show_its_escapes()
    {
        string folder = Path.Combine(Path.GetTempPath(), "irontide-echo-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The name matches no button, yet the run ends with code 0: the value shows up in the
            // log text only.
            var run = GameRun.Of("--headless", "--frames", "2", "--prefs", Path.Combine(folder, "prefs.json"), "--press", "\u001b[2JNoSuchButton@1");

            Assert.Equal(0, run.Code);
            Assert.Contains(@"\u001b[2JNoSuchButton", run.Error);
            Assert.DoesNotContain('\u001b', run.Error);
        }
        finally
        {
            // Directory.Delete throws when the folder is missing, and from a finally block that
            // would hide the failure of the test itself.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
