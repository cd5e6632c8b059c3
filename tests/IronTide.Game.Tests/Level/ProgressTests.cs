/*
 * Checks how progress moves between levels and what is stored. Completing a level raises
 * GameConstants.activeLevel at once, so replay has to step back by one while next simply loads the
 * current number. The unlocked count lives in the preferences and only grows, whereas the rate-us
 * counter is static and lasts across scene loads. The remaining tests cover retry, restart,
 * leaving from the fail panel and the save on quitting.
 */
using IronTide.Engine.Ads;
using IronTide.Engine.Prefs;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Level;

public sealed class ProgressTests : IDisposable
{
    // Destroyed enemies that win each level, by level number.
    private static readonly int[] Targets = [0, 3, 4, 6, 6, 7, 5, 9, 8];

    /// <summary>
    /// Kept in a field and handed to the host, so a test can store values before a scene loads and
    /// inspect the same store afterwards.
    /// </summary>
    private readonly MemoryPreferences _prefs = new();
    private readonly GameTestHost _game;

    /// <summary>
    /// The host is built in the constructor because a C# field initializer cannot refer to another
    /// instance field.
    /// </summary>
    public ProgressTests() => _game = new GameTestHost(prefs: _prefs);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With 5 stored, completing level 3 moves on to 4 but leaves 5 in place, so replaying an old
    /// level takes nothing away. With 7 stored, completing level 8 raises the count to 9. The null
    /// row is a player with nothing stored.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 2, 2)]
    [InlineData(1, 1, 2, 2)]
    [InlineData(3, 3, 4, 4)]
    [InlineData(5, 3, 4, 5)]
    [InlineData(8, 8, 9, 9)]
    [InlineData(7, 8, 9, 9)]
    public void Completing_a_level_advances_it_and_unlocks_the_next_when_beyond_the_stored_count(
        int? storedUnlocked, int level, int activeAfter, int unlockedAfter)
    {
        if (storedUnlocked is { } stored)
        {
            _prefs.SetInt(GameConstants.unlockedLevels, stored);
            _prefs.Save();
        }
        // Read after the setup's own save, so only saves made by the game count below.
        int saves = _prefs.SaveCount;
        var scene = _game.Play(level);

        scene.Manager.LevelComplete();

        Assert.Equal(activeAfter, GameConstants.activeLevel);
        // The default of -1 cannot be mistaken for a real count, so a missing entry fails the
        // check.
        Assert.Equal(unlockedAfter, _prefs.GetInt(GameConstants.unlockedLevels, -1));
        Assert.False(_prefs.HasUnsavedChanges);
        // A save is expected exactly when the count changed. Comparing with a null stored value
        // counts as different, which fits the first row, where the entry is created.
        Assert.Equal(unlockedAfter != storedUnlocked, _prefs.SaveCount > saves);
    }

    [Theory]
    [InlineData(3, "ReplayButton", 3)]
    [InlineData(3, "NextButton", 4)]
    [InlineData(8, "ReplayButton", 8)]
    public void From_the_complete_panel_replay_steps_the_level_back_and_next_starts_the_advanced_one(int level, string button, int loaded)
    {
        _game.Play(level);
        // Reaching the target wins the level, and the complete panel follows about 3 s later,
        // hence the wait of 3.2 s.
        GameConstants.enemyDeadCount = Targets[level];
        _game.StepSeconds(3.2f);

        _game.Click(button);
        // Gives the newly loaded scene a frame to start and switch on its level root.
        _game.Step();

        Assert.Equal(loaded, GameConstants.activeLevel);
        Assert.True(_game.Scene.LevelRoots[loaded - 1].ActiveSelf);
        Assert.False(GameConstants.isLevelComplete);
    }

    [Fact]
    public void Reloading_with_the_ad_after_level_8_loads_level_9_which_has_no_content_and_runs_free()
    {
        _game.Play(8);
        GameConstants.enemyDeadCount = 8;
        _game.StepSeconds(3.2f);
        Assert.False(_game.Scene.NextButton.ActiveInHierarchy);
        // Called directly because the next button is hidden on level 8. The completion has already
        // moved the level to 9, and a reload does not step it back as replay does.
        _game.Scene.Manager.restartGameWithAd();
        _game.Step(2);

        var scene = _game.Scene;
        Assert.Equal(9, GameConstants.activeLevel);
        Assert.DoesNotContain(scene.LevelRoots, root => root.ActiveSelf);
        Assert.False(scene.DialogBox.ActiveSelf);
        Assert.Equal(1f, _game.TimeScale);
    }

