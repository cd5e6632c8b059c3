using System.Numerics;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Desktop.Rendering;

/// <summary>Sets the uniforms every scene shader shares from a frame: view, sun, ambient light, fog, grading and vignette (OpenGL axes).</summary>
internal static class SceneUniforms
{
    /// <param name="program">The shader to set them in.</param>
    /// <param name="frame">The frame drawn.</param>
    /// <param name="viewport">Size in pixels of the view drawn into (the vignette is placed by it).</param>
    public static void Apply(ShaderProgram program, RenderFrame frame, Vector2 viewport)
    {
        var sun = frame.Sun;
        program.Set("viewPosition", GlSpace.Point(frame.Camera.Position));
        program.Set("sunDirection", Vector3.Normalize(GlSpace.Direction(sun.Direction)));
        program.Set("sunColor", ColorConvert.ToVector3(sun.Color) * sun.Intensity);
        program.Set("ambientColor", ColorConvert.ToVector3(frame.Ambient));
        program.Set("fogColor", ColorConvert.ToVector3(frame.Fog.Color));
        program.Set("fogDensity", frame.Fog.Enabled ? frame.Fog.Density : 0f);
        var g = frame.Grading;
        program.Set("grading", new Vector3(g.Saturation, g.Contrast, g.Exposure));
        program.Set("vignette", new Vector3(g.Vignette, 1f / Math.Max(viewport.X, 1f), 1f / Math.Max(viewport.Y, 1f)));
    }
}
