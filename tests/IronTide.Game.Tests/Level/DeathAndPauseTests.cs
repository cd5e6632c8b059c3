/*
 * Drives a loaded gameplay scene through the test host and checks death, pause, the store, the
 * reset at scene start, music volume, screen fades and the complete panel. A test gets its scene
 * from Play, which leaves the level running, or from Start, which stops at the state the scene
 * opens in. It then acts by clicking buttons by name or calling scene.Manager, advances frames
 * with Step or StepSeconds, and asserts on scene objects, the platform, ads and sounds. Win and
 * loss flags are static fields of GameConstants, so the tests read and write the same state as the
 * game code.
 */
using IronTide.Engine.Platform;
using IronTide.Engine.Tweening;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Level;

public sealed class DeathAndPauseTests : IDisposable
{
    /// <summary>
    /// PlayCount looks sounds up by these names, so they have to match the names the scene plays
    /// them under.
    /// </summary>
    private const string DeadSound = "PlayerDeadSound";
    private const string ClickSound = "BtnSound";
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so a host is not shared
    /// between cases and Dispose ends it after one.
    /// </summary>
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Death_acts_only_at_one_or_below_and_plays_its_sound_once()
    {
        var scene = _game.Play(1);
        // The limit is inclusive: at 1.5 the call changes nothing, at exactly 1 it fails the
        // level.
        scene.HealthBar.Value = 1.5f;
        scene.Manager.death();
        Assert.False(GameConstants.isLevelFail);
        Assert.False(scene.DeathEffect.ActiveSelf);

        scene.HealthBar.Value = 1f;
        scene.Manager.death();
        // Health is still 1 on this repeated call, so the play count of 1 below proves that a
        // death already under way is not started again.
        scene.Manager.death();

        Assert.Equal(1, _game.PlayCount(DeadSound));
        Assert.True(scene.DeathEffect.ActiveSelf);
        Assert.True(GameConstants.isLevelFail);
        // The fail panel follows the death after a delay of about 1.5 s, so 1.6 s is just enough
        // to see it.
        _game.StepSeconds(1.6f);
        Assert.True(scene.FailPanel.ActiveSelf);
    }

    /// <summary>
    /// The two rows stand on either side of the 0.4 s limit: 0.2 s after the resume the death is
    /// silent, 0.5 s after it the sound plays once. The loss itself must not depend on that window.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.5f, 1)]
    public void For_0_4_s_after_a_resume_a_death_plays_no_sound_but_still_fails_the_level(float afterResume, int sounds)
    {
        var scene = _game.Play(1);
        _game.Click("PauseButton");
        _game.Click("ResumeButton");
        _game.StepSeconds(afterResume);

        scene.HealthBar.Value = 0f;
        scene.Manager.death();

        Assert.Equal(sounds, _game.PlayCount(DeadSound));
        Assert.True(scene.DeathEffect.ActiveSelf);
        Assert.True(GameConstants.isLevelFail);
    }

    [Fact]
    public void Pause_holds_play_under_the_pause_panel_and_resume_brings_it_back()
    {
        var scene = _game.Play(1);
        // Entering the level may already have played the button sound, so the clicks below are
        // counted from this baseline.
        int clicks = _game.PlayCount(ClickSound);

        _game.Click("PauseButton");
        Assert.Equal(0f, _game.TimeScale);
        Assert.True(scene.PausePanel.ActiveSelf);
        Assert.False(scene.MiniMap.ActiveSelf);
        Assert.False(scene.Listener.Enabled);
        Assert.True(_game.World.Platform.AudioPaused);
        Assert.True(_game.Ads.BannerShown);
        Assert.Equal(clicks + 1, _game.PlayCount(ClickSound));

        _game.Click("ResumeButton");
        Assert.Equal(1f, _game.TimeScale);
        Assert.False(scene.PausePanel.ActiveSelf);
        Assert.True(scene.MiniMap.ActiveSelf);
        Assert.True(scene.Listener.Enabled);
        Assert.False(_game.World.Platform.AudioPaused);
        Assert.False(_game.Ads.BannerShown);
        Assert.Equal(clicks + 2, _game.PlayCount(ClickSound));
    }

    [Fact]
    public void The_store_stops_game_time_until_resume_and_its_tabs_switch_pages()
    {
        var scene = _game.Play(1);
        _game.Click("StoreButton");
        Assert.True(scene.StorePanel.ActiveSelf);
        // StepSeconds returns although the game clock stands still, so it does not wait for game
        // time. That makes the exact comparison of the two clock readings meaningful.
        float frozen = _game.World.Time.Time;
        _game.StepSeconds(1f);
        Assert.Equal(frozen, _game.World.Time.Time);

        _game.Click("MissileTab");
        Assert.True(scene.MisslePack.ActiveSelf);
        Assert.False(scene.MediPack.ActiveSelf);
        _game.Click("MediKitTab");
        Assert.True(scene.MediPack.ActiveSelf);
        Assert.False(scene.MisslePack.ActiveSelf);

        // Switched on by hand so that the close button has something to switch off; otherwise the
        // later check could pass without the close doing anything.
        scene.StoreSlider.SetActive(true);
        _game.Click("StoreCloseButton");
        Assert.False(scene.StorePanel.ActiveSelf);
        Assert.False(scene.StoreSlider.ActiveSelf);
        Assert.Equal(1f, _game.TimeScale);
    }

