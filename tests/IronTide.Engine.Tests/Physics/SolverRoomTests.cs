using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Physics;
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
}
