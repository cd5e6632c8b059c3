/*
 * Builds small worlds for the physics tests. Box and Sphere create an object with a collider only;
 * Body then adds a rigid body and Record a contact recorder, and Step runs the world. A recorder
 * sees only what happens after it is attached, so tests add it before the steps they want to
 * watch.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

/// <summary>A bare world with helpers to place colliders and bodies; one frame is one physics step.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Exceptions thrown in components are set to be rethrown, so an error in a callback can fail
    /// the test that caused it.
    /// </summary>
    public PhysicsScene(int seed = 1) => World = new World(new WorldOptions { Seed = seed }) { RethrowComponentErrors = true };

    public World World { get; }

    public PhysicsWorld Physics => World.System<PhysicsWorld>();

    public GameObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, int layer = 0)
    {
        var go = World.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        // Vector3.One is no compile-time constant and cannot be the parameter's default, so null
        // stands for the unit cube.
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return go;
    }

    public GameObject Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var go = World.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return go;
    }

    public static Rigidbody Body(GameObject go, float mass = 1f, bool kinematic = false, bool gravity = true)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        rb.UseGravity = gravity;
        return rb;
    }

    public static ContactRecorder Record(GameObject go) => go.AddComponent<ContactRecorder>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Frame(GameClock.FixedDeltaTime);
        }
    }
}
