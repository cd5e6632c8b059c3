namespace IronTide.Desktop.Soak;

/// <summary>
/// The soak run's verdict: after the first round, which fills caches and compiles code, no figure may grow
/// from one round to the next at the same level. The heap and the resident memory may wobble by
/// <see cref="MemoryTolerance"/>; the counts may not grow at all.
/// </summary>
internal static class SoakGrowth
{
    /// <summary>How much more memory one round may show than the round before at the same level.</summary>
    public const double MemoryTolerance = 0.02;

    /// <summary>Each growth, worded for the log; none when the figures held.</summary>
    public static List<string> Find(IReadOnlyList<SoakFigures> figures)
    {
        var growth = new List<string>();
        foreach (var now in figures)
        {
            if (now.Round < 3 || figures.FirstOrDefault(f => f.Round == now.Round - 1 && f.Level == now.Level) is not { } before)
            {
                continue;
            }
            foreach (var ((name, value), (_, was)) in now.Named().Zip(before.Named()))
            {
                bool memory = name is "heap" or "rss";
                double allowed = memory ? was * (1 + MemoryTolerance) : was;
                if (value > allowed)
                {
                    growth.Add($"{name} grew from {was} to {value} between rounds {before.Round} and {now.Round} after level {now.Level}");
                }
            }
        }
        return growth;
    }
}
