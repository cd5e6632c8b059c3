using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> with a list of materials, one per slot the mesh's parts use.
/// Only enabled renderers on active objects are drawn. <see cref="Materials"/> reads and writes copies of
/// the list, so changing one slot means: read the list, replace the element, give the list back.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] _materials = [];

    public Mesh? Mesh { get; set; }

    /// <summary>A copy of the material list; assigning stores a copy of the given list.</summary>
    public Material[] Materials
    {
        get => (Material[])_materials.Clone();
        set => _materials = (Material[])(value ?? []).Clone();
    }

    /// <summary>Number of material slots the renderer holds.</summary>
    public int MaterialCount => _materials.Length;

    /// <summary>The material in slot 0; assigning sets slot 0 (adding the slot when the list is empty).</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value is null)
            {
                return;
            }
            if (_materials.Length == 0)
            {
                _materials = [value];
            }
            else
            {
                SetMaterial(0, value);
            }
        }
    }

    /// <summary>Casts shadows when the sun's shadows are on.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Darkened where shadows fall on it.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The material of one slot, or null when the list is shorter.</summary>
    public Material? GetMaterial(int slot) => slot >= 0 && slot < _materials.Length ? _materials[slot] : null;

    /// <summary>Replaces one slot, growing the list when needed.</summary>
    public void SetMaterial(int slot, Material material)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (slot >= _materials.Length)
        {
            Array.Resize(ref _materials, slot + 1);
        }
        // A copy, so lists handed out earlier by Materials stay as they were.
        var list = (Material[])_materials.Clone();
        list[slot] = material;
        _materials = list;
    }

    /// <summary>The list itself, for the frame extractor (no copy).</summary>
    internal Material[] SharedMaterialList => _materials;

    /// <summary>World placement of one part of the mesh.</summary>
    internal virtual Matrix4x4 PartToWorld(in MeshPart part) => part.Local * Transform.LocalToWorldMatrix;

    protected override void OnEnable() => World.System<RenderSystem>().Renderers.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Renderers.Remove(this);
}
