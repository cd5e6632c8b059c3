/*
 * Loads a scene whose colliders overlap, plays it, leaves it for an empty one and checks that the
 * garbage collector can reclaim its objects. PlayAndLeave hands back only weak references, so the
 * test itself keeps nothing alive. An object that survives is still held by something reachable
 * from the world or from static state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

/// <summary>A scene that was left is gone for good: nothing the physics keeps between steps holds on to its objects.</summary>
public sealed class SceneReleaseTests
{
    [Fact]
    public void The_objects_of_a_scene_that_was_left_can_be_collected()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register("Harbour", BuildHarbour);
        catalogue.Register("OpenSea", _ => { });
        var world = new World(new WorldOptions { Catalogue = catalogue }) { RethrowComponentErrors = true };

        var left = PlayAndLeave(world);
        // An object with a finalizer outlives the first collection; the second can reclaim it once
        // the finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Gate, buoy, launch and pier: without this count an empty list would pass the check
        // below.
        Assert.Equal(4, left.Count);
        Assert.All(left, o => Assert.False(o.IsAlive));
    }

    /// <summary>A trigger over a buoy and a kinematic launch against a pier: overlap and contact queries both find something.</summary>
    private static void BuildHarbour(World world)
    {
        var trigger = world.CreateObject("Gate").AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4f);
        trigger.IsTrigger = true;
        world.CreateObject("Buoy").AddComponent<SphereCollider>().Radius = 0.5f;
        var launch = world.CreateObject("Launch");
        launch.Transform.Position = new Vector3(10f, 0f, 0f);
        launch.AddComponent<BoxCollider>().Size = new Vector3(2f);
        launch.AddComponent<Rigidbody>().IsKinematic = true;
        var pier = world.CreateObject("Pier");
        // The launch spans 9 to 11 along X and the pier 10 to 12, so they overlap by 1.
        pier.Transform.Position = new Vector3(11f, 0f, 0f);
        pier.AddComponent<BoxCollider>().Size = new Vector3(2f);
    }

    /// <summary>
    /// Inlined into the test, the locals here could stay on its stack frame and keep the objects
    /// alive during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayAndLeave(World world)
    {
        world.Scenes.LoadNow("Harbour");
        for (int i = 0; i < 5; i++)
        {
            world.Frame(GameClock.FixedDeltaTime);
        }
        var objects = world.Objects.Select(o => new WeakReference(o)).ToList();
        world.Scenes.LoadNow("OpenSea");
        world.Frame(GameClock.FixedDeltaTime);
        return objects;
    }
}
