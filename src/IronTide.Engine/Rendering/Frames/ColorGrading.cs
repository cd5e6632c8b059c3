namespace IronTide.Engine.Rendering.Frames;

/// <summary>Colour changes applied to the whole picture; <see cref="None"/> leaves it as shaded.</summary>
public readonly record struct ColorGrading(float Saturation, float Contrast, float Exposure, float Vignette)
{
    public static ColorGrading None => new(1f, 1f, 1f, 0f);

    public bool IsNone => this == None;

    /// <summary>A volume's settings blended in by its weight.</summary>
    public static ColorGrading From(PostProcessVolume volume)
    {
        float w = Math.Clamp(volume.Weight, 0f, 1f);
        return new ColorGrading(
            1f + (volume.Saturation - 1f) * w,
            1f + (volume.Contrast - 1f) * w,
            1f + (volume.Exposure - 1f) * w,
            Math.Clamp(volume.Vignette, 0f, 1f) * w);
    }
}
