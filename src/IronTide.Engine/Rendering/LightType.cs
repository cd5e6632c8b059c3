namespace IronTide.Engine.Rendering;

/// <summary>Kinds of light the renderer draws.</summary>
public enum LightType
{
    /// <summary>Parallel light from far away (the sun), travelling along the light's forward axis.</summary>
    Directional,
}
