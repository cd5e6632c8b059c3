namespace IronTide.Engine.Rendering.Frames;

/// <summary>
/// Round shapes (spheres, cylinders, cones, capsules, tori) with fewer sides, for when they are small on
/// screen: a few pixels across, six sides look the same as sixteen and cost a third of the triangles.
/// Each coarse shape is made once and kept.
/// </summary>
internal sealed class CoarseShapes
{
    /// <summary>Sides of a coarse round shape.</summary>
    public const int Sides = 6;

    private readonly Dictionary<PrimitiveShape, PrimitiveShape> _coarse = new();

    /// <summary>The coarse version of <paramref name="shape"/>, or the shape itself when it is not round or already has as few sides.</summary>
    public PrimitiveShape Of(PrimitiveShape shape)
    {
        if (!IsRound(shape.Kind) || shape.Segments <= Sides)
        {
            return shape;
        }
        if (!_coarse.TryGetValue(shape, out var coarse))
        {
            coarse = shape with { Segments = Sides };
            _coarse[shape] = coarse;
        }
        return coarse;
    }

    private static bool IsRound(PrimitiveKind kind) =>
        kind is PrimitiveKind.Sphere or PrimitiveKind.Cylinder or PrimitiveKind.Cone or PrimitiveKind.Capsule or PrimitiveKind.Torus;
}
