/*
 * Checks that the physics repeats itself to the last bit. One test steps two worlds with equal
 * seeds side by side; the other plays the same scene twice in one host. Both build the scene with
 * Pile and compare the flat arrays that Poses makes of the boxes.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    /// <summary>Boxes dropped at seeded random spots onto a floor, pushed about, piling up and tumbling.</summary>
    private static void Pile(World world)
    {
        var floor = world.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        for (int i = 0; i < 20; i++)
        {
            var box = world.CreateObject($"box{i}");
            // Each box draws X, Z, angle and push in that order, so adding or moving a draw
            // changes the whole scene. Heights climb by 1.1 from 1 to 21.9, so boxes start on
            // separate levels and land on each other.
            box.Transform.Position = new Vector3(world.Random.Range(-1.5f, 1.5f), 1f + i * 1.1f, world.Random.Range(-1.5f, 1.5f));
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, world.Random.Range(0f, 3f));
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>().AddForce(new Vector3(world.Random.Range(-50f, 50f), 0f, 0f));
        }
    }

    private static float[] Poses(World world) =>
        world.Objects.Where(o => o.Name.StartsWith("box", StringComparison.Ordinal))
            .SelectMany(o => new[] { o.Transform.Position.X, o.Transform.Position.Y, o.Transform.Position.Z, o.Transform.Rotation.X, o.Transform.Rotation.W })
            .ToArray();

    [Fact]
    public void The_same_seed_and_inputs_give_bit_identical_poses()
    {
        var first = new World(new WorldOptions { Seed = 7 });
        var second = new World(new WorldOptions { Seed = 7 });
        Pile(first);
        Pile(second);

        for (int i = 0; i < 300; i++)
        {
            first.Frame(GameClock.FixedDeltaTime);
            second.Frame(GameClock.FixedDeltaTime);
        }

        var a = Poses(first);
        var b = Poses(second);
        // 20 boxes with 5 values each; this keeps two empty arrays from passing as equal.
        Assert.Equal(100, a.Length);
        // Comparing bits allows no tolerance and tells 0 from -0.
        Assert.Equal(a.Select(BitConverter.SingleToInt32Bits), b.Select(BitConverter.SingleToInt32Bits));
        Assert.True(a.Distinct().Count() > 50, "the pile should have moved into distinct poses");
    }

    [Fact]
    public void A_reloaded_scene_starts_a_fresh_physics_world_and_replays_exactly()
    {
        var host = new HeadlessHost(new SceneCatalogue().Register("pile", Pile), new HeadlessHostOptions { Seed = 3 });

        host.World.Random.Reseed(3);
        host.LoadScene("pile");
        host.Step(150);
        var firstRun = Poses(host.World);
        // The first load has drawn from this random source, so it is set back to the same seed
        // before Pile places the boxes again.
        host.World.Random.Reseed(3);
        host.LoadScene("pile");
        host.Step(150);
        var secondRun = Poses(host.World);

        // 20 boxes and the floor: bodies left over from the first load would raise the count.
        Assert.Equal(21, host.World.System<PhysicsWorld>().BodyCount);
        Assert.Equal(firstRun.Length, secondRun.Length);
        Assert.Equal(firstRun.Select(BitConverter.SingleToInt32Bits), secondRun.Select(BitConverter.SingleToInt32Bits));
    }
}
