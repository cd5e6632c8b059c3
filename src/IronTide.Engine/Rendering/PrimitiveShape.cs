using System.Numerics;

namespace IronTide.Engine.Rendering;

/// <summary>
/// One generated shape: its kind, the size of the box it fills (metres, local axes) and the number of
/// segments round shapes are divided into. Shapes compare by value, so equal shapes share one GPU mesh.
/// </summary>
public sealed record PrimitiveShape(PrimitiveKind Kind, Vector3 Size, int Segments = PrimitiveShape.DefaultSegments)
{
    /// <summary>Segments around round shapes unless told otherwise: low-poly keeps software GL fast.</summary>
    public const int DefaultSegments = 16;

    public static PrimitiveShape Box(Vector3 size) => new(PrimitiveKind.Box, size);

    public static PrimitiveShape Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    public static PrimitiveShape Sphere(float diameter, int segments = DefaultSegments) => new(PrimitiveKind.Sphere, new Vector3(diameter), segments);

    public static PrimitiveShape Cylinder(float diameter, float height, int segments = DefaultSegments) =>
        new(PrimitiveKind.Cylinder, new Vector3(diameter, height, diameter), segments);

    public static PrimitiveShape Cone(float diameter, float height, int segments = DefaultSegments) =>
        new(PrimitiveKind.Cone, new Vector3(diameter, height, diameter), segments);

    public static PrimitiveShape Capsule(float diameter, float height, int segments = DefaultSegments) =>
        new(PrimitiveKind.Capsule, new Vector3(diameter, height, diameter), segments);

    public static PrimitiveShape Plane(float width, float length) => new(PrimitiveKind.Plane, new Vector3(width, 0f, length));

    public static PrimitiveShape Torus(float outerDiameter, float thickness, int segments = DefaultSegments) =>
        new(PrimitiveKind.Torus, new Vector3(outerDiameter, thickness, outerDiameter), segments);

    public static PrimitiveShape Wedge(Vector3 size) => new(PrimitiveKind.Wedge, size);

    public static PrimitiveShape Wedge(float x, float y, float z) => Wedge(new Vector3(x, y, z));

    /// <summary>Radius of a sphere about the local origin that holds the whole shape.</summary>
    public float BoundingRadius => Size.Length() * 0.5f;
}
