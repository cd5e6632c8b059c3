/*
 * Checks that FilePreferences follows a symbolic link at its path and works on the file at the end
 * of it. The link lives in one folder and its target in another, so the names found in each folder
 * show where a save, a cleanup or a set-aside copy took place. Most tests run once for each way
 * that MakeLink can build the link, then compare the link's own text with what was written into
 * it. One test covers links that cannot be followed to a usable place, where the preferences stay
 * in memory.
 */
using System.Text.RegularExpressions;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>
/// A preference path that is a symbolic link (a dotfile kept elsewhere) stays a link: reads and saves go
/// to its final target, and the temporary file of a save is made beside the target.
/// </summary>
public sealed partial class LinkedPreferenceFileTests : IDisposable
{
    private const string Stored = """{"version":1,"values":{"rocketCount":{"int":5}}}""";

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    /// <summary>
    /// Both folders must exist before a test runs, because neither writing the target nor creating
    /// a link makes its parent folder.
    /// </summary>
    public LinkedPreferenceFileTests()
    {
        Directory.CreateDirectory(ConfigFolder);
        Directory.CreateDirectory(DotfilesFolder);
    }

    public void Dispose() => _folder.Dispose();

    private string ConfigFolder => _folder.File("config");

    private string DotfilesFolder => _folder.File("dotfiles");

    private string LinkPath => Path.Combine(ConfigFolder, "prefs.json");

    private string TargetPath => Path.Combine(DotfilesFolder, "irontide.json");

    /// <summary>
    /// The name is built from the target's file name, not from that of the link.
    /// </summary>
    [GeneratedRegex(@"^irontide\.json\.corrupt-\d{8}T\d{6}Z(-\d+)?$")]
    private static partial Regex SetAsideName();

    /// <summary>How the link at <see cref="LinkPath"/> reaches <see cref="TargetPath"/>.</summary>
    public static TheoryData<string> Ways => new(["absolute", "relative", "a chain of two links"]);

    [UnixTheory]
    [MemberData(nameof(Ways))]
    public void A_linked_file_is_read_and_saved_through_the_link_which_stays_a_link(string way)
    {
        File.WriteAllText(TargetPath, Stored);
        string linkTarget = MakeLink(way);

        var prefs = new FilePreferences(LinkPath, _log);
        Assert.Equal(5, prefs.GetInt("rocketCount"));
        prefs.SetInt("rocketCount", 4);
        prefs.Save();

        Assert.Empty(_log.Capture);
        // Replacing the file at the link's own path would leave a regular file here and cut the
        // connection to the target.
        Assert.Equal(FileKind.SymbolicLink, FileKinds.Of(LinkPath));
        // Compares the text stored in the link, so a relative link must not come back as an
        // absolute one.
        Assert.Equal(linkTarget, new FileInfo(LinkPath).LinkTarget);
        // Opened by the target path, without the link, to prove that the save arrived there.
        Assert.Equal(4, new FilePreferences(TargetPath, _log).GetInt("rocketCount"));
        Assert.Equal(["prefs.json"], Names(ConfigFolder));
        // The name link is filtered out because only the chain case creates that middle link.
        Assert.Equal(["irontide.json"], Names(DotfilesFolder).Where(n => n != "link").ToArray());
    }

    [UnixTheory]
    [MemberData(nameof(Ways))]
    public void A_temporary_file_left_beside_the_target_by_an_interrupted_save_is_removed(string way)
    {
        File.WriteAllText(TargetPath, Stored);
        // Imitates a save that stopped partway: the marker in the name is what identifies the file
        // as temporary, and the JSON breaks off early.
        File.WriteAllText(TargetPath + FilePreferences.TempMarker + "0123", "{\"vers");
        MakeLink(way);

        // Building the object is enough, since the cleanup happens on load and not on the next
        // save.
        _ = new FilePreferences(LinkPath, _log);

        Assert.Empty(_log.Capture);
        Assert.Equal(["irontide.json"], Names(DotfilesFolder).Where(n => n != "link").ToArray());
    }

