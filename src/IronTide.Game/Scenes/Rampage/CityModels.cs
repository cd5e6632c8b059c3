using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The city block's meshes. A building stands on its local XY plane with its height along local +Z, so that
/// a pitch of −90° (which every jolt of its shake sets) stands it upright. Slots: 0 walls, 1 windows,
/// 2 roof and ledges.
/// </summary>
public static class CityModels
{
    public const float Storey = 3.2f;

    /// <summary>A tower <paramref name="width"/> × <paramref name="depth"/> with <paramref name="storeys"/> rows of windows on every face.</summary>
    public static Mesh Building(float width, float depth, int storeys)
    {
        float height = storeys * Storey + 1.2f;
        var parts = new List<MeshPart>
        {
            MeshPart.At(PrimitiveShape.Box(width, depth, height), new Vector3(0f, 0f, height / 2f)),
            MeshPart.At(PrimitiveShape.Box(width + 0.6f, depth + 0.6f, 0.6f), new Vector3(0f, 0f, height + 0.3f), materialSlot: 2),
            MeshPart.At(PrimitiveShape.Box(width * 0.35f, depth * 0.35f, 2.2f), new Vector3(width * 0.15f, 0f, height + 1.7f), materialSlot: 2),
        };
        for (int floor = 0; floor < storeys; floor++)
        {
            float z = 2.4f + floor * Storey;
            AddRow(parts, width, depth / 2f + 0.05f, z, alongX: true);
            AddRow(parts, width, -depth / 2f - 0.05f, z, alongX: true);
            AddRow(parts, depth, width / 2f + 0.05f, z, alongX: false);
            AddRow(parts, depth, -width / 2f - 0.05f, z, alongX: false);
        }
        return new Mesh("Building", parts);
    }

    // One row of windows along a face: across the X side when alongX (the face at local y = offset), else across Y.
    private static void AddRow(List<MeshPart> parts, float span, float offset, float z, bool alongX)
    {
        int count = Math.Max(1, (int)(span / 3f));
        float step = span / count;
        for (int i = 0; i < count; i++)
        {
            float along = -span / 2f + step * (i + 0.5f);
            var size = alongX ? new Vector3(step * 0.55f, 0.1f, 1.7f) : new Vector3(0.1f, step * 0.55f, 1.7f);
            var at = alongX ? new Vector3(along, offset, z) : new Vector3(offset, along, z);
            parts.Add(MeshPart.At(PrimitiveShape.Box(size), at, materialSlot: 1));
        }
    }

    /// <summary>
    /// The main gate at the top of the street: two square towers either side of an opening
    /// <paramref name="span"/> wide, joined by a lintel with battlements. Y up. Slots: 0 stone, 1 trim.
    /// </summary>
    public static Mesh Gate(float span)
    {
        const float tower = 4f, height = 16f, lintel = 3f;
        float x = span / 2f + tower / 2f;
        var parts = new List<MeshPart>
        {
            MeshPart.At(PrimitiveShape.Box(tower, height, tower), new Vector3(-x, height / 2f, 0f)),
            MeshPart.At(PrimitiveShape.Box(tower, height, tower), new Vector3(x, height / 2f, 0f)),
            MeshPart.At(PrimitiveShape.Box(span + 2f * tower, lintel, tower * 0.8f), new Vector3(0f, height - lintel / 2f, 0f)),
            MeshPart.At(PrimitiveShape.Box(span + 2f * tower + 0.6f, 0.5f, tower + 0.4f), new Vector3(0f, height + 0.25f, 0f), materialSlot: 1),
            MeshPart.At(PrimitiveShape.Box(tower + 0.6f, 0.5f, tower + 0.6f), new Vector3(-x, 0.25f, 0f), materialSlot: 1),
            MeshPart.At(PrimitiveShape.Box(tower + 0.6f, 0.5f, tower + 0.6f), new Vector3(x, 0.25f, 0f), materialSlot: 1),
        };
        for (float at = -span / 2f - tower; at <= span / 2f + tower + 0.01f; at += 2.5f)
        {
            parts.Add(MeshPart.At(PrimitiveShape.Box(1.2f, 1.2f, tower * 0.8f), new Vector3(at, height + 1.1f, 0f)));
        }
        return new Mesh("Gate", parts);
    }

    /// <summary>The ground of the block: the street, its kerbs and pavements, lane marks. Slots: 0 asphalt, 1 pavement, 2 paint, 3 grass.</summary>
    public static Mesh Street(float length, float width, float pavement)
    {
        var parts = new List<MeshPart>
        {
            MeshPart.At(PrimitiveShape.Box(600f, 0.2f, 600f), new Vector3(0f, -0.25f, 0f), materialSlot: 3),
            MeshPart.At(PrimitiveShape.Box(width, 0.1f, length), new Vector3(0f, -0.05f, 0f)),
            MeshPart.At(PrimitiveShape.Box(pavement, 0.3f, length), new Vector3(-(width + pavement) / 2f, 0f, 0f), materialSlot: 1),
            MeshPart.At(PrimitiveShape.Box(pavement, 0.3f, length), new Vector3((width + pavement) / 2f, 0f, 0f), materialSlot: 1),
        };
        for (float z = -length / 2f + 4f; z < length / 2f; z += 10f)
        {
            parts.Add(MeshPart.At(PrimitiveShape.Box(0.4f, 0.02f, 4f), new Vector3(0f, 0.01f, z), materialSlot: 2));
        }
        return new Mesh("Street", parts);
    }
}
