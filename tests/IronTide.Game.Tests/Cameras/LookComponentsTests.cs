/*
 * Checks components that rewrite an object's rotation every frame, using a fresh world per test.
 * SmoothMouseLook gets no mouse input here, so its angles stay at 0 and the result shows only its
 * stored starting orientation and its limits. MyLookAt is checked by moving its target between
 * frames. Start-up work happens in the first Frame, so starting rotations, limits and bodies are
 * set up before it.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Cameras;

namespace IronTide.Game.Tests.Cameras;

/// <summary>The components that hold an object's orientation or aim it: SmoothMouseLook and MyLookAt.</summary>
public sealed class LookComponentsTests
{
    private const float Dt = 1f / 60f;
    private readonly World _world = new() { RethrowComponentErrors = true };

    /// <summary>
    /// The value 7 is none of the three named modes, and it has to restore the orientation as well.
    /// </summary>
    [Theory]
    [InlineData(RotationAxes.MouseXAndY)]
    [InlineData(RotationAxes.MouseX)]
    [InlineData(RotationAxes.MouseY)]
    [InlineData((RotationAxes)7)]
    public void Mouse_look_puts_back_its_starting_local_orientation_on_the_next_frame(RotationAxes axes)
    {
        // The turned parent makes local and world rotation differ by 45°, so restoring into the
        // wrong space would fail.
        var parent = _world.CreateObject("Parent");
        parent.Transform.Rotation = MathUtil.FromEuler(0f, 45f, 0f);
        var head = _world.CreateObject("Head", parent.Transform);
        var original = MathUtil.FromEuler(10f, 20f, 30f);
        head.Transform.LocalRotation = original;
        var look = head.AddComponent<SmoothMouseLook>();
        look.axes = axes;
        // This frame lets the component take its starting orientation; the rotation is disturbed
        // only afterwards.
        _world.Frame(Dt);

        head.Transform.LocalRotation = MathUtil.FromEuler(-50f, 100f, 5f);
        _world.Frame(Dt);

        CameraAssert.SameRotation(original, head.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(RotationAxes.MouseXAndY)]
    [InlineData(RotationAxes.MouseX)]
    [InlineData(RotationAxes.MouseY)]
    public void Mouse_look_with_limits_set_upside_down_keeps_running_and_holds_the_angles_within_them(RotationAxes axes)
    {
        var head = _world.CreateObject("Head");
        var look = head.AddComponent<SmoothMouseLook>();
        look.axes = axes;
        (look.minimumX, look.maximumX) = (30f, 10f);
        (look.minimumY, look.maximumY) = (20f, 5f);

        _world.Frame(Dt);
        _world.Frame(Dt);

        // Both angles start at 0 and are held at the nearer limit of each pair.
        var expected = axes switch
        {
            RotationAxes.MouseXAndY => MathUtil.AngleAxis(10f, Vector3.UnitY) * MathUtil.AngleAxis(5f, -Vector3.UnitX),
            RotationAxes.MouseX => MathUtil.AngleAxis(10f, Vector3.UnitY),
            _ => MathUtil.AngleAxis(-5f, Vector3.UnitX),
        };
        // The pairs (30, 10) and (20, 5) span 10 to 30 and 5 to 20, so angles of 0 rise to 10 and
        // 5. A turn of 5° about -X equals -5° about +X, which is why the MouseY case is written
        // with the other sign.
        CameraAssert.SameRotation(expected, head.Transform.LocalRotation);
    }

    [Fact]
    public void Mouse_look_freezes_a_rigid_body_rotation_and_starts_with_its_scene_defaults()
    {
        var head = _world.CreateObject("Head");
        var body = head.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var look = head.AddComponent<SmoothMouseLook>();

        Assert.Equal(
            (RotationAxes.MouseXAndY, 15f, 15f, -360f, 360f, -60f, 60f),
            (look.axes, look.sensitivityX, look.sensitivityY, look.minimumX, look.maximumX, look.minimumY, look.maximumY));
        // Adding the component does not freeze the body yet; the first frame does.
        Assert.False(body.FreezeRotation);

        _world.Frame(Dt);

        Assert.True(body.FreezeRotation);
    }

    [Fact]
    public void Look_at_faces_its_target_every_frame_with_world_up()
    {
        var target = _world.CreateObject("Target");
        target.Transform.Position = new Vector3(5f, 2f, 5f);
        var prop = _world.CreateObject("Prop");
        prop.AddComponent<MyLookAt>().target = target.Transform;

        _world.Frame(Dt);
        CameraAssert.LooksAt(prop.Transform, target.Transform.Position);

        target.Transform.Position = new Vector3(-3f, -1f, 2f);
        _world.Frame(Dt);
        CameraAssert.LooksAt(prop.Transform, target.Transform.Position);
        // A level right-hand axis means no roll. Facing the target alone would not prove this,
        // since the object could still spin about its line of sight.
        Assert.Equal(0f, prop.Transform.Right.Y, 4);
    }
}
