using System.Numerics;

namespace IronTide.Engine.Paths;

/// <summary>
/// The smooth curve through a fixed list of world points, with an arc-length table so that positions can be
/// asked for by distance along the curve. Immutable: a path whose waypoints move builds a new one.
/// Waypoint i sits at distance <see cref="WaypointDistance"/>(i); a closed curve has one more segment, from
/// the last point back to the first, ending at <see cref="Length"/>.
/// </summary>
internal sealed class SplineGeometry
{
    private readonly Vector3[] _points;
    private readonly float[] _cumulative;

    private SplineGeometry(Vector3[] points, bool closed, int samplesPerSegment)
    {
        _points = points;
        Closed = closed;
        SamplesPerSegment = samplesPerSegment;
        SegmentCount = points.Length < 2 ? 0 : closed ? points.Length : points.Length - 1;
        _cumulative = new float[SegmentCount * samplesPerSegment + 1];
        var previous = points.Length > 0 ? points[0] : Vector3.Zero;
        for (int s = 0; s < SegmentCount; s++)
        {
            for (int k = 1; k <= samplesPerSegment; k++)
            {
                int at = s * samplesPerSegment + k;
                var point = SegmentPoint(s, (float)k / samplesPerSegment);
                _cumulative[at] = _cumulative[at - 1] + Vector3.Distance(previous, point);
                previous = point;
            }
        }
    }

    public bool Closed { get; }

    public int SamplesPerSegment { get; }

    public int WaypointCount => _points.Length;

    public int SegmentCount { get; }

    public float Length => _cumulative[^1];

    public static SplineGeometry Build(ReadOnlySpan<Vector3> points, bool closed, int samplesPerSegment) =>
        new(points.ToArray(), closed, samplesPerSegment);

    public bool Matches(ReadOnlySpan<Vector3> points, bool closed, int samplesPerSegment) =>
        closed == Closed && samplesPerSegment == SamplesPerSegment && points.SequenceEqual(_points);

    public Vector3 Waypoint(int index) => _points[index];

    /// <summary>Distance along the curve of waypoint <paramref name="index"/>; for a closed curve, index = count is the way back to the start.</summary>
    public float WaypointDistance(int index)
    {
        if (SegmentCount == 0)
        {
            return 0f;
        }
        return _cumulative[Math.Clamp(index, 0, SegmentCount) * SamplesPerSegment];
    }

    public Vector3 PointAt(float distance)
    {
        if (_points.Length == 0)
        {
            return Vector3.Zero;
        }
        if (SegmentCount == 0)
        {
            return _points[0];
        }
        var (segment, u) = Locate(distance);
        return SegmentPoint(segment, u);
    }

    /// <summary>Unit direction of travel at <paramref name="distance"/> (zero when the curve has no length).</summary>
    public Vector3 TangentAt(float distance)
    {
        if (SegmentCount == 0)
        {
            return Vector3.Zero;
        }
        var (segment, u) = Locate(distance);
        const float h = 1e-3f;
        float a = MathF.Max(0f, u - h), b = MathF.Min(1f, u + h);
        var d = SegmentPoint(segment, b) - SegmentPoint(segment, a);
        if (d.LengthSquared() < 1e-12f)
        {
            d = _points[(segment + 1) % _points.Length] - _points[segment];
        }
        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>
    /// The index of a sample at <paramref name="distance"/>, or else of the first one past it, found by
    /// halving as the runtime's binary search does (which makes its comparer on first use).
    /// </summary>
    private int FirstAtOrAfter(float distance)
    {
        int lo = 0;
        int hi = _cumulative.Length - 1;
        while (lo <= hi)
        {
            int mid = lo + ((hi - lo) >> 1);
            int order = _cumulative[mid].CompareTo(distance);
            if (order == 0)
            {
                return mid;
            }
            if (order < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return lo;
    }

    private (int Segment, float U) Locate(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        int hi = FirstAtOrAfter(distance);
        // Samples [hi - 1, hi] enclose the distance; the first sample stands alone.
        hi = Math.Clamp(hi, 1, _cumulative.Length - 1);
        int lo = hi - 1;
        float span = _cumulative[hi] - _cumulative[lo];
        float f = span > 0f ? (distance - _cumulative[lo]) / span : 0f;
        int segment = Math.Min(lo / SamplesPerSegment, SegmentCount - 1);
        float u = (lo - segment * SamplesPerSegment + f) / SamplesPerSegment;
        return (segment, Math.Clamp(u, 0f, 1f));
    }

    private Vector3 SegmentPoint(int segment, float u)
    {
        int n = _points.Length;
        var p1 = _points[segment];
        var p2 = _points[(segment + 1) % n];
        Vector3 p0, p3;
        if (Closed)
        {
            p0 = _points[(segment - 1 + n) % n];
            p3 = _points[(segment + 2) % n];
        }
        else
        {
            // Open ends continue straight beyond the first and last waypoints.
            p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
            p3 = segment + 2 < n ? _points[segment + 2] : 2f * p2 - p1;
        }
        if (u <= 0f)
        {
            return p1;
        }
        return u >= 1f ? p2 : CentripetalCatmullRom.Evaluate(p0, p1, p2, p3, u);
    }
}
