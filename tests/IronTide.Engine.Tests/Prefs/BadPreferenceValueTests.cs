/*
 * Checks how a preferences file loads when it is usable apart from one entry. Each test writes
 * prefs.json into a temporary folder and builds a FilePreferences on it; the constructor does the
 * loading, so values, captured log and folder contents can be checked straight after. Two helpers
 * hold the shared checks, one for the surviving values and one for the copy kept aside. xUnit
 * makes a new instance per test case, so folder and log start empty.
 */
using System.Text;
using System.Text.RegularExpressions;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>
/// One value of the wrong type or out of range costs only that value, never the file; the file as it
/// was is kept aside, since the next save leaves the value out.
/// </summary>
public sealed partial class BadPreferenceValueTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    [GeneratedRegex(@"^prefs\.json\.corrupt-\d{8}T\d{6}Z(-\d+)?$")]
    private static partial Regex SetAsideName();

    /// <summary>
    /// The first two integers lie one above int.MaxValue and one below int.MinValue; 3.5e38 passes
    /// the float limit of about 3.4e38, and 1e400 even that of a double. The later cases break the
    /// shape: an entry must be an object holding either int or float, not both and not neither.
    /// </summary>
    [Theory]
    [InlineData("""{"int":2147483648}""")]
    [InlineData("""{"int":-2147483649}""")]
    [InlineData("""{"int":1.5}""")]
    [InlineData("""{"int":true}""")]
    [InlineData("""{"int":null}""")]
    [InlineData("""{"int":"3"}""")]
    [InlineData("""{"float":3.5e38}""")]
    [InlineData("""{"float":1e400}""")]
    [InlineData("""{"float":"NaN"}""")]
    [InlineData("""{"float":[1]}""")]
    [InlineData("""{"int":1,"float":2}""")]
    [InlineData("""{"string":"x"}""")]
    [InlineData("""{}""")]
    [InlineData("""3""")]
    [InlineData("""[3]""")]
    public void A_bad_value_is_dropped_and_reported_and_the_rest_is_kept(string bad)
    {
        // Good entries stand on both sides of the bad one, so the loader must carry on after it as
        // well as keep what came before.
        string file = "{\"version\":1,\"values\":{\"currency\":{\"float\":2.5},\"brokenKey\":" + bad + ",\"unlockedLevels\":{\"int\":7}}}";
        File.WriteAllText(PrefsPath, file);

        var prefs = new FilePreferences(PrefsPath, _log);

        AssertTheGoodValuesAreKept(prefs);
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("brokenKey", line.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("unlockedLevels", line.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("currency", line.Text, StringComparison.Ordinal);
        // Loading leaves the file in place and only adds a copy beside it.
        Assert.Equal(file, File.ReadAllText(PrefsPath));
        string copy = AssertTheFileIsKeptAside(line, Encoding.UTF8.GetBytes(file));

        // The next save leaves the bad value out, so it is reported no more.
        prefs.Save();
        // HasUnsavedChanges was false before this save, yet the save must still rewrite the file,
        // or the bad entry would be reported again in this fresh log.
        var reopenLog = new Log();
        AssertTheGoodValuesAreKept(new FilePreferences(PrefsPath, reopenLog));
        Assert.Empty(reopenLog.Capture);
        Assert.Equal(Encoding.UTF8.GetBytes(file), File.ReadAllBytes(_folder.File(copy)));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xC3 })]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0' })]
    public void A_key_that_is_not_valid_text_is_dropped_and_the_rest_is_kept(byte[] badKey)
    {
        // Joined as bytes, because encoding a C# string could not produce the invalid byte 0xFF.
        byte[] file =
        [
            .. Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"currency\":{\"float\":2.5},\""),
            .. badKey,
            .. Encoding.UTF8.GetBytes("\":{\"int\":1},\"unlockedLevels\":{\"int\":7}}}"),
        ];
        File.WriteAllBytes(PrefsPath, file);

        var prefs = new FilePreferences(PrefsPath, _log);

        AssertTheGoodValuesAreKept(prefs);
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The key cannot be printed as text, so the log line carries this placeholder instead.
        Assert.Contains(PreferencesJson.UnreadableKey, line.Text, StringComparison.Ordinal);
        AssertTheFileIsKeptAside(line, file);
    }

    [Fact]
    public void A_second_damaged_load_keeps_a_second_copy_beside_the_first()
    {
        string file = """{"version":1,"values":{"brokenKey":{"int":"x"}}}""";
        File.WriteAllText(PrefsPath, file);
        // No save comes between the two loads, so both meet the same damage and each must make its
        // own copy.
        _ = new FilePreferences(PrefsPath, _log);
        _ = new FilePreferences(PrefsPath, _log);

        string[] copies = _folder.FileNames().Where(n => n != "prefs.json").ToArray();
        Assert.Equal(2, copies.Length);
        Assert.All(copies, name => Assert.Equal(file, File.ReadAllText(_folder.File(name))));
    }

    /// <summary>The one copy beside the file holds the bytes as they were read, and the log line names it.</summary>
    private string AssertTheFileIsKeptAside(LogLine line, byte[] original)
    {
        string copy = Assert.Single(_folder.FileNames(), n => n != "prefs.json");
        Assert.Matches(SetAsideName(), copy);
        Assert.Equal(original, File.ReadAllBytes(_folder.File(copy)));
        Assert.Contains(copy, line.Text, StringComparison.Ordinal);
        return copy;
    }

    private static void AssertTheGoodValuesAreKept(FilePreferences prefs)
    {
        Assert.Equal(2.5f, prefs.GetFloat("currency"));
        Assert.Equal(7, prefs.GetInt("unlockedLevels"));
        Assert.False(prefs.HasKey("brokenKey"));
        // Dropping a value while loading does not count as a change.
        Assert.False(prefs.HasUnsavedChanges);
    }
}
