/*
 * Checks how a rigid body answers to forces, the kinematic switch, move requests and the time
 * scale. Each test places one body through PhysicsScene, changes it, steps the world and reads
 * back the velocity or the transform. The expected numbers follow from a step of 0.02 s.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>10 units along X on a 5 kg body for one 0.02 s step.</summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_changes_the_velocity_in_the_very_next_step(ForceMode mode, float expected)
    {
        var scene = new PhysicsScene();
        var go = scene.Sphere("ball", Vector3.Zero);
        var rb = PhysicsScene.Body(go, mass: 5f, gravity: false);

        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.Step();

        // Force gives 10 / 5 * 0.02 = 0.04, acceleration 10 * 0.02 = 0.2, impulse 10 / 5 = 2 and
        // velocity change 10, whatever the mass.
        Assert.Equal(expected, rb.Velocity.X, 5);
        // The position already moves with the new velocity in the same step: an impulse gives 2 *
        // 0.02 = 0.04.
        Assert.Equal(expected * GameClock.FixedDeltaTime, go.Transform.Position.X, 5);
        scene.Step();
        // A force acts for one step only, so the second step leaves the velocity as it was.
        Assert.Equal(expected, rb.Velocity.X, 5);
    }

    [Fact]
    public void A_body_switched_to_kinematic_stops_and_falls_again_when_switched_back()
    {
        var scene = new PhysicsScene();
        var go = scene.Sphere("ball", new Vector3(0f, 100f, 0f));
        var rb = PhysicsScene.Body(go, mass: 5f);
        scene.Step(25);
        float heldAt = go.Transform.Position.Y;
        // 25 steps are 0.5 s, in which a free fall covers a little over 1 m.
        Assert.True(heldAt < 99f);

        rb.IsKinematic = true;
        scene.Step(25);
        // Exact equality is meant: a kinematic body must not drift at all.
        Assert.Equal(heldAt, go.Transform.Position.Y);

        rb.IsKinematic = false;
        rb.AddForce(new Vector3(10f, 0f, 0f), ForceMode.Impulse);
        scene.Step(25);
        Assert.True(go.Transform.Position.Y < heldAt - 0.5f);
        // The impulse of 10 on 5 kg gives 2, which shows that the mass counts again after the
        // switch back.
        Assert.Equal(2f, rb.Velocity.X, 4);
    }

    [Fact]
    public void Move_position_carries_a_kinematic_body_and_its_transform_to_the_target()
    {
        var scene = new PhysicsScene();
        var go = scene.Box("gate", Vector3.Zero);
        var rb = PhysicsScene.Body(go, kinematic: true);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        rb.MovePosition(new Vector3(0.3f, 0f, 0f));
        rb.MoveRotation(turn);
        scene.Step();

        Assert.Equal(new Vector3(0.3f, 0f, 0f), go.Transform.Position);
        Assert.True(Quaternion.Dot(turn, go.Transform.Rotation) > 0.99999f);
        // The velocity is derived from the move: 0.3 / 0.02 = 15.
        Assert.Equal(15f, rb.Velocity.X, 3);
    }

    [Fact]
    public void A_time_scale_of_0_holds_every_body()
    {
        var scene = new PhysicsScene();
        var go = scene.Sphere("ball", new Vector3(0f, 10f, 0f));
        var rb = PhysicsScene.Body(go);
        rb.Velocity = new Vector3(3f, 0f, 0f);
        scene.Step(5);
        var held = go.Transform.Position;

        // The body keeps its sideways speed and gravity here, so only the time scale can hold it
        // still.
        scene.World.Time.TimeScale = 0f;
        scene.Step(50);

        Assert.Equal(held, go.Transform.Position);
        scene.World.Time.TimeScale = 1f;
        scene.Step();
        Assert.NotEqual(held, go.Transform.Position);
    }
}
