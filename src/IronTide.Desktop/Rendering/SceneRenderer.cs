using System.Diagnostics;
using System.Numerics;
using IronTide.Desktop.Ui;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/> into the current target (window or render texture), running its
/// passes in the frame's order: shadow map, opaque, water, sky (the pixels left uncovered), see-through,
/// lines, particles (these through the main camera, optionally at a reduced render scale; grading and
/// vignette applied while shading), then widgets, ads and the fade in window pixels. Call between
/// BeginDrawing and EndDrawing (or BeginTextureMode and EndTextureMode).
/// </summary>
internal sealed class SceneRenderer : IRenderBackend, IDisposable
{
    private readonly Log _log;
    private readonly GpuMeshes _meshes = new();
    private readonly LitPass _lit = new();
    private readonly SkyPass _sky = new();
    private readonly WaterPass _water = new();
    private readonly ParticlePass _particles = new();
    private readonly UiPainter _ui;
    private readonly AdPainter _ads;
    private readonly ScaledView _view = new();
    private ShadowMap? _shadowMap;
    private bool _shadowsUnavailable;

    public SceneRenderer(Log log)
    {
        _log = log;
        _ui = new UiPainter();
        _ads = new AdPainter(_ui.Fonts);
    }

    /// <summary>Distinct shapes uploaded so far.</summary>
    private const int MostGroupsReserved = 24;
    private const int MostCopiesReserved = 64;

    public int MeshCount => _meshes.Count;

    /// <summary>
    /// Makes the meshes of the shapes in <paramref name="uses"/> now, rather than when each is first drawn:
    /// for instanced draws too when enough parts use one.
    /// </summary>
    public void Prepare(IReadOnlyDictionary<Engine.Rendering.PrimitiveShape, int> uses)
    {
        int items = 0;
        int groups = 0;
        int copies = 0;
        foreach (var (shape, parts) in uses)
        {
            _meshes.Get(shape);
            items += parts;
            if (parts >= MinimumInstances)
            {
                _lit.PrepareInstanced(shape);
                groups++;
                copies = Math.Max(copies, parts);
            }
        }
        // Of the shapes that could be drawn instanced only a score or so are at once, mostly in tens: the
        // room made is held to that, and a rarer frame that needs more still grows it.
        _lit.Reserve(items, Math.Min(groups, MostGroupsReserved), Math.Min(copies, MostCopiesReserved));
    }

    /// <summary>
    /// The shadow map is drawn every this many frames (while the view and the sun stay put; 1 draws it
    /// every frame). Two halves its cost; the shadows of moving ships lag a frame behind.
    /// </summary>
    public int ShadowRefreshFrames { get; set; } = 2;

    /// <summary>Copies of a shape and material needed before they are drawn in one instanced draw.</summary>
    public int MinimumInstances
    {
        get => _lit.MinimumInstances;
        set => _lit.MinimumInstances = value;
    }

    /// <summary>Triangles in one shape as drawn (uploaded on first use).</summary>
    public int TrianglesOf(Engine.Rendering.PrimitiveShape shape) => _meshes.Get(shape).TriangleCount;

    /// <summary>Draws at full size, into whatever target is bound (the window, or a texture for a test).</summary>
    public void Render(RenderFrame frame) => Render(frame, RenderScale.Full);

    /// <summary>
    /// Draws into the window with the 3D view at <paramref name="scale"/> of the window's size (see
    /// <see cref="Rendering.RenderScale"/>), stretched over it, and the widgets, ads and fade at full size.
    /// </summary>
    public void Render(RenderFrame frame, float scale)
    {
        long mark = Stopwatch.GetTimestamp();
        var passes = frame.Passes;
        int next = 0;
        ShadowMap? shadows = null;
        if (passes.Count > 0 && passes[0] == RenderPass.Shadows)
        {
            // First, in a framebuffer of its own, before the view's target is bound.
            shadows = RenderShadows(frame);
            mark = Timed((int)RenderPass.Shadows, mark);
            next = 1;
        }
        int screenWidth = Math.Max(1, (int)frame.ScreenSize.X), screenHeight = Math.Max(1, (int)frame.ScreenSize.Y);
        var (viewWidth, viewHeight) = RenderScale.ViewSize(screenWidth, screenHeight, scale);
        bool scaled = frame.HasCamera && (viewWidth < screenWidth || viewHeight < screenHeight);
        if (scaled)
        {
            _view.Begin(screenWidth, screenHeight, viewWidth, viewHeight);
        }
        Clear(frame);
        mark = Timed(PassTimes.ClearSlot, mark);
        var viewport = scaled ? new Vector2(viewWidth, viewHeight) : frame.ScreenSize;
        bool in3D = false;
        for (; next < passes.Count && Is3D(passes[next]); next++)
        {
            if (!in3D && frame.HasCamera)
            {
                Rlgl.SetClipPlanes(frame.Camera.NearClip, frame.Camera.FarClip);
                Raylib.BeginMode3D(GlSpace.Camera(frame.Camera));
                in3D = true;
                _lit.BeginFrame(frame, shadows, viewport);
            }
            Draw3D(passes[next], frame, shadows, viewport);
            mark = Timed((int)passes[next], mark);
        }
        if (in3D)
        {
            Raylib.EndMode3D();
        }
        if (scaled)
        {
            _view.EndAndShow(screenWidth, screenHeight);
        }
        for (; next < passes.Count; next++)
        {
            Draw2D(passes[next], frame);
            mark = Timed((int)passes[next], mark);
        }
        Timing?.EndFrame();
    }

