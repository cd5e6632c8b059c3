/*
 * Checks OrbitCam's placement behind its target, the pitch band it keeps, and the angle clamping
 * whose results SmoothMouseLook must share. Build sets up a camera and a target, and the test
 * changes limits, target or components before the first Frame, when the starting angles are taken.
 * The camera is then expected at target minus forward times distance, with its starting yaw and
 * clamped pitch. Mover shifts the target during the update to show that the camera is placed after
 * it.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Cameras;

namespace IronTide.Game.Tests.Cameras;

public sealed class OrbitCamTests
{
    private const float Dt = 1f / 60f;
    private readonly World _world = new() { RethrowComponentErrors = true };

    /// <summary>Moves and turns its object during the per-frame update, before any after-update placement.</summary>
    private sealed class Mover : Component
    {
        public Vector3 step;
        public float turnDegrees;

        protected override void Update()
        {
            Transform.Position += step;
            Transform.Rotate(0f, turnDegrees, 0f);
        }
    }

    /// <summary>
    /// Position and angles are set before the component is added, and the target is assigned before
    /// the first frame. Without targetAt, the target stands away from the origin.
    /// </summary>
    private (OrbitCam Cam, GameObject Target) Build(float startPitch, float startYaw, float distance = 5f, Vector3? targetAt = null)
    {
        // The camera comes first, so a per-frame placement would run before the target's move.
        var camera = _world.CreateObject("Camera");
        camera.Transform.Position = new Vector3(3f, 4f, 5f);
        camera.Transform.EulerAngles = new Vector3(startPitch, startYaw, 0f);
        var cam = camera.AddComponent<OrbitCam>();
        cam.distance = distance;
        var target = _world.CreateObject("Target");
        target.Transform.Position = targetAt ?? new Vector3(10f, 1f, -2f);
        cam.target = target.Transform;
        return (cam, target);
    }

    /// <summary>
    /// An angle strictly below -360 gains 360 once, and one strictly above 360 loses it once,
    /// before clamping. So -370 becomes -10, -360 stays, and -800 becomes -440 rather than -80. An
    /// angle of 350 does not wrap at all and is cut to 80.
    /// </summary>
    [Theory]
    [InlineData(-20f, -20f, 80f, -20f)]
    [InlineData(80f, -20f, 80f, 80f)]
    [InlineData(80.5f, -20f, 80f, 80f)]
    [InlineData(350f, -20f, 80f, 80f)]
    [InlineData(30f, -20f, 80f, 30f)]
    [InlineData(-370f, -400f, 400f, -10f)]
    [InlineData(-360f, -400f, 400f, -360f)]
    [InlineData(370f, -400f, 400f, 10f)]
    [InlineData(360f, -400f, 400f, 360f)]
    [InlineData(-800f, -1000f, 1000f, -440f)]
    [InlineData(800f, -1000f, 1000f, 440f)]
    public void ClampAngle_wraps_at_most_once_on_strict_bounds_then_clamps(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, OrbitCam.ClampAngle(angle, min, max), 4);
        Assert.Equal(expected, SmoothMouseLook.ClampAngle(angle, min, max), 4);
    }

    /// <summary>
    /// Limits in the wrong order act as the band between them: 85 with (80, -20) gives 80. Wrapping
    /// still comes first, so 370 becomes 10 inside (400, -400), and equal limits leave a single
    /// possible value.
    /// </summary>
    [Theory]
    [InlineData(30f, 80f, -20f, 30f)]
    [InlineData(85f, 80f, -20f, 80f)]
    [InlineData(-50f, 80f, -20f, -20f)]
    [InlineData(370f, 400f, -400f, 10f)]
    [InlineData(5f, 10f, 10f, 10f)]
    public void ClampAngle_holds_the_angle_between_limits_given_the_wrong_way_round(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, OrbitCam.ClampAngle(angle, min, max), 4);
        Assert.Equal(expected, SmoothMouseLook.ClampAngle(angle, min, max), 4);
    }

    /// <summary>
    /// The starting pitch of 85 lies above the band of -20 to 80 that the swapped limits span, so
    /// it comes down to 80.
    /// </summary>
    [Fact]
    public void A_pitch_band_set_upside_down_in_the_scene_is_used_as_the_band_it_spans()
    {
        var (cam, _) = Build(85f, 40f);
        (cam.yMinLimit, cam.yMaxLimit) = (80f, -20f);

        _world.Frame(Dt);

        CameraAssert.SameAngle(80f, cam.Transform.EulerAngles.X);
    }

    [Theory]
    [InlineData(30f, 40f, 30f)]    // tilted down 30°: kept
    [InlineData(-10f, 40f, 80f)]   // tilted up 10° reads 350: clamped to the upper limit, looking down 80°
    [InlineData(0f, 200f, 0f)]
    [InlineData(85f, 300f, 80f)]
    public void Keeps_the_start_yaw_and_the_start_pitch_clamped_into_the_band(float startPitch, float startYaw, float expectedPitch)
    {
        var (cam, _) = Build(startPitch, startYaw);

        _world.Frame(Dt);

        var angles = cam.Transform.EulerAngles;
        CameraAssert.SameAngle(expectedPitch, angles.X);
        CameraAssert.SameAngle(startYaw, angles.Y);
        // The camera keeps no roll, whatever the yaw and pitch are.
        CameraAssert.SameAngle(0f, angles.Z);
    }

    /// <summary>
    /// A distance of 0 is taken as given, although the distanceMin default is 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(12.5f)]
    [InlineData(0f)]
    public void Sits_distance_behind_the_target_along_its_forward_axis_looking_at_it(float distance)
    {
        var (cam, target) = Build(30f, 40f, distance);

        _world.Frame(Dt);

        var forward = cam.Transform.Forward;
        CameraAssert.Near(target.Transform.Position - forward * distance, cam.Transform.Position);
        Assert.Equal(distance, Vector3.Distance(target.Transform.Position, cam.Transform.Position), 3);
        // At distance 0 the camera stands on the target, and there is no direction left to
        // compare.
        if (distance > 0f)
        {
            CameraAssert.LooksAt(cam.Transform, target.Transform.Position);
        }
    }

    [Fact]
    public void Moving_the_target_moves_the_camera_by_the_same_offset_in_the_same_frame_and_turning_it_does_not_turn_the_camera()
    {
        var (cam, target) = Build(30f, 40f);
        // The first frame settles the camera, so the offset and rotation recorded next are those
        // it has to keep.
        _world.Frame(Dt);
        var offset = cam.Transform.Position - target.Transform.Position;
        var rotation = cam.Transform.Rotation;
        var mover = target.AddComponent<Mover>();
        mover.step = new Vector3(1f, 0.5f, -2f);
        mover.turnDegrees = 25f;

        // The target moves and turns 25° in every update. A camera placed too early would trail by
        // one step, putting the offset out by (1, 0.5, -2), and one that followed the target's
        // rotation would turn away.
        for (int frame = 0; frame < 3; frame++)
        {
            _world.Frame(Dt);
            CameraAssert.Near(offset, cam.Transform.Position - target.Transform.Position);
            CameraAssert.SameRotation(rotation, cam.Transform.Rotation);
        }
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_the_scene_put_it()
    {
        // A starting pitch of -10 would be clamped to 80 if the camera were placed at all, so an
        // unchanged rotation shows that nothing ran.
        var (cam, _) = Build(-10f, 40f);
        cam.target = null;
        var position = cam.Transform.Position;
        var rotation = cam.Transform.Rotation;

        _world.Frame(Dt);
        _world.Frame(Dt);

        Assert.Equal(position, cam.Transform.Position);
        CameraAssert.SameRotation(rotation, cam.Transform.Rotation);
    }

    [Fact]
    public void A_rigid_body_on_the_camera_has_its_rotation_frozen_at_start()
    {
        var (cam, _) = Build(30f, 40f);
        // The body is added after OrbitCam and still gets frozen, because the component looks for
        // it in the first frame and not when it is added.
        var body = cam.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        Assert.False(body.FreezeRotation);

        _world.Frame(Dt);

        Assert.True(body.FreezeRotation);
    }

    [Fact]
    public void Fields_start_at_their_scene_defaults()
    {
        var cam = _world.CreateObject("Camera").AddComponent<OrbitCam>();

        Assert.Null(cam.target);
        Assert.Equal(
            (5f, 120f, 120f, -20f, 80f, 0.5f, 15f, 2f),
            (cam.distance, cam.xSpeed, cam.ySpeed, cam.yMinLimit, cam.yMaxLimit, cam.distanceMin, cam.distanceMax, cam.smoothTime));
    }
}
