using System.Numerics;

namespace IronTide.Engine.Rendering;

/// <summary>
/// What a renderer draws: one or more generated shapes placed relative to the renderer's object, each
/// drawn with one of the renderer's material slots. A mesh is immutable and may be shared by any number
/// of renderers.
/// </summary>
public sealed class Mesh
{
    private readonly MeshPart[] _parts;

    public Mesh(string name, IEnumerable<MeshPart> parts)
    {
        Name = name;
        // An array is copied as an array: the enumerable path is generic code over the part type, which
        // precompiled code cannot hold, so the JIT would compile it while the first scene is built.
        _parts = parts is MeshPart[] array ? (MeshPart[])array.Clone() : parts.ToArray();
        if (_parts.Length == 0)
        {
            throw new ArgumentException($"Mesh \"{name}\" needs at least one part.", nameof(parts));
        }
        int slots = 0;
        foreach (var part in _parts)
        {
            if (part.MaterialSlot < 0)
            {
                throw new ArgumentException($"Mesh \"{name}\": material slots start at 0.", nameof(parts));
            }
            slots = Math.Max(slots, part.MaterialSlot + 1);
        }
        MaterialSlotCount = slots;
    }

    public string Name { get; }

    public IReadOnlyList<MeshPart> Parts => _parts;

    /// <summary>The parts as a span, for walks that must not allocate.</summary>
    internal ReadOnlySpan<MeshPart> PartSpan => _parts;

    /// <summary>Slots the parts use: the highest slot number plus one.</summary>
    public int MaterialSlotCount { get; }

    /// <summary>A mesh of the parts of this one that <paramref name="keep"/> keeps, in their order.</summary>
    public Mesh Keeping(string name, Func<MeshPart, bool> keep)
    {
        // Marked first and copied into an array of the kept size: resizing an array of parts is generic code
        // the JIT would compile while the first scene is built.
        var keeps = new bool[_parts.Length];
        int count = 0;
        for (int i = 0; i < _parts.Length; i++)
        {
            keeps[i] = keep(_parts[i]);
            count += keeps[i] ? 1 : 0;
        }
        var kept = new MeshPart[count];
        count = 0;
        for (int i = 0; i < _parts.Length; i++)
        {
            if (keeps[i])
            {
                kept[count++] = _parts[i];
            }
        }
        return new Mesh(name, kept);
    }

    /// <summary>Several shapes as one mesh.</summary>
    public static Mesh Compose(string name, params MeshPart[] parts) => new(name, parts);

    /// <summary>A mesh of one shape at the origin, drawn with slot 0.</summary>
    public static Mesh Of(PrimitiveShape shape) => new(shape.Kind.ToString(), new[] { new MeshPart(shape, Matrix4x4.Identity) });

    public static Mesh Box(Vector3 size) => Of(PrimitiveShape.Box(size));

    public static Mesh Sphere(float diameter) => Of(PrimitiveShape.Sphere(diameter));

    public static Mesh Cylinder(float diameter, float height) => Of(PrimitiveShape.Cylinder(diameter, height));

    public static Mesh Cone(float diameter, float height) => Of(PrimitiveShape.Cone(diameter, height));

    public static Mesh Capsule(float diameter, float height) => Of(PrimitiveShape.Capsule(diameter, height));

    public static Mesh Plane(float width, float length) => Of(PrimitiveShape.Plane(width, length));

    public static Mesh Torus(float outerDiameter, float thickness) => Of(PrimitiveShape.Torus(outerDiameter, thickness));

    public static Mesh Wedge(Vector3 size) => Of(PrimitiveShape.Wedge(size));

    public override string ToString() => $"{Name} ({_parts.Length} parts)";
}
