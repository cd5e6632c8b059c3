using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

/// <summary>A solid pair that ended is taken up by the next new pair: its views must then tell of that pair only.</summary>
public sealed class CollisionReuseTests
{
    /// <summary>Keeps what each enter said, and the view it came in.</summary>
    private sealed class EnterLog : Component
    {
        public List<(string Other, Collision View, Vector3 Normal, int Points)> Enters { get; } = new();

        protected override void OnCollisionEnter(Collision collision) =>
            Enters.Add((collision.GameObject.Name, collision, collision.ContactCount > 0 ? collision.GetContact(0).Normal : Vector3.Zero, collision.ContactCount));
    }

    [Fact]
    public void A_ball_that_lands_on_a_second_box_after_the_first_went_hears_of_the_second_box_and_its_own_contacts()
    {
        var scene = new PhysicsScene();
        var ball = scene.Sphere("ball", new Vector3(0f, 1.5f, 0f));
        PhysicsScene.Body(ball);
        var log = ball.AddComponent<EnterLog>();
        var first = scene.Box("first", Vector3.Zero, new Vector3(4f, 1f, 4f));
        scene.Box("second", new Vector3(0f, -4f, 0f), new Vector3(4f, 1f, 4f));
        scene.Step(60);
        Assert.Equal("first", Assert.Single(log.Enters).Other);

        scene.World.Destroy(first);
        scene.Step(120);

        Assert.Equal(2, log.Enters.Count);
        var (other, view, normal, points) = log.Enters[1];
        // The ended pair's view came back for the new pair (the case this guards), naming the new box.
        Assert.Same(log.Enters[0].View, view);
        Assert.Equal("second", other);
        Assert.InRange(points, 1, 4);
        Assert.True(normal.Y > 0.9f, $"the contact normal should point up at the ball, was {normal}");
        Assert.Equal("second", view.GameObject.Name);
    }
}
