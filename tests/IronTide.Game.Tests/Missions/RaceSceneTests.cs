/*
 * Checks the race by loading the real scene and stepping simulated frames of 1/60 s, so no test
 * waits on wall-clock time. The constructor loads the scene afresh for each test and keeps its
 * GamePlayManager, through which the helpers reach the car, panels and lap text. Tests of the
 * layout read the loaded scene as it stands, while tests of play call StartRace first, then move
 * the car with DriveThrough or let the rival run under StepUntil. GameConstants and AdSdk hold
 * static state shared with other tests, so it is reset both before and after each one.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Engine.Vehicles;
using IronTide.Game.Ads;
using IronTide.Game.Level;
using IronTide.Game.Missions.Race;
using IronTide.Game.Missions.Traffic;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Missions;
using IronTide.Game.Scenes.Town;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The harbour race from the game's catalogue, on the headless host with the briefing dismissed: its two
/// chains, the lap count the HUD shows, the ways the race is won and lost (neither touching the saved
/// unlocked levels), the rival's lane and its giving way to traffic.
/// </summary>
public sealed class RaceSceneTests : IDisposable
{
    /// <summary>
    /// Differs both from Level and from the fallback 0 that AssertSavedProgressUntouched reads
    /// with, so a lost key or a mixed-up value makes that check fail.
    /// </summary>
    private const int SavedUnlocked = 3;
    private const int Level = 2;

    private readonly HeadlessHost _host;

    public RaceSceneTests()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        // Set after the reset and before LoadScene, so that the scene is built with level 2
        // already in place; the saved unlock count below is likewise written before loading.
        GameConstants.activeLevel = Level;
        _host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 7, FrameDelta = 1f / 60f });
        _host.Prefs.SetInt(GameConstants.unlockedLevels, SavedUnlocked);
        _host.LoadScene(SceneNames.Race);
        _host.Step(2);
        Gpm = World.FindObjectOfType<GamePlayManager>()!;
    }

    public void Dispose()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }

    private World World => _host.World;

    private GamePlayManager Gpm { get; }

    private GameObject Car => Gpm.player;

    /// <summary>
    /// Searched for again on each access, unlike Gpm, which is looked up once after the scene has
    /// had its first two frames.
    /// </summary>
    private RivalDriver Driver => World.FindObjectOfType<RivalDriver>()!;

    private Transform Rival => Driver.Transform;

    private string LapText => Gpm.mainCanvas.Transform.Find("MissionPanel/MissionStatus")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Dismisses the briefing and steps until the clock runs, giving up after 120 frames (2 s).
    /// Tests that drive or wait for the rival need this first, because the race does not move while
    /// the time scale is 0.
    /// </summary>
    private void StartRace()
    {
        World.System<UiSystem>().ClickByName("DismissButton");
        _host.StepUntil(() => World.Time.TimeScale > 0f, 120, "the race starting");
    }

    /// <summary>A chain from its lit point, following each point's next one until it comes round again.</summary>
    private static List<GameObject> Chain(List<GameObject> points, Func<GameObject, GameObject> next)
    {
        // Exactly one point may be lit at the start; none or two fails here. The walk ends on
        // returning to that point, so the chain's last element is the one that hands back to the
        // first.
        var chain = new List<GameObject> { Assert.Single(points, p => p.ActiveSelf) };
        for (var point = next(chain[0]); point != chain[0]; point = next(point))
        {
            // Stops a loop that never returns to its start: with A → B → C → B the walk would
            // circle between B and C for ever, but the second B fails here.
            Assert.DoesNotContain(point, chain);
            chain.Add(point);
        }
        return chain;
    }

    /// <summary>
    /// Places the car at the gate instead of steering it there, 0.2 above the gate's origin, then
    /// steps three frames (0.05 s) for the contact to be noticed and acted on.
    /// </summary>
    private void DriveThrough(GameObject gate)
    {
        Car.Transform.Position = gate.Transform.Position + new Vector3(0f, 0.2f, 0f);
        _host.Step(3);
    }

    private void AssertSavedProgressUntouched()
    {
        Assert.Equal(SavedUnlocked, _host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
        Assert.Equal(Level, GameConstants.activeLevel);
    }

    [Fact]
    public void The_player_s_gates_loop_in_driving_order_from_the_first_one_lit_to_the_finish()
    {
        // Inactive objects must be included, since all gates but the first are unlit at the start
        // and would otherwise be missed.
        var gates = World.FindObjectsOfType<CheckPoints>(includeInactive: true).ConvertAll(c => c.GameObject);
        var chain = Chain(gates, g => g.GetComponent<CheckPoints>()!.nextCheckPoint);

        Assert.Equal(RaceCourse.Gates.Length, gates.Count);
        // The walk visits no gate twice, so equal counts mean that no gate is left outside the
        // loop.
        Assert.Equal(gates.Count, chain.Count);
        Assert.Equal(RaceCourse.Gates.Select(g => g.At), chain.Select(g => g.Transform.Position));
        Assert.Equal(CheckPoints.FinishTag, chain[^1].Tag);
        Assert.All(chain.SkipLast(1), g => Assert.Equal(CheckPoints.CheckPointTag, g.Tag));
        Assert.All(chain, g => Assert.Same(Gpm, g.GetComponent<CheckPoints>()!.gpm));
        Assert.Equal(RaceScene.LapsAtStart, LapText);
    }

    [Fact]
    public void The_rival_s_points_loop_along_its_lane_from_the_first_one_lit_to_its_finish_just_before_its_start()
    {
        var lane = World.FindObjectOfType<SplinePath>()!;
        var points = World.FindObjectsOfType<EnemyCheckPoints>(includeInactive: true).ConvertAll(c => c.GameObject);
        var chain = Chain(points, p => p.GetComponent<EnemyCheckPoints>()!.nextCheckPoint);

        Assert.Equal(points.Count, chain.Count);
        Assert.Equal(EnemyCheckPoints.FinishTag, chain[^1].Tag);
        Assert.All(chain.SkipLast(1), p => Assert.Equal(EnemyCheckPoints.CheckPointTag, p.Tag));
        // Each point further round the lane than the one before; the finish a little short of the rival's start.
        var along = chain.Select(p => NearestDistance(lane, p.Transform.Position)).ToList();
        // Order sorts a copy, so equality means the distances never decrease along the chain.
        Assert.Equal(along.Order(), along);
        Assert.InRange(lane.Length - along[^1], 5f, 20f);
        Assert.Equal(EnemyCheckPoints.OpponentTag, Rival.GameObject.Tag);
    }

    [Fact]
    public void Two_laps_through_the_lit_gates_count_on_the_hud_and_win_without_touching_the_saved_levels()
    {
        StartRace();
        // Taken before any driving, while the first gate is still the lit one; the same list then
        // serves both laps.
        var gates = Chain(World.FindObjectsOfType<CheckPoints>(includeInactive: true).ConvertAll(c => c.GameObject),
            g => g.GetComponent<CheckPoints>()!.nextCheckPoint);

        // A gate must be lit when the car arrives and dark once it has passed. After the finish
        // the first gate is lit again, ready for the second lap.
        foreach (var gate in gates)
        {
            Assert.True(gate.ActiveSelf);
            DriveThrough(gate);
            Assert.False(gate.ActiveSelf);
        }
        Assert.Equal("1 / 2", LapText);
        Assert.True(gates[0].ActiveSelf);
        Assert.False(Gpm.levelCompletePanel.ActiveSelf);

        foreach (var gate in gates)
        {
            DriveThrough(gate);
        }
        Assert.Equal("2 / 2", LapText);
        Assert.True(Gpm.levelCompletePanel.ActiveSelf);
        Assert.False(Gpm.levelFailPanel.ActiveSelf);
        AssertSavedProgressUntouched();
    }

    [Fact]
    public void A_player_who_does_not_drive_loses_when_the_rival_passes_its_finish_the_second_time()
    {
        StartRace();

        // The limit is 200 × 60 = 12000 frames, or 200 simulated seconds, for the rival's two
        // laps.
        _host.StepUntil(() => Gpm.levelFailPanel.ActiveSelf, 200 * 60, "the rival winning");

        Assert.True(_host.Log.Contains("enemyHitCount: 2"));
        Assert.False(Gpm.levelCompletePanel.ActiveSelf);
        Assert.Equal(RaceScene.LapsAtStart, LapText);
        AssertSavedProgressUntouched();
    }

    [Fact]
    public void Driving_over_the_quay_s_edge_fails_the_race_at_once()
    {
        StartRace();
        var edge = World.FindObjectOfType<DestinationPoint>()!;
        Assert.Equal(DestinationPoint.GoalTag, edge.GameObject.Tag);
        // Every gate, out to the ends of its span and its depth, lies short of the edge.
        var plunge = edge.GetComponent<BoxCollider>()!;
        // World Z of the box's near face: its centre less half its depth. This adds the collider's
        // offset straight to the position, so it holds only while the edge is neither turned nor
        // scaled.
        float nearSide = edge.Transform.Position.Z + plunge.Center.Z - plunge.Size.Z * 0.5f;
        // A gate's reach towards the quay grows with its turn: at yaw 0 only the 1 m margin
        // counts, at 90 the whole street half-width is added. Were a gate to reach the edge,
        // driving the course could fail the race.
        Assert.All(RaceCourse.Gates, g =>
            Assert.True(g.At.Z + TownLayout.StreetHalfWidth * MathF.Abs(MathF.Sin(g.Yaw * MathF.PI / 180f)) + 1f < nearSide));

        DriveThrough(edge.GameObject);

        Assert.True(Gpm.levelFailPanel.ActiveSelf);
        AssertSavedProgressUntouched();
    }

    [Fact]
    public void The_rival_s_lane_keeps_clear_of_every_shop_and_on_the_ground()
    {
        const float carHalfWidth = 1.2f;
        var lane = World.FindObjectOfType<SplinePath>()!;
        var shops = World.FindObjectsOfType<MeshRenderer>().FindAll(r => r.GameObject.Name == "Shop").ConvertAll(r => r.Transform);
        // Without any shops the loop below would check nothing and still pass.
        Assert.NotEmpty(shops);

        for (float d = 0f; d < lane.Length; d += 0.5f)
        {
            var p = lane.GetPointAtDistance(d);
            Assert.InRange(p.X, -TownLayout.CrossHalfLength - 15f, TownLayout.CrossHalfLength + 15f);
            Assert.InRange(p.Z, TownLayout.SouthEnd - 15f, RaceCourse.HarbourEdgeZ - 5f);
            foreach (var shop in shops)
            {
                // A shop is 11 m wide and 9 m deep in its own axes.
                var local = shop.InverseTransformPoint(p);
                // Works in the shop's own axes, so turned shops are handled too. The lane's centre
                // must stay out of a box of ±6.7 by ±5.7 m: a local point (6, 5) fails, while (7,
                // 0) is clear because one axis outside is enough.
                bool inside = MathF.Abs(local.X) < 5.5f + carHalfWidth && MathF.Abs(local.Z) < 4.5f + carHalfWidth;
                Assert.False(inside, $"the lane at {d:0} m ({p}) runs into the shop at {shop.Position}");
            }
        }
    }

    /// <summary>Seconds a standing car may hold the rival up, braking and pulling away included.</summary>
    private const int HeldAtMost = 6;

    [Fact]
    public void A_traffic_car_standing_in_the_rival_s_lane_holds_it_back_only_for_a_while()
    {
        // With its motions disabled the car stays where it is put: on the X of the lane's first
        // point, at Z -15. It is placed before the race starts, so the rival meets it on its way.
        var blocker = World.FindObjectsOfType<Traffic>()[0];
        foreach (var motion in blocker.GetComponentsInChildren<ConstantMotion>())
        {
            motion.Enabled = false;
        }
        blocker.Transform.Position = new Vector3(RaceCourse.RivalLane[0].X, 0f, -15f);
        StartRace();

        _host.StepUntil(() => Driver.IsGivingWay, 10 * 60, "the rival giving way");
        _host.StepSeconds(1.5f);
        // After 1.5 s of giving way the rival must still be behind Z -18; the next wait then
        // allows 360 frames for it to get beyond Z -10.
        Assert.True(Rival.Position.Z < blocker.Transform.Position.Z - 3f);

        _host.StepUntil(() => Rival.Position.Z > blocker.Transform.Position.Z + 5f, HeldAtMost * 60, "the rival driving on");
        Assert.False(Driver.IsGivingWay);
    }

    /// <summary>
    /// Distance along the lane of the sample nearest to the point, found by trying one every 0.25
    /// m. The point is flattened to Y 0 so that its height does not count, squared distances are
    /// enough for comparing, and on a tie the earlier sample stays.
    /// </summary>
    private static float NearestDistance(SplinePath lane, Vector3 point)
    {
        float best = 0f, bestGap = float.MaxValue;
        for (float d = 0f; d < lane.Length; d += 0.25f)
        {
            float gap = Vector3.DistanceSquared(lane.GetPointAtDistance(d), point with { Y = 0f });
            if (gap < bestGap)
            {
                bestGap = gap;
                best = d;
            }
        }
        return best;
    }
}
