using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The meshes of the levels' scenery, composed of generated shapes with the waterline at y 0. Big pieces
/// are seen from hundreds of metres away, so they are built large and simple. The slots each mesh uses
/// are listed on it; <see cref="SceneryPalette"/> fills them.
/// </summary>
public static class SceneryModels
{
    /// <summary>A wooded island with a beach, rocks and palms. Slots: 0 sand, 1 jungle, 2 rock, 3 trunk, 4 palm leaves.</summary>
    public static Mesh Island { get; } = Mesh.Compose("Island",
        MeshPart.At(Ellipsoid(130f, 14f, 90f), new Vector3(0f, -2f, 0f)),
        MeshPart.At(Ellipsoid(86f, 48f, 58f), new Vector3(-8f, 4f, 4f), materialSlot: 1),
        MeshPart.At(Ellipsoid(54f, 32f, 42f), new Vector3(24f, 3f, -8f), materialSlot: 1),
        MeshPart.At(Ellipsoid(30f, 20f, 26f), new Vector3(-36f, 2f, -14f), materialSlot: 1),
        MeshPart.At(Ellipsoid(16f, 11f, 13f), new Vector3(46f, 1f, 22f), materialSlot: 2),
        MeshPart.At(Ellipsoid(11f, 8f, 10f), new Vector3(-54f, 0.5f, 12f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Cylinder(1.8f, 16f), new Vector3(34f, 9f, 28f), new Vector3(0f, 0f, -8f), 3),
        MeshPart.At(Ellipsoid(13f, 3f, 13f), new Vector3(35f, 17f, 28f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cylinder(1.8f, 14f), new Vector3(-28f, 8f, 32f), new Vector3(0f, 0f, 10f), 3),
        MeshPart.At(Ellipsoid(12f, 3f, 12f), new Vector3(-29f, 15f, 32f), materialSlot: 4));

    /// <summary>A stack of sea rocks. Slots: 0 rock, 1 dark rock, 2 pale streaks.</summary>
    public static Mesh Rocks { get; } = Mesh.Compose("Rocks",
        MeshPart.At(PrimitiveShape.Cone(28f, 38f, 7), new Vector3(0f, 15f, 0f)),
        MeshPart.At(PrimitiveShape.Cone(18f, 24f, 6), new Vector3(15f, 8f, 6f), materialSlot: 1),
        MeshPart.At(Ellipsoid(24f, 13f, 20f), new Vector3(-11f, 1f, -4f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(10f, 18f, 9f), new Vector3(-17f, 5f, 9f), new Vector3(0f, 30f, 12f)),
        MeshPart.At(PrimitiveShape.Cone(10f, 6f, 6), new Vector3(0f, 32f, 0f), materialSlot: 2));

    /// <summary>A lighthouse with a keeper's house on a rock. Slots: 0 rock, 1 white, 2 red, 3 dark metal, 4 lamp.</summary>
    public static Mesh Lighthouse { get; } = Mesh.Compose("Lighthouse",
        MeshPart.At(Ellipsoid(40f, 14f, 34f), new Vector3(0f, -1f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(7f, 26f), new Vector3(0f, 18f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(7.1f, 3.5f), new Vector3(0f, 13f, 0f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Cylinder(7.1f, 3.5f), new Vector3(0f, 23f, 0f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Cylinder(9.5f, 0.8f), new Vector3(0f, 31.4f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(5f, 3.4f), new Vector3(0f, 33.5f, 0f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cone(6.4f, 3.2f), new Vector3(0f, 36.8f, 0f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(10f, 6f, 7f), new Vector3(11f, 8f, 4f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(10.6f, 1f, 7.6f), new Vector3(11f, 11.4f, 4f), materialSlot: 2));

    /// <summary>A small fishing boat. Slots: 0 hull, 1 cabin, 2 dark metal, 3 deck.</summary>
    public static Mesh FishingBoat { get; } = Mesh.Compose("Fishing boat",
        MeshPart.At(PrimitiveShape.Box(4.2f, 2f, 11f), new Vector3(0f, 0.4f, -1.5f)),
        MeshPart.At(PrimitiveShape.Wedge(4.2f, 2f, 4.5f), new Vector3(0f, 0.4f, 6.25f)),
        MeshPart.At(PrimitiveShape.Box(4f, 0.15f, 11f), new Vector3(0f, 1.45f, -1.5f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(2.8f, 2.4f, 3.2f), new Vector3(0f, 2.7f, -3.5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(3f, 0.3f, 3.6f), new Vector3(0f, 4.05f, -3.5f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Cylinder(0.3f, 8f), new Vector3(0f, 5.4f, 1.5f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(0.2f, 0.2f, 5.5f), new Vector3(0f, 3.6f, 3.8f), new Vector3(-18f, 0f, 0f), 2));

    /// <summary>A container ship. Slots: 0 hull, 1 white superstructure, 2-4 container colours, 5 funnel.</summary>
    public static Mesh Freighter { get; } = Mesh.Compose("Freighter",
        MeshPart.At(PrimitiveShape.Box(20f, 11f, 100f), new Vector3(0f, 1.5f, -8f)),
        MeshPart.At(PrimitiveShape.Wedge(20f, 11f, 22f), new Vector3(0f, 1.5f, 53f)),
        MeshPart.At(PrimitiveShape.Box(17f, 14f, 11f), new Vector3(0f, 14f, -50f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(20f, 1.2f, 4f), new Vector3(0f, 20f, -46f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(5f, 7f, 5f), new Vector3(0f, 24f, -54f), materialSlot: 5),
        MeshPart.At(PrimitiveShape.Box(17f, 6f, 18f), new Vector3(0f, 10f, 32f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(17f, 9f, 18f), new Vector3(0f, 11.5f, 12f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(17f, 6f, 18f), new Vector3(0f, 10f, -8f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(17f, 9f, 16f), new Vector3(0f, 11.5f, -27f), materialSlot: 2));

    /// <summary>An oil platform on four legs with a derrick, helideck and flare. Slots: 0 legs, 1 decks, 2 derrick, 3 dark metal, 4 flare.</summary>
    public static Mesh OilRig { get; } = Mesh.Compose("Oil rig",
        MeshPart.At(PrimitiveShape.Cylinder(3.4f, 36f), new Vector3(15f, 5f, 15f)),
        MeshPart.At(PrimitiveShape.Cylinder(3.4f, 36f), new Vector3(-15f, 5f, 15f)),
        MeshPart.At(PrimitiveShape.Cylinder(3.4f, 36f), new Vector3(15f, 5f, -15f)),
        MeshPart.At(PrimitiveShape.Cylinder(3.4f, 36f), new Vector3(-15f, 5f, -15f)),
        MeshPart.At(PrimitiveShape.Box(42f, 4f, 42f), new Vector3(0f, 24f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(34f, 5f, 28f), new Vector3(-2f, 30f, -4f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cone(11f, 28f, 4), new Vector3(-8f, 46f, -6f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Cylinder(18f, 1f), new Vector3(13f, 33f, 12f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(1.6f, 1.6f, 26f), new Vector3(14f, 38f, -10f), new Vector3(-25f, 40f, 0f), 0),
        MeshPart.At(PrimitiveShape.Box(1.2f, 1.2f, 22f), new Vector3(-24f, 30f, 16f), new Vector3(-15f, -45f, 0f), 3),
        MeshPart.At(PrimitiveShape.Sphere(4.5f), new Vector3(-31f, 33f, 24f), materialSlot: 4));

    /// <summary>A channel buoy. Slots: 0 body, 1 lamp.</summary>
    public static Mesh Buoy { get; } = Mesh.Compose("Buoy",
        MeshPart.At(PrimitiveShape.Cylinder(2.6f, 1.8f), new Vector3(0f, 0.5f, 0f)),
        MeshPart.At(PrimitiveShape.Cone(2.2f, 3f), new Vector3(0f, 2.9f, 0f)),
        MeshPart.At(PrimitiveShape.Sphere(0.7f), new Vector3(0f, 4.7f, 0f), materialSlot: 1));

    /// <summary>A rusting wreck (tilt it with the prop's roll and sink it). Slots: 0 rust, 1 dark metal.</summary>
    public static Mesh Wreck { get; } = Mesh.Compose("Wreck",
        MeshPart.At(PrimitiveShape.Box(9f, 6f, 36f), new Vector3(0f, 0f, -2f)),
        MeshPart.At(PrimitiveShape.Wedge(9f, 6f, 11f), new Vector3(0f, 0f, 21.5f)),
        MeshPart.At(PrimitiveShape.Box(6f, 5f, 8f), new Vector3(0f, 5.5f, -10f)),
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 15f), new Vector3(0f, 10f, 5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(5f, 0.4f, 0.4f), new Vector3(0f, 15f, 5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(2.4f, 5f), new Vector3(0f, 9f, -14f), materialSlot: 1));

    public static Mesh For(SceneryKind kind) => kind switch
    {
        SceneryKind.Island => Island,
        SceneryKind.Rocks => Rocks,
        SceneryKind.Lighthouse => Lighthouse,
        SceneryKind.FishingBoat => FishingBoat,
        SceneryKind.Freighter => Freighter,
        SceneryKind.OilRig => OilRig,
        SceneryKind.Buoy => Buoy,
        _ => Wreck,
    };

    private static PrimitiveShape Ellipsoid(float x, float y, float z) => new(PrimitiveKind.Sphere, new Vector3(x, y, z));
}
