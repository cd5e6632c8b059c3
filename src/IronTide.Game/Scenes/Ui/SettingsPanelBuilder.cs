using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The settings panel, hidden, for the menu and the gameplay scene: the music switch ("MusicOnButton" shown
/// while the music plays, "MusicOffButton" while muted), the shadow switch ("ShadowsOffButton" while
/// shadows are off, "ShadowsOnButton" while on), the coins, and "SettingsCloseButton". Offering the reward
/// adds "FreeCoinsButton" and the hidden "ConfirmPanel" with its video offer ("WatchVideoButton",
/// "RewardCloseButton") and message line.
/// </summary>
public static class SettingsPanelBuilder
{
    private static readonly Vector2 SwitchSize = new(220f, 60f);

    public static GameObject Build(World world, GameObject canvas, Settings settings, bool offerReward)
    {
        var panel = UiKit.Modal(world, canvas, "SettingsPanel", new Vector2(620f, 470f), Vector2.Zero, "SETTINGS");
        settings.soundBtn =
        [
            Switch(world, panel.Card, -110f, "MusicOnButton", "ON", "sound", ButtonTone.Go, () => settings.toggleSound(false)),
            Switch(world, panel.Card, -110f, "MusicOffButton", "OFF", "mute", ButtonTone.Neutral, () => settings.toggleSound(true)),
        ];
        RowLabel(world, panel.Card, -110f, "MusicLabel", "MUSIC");
        settings.graphicsBtn =
        [
            Switch(world, panel.Card, -190f, "ShadowsOffButton", "OFF", "close", ButtonTone.Neutral, () => settings.toggleShadows(false)),
            Switch(world, panel.Card, -190f, "ShadowsOnButton", "ON", "check", ButtonTone.Go, () => settings.toggleShadows(true)),
        ];
        RowLabel(world, panel.Card, -190f, "ShadowsLabel", "SHADOWS");

        var coins = UiKit.Rect(world, panel.Card, "Coins", UiKit.Top, new Vector2(0f, -270f), new Vector2(520f, 60f));
        UiKit.Backdrop(coins, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
        UiKit.Icon(world, coins, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(16f, 0f), 36f, UiPalette.Accent);
        settings.playerCurrency = UiKit.Label(world, coins, "PlayerCurrency", "0", UiFontSizes.Heading, new Vector2(0f, 0.5f),
            new Vector2(64f, 0f), new Vector2(200f, 44f), TextAnchor.MiddleLeft, bold: true, color: UiPalette.Accent);
        if (offerReward)
        {
            UiKit.Button(world, coins, new ButtonPlan("FreeCoinsButton", "FREE COINS", "video", ButtonTone.Go, () => settings.toggleConfirmScreen(true)),
                new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(240f, 50f));
        }

        UiKit.Button(world, panel.Card, new ButtonPlan("SettingsCloseButton", "CLOSE", "close", ButtonTone.Leave, () => settings.toggleSettingsScreen(false)),
            UiKit.Top, new Vector2(0f, -368f), new Vector2(300f, 66f));
        settings.settingsPanel = UiKit.Hidden(panel.Root);
        if (offerReward)
        {
            RewardOffer(world, canvas, settings);
        }
        return panel.Root;
    }

    /// <summary>The offer of a rewarded video, hidden until "FREE COINS" opens it.</summary>
    private static void RewardOffer(World world, GameObject canvas, Settings settings)
    {
        var panel = UiKit.Modal(world, canvas, "ConfirmPanel", new Vector2(620f, 380f), Vector2.Zero, "FREE COINS");
        UiKit.Label(world, panel.Card, "OfferText", string.Create(CultureInfo.InvariantCulture, $"Watch a short video and earn {Settings.RewardAmount:0} coins."), UiFontSizes.Body, UiKit.Top,
            new Vector2(0f, -108f), new Vector2(560f, 40f), color: UiPalette.InkMuted);
        settings.rewardText = UiKit.Label(world, panel.Card, "RewardText", "", UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -158f),
            new Vector2(560f, 56f), bold: true, color: UiPalette.Accent);
        UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("RewardCloseButton", "NO THANKS", "close", ButtonTone.Neutral, () => settings.toggleConfirmScreen(false)),
            new ButtonPlan("RewardWatchButton", "WATCH", "video", ButtonTone.Go, settings.ShowConsoliRewarded),
        ], new Vector2(0f, -270f), new Vector2(250f, 66f), 24f);
        settings.confirmPanel = UiKit.Hidden(panel.Root);
    }

    private static void RowLabel(World world, GameObject card, float y, string name, string text) =>
        UiKit.Label(world, card, name, text, UiFontSizes.Heading, UiKit.Top, new Vector2(-140f, y - 4f), new Vector2(240f, 52f),
            TextAnchor.MiddleLeft, bold: true);

    /// <summary>One state of a switch: both states sit in the same place and the panel shows one at a time.</summary>
    private static GameObject Switch(World world, GameObject card, float y, string name, string label, string icon, ButtonTone tone, Action onClick) =>
        UiKit.Button(world, card, new ButtonPlan(name, label, icon, tone, onClick), UiKit.Top, new Vector2(140f, y), SwitchSize).GameObject;
}
