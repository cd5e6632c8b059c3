/*
 * Turns a shape description into a finished mesh. Build checks the size, has FlatGeometry or
 * RoundGeometry fill a new GeometryBuilder, stretches the result where needed, and copies it into
 * a MeshGeometry. Scaling comes last because it acts on every vertex added so far.
 */
using System.Numerics;

namespace IronTide.Engine.Rendering.Geometry;

/// <summary>Generates the triangles of a <see cref="PrimitiveShape"/>.</summary>
public static class PrimitiveGeometry
{
    /// <exception cref="ArgumentException">A size component is negative, or zero where the shape needs it.</exception>
    public static MeshGeometry Build(PrimitiveShape shape)
    {
        var size = shape.Size;
        bool flat = shape.Kind == PrimitiveKind.Plane;
        // Only a plane may have zero height. NaN passes the comparisons, so the finite-length test
        // is what rejects it, along with infinity.
        if (size.X <= 0f || size.Z <= 0f || (flat ? size.Y < 0f : size.Y <= 0f) || !float.IsFinite(size.Length()))
        {
            throw new ArgumentException($"{shape.Kind} needs a positive size, not {size}.", nameof(shape));
        }
        int segments = Math.Clamp(shape.Segments, 3, 128);
        var b = new GeometryBuilder();
        switch (shape.Kind)
        {
            case PrimitiveKind.Box:
                FlatGeometry.Box(b);
                b.Scale(size);
                break;
            case PrimitiveKind.Plane:
                // Built at final size, since Scale would divide the normal by a Y that may be 0.
                FlatGeometry.Plane(b, size);
                break;
            case PrimitiveKind.Wedge:
                FlatGeometry.Wedge(b);
                b.Scale(size);
                break;
            case PrimitiveKind.Sphere:
                RoundGeometry.Sphere(b, segments);
                b.Scale(size);
                break;
            case PrimitiveKind.Cylinder:
                RoundGeometry.Cylinder(b, segments);
                b.Scale(size);
                break;
            case PrimitiveKind.Cone:
                RoundGeometry.Cone(b, segments);
                b.Scale(size);
                break;
            case PrimitiveKind.Capsule:
                // Built with its real diameter and height so the caps stay round in X and Y; only
                // Z is stretched, by 2 for a size of (1, 3, 2).
                RoundGeometry.Capsule(b, size.X, size.Y, segments);
                b.Scale(new Vector3(1f, 1f, size.Z / size.X));
                break;
            case PrimitiveKind.Torus:
                RoundGeometry.Torus(b, size.X, size.Y, segments);
                b.Scale(new Vector3(1f, 1f, size.Z / size.X));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape.Kind, "Unknown primitive kind.");
        }
        return b.Build();
    }
}