    private static void Clear(RenderFrame frame)
    {
        if (frame.HasCamera && frame.Sky is not null && GlDirect.Available)
        {
            // The dome covers every pixel the surfaces leave: only depth needs clearing.
            Rlgl.DrawRenderBatchActive();
            GlDirect.ClearDepth();
        }
        else
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(frame.ClearColor));
        }
    }

    private void Draw3D(RenderPass pass, RenderFrame frame, ShadowMap? shadows, Vector2 viewport)
    {
        switch (pass)
        {
            case RenderPass.Sky when frame.HasCamera:
                _sky.Draw(frame, _meshes, viewport);
                break;
            case RenderPass.Opaque:
                _lit.DrawOpaque(frame.Opaque, _meshes);
                break;
            case RenderPass.Water:
                _water.Draw(frame, shadows, viewport);
                break;
            case RenderPass.Transparent:
                _lit.DrawTransparent(frame.Transparent, _meshes);
                break;
            case RenderPass.Lines:
                LinePass.Draw(frame);
                break;
            case RenderPass.Particles:
                _particles.Draw(frame);
                break;
        }
    }

    private void Draw2D(RenderPass pass, RenderFrame frame)
    {
        switch (pass)
        {
            case RenderPass.Ui:
                _ui.Draw(frame.Ui);
                if (frame.FocusRing is { } ring)
                {
                    UiPainter.DrawFocusRing(ring.Rect, ring.Corner);
                }
                break;
            case RenderPass.AdOverlays:
                _ads.Draw(frame.Ads, frame.ScreenSize);
                break;
            case RenderPass.Fade:
                Raylib.DrawRectangle(0, 0, (int)frame.ScreenSize.X + 1, (int)frame.ScreenSize.Y + 1, ColorConvert.ToRaylib(frame.Fade.Color, frame.Fade.Alpha));
                break;
        }
    }

    /// <summary>When set, every pass is waited for and timed into it (measurements only: it slows the frame).</summary>
    public PassTimes? Timing { get; set; }

    private long Timed(int slot, long since)
    {
        if (Timing is null || !GlDirect.Available)
        {
            return since;
        }
        Rlgl.DrawRenderBatchActive();
        GlDirect.Finish();
        long now = Stopwatch.GetTimestamp();
        Timing.Add(slot, Stopwatch.GetElapsedTime(since, now).TotalMilliseconds);
        return now;
    }

    private static bool Is3D(RenderPass pass) => pass is RenderPass.Sky or RenderPass.Opaque or RenderPass.Water
        or RenderPass.Transparent or RenderPass.Lines or RenderPass.Particles;

    private ShadowMap? RenderShadows(RenderFrame frame)
    {
        if (_shadowsUnavailable)
        {
            return null;
        }
        try
        {
            _shadowMap ??= new ShadowMap();
        }
        catch (InvalidOperationException ex)
        {
            _shadowsUnavailable = true;
            _log.Warning($"Shadows are off: {ex.Message}");
            return null;
        }
        if (_shadowMap.Drawn is not { } drawn || !drawn.Serves(ShadowMap.KeyOf(frame), ShadowRefreshFrames))
        {
            _shadowMap.Render(frame, _meshes);
        }
        return _shadowMap;
    }

    public void Dispose()
    {
        _view.Dispose();
        _shadowMap?.Dispose();
        _ads.Dispose();
        _ui.Dispose();
        _particles.Dispose();
        _water.Dispose();
        _sky.Dispose();
        _lit.Dispose();
        _meshes.Dispose();
    }
}
