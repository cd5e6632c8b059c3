/*
 * Builds a scene of 300 objects, times 2000 frames of it one by one, and prints the spread of the
 * times with the bytes allocated and the collections. Run calls Build, lets 1000 frames pass
 * unmeasured, then advances the world by one fixed delta per frame. BoatCircle and BulletLoop,
 * attached in Build, move boats and bullets from FixedUpdate, so there is still motion in the last
 * measured frame.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Benchmarks;

/// <summary>
/// Cost of one frame with one physics step in a busy scene: 300 solver bodies (100 dynamic crates on a
/// floor, 40 boats moved by their transforms, 20 fast bullets, 119 pieces of scenery, the floor) and 60
/// triggers (40 carried by the boats, 20 resting zones), and the bytes allocated per step.
/// </summary>
internal static class PhysicsStepBenchmark
{
    private const int Warmup = 1000;
    private const int Measured = 2000;

    public static int Run()
    {
        var world = new World(new WorldOptions { Seed = 11 });
        Build(world);
        var physics = world.System<PhysicsWorld>();
        for (int i = 0; i < Warmup; i++)
        {
            world.Frame(GameClock.FixedDeltaTime);
        }

        // Made before the allocation counter is read, so the array's own 16,000 bytes stay out of
        // the result.
        var times = new double[Measured];
        // Counts only what this thread allocates; allocations on other threads would not show.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        var watch = new Stopwatch();
        for (int i = 0; i < Measured; i++)
        {
            watch.Restart();
            world.Frame(GameClock.FixedDeltaTime);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        collections = GC.CollectionCount(0) - collections;

        // Sorting turns positions into ranks: index 1000 is printed as the median, 1980 as the
        // 99th percentile and the last as the maximum.
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"physics: {physics.BodyCount} bodies, {physics.ColliderCount} colliders, {CountTriggers(world)} triggers; {physics.TriggerPairCount} trigger pairs, {physics.CollisionPairCount} contact pairs at the end"));
        Console.WriteLine(string.Create(inv, $"frame with one step over {Measured} steps: mean {times.Average():F3} ms, median {times[Measured / 2]:F3} ms, p99 {times[(int)(Measured * 0.99)]:F3} ms, max {times[^1]:F3} ms"));
        Console.WriteLine(string.Create(inv, $"allocated: {allocated / (double)Measured:F0} bytes per step ({allocated} in all), {collections} gen-0 collections"));
        return 0;
    }

    /// <summary>
    /// Positions come from the world's random source, seeded with 11, so the order of draws (three
    /// per crate, then two per rock) fixes the layout; an extra draw changes what follows it.
    /// </summary>
    private static void Build(World world)
    {
        var random = world.Random;
        var floor = world.CreateObject("floor");
        // A box 1 high centred at -0.5 has its top at y = 0, where the rocks, 2 high and centred
        // at 1, stand.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        for (int i = 0; i < 100; i++)
        {
            var crate = world.CreateObject($"crate{i}");
            crate.Transform.Position = new Vector3(random.Range(-40f, 40f), random.Range(0.5f, 6f), random.Range(-40f, 40f));
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>().Mass = 20f;
        }
        for (int i = 0; i < 119; i++)
        {
            var rock = world.CreateObject($"rock{i}");
            rock.Transform.Position = new Vector3(random.Range(-150f, 150f), 1f, random.Range(-150f, 150f));
            rock.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        }
        for (int i = 0; i < 20; i++)
        {
            var zone = world.CreateObject($"zone{i}");
            // Centres run from x = -60 to 54 along y = 2, z = 0, the line the bullets fly.
            zone.Transform.Position = new Vector3(-60f + 6f * i, 2f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 4f, 3f);
            box.IsTrigger = true;
        }
        for (int i = 0; i < 40; i++)
        {
            var boat = world.CreateObject($"boat{i}");
            boat.AddComponent<BoxCollider>().IsTrigger = true;
            boat.AddComponent<BoatCircle>().Set(radius: 20f + i * 2f, phase: i * 0.7f);
        }
        for (int i = 0; i < 20; i++)
        {
            var bullet = world.CreateObject($"bullet{i}");
            bullet.AddComponent<SphereCollider>().Radius = 0.1f;
            // BulletLoop fetches this body in its FixedUpdate and takes it to be there.
            var rb = bullet.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Mass = 0.05f;
            bullet.AddComponent<BulletLoop>().Lane = i;
        }
    }

    private static int CountTriggers(World world) => world.FindObjectsOfType<Collider>().Count(c => c.IsTrigger);

    /// <summary>A boat that sails a circle by its transform, as a path follower would move it.</summary>
    private sealed class BoatCircle : Component
    {
        private float _radius;
        private float _angle;

        public void Set(float radius, float phase)
        {
            _radius = radius;
            _angle = phase;
            Place();
        }

        protected override void FixedUpdate()
        {
            // Speed over radius gives the turning rate, so boats on all circles cover 5 units per
            // second: 0.25 rad/s at radius 20. Set must run first, since a zero radius would make
            // the angle infinite.
            _angle += 5f / _radius * GameClock.FixedDeltaTime;
            Place();
        }

        private void Place()
        {
            Transform.Position = new Vector3(MathF.Cos(_angle) * _radius, 1f, MathF.Sin(_angle) * _radius);
            // The negated angle turns local +Z along the direction of travel: at angle 0 the boat
            // is on the +X side, unrotated and moving towards +Z.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -_angle);
        }
    }

    /// <summary>A bullet fired along the line of zones at 300 m/s, sent back to the start when it is far off.</summary>
    private sealed class BulletLoop : Component
    {
        public int Lane { get; set; }

        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            // A new bullet has no velocity, so this test also launches it on its first step, and
            // relaunches one that was stopped dead.
            if (Transform.Position.X > 80f || rb.Velocity == Vector3.Zero)
            {
                // Lanes start 1.7 apart, from -80 back to -112.3 for lane 19, so the bullets fly
                // in a file rather than on top of each other.
                Transform.Position = new Vector3(-80f - Lane * 1.7f, 2f, 0f);
                rb.Velocity = new Vector3(300f, 0f, 0f);
            }
        }
    }
}
