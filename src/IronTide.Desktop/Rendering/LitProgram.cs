using System.Numerics;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Desktop.Rendering;

/// <summary>One variant of the lit shader with its per-material uniforms, set only when the material changes.</summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int _emission;
    private readonly int _surface;
    private Engine.Rendering.Material? _lastMaterial;
    private bool _lastReceives;

    public LitProgram(string name, string vertex)
    {
        Program = ShaderProgram.Load(name, vertex, LitShaderSource.Fragment);
        // The shadow map rides in a 2D map slot raylib binds for every draw (not a cube-map slot).
        Program.BindSlot(Raylib_cs.ShaderLocationIndex.MapMetalness, "shadowMap");
        _emission = Program.Location("emission");
        _surface = Program.Location("surface");
    }

    public ShaderProgram Program { get; }

    public void BeginFrame(RenderFrame frame, ShadowMap? shadows, Vector2 viewport)
    {
        SceneUniforms.Apply(Program, frame, viewport);
        ShadowUniforms.Apply(Program, frame, shadows);
        _lastMaterial = null;
    }

    /// <summary>Sets the uniforms of <paramref name="material"/> unless they are set already.</summary>
    public void Use(Engine.Rendering.Material material, bool receives)
    {
        if (ReferenceEquals(material, _lastMaterial) && receives == _lastReceives)
        {
            return;
        }
        _lastMaterial = material;
        _lastReceives = receives;
        Program.SetDiffuse(ColorConvert.ToRaylib(material.Color));
        Program.Set(_emission, ColorConvert.ToVector3(material.Emission) * material.EmissionIntensity);
        Program.Set(_surface, new Vector4(Math.Clamp(material.Smoothness, 0f, 1f), material.Unlit ? 1f : 0f, receives ? 1f : 0f, 0f));
    }

    public void Dispose() => Program.Dispose();
}
