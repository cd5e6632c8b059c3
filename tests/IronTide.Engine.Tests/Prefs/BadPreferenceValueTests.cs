using System.Text;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>One value of the wrong type or out of range costs only that value, never the file.</summary>
public sealed class BadPreferenceValueTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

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
        string file = "{\"version\":1,\"values\":{\"currency\":{\"float\":2.5},\"brokenKey\":" + bad + ",\"unlockedLevels\":{\"int\":7}}}";
        File.WriteAllText(PrefsPath, file);

        var prefs = new FilePreferences(PrefsPath, _log);

        AssertTheGoodValuesAreKept(prefs);
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("brokenKey", line.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("unlockedLevels", line.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("currency", line.Text, StringComparison.Ordinal);
        Assert.Equal(file, File.ReadAllText(PrefsPath));

        // The next save leaves the bad value out, so it is reported no more.
        prefs.Save();
        var reopenLog = new Log();
        AssertTheGoodValuesAreKept(new FilePreferences(PrefsPath, reopenLog));
        Assert.Empty(reopenLog.Capture);
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xC3 })]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0' })]
    public void A_key_that_is_not_valid_text_is_dropped_and_the_rest_is_kept(byte[] badKey)
    {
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
        Assert.Contains(PreferencesJson.UnreadableKey, line.Text, StringComparison.Ordinal);
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    private static void AssertTheGoodValuesAreKept(FilePreferences prefs)
    {
        Assert.Equal(2.5f, prefs.GetFloat("currency"));
        Assert.Equal(7, prefs.GetInt("unlockedLevels"));
        Assert.False(prefs.HasKey("brokenKey"));
        Assert.False(prefs.HasUnsavedChanges);
    }
}
