using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;
using ModeController = IronTide.Game.Frontend.ModeSelection;

namespace IronTide.Game.Scenes.ModeSelection;

/// <summary>
/// The mode-selection scene ("ModeSelection"): the menu's anchored gunboat behind the title, the two mode
/// cards ("RaceButton", "RampageButton") with a tick on the current one, and the buttons on to level
/// selection ("NextButton") and back to the main menu ("MainMenuButton").
/// </summary>
public static class ModeSelectionScene
{
    /// <summary>The scene's builder, as the catalogue registers it.</summary>
    public static Action<World> Builder => Build;

    private static readonly Vector2 CardSize = new(300f, 150f);

    public static void Build(World world)
    {
        FrontEndScreen.Stage(world);

        var controller = world.CreateObject("ModeSelection").AddComponent<ModeController>();
        controller.btnSound = FrontEndScreen.ClickSound(world, controller.Transform);

        var canvas = UiKit.Canvas(world, "Mode Canvas", 0);
        FrontEndScreen.Title(world, canvas, "GAME MODE", "PICK HOW YOU FIGHT");

        var cards = UiKit.Rect(world, canvas, "ModeButtons", UiKit.TopLeft, new Vector2(64f, -210f), new Vector2(2 * CardSize.X + 24f, CardSize.Y));
        var marker = cards.AddComponent<CurrentModeMarker>();
        marker.Screen = controller;
        marker.RaceTick = ModeCard(world, cards, new ButtonPlan("RaceButton", "RACE", "play", ButtonTone.Plain, controller.raceMode), 0f);
        marker.RampageTick = ModeCard(world, cards, new ButtonPlan("RampageButton", "RAMPAGE", "rocket", ButtonTone.Plain, controller.rampageMode),
            CardSize.X + 24f);

        var row = UiKit.Rect(world, canvas, "NavigationButtons", new Vector2(0f, 0f), new Vector2(64f, UiKit.AboveBanner), new Vector2(624f, 72f));
        var buttons = UiKit.Row(world, row,
        [
            new ButtonPlan("MainMenuButton", "MENU", "home", ButtonTone.Leave, controller.toMainMenu),
            new ButtonPlan("NextButton", "NEXT", "next", ButtonTone.Go, controller.toLevelSelection),
        ], Vector2.Zero, new Vector2(290f, 68f), 24f);
        // The back key goes back to the menu, as the menu button does.
        BackKey.Add(world).OtherwisePress(buttons[0]);
        ScreenKeys.Add(world).Choices = [buttons[1]];
    }

    /// <summary>A mode card with a tick in its top-right corner; returns the tick.</summary>
    private static GameObject ModeCard(World world, GameObject parent, ButtonPlan plan, float x)
    {
        var button = UiKit.Button(world, parent, plan, UiKit.TopLeft, new Vector2(x, 0f), CardSize);
        var tick = UiKit.Rect(world, button.GameObject, "Selected", UiKit.TopRight, new Vector2(-10f, -10f), new Vector2(40f));
        UiKit.Backdrop(tick, UiPalette.Go, 20f, 1.5f, UiPalette.WithAlpha(System.Drawing.Color.White, 120));
        UiKit.Icon(world, tick, "Icon", "check", UiKit.Centre, Vector2.Zero, 24f);
        return tick;
    }
}
