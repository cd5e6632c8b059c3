/*
 * Checks SmoothFollowCamera, which eases its yaw and height towards the target but sets its
 * horizontal distance exactly in every frame. The constructor puts the camera where it would come
 * to rest, so a test moves or turns the target, runs frames and measures only the response to that
 * change. The easing share per frame is damping times frame length: 3/60 for yaw and 2/60 for
 * height. Further tests cover stopped time, a missing target and a target that moves during the
 * update.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Cameras;

namespace IronTide.Game.Tests.Cameras;

/// <summary>The chase camera at its defaults (distance 10, height 5), starting settled behind a target at the origin.</summary>
public sealed class SmoothFollowCameraTests
{
    private const float Dt = 1f / 60f;
    private readonly World _world = new() { RethrowComponentErrors = true };
    private readonly SmoothFollowCamera _cam;
    private readonly Transform _target;

    public SmoothFollowCameraTests()
    {
        _target = _world.CreateObject("Target").Transform;
        var camera = _world.CreateObject("Camera");
        // Ten units behind and five above a target at the origin is the resting place, so no
        // easing is under way when a test begins.
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        _cam = camera.AddComponent<SmoothFollowCamera>();
        _cam.target = _target;
    }

    private Transform Cam => _cam.Transform;

    /// <summary>
    /// Leaves out Y, because the height lags and would spoil the exact distance of 10.
    /// </summary>
    private float HorizontalDistance()
    {
        var d = _target.Position - Cam.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>
    /// The share is 3 × 1/60 = 0.05 of the gap: 40° gives 2°. For 350° the gap is taken as -10°,
    /// not 350°, and gives -0.5°.
    /// </summary>
    [Theory]
    [InlineData(40f, 2f)]      // 5% of a 40° gap
    [InlineData(350f, -0.5f)]  // the short way: 10° the other way round
    [InlineData(-100f, -5f)]
    public void Yaw_eases_by_damping_times_delta_of_the_gap_the_short_way_round(float targetYaw, float expectedYaw)
    {
        _target.EulerAngles = new Vector3(0f, targetYaw, 0f);

        _world.Frame(Dt);

        CameraAssert.SameAngle(expectedYaw, Cam.EulerAngles.Y, 0.02f);
        Assert.Equal(10f, HorizontalDistance(), 3);
        CameraAssert.LooksAt(Cam, _target.Position);
    }

    [Fact]
    public void Height_eases_by_damping_times_delta_towards_target_height_plus_height()
    {
        _target.Position = new Vector3(0f, 6f, 0f);

        _world.Frame(Dt);

        // Gap 6 (wanted 11, at 5), closed by 2/60 of it.
        Assert.Equal(5f + 6f * 2f / 60f, Cam.Position.Y, 3);
    }

    [Fact]
    public void Horizontal_distance_is_exact_every_frame_while_yaw_and_height_lag()
    {
        // The target climbs 0.2 and turns 7° a frame, faster than the easing can close. After 30
        // frames the camera is still roughly 3.7 units too low and 104° behind.
        for (int frame = 0; frame < 30; frame++)
        {
            _target.Position += new Vector3(0.3f, 0.2f, 0.1f);
            _target.Rotate(0f, 7f, 0f);
            _world.Frame(Dt);

            Assert.Equal(10f, HorizontalDistance(), 3);
            CameraAssert.LooksAt(Cam, _target.Position);
        }
        Assert.True(Cam.Position.Y < _target.Position.Y + 5f - 0.1f);
        // Wrap180 brings the difference into a half turn either way, so readings on opposite sides
        // of 360 do not look far apart.
        Assert.True(MathF.Abs(MathUtil.Wrap180(_target.EulerAngles.Y - Cam.EulerAngles.Y)) > 1f);
    }

    [Fact]
    public void With_time_stopped_it_keeps_distance_behind_along_its_current_yaw_and_looks_at_the_target_but_eases_nothing()
    {
        // With a frame length of 0 the eased share is 0, but the distance and the view direction
        // do not depend on time and are still applied.
        _world.Time.TimeScale = 0f;
        _target.Position = new Vector3(4f, 3f, 2f);
        _target.EulerAngles = new Vector3(0f, 90f, 0f);

        _world.Frame(Dt);

        // Yaw still 0: straight behind along -Z; height still 5.
        CameraAssert.Near(new Vector3(4f, 5f, -8f), Cam.Position);
        CameraAssert.LooksAt(Cam, _target.Position);
    }

    /// <summary>Moves its object during the per-frame update.</summary>
    private sealed class Mover : Component
    {
        protected override void Update() => Transform.Position += new Vector3(2f, 0f, 0f);
    }

    /// <summary>
    /// The target goes from x = 20 to x = 22 in its update. A camera placed before that would end
    /// at 20, so the expected 22 proves it is placed afterwards.
    /// </summary>
    [Fact]
    public void It_follows_a_move_made_during_the_frame_update_in_that_same_frame()
    {
        // A camera created before its target: a per-frame placement would run before the target's move.
        var camera = _world.CreateObject("Early camera");
        camera.Transform.Position = new Vector3(20f, 5f, -10f);
        var early = camera.AddComponent<SmoothFollowCamera>();
        var target = _world.CreateObject("Moving target");
        target.Transform.Position = new Vector3(20f, 0f, 0f);
        target.AddComponent<Mover>();
        early.target = target.Transform;

        _world.Frame(Dt);

        CameraAssert.Near(new Vector3(22f, 5f, -10f), camera.Transform.Position);
        CameraAssert.LooksAt(camera.Transform, target.Transform.Position);
    }

    [Fact]
    public void Without_a_target_nothing_happens()
    {
        _cam.target = null;
        var position = Cam.Position;
        var rotation = Cam.Rotation;
        // Turning the former target gives the camera something to react to if it still held on to
        // it.
        _target.EulerAngles = new Vector3(0f, 90f, 0f);

        _world.Frame(Dt);

        Assert.Equal(position, Cam.Position);
        CameraAssert.SameRotation(rotation, Cam.Rotation);
    }

    [Fact]
    public void Fields_start_at_their_scene_defaults()
    {
        // A new component is needed because the constructor has already given _cam a target.
        var fresh = _world.CreateObject("Fresh").AddComponent<SmoothFollowCamera>();

        Assert.Null(fresh.target);
        Assert.Equal((10f, 5f, 2f, 3f), (fresh.distance, fresh.height, fresh.heightDamping, fresh.rotationDamping));
    }
}
