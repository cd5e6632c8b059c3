/*
 * Checks the curve a SplinePath builds, whether its waypoints are child objects or local points
 * given to SetPoints. The tests compare positions, waypoint distances and length with values
 * worked out from the waypoints themselves. Two of them read the path, change it and read it
 * again, so a result kept from before the change would fail.
 */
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
            // The path object is shifted but not turned, so a world point is the local one plus
            // the object's position.
            var world = local[i] + new Vector3(5, 0, 5);
            Assert.Equal(world, path.GetWaypoint(i));
            Assert.True(Vector3.Distance(world, path.GetPointAtDistance(path.GetWaypointDistance(i))) < 1e-4f);
            if (i > 0)
            {
                chords += Vector3.Distance(local[i - 1], local[i]);
                Assert.True(path.GetWaypointDistance(i) > path.GetWaypointDistance(i - 1));
            }
        }
        // A closed curve also runs from the last waypoint back to the first, here about 20 units
        // on top of chords of about 36.
        if (closed)
        {
            chords += Vector3.Distance(local[^1], local[0]);
        }

        // A smooth curve through the points is longer than the straight chords, but not by much.
        Assert.InRange(path.Length, chords, chords * 1.15f);
        // A distance past the end is held at the end and doesn't wrap: the closed path gives
        // waypoint 0, not a point 5 units into another lap.
        Assert.Equal(closed ? path.GetWaypoint(0) : path.GetWaypoint(3), path.GetPointAtDistance(path.Length + 5f));
    }

    [Fact]
    public void Moving_a_child_waypoint_reshapes_the_curve()
    {
        var path = _world.CreateObject("path").AddComponent<SplinePath>();
        var a = _world.CreateObject("a", path.Transform).Transform;
        var b = _world.CreateObject("b", path.Transform).Transform;
        b.Position = new Vector3(0, 0, 10);
        // This read has to come before the move: it makes the path work out its curve once, so a
        // stale length would show as 10 below.
        Assert.Equal(10f, path.Length, 1e-3f);

        b.Position = new Vector3(0, 0, 30);

        Assert.Equal(30f, path.Length, 1e-3f);
        Assert.Equal(new Vector3(0, 0, 15), path.GetPointAtDistance(15f));
        Assert.Equal(Vector3.UnitZ, path.GetTangentAtDistance(15f));
        Assert.Equal(a.Position, path.GetPointAtDistance(0f));
    }

    [Theory]
    [InlineData("the path")]
    [InlineData("its parent")]
    [InlineData("its parent, turned")]
    [InlineData("closed")]
    public void A_path_of_local_points_follows_its_object_however_it_moved(string moved)
    {
        var parent = _world.CreateObject("level").Transform;
        var path = _world.CreateObject("path", parent).AddComponent<SplinePath>();
        Vector3[] local = [new(0, 0, 0), new(10, 0, 2), new(14, 3, 12)];
        path.SetPoints(local);
        // Length and a waypoint are read before the change for the same reason.
        float length = path.Length;
        Assert.Equal(path.Transform.TransformPoint(local[2]), path.GetWaypoint(2));

        switch (moved)
        {
            case "the path":
                path.Transform.Position = new Vector3(3, 1, -4);
                break;
            case "its parent":
                parent.Position = new Vector3(-6, 0, 2);
                break;
            case "its parent, turned":
                parent.Rotation = MathUtil.FromEuler(0f, 90f, 0f);
                break;
            case "closed":
                path.Closed = true;
                break;
        }

        // The expected point comes from the transform as it is after the change, so it covers a
        // moved parent as well as a moved path.
        Assert.Equal(path.Transform.TransformPoint(local[2]), path.GetWaypoint(2));
        Assert.Equal(path.Transform.TransformPoint(local[1]), path.GetPointAtDistance(path.GetWaypointDistance(1)), new Vector3Comparer(1e-4f));
        // Shifting or turning keeps the length. Closing adds a stretch whose chord is the root of
        // 14² + 3² + 12², about 18.7, hence more than 10.
        Assert.True(moved == "closed" ? path.Length > length + 10f : MathF.Abs(path.Length - length) < 1e-3f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that count as equal must have equal hashes; with a tolerance, one constant for
        /// all keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
