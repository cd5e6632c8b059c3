using IronTide.Engine.Rendering.Particles;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>One emitter's live particles to draw this frame, its look, and its distance from the camera.</summary>
public readonly record struct ParticleBatch(
    ParticleEmitter Emitter,
    ParticleBlend Blend,
    ParticleRenderMode RenderMode,
    float LengthScale,
    float Distance);
