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

    private const float GatePostX = 7.2f;
    private const float BannerY = 5.6f;

    /// <summary>A checkpoint gate over a 14 m street: posts, a banner and a lamp on each post. Slots: 0 posts, 1 banner, 2 lamps.</summary>
    public static Mesh Gate { get; } = Mesh.Compose("Race gate",
        MeshPart.At(PrimitiveShape.Box(0.6f, 6f, 0.6f), new Vector3(-GatePostX, 3f, 0f)),
        MeshPart.At(PrimitiveShape.Box(0.6f, 6f, 0.6f), new Vector3(GatePostX, 3f, 0f)),
        MeshPart.At(PrimitiveShape.Box(15f, 1.2f, 0.3f), new Vector3(0f, BannerY, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Sphere(0.9f), new Vector3(-GatePostX, 6.4f, 0f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Sphere(0.9f), new Vector3(GatePostX, 6.4f, 0f), materialSlot: 2));

    /// <summary>The finish gate: posts and a chequered banner two squares deep. Slots: 0 posts, 1 dark squares, 2 light squares.</summary>
    public static Mesh FinishGate { get; } = Mesh.Compose("Finish gate", FinishParts());

    private static MeshPart[] FinishParts()
    {
        const int columns = 12;
        const float square = 15f / columns;
        var parts = new List<MeshPart>
        {
            MeshPart.At(PrimitiveShape.Box(0.6f, 6f, 0.6f), new Vector3(-GatePostX, 3f, 0f)),
            MeshPart.At(PrimitiveShape.Box(0.6f, 6f, 0.6f), new Vector3(GatePostX, 3f, 0f)),
        };
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var at = new Vector3(-7.5f + square * (column + 0.5f), BannerY + square * (row - 0.5f), 0f);
                parts.Add(MeshPart.At(PrimitiveShape.Box(square, square, 0.3f), at, materialSlot: 1 + (row + column) % 2));
            }
        }
        return [.. parts];
    }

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
