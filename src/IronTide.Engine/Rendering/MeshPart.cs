using System.Numerics;

namespace IronTide.Engine.Rendering;

/// <summary>
/// One shape of a <see cref="Mesh"/>: placed by <paramref name="Local"/> (System.Numerics layout) relative
/// to the renderer's object, drawn with the renderer's material in <paramref name="MaterialSlot"/>.
/// On a <see cref="SkinnedMeshRenderer"/>, a part with <paramref name="Bone"/> ≥ 0 follows that bone
/// instead of the renderer's object.
/// </summary>
public readonly record struct MeshPart(PrimitiveShape Shape, Matrix4x4 Local, int MaterialSlot = 0, int Bone = -1)
{
    /// <summary>A part at a local position, optionally turned by Euler angles in degrees.</summary>
    public static MeshPart At(PrimitiveShape shape, Vector3 position, Vector3? eulerDegrees = null, int materialSlot = 0) =>
        new(shape, Placement(position, eulerDegrees), materialSlot);

    /// <summary>A part that follows a bone of a skinned renderer, placed relative to that bone.</summary>
    public static MeshPart OnBone(PrimitiveShape shape, int bone, Vector3 position, Vector3? eulerDegrees = null, int materialSlot = 0) =>
        new(shape, Placement(position, eulerDegrees), materialSlot, bone);

    private static Matrix4x4 Placement(Vector3 position, Vector3? eulerDegrees)
    {
        var rotation = eulerDegrees is { } e ? Matrix4x4.CreateFromQuaternion(Core.MathUtil.FromEuler(e)) : Matrix4x4.Identity;
        return rotation * Matrix4x4.CreateTranslation(position);
    }
}
