using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// A 0.5 m sphere moved 0.1 m per frame by its transform along X through a 1 m box at the origin:
    /// they overlap while |x| &lt; 0.75.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)] // hidden body of a path-moved object entering a static trigger
    [InlineData(false, true, false)] // path-moved object carrying a trigger into static scenery
    [InlineData(true, false, true)] // kinematic rigid body entering a static trigger
    [InlineData(true, true, false)] // kinematic rigid body carrying a trigger into static scenery
    public void A_collider_moved_by_its_transform_enters_and_exits_once(bool kinematicBody, bool moverIsTrigger, bool boxIsTrigger)
    {
        var scene = new PhysicsScene();
        var box = scene.Box("box", Vector3.Zero, trigger: boxIsTrigger);
        var mover = scene.Sphere("mover", new Vector3(-3f, 0f, 0f), 0.25f, trigger: moverIsTrigger);
        if (kinematicBody)
        {
            PhysicsScene.Body(mover, kinematic: true);
        }
        var atBox = PhysicsScene.Record(box);
        var atMover = PhysicsScene.Record(mover);

        for (int k = 1; k <= 60; k++)
        {
            mover.Transform.Position = new Vector3(-3f + 0.1f * k, 0f, 0f);
            scene.Step();
        }

        foreach (var recorder in new[] { atBox, atMover })
        {
            Assert.Equal(1, recorder.Count("TriggerEnter"));
            Assert.Equal(1, recorder.Count("TriggerExit"));
            Assert.Equal(14, recorder.Count("TriggerStay"));
        }
        float enteredAt = atBox.Of("TriggerEnter").Single().OtherPosition.X;
        float leftAt = atBox.Of("TriggerExit").Single().OtherPosition.X;
        Assert.InRange(enteredAt, -0.75f, -0.65f);
        Assert.InRange(leftAt, 0.75f, 0.85f);
        Assert.Equal("box", atMover.Contacts[0].Other);
    }

    /// <summary>One mover passes the box and leaves; then another, made before the box, passes it the other way.</summary>
    [Fact]
    public void A_pair_that_ended_is_reported_afresh_for_the_next_collider_that_enters()
    {
        var scene = new PhysicsScene();
        var later = scene.Sphere("later", new Vector3(3f, 5f, 0f), 0.25f);
        var box = scene.Box("box", Vector3.Zero, trigger: true);
        var first = scene.Sphere("first", new Vector3(-3f, 0f, 0f), 0.25f);
        var atBox = PhysicsScene.Record(box);
        var atLater = PhysicsScene.Record(later);

        for (int k = 1; k <= 60; k++)
        {
            first.Transform.Position = new Vector3(-3f + 0.1f * k, 0f, 0f);
            scene.Step();
        }
        for (int k = 1; k <= 60; k++)
        {
            later.Transform.Position = new Vector3(3f - 0.1f * k, 0f, 0f);
            scene.Step();
        }

        string[] expected = ["TriggerEnter first", "TriggerExit first", "TriggerEnter later", "TriggerExit later"];
        Assert.Equal(expected, atBox.Contacts.Where(c => c.Kind != "TriggerStay").Select(c => $"{c.Kind} {c.Other}"));
        Assert.Equal(14, atBox.Contacts.Count(c => c.Kind == "TriggerStay" && c.Other == "later"));
        Assert.Equal(["TriggerEnter", "TriggerExit"], atLater.Contacts.Where(c => c.Kind != "TriggerStay").Select(c => c.Kind));
        Assert.All(atLater.Contacts, c => Assert.Equal("box", c.Other));
    }

    [Fact]
    public void Scenery_resting_in_a_trigger_stays_quiet()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        scene.Box("rock", Vector3.Zero);
        var atZone = PhysicsScene.Record(zone);

        scene.Step(10);

        Assert.Empty(atZone.Contacts);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void Leaving_the_world_inside_a_trigger_ends_the_pair_with_an_exit(string how)
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var visitor = scene.Sphere("visitor", Vector3.Zero);
        PhysicsScene.Body(visitor, gravity: false);
        var atZone = PhysicsScene.Record(zone);
        scene.Step(3);
        Assert.Equal(1, atZone.Count("TriggerEnter"));

        switch (how)
        {
            case "destroy":
                scene.World.Destroy(visitor);
                break;
            case "deactivate":
                visitor.SetActive(false);
                break;
            default:
                visitor.GetComponent<SphereCollider>()!.Enabled = false;
                break;
        }
        scene.Step(3);

        Assert.Equal(1, atZone.Count("TriggerExit"));
        Assert.Equal("TriggerExit", atZone.Contacts[^1].Kind);
        Assert.Equal(0, scene.Physics.TriggerPairCount);
    }

    /// <summary>
    /// A 0.2 m bullet, copied from a template and pushed like the gun pushes it (a plain force of
    /// 750 N on 0.05 kg for one step: 300 m/s), covers 6 m per step, twelve times the 0.5 m box it crosses: a
    /// solid bullet through a trigger box, or a trigger bullet through a solid one.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.1f, false)]
    [InlineData(2.3f, false)]
    [InlineData(3.7f, false)]
    [InlineData(4.9f, false)]
    [InlineData(0f, true)]
    [InlineData(2.3f, true)]
    [InlineData(4.9f, true)]
    public void A_fast_bullet_cannot_pass_a_thin_trigger_unseen(float offset, bool bulletIsTrigger)
    {
        var scene = new PhysicsScene();
        var target = scene.Box("target", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), trigger: !bulletIsTrigger);
        var template = scene.World.CreateTemplate("bullet");
        var sphere = template.AddComponent<SphereCollider>();
        sphere.Radius = 0.1f;
        sphere.IsTrigger = bulletIsTrigger;
        var body = PhysicsScene.Body(template, mass: 0.05f, gravity: false);
        var atTarget = PhysicsScene.Record(target);

        var bullet = scene.World.Instantiate(template, new Vector3(-5f - offset, 0f, 0f), Quaternion.Identity);
        bullet.GetComponent<Rigidbody>()!.AddForce(new Vector3(750f, 0f, 0f));
        scene.Step(5);

        Assert.Equal(300f, bullet.GetComponent<Rigidbody>()!.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, body.Velocity);

        Assert.True(bullet.Transform.Position.X > 10f);
        Assert.Equal(1, atTarget.Count("TriggerEnter"));
        Assert.Equal(1, atTarget.Count("TriggerExit"));
        Assert.Equal("bullet", atTarget.Contacts[0].Other);
    }

    [Fact]
    public void Ignored_layers_neither_trigger_nor_collide()
    {
        const int PlayerBullets = 8;
        const int PlayerShip = 9;
        var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(PlayerBullets, PlayerShip);
        scene.Physics.IgnoreLayerCollision(PlayerBullets, PlayerBullets);
        var ship = scene.Box("ship", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true, layer: PlayerShip);
        var enemy = scene.Box("enemy", new Vector3(6f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var atShip = PhysicsScene.Record(ship);
        var atEnemy = PhysicsScene.Record(enemy);
        var first = scene.Sphere("first", new Vector3(0f, 0f, 0f), 0.3f, layer: PlayerBullets);
        var second = scene.Sphere("second", new Vector3(0.2f, 0f, 0f), 0.3f, layer: PlayerBullets);
        var atFirst = PhysicsScene.Record(first);
        foreach (var bullet in new[] { first, second })
        {
            PhysicsScene.Body(bullet, gravity: false).Velocity = new Vector3(10f, 0f, 0f);
        }

        scene.Step(50);

        Assert.Empty(atShip.Contacts);
        Assert.DoesNotContain(atFirst.Contacts, c => c.Other == "second");
        Assert.Equal(new Vector3(10f, 0f, 0f), first.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(new Vector3(10f, 0f, 0f), second.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(2, atEnemy.Count("TriggerEnter"));
    }

    /// <summary>
    /// A 0.25 m dynamic sphere at 10 m/s, no gravity, passes through a 2 m box 3 m ahead, which the game
    /// moves sideways each step: a trigger sphere through a solid kinematic box, or a sphere with
    /// continuous detection through a trigger box; the box is then taken away.
    /// </summary>
    [Theory]
    [InlineData(true, false, CollisionDetectionMode.Discrete)]
    [InlineData(false, true, CollisionDetectionMode.Continuous)]
    [InlineData(true, false, CollisionDetectionMode.Continuous)]
    public void A_dynamic_body_passing_a_moving_kinematic_box_enters_and_exits_its_trigger_once(bool sphereIsTrigger, bool boxIsTrigger, CollisionDetectionMode detection)
    {
        var scene = new PhysicsScene();
        var box = scene.Box("box", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: boxIsTrigger);
        PhysicsScene.Body(box, kinematic: true);
        var sphere = scene.Sphere("sphere", new Vector3(-3f, 0f, 0f), 0.25f, trigger: sphereIsTrigger);
        var body = PhysicsScene.Body(sphere, gravity: false);
        body.CollisionDetection = detection;
        body.Velocity = new Vector3(10f, 0f, 0f);
        var atBox = PhysicsScene.Record(box);
        var atSphere = PhysicsScene.Record(sphere);

        for (int k = 1; k <= 60; k++)
        {
            box.Transform.Position = new Vector3(0f, 0.01f * k, 0f);
            scene.Step();
        }

        Assert.True(sphere.Transform.Position.X > 8f, $"the sphere at {sphere.Transform.Position} should have passed through");
        foreach (var recorder in new[] { atBox, atSphere })
        {
            Assert.Equal(1, recorder.Count("TriggerEnter"));
            Assert.Equal(1, recorder.Count("TriggerExit"));
            Assert.Equal(0, recorder.Count("CollisionEnter"));
        }
        Assert.InRange(atBox.Of("TriggerEnter").Single().OtherPosition.X, -1.45f, -1.05f);
    }
    /// <summary>
    /// A 1 m trigger box that carries nothing solid stands still for 6 s (long enough for the solver to let a
    /// still body sleep), then the game moves it 0.2 m and turns it 1 degree per frame towards a solid 1 m
    /// sphere 5 m away: the 20th move brings it 6 cm into the sphere (the 19th leaves a 13 cm gap), and a
    /// kinematic one reports the velocities that carried it.
    /// </summary>
    [Theory]
    [InlineData(false)] // the hidden body of an object moved by its transform
    [InlineData(true)] // a kinematic rigid body
    public void A_still_follower_of_triggers_alone_meets_what_it_is_moved_onto_after_a_long_rest(bool kinematicBody)
    {
        var scene = new PhysicsScene();
        var mover = scene.Box("mover", new Vector3(0f, 0f, 0.5f), trigger: true);
        scene.Sphere("rock", new Vector3(5f, 0f, 0f));
        var body = kinematicBody ? PhysicsScene.Body(mover, kinematic: true) : null;
        var atMover = PhysicsScene.Record(mover);
        scene.Step();
        mover.Transform.Position = Vector3.Zero;
        scene.Step(300);
        Assert.Equal(0, atMover.Count("TriggerEnter"));

        int enteredAt = 0;
        for (int k = 1; k <= 20 && enteredAt == 0; k++)
        {
            mover.Transform.Position = new Vector3(0.2f * k, 0f, 0f);
            mover.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * MathF.PI / 180f);
            scene.Step();
            if (atMover.Count("TriggerEnter") > 0)
            {
                enteredAt = k;
            }
            if (body is not null)
            {
                Assert.Equal(10f, body.Velocity.X, 3);
                Assert.Equal(MathF.PI / 180f / GameClock.FixedDeltaTime, body.AngularVelocity.Y, 3);
            }
        }
        Assert.Equal(20, enteredAt);
    }
}
