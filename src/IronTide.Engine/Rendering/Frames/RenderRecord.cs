namespace IronTide.Engine.Rendering.Frames;

/// <summary>A summary of one frame a <see cref="RecordingRenderBackend"/> received.</summary>
public sealed record RenderRecord(
    long FrameNumber,
    IReadOnlyList<RenderPass> Passes,
    string? SkyName,
    int OpaqueCount,
    int TransparentCount,
    int ShadowCasterCount,
    int WaterCount,
    int LineCount,
    int ParticleCount,
    LightShadows SunShadows,
    ColorGrading Grading,
    int WidgetCount,
    AdView Ads,
    float FadeAlpha);
