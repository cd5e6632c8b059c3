/*
 * Hangs a 10 kg box on a fixed joint, checks the load the joint reports at rest, then overloads it
 * with one push and checks that it breaks once and lets the box fall.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class JointTests
{
    [Fact]
    public void A_joint_holds_its_load_and_breaks_past_its_threshold_with_the_force()
    {
        var scene = new PhysicsScene();
        var weight = scene.Box("weight", new Vector3(0f, 5f, 0f));
        var rb = PhysicsScene.Body(weight, mass: 10f);
        var chain = weight.AddComponent<FixedJoint>();
        chain.BreakForce = 500f;
        var atWeight = PhysicsScene.Record(weight);

        scene.Step(50);

        Assert.InRange(weight.Transform.Position.Y, 4.99f, 5.01f);
        // The joint carries the weight: 10 kg under gravity of about 9.8 is some 98 N, well below
        // the threshold of 500.
        Assert.InRange(chain.CurrentForce, 95f, 101f);
        Assert.Empty(atWeight.Of("JointBreak"));

        rb.AddForce(new Vector3(0f, -20000f, 0f));
        scene.Step();

        var broke = Assert.Single(atWeight.Of("JointBreak"));
        Assert.True(broke.Force > 500f, $"broke at {broke.Force} N");
        Assert.True(chain.IsBroken);
        Assert.False(chain.Alive());
        scene.Step(25);
        Assert.True(weight.Transform.Position.Y < 4f);
        // Still one record after 25 more steps: the break is not reported again.
        Assert.Single(atWeight.Of("JointBreak"));
    }
}
