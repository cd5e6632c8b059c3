using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Showcase;

/// <summary>
/// Ships, aircraft and small craft composed of generated shapes. Material slots: 0 the main body,
/// 1 a secondary colour (deck, cabin, fin), 2 the superstructure and turrets, 3 guns and dark metal,
/// 4 glass or lamps. The models face +Z.
/// </summary>
internal static class ShowcaseModels
{
    /// <summary>A destroyer: long hull with a pointed bow, a stepped superstructure with a bridge, mast and funnel, two gun turrets.</summary>
    public static Mesh Warship { get; } = Mesh.Compose("Warship",
        MeshPart.At(PrimitiveShape.Box(7f, 3.2f, 36f), new Vector3(0f, 0f, -2f)),
        MeshPart.At(PrimitiveShape.Wedge(7f, 3.2f, 10f), new Vector3(0f, 0f, 21f)),
        MeshPart.At(PrimitiveShape.Box(6.6f, 0.3f, 44f), new Vector3(0f, 1.7f, 1.5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(5f, 3f, 12f), new Vector3(0f, 3.3f, -3f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(4.2f, 2.4f, 5f), new Vector3(0f, 5.9f, 0f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(4.4f, 0.8f, 1.2f), new Vector3(0f, 6.4f, 2.6f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cylinder(0.5f, 8f), new Vector3(0f, 11f, -1f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(3f, 0.3f, 0.3f), new Vector3(0f, 13.5f, -1f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(2f, 4f), new Vector3(0f, 6f, -7f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(3.2f, 1.4f), new Vector3(0f, 2.5f, 11f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(2.4f, 1.4f, 3f), new Vector3(0f, 3.6f, 11.3f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Cylinder(0.35f, 5f), new Vector3(0f, 3.8f, 14.6f), new Vector3(90f, 0f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(3.2f, 1.4f), new Vector3(0f, 2.5f, -15f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(2.4f, 1.4f, 3f), new Vector3(0f, 3.6f, -15.3f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Cylinder(0.35f, 5f), new Vector3(0f, 3.8f, -18.6f), new Vector3(90f, 0f, 0f), materialSlot: 3));

    /// <summary>A patrol boat: short hull and bow, a cabin with windows, a deck gun.</summary>
    public static Mesh PatrolBoat { get; } = Mesh.Compose("Patrol boat",
        MeshPart.At(PrimitiveShape.Box(3f, 1.4f, 9f), new Vector3(0f, 0f, -1f)),
        MeshPart.At(PrimitiveShape.Wedge(3f, 1.4f, 3.5f), new Vector3(0f, 0f, 5.25f)),
        MeshPart.At(PrimitiveShape.Box(2.2f, 1.5f, 3f), new Vector3(0f, 1.4f, -1.5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(2.3f, 0.5f, 0.6f), new Vector3(0f, 1.7f, 0.1f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cylinder(0.2f, 2.2f), new Vector3(0f, 1.3f, 3.6f), new Vector3(90f, 0f, 0f), materialSlot: 3));

    /// <summary>A fighter jet: fuselage with a nose cone, swept wings and tailplanes, a fin, a canopy.</summary>
    public static Mesh Jet { get; } = Mesh.Compose("Jet",
        MeshPart.At(PrimitiveShape.Capsule(1.4f, 11f), Vector3.Zero, new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cone(1.3f, 2.6f), new Vector3(0f, 0f, 6.4f), new Vector3(90f, 0f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Wedge(9f, 0.25f, 5f), new Vector3(0f, -0.2f, 0f)),
        MeshPart.At(PrimitiveShape.Wedge(4f, 0.2f, 2f), new Vector3(0f, 0f, -4.6f)),
        MeshPart.At(PrimitiveShape.Wedge(2.6f, 0.2f, 2.6f), new Vector3(0f, 1.4f, -4.2f), new Vector3(0f, 0f, 90f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Sphere(1f), new Vector3(0f, 0.6f, 2.5f), materialSlot: 4) with { Local = Matrix4x4.CreateScale(1f, 0.8f, 2.4f) * Matrix4x4.CreateTranslation(0f, 0.6f, 2.5f) },
        MeshPart.At(PrimitiveShape.Cylinder(1f, 0.6f), new Vector3(0f, 0f, -5.6f), new Vector3(90f, 0f, 0f), materialSlot: 3));

    /// <summary>A helicopter body without its main rotor (a child object spins that): cabin, tail boom, tail rotor, skids.</summary>
    public static Mesh Helicopter { get; } = Mesh.Compose("Helicopter",
        MeshPart.At(PrimitiveShape.Capsule(2.6f, 5.5f), Vector3.Zero, new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Sphere(2.2f), new Vector3(0f, 0.2f, 1.9f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cylinder(0.5f, 6f), new Vector3(0f, 0.4f, -5.2f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Wedge(1.8f, 0.2f, 1.4f), new Vector3(0f, 1.2f, -8f), new Vector3(0f, 0f, 90f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.3f, 1.2f), new Vector3(0f, 1.45f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(0.15f, 0.15f, 4.5f), new Vector3(-1.1f, -1.7f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(0.15f, 0.15f, 4.5f), new Vector3(1.1f, -1.7f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(2.4f, 0.12f, 0.12f), new Vector3(0f, -1.3f, 1.2f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(2.4f, 0.12f, 0.12f), new Vector3(0f, -1.3f, -1.2f), materialSlot: 3));

    /// <summary>The main rotor: two crossed blades and a hub.</summary>
    public static Mesh Rotor { get; } = Mesh.Compose("Rotor",
        MeshPart.At(PrimitiveShape.Box(11f, 0.08f, 0.45f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Box(0.45f, 0.08f, 11f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Cylinder(0.6f, 0.3f), Vector3.Zero));

    /// <summary>A channel buoy: a float, a cone top and a lamp.</summary>
    public static Mesh Buoy { get; } = Mesh.Compose("Buoy",
        MeshPart.At(PrimitiveShape.Cylinder(1.4f, 1.2f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Cone(1.2f, 1.6f), new Vector3(0f, 1.4f, 0f)),
        MeshPart.At(PrimitiveShape.Sphere(0.35f), new Vector3(0f, 2.35f, 0f), materialSlot: 4));

    /// <summary>A floating oil drum on its side.</summary>
    public static Mesh Drum { get; } = Mesh.Compose("Drum",
        MeshPart.At(PrimitiveShape.Cylinder(0.9f, 1.3f), Vector3.Zero, new Vector3(0f, 0f, 90f)),
        MeshPart.At(PrimitiveShape.Torus(0.98f, 0.1f), new Vector3(0.3f, 0f, 0f), new Vector3(0f, 0f, 90f), materialSlot: 1));

    /// <summary>A cargo crate.</summary>
    public static Mesh Crate { get; } = Mesh.Of(PrimitiveShape.Box(1.6f, 1.6f, 1.6f));

    /// <summary>A life ring.</summary>
    public static Mesh LifeRing { get; } = Mesh.Of(PrimitiveShape.Torus(1.3f, 0.32f));
}
