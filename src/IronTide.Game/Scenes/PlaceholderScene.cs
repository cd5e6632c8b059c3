using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes;

/// <summary>
/// A front-end screen whose own content is not built yet: the menu's sea and a card naming the
/// screen, with buttons that keep the game navigable (play the active level, back to the main menu).
/// </summary>
public static class PlaceholderScene
{
    public static Action<World> Builder(string name) => world => Build(world, name);

    private static void Build(World world, string name)
    {
        FrontEndScreen.Stage(world);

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
