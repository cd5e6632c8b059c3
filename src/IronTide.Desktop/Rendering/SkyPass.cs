using System.Numerics;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>The sky dome around the camera, drawn first, behind everything, without writing depth.</summary>
internal sealed class SkyPass : IDisposable
{
    private static readonly PrimitiveShape Dome = PrimitiveShape.Sphere(2f, 24);

    private readonly ShaderProgram _shader;

    public SkyPass() => _shader = ShaderProgram.Load("sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment);

    public void Draw(RenderFrame frame, GpuMeshes meshes)
    {
        if (frame.Sky is not { } sky)
        {
            return;
        }
        SceneUniforms.Apply(_shader, frame);
        _shader.Set("zenithColor", ColorConvert.ToVector3(sky.ZenithColor));
        _shader.Set("horizonColor", ColorConvert.ToVector3(sky.HorizonColor));
        _shader.Set("groundColor", ColorConvert.ToVector3(sky.GroundColor));
        _shader.Set("sunColor", ColorConvert.ToVector3(sky.SunColor));
        _shader.Set("cloudColor", ColorConvert.ToVector3(sky.CloudColor));
        _shader.Set("towardsSun", -Vector3.Normalize(GlSpace.Direction(frame.Sun.Direction)));
        float cosRadius = MathF.Cos(Math.Max(sky.SunSize, 0.01f) * 0.5f * MathUtil.Deg2Rad);
        _shader.Set("sunShape", new Vector4(sky.SunSize > 0f ? cosRadius : 2f, Math.Clamp(sky.SunGlow, 0f, 1f), Math.Clamp(sky.CloudCover, 0f, 1f), frame.Time));

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        var placement = Matrix4x4.CreateScale(50f) * Matrix4x4.CreateTranslation(frame.Camera.Position);
        Raylib.DrawMesh(meshes.Get(Dome), _shader.Material, GlSpace.DrawMatrix(placement));
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _shader.Dispose();
}
