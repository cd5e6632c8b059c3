using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// How the particle emitter on the same object is drawn. Emitters without one are drawn as alpha-blended
/// billboards.
/// </summary>
public sealed class ParticleRenderer : Component
{
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>For stretched particles: seconds of travel a streak spans.</summary>
    public float LengthScale { get; set; } = 0.05f;
}
