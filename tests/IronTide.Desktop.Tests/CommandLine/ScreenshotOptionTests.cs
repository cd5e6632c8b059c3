/*
 * Checks that the --screenshot target is tested before the game runs. A path that cannot be
 * written gives one exact error line and the usage code, and a path in folders still to be made is
 * accepted. The preference file tells whether the run took place: it is missing after a refusal
 * and present after an accepted run.
 */
using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Tests.Platform;

namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>A screenshot that cannot be written stops the game before the run, with one line and the usage code.</summary>
[Collection(GameRunCollection.Name)]
public sealed class ScreenshotOptionTests : IDisposable
{
    private readonly ScratchFolder _folder = new("shot-option");

    public ScreenshotOptionTests()
    {
        File.WriteAllText(_folder.File("file.txt"), "a file, not a folder");
    }

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>Paths written with "{dir}" for the test's folder, and what the line says about them.</summary>
    public static TheoryData<string, string> Unwritable => new()
    {
        { "/proc/x.png", "it lies in /proc, a folder that does not take new files" },
        { "/proc/no/such/x.png", "it lies in /proc, a folder that does not take new files" },
        { "{dir}/file.txt/x.png", "it lies under {dir}/file.txt, which is a regular file, not a folder" },
        { "{dir}/file.txt/deeper/x.png@3", "it lies under {dir}/file.txt, which is a regular file, not a folder" },
        { "{dir}", "it is a folder" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_screenshot_that_cannot_be_written_is_a_usage_error_before_the_run(string path, string said)
    {
        // The first screenshot is acceptable, so the single error line has to come from the
        // second: each path given is checked, not just the first.
        var run = GameRun.Of("--headless", "--frames", "2", "--prefs", PrefsPath, "--screenshot", "ok.png", "--screenshot", Expand(path));

        Assert.Equal(LaunchCommand.UsageError, run.Code);
        var line = Assert.Single(run.ErrorLines);
        // The message leaves out the frame, so "x.png@3" is shown as "x.png". The split comes
        // before Expand, so an @ in the scratch folder's own path cannot cut it short.
        string shown = Expand(path.Split('@')[0]);
        Assert.Equal($"IronTide: --screenshot cannot write \"{shown}\": {Expand(said)} (see --help)", line);
        Assert.False(File.Exists(PrefsPath), "the run went ahead");
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_screenshot_in_folders_still_to_be_made_under_one_that_takes_files_is_accepted()
    {
        var run = GameRun.Of("--headless", "--frames", "2", "--prefs", PrefsPath, "--screenshot", _folder.File("new", "nested", "shot.png"));

        Assert.Equal(0, run.Code);
        Assert.True(File.Exists(PrefsPath));
        // The folder "new" must be absent: neither the check of the path nor this headless run may
        // create it. Sorting makes the result independent of the order in which the file system
        // lists entries.
        Assert.Equal(["file.txt", "prefs.json"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private string Expand(string text) => text.Replace("{dir}", _folder.Path, StringComparison.Ordinal);
}
