using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// The meshes of the town and its street furniture, composed of generated shapes with the ground at y 0
/// and the front facing +Z. The slots each mesh uses are listed on it.
/// </summary>
public static class TownModels
{
    /// <summary>A two-storey shop: front towards +Z. Slots: 0 wall, 1 glass, 2 awning, 3 roof.</summary>
    public static Mesh Shop { get; } = Mesh.Compose("Shop",
        MeshPart.At(PrimitiveShape.Box(11f, 8f, 9f), new Vector3(0f, 4f, 0f)),
        MeshPart.At(PrimitiveShape.Box(8f, 2.6f, 0.2f), new Vector3(0f, 1.7f, 4.55f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(2f, 1.4f, 0.2f), new Vector3(-3f, 5.6f, 4.55f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(2f, 1.4f, 0.2f), new Vector3(3f, 5.6f, 4.55f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(9f, 0.2f, 1.8f), new Vector3(0f, 3.4f, 5.3f), new Vector3(14f, 0f, 0f), 2),
        MeshPart.At(PrimitiveShape.Wedge(11.4f, 2.4f, 9.4f), new Vector3(0f, 9.2f, 0f), new Vector3(0f, 90f, 0f), 3));

    /// <summary>A small car, nose to +Z. Slots: 0 paint, 1 glass, 2 tyres.</summary>
    public static Mesh Car { get; } = Mesh.Compose("Car",
        MeshPart.At(PrimitiveShape.Box(1.9f, 0.8f, 4.2f), new Vector3(0f, 0.7f, 0f)),
        MeshPart.At(PrimitiveShape.Box(1.7f, 0.7f, 2.2f), new Vector3(0f, 1.45f, -0.3f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 0.3f), new Vector3(0.95f, 0.35f, 1.3f), new Vector3(0f, 0f, 90f), 2),
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 0.3f), new Vector3(-0.95f, 0.35f, 1.3f), new Vector3(0f, 0f, 90f), 2),
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 0.3f), new Vector3(0.95f, 0.35f, -1.3f), new Vector3(0f, 0f, 90f), 2),
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 0.3f), new Vector3(-0.95f, 0.35f, -1.3f), new Vector3(0f, 0f, 90f), 2));

    /// <summary>An oil barrel. Slots: 0 paint, 1 dark metal.</summary>
    public static Mesh Barrel { get; } = Mesh.Compose("Barrel",
        MeshPart.At(PrimitiveShape.Cylinder(0.9f, 1.3f), new Vector3(0f, 0.65f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(0.94f, 0.08f), new Vector3(0f, 0.4f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.94f, 0.08f), new Vector3(0f, 0.9f, 0f), materialSlot: 1));

    /// <summary>A road barrier across 4 m on two feet. Slots: 0 board, 1 feet.</summary>
    public static Mesh Barrier { get; } = Mesh.Compose("Barrier",
        MeshPart.At(PrimitiveShape.Box(4f, 0.5f, 0.2f), new Vector3(0f, 1f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.2f, 1f, 0.8f), new Vector3(-1.7f, 0.5f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.2f, 1f, 0.8f), new Vector3(1.7f, 0.5f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cone(0.7f, 1f), new Vector3(-1.2f, 0.5f, 0.6f), materialSlot: 0),
        MeshPart.At(PrimitiveShape.Cone(0.7f, 1f), new Vector3(1.2f, 0.5f, 0.6f), materialSlot: 0));

    /// <summary>A street lamp. Slots: 0 dark metal, 1 lamp.</summary>
    public static Mesh StreetLamp { get; } = Mesh.Compose("Street lamp",
        MeshPart.At(PrimitiveShape.Cylinder(0.18f, 5f), new Vector3(0f, 2.5f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.15f, 0.15f, 1.2f), new Vector3(0f, 5f, 0.5f)),
        MeshPart.At(PrimitiveShape.Sphere(0.45f), new Vector3(0f, 4.8f, 1.05f), materialSlot: 1));

    /// <summary>A goal or checkpoint arch over a street 14 m wide. Slots: 0 posts, 1 banner.</summary>
    public static Mesh Arch { get; } = Mesh.Compose("Arch",
        MeshPart.At(PrimitiveShape.Box(0.5f, 6f, 0.5f), new Vector3(-7.2f, 3f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.5f, 6f, 0.5f), new Vector3(7.2f, 3f, 0f)),
        MeshPart.At(PrimitiveShape.Box(14.9f, 1.2f, 0.3f), new Vector3(0f, 5.8f, 0f), materialSlot: 1));

    /// <summary>A signpost whose three arrows are separate objects. Slots: 0 post.</summary>
    public static Mesh SignPost { get; } = Mesh.Compose("Sign post",
        MeshPart.At(PrimitiveShape.Cylinder(0.16f, 3f), new Vector3(0f, 1.5f, 0f)),
        MeshPart.At(PrimitiveShape.Box(3.2f, 1.1f, 0.12f), new Vector3(0f, 3.2f, 0f)));

    /// <summary>One chevron of the arrow sign, pointing +X. Slots: 0 arrow.</summary>
    public static Mesh Chevron { get; } = Mesh.Compose("Chevron",
        MeshPart.At(PrimitiveShape.Box(0.7f, 0.16f, 0.08f), new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0f, -40f)),
        MeshPart.At(PrimitiveShape.Box(0.7f, 0.16f, 0.08f), new Vector3(0f, -0.2f, 0f), new Vector3(0f, 0f, 40f)));

    /// <summary>A small ball, for lights and markers. Slots: 0.</summary>
    public static Mesh Bulb { get; } = Mesh.Compose("Bulb", MeshPart.At(PrimitiveShape.Sphere(0.5f), Vector3.Zero));

    /// <summary>A gull, wings spread. Slots: 0 white.</summary>
    public static Mesh Gull { get; } = Mesh.Compose("Gull",
        MeshPart.At(PrimitiveShape.Capsule(0.25f, 0.7f), Vector3.Zero, new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Box(1.6f, 0.04f, 0.3f), new Vector3(0f, 0.05f, 0f)));
}
