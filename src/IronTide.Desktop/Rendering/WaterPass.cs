using System.Numerics;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace IronTide.Desktop.Rendering;

/// <summary>Draws each sea surface as the shared grid, centred on the camera and moved in whole inner cells.</summary>
internal sealed class WaterPass : IDisposable
{
    private readonly ShaderProgram _shader;
    private readonly Mesh _grid;
    private readonly WaterWaves _waves = new();

    public WaterPass()
    {
        _shader = ShaderProgram.Load("water", WaterShaderSource.Vertex, WaterShaderSource.Fragment);
        _shader.BindSlot(ShaderLocationIndex.MapMetalness, "shadowMap");
        _grid = WaterGrid.Build();
    }

    public void Draw(RenderFrame frame, ShadowMap? shadows)
    {
        ApplyFrame(_shader, frame, shadows);
        foreach (var water in frame.Water)
        {
            ApplySurface(_shader, water, _waves);
            Raylib.DrawMesh(_grid, _shader.Material, Placement(frame, water));
        }
    }

    /// <summary>The water shader's uniforms shared by every sea of <paramref name="frame"/>.</summary>
    public static void ApplyFrame(ShaderProgram shader, RenderFrame frame, ShadowMap? shadows)
    {
        SceneUniforms.Apply(shader, frame);
        ShadowUniforms.Apply(shader, frame, shadows);
        shader.Set("time", frame.Time);
        var sky = frame.Sky;
        shader.Set("zenithColor", ColorConvert.ToVector3(sky?.ZenithColor ?? frame.ClearColor));
        shader.Set("horizonColor", ColorConvert.ToVector3(sky?.HorizonColor ?? frame.ClearColor));
    }

    /// <summary>The water shader's uniforms of one sea: its waves (packed into <paramref name="waves"/>) and look.</summary>
    public static void ApplySurface(ShaderProgram shader, in WaterItem water, WaterWaves waves)
    {
        waves.Pack(water.Waves.Span);
        shader.Set("waves", waves.Packed);
        shader.Set("waveOmega", waves.Omega);
        shader.Set("deepColor", ColorConvert.ToVector3(water.DeepColor));
        shader.Set("crestColor", ColorConvert.ToVector3(water.CrestColor));
        shader.Set("waterParams", new Vector2(Math.Clamp(water.Reflectivity, 0f, 1f), waves.Amplitude));
    }

    /// <summary>Raylib's model matrix of the grid for one sea: scaled to its extent, centred under the camera in whole inner cells.</summary>
    public static Matrix4x4 Placement(RenderFrame frame, in WaterItem water)
    {
        var eye = GlSpace.Point(frame.Camera.Position);
        float step = WaterGrid.InnerCell(water.Extent);
        var centre = new Vector3(MathF.Floor(eye.X / step) * step, water.Level, MathF.Floor(eye.Z / step) * step);
        var placement = Matrix4x4.CreateScale(water.Extent, 1f, water.Extent) * Matrix4x4.CreateTranslation(centre);
        return GlSpace.GlDrawMatrix(placement);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_grid);
        _shader.Dispose();
    }
}
