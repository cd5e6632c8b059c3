using System.Numerics;

namespace IronTide.Engine.Paths;

/// <summary>
/// One segment of a centripetal Catmull-Rom spline: the curve from <c>p1</c> to <c>p2</c> shaped by the
/// neighbours <c>p0</c> and <c>p3</c>. Knots are spaced by the square root of the chord lengths, which keeps
/// the curve free of cusps and self-loops when waypoints are unevenly spaced.
/// </summary>
internal static class CentripetalCatmullRom
{
    // Stands in for a zero chord so coincident waypoints do not divide by zero.
    private const float MinimumKnotSpan = 1e-4f;

    /// <summary>The point at <paramref name="u"/> in [0, 1] between p1 (u = 0) and p2 (u = 1).</summary>
    public static Vector3 Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t0 = 0f;
        float t1 = t0 + Span(p0, p1);
        float t2 = t1 + Span(p1, p2);
        float t3 = t2 + Span(p2, p3);
        float t = t1 + (t2 - t1) * u;
        var a1 = Mix(p0, p1, t0, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, t0, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    private static float Span(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), MinimumKnotSpan);

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;
}
