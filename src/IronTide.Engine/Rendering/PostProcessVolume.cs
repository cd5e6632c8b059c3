using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// Colour grading and a vignette, applied to the 3D picture (sky, surfaces, sea) while the volume's object is active, the volume
/// enabled, and the main camera carries an enabled <see cref="PostProcessLayer"/>. When several volumes
/// are on, the one of highest <see cref="Priority"/> (then the first enabled) applies.
/// </summary>
public sealed class PostProcessVolume : Component
{
    public float Priority { get; set; }

    /// <summary>0 leaves the picture untouched, 1 applies the settings fully.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>1 unchanged; above 1 more vivid.</summary>
    public float Saturation { get; set; } = 1.15f;

    /// <summary>1 unchanged; above 1 more contrast about mid grey.</summary>
    public float Contrast { get; set; } = 1.1f;

    /// <summary>Brightness multiplier; 1 unchanged.</summary>
    public float Exposure { get; set; } = 1.05f;

    /// <summary>Darkening towards the corners, 0 to 1.</summary>
    public float Vignette { get; set; } = 0.35f;

    protected override void OnEnable() => World.System<RenderSystem>().Volumes.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Volumes.Remove(this);
}
