/*
 * Draws each of the frame's line strips as quads of two triangles per segment, worked out in
 * OpenGL axes after GlSpace has mirrored the points. Draw flushes raylib's pending batch before it
 * turns culling off and again before it turns it back on, because batched vertices are drawn with
 * the state in force at the flush.
 */
using System.Numerics;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>Line strips as flat bands turned towards the camera, width and colour blended along the strip.</summary>
internal static class LinePass
{
    public static void Draw(RenderFrame frame)
    {
        var eye = GlSpace.Point(frame.Camera.Position);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var line in frame.Lines)
        {
            var points = line.Points;
            // Counts segments: with 4 points, segment 1 blends from 1/3 to 2/3. A one-point strip
            // gives 0 but never enters the loop, so nothing divides by it.
            float total = points.Length - 1;
            for (int i = 0; i + 1 < points.Length; i++)
            {
                var a = GlSpace.Point(points[i]);
                var b = GlSpace.Point(points[i + 1]);
                var along = b - a;
                if (along.LengthSquared() < 1e-10f)
                {
                    continue;
                }
                // Perpendicular to both the segment and the sight line; near zero when the segment
                // points at the eye, hence the fixed fallback.
                var side = Vector3.Cross(along, eye - a);
                side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitY;
                float t0 = i / total, t1 = (i + 1) / total;
                var sa = side * (0.5f * Lerp(line.StartWidth, line.EndWidth, t0));
                var sb = side * (0.5f * Lerp(line.StartWidth, line.EndWidth, t1));
                var ca = Blend(line, t0);
                var cb = Blend(line, t1);
                Rlgl.Begin(DrawMode.Triangles);
                Vertex(a - sa, ca);
                Vertex(b - sb, cb);
                Vertex(b + sb, cb);
                Vertex(a - sa, ca);
                Vertex(b + sb, cb);
                Vertex(a + sa, ca);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Color Blend(LineItem line, float t)
    {
        // The casts drop fractions: halfway from 0 to 255 gives 127.
        var s = line.StartColor;
        var e = line.EndColor;
        return new Color(
            (byte)(s.R + (e.R - s.R) * t),
            (byte)(s.G + (e.G - s.G) * t),
            (byte)(s.B + (e.B - s.B) * t),
            (byte)(s.A + (e.A - s.A) * t));
    }
}
