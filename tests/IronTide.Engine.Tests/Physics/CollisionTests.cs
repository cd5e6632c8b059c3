using System.Numerics;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void A_falling_ball_reports_enter_stay_and_exit_with_normals_towards_each_receiver()
    {
        var scene = new PhysicsScene();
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
        Assert.True(atBall.Count("CollisionStay") > 20);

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
        body.Velocity = Vector3.Normalize(new Vector3(20f, 0f, 40f)) * speed;
        var atBall = PhysicsScene.Record(ball);
        var atWall = PhysicsScene.Record(wall);

        scene.Step(300);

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
            bear.Transform.Position = new Vector3(-2f + 0.1f * k, 0f, 0f);
            scene.Step();
        }
        // The centres are 0.55 m apart now: the 1 m boxes have touched since the bear passed -0.45.
        Assert.Equal(1, atBear.Count("CollisionEnter"));
        Assert.Equal(1, atApe.Count("CollisionEnter"));
        Assert.Equal(4, atBear.Count("CollisionStay"));
        Assert.Equal(-0.4f, atApe.Of("CollisionEnter").Single().OtherPosition.X, 4);
        var contact = atBear.Of("CollisionEnter").Single().Points.Single();
        Assert.True(contact.Normal.X < -0.99f, $"bear's normal {contact.Normal} should point back at the bear");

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
            pusher.Transform.Position = new Vector3(-2f + 0.05f * k, 0.5f, 0f);
            scene.Step();
        }

        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), pusher.Transform.Position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), pusher.GetComponent<Rigidbody>()!.Position);
        Assert.True(crate.Transform.Position.X > 1.3f, $"crate at {crate.Transform.Position} should have been pushed ahead");
    }
}
