using System.Numerics;

namespace IronTide.Engine.Rendering.Geometry;

/// <summary>
/// Round shapes made by turning a profile about the Y axis (sphere, cylinder, cone, capsule) and the torus.
/// A profile is a list of strips; each strip is a run of rings (radius, height, outward normal in the
/// radius–height plane) joined smoothly, and separate strips meet at hard edges.
/// </summary>
internal static class RoundGeometry
{
    internal readonly record struct Ring(float Radius, float Y, Vector2 Normal);

    public static void Sphere(GeometryBuilder b, int segments)
    {
        int rings = Math.Max(3, segments / 2);
        var strip = new Ring[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2f + MathF.PI * i / rings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            strip[i] = new Ring(i == 0 || i == rings ? 0f : n.X * 0.5f, n.Y * 0.5f, n);
        }
        Lathe(b, segments, strip);
    }

    public static void Cylinder(GeometryBuilder b, int segments)
    {
        Lathe(b, segments,
            [new(0f, -0.5f, -Vector2.UnitY), new(0.5f, -0.5f, -Vector2.UnitY)],
            [new(0.5f, -0.5f, Vector2.UnitX), new(0.5f, 0.5f, Vector2.UnitX)],
            [new(0.5f, 0.5f, Vector2.UnitY), new(0f, 0.5f, Vector2.UnitY)]);
    }

    public static void Cone(GeometryBuilder b, int segments)
    {
        // Side normal: perpendicular to the slant from the rim (0.5, −0.5) to the apex (0, 0.5).
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        Lathe(b, segments,
            [new(0f, -0.5f, -Vector2.UnitY), new(0.5f, -0.5f, -Vector2.UnitY)],
            [new(0.5f, -0.5f, side), new(0f, 0.5f, side)]);
    }

    /// <summary>A capsule of the given diameter (X) and overall height (Y); the caller stretches Z.</summary>
    public static void Capsule(GeometryBuilder b, float diameter, float height, int segments)
    {
        float r = diameter * 0.5f;
        float half = Math.Max(0f, height * 0.5f - r);
        int capRings = Math.Max(2, segments / 4);
        var strip = new List<Ring>();
        for (int i = 0; i <= capRings; i++)
        {
            float phi = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            strip.Add(new Ring(i == 0 ? 0f : n.X * r, n.Y * r - half, n));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float phi = MathF.PI / 2f * i / capRings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            strip.Add(new Ring(i == capRings ? 0f : n.X * r, n.Y * r + half, n));
        }
        Lathe(b, segments, strip.ToArray());
    }

    /// <summary>A ring of the given outer diameter and tube thickness about Y; the caller stretches Z.</summary>
    public static void Torus(GeometryBuilder b, float outerDiameter, float thickness, int segments)
    {
        float tube = thickness * 0.5f;
        float major = Math.Max(outerDiameter * 0.5f - tube, 0f);
        int around = Math.Max(3, segments);
        int across = Math.Max(3, segments * 3 / 4);
        int first = b.VertexCount;
        for (int i = 0; i <= around; i++)
        {
            float u = MathF.Tau * i / around;
            var radial = new Vector3(MathF.Cos(u), 0f, MathF.Sin(u));
            for (int j = 0; j <= across; j++)
            {
                float v = MathF.Tau * j / across;
                var n = radial * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                b.AddVertex(radial * major + n * tube, n);
            }
        }
        for (int i = 0; i < around; i++)
        {
            for (int j = 0; j < across; j++)
            {
                int a = first + i * (across + 1) + j;
                int c = a + across + 1;
                b.AddQuad(a, a + 1, c + 1, c);
            }
        }
    }

    /// <summary>Turns each strip of rings about Y in <paramref name="segments"/> steps.</summary>
    private static void Lathe(GeometryBuilder b, int segments, params Ring[][] strips)
    {
        int slices = Math.Max(3, segments);
        foreach (var strip in strips)
        {
            int first = b.VertexCount;
            foreach (var ring in strip)
            {
                for (int s = 0; s <= slices; s++)
                {
                    float angle = MathF.Tau * s / slices;
                    float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                    b.AddVertex(new Vector3(ring.Radius * cos, ring.Y, ring.Radius * sin), new Vector3(ring.Normal.X * cos, ring.Normal.Y, ring.Normal.X * sin));
                }
            }
            for (int r = 0; r + 1 < strip.Length; r++)
            {
                for (int s = 0; s < slices; s++)
                {
                    int a = first + r * (slices + 1) + s;
                    int up = a + slices + 1;
                    // Rings of radius 0 (poles, apex) make half of each quad degenerate; the builder drops those.
                    b.AddQuad(a, a + 1, up + 1, up);
                }
            }
        }
    }
}
