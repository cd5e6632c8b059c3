/*
 * Checks the level countdown, mostly with a single Timer in a bare World and frames of fixed
 * length. The timer takes its starting time from GameConstants.activeLevel in its first frame,
 * counts down in game time, and on running out stops and sets the loss flag until startTimer is
 * called again. The last test runs it in the full scene, where level 3 is lost with about a second
 * left and the fail panel follows 1.5 s after.
 */
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using Timer = IronTide.Game.Level.Timer;

namespace IronTide.Game.Tests.Level;

public sealed class TimerTests : IDisposable
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    /// <summary>
    /// These tests use a bare World and static game state, so the state is reset before and after
    /// each one to keep values such as activeLevel from leaking into other tests.
    /// </summary>
    public TimerTests() => GameConstants.ResetToInitialValues();

    public void Dispose() => GameConstants.ResetToInitialValues();

    /// <summary>A timer on its own, started in a first frame of no game time.</summary>
    private Timer StoppedClockTimer()
    {
        var go = _world.CreateObject("Timer");
        var timer = go.AddComponent<Timer>();
        timer.text = _world.CreateObject("TimerText", go.Transform).AddComponent<Text>();
        // With the scale at 0 the first frame starts the timer and picks its time but takes
        // nothing off, so the tests can compare exact values.
        _world.Time.TimeScale = 0f;
        _world.Frame(0.02f);
        return timer;
    }

    /// <summary>
    /// Seconds are rounded and then held at 59: 119.7 leaves 59.7, which would round to 60 but
    /// shows 1:59. 124.5 leaves 4.5 and shows 05, where rounding half to even would give 04. Values
    /// below zero show 0:00.
    /// </summary>
    [Theory]
    [InlineData(58.6f, "0:59")]
    [InlineData(58.4f, "0:58")]
    [InlineData(59.5f, "0:59")]
    [InlineData(59.7f, "0:59")]
    [InlineData(60f, "1:00")]
    [InlineData(119.7f, "1:59")]
    [InlineData(124.5f, "2:05")]
    [InlineData(0.5f, "0:01")]
    [InlineData(0.4f, "0:00")]
    [InlineData(605f, "10:05")]
    [InlineData(-0.5f, "0:00")]
    public void The_display_shows_whole_minutes_and_seconds_rounded_half_away_from_zero_never_60(float left, string shown)
    {
        var timer = StoppedClockTimer();
        timer.startTimer(left);
        Assert.Equal(shown, timer.text.Content);
    }

    [Theory]
    [InlineData(1, 240f)]
    [InlineData(2, 210f)]
    [InlineData(3, 160f)]
    [InlineData(4, 180f)]
    [InlineData(5, 240f)]
    [InlineData(6, 220f)]
    [InlineData(7, 220f)]
    [InlineData(8, 300f)]
    [InlineData(10, 300f)]
    public void Each_level_starts_from_its_own_time(int level, float seconds)
    {
        GameConstants.activeLevel = level;
        var timer = StoppedClockTimer();
        Assert.Equal(seconds, timer.timeLeft);
        Assert.False(timer.stop);
    }

    [Fact]
    public void Under_a_time_scale_of_0_the_countdown_and_its_display_stand_still()
    {
        var timer = StoppedClockTimer();
        _world.Time.TimeScale = 1f;
        for (int i = 0; i < 30; i++)
        {
            _world.Frame(0.05f);
        }
        float left = timer.timeLeft;
        string shown = timer.text.Content;
        // Thirty frames of 0.05 s take 1.5 s off the 240 s the timer starts with.
        Assert.Equal(238.5f, left, 3);

        _world.Time.TimeScale = 0f;
        for (int i = 0; i < 100; i++)
        {
            _world.Frame(0.05f);
        }
        Assert.Equal(left, timer.timeLeft);
        Assert.Equal(shown, timer.text.Content);
    }

    [Fact]
    public void Running_out_stops_for_good_at_0_00_and_startTimer_counts_down_again()
    {
        var timer = StoppedClockTimer();
        timer.startTimer(0.3f);
        _world.Time.TimeScale = 1f;
        // 0.3 s lasts six such frames, so ten run well past the end.
        for (int i = 0; i < 10; i++)
        {
            _world.Frame(0.05f);
        }
        Assert.True(timer.stop);
        Assert.Equal("0:00", timer.text.Content);
        Assert.True(GameConstants.isLevelFail);

        // Cleared by hand to show that a stopped timer does not report the loss a second time.
        GameConstants.isLevelFail = false;
        _world.Frame(0.05f);
        Assert.False(GameConstants.isLevelFail);
        float frozen = timer.timeLeft;
        _world.Frame(0.05f);
        Assert.Equal(frozen, timer.timeLeft);

        timer.startTimer(90f);
        Assert.False(timer.stop);
        Assert.Equal("1:30", timer.text.Content);
        for (int i = 0; i < 20; i++)
        {
            _world.Frame(0.05f);
        }
        // Twenty frames take off 1 s, yet 1.05 s are gone. This fits startTimer counting down once
        // itself by the last frame's 0.05 s; the 89.95 left at that moment still rounds to 1:30.
        Assert.Equal(88.95f, timer.timeLeft, 3);
        Assert.Equal("1:29", timer.text.Content);
    }

    [Fact]
    public void On_level_3_the_loss_comes_with_one_second_left_and_the_fail_panel_1_5_s_later()
    {
        using var game = new GameTestHost(new GamePlayOptions { WithTimer = true }, frameDelta: 0.1f);
        var scene = game.Play(3);
        var timer = scene.Timer!;
        Assert.Equal(160f, timer.timeLeft, 0);

        // The limit of 1700 frames at 0.1 s allows 170 s, enough for the 160 s of level 3 but
        // short enough to end a run that never loses.
        game.Host.StepUntil(() => GameConstants.isLevelFail, 1700, "The time-out");
        // The loss is set in the first frame that brings the time to one second or less, so at
        // most one frame of 0.1 s can be missing from 1.
        Assert.InRange(timer.timeLeft, 0.89f, 1f);
        Assert.Contains(timer.text.Content, new[] { "0:01", "0:00" });
        Assert.False(scene.FailPanel.ActiveSelf);

        game.StepSeconds(1.4f);
        Assert.False(scene.FailPanel.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.True(scene.FailPanel.ActiveSelf);
        // The timer kept running after the loss, and the 1.6 s since then used up the last second.
        Assert.True(timer.stop);
        Assert.Equal("0:00", timer.text.Content);

        game.Click("ReviveButton");
        game.Click("WatchVideoButton");
        // After the revive the timer is still stopped at zero, and ten more seconds must not bring
        // another loss.
        game.StepSeconds(10f);
        Assert.False(GameConstants.isLevelFail);
        Assert.False(scene.FailPanel.ActiveSelf);
    }
}
