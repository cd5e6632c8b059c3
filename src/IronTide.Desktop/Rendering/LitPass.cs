using System.Numerics;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Draws shapes with the lit shader: opaque ones with depth writes, see-through ones blended over them.
/// Shapes drawn many times with one material go in one instanced draw each (see <see cref="InstanceGroups"/>),
/// through the shader's instanced variant and meshes uploaded for it alone (raylib ties the instance
/// attributes to a mesh's vertex array, so the same mesh cannot serve both kinds of draw).
/// </summary>
internal sealed class LitPass : IDisposable
{
    private readonly LitProgram _single = new("lit", LitShaderSource.Vertex);
    private readonly LitProgram _instanced = new("lit instanced", LitShaderSource.InstancedVertex);
    private readonly GpuMeshes _instancedMeshes = new();
    private readonly InstanceGroups _groups = new();

    public LitPass() => _instanced.Program.BindAttribute(ShaderLocationIndex.MatrixModel, "instanceTransform");

    /// <summary>Copies of a shape and material needed before they are drawn instanced (a very large number turns instancing off).</summary>
    public int MinimumInstances
    {
        get => _groups.Minimum;
        set => _groups.Minimum = value;
    }

    /// <summary>Makes the instanced draw's mesh of <paramref name="shape"/> now.</summary>
    public void PrepareInstanced(Engine.Rendering.PrimitiveShape shape) => _instancedMeshes.Get(shape);

    /// <summary>Makes room to sort <paramref name="items"/> draw items into up to <paramref name="groups"/> instanced draws of up to <paramref name="copies"/> copies.</summary>
    public void Reserve(int items, int groups, int copies) => _groups.Reserve(items, groups, copies);

    public void BeginFrame(RenderFrame frame, ShadowMap? shadows, Vector2 viewport)
    {
        _single.BeginFrame(frame, shadows, viewport);
        _instanced.BeginFrame(frame, shadows, viewport);
    }

    public void DrawOpaque(List<DrawItem> items, GpuMeshes meshes) => Draw(items, meshes);

    /// <summary>See-through shapes: depth-tested against what is drawn, without hiding each other.</summary>
    public void DrawTransparent(List<DrawItem> items, GpuMeshes meshes)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Draw(items, meshes);
        Rlgl.EnableDepthMask();
    }

    private void Draw(List<DrawItem> items, GpuMeshes meshes)
    {
        _groups.Build(items);
        for (int i = 0; i < items.Count; i++)
        {
            int g = _groups.GroupOf(i);
            if (g < 0)
            {
                var item = items[i];
                _single.Use(item.Material, item.ReceiveShadows);
                Raylib.DrawMesh(meshes.Get(item.Shape), _single.Program.Material, GlSpace.DrawMatrix(item.World));
            }
            else if (_groups[g].First == i)
            {
                var group = _groups[g];
                _instanced.Use(group.Material, group.ReceiveShadows);
                Raylib.DrawMeshInstanced(_instancedMeshes.Get(group.Shape), _instanced.Program.Material, group.Matrices, group.Count);
            }
        }
    }

    public void Dispose()
    {
        _instancedMeshes.Dispose();
        _instanced.Dispose();
        _single.Dispose();
    }
}
