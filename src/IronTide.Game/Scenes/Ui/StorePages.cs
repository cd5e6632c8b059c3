using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The supply store's packs and how a page of them looks, shared by the menu's store and the in-level one.
/// The pages show the packs only; nothing is sold in this game.
/// </summary>
public static class StorePages
{
    public sealed record Pack(string Name, string Detail, string Price);

    public static IReadOnlyList<Pack> MediKits { get; } =
    [
        new("MEDIKIT", "Patches up your hull in battle", "100"),
        new("FIELD KIT ×3", "Three medikits for long fights", "250"),
        new("DOCKYARD ×10", "Ten medikits, best value", "700"),
    ];

    public static IReadOnlyList<Pack> Missiles { get; } =
    [
        new("ROCKET", "One rocket for the launcher", "150"),
        new("ROCKET PACK ×5", "Five rockets, ready to fire", "600"),
        new("ARSENAL ×12", "Twelve rockets, best value", "1200"),
    ];

    /// <summary>
    /// A row of three pack tiles under the store's tabs. <paramref name="compact"/> tiles are shorter, for a
    /// store that has more below its pages.
    /// </summary>
    public static GameObject Page(World world, GameObject card, string name, string icon, Color iconColor, IReadOnlyList<Pack> packs, bool compact = false)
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
            PriceTag(world, tile, pack.Price, new Vector2(0.5f, 0f), new Vector2(0f, compact ? 16f : 18f));
        }
        return page;
    }

    /// <summary>An amber coin tag with a price on it.</summary>
    public static void PriceTag(World world, GameObject parent, string price, Vector2 anchor, Vector2 position)
    {
        var tag = UiKit.Rect(world, parent, "Price", anchor, position, new Vector2(150f, 44f));
        UiKit.Backdrop(tag, UiPalette.Accent, 22f);
        UiKit.Icon(world, tag, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(12f, 0f), 28f, UiPalette.Card);
        var amount = UiKit.FillLabel(world, tag, "Amount", price, UiFontSizes.Caption + 2f, bold: true, color: UiPalette.Card);
        amount.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(14f, 0f);
    }
}
