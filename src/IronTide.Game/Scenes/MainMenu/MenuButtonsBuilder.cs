using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The menu's face: the title at the top left, the play button and the three selection buttons under it,
/// and a row of round buttons at the bottom right (store, rate us, more apps, exit).
/// </summary>
public static class MenuButtonsBuilder
{
    public static void Build(World world, GameObject canvas, MenuController menu)
    {
        var title = UiKit.Rect(world, canvas, "Title", UiKit.TopLeft, new Vector2(64f, -44f), new Vector2(520f, 150f));
        UiKit.Label(world, title, "TitleText", "IRON TIDE", 92f, UiKit.TopLeft, Vector2.Zero, new Vector2(520f, 104f),
            Engine.UI.TextAnchor.MiddleLeft, bold: true);
        UiKit.Backdrop(UiKit.Rect(world, title, "TitleRule", UiKit.TopLeft, new Vector2(4f, -106f), new Vector2(150f, 5f)), UiPalette.Accent, 2.5f);
        UiKit.Label(world, title, "Tagline", "HOLD THE LINE. SINK THE FLEET.", UiFontSizes.Body, UiKit.TopLeft, new Vector2(4f, -120f),
            new Vector2(520f, 28f), Engine.UI.TextAnchor.MiddleLeft, bold: true);

        var column = UiKit.Rect(world, canvas, "MenuButtons", UiKit.TopLeft, new Vector2(64f, -236f), new Vector2(380f, 420f));
        UiKit.Button(world, column, new ButtonPlan("PlayButton", "PLAY", "play", ButtonTone.Go, menu.toLevelSelection),
            UiKit.Top, Vector2.Zero, new Vector2(380f, 96f));
        UiKit.Column(world, column,
        [
            new ButtonPlan("ModeButton", "GAME MODE", "next", ButtonTone.Neutral, menu.toModeSelection),
            new ButtonPlan("CharacterButton", "CAPTAIN", "star", ButtonTone.Neutral, menu.toCharacterSelection),
            new ButtonPlan("VehicleButton", "GUNBOAT", "rocket", ButtonTone.Neutral, menu.toVehicleSelection),
        ], new Vector2(0f, -120f), new Vector2(340f, 66f), 16f);

        var corner = UiKit.Rect(world, canvas, "CornerButtons", UiKit.BottomRight, new Vector2(-40f, 104f), new Vector2(4 * 96f + 3 * 22f, 96f));
        var round = new (string Name, string Icon, string Caption, ButtonTone Tone, Action OnClick)[]
        {
            ("StoreButton", "coin", "STORE", ButtonTone.Plain, menu.storeActive),
            ("RateUsButton", "star", "RATE US", ButtonTone.Plain, menu.RateUs),
            ("MoreAppsButton", "play", "MORE", ButtonTone.Plain, menu.MoreApps),
            ("ExitButton", "close", "EXIT", ButtonTone.Leave, () => menu.toggleExitScreen(true)),
        };
        for (int i = 0; i < round.Length; i++)
        {
            var (name, icon, caption, tone, onClick) = round[i];
            UiKit.RoundButton(world, corner, name, icon, caption, tone, new Vector2(0f, 0.5f), new Vector2(i * 118f, 0f), 96f)
                .OnClick.Add(onClick);
        }
    }
}