    [UnixTheory]
    [MemberData(nameof(Ways))]
    public void A_link_to_a_file_not_made_yet_in_a_folder_that_exists_gets_the_file_made(string way)
    {
        // The target is not written first, so the link dangles; creating a link does not require
        // its target to exist.
        MakeLink(way);

        var prefs = new FilePreferences(LinkPath, _log);
        prefs.SetInt("healthPacks", 2);
        prefs.Save();

        Assert.Empty(_log.Capture);
        Assert.Equal(FileKind.SymbolicLink, FileKinds.Of(LinkPath));
        Assert.Equal(FileKind.RegularFile, FileKinds.Of(TargetPath));
        Assert.Equal(2, new FilePreferences(LinkPath, _log).GetInt("healthPacks"));
    }

    [UnixTheory]
    [InlineData("a folder that does not exist")]
    [InlineData("a loop")]
    public void A_link_that_leads_nowhere_a_file_could_be_made_is_refused_and_left_as_it_is(string where)
    {
        // The loop is a link that points at itself. The other case points into a folder named
        // gone, which is never created.
        string linkTarget = where == "a loop" ? LinkPath : Path.Combine(_folder.Path, "gone", "prefs.json");
        File.CreateSymbolicLink(LinkPath, linkTarget);

        var prefs = new FilePreferences(LinkPath, _log);
        prefs.SetInt("healthPacks", 2);
        prefs.Save();

        Assert.True(prefs.IsInMemoryOnly);
        // One line covers both the load and the save: in memory-only mode the save adds no error
        // of its own.
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"{LinkPath} is not used: it is a symbolic link", line.Text, StringComparison.Ordinal);
        Assert.Equal(linkTarget, new FileInfo(LinkPath).LinkTarget);
        Assert.Equal(["prefs.json"], Names(ConfigFolder));
        // Save creates missing folders for a plain path, but not for the target of a link.
        Assert.False(Directory.Exists(Path.Combine(_folder.Path, "gone")));
    }

    [UnixTheory]
    [MemberData(nameof(Ways))]
    public void A_damaged_target_is_set_aside_beside_it_and_the_link_is_kept(string way)
    {
        File.WriteAllText(TargetPath, "not json");
        string linkTarget = MakeLink(way);

        var prefs = new FilePreferences(LinkPath, _log);
        prefs.SetInt("healthPacks", 1);
        prefs.Save();

        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        // Exactly one further file must lie beside the target: the damaged one under its new name.
        string setAside = Assert.Single(Names(DotfilesFolder), n => n != "irontide.json" && n != "link");
        Assert.Matches(SetAsideName(), setAside);
        Assert.Equal("not json", File.ReadAllText(Path.Combine(DotfilesFolder, setAside)));
        Assert.Equal(linkTarget, new FileInfo(LinkPath).LinkTarget);
        // The save wrote a new file at the target path, which the move had left empty.
        Assert.Equal(1, new FilePreferences(TargetPath, _log).GetInt("healthPacks"));
        Assert.Equal(["prefs.json"], Names(ConfigFolder));
    }

    /// <summary>Makes the link at <see cref="LinkPath"/>; returns what it points at, as written in it.</summary>
    private string MakeLink(string way)
    {
        // The relative text is resolved from the folder that holds the link, so from config it
        // goes up one level and into dotfiles. In the chain case prefs.json points to
        // dotfiles/link, which in turn points to irontide.json next to it.
        string linkTarget = way switch
        {
            "absolute" => TargetPath,
            "relative" => Path.Combine("..", "dotfiles", "irontide.json"),
            _ => Path.Combine(DotfilesFolder, "link"),
        };
        if (way == "a chain of two links")
        {
            File.CreateSymbolicLink(linkTarget, "irontide.json");
        }
        File.CreateSymbolicLink(LinkPath, linkTarget);
        return linkTarget;
    }

    /// <summary>
    /// Lists links and folders as well as files, so any stray entry shows up, and sorts them
    /// because the file system promises no order.
    /// </summary>
    private static string[] Names(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
