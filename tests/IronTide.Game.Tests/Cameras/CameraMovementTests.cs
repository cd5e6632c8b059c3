/*
 * Drives one CameraMovement component with simulated keys, mouse axes and time scale, then checks
 * where its transform ends up. The constructor places the camera before adding the component, and
 * a test sets its input through Hold, Drag or a virtual axis before calling Frame, since the frame
 * is what reads it. Expected values are worked out by hand as rate times frame length. The input
 * stays set between frames, so a loop of frames repeats the same movement.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Cameras;

namespace IronTide.Game.Tests.Cameras;

/// <summary>The free-fly camera at speed 2 and zoom factor 2, stepped at 0.05 s frames.</summary>
public sealed class CameraMovementTests
{
    private const float Dt = 0.05f;
    /// <summary>
    /// Three different non-zero coordinates, so a reset to the origin or a mix-up of axes shows in
    /// the result.
    /// </summary>
    private static readonly Vector3 Start = new(1f, 2f, 3f);
    private readonly World _world = new() { RethrowComponentErrors = true };
    private readonly CameraMovement _cam;

    public CameraMovementTests()
    {
        var camera = _world.CreateObject("Camera");
        camera.Transform.Position = Start;
        _cam = camera.AddComponent<CameraMovement>();
    }

    private Transform Cam => _cam.Transform;

    /// <summary>
    /// Replaces the whole set of held keys, so keys from an earlier call do not linger.
    /// </summary>
    private void Hold(params Key[] keys)
    {
        _world.Input.Device.KeysHeld.Clear();
        _world.Input.Device.KeysHeld.UnionWith(keys);
    }

    /// <summary>
    /// Axis values left out go back to 0. The button and the axes are separate inputs, which lets a
    /// test move the mouse with the button up.
    /// </summary>
    private void Drag(bool held, float mouseX = 0f, float mouseY = 0f)
    {
        _world.Input.Device.PointerButtonsHeld[0] = held;
        _world.Input.SetVirtualAxis("Mouse X", mouseX);
        _world.Input.SetVirtualAxis("Mouse Y", mouseY);
    }

    /// <summary>
    /// One frame's movement is 2 × 0.05 = 0.1 along an axis. Opposite keys cancel, a diagonal keeps
    /// the full 0.1 on both axes instead of being normalised, and W with D moves nothing.
    /// </summary>
    public static TheoryData<Key[], Vector3> ArrowMoves => new()
    {
        { [Key.Right], new Vector3(0.1f, 0f, 0f) },
        { [Key.Left], new Vector3(-0.1f, 0f, 0f) },
        { [Key.Up], new Vector3(0f, 0f, 0.1f) },
        { [Key.Down], new Vector3(0f, 0f, -0.1f) },
        { [Key.Left, Key.Right], Vector3.Zero },
        { [Key.Up, Key.Down], Vector3.Zero },
        { [Key.Right, Key.Up], new Vector3(0.1f, 0f, 0.1f) },
        { [Key.W, Key.D], Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(ArrowMoves))]
    public void Arrow_keys_slide_speed_times_delta_along_the_world_axes_and_add_up(Key[] keys, Vector3 perFrame)
    {
        Hold(keys);

        // Two frames with the same keys held show that the movement accumulates: Right alone goes
        // from x = 1 to x = 1.2.
        _world.Frame(Dt);
        _world.Frame(Dt);

        CameraAssert.Near(Start + 2f * perFrame, Cam.Position);
    }

    [Fact]
    public void After_a_quarter_turn_up_still_moves_along_world_plus_z()
    {
        // Turned 90° about Y, a move in the camera's own space would run along X, so a result
        // along Z proves the world axes are used.
        Cam.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
        Hold(Key.Up);

        _world.Frame(Dt);

        CameraAssert.Near(Start + new Vector3(0f, 0f, 0.1f), Cam.Position);
    }

    /// <summary>
    /// A scroll of 1.5 gives 2 × 1.5 = 3 units both up and forwards. The frame length does not
    /// enter into it, so the row with time scale 0 expects the same 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(1.5f, 0f)]
    public void The_wheel_moves_up_and_forwards_together_by_whole_amounts_even_when_time_stands_still(float scroll, float timeScale)
    {
        _world.Time.TimeScale = timeScale;
        _world.Input.SetVirtualAxis("Mouse ScrollWheel", scroll);

        _world.Frame(Dt);

        CameraAssert.Near(Start + new Vector3(0f, 2f * scroll, 2f * scroll), Cam.Position);
    }

    [Fact]
    public void Dragging_turns_yaw_and_pitch_by_sensitivity_times_delta_and_pointer_up_raises_the_view()
    {
        Drag(held: true, mouseX: 2f, mouseY: 1f);

        _world.Frame(Dt);

        // yaw 2 × 100 × 0.05 = 10; pitch value 5, applied negated: 5° above the horizon.
        var angles = Cam.LocalEulerAngles;
        CameraAssert.SameAngle(-5f, angles.X);
        CameraAssert.SameAngle(10f, angles.Y);
        // Ties the sign to the direction: a negative X angle has to mean looking up.
        Assert.True(Cam.Forward.Y > 0f);
    }

    [Theory]
    [InlineData(4f, -45f)]   // pitch value held at 45: 45° up
    [InlineData(-4f, 45f)]   // pitch value held at -45: 45° down
    public void The_pitch_stays_within_45_degrees_either_way(float mouseY, float expectedEulerX)
    {
        // A mouse value of 4 gives 4 × 100 × 0.05 = 20° a frame, so the limit of 45 is passed in
        // the third frame and the rest push against it.
        Drag(held: true, mouseY: mouseY);
        for (int frame = 0; frame < 10; frame++)
        {
            _world.Frame(Dt);
        }

        CameraAssert.SameAngle(expectedEulerX, Cam.LocalEulerAngles.X);

        // Coming back starts at once from the limit, not from the accumulated movement.
        Drag(held: true, mouseY: -mouseY / 4f);
        // One frame at a quarter of the speed the other way is 5°, from -45 to -40. Had the full
        // 200° been stored, the view would still sit at the limit.
        _world.Frame(Dt);
        CameraAssert.SameAngle(expectedEulerX - MathF.Sign(expectedEulerX) * 5f, Cam.LocalEulerAngles.X);
    }

    [Theory]
    [InlineData(4f, -45f)]
    [InlineData(-4f, 45f)]
    public void A_pitch_band_set_upside_down_holds_the_pitch_within_the_band_it_spans(float mouseY, float expectedEulerX)
    {
        (_cam.minY, _cam.maxY) = (45f, -45f);
        Drag(held: true, mouseY: mouseY);
        for (int frame = 0; frame < 10; frame++)
        {
            _world.Frame(Dt);
        }

        CameraAssert.SameAngle(expectedEulerX, Cam.LocalEulerAngles.X);
    }

    [Fact]
    public void The_yaw_has_no_limit()
    {
        // The default minX and maxX are -360 and 360, yet they do not stop the turn: a yaw held at
        // 360 would read 0 here, not 40.
        Drag(held: true, mouseX: 4f);
        for (int frame = 0; frame < 20; frame++)
        {
            _world.Frame(Dt);
        }

        // 20 frames × 20° = 400°.
        CameraAssert.SameAngle(40f, Cam.LocalEulerAngles.Y);
    }

    [Fact]
    public void Without_the_button_held_the_orientation_is_left_as_something_else_set_it()
    {
        // A component that wrote its own stored angles every frame would turn this back to zero.
        // The mouse axes are non-zero, so only the released button can keep the rotation.
        var turned = MathUtil.FromEuler(20f, 30f, 0f);
        Cam.Rotation = turned;
        Drag(held: false, mouseX: 3f, mouseY: 3f);

        _world.Frame(Dt);

        CameraAssert.SameRotation(turned, Cam.Rotation);
    }

    [Fact]
    public void With_time_stopped_arrow_keys_and_dragging_do_nothing()
    {
        // Keys and dragging are multiplied by the scaled frame length, which is now 0, unlike the
        // wheel.
        _world.Time.TimeScale = 0f;
        Hold(Key.Right, Key.Up);
        Drag(held: true, mouseX: 3f, mouseY: 3f);

        _world.Frame(Dt);

        CameraAssert.Near(Start, Cam.Position);
        CameraAssert.SameRotation(Quaternion.Identity, Cam.Rotation);
    }

    [Fact]
    public void Fields_start_at_their_scene_defaults() =>
        Assert.Equal((-360f, 360f, -45f, 45f, 100f, 100f), (_cam.minX, _cam.maxX, _cam.minY, _cam.maxY, _cam.sensX, _cam.sensY));
}
