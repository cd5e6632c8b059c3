using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The supply store's packs and how a page of them looks, shared by the menu's store and the in-level one.
/// Each price tag is a button ("Buy" and the pack's id) that opens the test-purchase sheet for its pack.
/// </summary>
public static class StorePages
{
    /// <summary>A pack on a page: <see cref="Count"/> more of the saved count <see cref="Key"/>.</summary>
    public sealed record Pack(string Id, string Name, string Detail, string Price, string Key, int Count)
    {
        public StoreOffer Offer => new(Name, Key, Count);
    }

    public static IReadOnlyList<Pack> MediKits { get; } =
    [
        new("MediKit1", "MEDIKIT", "Patches up your hull in battle", "100", GameConstants.healthPacks, 1),
        new("MediKit3", "FIELD KIT ×3", "Three medikits for long fights", "250", GameConstants.healthPacks, 3),
        new("MediKit10", "DOCKYARD ×10", "Ten medikits, best value", "700", GameConstants.healthPacks, 10),
    ];

    public static IReadOnlyList<Pack> Missiles { get; } =
    [
        new("Rocket1", "ROCKET", "One rocket for the launcher", "150", GameConstants.rocketCount, 1),
        new("Rocket5", "ROCKET PACK ×5", "Five rockets, ready to fire", "600", GameConstants.rocketCount, 5),
        new("Rocket12", "ARSENAL ×12", "Twelve rockets, best value", "1200", GameConstants.rocketCount, 12),
    ];

    /// <summary>
    /// A row of three pack tiles under the store's tabs. <paramref name="compact"/> tiles are shorter, for a
    /// store that has more below its pages.
    /// </summary>
    public static GameObject Page(World world, GameObject card, string name, string icon, Color iconColor, IReadOnlyList<Pack> packs, TestPurchase purchase,
        bool compact = false)
    {
        float height = compact ? 236f : 272f;
        var page = UiKit.Rect(world, card, name, UiKit.Top, new Vector2(0f, -184f), new Vector2(820f, height));
        for (int i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var tile = UiKit.Rect(world, page, "Pack" + (i + 1), UiKit.Top, new Vector2((i - 1) * 270f, 0f), new Vector2(250f, height));
            UiKit.Backdrop(tile, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
            UiKit.Icon(world, tile, "Icon", icon, UiKit.Top, new Vector2(0f, compact ? -16f : -18f), compact ? 60f : 72f, iconColor);
            UiKit.Label(world, tile, "Name", pack.Name, UiFontSizes.Caption + 2f, UiKit.Top, new Vector2(0f, compact ? -84f : -100f),
                new Vector2(234f, 30f), bold: true);
            UiKit.Label(world, tile, "Detail", pack.Detail, UiFontSizes.Small, UiKit.Top, new Vector2(0f, compact ? -116f : -134f),
                new Vector2(220f, compact ? 50f : 52f), color: UiPalette.InkMuted);
            PriceTag(world, tile, "Buy" + pack.Id, pack.Price, new Vector2(0.5f, 0f), new Vector2(0f, compact ? 16f : 18f), () => purchase.open(pack.Offer));
        }
        return page;
    }

    /// <summary>An amber coin tag with a price on it, a button named <paramref name="name"/>.</summary>
    public static Button PriceTag(World world, GameObject parent, string name, string price, Vector2 anchor, Vector2 position, Action onClick)
    {
        var tag = UiKit.Rect(world, parent, name, anchor, position, new Vector2(150f, 44f));
        var plate = UiKit.Plate(tag, UiPalette.Accent, 22f);
        UiKit.Icon(world, tag, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(12f, 0f), 28f, UiPalette.Card);
        var amount = UiKit.FillLabel(world, tag, "Amount", price, UiFontSizes.Caption + 2f, bold: true, color: UiPalette.Card);
        amount.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(14f, 0f);
        var button = tag.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.Add(onClick);
        return button;
    }
}
