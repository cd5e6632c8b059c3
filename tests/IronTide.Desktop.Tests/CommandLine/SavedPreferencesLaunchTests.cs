using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>The preference file as the launched game opens it: with the game's rules for its counts.</summary>
[Collection(GameRunCollection.Name)]
public sealed class SavedPreferencesLaunchTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "irontide-launch-" + Guid.NewGuid().ToString("N"));

    public SavedPreferencesLaunchTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void A_negative_rocket_count_is_dropped_at_launch_kept_aside_and_the_stock_saved_at_quit()
    {
        File.WriteAllText(PrefsPath, """{"version":1,"values":{"rocketCount":{"int":-1}}}""");

        var run = GameRun.Of("--headless", "--frames", "2", "--prefs", PrefsPath);

        Assert.Equal(0, run.Code);
        Assert.Single(run.ErrorLines, l => l.Contains("rocketCount (a count below 0)", StringComparison.Ordinal));
        Assert.Equal(3, new FilePreferences(PrefsPath, new Log()).GetInt("rocketCount"));
        string copy = Assert.Single(Directory.GetFiles(_folder), f => f != PrefsPath);
        Assert.Equal("""{"version":1,"values":{"rocketCount":{"int":-1}}}""", File.ReadAllText(copy));
    }
}
