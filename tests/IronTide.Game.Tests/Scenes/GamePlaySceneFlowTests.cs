/*
 * Follows a level from its frozen briefing into play, through the pause menu and a timed message,
 * and checks how each level is dressed. The scene tests each build a GamePlaySceneRun and read its
 * live manager or loader; Play dismisses the briefing and has to come before anything that needs
 * running time. The layout comparison reads LevelContent alone, and the launch test works on the
 * static GameConstants without loading a scene.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.GamePlay.Levels;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

public sealed class GamePlaySceneFlowTests
{
    private const string Level4Objective =
        "You're been attacked by 2 Life Boat , 2 Big Ship , 1 Jet Fighter and 1 Helicopter Destory all of them !!";

    [Fact]
    public void Level_4_starts_frozen_under_its_briefing_and_dismissing_it_starts_play_with_the_hud()
    {
        using var run = new GamePlaySceneRun(level: 4);
        var gpm = run.Manager;

        Assert.True(gpm.dialogScript.GameObject.ActiveInHierarchy);
        Assert.Equal(Level4Objective, gpm.dialogScript.dialogText.Content);
        Assert.Equal(0f, run.TimeScale);
        Assert.False(gpm.mainCanvas.ActiveSelf);
        Assert.False(gpm.miniMapCanvas.ActiveSelf);
        // Stepping a second of frames shows that time stays at zero until the briefing is
        // dismissed, not just in the first frame.
        run.StepSeconds(1f);
        Assert.Equal(0f, run.TimeScale);

        run.Play();

        Assert.Equal(1f, run.TimeScale);
        Assert.False(gpm.dialogScript.GameObject.ActiveSelf);
        Assert.True(gpm.mainCanvas.ActiveInHierarchy);
        Assert.True(gpm.miniMapCanvas.ActiveInHierarchy);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_menu_over_stopped_time_and_resume_closes_it()
    {
        using var run = new GamePlaySceneRun(level: 2);
        run.Play();
        var gpm = run.Manager;

        run.Click("PauseButton");

        Assert.True(gpm.pausePanel.ActiveInHierarchy);
        Assert.Equal(0f, run.TimeScale);
        Assert.False(gpm.miniMapCanvas.ActiveSelf);

        run.Click("ResumeButton");

        Assert.False(gpm.pausePanel.ActiveSelf);
        Assert.Equal(1f, run.TimeScale);
        Assert.True(gpm.miniMapCanvas.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Each_level_switches_on_its_own_scenery_and_a_sea_that_matches_the_sky(int level)
    {
        using var run = new GamePlaySceneRun(level);
        var lm = run.Loader;

        // Levels count from 1 and the array from 0, so level 4 expects index 3 to be active and
        // the others off.
        for (int i = 0; i < lm.levels.Length; i++)
        {
            Assert.Equal(i == level - 1, lm.levels[i].ActiveSelf);
        }
        // The scenery pieces: the root's own children with a model, other than its enemies.
        var props = lm.levels[level - 1].Transform.Children
            .Where(c => c.GameObject.GetComponent<MeshRenderer>() is not null && c.GameObject.Tag is not ("Enemy" or "enemyHeli"))
            .ToList();
        Assert.Equal(LevelContent.Scenery(level).Count, props.Count);
        // IndexOf gives -1 for a sky that is not in the loader's array, and the range check stops
        // that before it indexes the water. Sky 1 then expects water 1 on and water 0 off.
        int sky = Array.IndexOf(lm.skybox, run.World.System<RenderSettings>().Skybox);
        Assert.InRange(sky, 0, 1);
        Assert.True(lm.water[sky].ActiveSelf);
        Assert.False(lm.water[1 - sky].ActiveSelf);
    }

    [Fact]
    public void No_two_levels_are_dressed_alike()
    {
        // Each level becomes one string of kinds and positions, in order. Scale is left out, so
        // two levels that differ in scale alone would count as alike.
        var layouts = Enumerable.Range(1, 8)
            .Select(level => string.Join(";", LevelContent.Scenery(level).Select(p => $"{p.Kind}@{p.X},{p.Z}")))
            .ToList();
        Assert.Equal(8, layouts.Distinct().Count());
    }

    [Fact]
    public void A_timed_message_shrinks_the_card_away_before_the_box_hides()
    {
        using var run = new GamePlaySceneRun(level: 1);
        run.Play();
        var dialog = run.Manager.dialogScript;
        var card = dialog.GameObject.Transform.Find("Card")!;

        dialog.scaleUp("Enemy jets inbound!");
        // The card is still full size at 3 s, under a tenth at 4.4 s while the box is active, and
        // the box is off by 4.9 s.
        run.StepSeconds(3f);
        Assert.Equal(1f, card.LocalScale.X, 3);

        run.StepSeconds(1.4f);
        Assert.True(card.LocalScale.X < 0.1f, $"card scale {card.LocalScale.X} after the scale-down");
        Assert.True(dialog.GameObject.ActiveSelf);

        run.StepSeconds(0.5f);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.True(run.Manager.mainCanvas.ActiveSelf);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(null, 3)]
    public void The_launch_level_replaces_the_chosen_level_only_when_given(int? launchLevel, int played)
    {
        GameConstants.ResetToInitialValues();
        try
        {
            // Level 3 is the choice already made: a launch level of 5 replaces it, and null leaves
            // it standing. The finally block resets the static state even when the assert fails,
            // so later tests don't inherit it.
            GameConstants.activeLevel = 3;
            GameLaunch.Configure(launchLevel);
            Assert.Equal(played, GameConstants.activeLevel);
        }
        finally
        {
            GameConstants.ResetToInitialValues();
        }
    }
}
