using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui.Options;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The settings panel, hidden, for the menu and the gameplay scene. At the left the page tabs ("AudioTab",
/// "ControlsTab", "DisplayTab", "BehaviourTab") and under them, on every page, the music switch
/// ("MusicOnButton" shown while the music plays, "MusicOffButton" while muted) and the shadow switch
/// ("ShadowsOffButton" while shadows are off, "ShadowsOnButton" while on); at the right the page
/// (<see cref="OptionPagesBuilder"/>); along the bottom the coins and "SettingsCloseButton". Offering the
/// reward adds "FreeCoinsButton" and the hidden "ConfirmPanel" with its video offer ("WatchVideoButton",
/// "RewardCloseButton") and message line. The keyboard reaches every control (<see cref="SettingsKeys"/>).
/// </summary>
public static class SettingsPanelBuilder
{
    private static readonly Vector2 CardSize = new(980f, 590f);
    private static readonly Vector2 SwitchSize = new(110f, 48f);
    private static readonly Vector2 TabSize = new(220f, 52f);
    private const float LeftColumn = -360f;

    public static GameObject Build(World world, GameObject canvas, Settings settings, bool offerReward)
    {
        // A little above the middle, clear of a banner ad along the bottom edge.
        var panel = UiKit.Modal(world, canvas, "SettingsPanel", CardSize, new Vector2(0f, 14f), "SETTINGS");
        var screen = panel.Root.AddComponent<OptionsScreen>();
        screen.Panel = panel.Root;
        var area = UiKit.Rect(world, panel.Card, "PageArea", UiKit.Top, new Vector2(120f, -100f), new Vector2(700f, 390f));
        var pageItems = OptionPagesBuilder.Build(world, area, screen);
        var tabs = Tabs(world, panel.Card, screen);
        var quick = QuickSwitches(world, panel.Card, settings);

        var tail = new List<FocusItem>(quick);
        var coins = UiKit.Rect(world, panel.Card, "Coins", UiKit.Top, new Vector2(-240f, -512f), new Vector2(460f, 60f));
        UiKit.Backdrop(coins, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
        UiKit.Icon(world, coins, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(16f, 0f), 36f, UiPalette.Accent);
        settings.playerCurrency = UiKit.Label(world, coins, "PlayerCurrency", "0", UiFontSizes.Heading, new Vector2(0f, 0.5f),
            new Vector2(64f, 0f), new Vector2(170f, 44f), TextAnchor.MiddleLeft, bold: true, color: UiPalette.Accent);
        if (offerReward)
        {
            var free = UiKit.Button(world, coins, new ButtonPlan("FreeCoinsButton", "FREE COINS", "video", ButtonTone.Go, () => settings.toggleConfirmScreen(true)),
                new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(220f, 50f));
            tail.Add(new FocusItem(OptionRows.FocusMark(world, free.GameObject), () => free));
        }

        var close = UiKit.Button(world, panel.Card, new ButtonPlan("SettingsCloseButton", "CLOSE", "close", ButtonTone.Leave, () => settings.toggleSettingsScreen(false)),
            UiKit.Top, new Vector2(350f, -512f), new Vector2(240f, 60f));
        tail.Add(new FocusItem(OptionRows.FocusMark(world, close.GameObject), () => close));
        settings.settingsPanel = UiKit.Hidden(panel.Root);
        if (offerReward)
        {
            RewardOffer(world, canvas, settings);
        }

        var keys = panel.Root.AddComponent<SettingsKeys>();
        keys.Screen = screen;
        keys.Head = [tabs];
        keys.PageItems = pageItems;
        keys.Tail = tail;
        keys.Over = offerReward ? [settings.confirmPanel] : [];
        return panel.Root;
    }

    /// <summary>The page tabs, stacked in the left column, with the mark under the chosen one; one focus stop for them all.</summary>
    private static FocusItem Tabs(World world, GameObject card, OptionsScreen screen)
    {
        var column = UiKit.Rect(world, card, "Tabs", UiKit.Top, new Vector2(LeftColumn, -100f), new Vector2(TabSize.X + 8f, 4 * 60f + 4f));
        var tabs = new List<Button>();
        var marks = new List<GameObject>();
        for (int i = 0; i < OptionPagesBuilder.PageNames.Length; i++)
        {
            int page = i;
            string title = OptionPagesBuilder.PageNames[i];
            string name = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(title.ToLowerInvariant()) + "Tab";
            var tab = UiKit.Button(world, column, new ButtonPlan(name, title, null, ButtonTone.Plain, () => screen.ShowPage(page)),
                UiKit.Top, new Vector2(0f, -4f - i * 60f), TabSize);
            tabs.Add(tab);
            var mark = UiKit.Rect(world, tab.GameObject, "Chosen", new Vector2(0f, 0.5f), new Vector2(8f, 3f), new Vector2(6f, 30f));
            UiKit.Backdrop(mark, UiPalette.Accent, 3f);
            marks.Add(mark);
        }
        screen.Tabs = tabs;
        screen.TabMarks = marks;
        return new FocusItem(OptionRows.FocusMark(world, column), () => null,
            () => tabs[(screen.Page + tabs.Count - 1) % tabs.Count], () => tabs[(screen.Page + 1) % tabs.Count]);
    }

    /// <summary>The music and shadow switches, under the tabs on every page: each a pair of buttons in one place, one shown at a time.</summary>
    private static List<FocusItem> QuickSwitches(World world, GameObject card, Settings settings)
    {
        var music = UiKit.Rect(world, card, "MusicRow", UiKit.Top, new Vector2(LeftColumn, -360f), new Vector2(228f, 56f));
        settings.soundBtn =
        [
            Switch(world, music, "MusicOnButton", "ON", "sound", ButtonTone.Go, () => settings.toggleSound(false)),
            Switch(world, music, "MusicOffButton", "OFF", "mute", ButtonTone.Neutral, () => settings.toggleSound(true)),
        ];
        RowLabel(world, music, "MusicLabel", "MUSIC");
        var shadows = UiKit.Rect(world, card, "ShadowsRow", UiKit.Top, new Vector2(LeftColumn, -424f), new Vector2(228f, 56f));
        settings.graphicsBtn =
        [
            Switch(world, shadows, "ShadowsOffButton", "OFF", "close", ButtonTone.Neutral, () => settings.toggleShadows(false)),
            Switch(world, shadows, "ShadowsOnButton", "ON", "check", ButtonTone.Go, () => settings.toggleShadows(true)),
        ];
        RowLabel(world, shadows, "ShadowsLabel", "SHADOWS");
        return
        [
            new FocusItem(OptionRows.FocusMark(world, music), () => Shown(settings.soundBtn)),
            new FocusItem(OptionRows.FocusMark(world, shadows), () => Shown(settings.graphicsBtn)),
        ];
    }

    private static Button? Shown(GameObject[] pair) => pair.FirstOrDefault(b => b.ActiveSelf)?.GetComponent<Button>();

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

    private static void RowLabel(World world, GameObject row, string name, string text) =>
        UiKit.Label(world, row, name, text, UiFontSizes.Caption, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(108f, 48f),
            TextAnchor.MiddleLeft, bold: true);

    /// <summary>One state of a switch: both states sit in the same place and the panel shows one at a time.</summary>
    private static GameObject Switch(World world, GameObject row, string name, string label, string icon, ButtonTone tone, Action onClick) =>
        UiKit.Button(world, row, new ButtonPlan(name, label, icon, tone, onClick), new Vector2(1f, 0.5f), new Vector2(-4f, 0f), SwitchSize).GameObject;
}
