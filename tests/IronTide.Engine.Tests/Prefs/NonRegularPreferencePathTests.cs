/*
 * Puts a FIFO, folder, socket or device link where the preference file belongs and checks how
 * FilePreferences reacts, both when the node is there before the store opens and when it replaces
 * the file after a save. UnixNodes makes the node inside a TempFolder, Expected supplies the
 * wording and kind to look for, and FileKinds.Of confirms that the node survived. A last theory
 * checks FileKinds.Of by itself.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>
/// A preference path that is not a regular file (a named pipe, a folder, a socket, a device) is refused
/// with one log line; the store runs in memory and nothing on disk is opened, renamed or written.
/// </summary>
public sealed class NonRegularPreferencePathTests : IDisposable
{
    /// <summary>Only guards against a store that waits on a named pipe for ever; it is not a speed goal.</summary>
    private static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The keys must match UnixNodes.Kinds, or the lookup in a test throws. The link entry expects
    /// SymbolicLink although its text names the target's kind, because the link itself is
    /// classified.
    /// </summary>
    private static readonly Dictionary<string, (FileKind Kind, string Described)> Expected = new()
    {
        ["fifo"] = (FileKind.Fifo, "is a FIFO (named pipe), not a regular file"),
        ["folder"] = (FileKind.Folder, "is a folder, not a regular file"),
        ["socket"] = (FileKind.Socket, "is a socket, not a regular file"),
        ["link to a device"] = (FileKind.SymbolicLink, "is a symbolic link to /dev/null, which is a character device, not a regular file"),
    };

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public static TheoryData<string> Kinds => new(UnixNodes.Kinds);

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    [UnixTheory]
    [MemberData(nameof(Kinds))]
    public async Task A_path_that_is_not_a_regular_file_is_refused_in_one_line_and_left_as_it_is(string kind)
    {
        using var node = UnixNodes.Make(kind, PrefsPath);

        // Opening a FIFO can block until a peer appears, so the constructor runs on a pool thread
        // and WaitAsync fails the test instead of hanging it.
        var prefs = await Task.Run(() => new FilePreferences(PrefsPath, _log)).WaitAsync(OpenLimit);
        prefs.SetInt("rocketCount", 4);
        prefs.Save();
        // The second save shows that the warning is not repeated: the single log line covers the
        // opening and both saves.
        prefs.Save();

        Assert.True(prefs.IsInMemoryOnly);
        Assert.Equal(4, prefs.GetInt("rocketCount"));
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"{PrefsPath} is not used: it {Expected[kind].Described}", line.Text, StringComparison.Ordinal);
        Assert.Equal(["prefs.json"], _folder.FileNames());
        Assert.Equal(Expected[kind].Kind, FileKinds.Of(PrefsPath));
        // The device asked for by its own path gives its own kind, which also shows nothing
        // replaced it through the link.
        Assert.Equal(FileKind.CharacterDevice, FileKinds.Of("/dev/null"));
        if (kind == "folder")
        {
            // Something written into the folder would change neither its kind nor the list of
            // top-level names.
            Assert.Empty(Directory.GetFileSystemEntries(PrefsPath));
        }
    }

    [UnixTheory]
    [MemberData(nameof(Kinds))]
    public void A_file_replaced_after_opening_by_something_else_is_not_saved_over(string kind)
    {
        var prefs = new FilePreferences(PrefsPath, _log);
        prefs.SetInt("healthPacks", 2);
        prefs.Save();
        File.Delete(PrefsPath);
        using var node = UnixNodes.Make(kind, PrefsPath);

        prefs.SetInt("healthPacks", 1);
        prefs.Save();

        // The opening and the first save must log nothing, so this one line belongs to the refused
        // save.
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"{PrefsPath}: it {Expected[kind].Described}", line.Text, StringComparison.Ordinal);
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(["prefs.json"], _folder.FileNames());
        Assert.Equal(Expected[kind].Kind, FileKinds.Of(PrefsPath));
    }

    [UnixTheory]
    [InlineData("fifo", FileKind.Fifo)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("socket", FileKind.Socket)]
    [InlineData("link to a device", FileKind.SymbolicLink)]
    public void File_kinds_are_told_apart_without_opening_the_file(string kind, FileKind expected)
    {
        using var node = UnixNodes.Make(kind, PrefsPath);
        File.WriteAllText(_folder.File("regular"), "x");

        Assert.Equal(expected, FileKinds.Of(PrefsPath));
        Assert.Equal(FileKind.RegularFile, FileKinds.Of(_folder.File("regular")));
        Assert.Equal(FileKind.Missing, FileKinds.Of(_folder.File("missing")));
        // A path that runs through a regular file fails differently from an absent name, yet must
        // count as missing too.
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(_folder.File("regular"), "under")));
    }
}
