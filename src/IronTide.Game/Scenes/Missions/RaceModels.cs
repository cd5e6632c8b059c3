using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Missions;

/// <summary>The race's own meshes, ground at y 0, front towards +Z. The slots each mesh uses are listed on it.</summary>
public static class RaceModels
{
    /// <summary>A warning triangle on a post: a red board with a yellow face. Slots: 0 post, 1 red, 2 yellow.</summary>
    public static Mesh WarningSign { get; } = Mesh.Compose("Warning sign",
        MeshPart.At(PrimitiveShape.Cylinder(0.14f, 2.2f), new Vector3(0f, 1.1f, 0f)),
        MeshPart.At(PrimitiveShape.Wedge(1.8f, 0.1f, 1.6f), new Vector3(0f, 2.7f, 0.05f), new Vector3(-90f, 0f, 0f), 1),
        MeshPart.At(PrimitiveShape.Wedge(1.2f, 0.1f, 1.05f), new Vector3(0f, 2.62f, 0.12f), new Vector3(-90f, 0f, 0f), 2));

    /// <summary>Twin racing stripes over a town car's bonnet, roof and boot. Slots: 0 stripe.</summary>
    public static Mesh RacingStripes { get; } = Mesh.Compose("Racing stripes",
        MeshPart.At(PrimitiveShape.Box(0.25f, 0.03f, 4.22f), new Vector3(-0.3f, 1.11f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.25f, 0.03f, 4.22f), new Vector3(0.3f, 1.11f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.25f, 0.03f, 2.2f), new Vector3(-0.3f, 1.81f, -0.3f)),
        MeshPart.At(PrimitiveShape.Box(0.25f, 0.03f, 2.2f), new Vector3(0.3f, 1.81f, -0.3f)));

    /// <summary>A low striped rail along a drop. Slots: 0 red, 1 white.</summary>
    public static Mesh EdgeRail { get; } = Mesh.Compose("Edge rail",
        MeshPart.At(PrimitiveShape.Box(0.15f, 0.9f, 0.15f), new Vector3(-1.9f, 0.45f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(0.15f, 0.9f, 0.15f), new Vector3(1.9f, 0.45f, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Box(2f, 0.25f, 0.1f), new Vector3(-1f, 0.75f, 0f)),
        MeshPart.At(PrimitiveShape.Box(2f, 0.25f, 0.1f), new Vector3(1f, 0.75f, 0f), materialSlot: 1));
}
