/*
 * Starts the game as a child process and judges it by exit code, output, error text and the files
 * it leaves. Run does the launching: it starts from GameProcess.StartInfo, can hide the display
 * from the child, and gives up after two minutes. Preferences and pictures go to uniquely named
 * temporary paths, so runs do not meet in the same files. One test joins two runs, recording
 * without a display and replaying with one.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using IronTide.Desktop.Tests.Platform;

namespace IronTide.Desktop.Tests.Window;

/// <summary>Runs the built game as a separate process, the way a player or CI starts it.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class DesktopRunTests
{
    [Fact]
    public void Without_a_display_the_game_exits_with_code_2_and_one_line_of_advice()
    {
        string prefs = Path.Combine(Path.GetTempPath(), "irontide-nodisplay-" + Guid.NewGuid().ToString("N") + ".json");
        // Headless mode is not requested, so the game needs a display and has to refuse.
        var run = Run(["--scene", "Showcase", "--frames", "5", "--prefs", prefs], withDisplay: false);

        Assert.Equal(2, run.Code);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("xvfb-run", line);
        Assert.Contains("display", line);
    }

    [DisplayFact]
    public void A_scripted_run_saves_its_screenshot_and_quits_cleanly()
    {
        string folder = Path.Combine(Path.GetTempPath(), "irontide-shot-" + Guid.NewGuid().ToString("N"));
        // The test creates neither folder nor "nested", so the game has to make the whole path
        // before it can save.
        string shot = Path.Combine(folder, "nested", "showcase.png");
        string prefs = Path.Combine(folder, "prefs.json");
        try
        {
            var run = Run(["--scene", "Showcase", "--objects", "40", "--frames", "20", "--screenshot", shot, "--prefs", prefs, "--size", "640x360"], withDisplay: true);

            // Uses a condition with a message instead of an equality check, so a failure shows the
            // child's error text.
            Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Error}");
            Assert.Matches(FrameTimeLine(), run.Error);
            var picture = Picture.Load(shot);
            Assert.Equal((640, 360), (picture.Width, picture.Height));
            // A file of the right size could still hold an empty picture; the count of colours
            // tells a drawn scene from a flat one.
            Assert.True(picture.DistinctColours() > 500, "the screenshot is nearly blank");
        }
        finally
        {
            // The folder exists only if the game got far enough to create it, and deleting a
            // missing one would throw and hide the real failure.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [DisplayFact]
    public void A_screenshot_that_fails_to_save_during_the_run_ends_it_with_code_1()
    {
        string folder = Path.Combine(Path.GetTempPath(), "irontide-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The folder takes files, so the run starts; the picture library cannot write this format.
        string shot = Path.Combine(folder, "showcase.webp");
        try
        {
            var run = Run(["--scene", "Showcase", "--objects", "10", "--frames", "3", "--screenshot", shot, "--prefs", Path.Combine(folder, "prefs.json"), "--size", "320x320"], withDisplay: true);

            // Code 1 marks a failure during the run, unlike the code 2 given when the game cannot
            // start for want of a display.
            Assert.Equal(1, run.Code);
            Assert.Contains($"[Error] Screenshot not saved: could not write {shot}", run.Error, StringComparison.Ordinal);
            Assert.False(File.Exists(shot));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void A_run_recorded_headless_replays_in_the_window_to_the_same_state()
    {
        using var folder = new ScratchFolder("window-replay");
        string tape = folder.File("menu-to-sea.replay");
        var recorded = Run(["--headless", "--no-ads", "--prefs", folder.File("prefs.json"), "--record", tape, "--frames", "240", "--press", "AcceptButton@5",
            "--press", "PlayButton@20", "--press", "Level1Button@40", "--press", "DismissButton@60", "--mouse", "5,-2@70-110", "--key", "Space@70-200"], withDisplay: false);

        // The tape supplies the scene, input and length of the run; only the log level is added.
        var replayed = Run(["--replay", tape, "--log-level", "warning"], withDisplay: true);

        Assert.True(replayed.Code == 0, $"exit code {replayed.Code}: {replayed.Error}");
        Assert.Equal(0, recorded.Code);
        Assert.Contains("result: level=1 outcome=playing", recorded.Output, StringComparison.Ordinal);
        // Compares the complete standard output, so the final state must match as well as the
        // result line.
        Assert.Equal(recorded.Output, replayed.Output);
    }

    /// <summary>
    /// The median may be any number, but the size must be the 640x360 passed with --size, so the
    /// two change together.
    /// </summary>
    [GeneratedRegex(@"Frame time over \d+ frames \(scripted, unpaced, 640x360\): median [\d.]+ ms")]
    private static partial Regex FrameTimeLine();

    private static (int Code, string Output, string Error) Run(string[] args, bool withDisplay)
    {
        var start = GameProcess.StartInfo(args);
        if (!withDisplay)
        {
            // Changes only the child's environment. Both display variables must go, since either
            // could lead it to a display, and the third so that a value set around the tests does
            // not reach the child.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment.Remove("IRONTIDE_SKIP_DISPLAY_CHECK");
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. If reading began only after the wait, a full
        // pipe would block the child and the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            // Takes down child processes too, so that a hung game leaves nothing running behind
            // the tests.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish within two minutes.");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
