namespace IronTide.Desktop.Rendering.Shaders;

/// <summary>
/// GLSL shared by the scene's fragment shaders: distance fog, and the post-processing grading
/// (saturation, contrast, exposure and the vignette), applied while shading so it costs no extra pass.
/// </summary>
internal static class CommonShaderSource
{
    /// <summary>Uniforms fogColor, fogDensity (0 turns fog off), grading (saturation, contrast, exposure) and vignette (strength, 1 / width, 1 / height).</summary>
    public const string FogAndGrading = """
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 grading;
        uniform vec3 vignette;

        vec3 applyFog(vec3 color, float distance)
        {
            float d = fogDensity * distance;
            return mix(fogColor, color, exp(-d * d));
        }

        vec3 applyGrading(vec3 color)
        {
            color *= grading.z;
            float luma = dot(color, vec3(0.2126, 0.7152, 0.0722));
            color = mix(vec3(luma), color, grading.x);
            color = (color - 0.5) * grading.y + 0.5;
            if (vignette.x > 0.0)
            {
                vec2 centred = gl_FragCoord.xy * vignette.yz - 0.5;
                float edge = dot(centred, centred) * 2.0;
                color *= 1.0 - vignette.x * smoothstep(0.12, 1.0, edge);
            }
            return clamp(color, 0.0, 1.0);
        }
        """;
}
