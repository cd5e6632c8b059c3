/*
 * Checks that touching bodies report one enter, then stays, then one exit, to both objects, with
 * normals that point towards the object receiving the report. Each test builds its own
 * PhysicsScene, adds boxes and spheres, gives some of them bodies, and attaches a recorder with
 * Record before stepping. It then moves things by velocity, transform or MovePosition and counts
 * the recorded messages by kind. The figures below use a step of 0.02 s, at which 120 m/s is 2.4
 * m.
 */
using System.Numerics;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void A_falling_ball_reports_enter_stay_and_exit_with_normals_towards_each_receiver()
    {
        var scene = new PhysicsScene();
        // The top of the ground lies at y = 0, so the ball of radius 0.5 starts half a metre above
        // it and should rest with its centre at 0.5.
        var ground = scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var ball = scene.Sphere("ball", new Vector3(0f, 1f, 0f), 0.5f);
        PhysicsScene.Body(ball, mass: 2f);
        var atGround = PhysicsScene.Record(ground);
        var atBall = PhysicsScene.Record(ball);

        scene.Step(60);

        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        var enter = Assert.Single(atBall.Of("CollisionEnter"));
        Assert.Equal("ground", enter.Other);
        Assert.NotEmpty(enter.Points);
        foreach (var p in enter.Points)
        {
            Assert.True(p.Normal.Y > 0.99f, $"ball's normal {p.Normal} should point up, towards the ball");
            Assert.InRange(p.Point.Y, -0.1f, 0.1f);
        }
        var groundEnter = Assert.Single(atGround.Of("CollisionEnter"));
        Assert.Equal("ball", groundEnter.Other);
        Assert.All(groundEnter.Points, p => Assert.True(p.Normal.Y < -0.99f));
        // Only a lower bound, because part of the 60 steps goes on the fall.
        Assert.True(atBall.Count("CollisionStay") > 20);

        // Setting the transform lifts the ball clear at once, and two steps are too few for it to
        // land again and add a second enter.
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        scene.Step(2);

        Assert.Equal(1, atBall.Count("CollisionExit"));
        Assert.Equal(1, atGround.Count("CollisionExit"));
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(100f)]
    public void A_ball_striking_a_wall_at_an_angle_and_sliding_off_reports_one_enter_and_one_exit(float speed)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", Vector3.Zero, new Vector3(6f, 6f, 6f));
        var ball = scene.Sphere("ball", new Vector3(-20f, 0f, -40f), 0.5f);
        var body = PhysicsScene.Body(ball, gravity: false);
        // Aimed at the wall's centre, the ball meets the face at z = -3 with its own centre near x
        // = -1.75, then has to slide towards +X to leave it.
        body.Velocity = Vector3.Normalize(new Vector3(20f, 0f, 40f)) * speed;
        var atBall = PhysicsScene.Record(ball);
        var atWall = PhysicsScene.Record(wall);

        // At 10 m/s the ball needs about 204 steps to reach the wall and, without friction, some
        // 59 more to pass x = 3.5, so 300 leaves little to spare. At 100 m/s it moves 2 m a step,
        // less than the wall's thickness of 6.
        scene.Step(300);

        // Past 3.5 the ball has cleared the side face at 3 by its radius. Without this check, a
        // ball that never slid off could not be told from a missing exit.
        Assert.True(ball.Transform.Position.X > 3.5f, $"the ball at {ball.Transform.Position} should have slid along the wall and off it");
        Assert.Equal("wall", Assert.Single(atBall.Of("CollisionEnter")).Other);
        Assert.Single(atWall.Of("CollisionEnter"));
        Assert.Equal(1, atBall.Count("CollisionExit"));
    }

    [Fact]
    public void Two_kinematic_bodies_moved_into_each_other_report_a_collision()
    {
        var scene = new PhysicsScene();
        var bear = scene.Box("bear", new Vector3(-2f, 0f, 0f));
        var ape = scene.Box("ape", new Vector3(0.55f, 0f, 0f));
        PhysicsScene.Body(bear, kinematic: true);
        PhysicsScene.Body(ape, kinematic: true);
        var atBear = PhysicsScene.Record(bear);
        var atApe = PhysicsScene.Record(ape);

        for (int k = 1; k <= 20; k++)
        {
            // The bear moves 0.1 m a step: at k = 15 the centres are 1.05 m apart, at k = 16 they
            // are 0.95 m apart and the boxes touch.
            bear.Transform.Position = new Vector3(-2f + 0.1f * k, 0f, 0f);
            scene.Step();
        }
        // The centres are 0.55 m apart now: the 1 m boxes have touched since the bear passed -0.45.
        Assert.Equal(1, atBear.Count("CollisionEnter"));
        Assert.Equal(1, atApe.Count("CollisionEnter"));
        // Enter comes at k = 16, which leaves one stay for each of k = 17 to 20.
        Assert.Equal(4, atBear.Count("CollisionStay"));
        // The position noted at the enter is the bear's at k = 16, -2 + 1.6 = -0.4, so the report
        // came in the very step of the first touch.
        Assert.Equal(-0.4f, atApe.Of("CollisionEnter").Single().OtherPosition.X, 4);
        var contact = atBear.Of("CollisionEnter").Single().Points.Single();
        Assert.True(contact.Normal.X < -0.99f, $"bear's normal {contact.Normal} should point back at the bear");

        // One step after the boxes part must be enough for the exit.
        bear.Transform.Position = new Vector3(-5f, 0f, 0f);
        scene.Step();

        Assert.Equal(1, atBear.Count("CollisionExit"));
        Assert.Equal(1, atApe.Count("CollisionExit"));
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var pusher = scene.Box("pusher", new Vector3(-2f, 0.5f, 0f));
        PhysicsScene.Body(pusher, kinematic: true);
        var crate = scene.Box("crate", new Vector3(0f, 0.5f, 0f));
        PhysicsScene.Body(crate, mass: 1f);
        // Long enough for the resting crate to fall asleep in the solver.
        scene.Step(200);

        for (int k = 1; k <= 50; k++)
        {
            // The pusher reaches the crate at x = -1, when k = 20, and pushes for the other 30
            // steps. The crate must wake for this, having come to rest before.
            pusher.Transform.Position = new Vector3(-2f + 0.05f * k, 0.5f, 0f);
            scene.Step();
        }

        // Exact equality: the crate's resistance must not shift a kinematic body, and the
        // transform and the body must agree.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), pusher.Transform.Position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), pusher.GetComponent<Rigidbody>()!.Position);
        // The pusher's front face ends at x = 1, so a crate just touching it would be centred at
        // 1.5; 1.3 allows for some overlap.
        Assert.True(crate.Transform.Position.X > 1.3f, $"crate at {crate.Transform.Position} should have been pushed ahead");
    }

    /// <summary>
    /// A homing missile (dynamic, no gravity) flies at 10 m/s into a 2 m ship that the game moves sideways
    /// each step: by its transform with a kinematic rigid body, by <see cref="Rigidbody.MovePosition"/>, or by
    /// its transform with no rigid body at all (its hidden body turns kinematic). The ship is then taken away.
    /// </summary>
    [Theory]
    [InlineData("kinematic, transform")]
    [InlineData("kinematic, move position")]
    [InlineData("no rigid body, transform")]
    public void A_dynamic_body_striking_a_moving_kinematic_one_reports_enter_stay_and_exit_on_both(string how)
    {
        var scene = new PhysicsScene();
        var ship = scene.Box("ship", Vector3.Zero, new Vector3(2f, 2f, 2f));
        // Stays null in the case with no rigid body. The only branch that uses it is the "move
        // position" one, whose name also starts with "kinematic", so the null-forgiving use there
        // holds.
        var shipBody = how.StartsWith("kinematic", StringComparison.Ordinal) ? PhysicsScene.Body(ship, kinematic: true) : null;
        var missile = scene.Sphere("missile", new Vector3(-3f, 0f, 0f), 0.25f);
        PhysicsScene.Body(missile, gravity: false).Velocity = new Vector3(10f, 0f, 0f);
        var atShip = PhysicsScene.Record(ship);
        var atMissile = PhysicsScene.Record(missile);

        for (int k = 1; k <= 30; k++)
        {
            // The ship rises 0.3 m in all, less than its half height of 1 m, so the missile at y =
            // 0 keeps facing the same side.
            var onPath = new Vector3(0f, 0.01f * k, 0f);
            if (how.EndsWith("move position", StringComparison.Ordinal))
            {
                shipBody!.MovePosition(onPath);
            }
            else
            {
                ship.Transform.Position = onPath;
            }
            scene.Step();
        }

        // The side of the ship is at x = -1 and the missile's radius is 0.25, so it should stop
        // near -1.25. It gets there in about 9 of the 30 steps, which leaves enough for the stays
        // counted below.
        Assert.True(missile.Transform.Position.X < -1.1f, $"the missile at {missile.Transform.Position} should have been stopped by the ship");
        var enter = Assert.Single(atMissile.Of("CollisionEnter"));
        Assert.Equal("ship", enter.Other);
        Assert.NotEmpty(enter.Points);
        foreach (var p in enter.Points)
        {
            Assert.True(p.Normal.X < -0.99f, $"missile's normal {p.Normal} should point back at the missile");
            Assert.InRange(p.Point.X, -1.2f, -0.9f);
        }
        var shipEnter = Assert.Single(atShip.Of("CollisionEnter"));
        Assert.Equal("missile", shipEnter.Other);
        Assert.All(shipEnter.Points, p => Assert.True(p.Normal.X > 0.99f, $"ship's normal {p.Normal} should point back at the ship"));
        Assert.True(atMissile.Count("CollisionStay") > 10);
        // Both sides must hear of the contact equally often, whichever way the ship is moved.
        Assert.Equal(atMissile.Count("CollisionStay"), atShip.Count("CollisionStay"));
        Assert.Equal(0, atMissile.Count("CollisionExit"));

        // Taken away by its transform in all three cases, even the one that used MovePosition
        // until now.
        ship.Transform.Position = new Vector3(0f, 50f, 0f);
        scene.Step(2);

        Assert.Equal(1, atMissile.Count("CollisionExit"));
        Assert.Equal(1, atShip.Count("CollisionExit"));
    }

    /// <summary>
    /// A 0.25 m ball thrown down onto a 1 m floor, slow enough for plain detection or far faster than it
    /// can catch (120 m/s is 2.4 m per step), with continuous detection: it stops on the floor and reports
    /// one enter at the floor's top, then stays, exactly as a ball with plain detection does.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 3.3f)]
    [InlineData(8f, 3.3f)]
    [InlineData(30f, 1f)]
    [InlineData(120f, 3.3f)]
    [InlineData(400f, 10f)]
    public void A_continuous_body_stopped_by_a_floor_reports_one_enter_and_stays(float speed, float height)
    {
        var scene = new PhysicsScene();
        var floor = scene.Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = scene.Sphere("ball", new Vector3(0f, height, 0f), 0.25f);
        var body = PhysicsScene.Body(ball);
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        // At 120 m/s from 3.3 m, unchecked steps would put the centre at 0.9 and then at -1.5,
        // wholly below the floor's underside at -1. No single position would overlap the floor, so
        // the continuous mode has to find the hit between them.
        body.Velocity = new Vector3(0f, -speed, 0f);
        var atBall = PhysicsScene.Record(ball);
        var atFloor = PhysicsScene.Record(floor);

        scene.Step(100);

        // The ball rests at its radius, 0.25, above the floor's top at y = 0.
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        var enter = Assert.Single(atBall.Of("CollisionEnter"));
        Assert.Equal("floor", enter.Other);
        Assert.NotEmpty(enter.Points);
        foreach (var p in enter.Points)
        {
            Assert.True(p.Normal.Y > 0.99f, $"ball's normal {p.Normal} should point up, towards the ball");
            Assert.InRange(p.Point.Y, -0.1f, 0.1f);
        }
        Assert.Single(atFloor.Of("CollisionEnter"));
        // Being stopped on the way must not break the contact: an exit here would mean that the
        // ball was reported as leaving the floor and perhaps entering it again.
        Assert.Equal(0, atBall.Count("CollisionExit"));
        Assert.Equal(0, atFloor.Count("CollisionExit"));
        // The last message being a stay shows that the contact was taken up after the enter and
        // not dropped.
        Assert.Equal("CollisionStay", atBall.Contacts[^1].Kind);
    }
}
