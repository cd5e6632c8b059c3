/*
 * Checks how a gameplay scene is set up for the level number it is started with: which level root,
 * rain, sky and water are on, and whether play waits under the objective dialog. Levels 1 to 8
 * have a root and open with time stopped until OK is clicked; other numbers switch on no root and
 * run at once. The level comes from the argument of Start unless the host's options force a test
 * level.
 */
using IronTide.Engine.Rendering;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Level;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test of the level switch replaces the host with one built from
    /// other options.
    /// </summary>
    private GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    public void Each_level_switches_on_its_root_sets_its_rain_and_holds_play_under_the_dialog(int level, bool rain)
    {
        var scene = _game.Start(level);

        for (int i = 0; i < scene.LevelRoots.Length; i++)
        {
            // Level numbers count from 1 and the roots from 0, so level 3 must switch on index 2
            // and leave the others off.
            Assert.Equal(i == level - 1, scene.LevelRoots[i].ActiveSelf);
        }
        Assert.Equal(rain, scene.Rain.ActiveSelf);
        Assert.True(scene.DialogBox.ActiveSelf);
        Assert.False(scene.Hud.ActiveSelf);
        Assert.False(scene.MiniMap.ActiveSelf);

        // The loader is created before the controller in the fixture: only the declared order makes this hold.
        Assert.Equal(0f, _game.TimeScale);
        float frozen = _game.World.Time.Time;
        _game.StepSeconds(2f);
        Assert.Equal(frozen, _game.World.Time.Time);
        Assert.False(scene.CompletePanel.ActiveSelf);

        _game.Click("DialogOkButton");
        Assert.Equal(1f, _game.TimeScale);
        Assert.True(scene.Hud.ActiveSelf);
        Assert.True(scene.MiniMap.ActiveSelf);
        Assert.False(scene.DialogBox.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(12)]
    public void A_level_without_content_switches_nothing_on_and_runs_free(int level)
    {
        // The numbers lie below and above the range that has roots. None of them may fail on an
        // index, and time has to run because no dialog is there to start it.
        var scene = _game.Start(level);

        Assert.DoesNotContain(scene.LevelRoots, root => root.ActiveSelf);
        Assert.True(scene.Rain.ActiveSelf);
        Assert.False(scene.DialogBox.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
        Assert.Equal(1f, _game.TimeScale);
        float before = _game.World.Time.Time;
        _game.Step();
        Assert.True(_game.World.Time.Time > before);
    }

    [Fact]
    public void The_test_switch_plays_its_level_for_the_whole_scene()
    {
        // Dispose releases only the host the field holds at the end, so the first one has to be
        // released before it is replaced.
        _game.Dispose();
        _game = new GameTestHost(new GamePlayOptions { LevelTest = true, TestLevel = 5, WithTimer = true });
        // Asks for level 2 while the options say 5; the option must win for the root, the text,
        // the timer and the progress made on completion.
        var scene = _game.Start(2);

        Assert.Equal(5, GameConstants.activeLevel);
        Assert.True(scene.LevelRoots[4].ActiveSelf);
        Assert.False(scene.LevelRoots[1].ActiveSelf);
        Assert.StartsWith("You're been attacked by 3 Life Boat , 2 Big Ship , 1 Jet Fighter", scene.DialogText.Content);

        _game.Click("DialogOkButton");
        Assert.Equal(240f, scene.Timer!.timeLeft, 1);
        // Seven is the target of level 5. The win therefore leads to level 6, where level 2 would
        // have led to 3.
        GameConstants.enemyDeadCount = 7;
        _game.StepSeconds(3.2f);
        Assert.True(scene.CompletePanel.ActiveSelf);
        Assert.Equal(6, GameConstants.activeLevel);
    }

    [Fact]
    public void Over_many_loads_both_skies_are_drawn_each_with_its_own_water()
    {
        var drawn = new HashSet<int>();
        // The loads run through levels 1 to 8 five times. If the two skies are equally likely,
        // seeing only one of them in 40 loads has a chance of about 2 in 2^40.
        for (int load = 0; load < 40; load++)
        {
            var scene = _game.Start(1 + load % 8);
            int sky = Array.IndexOf(scene.Skies, _game.World.System<RenderSettings>().Skybox);
            // IndexOf gives -1 for a sky that is not in the list, so this check must come before
            // the value is used as an index. With two entries, 1 - sky is the other one.
            Assert.InRange(sky, 0, 1);
            Assert.True(scene.Waters[sky].ActiveSelf);
            Assert.False(scene.Waters[1 - sky].ActiveSelf);
            drawn.Add(sky);
        }
        Assert.Equal(2, drawn.Count);
    }
}
