/*
 * Checks files that are rejected as a whole, because the bytes are not JSON or the top level lacks
 * the expected version and values. Unlike a single bad entry, such damage moves the file: after
 * loading, prefs.json is gone and only the renamed file remains. The caller then gets defaults,
 * and the next save creates a new prefs.json beside the old one. The main test runs that whole
 * path for each entry of the Damage table.
 */
using System.Text;
using System.Text.RegularExpressions;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>A file that cannot be read as a whole is kept aside, reported once, and replaced by the next save.</summary>
public sealed partial class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// Valid as it stands; the table below uses only its first half, which breaks off inside the
    /// JSON.
    /// </summary>
    private const string GoodFile = """{"version":1,"values":{"currency":{"float":200},"unlockedLevels":{"int":3}}}""";

    /// <summary>
    /// Keyed by a readable name, which is what the theory receives; the test looks the bytes up
    /// here. Several cases are valid JSON and fail only on structure: another version number, a
    /// missing version, or values that is not an object.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Damage = new()
    {
        ["garbage bytes"] = [0x00, 0xFF, 0x13, 0x80, 0x7B, 0x22, 0xC3, 0x28, 0x0A, 0xFE],
        ["truncated JSON"] = Encoding.UTF8.GetBytes(GoodFile[..(GoodFile.Length / 2)]),
        ["empty file"] = [],
        ["zero-filled"] = new byte[512],
        ["an array"] = Encoding.UTF8.GetBytes("""[{"int":3}]"""),
        ["a bare string"] = Encoding.UTF8.GetBytes("\"unlockedLevels\""),
        ["no version"] = Encoding.UTF8.GetBytes("""{"values":{"unlockedLevels":{"int":3}}}"""),
        ["another version"] = Encoding.UTF8.GetBytes("""{"version":2,"values":{"unlockedLevels":{"int":3}}}"""),
        ["values not an object"] = Encoding.UTF8.GetBytes("""{"version":1,"values":[3]}"""),
        ["a flat map"] = Encoding.UTF8.GetBytes("""{"unlockedLevels":3,"currency":200.0}"""),
        ["a top-level name that is not text"] = Encoding.UTF8.GetBytes("""{"ver\ud800sion":1,"values":{}}"""),
    };

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public static TheoryData<string> Cases => new(Damage.Keys);

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    [GeneratedRegex(@"^prefs\.json\.corrupt-\d{8}T\d{6}Z(-\d+)?$")]
    private static partial Regex SetAsideName();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_set_aside_defaults_are_served_and_the_next_save_writes_a_good_file(string damage)
    {
        byte[] bytes = Damage[damage];
        File.WriteAllBytes(PrefsPath, bytes);

        var prefs = new FilePreferences(PrefsPath, _log);

        Assert.False(prefs.HasKey("unlockedLevels"));
        // Most cases that mention this key store 3, so getting the fallback 1 shows that nothing
        // was salvaged from the damaged file.
        Assert.Equal(1, prefs.GetInt("unlockedLevels", 1));
        Assert.False(prefs.HasUnsavedChanges);
        // A single name means the file was moved, not copied.
        string setAside = Assert.Single(_folder.FileNames());
        Assert.Matches(SetAsideName(), setAside);
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File(setAside)));
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(setAside, line.Text, StringComparison.Ordinal);

        prefs.SetInt("unlockedLevels", 2);
        prefs.Save();
        var reopenLog = new Log();
        var again = new FilePreferences(PrefsPath, reopenLog);

        Assert.Equal(2, again.GetInt("unlockedLevels"));
        Assert.Empty(reopenLog.Capture);
        // The file set aside and the newly saved one; reopening added no further copy.
        Assert.Equal(2, _folder.FileNames().Length);
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_one_set_aside_before()
    {
        File.WriteAllText(PrefsPath, "first damage");
        _ = new FilePreferences(PrefsPath, _log);
        // The first load moved its file away, so this creates prefs.json anew.
        File.WriteAllText(PrefsPath, "second damage");
        _ = new FilePreferences(PrefsPath, _log);

        string[] names = _folder.FileNames();
        Assert.Equal(2, names.Length);
        Assert.All(names, name => Assert.Matches(SetAsideName(), name));
        // Compared by sorted content, since the names carry a time stamp and do not say which
        // damage they hold.
        Assert.Equal(
            ["first damage", "second damage"],
            names.Select(name => File.ReadAllText(_folder.File(name))).Order(StringComparer.Ordinal));
        Assert.Equal(2, _log.Capture.Count);
    }
}
