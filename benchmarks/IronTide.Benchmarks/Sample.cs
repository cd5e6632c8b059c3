using System.Globalization;

namespace IronTide.Benchmarks;

/// <summary>Measurements of one kind (milliseconds, or any unit), summarised by median and percentiles.</summary>
internal sealed class Sample
{
    private readonly List<double> _values;

    /// <param name="capacity">Values room is made for at once, so that adding them allocates nothing in measured code.</param>
    public Sample(int capacity = 0) => _values = new List<double>(capacity);

    public int Count => _values.Count;

    public void Add(double value) => _values.Add(value);

    public void AddRange(Sample other) => _values.AddRange(other._values);

    public double Median => Percentile(0.5);

    public double Mean => _values.Count == 0 ? 0 : _values.Average();

    public double Min => _values.Count == 0 ? 0 : _values.Min();

    /// <summary>The value below which <paramref name="fraction"/> of the sample lies (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (_values.Count == 0)
        {
            return 0;
        }
        var sorted = _values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>The share of the values that are at most <paramref name="limit"/>.</summary>
    public double ShareAtMost(double limit) => _values.Count == 0 ? 0 : _values.Count(v => v <= limit) / (double)_values.Count;

    /// <summary>"median M, p90 P, mean A" with two decimals.</summary>
    public string Summary(string unit) => string.Create(CultureInfo.InvariantCulture,
        $"median {Median:0.00} {unit}, p90 {Percentile(0.9):0.00} {unit}, mean {Mean:0.00} {unit}");
}
