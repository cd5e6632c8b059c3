/*
 * Compares the enemies built for each level with the objective text, the win target and the rules
 * that watch them, and checks when levels are built. The scene tests make a GamePlaySceneRun and
 * read its LevelManager, whose roots are indexed from 0 while levels count from 1. The loop test
 * builds no scene: it samples the planned paths from LevelContent and measures them against the
 * ship's hull and the scenery.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Enemies;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.GamePlay.Levels;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>
/// The enemies each level of the real gameplay scene holds: what its objective text announces, as many
/// as its win target, the watched jets and helicopters wired with every waypoint their rules read, and
/// loops that pass close enough for the crews to shoot yet never through the player's ship or the scenery.
/// </summary>
public sealed class LevelForcesTests
{
    /// <summary>
    /// The three theories share these rows, so raising LevelCount brings a new level into all of
    /// them.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelContent.LevelCount));

    /// <summary>
    /// The count must stand directly before the kind, with one space between, so rewording an
    /// objective can stop it from matching.
    /// </summary>
    private static readonly Regex Announced = new(@"(\d+) (Life Boat|Big Ship|Jet Fighter|Helicopter)", RegexOptions.CultureInvariant);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_root_holds_exactly_the_enemies_its_objective_announces_and_they_add_up_to_its_target(int level)
    {
        using var run = new GamePlaySceneRun(level);
        var root = run.Loader.levels[level - 1];
        string text = run.Manager.dialogScript.dialogText.Content;

        // "2 Life Boat , 2 Big Ship , 1 Jet Fighter and 1 Helicopter" gives 2, 2, 1 and 1.
        // ToDictionary throws if a text names the same kind twice.
        var announced = Announced.Matches(text).ToDictionary(m => m.Groups[2].Value, m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        // Boats and ships share the Enemy component and are told apart by the start of their
        // names; jets and helicopters are counted by their own scripts.
        var present = new Dictionary<string, int>
        {
            ["Life Boat"] = root.GetComponentsInChildren<Enemy>().Count(e => e.Name.StartsWith("Life Boat", StringComparison.Ordinal)),
            ["Big Ship"] = root.GetComponentsInChildren<Enemy>().Count(e => e.Name.StartsWith("Big Ship", StringComparison.Ordinal)),
            ["Jet Fighter"] = root.GetComponentsInChildren<jetScript>().Count,
            ["Helicopter"] = root.GetComponentsInChildren<heliScript>().Count,
        };
        foreach (var (kind, count) in present)
        {
            // A kind the text doesn't mention counts as 0, so an enemy that was never announced
            // fails here.
            Assert.Equal(announced.GetValueOrDefault(kind), count);
        }
        // The target is compared with what was built, so the four counts in the example above
        // would need a target of 6.
        Assert.Equal(WinTable.TargetOf(level), present.Values.Sum());

        // No other level's enemies are switched on.
        var others = run.Loader.levels.Where((r, i) => i != level - 1);
        Assert.All(others, r => Assert.False(r.ActiveInHierarchy));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_watched_jets_and_helicopters_are_this_levels_own_and_their_paths_hold_every_waypoint_the_rules_read(int level)
    {
        using var run = new GamePlaySceneRun(level);
        var root = run.Loader.levels[level - 1].Transform;
        // Each rule picks an enemy from the loader and reads two waypoints; the higher one sets
        // how long that enemy's path has to be. Jet and helicopter rules are joined into one
        // sequence so that both go through the same checks.
        var watched = JetLaunchRules.For(level).Select(r => (r.Jet(run.Loader), Highest: Math.Max(r.LaunchWaypoint, r.RearmWaypoint), Script: typeof(jetScript)))
            .Concat(HeliCrewRules.For(level).Select(r => (r.Helicopter(run.Loader), Highest: Math.Max(r.AlertWaypoint, r.StandDownWaypoint), Script: typeof(heliScript))));
        foreach (var (enemy, highest, script) in watched)
        {
            Assert.NotNull(enemy);
            Assert.True(enemy.Transform.IsChildOf(root), $"{enemy.Name} belongs to level {level}");
            Assert.Contains(enemy.Components, c => c.GetType() == script);
            // Waypoints are indexed from 0, so a rule that reads waypoint 4 needs a path of at
            // least 5.
            Assert.True(enemy.GetComponent<SplineFollower>()!.Path!.WaypointCount > highest, $"{enemy.Name} reaches waypoint {highest}");
        }

        // The soldiers' own rules read waypoint 4, and waypoint 10 in level 1, of every vessel and helicopter.
        int soldiersHighest = level == 1 ? EnemyAI.LevelOneStandDownWaypoint : EnemyAI.AlertWaypoint;
        foreach (var crew in root.GameObject.GetComponentsInChildren<EnemyAI>(includeInactive: true))
        {
            // The follower sits on a parent of the crew, so each soldier is checked against the
            // path of the vessel or helicopter that carries it.
            Assert.True(crew.GetComponentInParent<SplineFollower>(includeInactive: true)!.Path!.WaypointCount > soldiersHighest);
        }
    }

    [Fact]
    public void Only_the_level_in_play_is_built_with_the_scene_and_another_is_built_once_when_the_loader_switches_it_on()
    {
        using var run = new GamePlaySceneRun(1);
        var lm = run.Loader;
        // The loader's enemy fields are found by the start of their names and matched to a level
        // by the ending, such as Level3. A field named differently would escape this test.
        var watched = typeof(LevelManager).GetFields().Where(f => f.Name.StartsWith("fighterJet", StringComparison.Ordinal) || f.Name.StartsWith("helicopter", StringComparison.Ordinal)).ToList();
        IEnumerable<System.Reflection.FieldInfo> FieldsOf(int level) => watched.Where(f => f.Name.EndsWith($"Level{level}", StringComparison.Ordinal));
        // Counts direct children by tag, which leaves out the scenery and the loop paths that hang
        // from the same root.
        int Enemies(int level) => lm.levels[level - 1].Transform.Children.Count(c => c.GameObject.Tag is EnemyPrefabs.EnemyTag or EnemyPrefabs.HelicopterTag);

        Assert.Equal(LevelContent.Forces(1).Count, Enemies(1));
        Assert.All(FieldsOf(1), f => Assert.True(f.GetValue(lm) is GameObject, f.Name));
        Assert.All(lm.levels.Skip(1), root => Assert.Empty(root.Transform.Children));
        // Fields of levels that are not built yet must be null, so that nothing can point at an
        // enemy before its level exists.
        Assert.All(watched.Except(FieldsOf(1)), f => Assert.Null(f.GetValue(lm)));

        for (int level = 2; level <= LevelContent.LevelCount; level++)
        {
            GameConstants.activeLevel = level;
            // The loader takes the level from GameConstants.activeLevel, which is why that is set
            // first. The second call shows that a level already built is not filled again.
            lm.loadLevel();
            lm.loadLevel();
            Assert.True(lm.levels[level - 1].ActiveSelf);
            Assert.Equal(LevelContent.Forces(level).Count, Enemies(level));
            // Each enemy comes with its loop path; switched on twice, the level is still built once.
            Assert.Equal(LevelContent.Scenery(level).Count + 2 * LevelContent.Forces(level).Count, lm.levels[level - 1].Transform.ChildCount);
            Assert.All(FieldsOf(level), f => Assert.True(f.GetValue(lm) is GameObject enemy && enemy.Transform.IsChildOf(lm.levels[level - 1].Transform), f.Name));
        }
        // Switching to another level must not clear the earlier ones, so by now every watched
        // field holds an enemy.
        Assert.All(watched, f => Assert.True(f.GetValue(lm) is GameObject, f.Name));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Loops_pass_within_reach_of_the_crews_and_clear_of_the_ship_and_the_scenery(int level)
    {
        foreach (var plan in LevelContent.Forces(level))
        {
            var points = Sampled(plan.Path);
            // The distance is taken over the dense sample, so a path that cuts close to the hull
            // between two waypoints is still caught.
            float nearest = points.Min(LoopPath.DistanceToHull);
            if (plan.Kind is EnemyKind.LifeBoat or EnemyKind.BigShip)
            {
                // Surface vessels must come within 45 m to be in reach, yet stay at least 20 m off
                // the hull.
                Assert.InRange(nearest, 20f, 45f);
                foreach (var prop in LevelContent.Scenery(level))
                {
                    // The footprint is a radius at scale 1, so an island at scale 0.5 would keep
                    // loops 45 m from its centre. Height plays no part, since only X and Z are
                    // compared.
                    float clearance = Footprint(prop.Kind) * prop.Scale;
                    Assert.True(points.All(p => Vector2.Distance(new(p.X, p.Z), new(prop.X, prop.Z)) > clearance),
                        $"level {level}: a {plan.Kind} loop runs through the {prop.Kind} at {prop.X}, {prop.Z}");
                }
            }
            else
            {
                // Aircraft are held to a minimum height only; their distance to the scenery is not
                // measured.
                Assert.True(points.All(p => p.Y >= 20f), $"level {level}: a {plan.Kind} flies below 20 m");
            }
            // The close pass is where the waypoint rules put it.
            var waypoints = plan.Path.Points();
            // This uses the path's real waypoints and not the dense sample, because the rules
            // refer to waypoint indexes. If two were equally close, the first would count.
            Assert.Equal(plan.Path.Near, Array.IndexOf(waypoints, waypoints.MinBy(LoopPath.DistanceToHull)));
        }
    }

    // Points along the ellipse between the waypoints, as dense as the scenery check needs.
    private static Vector3[] Sampled(LoopPath path) => (path with { Waypoints = 360, Near = 0 }).Points();

    /// <summary>
    /// Gives the radius to keep clear round a piece of scenery. A kind without an arm gets 0, which
    /// lets a loop pass right through it unnoticed, so a new kind needs its own radius here.
    /// </summary>
    private static float Footprint(SceneryKind kind) => kind switch
    {
        SceneryKind.Island => 90f,
        SceneryKind.Rocks => 35f,
        SceneryKind.Lighthouse => 25f,
        SceneryKind.Freighter => 55f,
        SceneryKind.OilRig => 45f,
        SceneryKind.Wreck => 25f,
        SceneryKind.FishingBoat => 15f,
        _ => 0f,
    };
}
