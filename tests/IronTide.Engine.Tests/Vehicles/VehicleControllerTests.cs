/*
 * Drives a VehicleController with a named axis or with SetInput and checks its speed, position and
 * heading. Vehicle sets the shared limits, and Step advances the world in frames of 0.1 s.
 * MaxSpeed is in kilometres per hour while ForwardSpeed is in metres per second, so expected
 * values differ by a factor of 3.6.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Vehicles;

namespace IronTide.Engine.Tests.Vehicles;

public sealed class VehicleControllerTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    private VehicleController Vehicle()
    {
        var v = _world.CreateObject("ape").AddComponent<VehicleController>();
        v.MaxSpeed = 36f; // 10 m/s
        v.Acceleration = 5f;
        return v;
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(0.1f);
        }
    }

    [Fact]
    public void Full_throttle_on_the_named_axis_accelerates_up_to_the_maximum_speed()
    {
        var v = Vehicle();
        _world.Input.SetVirtualAxis("Vertical", 1f);

        Step(10);
        Assert.Equal(5f, v.ForwardSpeed, 1e-3f);
        // Speed is raised before the position moves in each frame: the speeds 0.5, 1.0 up to 5.0
        // add up to 27.5, times 0.1 s gives 2.75. Moving first would give 2.25.
        Assert.Equal(2.75f, v.Transform.Position.Z, 1e-3f);

        Step(30);
        Assert.Equal(10f, v.ForwardSpeed, 1e-3f);
        Assert.Equal(36f, v.SpeedKilometresPerHour, 1e-2f);
        Assert.Equal(0f, v.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Lowering_the_maximum_speed_slows_the_vehicle_down_to_it()
    {
        var v = Vehicle();
        v.SetInput(1f, 0f);
        Step(30);
        // 18 km/h is 5 m/s. The throttle stays full, so the drop from 10 m/s comes from the new
        // limit alone.
        v.MaxSpeed = 18f;
        Step(30);

        Assert.Equal(5f, v.ForwardSpeed, 1e-3f);
    }

    [Fact]
    public void Code_set_input_reverses_and_steers_and_time_scale_0_holds_the_vehicle()
    {
        var v = Vehicle();
        _world.Input.SetVirtualAxis("Vertical", 1f);
        // Contradicts the axis set just before; the vehicle reverses, so input set by code wins
        // and ReadInput turns false. Reverse reaches only 5 m/s in these 2 s, half of what forward
        // throttle reaches.
        v.SetInput(-1f, 1f);
        Step(20);

        Assert.False(v.ReadInput);
        Assert.Equal(-5f, v.ForwardSpeed, 1e-3f);
        // Reversing with the wheel to the right turns the nose left.
        float yaw = MathUtil.Wrap180(v.Transform.EulerAngles.Y);
        Assert.True(yaw < -10f, $"yaw {yaw}");

        var at = v.Transform.Position;
        var facing = v.Transform.Rotation;
        _world.Time.TimeScale = 0f;
        Step(10);
        Assert.Equal(at, v.Transform.Position);
        Assert.Equal(facing, v.Transform.Rotation);
    }

    [Fact]
    public void A_standing_vehicle_does_not_turn_on_the_spot()
    {
        var v = Vehicle();
        v.SetInput(0f, 1f);
        Step(10);

        Assert.Equal(Quaternion.Identity, v.Transform.Rotation);
        Assert.Equal(Vector3.Zero, v.Transform.Position);
    }
}
