using System.Numerics;
using System.Runtime.CompilerServices;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>The six planes of a view-projection (row-vector layout, depth 0 to 1); tests spheres and boxes against them.</summary>
public readonly struct ViewFrustum
{
    private readonly Planes _planes;

    public ViewFrustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = Normalised(c4 + c1);
        _planes[1] = Normalised(c4 - c1);
        _planes[2] = Normalised(c4 + c2);
        _planes[3] = Normalised(c4 - c2);
        _planes[4] = Normalised(c3);
        _planes[5] = Normalised(c4 - c3);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        foreach (var p in _planes)
        {
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>False only when the axis-aligned box lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 min, Vector3 max)
    {
        foreach (var p in _planes)
        {
            // The box's corner farthest along the plane's normal.
            float x = p.X >= 0f ? max.X : min.X;
            float y = p.Y >= 0f ? max.Y : min.Y;
            float z = p.Z >= 0f ? max.Z : min.Z;
            if (p.X * x + p.Y * y + p.Z * z + p.W < 0f)
            {
                return false;
            }
        }
        return true;
    }

    private static Vector4 Normalised(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
