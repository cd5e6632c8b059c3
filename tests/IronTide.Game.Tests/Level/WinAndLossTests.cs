/*
 * Checks how a running level turns the static GameConstants fields into a win or a loss. A test
 * starts a level with GameTestHost.Play, writes enemyDeadCount or isLevelFail itself, then steps
 * simulated time and reads the panels, the fire button and the flags back. The write has to come
 * after Play and before the stepping, because the scene reacts to the fields only as frames run.
 * Two tests also call GameOver or LevelComplete on the manager directly, to look at their effects
 * without the delay.
 */
using IronTide.Engine.UI;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Level;

public sealed class WinAndLossTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 3, true, false)]
    [InlineData(2, 4, true, true)]
    [InlineData(3, 6, true, true)]
    [InlineData(4, 6, true, true)]
    [InlineData(5, 7, true, true)]
    [InlineData(6, 5, true, true)]
    [InlineData(7, 9, false, true)]
    [InlineData(8, 8, true, true)]
    public void Reaching_the_levels_target_completes_it_three_seconds_later(int level, int target, bool inputRemoved, bool gunDeactivated)
    {
        var scene = _game.Play(level);

        // One short of the target is held for 5 s, longer than the 3 s delay, so a win started too
        // early would already show its panel.
        GameConstants.enemyDeadCount = target - 1;
        _game.StepSeconds(5f);
        Assert.False(scene.CompletePanel.ActiveSelf);
        Assert.NotNull(scene.FireButton.GetComponent<EventTrigger>());

        GameConstants.enemyDeadCount = target;
        // A single frame at the target is enough to cut the input; only the panel waits. Level 7
        // keeps the button's components and level 1 keeps the gun active.
        _game.Step();
        Assert.Equal(!inputRemoved, scene.FireButton.GetComponent<EventTrigger>() is not null);
        Assert.Equal(!inputRemoved, scene.FireButton.GetComponent<OnScreenButton>() is not null);
        Assert.Equal(gunDeactivated, GameConstants.isGunDeactivated);

        // One frame plus 2.9 s is still under 3 s, and the next 0.2 s goes past it.
        _game.StepSeconds(2.9f);
        Assert.False(scene.CompletePanel.ActiveSelf);
        _game.StepSeconds(0.2f);
        Assert.True(scene.CompletePanel.ActiveSelf);
        Assert.True(GameConstants.isLevelComplete);
        Assert.Equal(level + 1, GameConstants.activeLevel);
        Assert.Equal(0f, _game.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void Levels_without_a_row_never_complete_whatever_the_count(int level)
    {
        var scene = _game.Play(level);
        for (int count = 0; count <= 12; count++)
        {
            GameConstants.enemyDeadCount = count;
            _game.StepSeconds(0.5f);
        }
        // The loop visits 0 to 12, which takes in every target of the other levels; these 4 s
        // outlast the delay for the last count too.
        _game.StepSeconds(4f);

        Assert.False(scene.Manager.oneTimeCheck);
        Assert.False(scene.CompletePanel.ActiveSelf);
        Assert.Equal(level, GameConstants.activeLevel);
        Assert.NotNull(scene.FireButton.GetComponent<EventTrigger>());
    }

    [Fact]
    public void A_count_that_jumps_past_the_target_does_not_complete_the_level()
    {
        var scene = _game.Play(1);
        // Level 1 has target 3, and the count goes to 4 without a frame at 3, so the win needs an
        // exact match.
        GameConstants.enemyDeadCount = 4;
        _game.StepSeconds(4f);
        Assert.False(scene.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void A_loss_and_a_win_in_the_same_frame_end_as_a_loss()
    {
        var scene = _game.Play(2);
        GameConstants.enemyDeadCount = 4;
        GameConstants.isLevelFail = true;
        _game.Step();

        _game.StepSeconds(1.6f);
        Assert.True(scene.FailPanel.ActiveSelf);
        _game.StepSeconds(3f);
        Assert.False(scene.CompletePanel.ActiveSelf);
        // The gun and the button are untouched, which shows that the win's immediate effects did
        // not happen either.
        Assert.False(GameConstants.isGunDeactivated);
        Assert.NotNull(scene.FireButton.GetComponent<EventTrigger>());
        Assert.Equal(2, GameConstants.activeLevel);
    }

    [Fact]
    public void Game_over_shows_the_fail_panel_and_stops_play_counting_the_first_one_for_the_consent_offer()
    {
        var scene = _game.Play(3);
        GameConstants.isLevelFail = true;
        _game.StepSeconds(1.4f);
        Assert.False(scene.FailPanel.ActiveSelf);
        _game.StepSeconds(0.2f);

        Assert.True(scene.FailPanel.ActiveSelf);
        Assert.False(scene.MiniMap.ActiveSelf);
        Assert.False(scene.Listener.Enabled);
        Assert.True(_game.World.Platform.AudioPaused);
        Assert.Equal(0f, _game.TimeScale);
        Assert.Equal(1, GameConstants.privacyCount);

        // A repeated game over leaves the count at 1, unlike LevelComplete, where two calls give
        // 2.
        scene.Manager.GameOver();
        Assert.Equal(1, GameConstants.privacyCount);
    }

    [Fact]
    public void Level_complete_counts_for_the_consent_offer_every_time()
    {
        var scene = _game.Play(1);
        scene.Manager.LevelComplete();
        scene.Manager.LevelComplete();

        Assert.Equal(2, GameConstants.privacyCount);
        Assert.False(scene.Listener.Enabled);
        Assert.False(scene.MiniMap.ActiveSelf);
        Assert.True(_game.World.Platform.AudioPaused);
    }
}
