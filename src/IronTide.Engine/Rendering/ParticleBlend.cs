namespace IronTide.Engine.Rendering;

/// <summary>How particles mix with what is behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Covering by their alpha, drawn far to near (smoke, spray, rain).</summary>
    Alpha,

    /// <summary>Adding their light (fire, sparks, muzzle flashes, explosions).</summary>
    Additive,
}
