/*
 * Checks which paths --prefs accepts and that a refused one leaves the disk as it was. The
 * constructor fills a scratch folder with a regular file and, outside Windows, a named pipe and
 * symbolic links; the cases name these through "{dir}", which Expand replaces. CommandRun shows
 * how the option is read, and GameRun shows that the launched game stops with the same code.
 */
using System.Runtime.InteropServices;
using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Tests.Platform;

namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>
/// --prefs takes the path of a regular file, or of a place where one can be made. Anything else is a
/// usage error, told in one line before anything on disk is touched.
/// </summary>
[Collection(GameRunCollection.Name)]
public sealed class PrefsOptionTests : IDisposable
{
    private readonly ScratchFolder _folder = new("prefs-option");

    /// <summary>
    /// xUnit makes a new instance for each case, so each one gets a fresh folder and Dispose
    /// removes it afterwards.
    /// </summary>
    public PrefsOptionTests()
    {
        File.WriteAllText(_folder.File("regular.json"), "{}");
        if (!OperatingSystem.IsWindows())
        {
            // The mode is octal 644 written in binary, as C# has no octal literals: the owner
            // reads and writes, the others read. mkfifo returns 0 on success.
            if (MakeFifo(_folder.File("fifo.json"), 0b110_100_100) != 0)
            {
                throw new IOException("mkfifo failed");
            }
            File.CreateSymbolicLink(_folder.File("to-folder.json"), _folder.Path);
            // The link's target lies in a folder that does not exist, and that is refused. The
            // plain path {dir}/missing/new.json, whose folder is missing too, is accepted.
            File.CreateSymbolicLink(_folder.File("to-nowhere.json"), _folder.File("gone", "prefs.json"));
            // A relative target is resolved from the link's own folder, not from the working
            // directory.
            File.CreateSymbolicLink(_folder.File("to-regular.json"), "regular.json");
            File.CreateSymbolicLink(_folder.File("to-new.json"), "new.json");
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Paths written with "{dir}" for the test's folder.</summary>
    public static TheoryData<string> BadPaths => new(
    [
        "", " ", "\t", "{dir}/", "{dir}/missing/", "{dir}", "{dir}/.", "{dir}/fifo.json", "/dev/null",
        "{dir}/to-folder.json", "{dir}/to-nowhere.json", "/",
    ]);

    public static TheoryData<string> GoodPaths => new(["{dir}/new.json", "{dir}/missing/new.json", "{dir}/regular.json", "{dir}/to-regular.json", "{dir}/to-new.json"]);

    [UnixTheory]
    [MemberData(nameof(BadPaths))]
    public void A_path_that_is_blank_names_a_folder_or_is_not_a_regular_file_is_a_usage_error(string path)
    {
        var run = CommandRun.Of("--prefs", Expand(path), "--headless");

        Assert.Equal(LaunchCommand.UsageError, run.Code);
        Assert.Null(run.Options);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("IronTide: --prefs needs ", line, StringComparison.Ordinal);
        Assert.EndsWith(" (see --help)", line, StringComparison.Ordinal);
        // Following the dangling link must not have created its target's folder, either as a file
        // or as a directory.
        Assert.False(File.Exists(_folder.File("gone")) || Directory.Exists(_folder.File("gone")));
    }

    [UnixTheory]
    [MemberData(nameof(GoodPaths))]
    public void A_regular_file_a_new_one_or_a_link_to_either_is_taken(string path)
    {
        var run = CommandRun.Of("--prefs", Expand(path));

        Assert.Equal(0, run.Code);
        Assert.Empty(run.ErrorLines);
        Assert.Equal(Expand(path), run.Options!.PrefsPath);
    }

    [UnixTheory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("{dir}/")]
    [InlineData("{dir}")]
    public void The_game_stops_with_the_usage_code_and_one_line_not_a_crash(string path)
    {
        var run = GameRun.Of("--headless", "--frames", "2", "--prefs", Expand(path));

        Assert.Equal(LaunchCommand.UsageError, run.Code);
        var line = Assert.Single(run.ErrorLines);
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
        Assert.Contains("--prefs", line, StringComparison.Ordinal);
        // With the constructor's links and pipe filtered out, only regular.json may remain. A
        // preference file written by the stopped run would show up here.
        Assert.Equal(["regular.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Where(n => !n!.StartsWith("to-", StringComparison.Ordinal) && n != "fifo.json"));
    }

    private string Expand(string path) => path.Replace("{dir}", _folder.Path, StringComparison.Ordinal);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
