using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.GamePlay;

public static partial class EnemyModels
{
    /// <summary>Where the rotors' hubs sit on the helicopter, and the tail rotor's spin axis (its local x).</summary>
    public static readonly Vector3 MainRotorHub = new(0f, 2.75f, 0f);

    public static readonly Vector3 TailRotorHub = new(0.16f, 2.2f, -8.75f);

    /// <summary>Height of the helicopter's cabin floor above its origin.</summary>
    public const float CabinFloor = -0.9f;

    private static readonly Vector3 LeftFinTurn = new(-32f, 0f, 12f);
    private static readonly Vector3 RightFinTurn = new(-32f, 0f, -12f);
    private static readonly Vector3 LeftFin = new(-0.55f, 1.35f, -4.7f);
    private static readonly Vector3 RightFin = new(0.55f, 1.35f, -4.7f);
    private static readonly Vector3 FinTip = new(0f, 0.95f, 0f);

    /// <summary>
    /// A fighter, 15 m nose to nozzle: a dark radome, a glass canopy, side intakes, a delta wing with
    /// orange-red rails at its tips and a pylon under each half, small delta tailplanes, twin canted fins
    /// with orange-red tips, and an engine nozzle glowing inside with the afterburner's flame (slot 5)
    /// reaching out behind it.
    /// </summary>
    public static Mesh JetFighter { get; } = Mesh.Compose("Jet fighter",
        MeshPart.At(PrimitiveShape.Capsule(1.5f, 11.5f, 10), new Vector3(0f, 0f, -0.5f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cone(1.3f, 2.4f, 10), new Vector3(0f, -0.05f, 6f), new Vector3(90f, 0f, 0f), 4),
        MeshPart.At(Ellipsoid(0.9f, 0.85f, 3f), new Vector3(0f, 0.62f, 3f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(0.6f, 0.9f, 3.6f), new Vector3(0.95f, -0.15f, 0.6f)),
        MeshPart.At(PrimitiveShape.Box(0.6f, 0.9f, 3.6f), new Vector3(-0.95f, -0.15f, 0.6f)),
        MeshPart.At(PrimitiveShape.Wedge(10.4f, 0.2f, 7f), new Vector3(0f, -0.15f, -0.6f)),
        MeshPart.At(PrimitiveShape.Box(0.16f, 0.16f, 2.2f), new Vector3(5.05f, -0.15f, -3.3f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.16f, 0.16f, 2.2f), new Vector3(-5.05f, -0.15f, -3.3f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.12f, 0.45f, 1.5f), new Vector3(2.6f, -0.45f, -2.2f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.12f, 0.45f, 1.5f), new Vector3(-2.6f, -0.45f, -2.2f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Wedge(4.8f, 0.12f, 2f), new Vector3(0f, -0.1f, -5.6f)),
        MeshPart.At(PrimitiveShape.Box(0.12f, 2.3f, 1.7f), RightFin, RightFinTurn),
        MeshPart.At(PrimitiveShape.Box(0.12f, 2.3f, 1.7f), LeftFin, LeftFinTurn),
        MeshPart.At(PrimitiveShape.Box(0.14f, 0.45f, 1.5f), Along(RightFin, RightFinTurn, FinTip), RightFinTurn, 1),
        MeshPart.At(PrimitiveShape.Box(0.14f, 0.45f, 1.5f), Along(LeftFin, LeftFinTurn, FinTip), LeftFinTurn, 1),
        MeshPart.At(PrimitiveShape.Cylinder(1.56f, 0.45f, 10), new Vector3(0f, 0f, 1.6f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Cylinder(1.15f, 1.1f, 10), new Vector3(0f, 0f, -6.5f), new Vector3(90f, 0f, 0f), 4),
        MeshPart.At(PrimitiveShape.Cylinder(0.95f, 0.1f, 10), new Vector3(0f, 0f, -7.06f), new Vector3(90f, 0f, 0f), 5),
        MeshPart.At(PrimitiveShape.Cone(1f, 2.6f, 10), new Vector3(0f, 0f, -8.35f), new Vector3(-90f, 0f, 0f), 5));

    /// <summary>
    /// A utility helicopter's body without its rotors, 12.5 m nose to tail, about the middle of its cabin:
    /// a glazed nose, a cabin whose right-hand door is slid back (dark inside), the engine housing with a
    /// stripe and the rotor mast, a tail boom with a band, a swept fin and a stabiliser, and skids.
    /// </summary>
    public static Mesh Helicopter { get; } = Mesh.Compose("Helicopter",
        MeshPart.At(PrimitiveShape.Box(2.4f, 0.2f, 4.4f), new Vector3(0f, CabinFloor - 0.1f, 0.2f)),
        MeshPart.At(PrimitiveShape.Box(2.4f, 0.22f, 4.2f), new Vector3(0f, 1.24f, 0.1f)),
        MeshPart.At(PrimitiveShape.Box(0.12f, 2.1f, 4.4f), new Vector3(-1.14f, 0.13f, 0.2f)),
        MeshPart.At(PrimitiveShape.Box(0.04f, 1.9f, 3.9f), new Vector3(-1.06f, 0.12f, 0.2f), materialSlot: 7),
        MeshPart.At(PrimitiveShape.Box(2.4f, 2.1f, 0.15f), new Vector3(0f, 0.13f, -1.95f)),
        // The right side: a wall aft and a pillar forward of the open door (z −1 to 1.9), the door slid aft.
        MeshPart.At(PrimitiveShape.Box(0.12f, 2.1f, 1f), new Vector3(1.14f, 0.13f, -1.5f)),
        MeshPart.At(PrimitiveShape.Box(0.12f, 2.1f, 0.5f), new Vector3(1.14f, 0.13f, 2.15f)),
        MeshPart.At(PrimitiveShape.Box(0.08f, 1.9f, 1.6f), new Vector3(1.24f, 0.1f, -1.55f)),
        MeshPart.At(Ellipsoid(2.3f, 2.1f, 2.8f), new Vector3(0f, 0.05f, 2.3f), materialSlot: 6),
        MeshPart.At(PrimitiveShape.Box(1.6f, 0.8f, 3.4f), new Vector3(0f, 1.75f, -0.7f)),
        MeshPart.At(PrimitiveShape.Box(1.64f, 0.22f, 3.44f), new Vector3(0f, 1.7f, -0.7f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.3f, 0.6f, 8), new Vector3(0f, 2.4f, 0f), materialSlot: 4),
        // Tail boom, band, fin leaning aft, stabiliser.
        MeshPart.At(PrimitiveShape.Cylinder(0.55f, 7f, 8), new Vector3(0f, 0.85f, -5.3f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(0.6f, 0.7f, 8), new Vector3(0f, 0.85f, -6.8f), new Vector3(90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Box(0.12f, 2f, 1.1f), new Vector3(0f, 1.65f, -8.5f), new Vector3(-25f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Box(2.4f, 0.1f, 0.7f), new Vector3(0f, 0.85f, -7.4f)),
        // Skids on four splayed legs.
        MeshPart.At(PrimitiveShape.Box(0.12f, 0.12f, 4.6f), new Vector3(1.15f, -1.7f, 0.3f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.12f, 0.12f, 4.6f), new Vector3(-1.15f, -1.7f, 0.3f), materialSlot: 4),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.7f, 0.1f), new Vector3(1.05f, -1.38f, 1.4f), new Vector3(0f, 0f, 18f), 4),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.7f, 0.1f), new Vector3(1.05f, -1.38f, -0.8f), new Vector3(0f, 0f, 18f), 4),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.7f, 0.1f), new Vector3(-1.05f, -1.38f, 1.4f), new Vector3(0f, 0f, -18f), 4),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.7f, 0.1f), new Vector3(-1.05f, -1.38f, -0.8f), new Vector3(0f, 0f, -18f), 4));

    /// <summary>Four blades 12 m across with orange-red tips (slot 1) and the hub, turning about y.</summary>
    public static Mesh MainRotor { get; } = Mesh.Compose("Main rotor",
        MeshPart.At(PrimitiveShape.Box(12f, 0.08f, 0.42f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Box(0.42f, 0.08f, 12f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Box(0.8f, 0.09f, 0.44f), new Vector3(5.6f, 0f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.8f, 0.09f, 0.44f), new Vector3(-5.6f, 0f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.44f, 0.09f, 0.8f), new Vector3(0f, 0f, 5.6f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.44f, 0.09f, 0.8f), new Vector3(0f, 0f, -5.6f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Cylinder(0.6f, 0.3f, 8), Vector3.Zero));

    /// <summary>Two crossed blades 1.9 m across in the y-z plane and the hub, turning about x.</summary>
    public static Mesh TailRotor { get; } = Mesh.Compose("Tail rotor",
        MeshPart.At(PrimitiveShape.Box(0.05f, 1.9f, 0.2f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Box(0.05f, 0.2f, 1.9f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Cylinder(0.22f, 0.16f, 6), Vector3.Zero, new Vector3(0f, 0f, 90f)));

    private static PrimitiveShape Ellipsoid(float x, float y, float z) => new(PrimitiveKind.Sphere, new Vector3(x, y, z));

    /// <summary>A point <paramref name="local"/> from <paramref name="centre"/> in the axes of a part turned by <paramref name="euler"/>.</summary>
    private static Vector3 Along(Vector3 centre, Vector3 euler, Vector3 local) => centre + Vector3.Transform(local, MathUtil.FromEuler(euler));
}
