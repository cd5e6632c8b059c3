using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace IronTide.Engine.Tests.Physics;

public sealed class SolverRoomTests
{
    [Fact]
    public void Every_table_the_room_is_made_in_is_found_in_this_version_of_the_library()
    {
        var solver = new JitterWorld();

        Assert.Equal(SolverRoom.TableCount, SolverRoom.Make(solver));
        Assert.Equal(SolverRoom.Arbiters, SolverRoom.PooledArbiters(solver));
    }

    [Fact]
    public void A_world_s_solver_has_its_arbiters_made_ahead_and_again_after_a_scene_load()
    {
        var host = new HeadlessHost(new SceneCatalogue().Register("empty", _ => { }), new HeadlessHostOptions());
        var physics = host.World.System<PhysicsWorld>();
        var first = physics.Solver;
        Assert.Equal(SolverRoom.Arbiters, SolverRoom.PooledArbiters(first));

        host.LoadScene("empty");
        host.Step(1);

        Assert.NotSame(first, physics.Solver);
        Assert.Equal(SolverRoom.Arbiters, SolverRoom.PooledArbiters(physics.Solver));
    }

    /// <summary>
    /// The deep-contact search keeps its working hull per thread, so this runs on a thread of its own that has
    /// never searched: after the room is made, a box sunk deep into another (the search's longest case) makes nothing.
    /// </summary>
    [Fact]
    public void A_solver_s_thread_has_its_deep_contact_room_before_the_first_deep_contact()
    {
        long allocated = -1;
        bool found = false;
        var thread = new Thread(() =>
        {
            SolverRoom.Make(new JitterWorld());
            var box = new BoxShape(2f);
            var rotated = JQuaternion.CreateRotationY(0.4f);
            var at = new JVector(0.3f, 0.1f, 0f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            found = NarrowPhase.Collision(box, box, rotated, at, out _, out _, out _, out float depth) && depth > 0f;
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        thread.Start();
        thread.Join();

        Assert.True(found);
        Assert.Equal(0, allocated);
    }
}
