/*
 * Brings jets down with bullets and rockets, follows their fall, and counts the missiles that
 * appear when they reach certain waypoints. Launch tests store the jets in the loader fields of
 * the level through Name before flying them, then drive the followers and compare the missiles in
 * the field with the jets' launch points. A launch is held by a latch until a later waypoint
 * re-arms it, so the order in which two jets are moved decides the expected totals. Kill totals
 * are read from GameConstants and must start at zero.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Enemies;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Enemies;

/// <summary>Enemy jet fighters: how hits bring them down, how they fall, and when they launch missiles.</summary>
public sealed class JetTests
{
    /// <summary>
    /// The 40 units between the two jets let a missile be matched to its jet by distance.
    /// </summary>
    private static readonly Vector3 Ahead = new(-10f, 30f, 60f);
    private static readonly Vector3 Beside = new(30f, 30f, 60f);

    /// <summary>The loader fields that name the jets of levels 1 to 8, by level (none for 2 and 3).</summary>
    private static readonly Dictionary<int, Action<LevelManager, GameObject>[]> Named = new()
    {
        [1] = [(lm, j) => lm.fighterJetLevel1 = j],
        [4] = [(lm, j) => lm.fighterJetLevel4 = j],
        [5] = [(lm, j) => lm.fighterJetLevel5 = j],
        [6] = [(lm, j) => lm.fighterJet1Level6 = j, (lm, j) => lm.fighterJet2Level6 = j],
        [7] = [(lm, j) => lm.fighterJet1Level7 = j, (lm, j) => lm.fighterJet2Level7 = j],
        [8] = [(lm, j) => lm.fighterJet1Level8 = j, (lm, j) => lm.fighterJet2Level8 = j],
    };

    /// <summary>
    /// The index starts at 0. A level with no entry, such as 2, throws, and so does index 1 in a
    /// level that has one jet.
    /// </summary>
    private static void Name(Battlefield field, int level, int which, Jet jet) => Named[level][which](field.Loader, jet.GameObject);

    /// <summary>Shots in order: "B" one bullet, "14B" fourteen, "R" a rocket.</summary>
    private static void Fire(Battlefield field, Jet jet, string shots)
    {
        foreach (var token in shots.Split(' '))
        {
            string tag = token.EndsWith('R') ? jetScript.RocketTag : jetScript.BulletTag;
            int count = token.Length > 1 ? int.Parse(token[..^1]) : 1;
            field.Hits(jet.GameObject, tag, count);
        }
    }

    /// <summary>
    /// Compares with where the launch point is now, so it must be called before jet and missile
    /// have moved apart.
    /// </summary>
    private static void AtLaunchPoint(Jet jet, GameObject missile)
    {
        Assert.True(Vector3.Distance(jet.LaunchPoint.Position, missile.Transform.Position) < 1e-4f, $"launched at {missile.Transform.Position}");
        Assert.True(MathUtil.Angle(jet.LaunchPoint.Rotation, missile.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// A rocket that is the very first hit downs the jet at once; after a bullet it counts as one
    /// ordinary hit. "B R 12B" gives 1 + 1 + 12 = 14 and the jet flies on, "B R 13B" gives 15 and
    /// it falls. The hit effect shows for any rocket, even one that does not bring the jet down.
    /// </summary>
    [Theory]
    [InlineData("14B", false, false)]
    [InlineData("15B", true, false)]
    [InlineData("R", true, true)]
    [InlineData("B R", false, true)]
    [InlineData("B R 12B", false, true)]
    [InlineData("B R 13B", true, true)]
    [InlineData("14B R", true, true)]
    [InlineData("R 14B", true, true)]
    [InlineData("R R R", true, true)]
    [InlineData("15B R 20B", true, true)]
    public void Fifteen_hits_or_a_first_rocket_shoot_the_jet_down_and_it_is_counted_once(string shots, bool down, bool hitEffect)
    {
        using var field = new Battlefield(level: 2);
        var jet = field.BuildJet("Jet", Ahead);
        jet.Follower.Speed = 1f;
        // Started before the shots so that a stopped follower afterwards can be put down to the
        // hits.
        jet.Follower.StartFollowing();
        field.Step();

        Fire(field, jet, shots);

        Assert.Equal(down, jet.Script.isSinking);
        Assert.Equal(down ? 1 : 0, GameConstants.enemyDeadCount);
        Assert.Equal(down ? 1 : 0, field.ExplosionsPlayed);
        Assert.Equal(down, jet.Script.explosion.ActiveSelf);
        Assert.Equal(!down, jet.Follower.IsFollowing);
        Assert.Equal(hitEffect, jet.Script.rocketExplosion.ActiveSelf);
    }

    [Theory]
    [InlineData(jetScript.EnemyTag, "Untagged")]
    [InlineData(jetScript.EnemyTag, "Rocket")]
    [InlineData("enemyHeli", jetScript.RocketTag)]
    [InlineData("enemyHeli", jetScript.BulletTag)]
    public void Hits_by_other_objects_or_on_a_jet_not_tagged_Enemy_are_ignored(string jetTag, string shotTag)
    {
        using var field = new Battlefield(level: 2);
        var jet = field.BuildJet("Jet", Ahead, tag: jetTag);
        field.Step();

        // Sixteen is one more than the 15 hits that down a jet, and a single accepted rocket would
        // already do it.
        field.Hits(jet.GameObject, shotTag, 16);

        Assert.Equal(0, jet.Script.hitCount);
        Assert.False(jet.Script.isSinking);
        Assert.False(jet.Script.rocketExplosion.ActiveSelf);
        Assert.Equal(0, GameConstants.enemyDeadCount);
    }

    [Fact]
    public void A_downed_jet_falls_its_own_axis_at_5_a_second_logging_each_frame_and_is_removed_3_seconds_later()
    {
        using var field = new Battlefield(level: 2);
        var jet = field.BuildJet("Jet", Ahead);
        // A rotation about three axes separates the jet's own down direction from the world's.
        jet.GameObject.Transform.Rotation = MathUtil.FromEuler(-15f, 120f, 40f);
        field.Step();
        field.Hit(jet.GameObject, jetScript.RocketTag);
        float downAt = field.World.Time.Time;
        var down = -jet.GameObject.Transform.Up;
        // The first line is already in the log when the hit returns, so the loop compares counts
        // from frame to frame instead of starting at zero.
        Assert.Equal(1, field.Log.Count(jetScript.FallingLine));

        int frames = 0;
        while (jet.GameObject.Alive())
        {
            var before = jet.GameObject.Transform.Position;
            int lines = field.Log.Count(jetScript.FallingLine);
            field.Step();
            frames++;
            Assert.Equal(lines + 1, field.Log.Count(jetScript.FallingLine));
            // The distance per frame is 5 times the frame length. The checks cover the frame that
            // removes the jet too, because Alive is read only at the top of the loop.
            Assert.True(Vector3.Distance(before + down * (5f * Battlefield.FrameDelta), jet.GameObject.Transform.Position) < 1e-4f, $"frame {frames}");
            Assert.True(frames < 200, "the jet was never removed");
        }

        // Three seconds, plus up to one frame because removal is seen only after a full step.
        Assert.InRange(field.World.Time.Time - downAt, 3f - 1e-3f, 3f + Battlefield.FrameDelta + 1e-3f);
        Assert.All(field.Log.Capture.Where(l => l.Text == jetScript.FallingLine), l => Assert.Equal(LogLevel.Debug, l.Level));
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void In_the_levels_with_one_jet_each_arrival_at_waypoint_13_launches_one_missile_from_the_launch_point(int level)
    {
        using var field = new Battlefield(level);
        var jet = field.BuildJet("Jet", Ahead, waypoints: 20, mode: PathLoopMode.Loop);
        Name(field, level, 0, jet);

        field.Drive(jet.Follower, 12);
        Assert.Empty(field.Missiles);
        field.Drive(jet.Follower, 13);
        AtLaunchPoint(jet, Assert.Single(field.Missiles));
        // The jet stays at 13 for 20 more frames without a second missile: the launch belongs to
        // the arrival, not to each frame spent there.
        field.Step(20);
        Assert.Single(field.Missiles);

        // Round the loop (through 16) and back to 13.
        field.DriveThrough(jet.Follower, 13, 2);
        Assert.Equal(2, field.Missiles.Count);
    }

    /// <summary>
    /// With 16 waypoints the last is 15, so the jet turns back without re-arming and the second
    /// visit to 13 launches nothing. With 17 it touches 16 and the second visit launches again.
    /// </summary>
    [Theory]
    [InlineData(16, 1)]
    [InlineData(17, 2)]
    public void The_level_1_launch_is_re_armed_only_at_waypoint_16(int waypoints, int missiles)
    {
        using var field = new Battlefield(level: 1);
        // Out and back: the jet reaches 13 twice, with its last waypoint (15 or 16) between.
        var jet = field.BuildJet("Jet", Ahead, waypoints, PathLoopMode.PingPong);
        field.Loader.fighterJetLevel1 = jet.GameObject;

        field.DriveThrough(jet.Follower, 13, 2);

        Assert.Equal(missiles, field.Missiles.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    public void Levels_without_launch_rules_launch_nothing(int level)
    {
        using var field = new Battlefield(level);
        var jet = field.BuildJet("Jet", Ahead, waypoints: 20);
        // The jet is put in the named fields of all the levels that have launch rules, so an empty
        // field cannot be the reason that nothing is launched.
        foreach (var names in Named.Values)
        {
            foreach (var name in names)
            {
                name(field.Loader, jet.GameObject);
            }
        }

        // Waypoint 19 is the end of the path, so the jet has passed 7, 13 and 15, where launches
        // happen in other levels.
        field.Drive(jet.Follower, 19);

        Assert.Empty(field.Missiles);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_pass_of_the_first_jet_through_waypoint_7_launches_one_missile_from_each_jet(int level)
    {
        using var field = new Battlefield(level);
        var first = field.BuildJet("Jet1", Ahead);
        var second = field.BuildJet("Jet2", Beside);
        Name(field, level, 0, first);
        Name(field, level, 1, second);
        // Held at 0, the second jet passes no launch waypoint, so its missile must be caused by
        // the first jet.
        field.Drive(second.Follower, 0);

        field.Drive(first.Follower, 6);
        Assert.Empty(field.Missiles);
        field.Drive(first.Follower, 7);
        // Ten further frames at waypoint 7 would reveal a launch that repeats each frame.
        field.Step(10);

        var missiles = field.Missiles;
        Assert.Equal(2, missiles.Count);
        // The order of the missiles is not relied on; each jet takes the nearest one. Two missiles
        // from the same jet would leave the other jet's nearest about 40 units off, and the check
        // would fail.
        AtLaunchPoint(first, missiles.OrderBy(m => Vector3.Distance(m.Transform.Position, first.LaunchPoint.Position)).First());
        AtLaunchPoint(second, missiles.OrderBy(m => Vector3.Distance(m.Transform.Position, second.LaunchPoint.Position)).First());
    }

    /// <summary>
    /// The first jet runs out to <paramref name="firstStop"/> (its turning point) and waits there while the
    /// second flies through 15 to 17; then the first comes back to 7.
    /// </summary>
    [Theory]
    [InlineData(6, 8, 4, 4)]
    [InlineData(6, 9, 4, 6)]
    [InlineData(7, 8, 4, 4)]
    [InlineData(7, 9, 4, 6)]
    [InlineData(8, 8, 2, 4)]
    [InlineData(8, 9, 4, 6)]
    public void In_level_8_both_rules_share_one_latch_while_levels_6_and_7_keep_one_each(int level, int firstStop, int afterSecondPass, int afterFirstReturn)
    {
        using var field = new Battlefield(level);
        // One waypoint more than firstStop makes that the last index, and PingPong turns the jet
        // round there.
        var first = field.BuildJet("Jet1", Ahead, waypoints: firstStop + 1, mode: PathLoopMode.PingPong);
        var second = field.BuildJet("Jet2", Beside, waypoints: 18);
        Name(field, level, 0, first);
        Name(field, level, 1, second);
        field.Drive(second.Follower, 0);

        field.Drive(first.Follower, firstStop);
        Assert.Equal(2, field.Missiles.Count);

        // The second jet's launch at 15 adds two missiles if its latch is free. In level 8 the
        // latch is shared: a first jet waiting at 8 has not re-armed it, so the total stays 2,
        // while one that got to 9 has, and it becomes 4.
        field.Drive(second.Follower, 17);
        Assert.Equal(afterSecondPass, field.Missiles.Count);

        // In levels 6 and 7 the return adds two only if the first jet reached 9 and re-armed its
        // own latch. In level 8 the second jet's flight to 17 has freed the shared latch, so the
        // return always adds two: 2 to 4, or 4 to 6.
        field.Drive(first.Follower, 7);
        Assert.Equal(afterFirstReturn, field.Missiles.Count);
    }

    [Fact]
    public void A_falling_jet_still_launches_by_the_rules_of_its_level()
    {
        using var field = new Battlefield(level: 6);
        var first = field.BuildJet("Jet1", Ahead);
        var second = field.BuildJet("Jet2", Beside);
        Name(field, 6, 0, first);
        Name(field, 6, 1, second);
        field.Drive(second.Follower, 0);
        // Shot down before the first jet sets off, so the second is already falling when the
        // launch at 7 is due.
        field.Hit(second.GameObject, jetScript.RocketTag);

        field.Drive(first.Follower, 7);

        Assert.True(second.Script.isSinking);
        // Shows that waypoint 7 was reached within the 3 seconds before removal; otherwise the
        // test would be about a removed jet.
        Assert.True(second.GameObject.Alive());
        Assert.Equal(2, field.Missiles.Count);
        AtLaunchPoint(second, field.Missiles.OrderBy(m => Vector3.Distance(m.Transform.Position, second.LaunchPoint.Position)).First());
    }

    /// <summary>
    /// Removing the first jet leaves the second, which launches at 15; removing the second leaves
    /// the first, which launches at 7.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 7)]
    public void A_removed_jet_of_the_level_launches_nothing_and_the_other_flies_on_by_its_own_rule(int removed, int survivorsLaunchWaypoint)
    {
        using var field = new Battlefield(level: 6);
        Jet[] jets = [field.BuildJet("Jet1", Ahead), field.BuildJet("Jet2", Beside)];
        Name(field, 6, 0, jets[0]);
        Name(field, 6, 1, jets[1]);
        var gone = jets[removed];
        var survivor = jets[1 - removed];
        field.Drive(survivor.Follower, 0);
        field.Hit(gone.GameObject, jetScript.RocketTag);
        // Just over the 3 seconds until removal, spent with the survivor held at 0 so that it has
        // launched nothing yet.
        field.StepSeconds(3.1f);
        Assert.False(gone.GameObject.Alive());

        field.Drive(survivor.Follower, survivorsLaunchWaypoint);
        field.Step(5);

        // Exactly one missile, from the survivor: its rule still runs without the partner, and no
        // second missile appears in the partner's name.
        AtLaunchPoint(survivor, Assert.Single(field.Missiles));
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }
}
