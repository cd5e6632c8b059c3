namespace IronTide.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of <see cref="ParticleEmitter.ShapeRadius"/> facing the emitter's forward (+Z), spreading within <see cref="ParticleEmitter.ConeAngle"/>.</summary>
    Cone,

    /// <summary>From inside a sphere of <see cref="ParticleEmitter.ShapeRadius"/>, heading outwards.</summary>
    Sphere,
}
