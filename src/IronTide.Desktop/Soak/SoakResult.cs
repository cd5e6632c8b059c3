namespace IronTide.Desktop.Soak;

/// <summary>What a soak run measured and found.</summary>
/// <param name="Figures">The figures after each level, in the order they were taken.</param>
/// <param name="Growth">Each figure that grew from one round to the next (<see cref="SoakGrowth"/>).</param>
/// <param name="Failure">Why the run could not play all its rounds, or null.</param>
internal sealed record SoakResult(IReadOnlyList<SoakFigures> Figures, IReadOnlyList<string> Growth, string? Failure)
{
    public bool Passed => Growth.Count == 0 && Failure is null;

    /// <summary>The line that closes the run on the standard output.</summary>
    public string Line() => $"soak: rounds={Figures.Select(f => f.Round).Distinct().Count()} levels={Figures.Count} growth={(Growth.Count == 0 ? "none" : string.Join("; ", Growth))}{(Failure is null ? "" : " failed: " + Failure)}";
}
