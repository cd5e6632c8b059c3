/*
 * Checks the tweens run by TweenSystem: movement and rotation of a transform, replacement, time
 * scale and ownership. Tweens start through extension-style calls on a Transform or through
 * Tweens.Value, and advance only when Step or World.Frame runs the world. Expected positions
 * therefore follow from the number of frames times the fixed frame length.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Tweening;

namespace IronTide.Engine.Tests.Tweening;

public sealed class TweenTests
{
    /// <summary>
    /// Twenty steps make one second, so Step(10) is half of a one-second tween.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly World _world = new() { RethrowComponentErrors = true };

    private TweenSystem Tweens => _world.System<TweenSystem>();

    private Transform Box(Vector3 at)
    {
        var t = _world.CreateObject("box").Transform;
        t.LocalPosition = at;
        return t;
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(Frame);
        }
    }

    [Fact]
    public void A_move_changes_only_its_axis_and_follows_its_curve_after_the_delay()
    {
        var box = Box(new Vector3(4, 2, 3));
        bool done = false;
        box.MoveLocalX(0f, 1f).SetDelay(0.5f).SetEase(Ease.OutQuad).OnComplete(() => done = true);

        Step(10); // the delay
        Assert.Equal(4f, box.LocalPosition.X, 1e-4f);
        Step(10); // half the duration: out-quad is three quarters of the way
        // Out-quad at 0.5 is 0.75, so x has gone three quarters of the way from 4 to 0.
        Assert.Equal(1f, box.LocalPosition.X, 1e-3f);
        // X is copied from the actual value, which leaves Y and Z as the parts really compared.
        Assert.Equal(new Vector3(0, 2, 3) with { X = box.LocalPosition.X }, box.LocalPosition);
        Assert.False(done);
        Step(10);
        Assert.Equal(new Vector3(0, 2, 3), box.LocalPosition);
        Assert.True(done);
        // A finished tween must also leave the system and not just stop moving.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_second_request_on_the_same_axis_replaces_the_first_while_other_axes_run_on()
    {
        var box = Box(Vector3.Zero);
        bool firstDone = false;
        var first = box.MoveLocalY(10f, 1f).OnComplete(() => firstDone = true);
        var sideways = box.MoveLocalX(5f, 1f);
        Step(10);
        float halfway = box.LocalPosition.Y;

        // The replacement starts from the current height of about 5 and not from 0. The sideways
        // tween keeps its own clock and completes in the same ten steps.
        var second = box.MoveLocalY(-6f, 0.5f);
        Step(10);

        Assert.True(first.IsKilled);
        // Being replaced is not completion, so the callback must not run. Code that waits for it
        // would wait forever.
        Assert.False(firstDone);
        Assert.True(second.IsComplete);
        Assert.Equal(-6f, box.LocalPosition.Y, 1e-4f);
        Assert.Equal(5f, box.LocalPosition.X, 1e-4f);
        Assert.True(sideways.IsComplete);
        Assert.Equal(5f, halfway, 1e-3f);
    }

    [Fact]
    public void Scaled_tweens_hold_at_time_scale_0_and_unscaled_ones_run_on()
    {
        var scaled = Box(Vector3.Zero);
        var unscaled = Box(Vector3.Zero);
        scaled.MoveLocalZ(10f, 1f);
        unscaled.MoveLocalZ(10f, 1f).SetUnscaledTime();
        Step(4);
        float held = scaled.LocalPosition.Z;

        _world.Time.TimeScale = 0f;
        Step(10);

        Assert.Equal(held, scaled.LocalPosition.Z);
        // The unscaled tween has run for 4 + 10 frames, which is 0.7 seconds and so 7 of 10 units.
        Assert.Equal(7f, unscaled.LocalPosition.Z, 1e-3f);
        _world.Time.TimeScale = 1f;
        // The held tween has 16 frames left. It resumes where it stopped.
        Step(20);
        Assert.Equal(10f, scaled.LocalPosition.Z, 1e-4f);
    }

    [Fact]
    public void A_rotation_beyond_360_makes_whole_turns_and_keeps_the_other_angles()
    {
        var logo = Box(Vector3.Zero);
        logo.LocalEulerAngles = new Vector3(0, 30, 0);
        var steps = new List<float>();
        float previous = logo.LocalEulerAngles.Z;
        logo.RotateLocalZ(1080f, 1.5f);
        for (int i = 0; i < 30; i++)
        {
            _world.Frame(Frame);
            float now = logo.LocalEulerAngles.Z;
            // The Euler reading wraps within a turn, so the raw difference can jump by 360. From
            // 324 to 0 it is -324, which wraps to the true step of 36. This works as long as a
            // frame turns less than 180 degrees.
            steps.Add(MathUtil.Wrap180(now - previous));
            previous = now;
        }

        // Linear: 36 degrees a frame, three whole turns in all, ending where it began about z.
        Assert.All(steps, s => Assert.Equal(36f, s, 0.05f));
        Assert.Equal(1080f, steps.Sum(), 0.5f);
        // Rotations are compared as a whole because this also proves that the 30 degrees about y
        // survived.
        Assert.True(MathUtil.Angle(MathUtil.FromEuler(0, 30, 0), logo.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_value_tween_reports_each_step_and_dies_with_its_owner()
    {
        var owner = _world.CreateObject("owner");
        var seen = new List<float>();
        // The list's own Add method is the step callback, so it records one value per frame in
        // which the tween runs.
        var tween = Tweens.Value(0f, 100f, 1f, seen.Add, owner);
        Step(5);
        _world.Destroy(owner);
        Step(5);

        // The owner keeps running until it is removed at the end of the frame after the Destroy call.
        Assert.Equal(new[] { 5f, 10f, 15f, 20f, 25f, 30f }, seen.Select(v => MathF.Round(v, 3)));
        Assert.True(tween.IsKilled);
    }
}
