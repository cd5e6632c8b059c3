/*
 * Checks the rule that PreferenceRules adds to loading: a key declared with DeclareCount must hold
 * a whole number from 0 up, whether stored as int or float. The rules go into the FilePreferences
 * constructor, which applies them while it reads the file. A value that breaks the rule is treated
 * like any other bad entry: dropped, named in one warning, and preserved in a copy of the file.
 * The last test looks at the rules object alone.
 */
using System.Text;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>A key declared a count holds a whole number from 0 up; anything else stored under it is a damaged value.</summary>
public sealed class CountRuleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly PreferenceRules _rules = new PreferenceRules().DeclareCount("shells");

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>
    /// The value -0.5 is both negative and a fraction, and the expected reason shows that the sign
    /// decides first. Only 2.5, which is positive, gets the fraction reason.
    /// </summary>
    [Theory]
    [InlineData("""{"int":-1}""", "a count below 0")]
    [InlineData("""{"int":-2147483648}""", "a count below 0")]
    [InlineData("""{"float":-0.5}""", "a count below 0")]
    [InlineData("""{"float":-200}""", "a count below 0")]
    [InlineData("""{"float":2.5}""", "a count stored as a fraction")]
    public void A_count_out_of_its_range_is_dropped_reported_and_the_file_kept_aside(string stored, string reason)
    {
        // The undeclared key flags holds -3 to show that a negative number is refused only for a
        // declared count.
        string file = "{\"version\":1,\"values\":{\"shells\":" + stored + ",\"flags\":{\"int\":-3}}}";
        File.WriteAllText(PrefsPath, file);

        var prefs = new FilePreferences(PrefsPath, _log, _rules);

        Assert.False(prefs.HasKey("shells"));
        Assert.Equal(7, prefs.GetInt("shells", 7));
        Assert.Equal(-3, prefs.GetInt("flags"));
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"shells ({reason})", line.Text, StringComparison.Ordinal);
        string copy = Assert.Single(_folder.FileNames(), n => n != "prefs.json");
        Assert.Contains(copy, line.Text, StringComparison.Ordinal);
        Assert.Equal(Encoding.UTF8.GetBytes(file), File.ReadAllBytes(_folder.File(copy)));

        prefs.Save();
        var reopenLog = new Log();
        // The rules are passed again, so a bad count still in the file would be reported here.
        Assert.False(new FilePreferences(PrefsPath, reopenLog, _rules).HasKey("shells"));
        Assert.Empty(reopenLog.Capture);
    }

    [Theory]
    [InlineData("shells", 0)]
    [InlineData("shells", 3)]
    [InlineData("shells", int.MaxValue)]
    [InlineData("notDeclared", -1)]
    public void A_count_of_0_or_more_and_any_value_of_an_undeclared_key_are_kept(string key, int value)
    {
        File.WriteAllText(PrefsPath, "{\"version\":1,\"values\":{\"" + key + "\":{\"int\":" + value + "}}}");

        var prefs = new FilePreferences(PrefsPath, _log, _rules);

        // The fallback 99 matches none of the stored values, so a dropped value could not pass as
        // a kept one.
        Assert.Equal(value, prefs.GetInt(key, 99));
        Assert.Empty(_log.Capture);
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(600f)]
    public void A_count_kept_as_a_whole_float_is_kept(float value)
    {
        // The invariant culture keeps the number valid JSON under any system locale; 3f is written
        // as 3, without a decimal point.
        File.WriteAllText(PrefsPath, "{\"version\":1,\"values\":{\"shells\":{\"float\":" + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}}");

        var prefs = new FilePreferences(PrefsPath, _log, _rules);

        Assert.Equal(value, prefs.GetFloat("shells", -1f));
        Assert.Empty(_log.Capture);
        Assert.Equal(["prefs.json"], _folder.FileNames());
    }

    [Fact]
    public void The_declared_counts_are_listed_once_each()
    {
        // The field initialiser has already declared shells, so this declares it a second time,
        // while medals is new.
        _rules.DeclareCount("shells").DeclareCount("medals");

        // Sorted first, so the check does not depend on the order in which Counts yields its keys.
        Assert.Equal(["medals", "shells"], _rules.Counts.Order(StringComparer.Ordinal));
    }
}
