using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// A renderer whose mesh parts can follow bones: a part with a bone index is placed relative to that
/// bone's transform (a limb on an animated skeleton), the others relative to the renderer's object.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Transform?[] _bones = [];

    /// <summary>The bones parts refer to by index; a missing or destroyed bone leaves the part on the object.</summary>
    public Transform?[] Bones
    {
        get => (Transform?[])_bones.Clone();
        set => _bones = (Transform?[])(value ?? []).Clone();
    }

    internal override Matrix4x4 PartToWorld(in MeshPart part)
    {
        if (part.Bone >= 0 && part.Bone < _bones.Length && _bones[part.Bone] is { } bone && bone.GameObject.Alive())
        {
            return part.Local * bone.LocalToWorldMatrix;
        }
        return base.PartToWorld(part);
    }
}
