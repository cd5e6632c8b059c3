/*
 * Checks what a RenderFrame contains for a given world: which passes run and in what order, which
 * light, shadow, grading and particle data they carry, and what a recording backend keeps of them.
 * Most tests build objects through RenderFixture, change one setting at a time and extract again.
 * The scene-loading test makes its own world instead, because it has to supply a scene catalogue
 * through the world options.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using IronTide.Engine.Rendering.Particles;
using IronTide.Engine.Tweening;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.Rendering;

public sealed class RenderPassTests
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so scenes do not
    /// leak between tests.
    /// </summary>
    private readonly RenderFixture _scene = new();

    [Fact]
    public void A_full_frame_runs_every_pass_in_the_fixed_order()
    {
        // Every pass in the expected list needs something to draw, so the setup adds content for
        // each: a shadowed light and an opaque box, an alpha-90 box for Transparent, then water, a
        // line, particles, an interface panel, a banner and a partial fade.
        _scene.Sun(LightShadows.Soft);
        _scene.Box("Ship", new Vector3(0f, 0f, 20f));
        _scene.Box("Glass", new Vector3(0f, 2f, 20f), new Material("Glass", Color.FromArgb(90, 255, 255, 255)));
        _scene.World.CreateObject("Sea").AddComponent<Water>();
        _scene.World.CreateObject("Line").AddComponent<LineRenderer>().SetPositions([new Vector3(0f, 0f, 5f), new Vector3(1f, 0f, 5f)]);
        var smoke = _scene.World.CreateObject("Smoke");
        smoke.Transform.Position = new Vector3(0f, 0f, 15f);
        smoke.AddComponent<ParticleEmitter>().Emit(5);
        // The layer and the volume add no entry to the expected list. Grading travels as data on
        // the frame, not as a pass.
        _scene.Camera.GameObject.AddComponent<PostProcessLayer>();
        _scene.World.CreateObject("Volume").AddComponent<PostProcessVolume>();
        var canvas = _scene.World.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        _scene.World.CreateObject("Panel", canvas.Transform).AddComponent<Image>();
        var ads = AdMediation.Of(_scene.World);
        ads.Initialise(true);
        ads.ShowBanner(0);
        // The opacity is set directly, with no tween running, so it must still be 0.4 after the
        // frames below.
        _scene.World.System<ScreenFade>().Alpha = 0.4f;
        // Sixty steps of 0.02 put 1.2 seconds between the requests above and the extraction.
        for (int i = 0; i < 60; i++)
        {
            _scene.World.Frame(0.02f);
        }

        var frame = _scene.Extract();

        // The order matters because blended content needs what lies behind it to be drawn already.
        // Transparent objects, lines and particles follow the opaque, water and sky passes, and
        // the fade comes last so that it covers the interface and the ad overlays too.
        Assert.Equal(
            [RenderPass.Shadows, RenderPass.Opaque, RenderPass.Water, RenderPass.Sky, RenderPass.Transparent, RenderPass.Lines,
             RenderPass.Particles, RenderPass.Ui, RenderPass.AdOverlays, RenderPass.Fade],
            frame.Passes);
        Assert.True(frame.Ads.Banner);
        Assert.Equal(0.4f, frame.Fade.Alpha);
        Assert.Single(frame.Ui);
    }

    /// <summary>
    /// A null override leaves the light's own setting, and false removes shadows. True raises None
    /// to Hard but does not lower Soft to Hard.
    /// </summary>
    [Theory]
    [InlineData(LightShadows.None, null, LightShadows.None)]
    [InlineData(LightShadows.Hard, null, LightShadows.Hard)]
    [InlineData(LightShadows.Soft, null, LightShadows.Soft)]
    [InlineData(LightShadows.Hard, false, LightShadows.None)]
    [InlineData(LightShadows.None, true, LightShadows.Hard)]
    [InlineData(LightShadows.Soft, true, LightShadows.Soft)]
    public void The_shadow_pass_follows_the_light_unless_the_host_overrides_it(LightShadows light, bool? hostOverride, LightShadows drawn)
    {
        _scene.Sun(light);
        _scene.Box("Ship", new Vector3(0f, 0f, 20f));
        _scene.World.System<RenderSettings>().ShadowOverride = hostOverride;

        var frame = _scene.Extract();

        Assert.Equal(drawn, frame.Sun.Shadows);
        Assert.Equal(drawn != LightShadows.None, frame.Passes.Contains(RenderPass.Shadows));
        // The box is a caster only when shadows are drawn. Otherwise the list stays empty, so a
        // frame without the pass carries no leftover casters.
        Assert.Equal(drawn != LightShadows.None ? 1 : 0, frame.ShadowCasters.Count);
    }

    [Fact]
    public void Grading_applies_only_with_an_active_volume_and_an_enabled_layer_on_the_main_camera()
    {
        var volume = _scene.World.CreateObject("Volume").AddComponent<PostProcessVolume>();
        volume.Saturation = 1.4f;
        volume.Weight = 0.5f;
        // The volume alone has no effect while the camera lacks a layer.
        Assert.True(_scene.Extract().Grading.IsNone);

        var layer = _scene.Camera.GameObject.AddComponent<PostProcessLayer>();
        var graded = _scene.Extract();
        // The weight blends from the neutral value: saturation goes from 1 towards 1.4, giving 1 +
        // 0.4 * 0.5 = 1.2, while the vignette starts from 0 and is simply halved.
        Assert.Equal(1.2f, graded.Grading.Saturation, 4);
        Assert.Equal(volume.Vignette * 0.5f, graded.Grading.Vignette, 4);

        layer.Enabled = false;
        Assert.True(_scene.Extract().Grading.IsNone);
        // The layer is switched on again first, so the last assertion can fail only because of the
        // volume.
        layer.Enabled = true;
        volume.GameObject.SetActive(false);
        Assert.True(_scene.Extract().Grading.IsNone);
    }

    [Fact]
    public void Additive_emitters_come_before_alpha_ones_and_those_are_farthest_first()
    {
        // Builds an emitter with three live particles at depth z. It returns the emitter so that a
        // caller can empty it again.
        ParticleEmitter Emitter(string name, float z, ParticleBlend blend)
        {
            var go = _scene.World.CreateObject(name);
            go.Transform.Position = new Vector3(0f, 0f, z);
            var emitter = go.AddComponent<ParticleEmitter>();
            emitter.Emit(3);
            go.AddComponent<ParticleRenderer>().Blend = blend;
            return emitter;
        }
        // The camera sits at the origin looking along +Z, so z is the distance used for sorting.
        // The near smoke is created first yet expected last, and the emitter cleared of its
        // particles must not appear at all.
        Emitter("Near smoke", 5f, ParticleBlend.Alpha);
        Emitter("Fire", 50f, ParticleBlend.Additive);
        Emitter("Far smoke", 40f, ParticleBlend.Alpha);
        Emitter("Empty", 10f, ParticleBlend.Alpha).Clear();

        var frame = _scene.Extract();

        Assert.Equal(["Fire", "Far smoke", "Near smoke"], frame.Particles.Select(p => p.Emitter.Name));
    }

    [Fact]
    public void Each_scene_starts_from_the_default_look_but_the_host_override_stays()
    {
        var catalogue = new SceneCatalogue()
            .Register("Storm", w => w.System<RenderSettings>().Skybox = SkyMaterial.Storm())
            .Register("Empty", w => w.CreateObject("Nothing"));
        var world = new World(new WorldOptions { Catalogue = catalogue });
        // This one reference is read after both loads, so a scene change has to reset the settings
        // object in place and not replace it.
        var settings = world.System<RenderSettings>();
        settings.ShadowOverride = true;

        world.Scenes.LoadNow("Storm");
        Assert.Equal("Storm", settings.Skybox!.Name);
        // The change is made after the Storm scene has loaded, so the next load has a non-default
        // value to undo.
        settings.FogDensity = 0.5f;

        world.Scenes.LoadNow("Empty");
        Assert.Equal("Day", settings.Skybox!.Name);
        Assert.NotEqual(0.5f, settings.FogDensity);
        // The override belongs to the host and not to a scene's look, so the reset must leave it
        // alone.
        Assert.True(settings.ShadowOverride);
    }

    [Fact]
    public void A_recording_backend_keeps_what_each_frame_would_draw()
    {
        var backend = new RecordingRenderBackend();
        var settings = _scene.World.System<RenderSettings>();
        _scene.Box("Ship", new Vector3(0f, 0f, 20f));

        // Each extraction follows exactly one world step, which gives the frame numbers 1 and 2
        // expected below.
        _scene.World.Frame(0.02f);
        backend.Render(_scene.Extract());
        settings.Skybox = SkyMaterial.Storm();
        _scene.Box("Boat", new Vector3(3f, 0f, 20f));
        _scene.World.Frame(0.02f);
        backend.Render(_scene.Extract());

        Assert.Equal(2, backend.Records.Count);
        // The sky and the box count changed after the first render, so a record that only referred
        // to live state would now read Storm and 2 here.
        Assert.Equal(("Day", 1L, 1), (backend.Records[0].SkyName, backend.Records[0].FrameNumber, backend.Records[0].OpaqueCount));
        Assert.Equal(("Storm", 2L, 2), (backend.Last!.SkyName, backend.Last.FrameNumber, backend.Last.OpaqueCount));
    }
}
