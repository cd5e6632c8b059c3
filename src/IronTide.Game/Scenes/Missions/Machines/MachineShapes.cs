using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>The shapes the machines are put together from: boxes, wheels and track runs, and arms laid out by their elevation.</summary>
public static class MachineShapes
{
    /// <summary>A box of <paramref name="size"/> centred at <paramref name="at"/>.</summary>
    public static GameObject Box(World world, Transform parent, string name, Vector3 at, Vector3 size, Material material, Vector3? euler = null)
    {
        var go = ModelObject.Create(world, parent, name, Mesh.Compose(name, MeshPart.At(PrimitiveShape.Box(size), Vector3.Zero)), at, [material]);
        go.Transform.LocalEulerAngles = euler ?? Vector3.Zero;
        return go;
    }

    /// <summary>A wheel turned to roll along Z.</summary>
    public static GameObject Wheel(World world, Transform parent, Vector3 at, float diameter, Material material) =>
        ModelObject.Create(world, parent, "Wheel", Mesh.Compose("Wheel", MeshPart.At(PrimitiveShape.Cylinder(diameter, 0.4f), Vector3.Zero, new Vector3(0f, 0f, 90f))),
            at, [material]);

    /// <summary>Two crawler tracks either side of the middle, <paramref name="gauge"/> apart, on the ground.</summary>
    public static void Tracks(World world, Transform parent, float gauge, float length, MachinePalette palette)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            Box(world, parent, "Track", new Vector3(side * gauge * 0.5f, 0.45f, 0f), new Vector3(0.7f, 0.9f, length), palette.Dark);
            Box(world, parent, "TrackGuard", new Vector3(side * gauge * 0.5f, 0.95f, 0f), new Vector3(0.75f, 0.1f, length - 0.4f), palette.Steel);
        }
        Box(world, parent, "Undercarriage", new Vector3(0f, 0.7f, 0f), new Vector3(gauge - 0.4f, 0.4f, length * 0.5f), palette.Steel);
    }

    /// <summary>The point <paramref name="length"/> along a line rising at <paramref name="elevation"/> degrees above +Z.</summary>
    public static Vector3 Along(float length, float elevation) =>
        new(0f, length * MathF.Sin(elevation * MathUtil.Deg2Rad), length * MathF.Cos(elevation * MathUtil.Deg2Rad));

    /// <summary>An arm from the frame's origin, <paramref name="length"/> long at <paramref name="elevation"/>; returns its far end.</summary>
    public static Vector3 Arm(World world, Transform frame, string name, float length, float elevation, float thickness, Material material)
    {
        Box(world, frame, name + "Beam", Along(length * 0.5f, elevation), new Vector3(thickness * 0.8f, thickness, length), material, new Vector3(-elevation, 0f, 0f));
        ModelObject.Create(world, frame, name + "Pin", Mesh.Compose("Pin", MeshPart.At(PrimitiveShape.Cylinder(thickness * 0.9f, thickness * 1.1f), Vector3.Zero, new Vector3(0f, 0f, 90f))),
            Vector3.Zero, [material]);
        return Along(length, elevation);
    }

    /// <summary>A driver's cab with glass on three sides.</summary>
    public static void Cab(World world, Transform parent, Vector3 at, Vector3 size, Material paint, MachinePalette palette)
    {
        Box(world, parent, "Cab", at, size, paint);
        Box(world, parent, "CabFront", at + new Vector3(0f, size.Y * 0.15f, size.Z * 0.5f + 0.01f), new Vector3(size.X * 0.85f, size.Y * 0.55f, 0.04f), palette.Glass);
        foreach (float side in new[] { -1f, 1f })
        {
            Box(world, parent, "CabSide", at + new Vector3(side * (size.X * 0.5f + 0.01f), size.Y * 0.15f, 0f), new Vector3(0.04f, size.Y * 0.55f, size.Z * 0.7f), palette.Glass);
        }
    }
}
