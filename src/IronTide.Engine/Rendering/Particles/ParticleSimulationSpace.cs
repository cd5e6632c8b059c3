namespace IronTide.Engine.Rendering.Particles;

/// <summary>Whether live particles move with the emitter or stay where they were left in the world.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles live in the emitter's axes and follow it (a flame on a moving torch).</summary>
    Local,

    /// <summary>Particles live in the world once born (a smoke trail behind a missile).</summary>
    World,
}
