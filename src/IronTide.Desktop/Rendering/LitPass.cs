using System.Numerics;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>Draws shapes with the lit shader: opaque ones with depth writes, see-through ones blended over them.</summary>
internal sealed class LitPass : IDisposable
{
    private readonly ShaderProgram _shader;
    private readonly int _emission;
    private readonly int _surface;
    private Engine.Rendering.Material? _lastMaterial;
    private bool _lastReceives;

    public LitPass()
    {
        _shader = ShaderProgram.Load("lit", LitShaderSource.Vertex, LitShaderSource.Fragment);
        // The shadow map rides in a 2D map slot raylib binds for every draw (not a cube-map slot).
        _shader.BindSlot(ShaderLocationIndex.MapMetalness, "shadowMap");
        _emission = _shader.Location("emission");
        _surface = _shader.Location("surface");
    }

    public void BeginFrame(RenderFrame frame, ShadowMap? shadows)
    {
        SceneUniforms.Apply(_shader, frame);
        ShadowUniforms.Apply(_shader, frame, shadows);
        _lastMaterial = null;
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
        foreach (var item in items)
        {
            if (!ReferenceEquals(item.Material, _lastMaterial) || item.ReceiveShadows != _lastReceives)
            {
                Apply(item.Material, item.ReceiveShadows);
            }
            Raylib.DrawMesh(meshes.Get(item.Shape), _shader.Material, GlSpace.DrawMatrix(item.World));
        }
    }

    private void Apply(Engine.Rendering.Material material, bool receives)
    {
        _lastMaterial = material;
        _lastReceives = receives;
        _shader.SetDiffuse(ColorConvert.ToRaylib(material.Color));
        _shader.Set(_emission, ColorConvert.ToVector3(material.Emission) * material.EmissionIntensity);
        _shader.Set(_surface, new Vector4(Math.Clamp(material.Smoothness, 0f, 1f), material.Unlit ? 1f : 0f, receives ? 1f : 0f, 0f));
    }

    public void Dispose() => _shader.Dispose();
}
