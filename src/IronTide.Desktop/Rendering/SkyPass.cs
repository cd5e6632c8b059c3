using System.Numerics;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// The sky dome around the camera, behind everything: drawn after the opaque surfaces and the sea at the
/// far end of the depth range, depth-tested without writing depth, so it shades only the pixels left uncovered.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>The dome's shape: a sphere scaled about the camera.</summary>
    internal static readonly PrimitiveShape Dome = PrimitiveShape.Sphere(2f, 24);

    private readonly ShaderProgram _shader;

    public SkyPass() => _shader = ShaderProgram.Load("sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment);

    public void Draw(RenderFrame frame, GpuMeshes meshes, Vector2 viewport)
    {
        if (frame.Sky is not { } sky)
        {
            return;
        }
        Apply(_shader, frame, sky, viewport);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var placement = Matrix4x4.CreateScale(50f) * Matrix4x4.CreateTranslation(frame.Camera.Position);
        Raylib.DrawMesh(meshes.Get(Dome), _shader.Material, GlSpace.DrawMatrix(placement));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Sets the sky shader's uniforms for <paramref name="frame"/>.</summary>
    public static void Apply(ShaderProgram shader, RenderFrame frame, SkyMaterial sky, Vector2 viewport)
    {
        SceneUniforms.Apply(shader, frame, viewport);
        shader.Set("zenithColor", ColorConvert.ToVector3(sky.ZenithColor));
        shader.Set("horizonColor", ColorConvert.ToVector3(sky.HorizonColor));
        shader.Set("groundColor", ColorConvert.ToVector3(sky.GroundColor));
        shader.Set("sunColor", ColorConvert.ToVector3(sky.SunColor));
        shader.Set("cloudColor", ColorConvert.ToVector3(sky.CloudColor));
        shader.Set("towardsSun", -Vector3.Normalize(GlSpace.Direction(frame.Sun.Direction)));
        float cosRadius = MathF.Cos(Math.Max(sky.SunSize, 0.01f) * 0.5f * MathUtil.Deg2Rad);
        shader.Set("sunShape", new Vector4(sky.SunSize > 0f ? cosRadius : 2f, Math.Clamp(sky.SunGlow, 0f, 1f), Math.Clamp(sky.CloudCover, 0f, 1f), frame.Time));
    }

    public void Dispose() => _shader.Dispose();
}
