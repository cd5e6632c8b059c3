/*
 * Holds and releases the fire key on a gunShooting component and checks its rate of fire, its
 * heat, the lock at full heat and the deactivation flag. Each test makes its own GunFixture, lets
 * some idle frames pass and then holds fire. Shots are counted by the sounds that the object "Gun"
 * has started, and heat is read from the gauge's fill amount. The gun's bulletCheck is true while
 * it is locked.
 */
namespace IronTide.Game.Tests.Player;

public sealed class GunFireTests
{
    [Theory]
    [InlineData(0.02f, 0.15f, 80, 10)] // a shot every 8 frames: 7 frames are 0.14 s
    [InlineData(0.06f, 0.15f, 30, 10)] // a shot every 3 frames: 2 frames are 0.12 s
    [InlineData(0.04f, 0.01f, 30, 30)] // an interval shorter than a frame: one shot per frame, no more
    public void Held_fire_shoots_at_most_once_per_frame_and_once_per_interval(float frameDelta, float interval, int frames, int expected)
    {
        using var fx = new GunFixture(frameDelta);
        fx.Gun.timeBetweenBullets = interval;
        // Ten idle frames last at least 0.2 s, longer than the longest interval of 0.15 s, so any
        // wait counted from start-up has run out.
        fx.Step(10);
        fx.HoldFire();

        var shotFrames = new List<int>();
        for (int frame = 0; frame < frames; frame++)
        {
            // The play count only grows, so the difference across one step is the number of shots
            // in that frame, and two shots in one frame would be caught.
            int before = fx.PlayCount("Gun");
            fx.Step();
            int shots = fx.PlayCount("Gun") - before;
            Assert.InRange(shots, 0, 1);
            if (shots == 1)
            {
                shotFrames.Add(frame);
            }
        }

        Assert.Equal(expected, shotFrames.Count);
        // One projectile per shot, all of them still in the world when the run ends.
        Assert.Equal(expected, fx.Projectiles.Count);
        for (int i = 1; i < shotFrames.Count; i++)
        {
            // For example, 8 frames of 0.02 s are 0.16 s, which satisfies 0.15 s. The small
            // allowance absorbs float rounding.
            Assert.True((shotFrames[i] - shotFrames[i - 1]) * frameDelta >= interval - 1e-4f, $"shots {i - 1} and {i} too close");
        }
        // Each shot heats the gun by half the length of its frame.
        Assert.Equal(expected * 0.5f * frameDelta, fx.Heat.FillAmount, 4);
    }

    [Fact]
    public void Heat_rises_only_with_shots_and_stays_when_firing_stops()
    {
        using var fx = new GunFixture();
        fx.Step(20);
        Assert.Equal(0f, fx.Heat.FillAmount);
        Assert.False(fx.Manager.radialBar.ActiveSelf);

        fx.HoldFire();
        fx.StepSeconds(1f);
        fx.ReleaseFire();
        fx.Step();
        float heat = fx.Heat.FillAmount;
        Assert.True(heat > 0f);
        Assert.True(fx.Manager.radialBar.ActiveSelf);

        fx.StepSeconds(5f);
        // Compared exactly: below full heat the gauge does not cool at all, even over five seconds
        // without a shot.
        Assert.Equal(heat, fx.Heat.FillAmount);
        Assert.True(fx.Manager.radialBar.ActiveSelf);
        Assert.False(fx.Gun.bulletCheck);

        int shots = fx.PlayCount("Gun");
        fx.HoldFire();
        fx.Step();
        Assert.Equal(shots + 1, fx.PlayCount("Gun"));
        Assert.True(fx.Heat.FillAmount > heat);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Full_heat_locks_the_gun_until_the_bar_has_drained_to_exactly_zero(bool fireHeld)
    {
        const float dt = 0.05f;
        using var fx = new GunFixture(dt);
        fx.Step(5);
        // One shot at this frame length adds 0.5 * 0.05 = 0.025, so 0.99 would become 1.015; the
        // gauge must read exactly 1.
        fx.Heat.FillAmount = 0.99f;
        fx.HoldFire();
        fx.Step();
        Assert.Equal(1f, fx.Heat.FillAmount);
        Assert.True(fx.Gun.muzzleFire.ActiveSelf);
        Assert.True(fx.GunClips.IsPlaying("Shoot"));

        // The lock sets in one frame after the shot that filled the gauge, which is why the flash
        // and the clip are still on above and off here.
        fx.Step();
        Assert.True(fx.Gun.bulletCheck);
        Assert.False(fx.Gun.muzzleFire.ActiveSelf);
        Assert.False(fx.GunClips.IsPlaying("Shoot"));
        if (!fireHeld)
        {
            fx.ReleaseFire();
        }

        int shots = fx.PlayCount("Gun");
        var heats = new List<float>();
        int lockedFrames = 0;
        while (fx.Gun.bulletCheck)
        {
            // Recorded before the step, so the last entry is the value the gun started its release
            // frame with.
            heats.Add(fx.Heat.FillAmount);
            fx.Step();
            // 400 frames are 20 s, well past the 250 frames that a 12.5 s drain needs, so a lock
            // that never opens fails here instead of looping for ever.
            Assert.True(lockedFrames++ < 400, "the lock never released");
            // In the release frame the flag is already false and a held trigger may fire, so the
            // shot count is checked only while the lock still holds.
            if (fx.Gun.bulletCheck)
            {
                Assert.Equal(shots, fx.PlayCount("Gun"));
            }
        }

        // The drain takes the full 12.5 s from 1, and the lock lets go only in the frame after the bar read 0.
        Assert.True(lockedFrames * dt >= 12.5f, $"released after {lockedFrames * dt} s");
        Assert.Equal(0f, heats[^1]);
        Assert.True(heats[^2] > 0f);
        if (fireHeld)
        {
            // The release frame already fires again.
            Assert.Equal(shots + 1, fx.PlayCount("Gun"));
            Assert.True(fx.Manager.radialBar.ActiveSelf);
        }
        else
        {
            Assert.Equal(shots, fx.PlayCount("Gun"));
            Assert.Equal(0f, fx.Heat.FillAmount);
            Assert.False(fx.Manager.radialBar.ActiveSelf);
        }
    }

    [Fact]
    public void A_deactivated_gun_does_not_fire()
    {
        using var fx = new GunFixture();
        fx.Step(20);
        // Set after the fixture is built, because its constructor resets the constants. Disposing
        // the fixture resets them again, so the flag does not reach other tests.
        State.GameConstants.isGunDeactivated = true;
        fx.HoldFire();
        fx.StepSeconds(1f);

        Assert.Equal(0, fx.PlayCount("Gun"));
        Assert.Empty(fx.Projectiles);
        Assert.Equal(0f, fx.Heat.FillAmount);
    }
}
