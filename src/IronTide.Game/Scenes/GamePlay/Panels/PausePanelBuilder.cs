using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Frontend;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The pause menu: resume, restart (with an interstitial), main menu (with an interstitial) and the
/// settings panel (music and shadows, applied to the scene's sun, post-processing volume and camera layers).
/// </summary>
public static class PausePanelBuilder
{
    public static GameObject Build(World world, GameObject canvas, GamePlayManager gpm)
    {
        var settings = GameSettings(world);
        var panel = UiKit.Modal(world, canvas, "PausePanel", new Vector2(520f, 516f), Vector2.Zero, "PAUSED");
        UiKit.Label(world, panel.Card, "PauseLevel", "LEVEL " + GameConstants.activeLevel.ToString(CultureInfo.InvariantCulture),
            UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -100f), new Vector2(440f, 28f), bold: true, color: UiPalette.Accent);
        UiKit.Column(world, panel.Card,
        [
            new ButtonPlan("ResumeButton", "RESUME", "play", ButtonTone.Go, gpm.resumeGame),
            new ButtonPlan("PauseRestartButton", "RESTART", "restart", ButtonTone.Neutral, gpm.restartGameWithAd),
            new ButtonPlan("PauseMainMenuButton", "MAIN MENU", "home", ButtonTone.Leave, gpm.toMainMenuWithAd),
            new ButtonPlan("PauseSettingsButton", "SETTINGS", "settings", ButtonTone.Plain, () => settings.toggleSettingsScreen(true)),
        ], new Vector2(0f, -146f), new Vector2(380f, 68f), 18f);
        gpm.pausePanel = UiKit.Hidden(panel.Root);
        SettingsPanelBuilder.Build(world, canvas, settings, offerReward: false);
        return panel.Root;
    }

    /// <summary>The gameplay scene's settings, on an object of its own so they apply when the scene starts.</summary>
    private static Settings GameSettings(World world)
    {
        var settings = world.CreateObject("Settings").AddComponent<Settings>();
        settings.isGP = true;
        settings.directionalLight = world.System<RenderSettings>().Sun!.GameObject;
        settings.PPV = world.FindObjectOfType<PostProcessVolume>()!.GameObject;
        settings.PPL = world.FindObjectsOfType<PostProcessLayer>().ToArray();
        return settings;
    }
}
