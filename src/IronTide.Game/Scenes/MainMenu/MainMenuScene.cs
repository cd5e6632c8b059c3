using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Frontend;
using IronTide.Game.Options;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.Scenes.Ui.Options;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The main-menu scene ("MainMenu"): the chosen gunboat at anchor on a sunlit sea, the title, the menu's
/// buttons and the "MORE GAMES" row, and over them the store panel, the settings panel with its video
/// offer, the exit presentation, a loading overlay and the consent panel (shown at first, so a first-time
/// player answers the privacy question before anything else). The game registers it with the presentation the
/// player chose (<see cref="BuilderByPreference"/>); <see cref="BuilderWith"/> builds either.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The scene's builder with the exit presentation <paramref name="exit"/>; the catalogue chooses it.</summary>
    public static Action<World> BuilderWith(MenuExitStyle exit) => world => Build(world, exit);

    /// <summary>The scene's builder with the presentation the player chose, read from the preferences at each build.</summary>
    public static Action<World> BuilderByPreference => world => Build(world, StyleChosenIn(world));

    /// <summary>The presentation the player's option (<see cref="GameOptions.MenuIntro"/>) asks for.</summary>
    public static MenuExitStyle StyleChosenIn(World world) =>
        world.System<GameOptions>().MenuIntro ? MenuExitStyle.SlidingDialog : MenuExitStyle.ExitScreen;

    public static void Build(World world, MenuExitStyle exit)
    {
        FrontEndScreen.Stage(world);

        var menu = world.CreateObject("MainMenu").AddComponent<MenuController>();
        menu.btnSound = FrontEndScreen.ClickSound(world, menu.Transform);
        menu.GameObject.AddComponent<PhysicsAhead>();
        var settings = world.CreateObject("Settings").AddComponent<Settings>();
        var intro = exit == MenuExitStyle.SlidingDialog ? world.CreateObject("MainMenuEfftecs").AddComponent<MainMenuEfftecs>() : null;

        var face = UiKit.Canvas(world, "Menu Canvas", 0);
        MenuButtonsBuilder.Build(world, face, menu, settings, intro);
        PromotionRowBuilder.Build(world, face, menu);

        var panels = UiKit.Canvas(world, "Panels Canvas", 10);
        var purchase = MenuStorePanelBuilder.Build(world, panels, menu);
        SettingsPanelBuilder.Build(world, panels, settings, offerReward: true);
        if (intro is null)
        {
            menu.exitPanel = ExitPanelBuilder.Build(world, panels, menu);
        }
        else
        {
            MenuLogo.Build(world, world.FindWithTag(Camera.MainCameraTag)!.Transform);
            // Always shown, slid out of sight: the menu's own exit step only asks for the exit interstitial.
            menu.exitPanel = IntroDialogBuilder.Build(world, panels, intro);
        }
        menu.loading = FrontEndScreen.LoadingOverlay(world, panels);

        var consent = world.CreateObject("PrivacyPolicy").AddComponent<PrivacyPolicy>();
        consent.privacyPanel = ConsentPanelBuilder.Build(world, UiKit.Canvas(world, "Consent Canvas", 20), consent);
        BuildBackKey(world, menu, settings, consent, purchase, intro is null);
        ScreenKeys.Add(world).PreferNamed("AcceptButton", "PurchaseConfirmButton", "ExitNoButton", "DialogNoButton", "StoreCloseButton", "PlayButton");
    }

    private static bool Capturing(Settings settings) => settings.settingsPanel.GetComponent<OptionsScreen>()!.Capturing is not null;

    /// <summary>
    /// The back key, topmost panel first: the consent question must be answered, the purchase sheet and the video offer, a
    /// key capture on the settings (cancelled), the settings, the exit screen (stay) and the store close; with none of them up it asks to exit.
    /// </summary>
    private static void BuildBackKey(World world, MenuController menu, Settings settings, PrivacyPolicy consent, TestPurchase purchase, bool exitScreen)
    {
        var back = BackKey.Add(world)
            .Panel(consent.privacyPanel, () => { })
            .Panel(purchase.sheet, purchase.cancel)
            .Panel(settings.confirmPanel, "RewardCloseButton")
            .When(() => Capturing(settings), () => settings.settingsPanel.GetComponent<OptionsScreen>()!.CancelCapture())
            .Panel(settings.settingsPanel, "SettingsCloseButton");
        if (exitScreen)
        {
            back.Panel(menu.exitPanel, "ExitNoButton");
        }
        back.Panel(menu.storePanel, "StoreCloseButton");
        back.Otherwise = menu.backKey;
    }
}
