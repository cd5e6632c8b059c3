/*
 * Agents are given destinations in a world without obstacles other than agents, and frames of a
 * fixed length are run to see where they end up. Expected positions are speed times time, such as
 * 4 units after ten frames of 0.1 s at speed 4. The tests cover stopping distance, stopping and
 * resuming, a time scale of 0 and agents that meet.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Navigation;

namespace IronTide.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    private NavMeshAgent Agent(Vector3 at)
    {
        var agent = _world.CreateObject("bear").AddComponent<NavMeshAgent>();
        agent.Transform.Position = at;
        return agent;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(0.1f);
        }
    }

    [Fact]
    public void An_agent_walks_at_its_speed_keeps_its_height_and_stops_within_the_stopping_distance()
    {
        var agent = Agent(new Vector3(0, 2, 0));
        agent.Speed = 4f;
        agent.StoppingDistance = 1f;
        // Turning is made fast so that the agent faces its way by the time its forward is checked.
        agent.AngularSpeed = 1000f;
        agent.SetDestination(new Vector3(10, 0, 0));

        Step(10);
        Near(new Vector3(4, 2, 0), agent.Transform.Position);
        // Measured over the ground: from height 2 to the target at height 0 the straight distance
        // would be about 6.3, not 6.
        Assert.Equal(6f, agent.RemainingDistance, 1e-4f);
        Assert.Equal(4f, agent.Velocity.Length(), 1e-3f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.999f);

        Step(20);
        // Twenty more frames could cover 8 units and overshoot. It halts at 10 - 1 = 9, and still
        // has its path.
        Near(new Vector3(9, 2, 0), agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_destination_and_goes_on_when_resumed()
    {
        var agent = Agent(Vector3.Zero);
        agent.Speed = 2f;
        agent.SetDestination(new Vector3(0, 0, 10));
        Step(5);
        agent.Stop();
        // A new destination given while stopped is taken in but does not set the agent going.
        agent.SetDestination(new Vector3(0, 0, 20));
        Step(10);

        Near(new Vector3(0, 0, 1), agent.Transform.Position);
        Assert.True(agent.IsStopped);

        agent.Resume();
        Step(5);
        Near(new Vector3(0, 0, 2), agent.Transform.Position);
        // 20 - 2 = 18, so after resuming it heads for the destination given during the stop.
        Assert.Equal(18f, agent.RemainingDistance, 1e-4f);
    }

    [Fact]
    public void Time_scale_0_holds_an_agent()
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10, 0, 10));
        // The agent is first set in motion, so the hold is tested on one that is under way. The
        // comparison below is exact: no drift is allowed.
        Step(3);
        var at = agent.Transform.Position;
        var facing = agent.Transform.Rotation;
        _world.Time.TimeScale = 0f;
        Step(10);

        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(facing, agent.Transform.Rotation);
    }

    /// <summary>
    /// With false the other agent stands right on the walker's line; with true the two meet head
    /// on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Agents_in_each_others_way_pass_without_overlapping(bool bothMoving)
    {
        var walker = Agent(new Vector3(0, 0, 0));
        var other = Agent(new Vector3(10, 0, 0));
        walker.SetDestination(new Vector3(20, 0, 0));
        if (bothMoving)
        {
            other.SetDestination(new Vector3(-10, 0, 0));
        }

        // Taken after each frame, as the final positions would not show an overlap along the way.
        float closest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            _world.Frame(0.05f);
            closest = MathF.Min(closest, Vector3.Distance(walker.Transform.Position, other.Transform.Position));
        }

        Assert.True(closest >= walker.Radius + other.Radius, $"closest approach {closest}");
        // Both must still arrive, so keeping apart by simply halting does not pass.
        Assert.True(walker.RemainingDistance < 0.01f, $"walker still {walker.RemainingDistance} away");
        if (bothMoving)
        {
            Assert.True(other.RemainingDistance < 0.01f, $"other still {other.RemainingDistance} away");
        }
    }
}
