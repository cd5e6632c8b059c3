using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Cameras;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Selection;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// What the menu shows behind its buttons: the chosen gunboat (the large one for vehicle 1, else the small
/// one, in the paint of the chosen number) lying off a lighthouse island under a clear day sky, with a
/// freighter and a fishing boat further out, seen by a low camera that leaves the left of the screen free
/// for the menu.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the camera stands and what it looks at; the ship lies at the origin, bow to +z.</summary>
    public static readonly Vector3 CameraPosition = new(24f, 7f, 38f);

    public static readonly Vector3 CameraTarget = new(7f, 3.5f, 0f);

    /// <summary>The island, lighthouse, freighter, fishing boat and rocks off the anchorage.</summary>
    public static IReadOnlyList<SceneryProp> Props { get; } =
    [
        new(SceneryKind.Island, 120f, -260f, Heading: 30f, Scale: 0.8f),
        new(SceneryKind.Lighthouse, 112f, -250f, Scale: 0.8f),
        new(SceneryKind.Freighter, -260f, -520f, Heading: 70f),
        new(SceneryKind.FishingBoat, 60f, -90f, Heading: 200f, Variant: 1),
        new(SceneryKind.Rocks, -90f, -200f, Scale: 0.7f),
    ];

    public static void Build(World world)
    {
        Weather(world);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget);
        // The camera keeps facing its mark on the ship, whatever moves it.
        var mark = world.CreateObject("CameraMark");
        mark.Transform.Position = CameraTarget;
        cameraObject.AddComponent<MyLookAt>().target = mark.Transform;
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;

        var template = PlayerShipPrefab.Create(world, new ShipPalette());
        var chosen = world.CreateObject("ChosenGunboat").AddComponent<SelectVehicle>();
        chosen.largeCar = Gunboats.Place(world, template, chosen.Transform, Gunboats.LargeName, 1f);
        chosen.smallCar = Gunboats.Place(world, template, chosen.Transform, Gunboats.SmallName, Gunboats.SmallScale);

        Scenery(world, Props);
    }

    /// <summary>A clear day: the sky with a few clouds, fog, the sun and the sea.</summary>
    public static void Weather(World world)
    {
        var settings = world.System<RenderSettings>();
        var sky = SkyMaterial.Day();
        sky.CloudCover = 0.3f;
        settings.Skybox = sky;
        settings.Fog = true;
        var sun = world.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.LookAt(new Vector3(0.45f, -0.6f, -0.66f));
        settings.Sun = sun;
        world.CreateObject("Water").AddComponent<Water>();
    }

    /// <summary>Places <paramref name="props"/> under one "Scenery" object.</summary>
    public static void Scenery(World world, IEnumerable<SceneryProp> props)
    {
        var palette = new SceneryPalette();
        var scenery = world.CreateObject("Scenery");
        int n = 0;
        foreach (var prop in props)
        {
            var go = world.CreateObject($"{prop.Kind}{++n}", scenery.Transform);
            go.Transform.LocalPosition = new Vector3(prop.X, -prop.Sink, prop.Z);
            go.Transform.LocalEulerAngles = new Vector3(0f, prop.Heading, prop.Roll);
            go.Transform.LocalScale = new Vector3(prop.Scale);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = SceneryModels.For(prop.Kind);
            renderer.Materials = palette.Slots(prop.Kind, prop.Variant);
        }
    }
}
