/*
 * Preference files are written by hand into a temporary folder and opened through FilePreferences
 * with the game's own rules, to see which counts survive. One test looks at the loaded values, the
 * log and the copy kept aside; another runs the main menu on a damaged file in a headless host,
 * quits, and reads the file back. Static game and ad state is reset before and after each test.
 */
using System.Text;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Saving;

/// <summary>The counts the game keeps are declared to the preference store, which drops a stored count below 0.</summary>
public sealed class SavedCountsTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test instance, so the check for exactly one extra file cannot pick up
    /// another test's leftovers.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "irontide-counts-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    public SavedCountsTests()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        Directory.Delete(_folder, recursive: true);
    }

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void The_game_declares_its_levels_rockets_health_packs_and_currency_counts()
    {
        // Sorted by ordinal, so declaration order is free, but a count added to the rules must be
        // added here too.
        Assert.Equal(
            ["currency", "healthPacks", "rocketCount", "unlockedLevels"],
            GameLaunch.PreferenceRules().Counts.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("unlockedLevels", -1)]
    [InlineData("rocketCount", -1)]
    [InlineData("rocketCount", int.MinValue)]
    [InlineData("healthPacks", -7)]
    [InlineData("currency", -200)]
    public void A_count_below_0_in_the_file_is_dropped_in_one_log_line_and_the_file_kept_aside(string key, int stored)
    {
        // The valid privacy value beside the bad count shows that only the offending key is
        // dropped, not the whole file.
        string file = "{\"version\":1,\"values\":{\"" + key + "\":{\"int\":" + stored + "},\"privacy\":{\"int\":1}}}";
        File.WriteAllText(PrefsPath, file);

        var prefs = new FilePreferences(PrefsPath, _log, GameLaunch.PreferenceRules());

        Assert.False(prefs.HasKey(key));
        Assert.Equal(1, prefs.GetInt(GameConstants.privacy));
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"{key} (a count below 0)", line.Text, StringComparison.Ordinal);
        string copy = Assert.Single(Directory.GetFiles(_folder), f => f != PrefsPath);
        Assert.StartsWith(PrefsPath + ".corrupt-", copy, StringComparison.Ordinal);
        // The copy must match byte for byte. WriteAllText writes UTF-8 without a byte order mark,
        // so the encoded string is exactly what was on disk.
        Assert.Equal(Encoding.UTF8.GetBytes(file), File.ReadAllBytes(copy));
    }

    [Fact]
    public void A_dropped_rocket_count_is_seeded_again_by_the_menu_and_saved_at_quit_with_the_other_counts_kept()
    {
        File.WriteAllText(PrefsPath, """{"version":1,"values":{"rocketCount":{"int":-1},"healthPacks":{"int":5},"unlockedLevels":{"int":4}}}""");
        var prefs = new FilePreferences(PrefsPath, _log, GameLaunch.PreferenceRules());
        var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Prefs = prefs });
        host.World.AddSystem(new ScriptedAdMediation());

        host.LoadScene(SceneNames.MainMenu);
        host.Step();
        host.Quit();

        // Reopened from disk, so the values prove what quitting saved and not what was in memory:
        // 3 rockets come from the menu's seeding, while 5 and 4 come from the original file.
        var saved = new FilePreferences(PrefsPath, new Log(), GameLaunch.PreferenceRules());
        Assert.Equal((3, 5, 4), (saved.GetInt(GameConstants.rocketCount), saved.GetInt(GameConstants.healthPacks), saved.GetInt(GameConstants.unlockedLevels)));
    }
}
