using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Ads;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes;

/// <summary>
/// A front-end screen whose own content is not built yet: the sea under a day sky and a card naming the
/// screen, with buttons that keep the game navigable (play the active level, back to the main menu).
/// </summary>
public static class PlaceholderScene
{
    public static Action<World> Builder(string name) => world => Build(world, name);

    private static void Build(World world, string name)
    {
        AdSdk.Use(world);
        MusicPrefab.Build(world);
        var settings = world.System<RenderSettings>();
        settings.Skybox = SkyMaterial.Day();
        settings.Fog = true;
        var sun = world.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.LookAt(new Vector3(-0.35f, -0.72f, 0.6f));
        settings.Sun = sun;
        world.CreateObject("Water").AddComponent<Water>();

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 6f, -10f);
        cameraObject.Transform.EulerAngles = new Vector3(4f, 0f, 0f);
        cameraObject.AddComponent<Camera>();

        var navigation = world.CreateObject(name + " Root").AddComponent<PlaceholderNavigation>();
        var canvas = UiKit.Canvas(world, "Canvas", 0);
        var modal = UiKit.Modal(world, canvas, "Panel", new Vector2(620f, 400f), Vector2.Zero, Title(name));
        UiKit.Label(world, modal.Card, "Note", "This screen is still being built.", UiFontSizes.Body,
            UiKit.Top, new Vector2(0f, -110f), new Vector2(560f, 40f), color: UiPalette.InkMuted);
        var buttons = new List<ButtonPlan>
        {
            new("PlayButton", "PLAY", "play", ButtonTone.Go, navigation.play),
            new("MainMenuButton", "MAIN MENU", "home", ButtonTone.Leave, navigation.mainMenu),
        };
        UiKit.Column(world, modal.Card, buttons, new Vector2(0f, -180f), new Vector2(380f, 64f), 20f);
    }

    /// <summary>"LevelSelection" reads as "LEVEL SELECTION".</summary>
    private static string Title(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + c : c.ToString())).ToUpperInvariant();
}
