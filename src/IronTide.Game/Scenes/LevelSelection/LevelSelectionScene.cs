using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;
using LevelController = IronTide.Game.Frontend.LevelSelection;

namespace IronTide.Game.Scenes.LevelSelection;

/// <summary>
/// The level-selection scene ("LevelSelection"): the menu's anchored gunboat behind the title, a grid of
/// the eight level buttons (each with its lock icon as a child), a row of navigation buttons, and over
/// them the hidden loading overlay with its progress bar and native-ad host.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>The scene's builder, as the catalogue registers it.</summary>
    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        FrontEndScreen.Stage(world);

        var controller = world.CreateObject("LevelSelection").AddComponent<LevelController>();
        controller.btnSound = FrontEndScreen.ClickSound(world, controller.Transform);

        var canvas = UiKit.Canvas(world, "Levels Canvas", 0);
        FrontEndScreen.Title(world, canvas, "SELECT LEVEL", "CLEAR A LEVEL TO UNLOCK THE NEXT");
        controller.locks = LevelGridBuilder.Build(world, canvas, controller);
        controller.selectionBtn = SelectionBadge(world, canvas);
        var menuButton = NavigationRow(world, canvas, controller);

        LoadingOverlayBuilder.Build(world, UiKit.Canvas(world, "Loading Canvas", 10), controller);
        // The back key goes back to the menu, as the menu button does, but not while the level loads.
        BackKey.Add(world).Panel(controller.loading, () => { }).OtherwisePress(menuButton);
        // The ring starts on the highest level that can be played (locked tiles take no focus).
        ScreenKeys.Add(world).PreferNamed([.. Enumerable.Range(1, LevelGridBuilder.LevelCount).Reverse().Select(n => $"Level{n}Button"), "ContinueButton"]);
    }

    /// <summary>A tick badge beside the grid, shown once a level has been chosen.</summary>
    private static GameObject SelectionBadge(World world, GameObject canvas)
    {
        var badge = UiKit.Rect(world, canvas, "SelectionBtn", UiKit.TopLeft, new Vector2(64f, -472f), new Vector2(320f, 44f));
        UiKit.Backdrop(badge, UiPalette.Go, 14f);
        UiKit.Icon(world, badge, "Icon", "check", new Vector2(0f, 0.5f), new Vector2(14f, 0f), 28f);
        UiKit.FillLabel(world, badge, "Label", "LEVEL CHOSEN", UiFontSizes.Caption, bold: true);
        return UiKit.Hidden(badge);
    }

    /// <summary>The row of buttons along the bottom; returns the menu button.</summary>
    private static Engine.UI.Button NavigationRow(World world, GameObject canvas, LevelController controller)
    {
        // Centred and narrow enough for a 4:3 window.
        var row = UiKit.Rect(world, canvas, "NavigationButtons", new Vector2(0.5f, 0f), new Vector2(0f, UiKit.AboveBanner), new Vector2(1064f, 72f));
        return UiKit.Row(world, row,
        [
            new ButtonPlan("MainMenuButton", "MENU", "home", ButtonTone.Leave, controller.toMainMenu),
            new ButtonPlan("ModeButton", "MODE", "next", ButtonTone.Neutral, controller.toModeSelection),
            new ButtonPlan("CharacterButton", "CAPTAIN", "star", ButtonTone.Neutral, controller.toCharacterSelection),
            new ButtonPlan("VehicleButton", "GUNBOAT", "rocket", ButtonTone.Neutral, controller.toVehicleSelection),
            new ButtonPlan("ContinueButton", "CONTINUE", "play", ButtonTone.Go, controller.LoadScreen),
        ], new Vector2(0f, 0f), new Vector2(200f, 68f), 16f)[0];
    }
}
