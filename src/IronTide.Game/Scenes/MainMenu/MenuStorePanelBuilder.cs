using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The menu's store: a medikit pack view and a missile pack view switched by two tabs (the medikits show
/// first), the remove-ads offer under them, and a close button.
/// </summary>
public static class MenuStorePanelBuilder
{
    /// <summary>Builds the store and, over it, its purchase sheet, which it returns.</summary>
    public static TestPurchase Build(World world, GameObject canvas, MenuController menu)
    {
        var panel = UiKit.Modal(world, canvas, "StorePanel", new Vector2(880f, 600f), Vector2.Zero, "SUPPLY STORE");
        var purchase = PurchaseSheetBuilder.Build(world, canvas);
        UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("MediKitTab", "MEDIKITS", "health", ButtonTone.Neutral, menu.mediKitActive),
            new ButtonPlan("MissileTab", "MISSILES", "rocket", ButtonTone.Neutral, menu.missileActive),
        ], new Vector2(0f, -104f), new Vector2(250f, 60f), 24f);

        menu.mediKitPack = StorePages.Page(world, panel.Card, "MediKitPack", "health", UiPalette.Health, StorePages.MediKits, purchase, compact: true);
        menu.missilePack = UiKit.Hidden(StorePages.Page(world, panel.Card, "MissilePack", "rocket", UiPalette.Accent, StorePages.Missiles, purchase, compact: true));
        menu.removeAdsBtn = RemoveAdsOffer(world, panel.Card, purchase);

        UiKit.Button(world, panel.Card, new ButtonPlan("StoreCloseButton", "CLOSE", "close", ButtonTone.Leave, menu.storeDeactive),
            UiKit.Top, new Vector2(0f, -518f), new Vector2(300f, 64f));
        menu.storePanel = UiKit.Hidden(panel.Root);
        // Added to the hidden panel, so its log lines follow the player opening and closing the store.
        panel.Root.AddComponent<MyTest>();
        panel.Root.AddComponent<InAppPurchase>();
        return purchase;
    }

    /// <summary>The remove-ads offer; its tag ("BuyRemoveAds") sets the saved remove-ads flag through the purchase sheet.</summary>
    private static GameObject RemoveAdsOffer(World world, GameObject card, TestPurchase purchase)
    {
        var strip = UiKit.Rect(world, card, "RemoveAdsBtn", UiKit.Top, new Vector2(0f, -434f), new Vector2(820f, 68f));
        UiKit.Backdrop(strip, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
        UiKit.Icon(world, strip, "Icon", "ad", new Vector2(0f, 0.5f), new Vector2(22f, 0f), 40f, UiPalette.Accent);
        UiKit.Label(world, strip, "Name", "REMOVE ADS — no more ads between battles", UiFontSizes.Caption + 2f, new Vector2(0f, 0.5f),
            new Vector2(80f, 0f), new Vector2(560f, 40f), Engine.UI.TextAnchor.MiddleLeft, bold: true);
        var offer = new StoreOffer("REMOVE ADS", GameConstants.removeAds, 1, SetsFlag: true);
        StorePages.PriceTag(world, strip, "BuyRemoveAds", "2000", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), () => purchase.open(offer));
        return strip;
    }
}
