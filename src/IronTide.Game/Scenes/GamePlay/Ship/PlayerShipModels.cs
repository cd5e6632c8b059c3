using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The meshes of the player's gunboat, composed of generated shapes, facing +Z with the waterline at y 0.
/// The hull carries the deck, the superstructure aft and the bow fittings; the turret, its two gun barrels,
/// the rocket pod and the rocket resting in it are separate meshes so they can turn, recoil and hide.
/// </summary>
public static class PlayerShipModels
{
    /// <summary>Hull slots: 0 hull paint, 1 deck, 2 superstructure, 3 dark metal, 4 glass, 5 signal red, 6 white.</summary>
    public const int HullPaintSlot = 0;

    // The foredeck's edge runs from the beam (x ±4.35 at z 10) to the stem (x 0 at z 22.9).
    private static readonly float BowRailYaw = MathF.Atan2(4.35f, 12.9f) * 180f / MathF.PI;
    private static readonly float BowRailLength = MathF.Sqrt(4.35f * 4.35f + 12.9f * 12.9f);

    public static Mesh Hull { get; } = Mesh.Compose("Player hull",
        // Hull and bow, deck plates on top, a dark sheer strake along the deck edge.
        MeshPart.At(PrimitiveShape.Box(9f, 4f, 30f), new Vector3(0f, 0.5f, -5f)),
        MeshPart.At(PrimitiveShape.Wedge(9f, 4f, 13f), new Vector3(0f, 0.5f, 16.5f)),
        MeshPart.At(PrimitiveShape.Box(9.08f, 0.32f, 30f), new Vector3(0f, 2.3f, -5f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Wedge(9.08f, 0.32f, 13.08f), new Vector3(0f, 2.3f, 16.52f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(8.7f, 0.2f, 30f), new Vector3(0f, 2.55f, -5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Wedge(8.7f, 0.2f, 12.9f), new Vector3(0f, 2.55f, 16.45f), materialSlot: 1),
        // Deck markings: a white line down the middle of the foredeck.
        MeshPart.At(PrimitiveShape.Box(0.25f, 0.04f, 11f), new Vector3(0f, 2.67f, 15f), materialSlot: 6),
        // Rails along the foredeck edges and the waist.
        MeshPart.At(PrimitiveShape.Box(0.08f, 0.08f, BowRailLength), new Vector3(2.2f, 3.5f, 16.45f), new Vector3(0f, -BowRailYaw, 0f), 6),
        MeshPart.At(PrimitiveShape.Box(0.08f, 0.08f, BowRailLength), new Vector3(-2.2f, 3.5f, 16.45f), new Vector3(0f, BowRailYaw, 0f), 6),
        MeshPart.At(PrimitiveShape.Box(0.08f, 0.08f, 13f), new Vector3(4.3f, 3.5f, 3.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.08f, 0.08f, 13f), new Vector3(-4.3f, 3.5f, 3.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(4.3f, 3.05f, -2.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(4.3f, 3.05f, 3.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(4.3f, 3.05f, 9.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(-4.3f, 3.05f, -2.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(-4.3f, 3.05f, 3.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(-4.3f, 3.05f, 9.5f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(2.2f, 3.05f, 16.4f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.9f, 0.1f), new Vector3(-2.2f, 3.05f, 16.4f), materialSlot: 6),
        // Bow fittings: anchor windlass, bollards, a hatch, the jackstaff with its flag.
        MeshPart.At(PrimitiveShape.Box(1.8f, 0.8f, 1.2f), new Vector3(0f, 3.05f, 17f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(0.55f, 0.7f), new Vector3(2.4f, 3.0f, 13.5f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(0.55f, 0.7f), new Vector3(-2.4f, 3.0f, 13.5f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(1.6f, 0.3f, 1.6f), new Vector3(-2.2f, 2.8f, 19f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(0.14f, 3.4f), new Vector3(0f, 4.2f, 22.2f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(0.05f, 0.9f, 1.5f), new Vector3(0f, 5.4f, 21.5f), materialSlot: 5),
        // Superstructure aft of the turret: deckhouse, bridge with windows, mast with radar, funnel.
        MeshPart.At(PrimitiveShape.Box(6.4f, 3.4f, 11f), new Vector3(0f, 4.2f, -12f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(5.6f, 2.4f, 5f), new Vector3(0f, 7.1f, -9.8f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(5.3f, 0.8f, 0.12f), new Vector3(0f, 7.5f, -7.25f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cylinder(0.4f, 7f), new Vector3(0f, 11.5f, -11f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(3.2f, 0.3f, 0.5f), new Vector3(0f, 13.6f, -11f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(2.2f, 3.4f), new Vector3(0f, 7.6f, -15.5f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(6.5f, 0.35f, 0.6f), new Vector3(0f, 5.5f, -6.7f), materialSlot: 5));

    /// <summary>Turret slots: 0 turret paint, 1 dark metal, 2 signal red. The gun mount sits at (0, 1.3, 3.3).</summary>
    public static Mesh Turret { get; } = Mesh.Compose("Player turret",
        MeshPart.At(PrimitiveShape.Cylinder(4.8f, 0.4f), new Vector3(0f, 0.2f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(4f, 1.6f, 4.2f), new Vector3(0f, 1.2f, -0.3f)),
        MeshPart.At(PrimitiveShape.Wedge(4f, 1.6f, 1.6f), new Vector3(0f, 1.2f, 2.6f)),
        MeshPart.At(PrimitiveShape.Box(3.4f, 1.1f, 1.1f), new Vector3(0f, 0.95f, -2.95f)),
        MeshPart.At(PrimitiveShape.Box(2.2f, 0.9f, 0.8f), new Vector3(0f, 1.3f, 3f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(1.1f, 0.3f), new Vector3(-1f, 2.15f, -1.1f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.4f, 0.5f, 0.4f), new Vector3(1.1f, 2.25f, 0.4f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(2.6f, 0.08f, 0.5f), new Vector3(0f, 2.02f, -2.1f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(4.05f, 0.2f, 0.25f), new Vector3(0f, 1.6f, -2.45f), materialSlot: 2));

    /// <summary>One gun barrel along +Z from its breech: jacket, barrel, muzzle brake (slot 0).</summary>
    public static Mesh GunBarrel { get; } = Mesh.Compose("Gun barrel",
        MeshPart.At(PrimitiveShape.Cylinder(0.74f, 1.8f), new Vector3(0f, 0f, 0.9f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(0.46f, 6.4f), new Vector3(0f, 0f, 4.6f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(0.66f, 0.7f), new Vector3(0f, 0f, 7.8f), new Vector3(90f, 0f, 0f)));

    /// <summary>The rocket pod on its arm, four tubes open at both ends, facing +Z (slots: 0 pod paint, 1 dark metal).</summary>
    public static Mesh RocketPod { get; } = Mesh.Compose("Rocket pod",
        MeshPart.At(PrimitiveShape.Box(1.2f, 0.45f, 1.4f), new Vector3(-1.2f, -0.5f, -0.2f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(1.8f, 1.6f, 3f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(0.42f, 0.38f, 1.5f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(-0.42f, 0.38f, 1.5f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(0.42f, -0.38f, 1.5f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(-0.42f, -0.38f, 1.5f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(0.42f, 0.38f, -1.5f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(-0.42f, 0.38f, -1.5f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(0.42f, -0.38f, -1.5f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.56f, 0.12f), new Vector3(-0.42f, -0.38f, -1.5f), new Vector3(90f, 0f, 0f), 1));

    /// <summary>A rocket along +Z: white body, red nose, dark fins (slots 0 body, 1 nose, 2 fins).</summary>
    public static Mesh Rocket { get; } = Mesh.Compose("Rocket",
        MeshPart.At(PrimitiveShape.Cylinder(0.4f, 1.8f), Vector3.Zero, new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cone(0.4f, 0.6f), new Vector3(0f, 0f, 1.2f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Box(0.9f, 0.06f, 0.4f), new Vector3(0f, 0f, -0.75f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(0.06f, 0.9f, 0.4f), new Vector3(0f, 0f, -0.75f), materialSlot: 2));
}