    [Fact]
    public void The_start_resets_the_per_level_state_and_keeps_the_state_that_spans_levels()
    {
        // Every value is moved away from what the start should leave, so an unchanged field shows
        // up. The two counters and the six flags checked together must be cleared, while
        // hitonetime, rateUsCount, privacyCount and activeCharacter must keep what is set here.
        GameConstants.enemyDeadCount = 5;
        GameConstants.hitCount = 2;
        GameConstants.isLevelFail = true;
        GameConstants.isLevelComplete = true;
        GameConstants.isGunDeactivated = true;
        GameConstants.isGun = true;
        GameConstants.isAlert = true;
        GameConstants.firstObjectiveCleared = true;
        GameConstants.hitonetime = true;
        GameConstants.rateUsCount = 2;
        GameConstants.privacyCount = 2;
        GameConstants.activeCharacter = 3;
        // Audio pause and orientation belong to the platform, not to the scene, so loading a scene
        // would not clear them unless the start code does.
        _game.World.Platform.AudioPaused = true;
        _game.World.Platform.Orientation = ScreenOrientation.Portrait;

        _game.Start(4);

        Assert.Equal((0, 0), (GameConstants.enemyDeadCount, GameConstants.hitCount));
        Assert.False(GameConstants.isLevelFail || GameConstants.isLevelComplete || GameConstants.isGunDeactivated
            || GameConstants.isGun || GameConstants.isAlert || GameConstants.firstObjectiveCleared);
        Assert.True(GameConstants.hitonetime);
        Assert.Equal((2, 2, 3), (GameConstants.rateUsCount, GameConstants.privacyCount, GameConstants.activeCharacter));
        Assert.False(_game.World.Platform.AudioPaused);
        Assert.Equal(ScreenOrientation.LandscapeLeft, _game.World.Platform.Orientation);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_next_level_button_is_hidden_on_the_last_level(int level, bool shown)
    {
        var scene = _game.Start(level);
        // ActiveSelf reads the button's own switch, so the choice can be checked right after the
        // start without completing the level.
        Assert.Equal(shown, scene.NextButton.ActiveSelf);
    }

    [Theory]
    [InlineData(null, "0")]
    [InlineData(2, "2")]
    [InlineData(17, "17")]
    public void The_health_pack_counter_shows_the_saved_count_every_frame(int? saved, string shown)
    {
        var scene = _game.Play(1);
        // The null row leaves the preference unset, which must read as 0.
        if (saved is { } packs)
        {
            _game.Prefs.SetInt(GameConstants.healthPacks, packs);
        }
        // The count is written while the level is already running, so a single frame has to be
        // enough for the display to follow.
        _game.Step();
        Assert.Equal(shown, scene.HealthPacks.Content);
    }

    [Fact]
    public void The_music_is_turned_down_when_the_controller_is_created()
    {
        Assert.Equal(1f, _game.Music.Volume);
        // No frame is stepped after the load, so the drop from 1 to 0.15 must happen while the
        // scene is created and not in its first update.
        _game.Host.LoadScene(GameTestHost.GamePlay);
        Assert.Equal(0.15f, _game.Music.Volume);
    }

    [Fact]
    public void A_gameplay_scene_without_a_music_object_starts_all_the_same()
    {
        _game.World.Destroy(_game.Music.GameObject);
        // A frame runs before the next load so that the controller starts with the music object
        // already gone.
        _game.Step();

        var scene = _game.Start(1);
        Assert.True(scene.DialogBox.ActiveSelf);
    }

    [Fact]
    public void Fade_in_covers_the_screen_and_fades_back_two_seconds_of_game_time_later()
    {
        var scene = _game.Play(1);
        var fade = _game.World.System<ScreenFade>();

        scene.Manager.fadeIn(0.5f);
        // The argument is the length of the fade to black, so 0.6 s is past its end. The screen is
        // still black at 1.9 s in total; the way back starts at 2 s and is over by the last check
        // at 3.0 s.
        _game.StepSeconds(0.6f);
        Assert.Equal(1f, fade.Alpha);
        _game.StepSeconds(1.3f);
        Assert.Equal(1f, fade.Alpha);
        _game.StepSeconds(0.2f + 0.9f);
        Assert.Equal(0f, fade.Alpha);
    }

    /// <summary>
    /// Alpha moves in a straight line: 0.3 s of a 0.5 s fade gives 0.6. At 2.4 s the fade back has
    /// run for 0.4 s and stands at 0.5, which fits a length of 0.8 s.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.6f)]   // halfway into the fade to black
    [InlineData(2.4f, 0.5f)]   // halfway into the fade back, which began 2 s after the fade in
    public void A_time_scale_of_0_holds_the_fades_where_they_are_until_game_time_runs_again(float playedFirst, float heldAlpha)
    {
        var scene = _game.Play(1);
        var fade = _game.World.System<ScreenFade>();

        scene.Manager.fadeIn(0.5f);
        _game.StepSeconds(playedFirst);
        Assert.Equal(heldAlpha, fade.Alpha, 0.05f);
        _game.World.Time.TimeScale = 0f;
        // Three seconds would outlast both fades and the wait between them if they ran on real
        // time, so an unchanged alpha shows that they follow game time.
        _game.StepSeconds(3f);
        Assert.Equal(heldAlpha, fade.Alpha, 0.05f);

        _game.World.Time.TimeScale = 1f;
        _game.StepSeconds(3f);
        Assert.Equal(0f, fade.Alpha);
    }

    [Fact]
    public void Closing_the_complete_panel_restores_game_time()
    {
        var scene = _game.Play(1);
        scene.Manager.LevelComplete();
        scene.Manager.toggleComplatePanel(false);
        Assert.False(scene.CompletePanel.ActiveSelf);
        Assert.Equal(1f, _game.TimeScale);
        scene.Manager.toggleComplatePanel(true);
        Assert.True(scene.CompletePanel.ActiveSelf);
    }
}
