using System.Diagnostics;
using IronTide.Desktop.Ui;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/> into the current target (window or render texture), running its
/// passes in the frame's order: shadow map, opaque, water, sky (the pixels left uncovered), see-through, lines, particles (these
/// through the main camera; grading and vignette applied while shading), then widgets, ads and the fade
/// in window pixels. Call between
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
    private ShadowMap? _shadowMap;
    private bool _shadowsUnavailable;

    public SceneRenderer(Log log)
    {
        _log = log;
        _ui = new UiPainter();
        _ads = new AdPainter(_ui.Fonts);
    }

    /// <summary>Distinct shapes uploaded so far.</summary>
    public int MeshCount => _meshes.Count;

    /// <summary>Copies of a shape and material needed before they are drawn in one instanced draw.</summary>
    public int MinimumInstances
    {
        get => _lit.MinimumInstances;
        set => _lit.MinimumInstances = value;
    }

    /// <summary>Triangles in one shape as drawn (uploaded on first use).</summary>
    public int TrianglesOf(Engine.Rendering.PrimitiveShape shape) => _meshes.Get(shape).TriangleCount;

    public void Render(RenderFrame frame)
    {
        long mark = Stopwatch.GetTimestamp();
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
        var camera = frame.HasCamera ? GlSpace.Camera(frame.Camera) : default;
        if (frame.HasCamera)
        {
            Rlgl.SetClipPlanes(frame.Camera.NearClip, frame.Camera.FarClip);
        }
        mark = Timed(PassTimes.ClearSlot, mark);
        bool in3D = false;
        ShadowMap? shadows = null;
        foreach (var pass in frame.Passes)
        {
            if (Is3D(pass) && pass != RenderPass.Shadows && !in3D && frame.HasCamera)
            {
                Raylib.BeginMode3D(camera);
                in3D = true;
                _lit.BeginFrame(frame, shadows);
            }
            else if (!Is3D(pass) && in3D)
            {
                Raylib.EndMode3D();
                in3D = false;
            }
            switch (pass)
            {
                case RenderPass.Shadows:
                    shadows = RenderShadows(frame);
                    break;
                case RenderPass.Sky when frame.HasCamera:
                    _sky.Draw(frame, _meshes);
                    break;
                case RenderPass.Opaque:
                    _lit.DrawOpaque(frame.Opaque, _meshes);
                    break;
                case RenderPass.Water:
                    _water.Draw(frame, shadows);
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
                case RenderPass.Ui:
                    _ui.Draw(frame.Ui);
                    break;
                case RenderPass.AdOverlays:
                    _ads.Draw(frame.Ads, frame.ScreenSize);
                    break;
                case RenderPass.Fade:
                    Raylib.DrawRectangle(0, 0, (int)frame.ScreenSize.X + 1, (int)frame.ScreenSize.Y + 1, ColorConvert.ToRaylib(frame.Fade.Color, frame.Fade.Alpha));
                    break;
            }
            mark = Timed((int)pass, mark);
        }
        if (in3D)
        {
            Raylib.EndMode3D();
        }
        Timing?.EndFrame();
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

    private static bool Is3D(RenderPass pass) => pass is RenderPass.Shadows or RenderPass.Sky or RenderPass.Opaque or RenderPass.Water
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
        _shadowMap.Render(frame, _meshes);
        return _shadowMap;
    }

    public void Dispose()
    {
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
