namespace IronTide.Desktop.Soak;

/// <summary>
/// The soak run's verdict, level by level, leaving out the first round (it fills caches and compiles code).
/// The counts may never rise above what the level showed in an earlier round. Memory is judged by halves:
/// the rounds after it are split into an earlier and a later half, and the least the level held in the
/// later half may not exceed the least it held in the earlier half by more than <see cref="HeapTolerance"/>
/// (managed heap) or <see cref="ResidentTolerance"/> (resident memory, which goes on growing a little while
/// the runtime compiles hot code and sizes its own heaps). A figure that swings between two values from
/// round to round has the same least in both halves; a leak raises even the least.
/// </summary>
internal static class SoakGrowth
{
    public const double HeapTolerance = 0.02;

    public const double ResidentTolerance = 0.10;

    /// <summary>Each growth, worded for the log; none when the figures held.</summary>
    public static List<string> Find(IReadOnlyList<SoakFigures> figures)
    {
        var growth = new List<string>();
        foreach (var level in figures.Where(f => f.Round >= 2).GroupBy(f => f.Level))
        {
            var rounds = level.OrderBy(f => f.Round).ToList();
            Counts(rounds, growth);
            Memory(rounds, "heap", f => f.Heap, HeapTolerance, growth);
            Memory(rounds, "rss", f => f.Resident, ResidentTolerance, growth);
        }
        return growth;
    }

    private static void Counts(List<SoakFigures> rounds, List<string> growth)
    {
        for (int i = 1; i < rounds.Count; i++)
        {
            foreach (var ((name, value), _) in rounds[i].Named().Zip(rounds[i - 1].Named()))
            {
                if (name is "heap" or "rss")
                {
                    continue;
                }
                long largest = rounds.Take(i).Max(f => Value(f, name));
                var most = rounds.Take(i).Last(f => Value(f, name) == largest);
                if (value > Value(most, name))
                {
                    growth.Add($"{name} grew from {Value(most, name)} to {value} between rounds {most.Round} and {rounds[i].Round} after level {rounds[i].Level}");
                }
            }
        }
    }

    private static void Memory(List<SoakFigures> rounds, string name, Func<SoakFigures, long> of, double tolerance, List<string> growth)
    {
        if (rounds.Count < 2)
        {
            return;
        }
        int split = (rounds.Count + 1) / 2;
        var earlier = rounds.Take(split).ToList();
        var later = rounds.Skip(split).ToList();
        long before = earlier.Min(of);
        long after = later.Min(of);
        if (after > before * (1 + tolerance))
        {
            growth.Add($"{name} grew from {before} to {after} between rounds {Span(earlier)} and {Span(later)} after level {rounds[0].Level}");
        }
    }

    private static long Value(SoakFigures figures, string name) => figures.Named().First(n => n.Name == name).Value;

    private static string Span(List<SoakFigures> rounds) =>
        rounds.Count == 1 ? rounds[0].Round.ToString(System.Globalization.CultureInfo.InvariantCulture) : $"{rounds[0].Round}-{rounds[^1].Round}";
}
