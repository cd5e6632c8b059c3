namespace IronTide.Engine.Rendering.Frames;

/// <summary>
/// The passes of a drawn frame, in the order the host runs them. Post-processing (colour grading and the
/// vignette) has no pass of its own: the sky, surface and sea shaders apply it as they shade.
/// </summary>
public enum RenderPass
{
    /// <summary>Shadow casters into the sun's depth map (only when the sun casts shadows).</summary>
    Shadows,

    /// <summary>Lit opaque surfaces, near to far.</summary>
    Opaque,

    /// <summary>The animated sea.</summary>
    Water,

    /// <summary>
    /// The sky dome (or only the background colour), behind every surface: drawn after the opaque ones
    /// and the sea, it shades only the pixels they leave uncovered.
    /// </summary>
    Sky,

    /// <summary>See-through surfaces, far to near.</summary>
    Transparent,

    /// <summary>Line strips.</summary>
    Lines,

    /// <summary>Particles as camera-facing sprites.</summary>
    Particles,

    /// <summary>Canvases and their widgets.</summary>
    Ui,

    /// <summary>Banner, interstitial, native and rewarded-video ads over everything else.</summary>
    AdOverlays,

    /// <summary>The full-screen fade.</summary>
    Fade,
}
