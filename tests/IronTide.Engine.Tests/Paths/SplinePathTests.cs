using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;

namespace IronTide.Engine.Tests.Paths;

public sealed class SplinePathTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_curve_passes_through_every_waypoint_at_its_distance(bool closed)
    {
        var path = _world.CreateObject("path").AddComponent<SplinePath>();
        path.Transform.Position = new Vector3(5, 0, 5);
        Vector3[] local = [new(0, 0, 0), new(10, 0, 2), new(14, 3, 12), new(2, 0, 20)];
        path.SetPoints(local);
        path.Closed = closed;

        float chords = 0f;
        for (int i = 0; i < local.Length; i++)
        {
            var world = local[i] + new Vector3(5, 0, 5);
            Assert.Equal(world, path.GetWaypoint(i));
            Assert.True(Vector3.Distance(world, path.GetPointAtDistance(path.GetWaypointDistance(i))) < 1e-4f);
            if (i > 0)
            {
                chords += Vector3.Distance(local[i - 1], local[i]);
                Assert.True(path.GetWaypointDistance(i) > path.GetWaypointDistance(i - 1));
            }
        }
        if (closed)
        {
            chords += Vector3.Distance(local[^1], local[0]);
        }

        // A smooth curve through the points is longer than the straight chords, but not by much.
        Assert.InRange(path.Length, chords, chords * 1.15f);
        Assert.Equal(closed ? path.GetWaypoint(0) : path.GetWaypoint(3), path.GetPointAtDistance(path.Length + 5f));
    }

    [Fact]
    public void Moving_a_child_waypoint_reshapes_the_curve()
    {
        var path = _world.CreateObject("path").AddComponent<SplinePath>();
        var a = _world.CreateObject("a", path.Transform).Transform;
        var b = _world.CreateObject("b", path.Transform).Transform;
        b.Position = new Vector3(0, 0, 10);
        Assert.Equal(10f, path.Length, 1e-3f);

        b.Position = new Vector3(0, 0, 30);

        Assert.Equal(30f, path.Length, 1e-3f);
        Assert.Equal(new Vector3(0, 0, 15), path.GetPointAtDistance(15f));
        Assert.Equal(Vector3.UnitZ, path.GetTangentAtDistance(15f));
        Assert.Equal(a.Position, path.GetPointAtDistance(0f));
    }
}
