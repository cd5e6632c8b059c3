/*
 * Opens each panel of the gameplay scene at several screen sizes and checks that its buttons lie
 * inside the card, the card inside the screen, and that a press at a button's centre reaches that
 * button. Expected gives the level and button names for a panel, and Open plays the scene until
 * that panel is up; both go by the names listed in PanelsAndScreens. Two further tests fit the
 * native ad into the report box and keep the HUD pieces apart. The rectangle tests share Inside
 * and Overlap.
 */
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

public sealed class GamePlayScenePanelTests
{
    public static TheoryData<string, int, int> PanelsAndScreens()
    {
        var data = new TheoryData<string, int, int>();
        string[] panels =
        [
            "DialogBox", "PausePanel", "StorePanel", "StoreSlider", "LevelFailPanel", "ConfirmPanel", "LevelCompletePanel",
            "LastLevelCompletePanel", "RateUsPanel", "SettingsPanel",
        ];
        // Ten panels at three sizes give 30 cases. A name added to the list also needs an arm in
        // Expected, which throws on an unknown one, and a way to reach it in Open.
        foreach (var panel in panels)
        {
            data.Add(panel, 1280, 720);
            data.Add(panel, 1024, 768);
            data.Add(panel, 1920, 1080);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelsAndScreens))]
    public void Every_button_of_an_open_panel_is_on_screen_on_top_and_clickable(string panelCase, int width, int height)
    {
        var (level, expected) = Expected(panelCase);
        using var run = new GamePlaySceneRun(level, new Vector2(width, height));
        var panel = Open(run, panelCase);

        // Both lists are sorted before they are compared, so the order of buttons doesn't matter,
        // but a missing, extra or renamed button fails.
        var buttons = panel.GetComponentsInChildren<Button>().Select(b => b.GameObject.Name).Order().ToList();
        Assert.Equal(expected.Order().ToList(), buttons);
        var screen = new UiRect(0f, 0f, width, height);
        var card = panel.Transform.Find("Card")!.GameObject.GetComponent<Image>()!.ScreenRect;
        Assert.True(Inside(card, screen), $"the card {card} leaves the {width}x{height} screen");
        foreach (var name in expected)
        {
            var button = panel.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
            Assert.True(button.IsInteractable, $"{name} is not interactable");
            var rect = button.GetComponent<Image>()!.ScreenRect;
            Assert.True(Inside(rect, card), $"{name} at {rect} leaves its card {card}");
            // The topmost hit at the centre may be the button or something inside it, such as its
            // label. A hit on anything else means another element would swallow the press.
            var hit = run.Ui.Raycast(rect.Center);
            Assert.True(hit is not null && (hit.GameObject == button.GameObject || hit.Transform.IsChildOf(button.Transform)),
                $"a press on {name} lands on {hit?.GameObject.Name ?? "nothing"}");
            // Overlays are asked about separately from the UI raycast, so a button can pass the
            // hit test above and still be covered by one.
            Assert.Null(run.Ui.OverlayAt(rect.Center));
        }
    }

    [Fact]
    public void The_native_ad_of_the_failed_level_fills_the_report_box_and_leaves_every_button_free()
    {
        using var run = new GamePlaySceneRun(level: 3);
        var ads = (HouseAdMediation)AdMediation.Of(run.World);
        // Consent is given before the level is lost, so that the ads are ready when the fail panel
        // comes up.
        ads.Initialise(consentGiven: true);
        run.Play();
        run.PressInput(DebugOutcomes.LoseButton);
        var panel = run.Manager.levelFailPanel;
        run.StepUntilShown(panel);
        // The interstitial comes first and has to be closed before the wait for the native ad.
        // Each wait allows 600 steps, which is 10 s at the run's default frame time.
        run.Host.StepUntil(() => ads.OverlayCanClose, 600, "the interstitial's close button");
        Assert.True(ads.PressClose());
        run.Host.StepUntil(() => ads.NativeAdVisible, 600, "the native ad");

        var report = panel.Transform.Find("Card/Report")!.GameObject.GetComponent<Image>()!.ScreenRect;
        var card = ads.NativeAdRect;
        // Position and size are compared to two decimals, so small rounding in the layout is
        // accepted.
        Assert.Equal(report.X, card.X, 2);
        Assert.Equal(report.Y, card.Y, 2);
        Assert.Equal(report.Width, card.Width, 2);
        Assert.Equal(report.Height, card.Height, 2);
        var buttons = panel.GetComponentsInChildren<Button>();
        // Without this check an empty button list would let the loop below pass without testing
        // anything.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = button.GetComponent<Image>()!.ScreenRect;
            Assert.False(Overlap(rect, card), $"the native ad {card} covers {button.GameObject.Name} {rect}");
            Assert.Null(run.Ui.OverlayAt(rect.Center));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720, 150)]
    [InlineData(1024, 768, 150)]
    [InlineData(960, 540, 150)]
    [InlineData(1920, 1080, 150)]
    [InlineData(1280, 720, 75)]
    public void The_hud_pieces_stay_apart_and_inside_the_window(int width, int height, int uiScale = 100)
    {
        using var run = new GamePlaySceneRun(level: 1, new Vector2(width, height));
        // The scale is set before Play, so the frames stepped from here on use it. Rows with only
        // two values run at the default of 100.
        run.World.System<Game.Options.GameOptions>().UiScale = uiScale;
        run.Play();
        var gpm = run.Manager;
        // The filter below passes over inactive objects, so these are switched on by hand, and the
        // step runs a frame before anything is measured.
        gpm.radialBar.SetActive(true);
        gpm.time.GameObject.SetActive(true);
        run.Host.Step();

        // The heat ring lies round the fire button by design; everything else keeps its own place.
        var pieces = new List<GameObject>();
        foreach (var canvas in new[] { gpm.mainCanvas, gpm.miniMapCanvas })
        {
            // Only active direct children of the two canvases count as pieces. The blood splash,
            // heat ring and crosshair are left out one by one, so another piece meant to lie over
            // the HUD has to be excluded here too or the pair check fails.
            pieces.AddRange(canvas.Transform.Children.Select(c => c.GameObject)
                .Where(go => go.ActiveSelf && go != gpm.bloodSplash && go != gpm.radialBar && go.Name != "Crosshair"));
        }
        var rects = pieces.Select(go => (go.Name, Rect: UiLayout.Place(go).ScreenRect)).ToList();
        foreach (var (name, rect) in rects)
        {
            Assert.True(Inside(rect, new UiRect(0f, 0f, width, height)), $"{name} at {rect} leaves the window");
        }
        for (int i = 0; i < rects.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a piece with itself: 4 pieces
            // give 6 comparisons.
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} {rects[i].Rect} overlaps {rects[j].Name} {rects[j].Rect}");
            }
        }
    }

    /// <summary>
    /// Shared edges count as inside, so a button flush with its card passes.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    /// <summary>
    /// The comparisons are strict, so pieces that only touch don't overlap: one ending at x = 100
    /// and one starting at 100 are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Gives the level to load and the buttons that must be showing. The last-level case uses level
    /// 8, where NextButton is not expected; the settings case lists the volume buttons because the
    /// panel is checked as it first opens, with no tab clicked.
    /// </summary>
    private static (int Level, string[] Buttons) Expected(string panelCase) => panelCase switch
    {
        "DialogBox" => (3, ["DismissButton"]),
        "PausePanel" => (3, ["ResumeButton", "PauseRestartButton", "PauseMainMenuButton", "PauseSettingsButton"]),
        "SettingsPanel" => (3, ["AudioTab", "ControlsTab", "DisplayTab", "BehaviourTab", "MusicOnButton", "ShadowsOffButton", "SettingsCloseButton",
            "MasterVolumeLess", "MasterVolumeMore", "MusicVolumeLess", "MusicVolumeMore", "EffectsVolumeLess", "EffectsVolumeMore"]),
        "StorePanel" => (3, ["MediKitTab", "MissileTab", "BuyMediKit1", "BuyMediKit3", "BuyMediKit10", "StoreCloseButton"]),
        "StoreSlider" => (3, ["StoreSliderStoreButton", "StoreSliderCloseButton"]),
        "LevelFailPanel" => (3, ["ReviveButton", "FailRestartButton", "FailMainMenuButton"]),
        "ConfirmPanel" => (3, ["WatchVideoButton", "ConfirmBackButton"]),
        "LevelCompletePanel" => (3, ["NextButton", "ReplayButton", "LevelsButton", "CompleteMainMenuButton"]),
        "LastLevelCompletePanel" => (8, ["ReplayButton", "LevelsButton", "CompleteMainMenuButton"]),
        "RateUsPanel" => (3, ["RateButton", "RateLaterButton"]),
        _ => throw new ArgumentOutOfRangeException(nameof(panelCase), panelCase, null),
    };

    /// <summary>Opens a panel the way play reaches it; returns the panel's object.</summary>
    private static GameObject Open(GamePlaySceneRun run, string panelCase)
    {
        var gpm = run.Manager;
        if (panelCase == "DialogBox")
        {
            // The briefing is already open once the scene has loaded, and Play would dismiss it,
            // so this case returns first.
            return gpm.dialogScript.GameObject;
        }
        run.Play();
        switch (panelCase)
        {
            case "PausePanel":
                run.Click("PauseButton");
                return gpm.pausePanel;
            case "SettingsPanel":
                run.Click("PauseButton");
                run.Click("PauseSettingsButton");
                return run.World.Find("SettingsPanel")!;
            case "StorePanel":
                run.Click("StoreButton");
                return gpm.storePanel;
            case "StoreSlider":
                // What the launcher does when the rocket button is pressed with no rockets left.
                run.World.Time.TimeScale = 0f;
                // The store slider is set up by hand rather than by a click, so these lines have
                // to be kept in step with the launcher.
                gpm.storeSlider.SetActive(true);
                gpm.miniMapCanvas.SetActive(false);
                run.Host.Step();
                return gpm.storeSlider;
            case "LevelFailPanel" or "ConfirmPanel":
                run.PressInput(DebugOutcomes.LoseButton);
                run.StepUntilShown(gpm.levelFailPanel);
                if (panelCase == "ConfirmPanel")
                {
                    // The confirm panel is reached through the fail panel's revive button, so both
                    // cases lose the level first.
                    run.Click("ReviveButton");
                    return gpm.confirmPanel;
                }
                return gpm.levelFailPanel;
            default:
                if (panelCase == "RateUsPanel")
                {
                    // The offer comes with every third completion of a run.
                    GameConstants.rateUsCount = 2;
                }
                run.PressInput(DebugOutcomes.WinButton);
                run.StepUntilShown(gpm.levelCompletePanel);
                run.Host.Step();
                // The rate case waits for the completion panel as well; only the returned object
                // differs. Any panel name without a case of its own lands here too and is treated
                // as a win.
                return panelCase == "RateUsPanel" ? gpm.rateUsPanel : gpm.levelCompletePanel;
        }
    }
}
