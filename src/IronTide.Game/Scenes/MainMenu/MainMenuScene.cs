using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The main-menu scene ("MainMenu"): the player's gunboat at anchor on a sunlit sea, the title and the
/// menu's buttons, and over them the store panel, the exit screen, a loading overlay and the consent
/// panel (shown at first, so a first-time player answers the privacy question before anything else).
/// </summary>
public static class MainMenuScene
{
    /// <summary>The scene's builder, as the catalogue registers it.</summary>
    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        FrontEndScreen.Stage(world);

        var menu = world.CreateObject("MainMenu").AddComponent<MenuController>();
        menu.btnSound = FrontEndScreen.ClickSound(world, menu.Transform);

        MenuButtonsBuilder.Build(world, UiKit.Canvas(world, "Menu Canvas", 0), menu);

        var panels = UiKit.Canvas(world, "Panels Canvas", 10);
        MenuStorePanelBuilder.Build(world, panels, menu);
        menu.exitPanel = ExitPanelBuilder.Build(world, panels, menu);
        menu.loading = LoadingOverlay(world, panels);

        var consent = world.CreateObject("PrivacyPolicy").AddComponent<PrivacyPolicy>();
        consent.privacyPanel = ConsentPanelBuilder.Build(world, UiKit.Canvas(world, "Consent Canvas", 20), consent);
    }

    private static GameObject LoadingOverlay(World world, GameObject canvas)
    {
        var overlay = UiKit.Fill(world, canvas, "Loading");
        UiKit.Plate(overlay, UiPalette.Card);
        UiKit.Label(world, overlay, "LoadingText", "LOADING…", UiFontSizes.Title, UiKit.Centre, Vector2.Zero, new Vector2(600f, 60f), bold: true);
        return UiKit.Hidden(overlay);
    }
}