    [Fact]
    public void Retrying_after_a_game_over_replays_the_same_level()
    {
        _game.Play(5);
        GameConstants.isLevelFail = true;
        _game.StepSeconds(1.6f);
        _game.Click("FailRetryButton");
        _game.Step();

        Assert.Equal(5, GameConstants.activeLevel);
        Assert.True(_game.Scene.LevelRoots[4].ActiveSelf);
        // Time stands still again because the reloaded level opens under its objective dialog.
        Assert.Equal(0f, _game.TimeScale);
    }

    [Fact]
    public void Restarting_from_the_pause_menu_replays_the_level_with_the_restart_interstitial()
    {
        _game.Play(6);
        _game.Click("PauseButton");
        _game.Click("PauseRestartButton");
        _game.Step();

        Assert.Equal(6, GameConstants.activeLevel);
        Assert.True(_game.Scene.LevelRoots[5].ActiveSelf);
        Assert.Contains(4, _game.Placements(AdRequestKind.ShowInterstitial));
    }

    [Fact]
    public void The_rate_us_offer_comes_on_every_third_completion_until_the_player_rates()
    {
        var shown = new List<bool>();
        for (int completion = 1; completion <= 6; completion++)
        {
            // The scene is loaded afresh for each completion, so the offer can only come on the
            // third and sixth if the counter survives the load. It returns to 0 when the offer is
            // shown.
            var scene = _game.Play(1);
            scene.Manager.LevelComplete();
            shown.Add(scene.RateUsPanel.ActiveSelf);
        }
        Assert.Equal(new[] { false, false, true, false, false, true }, shown);
        Assert.Equal(0, GameConstants.rateUsCount);

        // The sixth completion left the offer open, so the button can be clicked here.
        _game.Click("RateButton");
        Assert.False(_game.Scene.RateUsPanel.ActiveSelf);
        Assert.Equal(new[] { GameConstants.rateUsLink }, _game.Host.Urls.Opened);
        Assert.Equal(1, _prefs.GetInt(GameConstants.rateUs));
        Assert.False(_prefs.HasUnsavedChanges);

        // Three more completions would bring the offer round again if the stored rating were
        // ignored.
        for (int completion = 1; completion <= 3; completion++)
        {
            var scene = _game.Play(1);
            scene.Manager.LevelComplete();
            Assert.False(scene.RateUsPanel.ActiveSelf);
        }
        Assert.Equal(0, GameConstants.rateUsCount);
    }

    /// <summary>
    /// The fail panel stops time. The main menu button sets the scale back to 1, while the level
    /// selection opens with it still at 0.
    /// </summary>
    [Theory]
    [InlineData("FailMainMenuButton", GameTestHost.MainMenu, 1f)]
    [InlineData("FailLevelsButton", GameTestHost.LevelSelection, 0f)]
    public void Leaving_from_the_fail_panel_loads_the_scene_and_only_the_main_menu_restores_time(string button, string sceneName, float timeScale)
    {
        _game.Play(2);
        GameConstants.isLevelFail = true;
        _game.StepSeconds(1.6f);
        _game.Click(button);

        Assert.Equal(sceneName, _game.World.Scenes.ActiveScene.Name);
        Assert.Equal(timeScale, _game.TimeScale);
    }

    [Fact]
    public void Quitting_logs_the_game_time_in_minutes_and_flushes_the_preferences()
    {
        // Level 9 opens without a dialog, so game time runs from the start and 30 s come to about
        // 0.5 minutes; the range leaves room for the frames of loading.
        _game.Start(9);
        _game.StepSeconds(30f);
        Assert.False(_prefs.HasUnsavedChanges);
        // Nothing is waiting to be saved at this point, so the extra save counted below comes from
        // quitting itself.
        int saves = _prefs.SaveCount;

        _game.Host.Quit();

        var line = Assert.Single(_game.Log.Capture, l => l.Text.StartsWith("min: ", StringComparison.Ordinal));
        float minutes = float.Parse(line.Text["min: ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(_game.World.Time.Time / 60f, minutes, 5);
        Assert.InRange(minutes, 0.49f, 0.52f);
        Assert.Equal(saves + 1, _prefs.SaveCount);
    }
}
