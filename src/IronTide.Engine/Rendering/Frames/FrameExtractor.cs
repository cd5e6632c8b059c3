using System.Drawing;
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Particles;
using IronTide.Engine.Tweening;
using IronTide.Engine.UI;

namespace IronTide.Engine.Rendering.Frames;

/// <summary>
/// Turns a world's scene into a <see cref="RenderFrame"/> for its main camera: shapes outside the view
/// and layers the camera does not show are left out, opaque shapes are sorted near to far and see-through
/// ones far to near. One extractor reuses one frame: each call overwrites what the last one returned.
/// </summary>
public sealed class FrameExtractor
{
    /// <summary>Drawn for a part whose material slot is empty: a colour no content uses, so the gap shows.</summary>
    internal static readonly Material MissingMaterial = new("Missing", Color.Magenta);

    private static readonly Vector3 FallbackSunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.6f, 0.7f));
    private static readonly Comparison<DrawItem> NearFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<DrawItem> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly RenderFrame _frame = new();
    private readonly CoarseShapes _coarse = new();

    /// <summary>
    /// Makes ready for a scene's pictures: every shape the world's renderers can draw, active or not (but not
    /// under a switched-off top-level root: another level's content), on copies waiting to be recycled too
    /// (round ones with their coarse form), goes into <paramref name="uses"/> with the number of parts that use it, for the host to make ahead; and the
    /// frame's lists get room for every part and every particle emitter, so that looking somewhere new later allocates nothing.
    /// </summary>
    public void Prepare(World world, IDictionary<PrimitiveShape, int> uses)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(uses);
        var objects = new List<GameObject>();
        world.CollectObjectsAndWaitingCopies(objects);
        int live = world.Objects.Count;
        int parts = 0;
        int seeThrough = 0;
        int emitters = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // Under a switched-off top-level root (another level's content) nothing is shown in this scene;
            // waiting copies, listed after the world's objects, are parked switched off and are kept.
            if (i < live && !go.Transform.Root.GameObject.ActiveSelf)
            {
                continue;
            }
            foreach (var component in go.Components)
            {
                emitters += component is ParticleEmitter ? 1 : 0;
                if (component is not Renderer { Mesh: { } mesh } renderer)
                {
                    continue;
                }
                var materials = renderer.SharedMaterialList;
                foreach (var part in mesh.PartSpan)
                {
                    Count(uses, part.Shape);
                    var coarse = _coarse.Of(part.Shape);
                    if (!ReferenceEquals(coarse, part.Shape))
                    {
                        Count(uses, coarse);
                    }
                    parts++;
                    seeThrough += part.MaterialSlot < materials.Length && materials[part.MaterialSlot]?.IsTransparent == true ? 1 : 0;
                }
            }
        }
        _frame.Opaque.EnsureCapacity(parts);
        _frame.ShadowCasters.EnsureCapacity(parts);
        _frame.Transparent.EnsureCapacity(seeThrough);
        _frame.Particles.EnsureCapacity(emitters);

        static void Count(IDictionary<PrimitiveShape, int> uses, PrimitiveShape shape) =>
            uses[shape] = uses.TryGetValue(shape, out int n) ? n + 1 : 1;
    }

    public RenderFrame Extract(World world, Vector2 screenSize)
    {
        var frame = _frame;
        frame.Clear();
        frame.FrameNumber = world.Time.FrameCount;
        frame.Time = world.Time.Time;
        frame.UnscaledTime = world.Time.UnscaledTime;
        frame.ScreenSize = screenSize;

        var system = world.System<RenderSystem>();
        var settings = world.System<RenderSettings>();
        TakeOverlays(frame, world);
        var camera = system.MainCamera;
        if (camera is null)
        {
            frame.ClearColor = Color.Black;
            ListPasses(frame);
            return frame;
        }

        var view = TakeCamera(frame, camera, screenSize);
        frame.Sky = camera.ClearFlags == CameraClearFlags.Skybox ? settings.Skybox : null;
        frame.ClearColor = frame.Sky?.HorizonColor ?? camera.BackgroundColor;
        frame.Sun = TakeSun(system.Sun, frame.Sky, settings);
        frame.Ambient = settings.AmbientLight;
        frame.Fog = new FogView(settings.Fog, settings.EffectiveFogColor(camera.BackgroundColor), settings.FogDensity);
        frame.ShadowDistance = settings.ShadowDistance;
        if (system.ActiveVolume is { } volume)
        {
            frame.Grading = ColorGrading.From(volume);
        }

        frame.Frustum = new ViewFrustum(view.View * view.Projection);
        TakeRenderers(frame, system, camera.CullingMask, frame.Frustum,
            DetailLimit(view, screenSize, settings.SmallestDrawnPixels), DetailLimit(view, screenSize, settings.CoarseRoundPixels));
        foreach (var water in system.Waters.Items)
        {
            if (Visible(water.GameObject, camera.CullingMask))
            {
                frame.Water.Add(new WaterItem(water.Level, water.Extent, water.DeepColor, water.CrestColor, water.Reflectivity, water.WaveMemory, water));
            }
        }
        foreach (var line in system.Lines.Items)
        {
            if (line.PositionCount >= 2 && Visible(line.GameObject, camera.CullingMask))
            {
                frame.Lines.Add(TakeLine(line));
            }
        }
        TakeParticles(frame, world, camera.CullingMask);
        ListPasses(frame);
        return frame;
    }

    private static void TakeParticles(RenderFrame frame, World world, int mask)
    {
        var eye = frame.Camera.Position;
        // Walks the components directly: no list is built per object, and emitters are few.
        foreach (var go in world.Objects)
        {
            if (!go.ActiveInHierarchy || !Visible(go, mask))
            {
                continue;
            }
            foreach (var component in go.Components)
            {
                if (component is not ParticleEmitter { Enabled: true, ParticleCount: > 0 } emitter || emitter.IsDestroyed)
                {
                    continue;
                }
                var look = go.GetComponent<ParticleRenderer>();
                frame.Particles.Add(new ParticleBatch(
                    emitter,
                    look?.Blend ?? ParticleBlend.Alpha,
                    look?.RenderMode ?? ParticleRenderMode.Billboard,
                    look?.LengthScale ?? 0.05f,
                    Vector3.Distance(emitter.Transform.Position, eye)));
            }
        }
        frame.Particles.Sort(AdditiveThenFarFirst);
    }

    private static int AdditiveThenFarFirst(ParticleBatch a, ParticleBatch b) =>
        a.Blend != b.Blend ? (a.Blend == ParticleBlend.Additive ? -1 : 1) : b.Distance.CompareTo(a.Distance);

    private static void TakeOverlays(RenderFrame frame, World world)
    {
        if (world.GetSystem<UiSystem>() is { } ui)
        {
            ui.CollectDrawList(frame.Ui);
            frame.FocusRing = ui.Focus.Ring();
        }
        if (world.GetSystem<AdMediation>() is { } ads)
        {
            frame.Ads = AdView.From(ads);
        }
        if (world.GetSystem<ScreenFade>() is { IsVisible: true } fade)
        {
            var c = fade.Color;
            frame.Fade = new FadeView(Color.FromArgb(255, ToByte(c.X), ToByte(c.Y), ToByte(c.Z)), fade.Alpha);
        }
    }

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static CameraView TakeCamera(RenderFrame frame, Camera camera, Vector2 screenSize)
    {
        float aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 16f / 9f;
        var t = camera.Transform;
        var view = new CameraView(t.Position, t.Forward, t.Up, camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane, aspect,
            camera.ViewMatrix, camera.ProjectionMatrix(aspect));
        frame.HasCamera = true;
        frame.Camera = view;
        return view;
    }

    private static SunLight TakeSun(Light? sun, SkyMaterial? sky, RenderSettings settings)
    {
        if (sun is null)
        {
            return new SunLight(sky?.DefaultSunDirection ?? FallbackSunDirection, Color.Black, 0f, LightShadows.None, 0f);
        }
        return new SunLight(sun.Transform.Forward, sun.Color, sun.Intensity, settings.EffectiveShadows(sun.Shadows), Math.Clamp(sun.ShadowStrength, 0f, 1f));
    }

    /// <summary>
    /// A shape is drawn when its bounding radius is at least this fraction of its distance: a sphere that
    /// far spans <paramref name="smallestPixels"/> pixels of the screen's height.
    /// </summary>
    internal static float DetailLimit(in CameraView view, Vector2 screenSize, float smallestPixels)
    {
        float pixelsPerRadian = screenSize.Y / (2f * MathF.Tan(view.FieldOfView * 0.5f * MathUtil.Deg2Rad));
        return smallestPixels <= 0f || pixelsPerRadian <= 0f ? 0f : smallestPixels * 0.5f / pixelsPerRadian;
    }

    private void TakeRenderers(RenderFrame frame, RenderSystem system, int mask, ViewFrustum frustum, float detailLimit, float coarseLimit)
    {
        var eye = frame.Camera.Position;
        bool shadows = frame.Sun.CastsShadows;
        if (shadows)
        {
            PlaceShadowSquare(frame);
        }
        foreach (var renderer in system.Renderers.Items)
        {
            if (renderer.Mesh is not { } mesh || !Visible(renderer.GameObject, mask))
            {
                continue;
            }
            var materials = renderer.SharedMaterialList;
            foreach (var part in mesh.PartSpan)
            {
                var world = renderer.PartToWorld(part);
                var material = part.MaterialSlot < materials.Length ? materials[part.MaterialSlot] ?? MissingMaterial : MissingMaterial;
                var center = world.Translation;
                float radius = part.Shape.BoundingRadius * LargestScale(world);
                float distance = Vector3.Distance(center, eye);
                var shape = radius < coarseLimit * distance ? _coarse.Of(part.Shape) : part.Shape;
                var item = new DrawItem(shape, world, material, renderer.ReceiveShadows, distance, radius, renderer);
                if (radius >= detailLimit * item.Distance && frustum.Intersects(center, radius))
                {
                    (material.IsTransparent ? frame.Transparent : frame.Opaque).Add(item);
                }
                if (shadows && renderer.CastShadows && !material.IsTransparent && InShadowSquare(frame, center, radius))
                {
                    frame.ShadowCasters.Add(item);
                }
            }
        }
        frame.Opaque.Sort(NearFirst);
        frame.Transparent.Sort(FarFirst);
    }

    /// <summary>
    /// The shadow map covers a square, seen along the sunlight, centred ahead of the camera at sea level
    /// so that most of it falls where the camera looks; its half side is 0.65 of the shadow distance.
    /// </summary>
    private static void PlaceShadowSquare(RenderFrame frame)
    {
        var camera = frame.Camera;
        var flat = new Vector3(camera.Forward.X, 0f, camera.Forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var focus = camera.Position + flat * (frame.ShadowDistance * 0.35f);
        frame.ShadowFocus = focus with { Y = 0f };
        frame.ShadowExtent = frame.ShadowDistance * 0.65f;
        var towardsLight = -Vector3.Normalize(frame.Sun.Direction);
        var up = MathF.Abs(towardsLight.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(up, towardsLight));
        frame.ShadowAxes = (x, Vector3.Cross(towardsLight, x));
    }

    /// <summary>Whether a sphere, moved along the sunlight, can cross the shadow map's square.</summary>
    private static bool InShadowSquare(RenderFrame frame, Vector3 center, float radius)
    {
        var offset = center - frame.ShadowFocus;
        float reach = frame.ShadowExtent + radius;
        return MathF.Abs(Vector3.Dot(offset, frame.ShadowAxes.X)) <= reach && MathF.Abs(Vector3.Dot(offset, frame.ShadowAxes.Y)) <= reach;
    }

    private static LineItem TakeLine(LineRenderer line)
    {
        int count = line.PositionCount;
        var points = new Vector3[line.Loop ? count + 1 : count];
        for (int i = 0; i < count; i++)
        {
            points[i] = line.WorldPosition(i);
        }
        if (line.Loop)
        {
            points[count] = points[0];
        }
        return new LineItem(points, line.StartWidth, line.EndWidth, line.StartColor, line.EndColor);
    }

    private static bool Visible(GameObject gameObject, int mask) => (mask & (1 << (gameObject.Layer & 31))) != 0;

    private static float LargestScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    private static void ListPasses(RenderFrame frame)
    {
        var passes = frame.Passes;
        if (frame.HasCamera)
        {
            if (frame.ShadowCasters.Count > 0)
            {
                passes.Add(RenderPass.Shadows);
            }
            AddIf(passes, RenderPass.Opaque, frame.Opaque.Count > 0);
            AddIf(passes, RenderPass.Water, frame.Water.Count > 0);
            // After the surfaces that hide it: the dome then shades only the pixels left uncovered.
            passes.Add(RenderPass.Sky);
            AddIf(passes, RenderPass.Transparent, frame.Transparent.Count > 0);
            AddIf(passes, RenderPass.Lines, frame.Lines.Count > 0);
            AddIf(passes, RenderPass.Particles, frame.Particles.Count > 0);
        }
        else
        {
            passes.Add(RenderPass.Sky);
        }
        AddIf(passes, RenderPass.Ui, frame.Ui.Count > 0);
        AddIf(passes, RenderPass.AdOverlays, frame.Ads.ShowsAnything);
        AddIf(passes, RenderPass.Fade, frame.Fade.Alpha > 0f);
    }

    private static void AddIf(List<RenderPass> passes, RenderPass pass, bool condition)
    {
        if (condition)
        {
            passes.Add(pass);
        }
    }
}
