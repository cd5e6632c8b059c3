using System.Numerics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Binds the sun's shadow map to a shader that samples it: the depth texture in the material's
/// metalness slot (a 2D slot raylib binds on every draw), the light's view-projection and the mode.
/// </summary>
internal static class ShadowUniforms
{
    public static void Apply(ShaderProgram program, RenderFrame frame, ShadowMap? shadows)
    {
        bool on = shadows is not null && frame.Sun.CastsShadows;
        float mode = !on ? 0f : frame.Sun.Shadows == LightShadows.Soft ? 2f : 1f;
        program.Set("shadowParams", new Vector4(mode, frame.Sun.ShadowStrength, 1f / ShadowMap.Resolution, 0f));
        program.SetMapTexture(MaterialMapIndex.Metalness, on ? shadows!.DepthTexture : default);
        if (on)
        {
            program.SetMatrix("lightViewProjection", shadows!.LightViewProjection);
        }
    }
}
