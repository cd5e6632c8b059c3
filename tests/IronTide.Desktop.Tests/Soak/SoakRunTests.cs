using System.Globalization;
using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Soak;
using IronTide.Desktop.Tests.CommandLine;
using IronTide.Engine.Core;
using IronTide.Game.Autopilot;
using IronTide.Game.Scenes;

namespace IronTide.Desktop.Tests.Soak;

/// <summary>A short soak through the real panels.</summary>
[Collection(GameRunCollection.Name)]
public sealed class SoakRunTests
{
    [Fact]
    public void Three_rounds_of_two_levels_through_the_panels_hold_every_count()
    {
        var output = new StringWriter(CultureInfo.InvariantCulture);
        var options = new LaunchOptions { SoakRounds = 3, NoAds = true, Autoplay = AutopilotSkill.Strong, Seed = 5 };

        var result = new SoakRun(options, GameCatalogue.Create(), new Log(), output, levels: 2).Run(() => false);

        Assert.Null(result.Failure);
        Assert.Equal([(1, 1), (1, 2), (2, 1), (2, 2), (3, 1), (3, 2)], result.Figures.Select(f => (f.Round, f.Level)));
        Assert.Equal(result.Figures.Select(f => f.Line()).Append(result.Line()), output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Memory is shared with the tests running beside this one, so only the counts are judged here; they may not grow at all.
        Assert.All(result.Growth, g => Assert.Matches("^(heap|rss) grew", g));
        Assert.All(result.Figures.Where(f => f.Round > 2), f => Assert.Equal(Counts(result.Figures.First(g => g.Round == 2 && g.Level == f.Level)), Counts(f)));
    }

    private static (int, int, int, int, int) Counts(SoakFigures f) => (f.Objects, f.Components, f.AdHandlers, f.DelayedCalls, f.Routines);
}
