using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The enemies' meshes, composed of generated shapes, facing +Z in metres: vessels with the waterline at
/// y 0, aircraft about their centre. Every one uses the slot layout of <see cref="EnemyPalette"/>: 0 body,
/// 1 stripe, 2 deck, 3 superstructure, 4 dark metal, 5 lit windows or glow, 6 glass, 7 black. Each model
/// is one mesh; only parts that turn on their own (rotors, radar) are meshes of their own.
/// </summary>
public static partial class EnemyModels
{
    /// <summary>Height of the life boat's deck and of the big ship's main deck and bridge wings.</summary>
    public const float LifeBoatDeck = 0.98f;

    public const float BigShipDeck = 2.62f;

    public const float ForecastleDeck = 3.42f;

    public const float BridgeWingDeck = 5.775f;

    /// <summary>
    /// A fast armed boat, 11 m: dark hull with an orange-red band and a pointed bow, a pale wheelhouse with
    /// a lit window band and a red roof, a machine gun on a post at the bow, twin outboards at the stern.
    /// </summary>
    public static Mesh LifeBoat { get; } = Mesh.Compose("Life boat",
        MeshPart.At(PrimitiveShape.Box(3f, 1.3f, 8f), new Vector3(0f, 0.25f, -1.5f)),
        MeshPart.At(PrimitiveShape.Wedge(3f, 1.3f, 3f), new Vector3(0f, 0.25f, 4f)),
        MeshPart.At(PrimitiveShape.Box(3.06f, 0.22f, 8f), new Vector3(0f, 0.62f, -1.5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Wedge(3.06f, 0.22f, 3.03f), new Vector3(0f, 0.62f, 4f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(2.8f, 0.1f, 8f), new Vector3(0f, LifeBoatDeck - 0.05f, -1.5f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Wedge(2.8f, 0.1f, 2.8f), new Vector3(0f, LifeBoatDeck - 0.05f, 3.9f), materialSlot: 2),
        // Wheelhouse amidships, its windows a lit band all round, a red roof, an aerial with a pennant.
        MeshPart.At(PrimitiveShape.Box(1.8f, 1.3f, 1.8f), new Vector3(0f, 1.63f, -0.6f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(1.84f, 0.42f, 1.84f), new Vector3(0f, 1.95f, -0.6f), materialSlot: 5),
        MeshPart.At(PrimitiveShape.Box(2f, 0.12f, 2.1f), new Vector3(0f, 2.34f, -0.55f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.06f, 1.6f, 6), new Vector3(0.6f, 3.1f, -1f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.04f, 0.35f, 0.55f), new Vector3(0.6f, 3.7f, -1.3f), materialSlot: 1),
        // The bow gun: post, receiver, barrel and a small shield.
        MeshPart.At(PrimitiveShape.Cylinder(0.14f, 1f, 8), new Vector3(0f, 1.48f, 2.9f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.2f, 0.24f, 0.9f), new Vector3(0f, 2.05f, 3.05f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cylinder(0.08f, 1f, 6), new Vector3(0f, 2.07f, 4f), new Vector3(90f, 0f, 0f), 4),
        MeshPart.At(PrimitiveShape.Box(0.7f, 0.45f, 0.05f), new Vector3(0f, 2.1f, 2.75f), materialSlot: 4),
        // Twin outboards hung on the transom.
        MeshPart.At(PrimitiveShape.Box(0.5f, 0.75f, 0.6f), new Vector3(0.7f, 1.2f, -5.8f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(0.5f, 0.75f, 0.6f), new Vector3(-0.7f, 1.2f, -5.8f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(0.16f, 1f, 0.25f), new Vector3(0.7f, 0.35f, -5.85f), materialSlot: 7),
        MeshPart.At(PrimitiveShape.Box(0.16f, 1f, 0.25f), new Vector3(-0.7f, 0.35f, -5.85f), materialSlot: 7));

    /// <summary>
    /// A gunboat, 40 m: dark hull with a raised forecastle (from z 6) running up to a pointed bow and an
    /// orange-red band under the deck edge, a pale
    /// deckhouse with lit portholes, a bridge with a lit window band and wings out over the sides, a mast
    /// (the radar turns on its own, see <see cref="Radar"/>), a funnel with a red band, a gun turret on the
    /// foredeck, a twin mount aft, orange life-raft canisters and a flag at the stern.
    /// </summary>
    public static Mesh BigShip { get; } = Mesh.Compose("Big ship",
        MeshPart.At(PrimitiveShape.Box(7.4f, 4f, 30f), new Vector3(0f, 0.5f, -5f)),
        MeshPart.At(PrimitiveShape.Box(7.4f, 0.8f, 4f), new Vector3(0f, 2.9f, 8f)),
        MeshPart.At(PrimitiveShape.Wedge(7.4f, 4.8f, 10f), new Vector3(0f, 0.9f, 15f)),
        MeshPart.At(PrimitiveShape.Box(7.46f, 0.45f, 30f), new Vector3(0f, 1.9f, -5f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Wedge(7.46f, 0.45f, 10.05f), new Vector3(0f, 1.9f, 15f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(7.1f, 0.12f, 26f), new Vector3(0f, BigShipDeck - 0.06f, -7f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(7.1f, 0.12f, 4f), new Vector3(0f, ForecastleDeck - 0.06f, 8f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Wedge(7.1f, 0.12f, 9.6f), new Vector3(0f, ForecastleDeck - 0.06f, 14.8f), materialSlot: 2),
        // Deckhouse (z −10 to 3) with its portholes, the bridge on it (z −2.5 to 2.5) and the bridge wings.
        MeshPart.At(PrimitiveShape.Box(5.6f, 3f, 13f), new Vector3(0f, 4.12f, -3.5f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(5.66f, 0.45f, 11f), new Vector3(0f, 4.3f, -4f), materialSlot: 5),
        MeshPart.At(PrimitiveShape.Box(5f, 2.2f, 5f), new Vector3(0f, 6.72f, 0f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(5.06f, 0.7f, 5.06f), new Vector3(0f, 7.15f, 0f), materialSlot: 5),
        MeshPart.At(PrimitiveShape.Box(5.6f, 0.16f, 5.6f), new Vector3(0f, 7.9f, 0.1f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(8.8f, 0.15f, 1.8f), new Vector3(0f, BridgeWingDeck - 0.075f, 1.4f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(0.1f, 1f, 1.8f), new Vector3(4.35f, BridgeWingDeck + 0.5f, 1.4f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Box(0.1f, 1f, 1.8f), new Vector3(-4.35f, BridgeWingDeck + 0.5f, 1.4f), materialSlot: 3),
        // Mast and yard over the bridge; the funnel aft of it, oval, with a red band and a black top.
        MeshPart.At(PrimitiveShape.Cylinder(0.35f, 7f, 8), new Vector3(0f, 11.4f, -1f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(3.6f, 0.2f, 0.2f), new Vector3(0f, 13.2f, -1f), materialSlot: 4),
        MeshPart.At(Oval(2.2f, 3.4f, 3f), new Vector3(0f, 7.3f, -6.5f)),
        MeshPart.At(Oval(2.26f, 0.6f, 3.06f), new Vector3(0f, 8f, -6.5f), materialSlot: 1),
        MeshPart.At(Oval(2.24f, 0.35f, 3.04f), new Vector3(0f, 8.85f, -6.5f), materialSlot: 7),
        // The gun on the forecastle: ring, turret with a sloped face, barrel.
        MeshPart.At(PrimitiveShape.Cylinder(2.2f, 0.5f), new Vector3(0f, ForecastleDeck + 0.25f, 9f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(1.9f, 1.2f, 1.6f), new Vector3(0f, ForecastleDeck + 1.1f, 8.7f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Wedge(1.9f, 1.2f, 0.8f), new Vector3(0f, ForecastleDeck + 1.1f, 9.9f), materialSlot: 3),
        MeshPart.At(PrimitiveShape.Cylinder(0.28f, 4f, 8), new Vector3(0f, ForecastleDeck + 1.23f, 12f), new Vector3(90f, 0f, 0f), 4),
        // The twin mount on the quarterdeck, looking aft.
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 1f, 8), new Vector3(0f, 3.12f, -16.5f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.8f, 0.5f, 1.3f), new Vector3(0f, 3.85f, -16.6f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.45f, 0.1f, 1.5f), new Vector3(0f, 3.9f, -17.9f), materialSlot: 4),
        // Life-raft canisters on the deckhouse roof, the jackstaff and flag at the stern.
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 1.6f, 8), new Vector3(2f, 5.97f, -8.6f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.7f, 1.6f, 8), new Vector3(-2f, 5.97f, -8.6f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.1f, 2.5f, 6), new Vector3(0f, 3.87f, -19.6f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.05f, 0.7f, 1.1f), new Vector3(0f, 4.7f, -20.2f), materialSlot: 1));

    /// <summary>The big ship's radar bar on its pedestal, about its turning axis (slot 4 only).</summary>
    public static Mesh Radar { get; } = Mesh.Compose("Radar",
        MeshPart.At(PrimitiveShape.Box(2.6f, 0.32f, 0.28f), Vector3.Zero, materialSlot: 4),
        MeshPart.At(PrimitiveShape.Cylinder(0.25f, 0.3f, 6), new Vector3(0f, -0.2f, 0f), materialSlot: 4));

    private static PrimitiveShape Oval(float width, float height, float length) =>
        new(PrimitiveKind.Cylinder, new Vector3(width, height, length));
}
