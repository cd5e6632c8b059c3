/*
 * Builds two modal windows on the canvas, a small out-of-rockets offer and the store itself, and
 * leaves both hidden. Their finished objects go into fields of the GamePlayManager, and their
 * buttons call back into its methods, so opening, closing and page switching happen there rather
 * than here. Both store pages come from one routine fed by the offer tables, which hold display
 * text only.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The in-level store, with a medikit page and a missile page switched by two tabs and closed back to the
/// battle, and the rocket offer that comes up when the launcher is empty. The pages show the offers;
/// buying is not part of this game.
/// </summary>
public static class StorePanelBuilder
{
    /// <summary>
    /// Price is text that goes straight into a label; nothing here parses it or attaches a click
    /// handler to an offer.
    /// </summary>
    private sealed record Offer(string Name, string Detail, string Price);

    private static readonly Offer[] Medikits =
    [
        new("MEDIKIT", "Patches up your hull in battle", "100"),
        new("FIELD KIT ×3", "Three medikits for long fights", "250"),
        new("DOCKYARD ×10", "Ten medikits, best value", "700"),
    ];

    private static readonly Offer[] Missiles =
    [
        new("ROCKET", "One rocket for the launcher", "150"),
        new("ROCKET PACK ×5", "Five rockets, ready to fire", "600"),
        new("ARSENAL ×12", "Twelve rockets, best value", "1200"),
    ];

    /// <summary>
    /// Each call creates new panels and overwrites the manager's four references to them, so run it
    /// once per canvas. The manager must already exist, since its methods are bound to the buttons
    /// here.
    /// </summary>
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
        // Order matters: the extra handler below is attached by index, so OPEN STORE has to stay
        // first in this list.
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
        UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("MediKitTab", "MEDIKITS", "health", ButtonTone.Neutral, gpm.mediKitActive),
            new ButtonPlan("MissileTab", "MISSILES", "rocket", ButtonTone.Neutral, gpm.missileActive),
        ], new Vector2(0f, -104f), new Vector2(250f, 60f), 24f);

        // Both pages occupy the same spot on the card, so only one may show at a time; the medikit
        // page starts visible and the missile page hidden. Each spans 184 to 456 below the card's
        // top, between the tabs ending at 164 and the close button starting at 472.
        gpm.mediPack = Page(world, panel.Card, "MediPack", "health", UiPalette.Health, Medikits);
        gpm.misslePack = UiKit.Hidden(Page(world, panel.Card, "MisslePack", "rocket", UiPalette.Accent, Missiles));

        UiKit.Button(world, panel.Card, new ButtonPlan("StoreCloseButton", "CLOSE", "close", ButtonTone.Leave, gpm.resumeGame),
            UiKit.Top, new Vector2(0f, -472f), new Vector2(300f, 64f));
        gpm.storePanel = UiKit.Hidden(panel.Root);
    }

    /// <summary>
    /// Returns the page visible; hiding it is left to the caller.
    /// </summary>
    private static GameObject Page(World world, GameObject card, string name, string icon, System.Drawing.Color iconColor, Offer[] offers)
    {
        var page = UiKit.Rect(world, card, name, UiKit.Top, new Vector2(0f, -184f), new Vector2(820f, 272f));
        for (int i = 0; i < offers.Length; i++)
        {
            var offer = offers[i];
            // Centres the tiles on the middle one: i = 0, 1, 2 gives x = -270, 0, 270, leaving 20
            // between tiles 250 wide. Three span 790 of the page's 820, so a fourth offer, at x =
            // 540, would fall outside it.
            var tile = UiKit.Rect(world, page, "Offer" + (i + 1), UiKit.Top, new Vector2((i - 1) * 270f, 0f), new Vector2(250f, 272f));
            UiKit.Backdrop(tile, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
            UiKit.Icon(world, tile, "Icon", icon, UiKit.Top, new Vector2(0f, -18f), 72f, iconColor);
            UiKit.Label(world, tile, "Name", offer.Name, UiFontSizes.Caption + 2f, UiKit.Top, new Vector2(0f, -100f), new Vector2(234f, 30f), bold: true);
            UiKit.Label(world, tile, "Detail", offer.Detail, UiFontSizes.Small, UiKit.Top, new Vector2(0f, -134f), new Vector2(220f, 52f),
                color: UiPalette.InkMuted);
            var price = UiKit.Rect(world, tile, "Price", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(150f, 46f));
            UiKit.Backdrop(price, UiPalette.Accent, 23f);
            UiKit.Icon(world, price, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(12f, 0f), 28f, UiPalette.Card);
            var amount = UiKit.FillLabel(world, price, "Amount", offer.Price, UiFontSizes.Caption + 2f, bold: true, color: UiPalette.Card);
            // Shifts the amount right by half the coin's width of 28, so that it looks centred in
            // the space beside the icon.
            amount.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition = new Vector2(14f, 0f);
        }
        return page;
    }
}
