/*
 * Runs the showcase scene without a window and inspects the world it builds: object count, sky
 * cycle, floating ships, extracted frame and sun shadows. Host registers and loads the scene, and
 * the tests then advance it with Step or StepSeconds before they look. What they read comes from
 * the world's systems and from objects found by name, so renaming a scene object such as "Rain" or
 * "Warship" breaks them.
 */
using IronTide.Desktop.Showcase;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Prefs;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using IronTide.Engine.Rendering.Particles;
using IronTide.Engine.UI;
using IronTide.Game.State;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class ShowcaseSceneTests
{
    /// <summary>
    /// Preferences are handed over before the scene loads, so a test must fill them before calling
    /// Host.
    /// </summary>
    private static HeadlessHost Host(int objects, IPreferences? prefs = null)
    {
        var catalogue = new SceneCatalogue().Register(ShowcaseScene.Name, ShowcaseScene.Builder(objects));
        return new HeadlessHost(catalogue, new HeadlessHostOptions { Prefs = prefs }).LoadScene(ShowcaseScene.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(300)]
    [InlineData(1000)]
    public void The_showcase_holds_as_many_lit_objects_as_asked(int objects)
    {
        var host = Host(objects);
        host.Step();
        // Inactive renderers count too, so an object that is switched off at the time is not
        // missed.
        int renderers = host.World.FindObjectsOfType<Renderer>(includeInactive: true).Count;
        Assert.Equal(objects, renderers);
    }

    [Fact]
    public void Day_and_storm_take_turns_with_their_own_sea_and_rain_only_in_the_storm()
    {
        var host = Host(30);
        host.Step();
        var settings = host.World.System<RenderSettings>();
        var cycler = host.World.FindObjectOfType<SkyCycler>()!;
        var rain = host.World.Find("Rain");
        Assert.Equal("Day", settings.Skybox!.Name);
        Assert.Null(rain);
        Assert.Equal("Sea (day)", Assert.Single(host.World.System<RenderSystem>().Waters.Items).Name);

        // The extra half second carries the clock safely past the change of sky. The later step of
        // one more period keeps that margin and lands in the next day.
        host.StepSeconds(cycler.Period + 0.5f);
        Assert.Equal("Storm", settings.Skybox!.Name);
        Assert.Equal("Sea (storm)", Assert.Single(host.World.System<RenderSystem>().Waters.Items).Name);
        Assert.True(host.World.Find("Rain")!.GetComponent<ParticleEmitter>()!.ParticleCount > 0);

        host.StepSeconds(cycler.Period);
        Assert.Equal("Day", settings.Skybox!.Name);
    }

    [Fact]
    public void Ships_ride_the_waves_and_a_frame_shows_water_particles_and_widgets()
    {
        var host = Host(60);
        host.StepSeconds(3f);
        var sea = host.World.System<RenderSystem>().Waters.Items[0];
        var ship = host.World.Find("Warship")!;
        var floater = ship.GetComponent<Floater>()!;
        var p = ship.Transform.Position;
        // Taking the freeboard off the ship's height gives the level it floats at, which may
        // differ from the wave at the same spot by up to 0.6, as the ship need not follow the
        // surface exactly.
        Assert.InRange(p.Y - floater.Freeboard, sea.HeightAt(p.X, p.Z) - 0.6f, sea.HeightAt(p.X, p.Z) + 0.6f);

        var frame = new FrameExtractor().Extract(host.World, new System.Numerics.Vector2(1280f, 720f));
        Assert.Contains(RenderPass.Water, frame.Passes);
        Assert.Contains(RenderPass.Particles, frame.Passes);
        Assert.Contains(RenderPass.Ui, frame.Passes);
        Assert.True(frame.Opaque.Count > 20);
        // The label must state the number asked of Host, so the 60 here and the 60 above change
        // together.
        Assert.Contains(frame.Ui, g => g is Text { Content: var text } && text.Contains("60 lit objects", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, LightShadows.None)]
    [InlineData(1, LightShadows.None)]
    [InlineData(0, LightShadows.Hard)]
    public void The_sun_casts_shadows_as_the_games_shadow_setting_says(int? stored, LightShadows expected)
    {
        var prefs = new MemoryPreferences();
        if (stored is { } value)
        {
            // The stored number runs against the key's name: 0 gives hard shadows and 1 gives
            // none, as does a missing entry.
            prefs.SetInt(GameConstants.isShadowActive, value);
        }
        var host = Host(10, prefs);
        host.Step();
        Assert.Equal(expected, host.World.System<RenderSystem>().Sun!.Shadows);
    }
}
