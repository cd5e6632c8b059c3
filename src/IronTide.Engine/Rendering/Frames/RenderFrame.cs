using System.Drawing;
using System.Numerics;
using IronTide.Engine.UI;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>
/// Everything one drawn frame shows, as plain data taken from the scene: camera, sky, sun, fog, grading,
/// the shapes to draw, water, lines, widgets, ads and the fade, and the passes to run in order. Filled by
/// <see cref="FrameExtractor"/>; a host draws it, a recording backend keeps a summary of it.
/// </summary>
public sealed class RenderFrame
{
    public long FrameNumber { get; internal set; }

    /// <summary>Scaled game time in seconds (water waves).</summary>
    public float Time { get; internal set; }

    /// <summary>Real time in seconds (UI, overlays).</summary>
    public float UnscaledTime { get; internal set; }

    public Vector2 ScreenSize { get; internal set; }

    /// <summary>False when no camera is enabled: only the background colour and the 2D passes are drawn.</summary>
    public bool HasCamera { get; internal set; }

    public CameraView Camera { get; internal set; }

    /// <summary>The main camera's view volume (engine axes), for passes that cull their own pieces.</summary>
    public ViewFrustum Frustum { get; internal set; }

    /// <summary>The sky to draw; null fills the background with <see cref="ClearColor"/>.</summary>
    public SkyMaterial? Sky { get; internal set; }

    public Color ClearColor { get; internal set; }

    public SunLight Sun { get; internal set; }

    public Color Ambient { get; internal set; }

    public FogView Fog { get; internal set; }

    public ColorGrading Grading { get; internal set; } = ColorGrading.None;

    /// <summary>Shadows reach this far from the camera.</summary>
    public float ShadowDistance { get; internal set; }

    /// <summary>Centre of the square (seen along the sunlight) that the sun's shadow map covers: ahead of the camera, at sea level.</summary>
    public Vector3 ShadowFocus { get; internal set; }

    /// <summary>Half the side of the square the shadow map covers, metres.</summary>
    public float ShadowExtent { get; internal set; }

    /// <summary>The square's sides run along these two unit directions, both across the sunlight.</summary>
    public (Vector3 X, Vector3 Y) ShadowAxes { get; internal set; }

    /// <summary>Opaque shapes in view, nearest first.</summary>
    public List<DrawItem> Opaque { get; } = new();

    /// <summary>See-through shapes in view, farthest first.</summary>
    public List<DrawItem> Transparent { get; } = new();

    /// <summary>Opaque shapes that cast shadows into the shadow map's square (in view or not); empty when the sun casts none.</summary>
    public List<DrawItem> ShadowCasters { get; } = new();

    public List<WaterItem> Water { get; } = new();

    public List<LineItem> Lines { get; } = new();

    /// <summary>Emitters with live particles on layers the camera shows: additive ones, then alpha-blended ones far to near.</summary>
    public List<ParticleBatch> Particles { get; } = new();

    /// <summary>Widgets of the shown canvases, bottom first.</summary>
    public List<Graphic> Ui { get; } = new();

    /// <summary>The keyboard focus ring over the widgets (window pixels, corner radius), when one is shown.</summary>
    public (UiRect Rect, float Corner)? FocusRing { get; internal set; }

    public AdView Ads { get; internal set; }

    public FadeView Fade { get; internal set; }

    /// <summary>The passes with work this frame, in drawing order.</summary>
    public List<RenderPass> Passes { get; } = new(Enum.GetValues<RenderPass>().Length);

    internal void Clear()
    {
        Opaque.Clear();
        Transparent.Clear();
        ShadowCasters.Clear();
        Water.Clear();
        Lines.Clear();
        Particles.Clear();
        Ui.Clear();
        Passes.Clear();
        Ads = default;
        FocusRing = null;
        Fade = default;
        Sky = null;
        HasCamera = false;
        Grading = ColorGrading.None;
    }
}
