using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>The pause menu: resume, restart (with an interstitial) and main menu (with an interstitial).</summary>
public static class PausePanelBuilder
{
    public static GameObject Build(World world, GameObject canvas, GamePlayManager gpm)
    {
        var panel = UiKit.Modal(world, canvas, "PausePanel", new Vector2(520f, 430f), Vector2.Zero, "PAUSED");
        UiKit.Label(world, panel.Card, "PauseLevel", "LEVEL " + GameConstants.activeLevel.ToString(CultureInfo.InvariantCulture),
            UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -100f), new Vector2(440f, 28f), bold: true, color: UiPalette.Accent);
        UiKit.Column(world, panel.Card,
        [
            new ButtonPlan("ResumeButton", "RESUME", "play", ButtonTone.Go, gpm.resumeGame),
            new ButtonPlan("PauseRestartButton", "RESTART", "restart", ButtonTone.Neutral, gpm.restartGameWithAd),
            new ButtonPlan("PauseMainMenuButton", "MAIN MENU", "home", ButtonTone.Leave, gpm.toMainMenuWithAd),
        ], new Vector2(0f, -146f), new Vector2(380f, 68f), 18f);
        gpm.pausePanel = UiKit.Hidden(panel.Root);
        return panel.Root;
    }
}
