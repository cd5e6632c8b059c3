/*
 * Launches the game on a preference file with a count below zero and checks that the value is
 * reported and replaced and that the old file is kept.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;
using IronTide.Desktop.Tests.Platform;

namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>The preference file as the launched game opens it: with the game's rules for its counts.</summary>
[Collection(GameRunCollection.Name)]
public sealed class SavedPreferencesLaunchTests : IDisposable
{
    private readonly ScratchFolder _folder = new("launch");

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    [Fact]
    public void A_negative_rocket_count_is_dropped_at_launch_kept_aside_and_the_stock_saved_at_quit()
    {
        File.WriteAllText(PrefsPath, """{"version":1,"values":{"rocketCount":{"int":-1}}}""");

        var run = GameRun.Of("--headless", "--frames", "2", "--prefs", PrefsPath);

        Assert.Equal(0, run.Code);
        Assert.Single(run.ErrorLines, l => l.Contains("rocketCount (a count below 0)", StringComparison.Ordinal));
        // Read through a new FilePreferences, so the 3 comes from the file that the run saved and
        // not from memory.
        Assert.Equal(3, new FilePreferences(PrefsPath, new Log()).GetInt("rocketCount"));
        // The copy's name is left open: it is the one file in the folder besides prefs.json.
        string copy = Assert.Single(Directory.GetFiles(_folder.Path), f => f != PrefsPath);
        Assert.Equal("""{"version":1,"values":{"rocketCount":{"int":-1}}}""", File.ReadAllText(copy));
    }
}
