/*
 * Launches rockets by calling the gun directly in a small fixture, then follows the saved count,
 * the log, the button and the effects through time. Two delays run from a launch: the muzzle
 * effects end after about half a second, and the button and the dummy rocket come back after two
 * seconds. The tests step the fixture to just before and just after those moments. Others stop
 * time in between, or start with no rocket to launch.
 */
using IronTide.Engine.Core;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Player;

public sealed class RocketLaunchTests
{
    private static List<string> LogLines(GunFixture fx) => fx.Host.Log.Capture.Select(l => l.Text).ToList();

    [Fact]
    public void A_launch_with_three_rockets_saves_two_and_rearms_the_button_two_seconds_later()
    {
        using var fx = new GunFixture(rockets: 3);
        Assert.Equal("3", fx.Manager.rocketAmount.Content);
        // Setting up the fixture may save as well, so the test compares against the count taken
        // here.
        int saves = fx.Prefs.SaveCount;

        fx.Gun.rocketShoot();

        Assert.Equal(2, fx.Prefs.GetInt(GameConstants.rocketCount));
        Assert.Equal(saves + 1, fx.Prefs.SaveCount);
        Assert.False(fx.Prefs.HasUnsavedChanges);
        var lines = LogLines(fx);
        int start = lines.IndexOf("rocketCountStart :3");
        Assert.True(start >= 0);
        // The slice starts at the first expected line, so earlier log output does not matter but
        // the order of these three does.
        Assert.Equal(["rocketCountStart :3", "isGun : False", "rocketCountAfterFire :2"], lines.Skip(start).Take(3));

        Assert.False(fx.RocketButton.Interactable);
        Assert.False(fx.Gun.rocketDummy.ActiveSelf);
        Assert.True(fx.Gun.muzzleFire.ActiveSelf);
        Assert.True(fx.Gun.dummyCheck);
        Assert.Equal(0f, fx.Gun.timer);
        Assert.True(fx.Launcher.GetBool("isRocket"));
        Assert.Single(fx.Projectiles);
        Assert.Equal(1, fx.PlayCount("Gun"));
        Assert.Equal(1, fx.PlayCount("RPGReload"));

        // The counter follows at the component's next frame update.
        Assert.Equal("3", fx.Manager.rocketAmount.Content);
        fx.Step();
        Assert.Equal("2", fx.Manager.rocketAmount.Content);

        fx.StepSeconds(1.9f);
        Assert.False(fx.RocketButton.Interactable);
        Assert.False(fx.Gun.rocketDummy.ActiveSelf);
        // With the single step above this makes a little over 2.05 s since the launch, just past
        // the two-second delay.
        fx.StepSeconds(0.15f);
        Assert.True(fx.RocketButton.Interactable);
        Assert.True(fx.Gun.rocketDummy.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Half_a_second_after_a_launch_the_gun_locks_until_the_heat_has_drained(float heat)
    {
        using var fx = new GunFixture();
        fx.Heat.FillAmount = heat;
        float launched = fx.World.Time.Time;
        fx.Gun.rocketShoot();

        fx.StepSeconds(0.45f);
        Assert.False(fx.Gun.bulletCheck);
        Assert.True(fx.Gun.muzzleFire.ActiveSelf);
        fx.Host.StepUntil(() => !fx.Gun.muzzleFire.ActiveSelf, 10, "effects ended");
        Assert.True(fx.Gun.bulletCheck);
        // The upper bound leaves 0.02 s for the frame in which the delay is noticed.
        Assert.InRange(fx.World.Time.Time - launched, 0.5f, 0.52f);

        fx.HoldFire();
        fx.Step();
        // The end of the effects sets bulletCheck, and it clears when the gauge is empty. With no
        // heat one held frame is enough; from 0.3 the gauge is still draining more than a second
        // later.
        if (heat == 0f)
        {
            Assert.False(fx.Gun.bulletCheck);
        }
        else
        {
            Assert.True(fx.Gun.bulletCheck);
            Assert.True(fx.Heat.FillAmount < heat);
            fx.StepSeconds(1f);
            Assert.True(fx.Gun.bulletCheck);
            // The launch itself played this sound once, so a count of one means that holding fire
            // during the lock shot nothing.
            Assert.Equal(1, fx.PlayCount("Gun"));
        }
    }

    [Fact]
    public void Time_scale_zero_holds_the_rearming_and_the_end_of_the_effects()
    {
        using var fx = new GunFixture();
        fx.Gun.rocketShoot();
        fx.World.Time.TimeScale = 0f;

        // Three hundred frames pass, yet scaled time stands still, so neither delay may advance.
        fx.Step(300);
        Assert.False(fx.RocketButton.Interactable);
        Assert.False(fx.Gun.rocketDummy.ActiveSelf);
        Assert.True(fx.Gun.muzzleFire.ActiveSelf);
        Assert.False(fx.Gun.bulletCheck);

        fx.World.Time.TimeScale = 1f;
        // After time resumes, 0.55 s passes the half-second delay but not the two-second one; the
        // next 1.5 s brings the total to 2.05 s.
        fx.StepSeconds(0.55f);
        Assert.False(fx.Gun.muzzleFire.ActiveSelf);
        Assert.False(fx.RocketButton.Interactable);
        fx.StepSeconds(1.5f);
        Assert.True(fx.RocketButton.Interactable);
        Assert.True(fx.Gun.rocketDummy.ActiveSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void With_no_rocket_left_the_button_pauses_play_and_opens_the_store(int? rockets)
    {
        using var fx = new GunFixture(rockets: rockets);
        int saves = fx.Prefs.SaveCount;

        fx.Gun.rocketShoot();
        fx.Step();

        Assert.Equal(0f, fx.World.Time.TimeScale);
        Assert.True(fx.Manager.storeSlider.ActiveSelf);
        Assert.False(fx.Manager.miniMapCanvas.ActiveSelf);
        Assert.Empty(fx.Projectiles);
        Assert.Contains("rocketCountStart :0", LogLines(fx));
        Assert.DoesNotContain(LogLines(fx), l => l.StartsWith("rocketCountAfterFire :", StringComparison.Ordinal));
        // A missing count is read as zero but must not be written back, so the key exists
        // afterwards only if the fixture stored one.
        Assert.Equal(rockets is not null, fx.Prefs.HasKey(GameConstants.rocketCount));
        Assert.Equal(saves, fx.Prefs.SaveCount);
        Assert.True(fx.RocketButton.Interactable);
        Assert.True(fx.Gun.rocketDummy.ActiveSelf);
        Assert.False(fx.Launcher.GetBool("isRocket"));
    }
}
