/*
 * Feeds hand-made figures to SoakGrowth.Find and compares the growth messages it returns, wording
 * and order included. The cases sit in a dictionary by name; Rounds hands the names to xUnit and
 * the test looks the figures up again.
 */
using IronTide.Desktop.Soak;

namespace IronTide.Desktop.Tests.Soak;

/// <summary>The soak run's rule for growth: counts never above an earlier round, memory not higher in the later half of the rounds.</summary>
public sealed class SoakTests
{
    /// <summary>
    /// The defaults are the same for every round, so a case names only the figures that move.
    /// </summary>
    private static SoakFigures Figures(int round, int level = 1, long heap = 100_000, long rss = 1_000_000, int objects = 50, int components = 80, int handlers = 1, int calls = 3, int routines = 0) =>
        new(round, level, heap, rss, objects, components, handlers, calls, routines);

    /// <summary>
    /// Memory is judged by the lowest value in each half of the rounds: in the slow leak, rounds
    /// 2-4 bottom out at 100000 and 5-7 at 103000, while a swinging heap returns to 100000 in both
    /// halves. Round 1 is left out by its number, not its place in the list: the last case starts
    /// at round 2 and its growth in round 3 is still reported. Counts have no tolerance, so 50 to
    /// 51 is enough, and levels are compared only with themselves.
    /// </summary>
    private static readonly Dictionary<string, (SoakFigures[] Figures, string[] Growth)> Cases = new()
    {
        ["steady"] = ([Figures(1), Figures(2), Figures(3), Figures(4)], []),
        ["memory wobbling within its tolerance"] = ([Figures(1), Figures(2), Figures(3, heap: 101_900, rss: 1_099_000), Figures(4, heap: 100_500)], []),
        ["the heap swinging between two sizes"] = (
            [Figures(1), Figures(2), Figures(3, heap: 104_000), Figures(4), Figures(5, heap: 104_000), Figures(6), Figures(7, heap: 104_000)], []),
        ["a slow leak, 1 % a round"] = (
            [Figures(1), Figures(2), Figures(3, heap: 101_000), Figures(4, heap: 102_000), Figures(5, heap: 103_000), Figures(6, heap: 104_000), Figures(7, heap: 105_000)],
            ["heap grew from 100000 to 103000 between rounds 2-4 and 5-7 after level 1"]),
        ["the first round filling up"] = ([Figures(1, heap: 10, objects: 2), Figures(2), Figures(3)], []),
        ["the heap growing by 3 %"] = ([Figures(1), Figures(2), Figures(3, heap: 103_000)], ["heap grew from 100000 to 103000 between rounds 2 and 3 after level 1"]),
        ["resident memory growing by 12 %"] = ([Figures(1), Figures(2), Figures(3, rss: 1_120_000)], ["rss grew from 1000000 to 1120000 between rounds 2 and 3 after level 1"]),
        ["one object more"] = ([Figures(1), Figures(2), Figures(3), Figures(4, objects: 51)], ["objects grew from 50 to 51 between rounds 3 and 4 after level 1"]),
        ["a handler and a call more"] = (
            [Figures(1), Figures(2), Figures(3, handlers: 2, calls: 4)],
            ["adHandlers grew from 1 to 2 between rounds 2 and 3 after level 1", "delayedCalls grew from 3 to 4 between rounds 2 and 3 after level 1"]),
        ["levels compared with themselves only"] = ([Figures(1, 1), Figures(1, 2, objects: 90), Figures(2, 1), Figures(2, 2, objects: 90), Figures(3, 1), Figures(3, 2, objects: 90)], []),
        ["a routine left running"] = ([Figures(2), Figures(3, routines: 1)], ["routines grew from 0 to 1 between rounds 2 and 3 after level 1"]),
    };

    public static TheoryData<string> Rounds() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Rounds))]
    public void After_the_first_round_no_count_may_rise_and_no_memory_figure_settle_higher(string rounds)
    {
        var (figures, growth) = Cases[rounds];
        Assert.Equal(growth, SoakGrowth.Find(figures));
    }
}
