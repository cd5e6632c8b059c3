/*
 * Checks how AnimationLoader turns the stick and its own button methods into a clip, a kinematic
 * or moving body, a top speed and a visible or hidden run button. The constructor builds a level 2
 * field with one ape and runs a frame; each test then sets the stick or calls a loader method,
 * steps the field and reads the rig. The loader's updateCheck decides whether the stick is obeyed:
 * attacking and run lower it, and it comes back with time, restore or idle.
 */
using System.Numerics;
using IronTide.Game.Missions.Ape;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>The ape's clip, body, top speed and run button following the stick and the attack and run buttons.</summary>
public sealed class ApeAnimationTests : IDisposable
{
    /// <summary>
    /// Serves as a marker: a row that still expects this value after the step shows that the loader
    /// left MaxSpeed alone.
    /// </summary>
    private const float PresetMaxSpeed = 77f;

    private readonly Rampage _field = new(level: 2);
    private readonly ApeRig _ape;

    public ApeAnimationTests()
    {
        _ape = _field.BuildApe(new Vector3(0f, 0f, 20f));
        _field.Step();
        // Written after the first step, so nothing that happens in that frame can replace the
        // marker.
        _ape.Controller.MaxSpeed = PresetMaxSpeed;
    }

    public void Dispose() => _field.Dispose();

    private AnimationLoader Loader => _ape.Loader;

    /// <summary>
    /// The rows fix the edges of the stick. Forwards, 0.05 is idle and 0.1 walks; backwards, -0.005
    /// is idle and -0.01 already walks; beyond full travel, as at 1.5 or -1.5, the ape idles.
    /// Idling hides the run button and walking forwards shows it, while walking backwards leaves
    /// both the button and the top speed as they were.
    /// </summary>
    public static TheoryData<float, string, float, bool, float, bool, bool> StickRows() => new()
    {
        // throttle, clip, walk clip speed (0: not checked), kinematic after, max speed after, run button before, after
        { 0f, AnimationLoader.IdleClip, 0f, true, PresetMaxSpeed, true, false },
        { 0.05f, AnimationLoader.IdleClip, 0f, true, PresetMaxSpeed, true, false },
        { -0.005f, AnimationLoader.IdleClip, 0f, true, PresetMaxSpeed, true, false },
        { 1.5f, AnimationLoader.IdleClip, 0f, true, PresetMaxSpeed, true, false },
        { -1.5f, AnimationLoader.IdleClip, 0f, true, PresetMaxSpeed, true, false },
        { 0.1f, AnimationLoader.WalkClip, 1f, false, AnimationLoader.WalkMaxSpeed, false, true },
        { 1f, AnimationLoader.WalkClip, 1f, false, AnimationLoader.WalkMaxSpeed, false, true },
        { -0.01f, AnimationLoader.WalkClip, -1f, false, PresetMaxSpeed, true, true },
        { -1f, AnimationLoader.WalkClip, -1f, false, PresetMaxSpeed, false, false },
    };

    [Theory]
    [MemberData(nameof(StickRows))]
    public void The_stick_picks_the_clip_the_body_the_top_speed_and_the_run_button(
        float throttle, string clip, float walkSpeed, bool kinematic, float maxSpeed, bool buttonBefore, bool buttonAfter)
    {
        // The body starts in the opposite state to the expected one, so the later assertion can
        // pass only if the step changed it.
        _ape.Body.IsKinematic = !kinematic;
        _ape.RunButton.SetActive(buttonBefore);

        _field.Stick(throttle);
        _field.Step();

        Assert.True(_ape.Clips.IsPlaying(clip), $"playing {_ape.Clips.CurrentClip}");
        if (walkSpeed != 0f)
        {
            Assert.Equal(walkSpeed, _ape.Clips.GetSpeed(AnimationLoader.WalkClip));
        }
        Assert.Equal(kinematic, _ape.Body.IsKinematic);
        Assert.Equal(maxSpeed, _ape.Controller.MaxSpeed);
        Assert.Equal(buttonAfter, _ape.RunButton.ActiveSelf);
    }

    [Fact]
    public void With_the_kinematic_check_standing_still_leaves_the_body_moving()
    {
        // With this flag up, idling still changes the clip and hides the button but no longer
        // makes the body kinematic.
        Loader.isKinematicCheck = true;
        _ape.Body.IsKinematic = false;

        _field.Stick(0.05f);
        _field.Step();

        Assert.True(_ape.Clips.IsPlaying(AnimationLoader.IdleClip));
        Assert.False(_ape.Body.IsKinematic);
        Assert.False(_ape.RunButton.ActiveSelf);
    }

