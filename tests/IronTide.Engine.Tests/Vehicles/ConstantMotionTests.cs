/*
 * Checks that ConstantMotion moves and turns an object at a steady rate per second. Each test
 * creates an object in a bare World, sets the velocities and advances time through Step, whose
 * frames last 0.1 s, so ten of them make one second.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Vehicles;

namespace IronTide.Engine.Tests.Vehicles;

public sealed class ConstantMotionTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(0.1f);
        }
    }

    /// <summary>
    /// Turned by -90 degrees, the car's own forward axis points along world -X. Twenty frames are 2
    /// s, and 5 units per second gives 10 units: along -X in its own space, along +Z in world
    /// space.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, -10f, 0f)]
    [InlineData(Space.World, 0f, 10f)]
    public void Moves_by_its_velocity_along_its_own_or_the_world_axes(Space space, float x, float z)
    {
        var car = _world.CreateObject("car");
        car.Transform.EulerAngles = new Vector3(0, -90, 0);
        var motion = car.AddComponent<ConstantMotion>();
        motion.Velocity = new Vector3(0, 0, 5);
        motion.MoveSpace = space;

        Step(20);

        Assert.True(Vector3.Distance(new Vector3(x, 0, z), car.Transform.Position) < 1e-3f, $"at {car.Transform.Position}");
    }

    [Fact]
    public void Turns_per_second_and_halts_while_disabled_or_paused()
    {
        var car = _world.CreateObject("car");
        var motion = car.AddComponent<ConstantMotion>();
        motion.AngularVelocity = new Vector3(0, 45, 0);
        motion.Velocity = new Vector3(0, 0, 1);
        Step(10);
        Assert.Equal(45f, car.Transform.EulerAngles.Y, 1e-2f);

        motion.Enabled = false;
        var at = car.Transform.Position;
        Step(10);
        Assert.Equal(at, car.Transform.Position);

        // Enabled again before time is stopped, so that only the zero time scale can be what holds
        // the car still.
        motion.Enabled = true;
        _world.Time.TimeScale = 0f;
        Step(10);
        Assert.Equal(at, car.Transform.Position);
        Assert.Equal(45f, car.Transform.EulerAngles.Y, 1e-2f);
    }
}
