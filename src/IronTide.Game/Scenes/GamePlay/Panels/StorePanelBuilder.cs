using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The in-level store, with a medikit page and a missile page switched by two tabs and closed back to the
/// battle, and the rocket offer that comes up when the launcher is empty.
/// </summary>
public static class StorePanelBuilder
{
    public static void Build(World world, GameObject canvas, GamePlayManager gpm)
    {
        // The offer first: the store it opens must draw over it.
        BuildRocketOffer(world, canvas, gpm);
        BuildStore(world, canvas, gpm);
    }

    private static void BuildRocketOffer(World world, GameObject canvas, GamePlayManager gpm)
    {
        var panel = UiKit.Modal(world, canvas, "StoreSlider", new Vector2(580f, 400f), Vector2.Zero, "OUT OF ROCKETS");
        UiKit.Icon(world, panel.Card, "OfferIcon", "rocket", UiKit.Top, new Vector2(0f, -100f), 76f, UiPalette.Accent);
        UiKit.Label(world, panel.Card, "OfferText", "Your launcher is empty. Restock it in the supply store.", UiFontSizes.Body, UiKit.Top,
            new Vector2(0f, -186f), new Vector2(500f, 66f));
        var buttons = UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("StoreSliderStoreButton", "OPEN STORE", "coin", ButtonTone.Go, gpm.openStore),
            new ButtonPlan("StoreSliderCloseButton", "NO THANKS", "close", ButtonTone.Leave, gpm.resumeGame),
        ], new Vector2(0f, -290f), new Vector2(240f, 66f), 20f);
        // The store opens on its missile page when the launcher ran dry.
        buttons[0].OnClick.Add(gpm.missileActive);
        gpm.storeSlider = UiKit.Hidden(panel.Root);
    }

    private static void BuildStore(World world, GameObject canvas, GamePlayManager gpm)
    {
        var panel = UiKit.Modal(world, canvas, "StorePanel", new Vector2(880f, 560f), Vector2.Zero, "SUPPLY STORE");
        var purchase = PurchaseSheetBuilder.Build(world, canvas);
        UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("MediKitTab", "MEDIKITS", "health", ButtonTone.Neutral, gpm.mediKitActive),
            new ButtonPlan("MissileTab", "MISSILES", "rocket", ButtonTone.Neutral, gpm.missileActive),
        ], new Vector2(0f, -104f), new Vector2(250f, 60f), 24f);

        gpm.mediPack = StorePages.Page(world, panel.Card, "MediPack", "health", UiPalette.Health, StorePages.MediKits, purchase);
        gpm.misslePack = UiKit.Hidden(StorePages.Page(world, panel.Card, "MisslePack", "rocket", UiPalette.Accent, StorePages.Missiles, purchase));

        UiKit.Button(world, panel.Card, new ButtonPlan("StoreCloseButton", "CLOSE", "close", ButtonTone.Leave, gpm.resumeGame),
            UiKit.Top, new Vector2(0f, -472f), new Vector2(300f, 64f));
        gpm.storePanel = UiKit.Hidden(panel.Root);
    }
}