    [Fact]
    public void Walking_back_after_walking_forwards_plays_the_same_walk_in_reverse()
    {
        _field.Stick(0.5f);
        _field.Step(5);
        _field.Stick(-0.5f);
        _field.Step();

        Assert.True(_ape.Clips.IsPlaying(AnimationLoader.WalkClip));
        Assert.Equal(-1f, _ape.Clips.GetSpeed(AnimationLoader.WalkClip));
        // The forward walk set this speed and the backward walk does not touch it, so it stays
        // instead of returning to the preset.
        Assert.Equal(AnimationLoader.WalkMaxSpeed, _ape.Controller.MaxSpeed);
    }

    [Fact]
    public void An_attack_ignores_the_stick_for_2_5_seconds_and_stays_an_attack_until_notAttacking()
    {
        _field.Stick(0f);
        _field.Step();
        // Standing still has made the body kinematic; finding it so later, with the stick at 1,
        // shows that the attack kept the stick from acting.
        Assert.True(_ape.Body.IsKinematic);

        Loader.attacking();
        _field.Stick(1f);
        _field.StepSeconds(2.4f);

        Assert.True(Loader.isAttacking);
        Assert.False(Loader.updateCheck);
        Assert.True(_ape.Clips.IsPlaying(AnimationLoader.AttackClip));
        Assert.True(_ape.Body.IsKinematic);
        Assert.False(_ape.RunButton.ActiveSelf);

        // 2.4 s plus 0.12 s is just past 2.5 s. The stick is still held at 1, so walking resumes
        // by itself, while isAttacking waits for notAttacking.
        _field.StepSeconds(0.12f);

        Assert.True(Loader.updateCheck);
        Assert.True(_ape.Clips.IsPlaying(AnimationLoader.WalkClip));
        Assert.False(_ape.Body.IsKinematic);
        Assert.True(Loader.isAttacking);

        Loader.notAttacking();
        Assert.False(Loader.isAttacking);
    }

    [Fact]
    public void Each_attack_opens_the_one_blow_guard_again()
    {
        GameConstants.hitonetime = true;

        Loader.attacking();

        // No frame is stepped in between, so the call itself lowers the guard.
        Assert.False(GameConstants.hitonetime);
    }

    [Fact]
    public void A_stopped_game_time_holds_the_end_of_an_attack()
    {
        Loader.attacking();
        _field.World.Time.TimeScale = 0f;
        // Frames run but game time does not, so the 2.5 s make no progress and have to pass after
        // the scale returns to 1.
        _field.Step(300);

        Assert.False(Loader.updateCheck);

        _field.World.Time.TimeScale = 1f;
        _field.StepSeconds(2.52f);
        Assert.True(Loader.updateCheck);
    }

    [Fact]
    public void Running_is_faster_until_walking_forwards_resets_the_top_speed()
    {
        _field.Stick(1f);
        _field.Step();

        Loader.run();
        // The stick is still fully forward for these ten frames; run has lowered updateCheck,
        // otherwise the walk would put its own top speed back.
        _field.Step(10);

        Assert.False(Loader.updateCheck);
        Assert.True(_ape.Clips.IsPlaying(AnimationLoader.RunClip));
        Assert.Equal(AnimationLoader.RunClipSpeed, _ape.Clips.GetSpeed(AnimationLoader.RunClip));
        Assert.Equal(AnimationLoader.RunMaxSpeed, _ape.Controller.MaxSpeed);

        Loader.restore();
        _field.Step();

        Assert.Equal(AnimationLoader.WalkMaxSpeed, _ape.Controller.MaxSpeed);
        Assert.True(_ape.Clips.IsPlaying(AnimationLoader.WalkClip));
    }

    [Fact]
    public void Idle_plays_the_idle_clip_and_gives_the_stick_back()
    {
        Loader.run();
        _field.Step();

        Loader.idle();

        Assert.True(Loader.updateCheck);
        Assert.True(_ape.Clips.IsPlaying(AnimationLoader.IdleClip));
    }

    [Fact]
    public void Levelcomplete_completes_the_level()
    {
        Loader.levelcomplete();

        Assert.True(_field.Scene.CompletePanel.ActiveSelf);
        Assert.True(GameConstants.isLevelComplete);
        // The field was built for level 2, so completing it makes 3 the active level, and the
        // panel shows without a step.
        Assert.Equal(3, GameConstants.activeLevel);
    }
}
