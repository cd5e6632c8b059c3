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
    private readonly WaterTile[] _tiles;
    private readonly WaterWaves _waves = new();

    public WaterPass()
    {
        _shader = ShaderProgram.Load("water", WaterShaderSource.Vertex, WaterShaderSource.Fragment);
        _shader.BindSlot(ShaderLocationIndex.MapMetalness, "shadowMap");
        _tiles = WaterGrid.Build();
    }

    public void Draw(RenderFrame frame, ShadowMap? shadows, Vector2 viewport)
    {
        ApplyFrame(_shader, frame, shadows, viewport);
        foreach (var water in frame.Water)
        {
            ApplySurface(_shader, water, _waves);
            var placement = Placement(frame, water);
            // The placement's translation, in OpenGL axes (raylib's layout keeps it in the last column).
            var centre = new Vector3(placement.M14, placement.M24, placement.M34);
            foreach (var tile in _tiles)
            {
                if (InView(frame.Frustum, tile, centre, water.Extent, _waves.Amplitude))
                {
                    Raylib.DrawMesh(tile.Mesh, _shader.Material, placement);
                }
            }
        }
    }

    /// <summary>The water shader's uniforms shared by every sea of <paramref name="frame"/>.</summary>
    public static void ApplyFrame(ShaderProgram shader, RenderFrame frame, ShadowMap? shadows, Vector2 viewport)
    {
        SceneUniforms.Apply(shader, frame, viewport);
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

    /// <summary>Whether a tile, raised and lowered by the waves' whole amplitude, can be in view (the frustum is in engine axes).</summary>
    public static bool InView(in ViewFrustum frustum, in WaterTile tile, Vector3 centre, float extent, float amplitude)
    {
        var min = new Vector3(centre.X + tile.Min.X * extent, centre.Y - amplitude, -(centre.Z + tile.Max.Y * extent));
        var max = new Vector3(centre.X + tile.Max.X * extent, centre.Y + amplitude, -(centre.Z + tile.Min.Y * extent));
        return frustum.Intersects(min, max);
    }

    public void Dispose()
    {
        foreach (var tile in _tiles)
        {
            Raylib.UnloadMesh(tile.Mesh);
        }
        _shader.Dispose();
    }
}
