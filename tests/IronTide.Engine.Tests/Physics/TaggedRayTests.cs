using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class TaggedRayTests
{
    private const string Tag = "Player";

    /// <summary>
    /// A tagged ship (a rigid body whose hull is an untagged child), a tagged buoy, a tilted untagged wall
    /// in front of the ship and an untagged rock, all turning and moving a little as the steps go by.
    /// </summary>
    private static PhysicsScene Sea()
    {
        var scene = new PhysicsScene();
        var ship = scene.World.CreateObject("ship");
        ship.Tag = Tag;
        ship.Transform.Position = new Vector3(0f, 0f, 10f);
        PhysicsScene.Body(ship, kinematic: true);
        var hull = scene.World.CreateObject("hull", ship.Transform);
        hull.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        hull.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        scene.Sphere("buoy", new Vector3(-6f, 0f, 4f), 0.4f).Tag = Tag;
        var wall = scene.Box("wall", new Vector3(1f, 0f, 6f), new Vector3(3f, 2f, 0.2f));
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        scene.Box("rock", new Vector3(5f, 0f, 3f), new Vector3(1f, 3f, 1f));
        return scene;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 50f, true)]      // straight at the ship's hull (through the wall: may strike, says nothing of the wall)
    [InlineData(0f, 0f, 1f, 8f, false)]      // stops short of the hull
    [InlineData(0f, 0f, -1f, 50f, false)]    // away from everything
    [InlineData(5f, 0f, 3f, 50f, false)]     // at the untagged rock only
    [InlineData(-6f, 0f, 4f, 50f, true)]     // at the tagged buoy
    [InlineData(0f, 1f, 0f, 50f, false)]     // straight up
    public void A_ray_may_strike_a_tagged_collider_only_when_it_crosses_one(float x, float y, float z, float range, bool expected)
    {
        var scene = Sea();
        scene.Step();

        Assert.Equal(expected, scene.Physics.RayMayStrikeTagged(Vector3.Zero, new Vector3(x, y, z), range, Tag));
    }

    /// <summary>Whatever the ray, when the cast strikes a tagged object the quick answer must have said it may.</summary>
    [Fact]
    public void No_cast_strikes_a_tagged_object_where_the_quick_answer_said_it_cannot()
    {
        var scene = Sea();
        var ship = scene.World.Objects.First(o => o.Name == "ship");
        var random = new GameRandom(11);
        int struck = 0, skipped = 0;
        for (int step = 0; step < 40; step++)
        {
            ship.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f * step);
            ship.Transform.Position = new Vector3(0.1f * step, 0f, 10f);
            scene.Step();
            for (int i = 0; i < 200; i++)
            {
                var origin = new Vector3(random.Range(-8f, 8f), random.Range(-1f, 1f), random.Range(-2f, 14f));
                var direction = new Vector3(random.Range(-1f, 1f), random.Range(-0.3f, 0.3f), random.Range(-1f, 1f));
                float range = random.Range(0.5f, 20f);
                bool may = scene.Physics.RayMayStrikeTagged(origin, direction, range, Tag);
                bool hit = scene.Physics.Raycast(origin, direction, range, out var h) && h.GameObject.Tag == Tag;
                if (hit && !may)
                {
                    Assert.Fail($"the ray from {origin} along {direction} for {range} struck {h.GameObject.Name}");
                }
                struck += hit ? 1 : 0;
                skipped += may ? 0 : 1;
            }
        }
        Assert.True(struck > 100, $"the rays should strike the tagged objects often ({struck})");
        Assert.True(skipped > 2000, $"most rays should be answered without a cast ({skipped})");
    }

    [Fact]
    public void The_answer_follows_new_colliders_and_changed_tags()
    {
        var scene = Sea();
        scene.Step();
        var up = new Vector3(0f, 1f, 0f);
        Assert.False(scene.Physics.RayMayStrikeTagged(Vector3.Zero, up, 50f, Tag));

        var kite = scene.Box("kite", new Vector3(0f, 6f, 0f));
        Assert.False(scene.Physics.RayMayStrikeTagged(Vector3.Zero, up, 50f, Tag));
        kite.Tag = Tag;
        Assert.True(scene.Physics.RayMayStrikeTagged(Vector3.Zero, up, 50f, Tag));
        kite.SetActive(false);
        Assert.False(scene.Physics.RayMayStrikeTagged(Vector3.Zero, up, 50f, Tag));
    }
}
