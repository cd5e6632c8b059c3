using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The menu's store: a medikit pack view and a missile pack view switched by two tabs (the medikits show
/// first), the remove-ads offer under them, and a close button. The views show the packs only; nothing is
/// sold in this game.
/// </summary>
public static class MenuStorePanelBuilder
{
    private sealed record Pack(string Name, string Detail, string Price);

    private static readonly Pack[] MediKits =
    [
        new("MEDIKIT", "Patches up your hull in battle", "100"),
        new("FIELD KIT ×3", "Three medikits for long fights", "250"),
        new("DOCKYARD ×10", "Ten medikits, best value", "700"),
    ];

    private static readonly Pack[] Missiles =
    [
        new("ROCKET", "One rocket for the launcher", "150"),
        new("ROCKET PACK ×5", "Five rockets, ready to fire", "600"),
        new("ARSENAL ×12", "Twelve rockets, best value", "1200"),
    ];

    public static void Build(World world, GameObject canvas, MenuController menu)
    {
        var panel = UiKit.Modal(world, canvas, "StorePanel", new Vector2(880f, 600f), Vector2.Zero, "SUPPLY STORE");
        UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("MediKitTab", "MEDIKITS", "health", ButtonTone.Neutral, menu.mediKitActive),
            new ButtonPlan("MissileTab", "MISSILES", "rocket", ButtonTone.Neutral, menu.missileActive),
        ], new Vector2(0f, -104f), new Vector2(250f, 60f), 24f);

        menu.mediKitPack = View(world, panel.Card, "MediKitPack", "health", UiPalette.Health, MediKits);
        menu.missilePack = UiKit.Hidden(View(world, panel.Card, "MissilePack", "rocket", UiPalette.Accent, Missiles));
        menu.removeAdsBtn = RemoveAdsOffer(world, panel.Card);

        UiKit.Button(world, panel.Card, new ButtonPlan("StoreCloseButton", "CLOSE", "close", ButtonTone.Leave, menu.storeDeactive),
            UiKit.Top, new Vector2(0f, -518f), new Vector2(300f, 64f));
        menu.storePanel = UiKit.Hidden(panel.Root);
        // Added to the hidden panel, so its log lines follow the player opening and closing the store.
        panel.Root.AddComponent<MyTest>();
        panel.Root.AddComponent<InAppPurchase>();
    }

    private static GameObject View(World world, GameObject card, string name, string icon, Color iconColor, Pack[] packs)
    {
        var view = UiKit.Rect(world, card, name, UiKit.Top, new Vector2(0f, -184f), new Vector2(820f, 236f));
        for (int i = 0; i < packs.Length; i++)
        {
            var pack = packs[i];
            var tile = UiKit.Rect(world, view, "Pack" + (i + 1), UiKit.Top, new Vector2((i - 1) * 270f, 0f), new Vector2(250f, 236f));
            UiKit.Backdrop(tile, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
            UiKit.Icon(world, tile, "Icon", icon, UiKit.Top, new Vector2(0f, -16f), 60f, iconColor);
            UiKit.Label(world, tile, "Name", pack.Name, UiFontSizes.Caption + 2f, UiKit.Top, new Vector2(0f, -84f), new Vector2(234f, 30f), bold: true);
            UiKit.Label(world, tile, "Detail", pack.Detail, UiFontSizes.Small, UiKit.Top, new Vector2(0f, -116f), new Vector2(220f, 50f),
                color: UiPalette.InkMuted);
            PriceTag(world, tile, pack.Price, new Vector2(0.5f, 0f), new Vector2(0f, 16f));
        }
        return view;
    }

    /// <summary>The remove-ads offer: shown in the store, bought nowhere.</summary>
    private static GameObject RemoveAdsOffer(World world, GameObject card)
    {
        var strip = UiKit.Rect(world, card, "RemoveAdsBtn", UiKit.Top, new Vector2(0f, -434f), new Vector2(820f, 68f));
        UiKit.Backdrop(strip, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
        UiKit.Icon(world, strip, "Icon", "ad", new Vector2(0f, 0.5f), new Vector2(22f, 0f), 40f, UiPalette.Accent);
        UiKit.Label(world, strip, "Name", "REMOVE ADS — no more ads between battles", UiFontSizes.Caption + 2f, new Vector2(0f, 0.5f),
            new Vector2(80f, 0f), new Vector2(560f, 40f), Engine.UI.TextAnchor.MiddleLeft, bold: true);
        PriceTag(world, strip, "2000", new Vector2(1f, 0.5f), new Vector2(-16f, 0f));
        return strip;
    }

    private static void PriceTag(World world, GameObject parent, string price, Vector2 anchor, Vector2 position)
    {
        var tag = UiKit.Rect(world, parent, "Price", anchor, position, new Vector2(150f, 44f));
        UiKit.Backdrop(tag, UiPalette.Accent, 22f);
        UiKit.Icon(world, tag, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(12f, 0f), 28f, UiPalette.Card);
        var amount = UiKit.FillLabel(world, tag, "Amount", price, UiFontSizes.Caption + 2f, bold: true, color: UiPalette.Card);
        amount.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition = new Vector2(14f, 0f);
    }
}
