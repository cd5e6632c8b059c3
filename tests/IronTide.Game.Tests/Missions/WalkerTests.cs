/*
 * Plays a path-following walker frame by frame in a game test host and checks which waypoint it
 * heads for, where it stands and whether it is still going. Each test gets a fresh host with the
 * waypoints built as children of one path object, then adds its own walker and sets its fields
 * before the first step. The tests then step the host and read the walker's public state, most of
 * them through a helper that records each change of target. Expected times follow from 5 m between
 * waypoints at 10 m/s, half a second a leg.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Missions.Walkers;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Missions;

/// <summary>A walker on a straight path of three waypoints 5 m apart along X, walking 10 m/s, arriving within 0.2 m.</summary>
public sealed class WalkerTests : IDisposable
{
    private static readonly Vector3[] Points = [Vector3.Zero, new(5f, 0f, 0f), new(10f, 0f, 0f)];

    private readonly GameTestHost _game = new();
    private readonly GameObject _path;

    public WalkerTests()
    {
        _game.Play(11);
        _path = _game.World.CreateObject("Path");
        for (int i = 0; i < Points.Length; i++)
        {
            _game.World.CreateObject($"Waypoint{i}", _path.Transform).Transform.Position = Points[i];
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sets the fields straight after adding the component and before any step, so the walker first
    /// runs with them in place. The waypoint array is given only a length here, its entries being
    /// null; the positions come from the children of the path.
    /// </summary>
    private MyWayPoint Walker(Vector3 at, bool reverse = false, bool rand = false, int picks = 3)
    {
        var go = _game.World.CreateObject("Civilian");
        go.Transform.Position = at;
        var walker = go.AddComponent<MyWayPoint>();
        walker.path = _path;
        walker.waypoints = new GameObject[picks];
        walker.minDistance = 0.2f;
        walker.speed = 10f;
        walker.reverse = reverse;
        walker.rand = rand;
        return walker;
    }

    /// <summary>The targets the walker takes up, in order, over <paramref name="seconds"/> of play.</summary>
    private List<int> Targets(MyWayPoint walker, float seconds)
    {
        // Compares the target number after each step with the one before, at 60 steps to the
        // second, so 3 s is 180 steps. A random draw that repeats the current target leaves no
        // entry, and the target held at the start is not listed.
        var seen = new List<int>();
        int last = walker.num;
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            _game.Step();
            if (walker.num != last)
            {
                last = walker.num;
                seen.Add(last);
            }
        }
        return seen;
    }

    [Fact]
    public void A_forward_walk_visits_each_waypoint_once_and_stops_at_the_last()
    {
        var walker = Walker(Points[0]);

        var targets = Targets(walker, 3f);

        // Standing on waypoint 0 counts as arrival, so 1 comes first. At the last waypoint the
        // number returns to 0 in the same walk that clears the going flag, which is why the list
        // ends in 0 with no further leg.
        Assert.Equal([1, 2, 0], targets);
        Assert.False(walker.go);
        Assert.True(Vector3.Distance(Points[2], walker.Transform.Position) <= 0.2f);
        Assert.Equal(1, _game.Log.Count("outside"));
    }

    [Fact]
    public void A_stopped_walker_set_going_again_heads_for_the_first_waypoint()
    {
        var walker = Walker(Points[0]);
        Targets(walker, 3f);

        walker.go = true;
        Targets(walker, 0.5f);

        // Half a second at 10 m/s covers about 5 m of the 10 m back, which puts X near 5, below
        // the bound of 6, and leaves target 0 still ahead.
        Assert.True(walker.Transform.Position.X < Points[2].X - 4f);
        Assert.Equal(0, walker.num);
    }

    [Fact]
    public void A_reverse_walk_runs_backwards_and_wraps_without_end()
    {
        var walker = Walker(Points[2], reverse: true);

        var targets = Targets(walker, 6f);

        // A full lap is 5 + 5 + 10 = 20 m, or 2 s, so 6 s gives more than the six changes
        // compared.
        Assert.Equal([1, 0, 2, 1, 0, 2], targets.Take(6));
        Assert.True(walker.go);
    }

    [Fact]
    public void Reversing_mid_path_turns_back_after_the_current_target_and_wraps_from_the_first()
    {
        var walker = Walker(Points[0]);
        // A quarter of a second is about 2.5 m, halfway to waypoint 1, so the reversal comes in
        // the middle of a leg.
        Targets(walker, 0.25f);
        Assert.Equal(1, walker.num);

        walker.reverse = true;
        var targets = Targets(walker, 2.5f);

        Assert.Equal([0, 2], targets.Take(2));
    }

    [Fact]
    public void A_target_within_reach_counts_as_reached_without_a_step()
    {
        var start = new Vector3(0.1f, 0f, 0f);
        var walker = Walker(start);

        _game.Step();

        Assert.Equal(1, walker.num);
        Assert.Equal(start, walker.Transform.Position);
    }

    [Fact]
    public void Without_game_time_the_walker_turns_but_stays_put()
    {
        var start = new Vector3(0f, 0f, -5f);
        var walker = Walker(start);
        _game.World.Time.TimeScale = 0f;

        _game.Step(5);

        Assert.Equal(start, walker.Transform.Position);
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void Not_going_it_neither_turns_nor_moves()
    {
        var start = new Vector3(0f, 0f, -5f);
        var walker = Walker(start);
        walker.go = false;

        _game.Step(30);

        Assert.Equal(start, walker.Transform.Position);
        Assert.Equal(Vector3.UnitZ, walker.Transform.Forward);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void A_wanderer_draws_its_targets_from_the_length_of_its_waypoint_list(int picks)
    {
        var walker = Walker(Points[0], rand: true, picks: picks);

        var targets = Targets(walker, 20f);

        Assert.True(walker.go);
        // The path has three waypoints, yet a list of length 2 must yield only targets 0 and 1.
        // The 20 s of play allow enough draws for each index to turn up.
        Assert.Equal(Enumerable.Range(0, picks), targets.Distinct().Order());
    }
}
