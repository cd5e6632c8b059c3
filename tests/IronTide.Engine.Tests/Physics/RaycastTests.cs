/*
 * Casts rays at boxes in known places and checks which collider is struck, how far away and what
 * the hit reports. The first two tests share the row of boxes from Range, while the last builds a
 * boat with a child hull. Expected distances run to the near face of a box, which is its centre
 * less half its size.
 */
using System.Numerics;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>Along +X from the origin: a trigger at 3, a wall at 5 (layer 4), the player at 10.</summary>
    private static PhysicsScene Range()
    {
        var scene = new PhysicsScene();
        scene.Box("zone", new Vector3(3f, 0f, 0f), trigger: true);
        scene.Box("wall", new Vector3(5f, 0f, 0f), layer: 4);
        scene.Box("player", new Vector3(10f, 0f, 0f));
        return scene;
    }

    /// <summary>
    /// The near faces lie at 3 - 0.5 = 2.5, 5 - 0.5 = 4.5 and 10 - 0.5 = 9.5. The mask ~(1 &lt;&lt;
    /// 4) clears the wall's layer bit so the ray goes on to the player, and a range of 4 ends
    /// before the wall.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggers.Ignore, PhysicsLayers.AllLayers, 50f, "wall", 4.5f)]
    [InlineData(QueryTriggers.Collide, PhysicsLayers.AllLayers, 50f, "zone", 2.5f)]
    [InlineData(QueryTriggers.Ignore, ~(1 << 4), 50f, "player", 9.5f)]
    [InlineData(QueryTriggers.Ignore, PhysicsLayers.AllLayers, 4f, null, 0f)]
    public void A_ray_strikes_the_first_collider_it_is_allowed_to(QueryTriggers triggers, int mask, float range, string? expected, float distance)
    {
        var scene = Range();

        // The direction has length 2, yet range and distance are expected in world units, so its
        // length must not scale them.
        bool struck = scene.Physics.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), range, out var hit, mask, triggers);

        Assert.Equal(expected is not null, struck);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.GameObject.Name);
            Assert.Equal(distance, hit.Distance, 4);
            Assert.Equal(new Vector3(distance, 0f, 0f), hit.Point);
            Assert.Equal(-Vector3.UnitX, hit.Normal);
        }
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_through_it()
    {
        var scene = Range();

        Assert.True(scene.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX, 50f, out var hit));

        Assert.Equal("player", hit.GameObject.Name);
        // From the wall's centre at 5 to the player's near face at 9.5.
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    [Fact]
    public void A_hit_on_a_child_collider_names_the_rigid_body_and_its_object_and_follows_the_child()
    {
        var scene = new PhysicsScene();
        var boat = scene.World.CreateObject("boat");
        boat.Transform.Position = new Vector3(0f, 0f, 8f);
        var rb = PhysicsScene.Body(boat, kinematic: true);
        var hull = scene.World.CreateObject("hull", boat.Transform);
        hull.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var hit));

        // The hull is 2 deep and centred on the boat at 8, so its face is at 7.
        Assert.Equal(7f, hit.Distance, 4);
        Assert.Same(hull.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(rb, hit.Rigidbody);
        // The struck collider sits on the hull, but the hit names the object that owns the rigid
        // body.
        Assert.Same(boat, hit.GameObject);

        hull.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        scene.Step();
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out hit));
        // The hull's centre is now at 8 + 2 = 10, which puts its face at 9.
        Assert.Equal(9f, hit.Distance, 4);
    }
}
