namespace IronTide.Engine.Rendering;

/// <summary>The shape each particle is drawn as.</summary>
public enum ParticleRenderMode
{
    /// <summary>A round soft sprite facing the camera.</summary>
    Billboard,

    /// <summary>A streak along the particle's velocity, as long as the distance it covers in <see cref="ParticleRenderer.LengthScale"/> seconds (rain, sparks).</summary>
    Stretched,
}
