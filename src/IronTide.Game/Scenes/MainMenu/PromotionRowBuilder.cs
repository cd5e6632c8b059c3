using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// "MORE GAMES" at the top right of the menu: three tiles ("PromoButton1" to "PromoButton3"), each
/// taking its app's icon when the scene starts and opening that app's store page, with the menu's click.
/// </summary>
public static class PromotionRowBuilder
{
    /// <summary>The promoted apps: the icon of each tile and the app's store identifier, slot 1 first.</summary>
    public static IReadOnlyList<(string Icon, string Identifier)> Apps { get; } =
    [
        ("rocket", "com.irontide.skystrike"),
        ("crosshair", "com.irontide.seasniper"),
        ("health", "com.irontide.harbourrescue"),
    ];

    private const float Tile = 64f;
    private const float Gap = 16f;

    public static Marketing Build(World world, GameObject canvas, MenuController menu)
    {
        var row = UiKit.Rect(world, canvas, "Promotions", UiKit.TopRight, new Vector2(-64f, -64f), new Vector2(3 * Tile + 2 * Gap, 24f + 8f + Tile));
        UiKit.Label(world, row, "PromotionsLabel", "MORE GAMES", UiFontSizes.Small, UiKit.TopLeft, Vector2.Zero, new Vector2(240f, 24f),
            TextAnchor.MiddleLeft, bold: true, color: UiPalette.InkMuted);
        var marketing = row.AddComponent<Marketing>();
        var buttons = new Button[Apps.Count];
        for (int i = 0; i < Apps.Count; i++)
        {
            int slot = i + 1;
            var tile = UiKit.Rect(world, row, "PromoSlot" + slot, UiKit.TopLeft, new Vector2(i * (Tile + Gap), -32f), new Vector2(Tile));
            UiKit.Backdrop(tile, UiPalette.HudPlate, 16f, 1.5f, UiPalette.HudOutline);
            var face = UiKit.Fill(world, tile, "PromoButton" + slot, 12f);
            face.AddComponent<Image>().Color = UiPalette.Accent;
            var button = face.AddComponent<Button>();
            button.OnClick.Add(menu.Marketing);
            button.OnClick.Add(() => marketing.marketingLink(slot));
            buttons[i] = button;
        }
        marketing.buttons = buttons;
        marketing.icons = Apps.Select(a => a.Icon).ToArray();
        marketing.links = Apps.Select(a => a.Identifier).ToArray();
        return marketing;
    }
}
