/*
 * Checks how a SplineFollower moves along a SplinePath: which waypoint index it shows after each
 * frame, which events it raises, and where it stands when stopped, paused or given another path.
 * Path and Follower build their objects in one shared world, Run steps that world and reads the
 * index after each frame, and Changes shortens the readings to an order that can be compared.
 * Expected distances are speed times delta times frames, which works because the stretches
 * measured that way are straight.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;

namespace IronTide.Engine.Tests.Paths;

public sealed class SplineFollowerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so objects and the time scale
    /// don't carry over from one case to the next.
    /// </summary>
    private readonly World _world = new() { RethrowComponentErrors = true };

    private SplinePath Path(params Vector3[] waypoints)
    {
        var path = _world.CreateObject("path").AddComponent<SplinePath>();
        for (int i = 0; i < waypoints.Length; i++)
        {
            // Waypoints are child objects of the path, made in array order, which is the order the
            // tests expect them to be visited in.
            _world.CreateObject($"wp{i}", path.Transform).Transform.Position = waypoints[i];
        }
        return path;
    }

    /// <summary>
    /// AlongX(4, 10f) gives x = 0, 10, 20, 30. On such a line the distance travelled equals X, so
    /// positions can be checked directly.
    /// </summary>
    private static Vector3[] AlongX(int count, float spacing) =>
        Enumerable.Range(0, count).Select(i => new Vector3(i * spacing, 0, 0)).ToArray();

    private SplineFollower Follower(SplinePath path, float speed, List<int>? events = null)
    {
        var follower = _world.CreateObject("boat").AddComponent<SplineFollower>();
        follower.Path = path;
        follower.Speed = speed;
        if (events is not null)
        {
            // Subscribed before any frame runs, so the event for waypoint 0 is recorded too.
            follower.WaypointReached += (_, i) => events.Add(i);
        }
        return follower;
    }

    /// <summary>Steps frames and returns the index read after each one.</summary>
    private List<int> Run(SplineFollower follower, int frames, float delta = 0.1f)
    {
        var seen = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(delta);
            seen.Add(follower.CurrentWaypointIndex);
        }
        return seen;
    }

    /// <summary>
    /// Drops repeats of neighbours only: 0, 0, 1, 1, 0 becomes 0, 1, 0. A waypoint visited again on
    /// a later lap stays in the list, which Distinct would lose.
    /// </summary>
    private static List<int> Changes(IEnumerable<int> indices)
    {
        var list = new List<int>();
        foreach (int i in indices)
        {
            // The count test must come first, as list[^1] throws on an empty list.
            if (list.Count == 0 || list[^1] != i)
            {
                list.Add(i);
            }
        }
        return list;
    }

    [Fact]
    public void The_index_is_the_waypoint_reached_last_and_the_run_ends_at_the_last_one()
    {
        var events = new List<int>();
        var follower = Follower(Path(AlongX(4, 10f)), speed: 5f, events);
        int completed = 0;
        follower.PathCompleted += _ => completed++;

        var seen = Run(follower, 30);
        float halfway = follower.Transform.Position.X;
        // 70 frames would cover 35 units on a path of 30, so the spare frames would also reveal a
        // second PathCompleted or an overshoot.
        seen.AddRange(Run(follower, 40));

        // 0.5 units a frame: waypoint 1 (10 units on) comes at frame 20, waypoint 3 at frame 60.
        Assert.Equal(0, seen[18]);
        // seen[k] is read after frame k + 1, so 18 and 20 stand for 9.5 and 10.5 units. seen[19]
        // is left out, as summed float steps may land just short of 10.
        Assert.Equal(1, seen[20]);
        Assert.Equal(15f, halfway, 1e-3f);
        Assert.Equal(new[] { 0, 1, 2, 3 }, Changes(seen));
        Assert.Equal(new[] { 0, 1, 2, 3 }, events);
        Assert.Equal(1, completed);
        Assert.True(follower.HasFinished);
        Assert.False(follower.IsFollowing);
        Assert.Equal(new Vector3(30, 0, 0), follower.Transform.Position);
    }

    [Fact]
    public void A_follower_too_fast_for_its_waypoints_still_reports_each_index_in_order()
    {
        var events = new List<int>();
        var follower = Follower(Path(AlongX(10, 1f)), speed: 200f, events);

        // Four units a frame over waypoints one unit apart.
        var seen = Run(follower, 12, delta: 0.02f);

        // Travel alone would cover the 9 units in three frames, yet the index goes up by one a
        // frame: 0 after the first, 9 after the tenth. Two of the 12 frames are spare.
        Assert.Equal(Enumerable.Range(0, 10), seen.Take(10));
        Assert.Equal(Enumerable.Range(0, 10), events);
        Assert.True(follower.HasFinished);
        Assert.Equal(9f, follower.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Stop_leaves_the_follower_where_it_is_and_starting_again_resumes_from_there()
    {
        var follower = Follower(Path(AlongX(3, 10f)), speed: 5f);
        Run(follower, 8);
        follower.Stop();
        var stoppedAt = follower.Transform.Position;
        Run(follower, 10);

        Assert.Equal(stoppedAt, follower.Transform.Position);
        Assert.False(follower.IsFollowing);
        // 8 frames of 0.5 units make 4, and the 10 frames after Stop add nothing.
        Assert.Equal(4f, stoppedAt.X, 1e-3f);

        follower.StartFollowing();
        Run(follower, 2);
        Assert.Equal(5f, follower.Transform.Position.X, 1e-3f);
        Assert.Equal(0, follower.CurrentWaypointIndex);
    }

    [Fact]
    public void Time_scale_0_holds_the_follower()
    {
        var follower = Follower(Path(AlongX(3, 10f)), speed: 5f);
        Run(follower, 4);
        var at = follower.Transform.Position;
        _world.Time.TimeScale = 0f;
        Run(follower, 20);

        Assert.Equal(at, follower.Transform.Position);
        // A time scale of 0 isn't a stop: IsFollowing stays true, where Stop turns it false.
        Assert.True(follower.IsFollowing);
    }

    [Fact]
    public void A_new_path_is_reached_in_a_straight_line_first_and_then_followed()
    {
        var escape = Path(new Vector3(0, 0, 20), new Vector3(10, 0, 20), new Vector3(20, 0, 20));
        var follower = Follower(Path(AlongX(3, 10f)), speed: 2f);
        Run(follower, 5);
        var from = follower.Transform.Position;

        // The order a fleeing character uses: travel flag, new path, start, speed.
        follower.Stop();
        follower.TravelToStartOfNewPath = true;
        follower.SetPath(escape);
        follower.StartFollowing();
        follower.Speed = 4f;
        // -1 means that no waypoint of the new path has been reached yet. It holds before the
        // first frame and until the follower arrives at waypoint 0.
        Assert.Equal(-1, follower.CurrentWaypointIndex);

        var seen = Run(follower, 3);
        var start = new Vector3(0, 0, 20);
        // Three frames at 4 units a second make 1.2 units, so the speed set after StartFollowing
        // is the one in use.
        Assert.Equal(Vector3.Distance(from, start) - 1.2f, Vector3.Distance(follower.Transform.Position, start), 1e-3f);
        Assert.True(follower.IsTravellingToStart);
        Assert.Equal(new[] { -1, -1, -1 }, seen);
        // On the straight line between where it was and the start: the forward axis points at the start.
        Assert.True(Vector3.Dot(follower.Transform.Forward, Vector3.Normalize(start - from)) > 0.9999f);

        // About 18.8 units remain to the start and 20 along the path; 100 frames of 0.4 cover 40,
        // just enough for both.
        seen.AddRange(Run(follower, 100));
        Assert.Equal(new[] { -1, 0, 1, 2 }, Changes(seen));
        Assert.Equal(new Vector3(20, 0, 20), follower.Transform.Position);
    }

    [Fact]
    public void A_moving_follower_given_a_path_without_travel_jumps_to_its_start()
    {
        var next = Path(new Vector3(0, 0, 50), new Vector3(0, 0, 60));
        var follower = Follower(Path(AlongX(3, 10f)), speed: 5f);
        Run(follower, 5);

        // TravelToStartOfNewPath is not set here, so SetPath itself has to move the follower: the
        // position is checked with no frame in between.
        follower.SetPath(next);

        Assert.Equal(new Vector3(0, 0, 50), follower.Transform.Position);
        Assert.Equal(0, follower.CurrentWaypointIndex);
        Assert.True(follower.IsFollowing);
    }

    /// <summary>
    /// Each row gives the loop mode, whether the path is closed, and the waypoint order. Once on a
    /// closed path ends back at 0, because the closing stretch is part of the run.
    /// </summary>
    public static TheoryData<PathLoopMode, bool, int[]> Loops => new()
    {
        { PathLoopMode.Loop, false, [0, 1, 2, 0, 1, 2, 0] },
        { PathLoopMode.Loop, true, [0, 1, 2, 0, 1, 2, 0] },
        { PathLoopMode.PingPong, false, [0, 1, 2, 1, 0, 1, 2] },
        { PathLoopMode.Once, true, [0, 1, 2, 0] },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_modes_give_their_waypoint_order(PathLoopMode mode, bool closed, int[] expected)
    {
        var path = Path(new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10));
        path.Closed = closed;
        var events = new List<int>();
        var follower = Follower(path, speed: 10f, events);
        follower.LoopMode = mode;

        // 120 frames of 1 unit. The longest order, two closed laps, has chords of about 34 units a
        // lap, which leaves room for the extra length of the curve.
        var seen = Run(follower, 120);

        // The looping modes run on past the listed order, so only that many entries are compared.
        Assert.Equal(expected, Changes(seen).Take(expected.Length));
        Assert.Equal(expected, events.Take(expected.Length));
        Assert.Equal(mode != PathLoopMode.Once, follower.IsFollowing);
    }

    [Fact]
    public void Copies_of_a_boat_and_its_path_follow_their_own_path()
    {
        var template = _world.CreateTemplate("boat");
        var path = _world.CreateObject("path", template.Transform).AddComponent<SplinePath>();
        path.SetPoints([new Vector3(0, 0, 0), new Vector3(0, 0, 10)]);
        var hull = _world.CreateObject("hull", template.Transform).AddComponent<SplineFollower>();
        // This reference points inside the template; each copy must end up with its own path in
        // its place.
        hull.Path = path;
        hull.Speed = 5f;

        var a = _world.Instantiate(template, new Vector3(100, 0, 0), Quaternion.Identity);
        var b = _world.Instantiate(template, new Vector3(-100, 0, 0), Quaternion.Identity);
        for (int i = 0; i < 10; i++)
        {
            _world.Frame(0.1f);
        }

        // 10 frames of 0.5 units make 5 along Z from where each copy was placed. A hull still tied
        // to the template's path would not be at x = 100 or -100.
        Assert.True(Vector3.Distance(new Vector3(100, 0, 5), a.Transform.Find("hull")!.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(-100, 0, 5), b.Transform.Find("hull")!.Position) < 1e-4f);
    }
}
