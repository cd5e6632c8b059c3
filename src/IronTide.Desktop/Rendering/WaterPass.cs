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
    private readonly Vector4[] _waves = new Vector4[Water.MaxWaves];

    public WaterPass()
    {
        _shader = ShaderProgram.Load("water", WaterShaderSource.Vertex, WaterShaderSource.Fragment);
        _shader.BindSlot(ShaderLocationIndex.MapMetalness, "shadowMap");
        _grid = WaterGrid.Build();
    }

    public void Draw(RenderFrame frame, ShadowMap? shadows)
    {
        SceneUniforms.Apply(_shader, frame);
        ShadowUniforms.Apply(_shader, frame, shadows);
        _shader.Set("time", frame.Time);
        var sky = frame.Sky;
        _shader.Set("zenithColor", ColorConvert.ToVector3(sky?.ZenithColor ?? frame.ClearColor));
        _shader.Set("horizonColor", ColorConvert.ToVector3(sky?.HorizonColor ?? frame.ClearColor));
        var eye = GlSpace.Point(frame.Camera.Position);
        foreach (var water in frame.Water)
        {
            var omega = Vector4.Zero;
            float amplitude = 0f;
            Array.Clear(_waves);
            // Longest first: the shader takes the slopes of the first two per vertex, the others per pixel.
            var waves = water.Waves.ToArray();
            Array.Sort(waves, (a, b) => b.Wavelength.CompareTo(a.Wavelength));
            for (int i = 0; i < waves.Length; i++)
            {
                var w = waves[i];
                var d = w.Direction.LengthSquared() > 0f ? Vector2.Normalize(w.Direction) : Vector2.UnitX;
                float k = MathF.Tau / Math.Max(w.Wavelength, 0.01f);
                // The engine's Z runs the other way in OpenGL: the wave's Z direction flips with it.
                _waves[i] = new Vector4(d.X, -d.Y, w.Amplitude, k);
                omega[i] = k * w.Speed;
                amplitude += MathF.Abs(w.Amplitude);
            }
            _shader.Set("waves", _waves);
            _shader.Set("waveOmega", omega);
            _shader.Set("deepColor", ColorConvert.ToVector3(water.DeepColor));
            _shader.Set("crestColor", ColorConvert.ToVector3(water.CrestColor));
            _shader.Set("waterParams", new Vector2(Math.Clamp(water.Reflectivity, 0f, 1f), amplitude));

            float step = WaterGrid.InnerCell(water.Extent);
            var centre = new Vector3(MathF.Floor(eye.X / step) * step, water.Level, MathF.Floor(eye.Z / step) * step);
            var placement = Matrix4x4.CreateScale(water.Extent, 1f, water.Extent) * Matrix4x4.CreateTranslation(centre);
            Raylib.DrawMesh(_grid, _shader.Material, GlSpace.GlDrawMatrix(placement));
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_grid);
        _shader.Dispose();
    }
}
