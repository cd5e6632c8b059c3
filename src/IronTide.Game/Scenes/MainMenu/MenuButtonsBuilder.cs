using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The menu's face: the title at the top left, the play button and the three selection buttons under it,
/// and a row of round buttons at the bottom right (store, rate us, more apps, settings and, with the exit
/// screen, exit). With the intro, the play button and the rate-us button ride on the intro's "Play" and
/// "RateUs" widgets, off screen until they slide in; play and more apps are then the intro's buttons,
/// which its dialog blocks, and the back key is the way out.
/// </summary>
public static class MenuButtonsBuilder
{
    private const float RoundSize = 96f;
    private const float RoundStep = 118f;

    /// <summary>Units of the intro's slides, in reference units, and where its two buttons start.</summary>
    public const float SlideUnit = 100f;

    public static readonly Vector2 PlayStart = new(-7.5f, 0f);

    public static readonly Vector2 RateUsStart = new(4f, 0f);

    public static void Build(World world, GameObject canvas, MenuController menu, Settings settings, MainMenuEfftecs? intro)
    {
        var title = UiKit.Rect(world, canvas, "Title", UiKit.TopLeft, new Vector2(64f, -44f), new Vector2(520f, 150f));
        UiKit.Label(world, title, "TitleText", "IRON TIDE", 92f, UiKit.TopLeft, Vector2.Zero, new Vector2(520f, 104f),
            TextAnchor.MiddleLeft, bold: true);
        UiKit.Backdrop(UiKit.Rect(world, title, "TitleRule", UiKit.TopLeft, new Vector2(4f, -106f), new Vector2(150f, 5f)), UiPalette.Accent, 2.5f);
        UiKit.Label(world, title, "Tagline", "HOLD THE LINE. SINK THE FLEET.", UiFontSizes.Body, UiKit.TopLeft, new Vector2(4f, -120f),
            new Vector2(520f, 28f), TextAnchor.MiddleLeft, bold: true);

        var column = UiKit.Rect(world, canvas, "MenuButtons", UiKit.TopLeft, new Vector2(64f, -220f), new Vector2(380f, 420f));
        var playSize = new Vector2(380f, 96f);
        var playHolder = intro is null
            ? column
            : SlideRail.Build(world, column, MainMenuEfftecs.PlayName, UiKit.Top,
                new Vector2(-MainMenuEfftecs.ButtonsX * SlideUnit, -playSize.Y * 0.5f), SlideUnit, PlayStart, playSize);
        UiKit.Button(world, playHolder, new ButtonPlan("PlayButton", "PLAY", "play", ButtonTone.Go, intro is null ? menu.toLevelSelection : intro.btnPlay),
            intro is null ? UiKit.Top : UiKit.Centre, Vector2.Zero, playSize);
        UiKit.Column(world, column,
        [
            new ButtonPlan("ModeButton", "GAME MODE", "next", ButtonTone.Neutral, menu.toModeSelection),
            new ButtonPlan("CharacterButton", "CAPTAIN", "star", ButtonTone.Neutral, menu.toCharacterSelection),
            new ButtonPlan("VehicleButton", "GUNBOAT", "rocket", ButtonTone.Neutral, menu.toVehicleSelection),
            new ButtonPlan("MissionsButton", "MISSIONS", "star", ButtonTone.Neutral, () => world.Scenes.LoadScene(SceneNames.Missions)),
        ], new Vector2(0f, -112f), new Vector2(340f, 66f), 12f);

        var round = new List<(string Name, string Icon, string Caption, ButtonTone Tone, Action OnClick)>
        {
            ("StoreButton", "coin", "STORE", ButtonTone.Plain, menu.storeActive),
            ("RateUsButton", "star", "RATE US", ButtonTone.Plain, menu.RateUs),
            ("MoreAppsButton", "play", "MORE", ButtonTone.Plain, intro is null ? menu.MoreApps : intro.btnFun),
            ("SettingsButton", "settings", "SETTINGS", ButtonTone.Plain, () => settings.toggleSettingsScreen(true)),
        };
        if (intro is null)
        {
            round.Add(("ExitButton", "close", "EXIT", ButtonTone.Leave, () => menu.toggleExitScreen(true)));
        }
        var corner = UiKit.Rect(world, canvas, "CornerButtons", UiKit.BottomRight, new Vector2(-40f, 104f),
            new Vector2(round.Count * RoundStep - (RoundStep - RoundSize), RoundSize));
        for (int i = 0; i < round.Count; i++)
        {
            var (name, icon, caption, tone, onClick) = round[i];
            var holder = corner;
            var anchor = new Vector2(0f, 0.5f);
            var position = new Vector2(i * RoundStep, 0f);
            if (intro is not null && name == "RateUsButton")
            {
                holder = SlideRail.Build(world, corner, MainMenuEfftecs.RateUsName, anchor,
                    position + new Vector2(RoundSize * 0.5f - MainMenuEfftecs.ButtonsX * SlideUnit, 0f), SlideUnit, RateUsStart, new Vector2(RoundSize));
                anchor = UiKit.Centre;
                position = Vector2.Zero;
            }
            UiKit.RoundButton(world, holder, name, icon, caption, tone, anchor, position, RoundSize).OnClick.Add(onClick);
        }
    }
}
