using System.Globalization;

namespace IronTide.Desktop.Rendering;

/// <summary>Frame times of a run (after a few warm-up frames), summarised as median, 90th percentile and mean.</summary>
internal sealed class FrameStats
{
    /// <summary>Frames left out at the start: shader compiles and first uploads make them slow.</summary>
    public const int WarmUpFrames = 10;

    private readonly List<double> _milliseconds = new();
    private int _seen;

    public int Count => _milliseconds.Count;

    /// <summary>Frames added, warm-up ones included.</summary>
    public int Seen => _seen;

    public void Add(double milliseconds)
    {
        if (++_seen > WarmUpFrames)
        {
            _milliseconds.Add(milliseconds);
        }
    }

    public double Median => Percentile(0.5);

    public double Percentile(double fraction)
    {
        if (_milliseconds.Count == 0)
        {
            return 0;
        }
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        return sorted[(int)Math.Clamp(Math.Round(fraction * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    public double Mean => _milliseconds.Count == 0 ? 0 : _milliseconds.Average();

    /// <summary>One line for the log, or null when too few frames ran.</summary>
    public string? Summary(string what) => _milliseconds.Count == 0
        ? null
        : string.Create(CultureInfo.InvariantCulture,
            $"Frame time over {_milliseconds.Count} frames ({what}): median {Median:0.00} ms, 90th percentile {Percentile(0.9):0.00} ms, mean {Mean:0.00} ms");
}
