using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// What the menu shows behind its buttons: the player's gunboat (in the paint of the chosen vehicle) lying
/// off a lighthouse island under a clear day sky, with a freighter and a fishing boat further out, seen by
/// a low camera that leaves the left of the screen free for the menu.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the camera stands and what it looks at; the ship lies at the origin, bow to +z.</summary>
    public static readonly Vector3 CameraPosition = new(24f, 7f, 38f);

    public static readonly Vector3 CameraTarget = new(7f, 3.5f, 0f);

    private static readonly SceneryProp[] Props =
    [
        new(SceneryKind.Island, 120f, -260f, Heading: 30f, Scale: 0.8f),
        new(SceneryKind.Lighthouse, 112f, -250f, Scale: 0.8f),
        new(SceneryKind.Freighter, -260f, -520f, Heading: 70f),
        new(SceneryKind.FishingBoat, 60f, -90f, Heading: 200f, Variant: 1),
        new(SceneryKind.Rocks, -90f, -200f, Scale: 0.7f),
    ];

    public static void Build(World world)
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

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget);
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;

        var ship = world.Instantiate(PlayerShipPrefab.Create(world, new ShipPalette()));
        ship.Name = "PlayerShip";
        // A ship at anchor: turret trained out to port, nothing to fire at.
        ship.Transform.Find(PlayerShipPrefab.TurretPath)!.LocalEulerAngles = new Vector3(0f, 35f, 0f);

        var palette = new SceneryPalette();
        var scenery = world.CreateObject("Scenery");
        int n = 0;
        foreach (var prop in Props)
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
