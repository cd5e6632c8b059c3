/*
 * Checks how ClipAnimation starts, advances, switches and stops clips, using clips that encode
 * their own state in the pose. Ape builds an object with three one-second clips, a test plays one
 * by name, Step runs frames of 0.1 s, and the body's local position then tells which clip was
 * sampled and at what time. The first frame after Play samples the starting time without
 * advancing, so n frames move a clip by n - 1 steps.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Animation;

public sealed class ClipAnimationTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    // Each clip writes the time it is sampled at into the x position (y marks which clip).
    private static AnimationClip Clip(string name, float mark, ClipWrapMode wrap = ClipWrapMode.Once) =>
        new(name, 1f, (pose, t) => pose.SetLocalPosition(pose.Root, new Vector3(t, mark, 0)), wrap);

    /// <summary>
    /// The clips write to the pose's root, which the tests read back through the returned body
    /// transform.
    /// </summary>
    private (ClipAnimation Clips, Transform Body) Ape()
    {
        var ape = _world.CreateObject("gorilla");
        var clips = ape.AddComponent<ClipAnimation>();
        clips.AddClip(Clip("Walk", 1f, ClipWrapMode.Loop));
        clips.AddClip(Clip("Idle", 2f, ClipWrapMode.Loop));
        clips.AddClip(Clip("Attack Boxing", 3f));
        return (clips, ape.Transform);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(0.1f);
        }
    }

    /// <summary>
    /// Sixteen frames advance 1.5 s through a 1 s clip. Forwards, Once rests at 1 and has stopped,
    /// Clamp rests at 1 but still counts as playing, Loop wraps to 0.5 and PingPong is at 0.5 on
    /// its way back. Backwards, Loop goes from 1 to -0.5 and wraps to 0.5. The first case takes
    /// five frames, to be caught mid-clip at 0.4.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Once, 1f, 0.4f, true)]
    [InlineData(ClipWrapMode.Once, 1f, 1f, false)]
    [InlineData(ClipWrapMode.Once, -1f, 0f, false)]
    [InlineData(ClipWrapMode.Loop, 1f, 0.5f, true)]
    [InlineData(ClipWrapMode.Loop, -1f, 0.5f, true)]
    [InlineData(ClipWrapMode.Clamp, 1f, 1f, true)]
    [InlineData(ClipWrapMode.PingPong, 1f, 0.5f, true)]
    public void Wrap_modes_and_speed_decide_where_the_clip_is(ClipWrapMode wrap, float speed, float expectedTime, bool playing)
    {
        var (clips, body) = Ape();
        // Replaces the Loop mode that Walk was added with.
        clips.SetWrapMode("Walk", wrap);
        clips.SetSpeed("Walk", speed);
        clips.Play("Walk");
        // The frame of the play shows the start; the next frames move 0.1 s each.
        Step(wrap == ClipWrapMode.Once && speed > 0f && playing ? 5 : 16);

        Assert.Equal(expectedTime, body.LocalPosition.X, 1e-3f);
        Assert.Equal(playing, clips.IsPlaying("Walk"));
    }

    [Fact]
    public void A_clip_played_backwards_starts_at_its_end()
    {
        var (clips, body) = Ape();
        clips.SetSpeed("Walk", -1f);
        clips.Play("Walk");
        Step(4);

        // Three advancing frames back from the end: 1 - 0.3 = 0.7.
        Assert.Equal(0.7f, body.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void Playing_the_playing_clip_goes_on_and_playing_another_stops_it()
    {
        var (clips, body) = Ape();
        clips.Play("Walk");
        Step(4);
        clips.Play("Walk");
        Step(2);
        // Six frames in all give 0.5; had the second Play restarted the clip, x would be 0.1.
        Assert.Equal(0.5f, body.LocalPosition.X, 1e-3f);

        clips.Play("Attack Boxing");
        Step(1);
        Assert.False(clips.IsPlaying("Walk"));
        Assert.True(clips.IsPlaying("Attack Boxing"));
        Assert.Equal(new Vector3(0, 3, 0), body.LocalPosition);

        // Walk was rewound when it stopped.
        clips.Play("Walk");
        Step(1);
        Assert.Equal(new Vector3(0, 1, 0), body.LocalPosition);
    }

    [Fact]
    public void Stop_and_time_scale_0_hold_the_pose()
    {
        var (clips, body) = Ape();
        clips.Play("Idle");
        Step(4);
        _world.Time.TimeScale = 0f;
        Step(5);
        Assert.Equal(0.3f, body.LocalPosition.X, 1e-3f);
        Assert.True(clips.IsPlaying("Idle"));

        _world.Time.TimeScale = 1f;
        clips.Stop();
        Step(5);
        // Stopping leaves the last written pose in place instead of returning the body to its rest
        // position.
        Assert.Equal(0.3f, body.LocalPosition.X, 1e-3f);
        Assert.False(clips.IsPlayingAny);
    }

    [Fact]
    public void An_unknown_clip_is_reported_and_changes_nothing()
    {
        var (clips, _) = Ape();
        clips.Play("Idle");

        // A missing name gives false and a log entry, not an exception, and Idle is not stopped
        // for it.
        Assert.False(clips.Play("Run"));
        Assert.True(clips.IsPlaying("Idle"));
        Assert.True(_world.Log.Contains("ClipAnimation on 'gorilla': there is no clip named \"Run\"."));
    }
}
