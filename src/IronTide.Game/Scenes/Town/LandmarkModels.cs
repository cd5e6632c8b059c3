using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// The meshes of the town's landmarks that a street mission sends the player to, ground at y 0 and the
/// front facing +Z like <see cref="TownModels"/>. The slots each mesh uses are listed on it.
/// </summary>
public static class LandmarkModels
{
    /// <summary>The fire station: a hall with two tall bay doors, a drill tower and a white band. Slots: 0 wall, 1 doors, 2 trim, 3 roof.</summary>
    public static Mesh FireStation { get; } = Mesh.Compose("Fire station",
        MeshPart.At(PrimitiveShape.Box(18f, 7f, 10f), new Vector3(0f, 3.5f, 0f)),
        MeshPart.At(PrimitiveShape.Box(3.2f, 11f, 3.2f), new Vector3(-7.6f, 5.5f, -2.5f)),
        MeshPart.At(PrimitiveShape.Box(5f, 4.6f, 0.2f), new Vector3(-3.2f, 2.3f, 5.05f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(5f, 4.6f, 0.2f), new Vector3(3.2f, 2.3f, 5.05f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(18.2f, 0.9f, 10.2f), new Vector3(0f, 5.6f, 0f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(18.6f, 0.4f, 10.6f), new Vector3(0f, 7.2f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(3.6f, 0.4f, 3.6f), new Vector3(-7.6f, 11.2f, -2.5f), materialSlot: 3));

    /// <summary>
    /// The city shop: a three-storey store with a glass front, window bands and a sign over the door, large
    /// enough to stand over a shop front of <see cref="TownModels.Shop"/>. Slots: 0 wall, 1 glass, 2 sign, 3 trim.
    /// </summary>
    public static Mesh CityShop { get; } = Mesh.Compose("City shop",
        MeshPart.At(PrimitiveShape.Box(11.8f, 12.5f, 9.8f), new Vector3(0f, 6.25f, 0f)),
        MeshPart.At(PrimitiveShape.Box(10f, 3f, 0.2f), new Vector3(0f, 1.7f, 4.95f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(10f, 1.6f, 0.2f), new Vector3(0f, 6.2f, 4.95f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(10f, 1.6f, 0.2f), new Vector3(0f, 9.2f, 4.95f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(8f, 1.3f, 0.3f), new Vector3(0f, 4f, 5.05f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(12.2f, 0.5f, 10.2f), new Vector3(0f, 12.6f, 0f), materialSlot: 3));

    /// <summary>A wheelie bin with its lid, 1.1 m tall. Slots: 0 bin, 1 lid and wheels.</summary>
    public static Mesh TrashCan { get; } = Mesh.Compose("Trash can",
        MeshPart.At(PrimitiveShape.Box(0.7f, 1f, 0.8f), new Vector3(0f, 0.55f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.76f, 0.08f, 0.88f), new Vector3(0f, 1.08f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.22f, 0.1f), new Vector3(0.3f, 0.11f, -0.35f), new Vector3(0f, 0f, 90f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.22f, 0.1f), new Vector3(-0.3f, 0.11f, -0.35f), new Vector3(0f, 0f, 90f), 1));

    /// <summary>A run of fence 1 m wide: a post and two rails along X. Slots: 0.</summary>
    public static Mesh FencePanel { get; } = Mesh.Compose("Fence panel",
        MeshPart.At(PrimitiveShape.Box(0.12f, 2f, 0.12f), new Vector3(-0.5f, 1f, 0f)),
        MeshPart.At(PrimitiveShape.Box(1f, 0.08f, 0.06f), new Vector3(0f, 1.7f, 0f)),
        MeshPart.At(PrimitiveShape.Box(1f, 0.08f, 0.06f), new Vector3(0f, 0.6f, 0f)),
        MeshPart.At(PrimitiveShape.Box(1f, 1.5f, 0.02f), new Vector3(0f, 1.05f, 0f)));

    /// <summary>A heap of scrap: crates, sheets and drums tipped together. Slots: 0 rust, 1 dark metal.</summary>
    public static Mesh ScrapHeap { get; } = Mesh.Compose("Scrap heap",
        MeshPart.At(PrimitiveShape.Wedge(5f, 2.2f, 4f), new Vector3(0f, 1.1f, 0f)),
        MeshPart.At(PrimitiveShape.Box(1.6f, 1f, 1.2f), new Vector3(1.2f, 2.4f, 0.3f), new Vector3(10f, 25f, 15f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.9f, 1.3f), new Vector3(-1.6f, 0.9f, 1.6f), new Vector3(80f, 0f, 20f), 1),
        MeshPart.At(PrimitiveShape.Box(2.4f, 0.1f, 1.4f), new Vector3(-0.6f, 2.3f, -0.5f), new Vector3(-20f, 40f, 10f)),
        MeshPart.At(PrimitiveShape.Torus(1f, 0.3f), new Vector3(2.2f, 0.2f, -1.6f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Torus(1f, 0.3f), new Vector3(2.2f, 0.5f, -1.6f), materialSlot: 1));
}
