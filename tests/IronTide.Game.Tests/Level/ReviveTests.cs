/*
 * Checks the second chance after a loss: revive opens a confirm panel, a rewarded video is shown,
 * and its completion puts the player back into the same level with full health. The reward arrives
 * through a handler that the scene attaches to the ads service after two seconds of play and
 * detaches when it is left. Tests that need a revive therefore play on for a while before failing.
 * The log line "1" serves as the count of rewards handled.
 */
using IronTide.Engine.Ads;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Level;

public sealed class ReviveTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Loses the current level the way the game does, with empty health and a call to death, then
    /// waits out the delay of about 1.5 s before the fail panel stops time. The level has to be in
    /// play when this is called, since under a stopped clock the panel would not come.
    /// </summary>
    private GamePlayScene FailLevel()
    {
        var scene = _game.Scene;
        scene.HealthBar.Value = 0f;
        scene.Manager.death();
        _game.StepSeconds(1.6f);
        Assert.True(scene.FailPanel.ActiveSelf);
        Assert.Equal(0f, _game.TimeScale);
        return scene;
    }

    [Fact]
    public void A_watched_video_revives_the_player_where_the_level_stood_and_twice_in_one_level()
    {
        var scene = _game.Play(1);
        // Lets the revive handler attach; without it the video would finish with nobody to grant
        // the reward.
        _game.StepSeconds(2f);
        // One short of the three kills that win level 1, so the level stays open and the count can
        // be seen to survive the revive.
        GameConstants.enemyDeadCount = 2;

        for (int revive = 1; revive <= 2; revive++)
        {
            FailLevel();
            _game.Click("ReviveButton");
            Assert.True(scene.ConfirmPanel.ActiveSelf);
            Assert.False(scene.FailPanel.ActiveSelf);

            _game.Click("WatchVideoButton");

            // The log is not cleared between rounds, so the total must equal the round number; a
            // handler that ran twice would push it ahead.
            Assert.Equal(revive, _game.Log.Count("1"));
            Assert.Equal(revive, _game.Log.Count("3"));
            Assert.Equal(100f, scene.HealthBar.Value);
            Assert.False(scene.FailPanel.ActiveSelf || scene.ConfirmPanel.ActiveSelf);
            Assert.True(scene.MiniMap.ActiveSelf);
            Assert.True(scene.Listener.Enabled);
            Assert.False(_game.World.Platform.AudioPaused);
            Assert.Equal(1f, _game.TimeScale);
            Assert.False(GameConstants.isLevelFail);
            // Together with the cleared loss flag this lets the same scene fail again, which the
            // next round and the FailLevel call after the loop rely on.
            Assert.False(scene.Manager.oneTimeCheck);
            Assert.Equal(2, GameConstants.enemyDeadCount);
        }

        FailLevel();
        Assert.Equal(1, GameConstants.privacyCount);
        Assert.Equal(new[] { 7, 7 }, _game.Placements(AdRequestKind.ShowRewardedVideo));
    }

    [Fact]
    public void Without_a_video_the_confirm_panel_says_so_asks_for_one_and_the_level_stays_failed()
    {
        var scene = _game.Play(1);
        _game.StepSeconds(2f);
        FailLevel();
        _game.Click("ReviveButton");
        // Switched off only after the confirm panel is open, so it is the click on the video
        // button that finds nothing to show.
        _game.Ads.RewardedAvailable = false;
        int loads = _game.Placements(AdRequestKind.LoadRewardedVideo).Count;

        _game.Click("WatchVideoButton");
        // A few frames pass so that a reward arriving late would still be caught.
        _game.Step(3);

        Assert.Equal("No Reward At the Moment", scene.RewardText.Content);
        Assert.Equal(loads + 1, _game.Placements(AdRequestKind.LoadRewardedVideo).Count);
        Assert.Empty(_game.Ads.RequestsOf(AdRequestKind.ShowRewardedVideo));
        Assert.True(scene.ConfirmPanel.ActiveSelf);
        Assert.True(GameConstants.isLevelFail);
        Assert.Equal(0f, _game.TimeScale);
        Assert.Equal(0, _game.Log.Count("1"));
    }

    [Fact]
    public void A_video_that_is_not_watched_to_the_end_grants_nothing()
    {
        var scene = _game.Play(1);
        _game.StepSeconds(2f);
        FailLevel();
        // The video opens but does not report its end, which separates showing it from earning the
        // reward. Finishing it by hand further down must then revive the player.
        _game.Ads.Outcome = RewardedOutcome.NeverCompletes;
        _game.Click("ReviveButton");
        _game.Click("WatchVideoButton");
        _game.Step(5);

        Assert.True(GameConstants.isLevelFail);
        Assert.True(scene.ConfirmPanel.ActiveSelf);

        _game.Ads.FinishRewardedVideo();
        _game.Step();
        Assert.False(GameConstants.isLevelFail);
    }

    [Fact]
    public void After_a_revive_reaching_the_target_still_completes_the_level()
    {
        var scene = _game.Play(1);
        _game.StepSeconds(2f);
        FailLevel();
        _game.Click("ReviveButton");
        _game.Click("WatchVideoButton");

        // The third kill meets the target of level 1, and 3.1 s covers the delay before the
        // complete panel. A win check that stayed off after the loss would leave the panel hidden.
        GameConstants.enemyDeadCount = 3;
        _game.StepSeconds(3.1f);
        Assert.True(scene.CompletePanel.ActiveSelf);
        Assert.Equal(2, GameConstants.activeLevel);
    }

    [Fact]
    public void The_revive_hides_the_failed_panels_native_ad_with_the_panel()
    {
        var scene = _game.Play(1);
        _game.StepSeconds(2f);
        FailLevel();
        var view = scene.NativeAd.GetComponent<NativeAdView>()!;
        // Makes sure the ad is showing first, so that the final check sees a real change.
        Assert.True(view.Enabled);

        _game.Click("ReviveButton");
        _game.Click("WatchVideoButton");
        Assert.False(view.Enabled);
    }

    [Fact]
    public void The_revive_handler_is_attached_two_seconds_of_play_after_the_start()
    {
        _game.Start(1);
        // Three seconds pass under the opening dialog with time stopped, so they must not count
        // towards the two seconds.
        _game.StepSeconds(3f);
        _game.Ads.ShowRewardedVideo(7);
        _game.Step(2);
        Assert.Equal(0, _game.Log.Count("1"));

        _game.Click("DialogOkButton");
        // 1.9 s of play and the two frames after the video stay below the two seconds, so the
        // reward still goes unanswered. The further 0.2 s takes the total past them.
        _game.StepSeconds(1.9f);
        _game.Ads.ShowRewardedVideo(7);
        _game.Step(2);
        Assert.Equal(0, _game.Log.Count("1"));

        _game.StepSeconds(0.2f);
        _game.Ads.ShowRewardedVideo(7);
        _game.Step(2);
        Assert.Equal(1, _game.Log.Count("1"));
    }

    [Fact]
    public void Leaving_the_scene_detaches_the_revive_handler_and_a_reload_attaches_exactly_one()
    {
        _game.Play(1);
        _game.StepSeconds(2.1f);
        _game.Click("PauseButton");
        _game.Click("PauseRestartButton");
        _game.Step();
        _game.Click("DialogOkButton");
        _game.StepSeconds(2.1f);

        // The ads service belongs to the host and outlives the scene. A handler left behind by the
        // first load would answer as well and make the count 2.
        _game.Ads.ShowRewardedVideo(7);
        _game.Step(2);
        Assert.Equal(1, _game.Log.Count("1"));

        _game.Scene.Manager.toMainMenu();
        _game.StepUntilScene(GameTestHost.MainMenu);
        _game.Ads.ShowRewardedVideo(7);
        // No gameplay scene is left to respond, so the count stays at 1.
        _game.Step(2);
        Assert.Equal(1, _game.Log.Count("1"));
    }
}
