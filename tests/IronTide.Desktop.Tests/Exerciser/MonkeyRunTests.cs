/*
 * Runs the exerciser over the real catalogue, where it must find nothing wrong, and over small
 * broken games, where it must count and log what it finds. Build makes a broken game with a single
 * scene, either with a component that throws or with a canvas that holds nothing to press. The
 * counts in the report, its incident texts and the captured log are then checked against each
 * other.
 */
using System.Numerics;
using IronTide.Desktop.CommandLine;
using IronTide.Desktop.Exerciser;
using IronTide.Desktop.Tests.CommandLine;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes;

namespace IronTide.Desktop.Tests.Exerciser;

/// <summary>The exerciser wandering through the game, and what it counts when a game goes wrong.</summary>
[Collection(GameRunCollection.Name)]
public sealed class MonkeyRunTests
{
    [Fact]
    public void A_short_pass_through_the_game_finds_no_error_and_no_softlock()
    {
        var log = new Log();
        // The seed and the number of events decide how far the run wanders, so changing either can
        // upset the checks on the scenes reached.
        var report = new MonkeyRun(new LaunchOptions { MonkeyEvents = 2000, Seed = 7 }, GameCatalogue.Create(), log, slowFrame: null).Run(() => false);

        Assert.Empty(report.Incidents);
        // The comma after MainMenu means that at least one more scene must follow it.
        Assert.StartsWith("monkey: events=2000 errors=0 softlocks=0 scenes=MainMenu,", report.Line(), StringComparison.Ordinal);
        Assert.Contains(SceneNames.GamePlay, report.Scenes);
        Assert.True(report.Scenes.Count >= 4, string.Join(",", report.Scenes));
    }

    public static TheoryData<string, string> BrokenGames() => new()
    {
        { "an update that throws once", "error" },
        { "a screen with nothing to press", "softlock" },
    };

    [Theory]
    [MemberData(nameof(BrokenGames))]
    public void What_goes_wrong_is_counted_and_logged_with_its_frame_scene_and_last_events(string broken, string kind)
    {
        var catalogue = new SceneCatalogue();
        // MainMenu is the only scene registered, so the incident pattern below can name it
        // outright.
        catalogue.Register(SceneNames.MainMenu, world => Build(world, broken));
        var log = new Log();

        var report = new MonkeyRun(new LaunchOptions { MonkeyEvents = 400, Seed = 3 }, catalogue, log, slowFrame: null).Run(() => false);

        // The error happens once; a screen that stays stuck is stuck again after every relaunch.
        Assert.Equal(kind == "error" ? (1, 0) : (0, report.Relaunches), (report.Errors, report.Softlocks));
        Assert.False(report.Clean);
        Assert.Equal(report.Errors + report.Softlocks, report.Incidents.Count);
        Assert.All(report.Incidents, incident =>
        {
            // Each incident must carry its own frame and scene and then the history, where every
            // event is numbered and has a frame and scene too.
            Assert.Matches($@"^Exerciser: {kind} at frame \d+ in MainMenu: .+; the last \d+ events: #\d+ at frame \d+ in MainMenu: ", incident);
            Assert.Contains(log.Capture, l => l.Text == incident);
        });
        if (kind == "error")
        {
            Assert.Contains("broken on purpose", report.Incidents[0], StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Both variants get a canvas. Only the throwing one gets a button, so that the exerciser has
    /// something to press and the error is not mixed with a softlock.
    /// </summary>
    private static void Build(World world, string broken)
    {
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        if (broken == "an update that throws once")
        {
            var button = world.CreateObject("Button", canvas.Transform);
            button.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            world.CreateObject("Fault").AddComponent<ThrowsOnce>();
        }
    }

    private sealed class ThrowsOnce : Component
    {
        protected override void Update()
        {
            // Equality keeps it to the one frame; "50 or later" would throw on each following
            // frame, and the expected count of one error would not hold.
            if (Time.FrameCount == 50)
            {
                throw new InvalidOperationException("broken on purpose");
            }
        }
    }
}
