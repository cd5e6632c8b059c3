/*
 * Each case brings a headless host to one screen at one window size, then compares every graphic
 * in the UI draw list with the banner's rectangle. Menu screens are loaded directly by scene name,
 * while the gameplay variants start level 1 and are driven on to the pause, win or lose panel.
 * Graphics that overlap the banner without nearly filling the screen are reported by path.
 * Configuration, game constants and ad state are static, so Dispose clears them.
 */
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>
/// The banner has a strip of its own at the bottom of the screen: on the menu, the level screen and in a
/// level (the HUD in play and the pause menu), at the window sizes players use, nothing drawn but a
/// full-screen shade or backdrop lies under it.
/// </summary>
public sealed class BannerStripTests : IDisposable
{
    public BannerStripTests()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }

    public void Dispose()
    {
        GameLaunch.Configure(null);
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        // Ten screens at four sizes make 40 cases. The names ending in Paused, Won and Lost are
        // not scenes but states reached inside GamePlay; the others are passed to LoadScene as
        // they stand.
        foreach (var screen in new[] { "MainMenu", "ModeSelection", "LevelSelection", "CharacterSelection", "VehicleSelection", "Missions", "GamePlay", "GamePlayPaused", "GamePlayWon", "GamePlayLost" })
        {
            foreach (var (w, h) in new[] { (1280, 720), (960, 540), (1920, 1080), (800, 600) })
            {
                data.Add(screen, w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_lies_under_the_banner(string screen, int width, int height)
    {
        var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 3, FrameDelta = 1f / 60f });
        host.Input.ScreenSize = new Vector2(width, height);
        var ui = host.World.System<UiSystem>();
        if (screen.StartsWith("GamePlay", StringComparison.Ordinal))
        {
            // The level is configured before the scene loads, and one step runs before the click
            // so that the dismiss button is there to be found.
            GameLaunch.Configure(1);
            host.LoadScene(SceneNames.GamePlay);
            host.Step();
            ui.ClickByName("DismissButton");
            host.Step(3);
            if (screen == "GamePlayPaused")
            {
                ui.ClickByName("PauseButton");
                host.Step(3);
            }
            else if (screen is "GamePlayWon" or "GamePlayLost")
            {
                var outcome = screen == "GamePlayWon" ? DebugOutcomes.WinButton : DebugOutcomes.LoseButton;
                host.World.System<InputPresses>().Press(outcome);
                host.Step(2);
                var panel = screen == "GamePlayWon" ? "LevelCompletePanel" : "LevelFailPanel";
                // The panel does not have to appear at once, so the host steps until it exists and
                // then three times more before the layout is read.
                host.StepUntil(() => host.World.Find(panel) is not null, 600, panel);
                host.Step(3);
            }
        }
        else
        {
            // Stored before the load, so the scene finds the privacy value already set when it
            // starts.
            host.Prefs.SetInt(GameConstants.privacy, 1);
            host.LoadScene(screen);
            host.Step(3);
        }
        var banner = AdMediation.Of(host.World).BannerRect;
        var size = new Vector2(width, height);

        var under = ui.GetDrawList()
            .Where(g => !Covers(g.ScreenRect, size) && Overlap(g.ScreenRect, banner))
            .Select(g => $"{Path(g)} {g.ScreenRect}")
            .ToList();

        Assert.True(under.Count == 0, $"under the banner {banner}: " + string.Join("; ", under));
    }

    /// <summary>
    /// Only size counts, and both sides must reach 90%: at 1280 by 720 that is 1152 by 648. A
    /// full-width bar of ordinary height is therefore not excused.
    /// </summary>
    private static bool Covers(UiRect r, Vector2 screen) => r.Width >= screen.X * 0.9f && r.Height >= screen.Y * 0.9f;

    /// <summary>
    /// An empty rectangle inside the banner would pass the strict edge comparisons, so zero width
    /// or height is ruled out first. Touching edges do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Width > 0 && a.Height > 0 && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static string Path(Graphic g)
    {
        var names = new List<string>();
        // Climbs from the graphic to the root and inserts each name at the front, so the failure
        // message reads from the root down.
        for (var t = g.Transform; t is not null; t = t.Parent)
        {
            names.Insert(0, t.GameObject.Name);
        }
        return string.Join("/", names);
    }
}
