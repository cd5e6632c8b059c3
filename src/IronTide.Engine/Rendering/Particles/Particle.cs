using System.Drawing;
using System.Numerics;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>
/// One live particle of a <see cref="ParticleEmitter"/>. <see cref="Position"/> and <see cref="Velocity"/>
/// are in the emitter's simulation space (its local axes, or the world); <see cref="Size"/> and
/// <see cref="Color"/> are the current values, over-lifetime changes applied.
/// </summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>Current diameter in metres.</summary>
    public float Size { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Seconds of game time since the particle was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { get; internal set; }

    public float StartSize { get; internal set; }

    public Color StartColor { get; internal set; }

    // How many steps of the emitter's motion log the position and velocity already include.
    internal int StepsMoved { get; set; }

    /// <summary>Age as a fraction of the lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
