/*
 * Checks that the size of the solver's pair table changes nothing in how bodies move. Run plays
 * the same seeded heap of balls either with the table a new world starts with or with one resized
 * beforehand, and reports the final table size and the peak number of collision pairs. The theory
 * then compares the two runs bit by bit, once with a heap that leaves the small table alone and
 * once with one that makes it grow.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class SolverPairTableTests
{
    /// <summary>Balls dropped in a heap into a walled pit: many pairs at once, most of them touching.</summary>
    private static void Heap(World world, int balls)
    {
        var floor = world.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 6f);
        for (int i = 0; i < balls; i++)
        {
            var ball = world.CreateObject($"ball{i}");
            // Centres rise by only 0.05 while a ball is 1.2 across, so neighbours overlap from the
            // start and the solver has many pairs at once.
            ball.Transform.Position = new Vector3(world.Random.Range(-1f, 1f), 0.5f + i * 0.05f, world.Random.Range(-1f, 1f));
            ball.AddComponent<SphereCollider>().Radius = 0.6f;
            ball.AddComponent<Rigidbody>();
        }
    }

    /// <summary>
    /// Gives five numbers per ball as raw bits, so the comparison allows no rounding difference.
    /// </summary>
    private static int[] Poses(World world) =>
        world.Objects.Where(o => o.Name.StartsWith("ball", StringComparison.Ordinal))
            .SelectMany(o => new[] { o.Transform.Position.X, o.Transform.Position.Y, o.Transform.Position.Z, o.Transform.Rotation.X, o.Transform.Rotation.W })
            .Select(BitConverter.SingleToInt32Bits)
            .ToArray();

    /// <summary>
    /// Null for librarySlots leaves the table as the world made it. The seed is fixed, so two runs
    /// with equal balls and steps differ only in the table.
    /// </summary>
    private static World Run(int balls, int steps, int? librarySlots, out int slotsAtEnd, out int mostTouching)
    {
        var world = new World(new WorldOptions { Seed = 5 });
        var tree = world.System<PhysicsWorld>().Solver.DynamicTree;
        if (librarySlots is { } size)
        {
            // Resized while the world has no bodies yet, so the whole run uses the larger table.
            Assert.True(SolverPairTable.Resize(tree, size));
        }
        Heap(world, balls);
        mostTouching = 0;
        for (int i = 0; i < steps; i++)
        {
            world.Frame(GameClock.FixedDeltaTime);
            // Keeps the peak over all steps, because the number of pairs changes while the heap
            // settles.
            mostTouching = Math.Max(mostTouching, world.System<PhysicsWorld>().CollisionPairCount);
        }
        slotsAtEnd = SolverPairTable.SizeOf(tree);
        return world;
    }

    [Fact]
    public void A_new_solver_starts_with_the_small_table()
    {
        var world = new World(new WorldOptions());

        Assert.Equal(SolverPairTable.Slots, SolverPairTable.SizeOf(world.System<PhysicsWorld>().Solver.DynamicTree));
    }

    /// <summary>
    /// 12 balls stay far below half the small table; 60 make well over 512 pairs, so the solver grows the
    /// table while the heap settles. Either way the heap moves to the bit as with the library's own table.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(60, true)]
    public void The_heap_moves_exactly_as_with_the_library_table(int balls, bool grows)
    {
        var small = Run(balls, 200, librarySlots: null, out int smallSlots, out int touching);
        var library = Run(balls, 200, librarySlots: 16384, out int librarySlots, out _);

        // The growing heap must end at exactly the size the other run was given.
        Assert.Equal(grows ? 16384 : SolverPairTable.Slots, smallSlots);
        Assert.Equal(16384, librarySlots);
        Assert.Equal(Poses(library), Poses(small));
        // Guards against a heap that falls apart, where equal poses would prove little: 12 balls
        // need at least 13 pairs in some step.
        Assert.True(touching > balls, $"the balls should have piled against each other ({touching} pairs at most)");
    }
}
