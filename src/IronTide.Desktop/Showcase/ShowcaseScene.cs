/*
 * Builds the whole showcase world in one pass: light, camera, seas and sky cycle first, then the
 * lit objects, then the explosions and HUD that refer to them. A single object budget runs through
 * the build, with the hero ships, the aircraft and the scattered filler each getting what the
 * earlier ones left. Ship adds each ship's transform to a shared target list, so the effects and
 * HUD must come after the ships. Once built, the scene is driven by its components, such as
 * SkyCycler, Floater, CircleFlight and Spinner.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.State;

namespace IronTide.Desktop.Showcase;

/// <summary>
/// The host's own scene and the renderer's benchmark: a fleet of lit ships and small craft composed of
/// primitives, riding the waves under a day sky and a storm sky in turn, jets and a helicopter overhead,
/// rain in the storm, explosions, and a HUD of widgets. It holds a given number of lit objects (renderer
/// objects, water not counted). Shadows follow the game's shadow setting (or --shadows).
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    public const int DefaultObjects = 300;

    /// <summary>
    /// Nothing is built until the returned action is called with a world. Zero or a negative count
    /// becomes 1, so at least the first warship is made.
    /// </summary>
    public static Action<World> Builder(int objects) => world => Build(world, Math.Max(1, objects));

    private static void Build(World world, int objects)
    {
        var palette = new ShowcasePalette();
        var settings = world.System<RenderSettings>();
        // SkyCycler changes only the fog's density, so fog has to be switched on here.
        settings.Fog = true;

        var sunObject = world.CreateObject("Sun");
        var sun = sunObject.AddComponent<Light>();
        // The game's setting: 1 (the default) means no shadows, 0 hard shadows.
        sun.Shadows = world.Prefs.GetInt(GameConstants.isShadowActive, 1) == 0 ? LightShadows.Hard : LightShadows.None;
        // The same light goes to SkyCycler below, which turns and recolours it with each sky.
        settings.Sun = sun;

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        cameraObject.AddComponent<ShowcaseCamera>();
        cameraObject.AddComponent<PostProcessLayer>();
        world.CreateObject("Post-processing").AddComponent<PostProcessVolume>();

        var day = world.CreateObject("Sea (day)");
        day.AddComponent<Water>();
        var stormSea = world.CreateObject("Sea (storm)");
        stormSea.AddComponent<Water>().UseStormLook();
        // Only the day sea is active at first, matching sky 0, which SkyCycler shows on start.
        stormSea.SetActive(false);

        var rain = ShowcaseEffects.Rain(world);
        var cycler = world.CreateObject("Sky cycler").AddComponent<SkyCycler>();
        // Skies and Waters are paired by index: showing sky 1 activates Waters[1] and deactivates
        // the rest, so both arrays must keep the same order. With the default period of 8 seconds,
        // 20 seconds gives (int)(20 / 8) % 2 = 0, the day again.
        cycler.Skies = [SkyMaterial.Day(), SkyMaterial.Storm()];
        cycler.Waters = [day, stormSea];
        cycler.Sun = sun;
        cycler.Rain = rain;

        var targets = new List<Transform>();
        // Half is half the hull's width and length, so a warship floats on a footprint of 7 by 36.
        // The second warship passes Lamp as its glass, and the others keep the palette's default.
        var heroes = new (Mesh Mesh, Material[] Materials, Vector3 Position, float Heading, float Freeboard, Vector2 Half)[]
        {
            (ShowcaseModels.Warship, palette.Slots(palette.NavyGrey, palette.Deck), Vector3.Zero, 35f, 1.2f, new Vector2(3.5f, 18f)),
            (ShowcaseModels.Warship, palette.Slots(palette.DarkHull, palette.Deck, palette.NavyGrey, palette.Lamp), new Vector3(-38f, 0f, 26f), 200f, 1.2f, new Vector2(3.5f, 18f)),
            (ShowcaseModels.PatrolBoat, palette.Slots(palette.White, palette.Red), new Vector3(22f, 0f, -18f), 120f, 0.6f, new Vector2(1.5f, 5f)),
            (ShowcaseModels.PatrolBoat, palette.Slots(palette.Camouflage, palette.Sand), new Vector3(-16f, 0f, -24f), 300f, 0.6f, new Vector2(1.5f, 5f)),
        };
        int made = 0;
        // Take keeps a small budget from being overrun: with 2 objects only the two warships are
        // made.
        foreach (var hero in heroes.Take(objects))
        {
            made += Ship(world, hero.Mesh, hero.Materials, hero.Position, hero.Heading, hero.Freeboard, hero.Half, targets);
        }
        // With 300 objects, 4 ships leave 296 for the aircraft, which use 4 and leave 292 for the
        // filler.
        made += Aircraft(world, palette, objects - made);
        made += ShowcaseFill.Scatter(world, palette, objects - made, targets);

        // The array is a snapshot, so targets must be complete by now; one added later would get
        // no explosions.
        ShowcaseEffects.Explosions(world, targets.ToArray());
        ShowcaseHudBuilder.Build(world, objects, targets);
        world.Log.Info($"Showcase: {made} lit objects");
    }

    /// <summary>
    /// Makes one floating ship with a single renderer, hence the constant 1 it returns for the
    /// budget. The position sets where it lies on the sea, while heading, freeboard and footprint
    /// go to the Floater. The transform is also added to targets.
    /// </summary>
    private static int Ship(World world, Mesh mesh, Material[] materials, Vector3 position, float heading, float freeboard, Vector2 half, List<Transform> targets)
    {
        var ship = world.CreateObject(mesh.Name);
        ship.Transform.Position = position;
        var renderer = ship.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        var floater = ship.AddComponent<Floater>();
        floater.Freeboard = freeboard;
        floater.Heading = heading;
        floater.HalfSize = half;
        targets.Add(ship.Transform);
        return 1;
    }

    /// <summary>Two jets circling and a helicopter hovering over the fleet; returns the lit objects made.</summary>
    private static int Aircraft(World world, ShowcasePalette palette, int budget)
    {
        int made = 0;
        // Jets come first and cost one object each, so a budget of 1 gives one jet and no
        // helicopter.
        for (int i = 0; i < 2 && made < budget; i++)
        {
            var jet = world.CreateObject("Jet " + (i + 1));
            var renderer = jet.AddComponent<MeshRenderer>();
            renderer.Mesh = ShowcaseModels.Jet;
            renderer.Materials = palette.Slots(palette.NavyGrey, palette.DarkHull);
            var flight = jet.AddComponent<CircleFlight>();
            flight.Radius = 45f + i * 15f;
            flight.Altitude = 20f + i * 7f;
            // The opposite signs send the jets round in opposite directions: a full circle takes
            // 360 / 24 = 15 seconds for the first and 360 / 18 = 20 seconds for the second.
            flight.DegreesPerSecond = i == 0 ? 24f : -18f;
            flight.StartDegrees = 150f + i * 120f;
            jet.AddComponent<Contrail>();
            made++;
        }
        // Body and rotor are two lit objects, so the helicopter is made whole or not at all. With
        // a budget of 3 the jets take 2 and the last one is left for the filler.
        if (made + 2 <= budget)
        {
            var heli = world.CreateObject("Helicopter");
            var body = heli.AddComponent<MeshRenderer>();
            body.Mesh = ShowcaseModels.Helicopter;
            body.Materials = palette.Slots(palette.Camouflage, palette.Camouflage);
            var flight = heli.AddComponent<CircleFlight>();
            flight.Radius = 30f;
            flight.Altitude = 16f;
            flight.DegreesPerSecond = 8f;
            flight.StartDegrees = 250f;
            flight.Bank = 8f;
            // As a child of the helicopter the rotor follows its flight, and as an object of its
            // own it can spin without turning the body.
            var rotor = world.CreateObject("Rotor", heli.Transform);
            rotor.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
            var blades = rotor.AddComponent<MeshRenderer>();
            blades.Mesh = ShowcaseModels.Rotor;
            blades.Materials = [palette.DarkHull];
            blades.CastShadows = true;
            // 900 degrees per second is 2.5 turns a second, or 15 degrees a frame at 60 frames a
            // second.
            rotor.AddComponent<Spinner>().DegreesPerSecond = 900f;
            made += 2;
        }
        return made;
    }
}
