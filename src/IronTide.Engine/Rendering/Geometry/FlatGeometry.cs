/*
 * Writes flat-faced shapes centred on the origin into a caller's GeometryBuilder, one AddFlat call
 * per face, so that neighbouring faces share no vertices and edges stay hard. Corners need only
 * run in order around a face, because the builder turns each triangle towards its normal. Box and
 * Wedge come out at unit size for the caller to scale, while Plane applies the size itself.
 */
using System.Numerics;

namespace IronTide.Engine.Rendering.Geometry;

/// <summary>Shapes made of flat faces: box, plane and wedge.</summary>
internal static class FlatGeometry
{
    public static void Box(GeometryBuilder b)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3] * 0.5f;
            var v = axes[(axis + 2) % 3] * 0.5f;
            foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = axes[axis] * sign;
                var c = n * 0.5f;
                // For axis 0, u is half of Y and v half of Z, giving the square at x = ±0.5.
                b.AddFlat(n, c - u - v, c + u - v, c + u + v, c - u + v);
            }
        }
    }

    public static void Plane(GeometryBuilder b, Vector3 size)
    {
        float x = size.X * 0.5f, z = size.Z * 0.5f;
        b.AddFlat(Vector3.UnitY, new Vector3(-x, 0f, -z), new Vector3(x, 0f, -z), new Vector3(x, 0f, z), new Vector3(-x, 0f, z));
    }

    public static void Wedge(GeometryBuilder b)
    {
        const float h = 0.5f;
        Vector3 backLeft = new(-h, 0f, -h), backRight = new(h, 0f, -h), tip = new(0f, 0f, h);
        Vector3 up = new(0f, h, 0f);
        b.AddFlat(Vector3.UnitY, backLeft + up, backRight + up, tip + up);
        b.AddFlat(-Vector3.UnitY, backLeft - up, backRight - up, tip - up);
        b.AddFlat(-Vector3.UnitZ, backLeft - up, backRight - up, backRight + up, backLeft + up);
        // The slanted sides face out and forward: perpendicular to the edge from the back corner to the tip.
        var rightNormal = Vector3.Normalize(new Vector3(tip.Z - backRight.Z, 0f, backRight.X - tip.X));
        // The right normal is (1, 0, 0.5) before normalising, and its dot product with the edge
        // (-0.5, 0, 1) is 0.
        var leftNormal = rightNormal with { X = -rightNormal.X };
        b.AddFlat(rightNormal, backRight - up, tip - up, tip + up, backRight + up);
        b.AddFlat(leftNormal, backLeft - up, tip - up, tip + up, backLeft + up);
    }
}
