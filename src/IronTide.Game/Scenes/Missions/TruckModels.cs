using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The meshes of the mission trucks, nose to +Z, ground at y 0: the garbage truck (cab, box body, rear
/// hopper) with its side-loader arm and hooks, and the fire engine with its ladder and roof water cannon.
/// The slots each mesh uses are listed on it.
/// </summary>
public static class TruckModels
{
    /// <summary>Where the loader arm turns, on the box's top right edge, and how long it is to the hooks.</summary>
    public static readonly Vector3 ArmPivot = new(1.3f, 3.4f, -0.6f);

    public const float ArmLength = 2.7f;

    /// <summary>Where the roof cannon stands on the fire engine.</summary>
    public static readonly Vector3 CannonBase = new(0f, 3.15f, -2.7f);

    /// <summary>The cannon's barrel length from its mount to the nozzle.</summary>
    public const float BarrelLength = 1.6f;

    /// <summary>The garbage truck. Slots: 0 cab paint, 1 box, 2 glass, 3 tyres, 4 chassis.</summary>
    public static Mesh GarbageTruck { get; } = Mesh.Compose("Garbage truck", Chassis(
        MeshPart.At(PrimitiveShape.Box(2.4f, 2.2f, 2f), new Vector3(0f, 1.9f, 2.5f)),
        MeshPart.At(PrimitiveShape.Box(2.2f, 0.9f, 0.1f), new Vector3(0f, 2.4f, 3.52f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(2.44f, 0.7f, 1f), new Vector3(0f, 2.45f, 2.8f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(2.4f, 2.6f, 4.4f), new Vector3(0f, 2.3f, -0.95f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(2.44f, 0.3f, 4.44f), new Vector3(0f, 1.4f, -0.95f)),
        MeshPart.At(PrimitiveShape.Wedge(2.4f, 1.8f, 1f), new Vector3(0f, 1.9f, -3.6f), new Vector3(0f, 180f, 0f)),
        MeshPart.At(PrimitiveShape.Box(2.2f, 0.12f, 4.2f), new Vector3(0f, 3.62f, -0.95f), materialSlot: 4)));

    /// <summary>The loader arm hanging from its pivot (the object's origin) to the hooks. Slots: 0 metal.</summary>
    public static Mesh LoaderArm { get; } = Mesh.Compose("Loader arm",
        MeshPart.At(PrimitiveShape.Cylinder(0.45f, 0.5f), Vector3.Zero, new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.26f, ArmLength, 0.3f), new Vector3(0f, -ArmLength * 0.5f, 0f)));

    /// <summary>The hooks: a cross bar with two prongs reaching out along +X. Slots: 0 metal.</summary>
    public static Mesh Hooks { get; } = Mesh.Compose("Hooks",
        MeshPart.At(PrimitiveShape.Box(0.14f, 0.5f, 0.9f), Vector3.Zero),
        MeshPart.At(PrimitiveShape.Box(0.55f, 0.1f, 0.12f), new Vector3(0.28f, 0.15f, 0.32f)),
        MeshPart.At(PrimitiveShape.Box(0.55f, 0.1f, 0.12f), new Vector3(0.28f, 0.15f, -0.32f)));

    /// <summary>The fire engine. Slots: 0 red, 1 white and chrome, 2 glass, 3 tyres, 4 chassis.</summary>
    public static Mesh FireEngine { get; } = Mesh.Compose("Fire engine", Chassis(
        MeshPart.At(PrimitiveShape.Box(2.4f, 2.3f, 2.2f), new Vector3(0f, 1.95f, 2.5f)),
        MeshPart.At(PrimitiveShape.Box(2.2f, 0.9f, 0.1f), new Vector3(0f, 2.45f, 3.62f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(2.44f, 0.7f, 1.1f), new Vector3(0f, 2.5f, 2.8f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Box(2.4f, 2.1f, 4.6f), new Vector3(0f, 2.05f, -1.1f)),
        MeshPart.At(PrimitiveShape.Box(2.44f, 0.25f, 6.9f), new Vector3(0f, 1.45f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(1.6f, 0.2f, 0.3f), new Vector3(0f, 3.2f, 3.2f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.1f, 4f), new Vector3(0.5f, 3.25f, 0.3f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.1f, 0.1f, 4f), new Vector3(-0.5f, 3.25f, 0.3f), materialSlot: 1),
        Rung(-1.4f), Rung(-0.7f), Rung(0f), Rung(0.7f), Rung(1.4f), Rung(2.1f)));

    /// <summary>The cannon's turning base (the object's origin on the roof). Slots: 0 metal.</summary>
    public static Mesh CannonTurret { get; } = Mesh.Compose("Cannon turret",
        MeshPart.At(PrimitiveShape.Cylinder(0.8f, 0.35f), new Vector3(0f, 0.17f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.5f, 0.5f, 0.5f), new Vector3(0f, 0.5f, 0f)));

    /// <summary>The barrel from its mount along +Z to the nozzle. Slots: 0 chrome.</summary>
    public static Mesh CannonBarrel { get; } = Mesh.Compose("Cannon barrel",
        MeshPart.At(PrimitiveShape.Cylinder(0.22f, BarrelLength), new Vector3(0f, 0f, BarrelLength * 0.5f), new Vector3(90f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(0.32f, 0.25f), new Vector3(0f, 0f, BarrelLength - 0.1f), new Vector3(90f, 0f, 0f)));

    /// <summary>The chassis rail and six wheels (slots 4 and 3) after <paramref name="upper"/>.</summary>
    private static MeshPart[] Chassis(params MeshPart[] upper)
    {
        var parts = new List<MeshPart>(upper)
        {
            MeshPart.At(PrimitiveShape.Box(2.3f, 0.5f, 7.2f), new Vector3(0f, 0.75f, 0f), materialSlot: 4),
        };
        foreach (float z in new[] { 2.4f, -1.3f, -2.5f })
        {
            foreach (float x in new[] { 1.1f, -1.1f })
            {
                parts.Add(MeshPart.At(PrimitiveShape.Cylinder(1f, 0.36f), new Vector3(x, 0.5f, z), new Vector3(0f, 0f, 90f), 3));
            }
        }
        return parts.ToArray();
    }

    private static MeshPart Rung(float z) => MeshPart.At(PrimitiveShape.Box(1f, 0.06f, 0.06f), new Vector3(0f, 3.25f, z), materialSlot: 1);
}
