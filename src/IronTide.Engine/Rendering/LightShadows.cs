namespace IronTide.Engine.Rendering;

/// <summary>Whether and how a light casts shadows.</summary>
public enum LightShadows
{
    None,

    /// <summary>Shadows with sharp edges (one depth sample per pixel).</summary>
    Hard,

    /// <summary>Shadows with filtered edges (several depth samples per pixel).</summary>
    Soft,
}
