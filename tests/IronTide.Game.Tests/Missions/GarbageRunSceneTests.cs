using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Missions;
using IronTide.Game.Scenes.Missions.GarbageRun;
using IronTide.Game.Scenes.Town;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The garbage run's wiring in the real scene: the civilian's line, the loading bay that waits for the
/// pavement to clear and then hands the truck to the pick-up, the junk yard and the harbour's edge.
/// </summary>
public sealed class GarbageRunSceneTests
{
    private static readonly Vector3 YardGate = TownLandmarks.JunkYardCentre + new Vector3(4f, 0.2f, 0f);

    private static GarbageTruck Truck(MissionSceneHost run) => run.Find<GarbageTruck>();

    private static bool Kinematic(MissionSceneHost run) => run.Player.GetComponent<Rigidbody>()!.IsKinematic;

    private static void CrossCivilianLine(MissionSceneHost run, int line = 0)
    {
        // The line from the crossing lies across the traffic's street: the traffic is sent away, so that the
        // truck set down there does not land on a passing car, which would stop it where it came from.
        foreach (var car in run.World.FindObjectsOfType<IronTide.Game.Missions.Traffic.Traffic>())
        {
            car.GameObject.SetActive(false);
        }
        run.Place(new Vector3(3f, GarbageRunScene.Start.Y, GarbageRunScene.CivilianLinesZ[line]));
        run.Host.StepSeconds(5.2f);
    }

    [Fact]
    public void The_bay_waits_for_the_pavement_to_clear_then_the_truck_hooks_lifts_and_returns_the_can()
    {
        using var run = new MissionSceneHost(SceneNames.GarbageRun, 1);
        var truck = Truck(run);
        var can = truck.trashCan.Transform;
        var inBay = GarbageRunScene.Bay + new Vector3(-1.5f, 0f, -3f);

        run.Place(inBay);
        run.Host.StepSeconds(1f);
        Assert.False(run.Find<GarbagePickup>().started);
        Assert.NotSame(truck.hooks.Transform, can.Parent);
        Assert.True(truck.civilian.ActiveSelf);

        CrossCivilianLine(run);
        Assert.False(truck.civilian.ActiveSelf);
        Assert.True(GameConstants.firstObjectiveCleared);

        run.Place(inBay);
        Assert.True(Kinematic(run));
        Assert.False(run.Manager.mainCanvas.ActiveSelf);
        run.Host.StepSeconds(GarbagePickup.ParkSeconds + 0.1f);
        // Drawn into the bay, the hooks at the can when it is hooked.
        Assert.Equal(GarbageRunScene.Bay.X, run.Player.Transform.Position.X, 2);
        Assert.Same(truck.hooks.Transform, can.Parent);
        Assert.InRange(Vector3.Distance(can.TransformPoint(new Vector3(0f, 0.55f, 0f)), truck.hooks.Transform.Position), 0f, 0.6f);
        Assert.True(truck.GetComponent<Animator>()!.GetBool("isPick"));

        run.Host.StepSeconds(4f);
        Assert.True(can.Position.Y > 4f, $"the can is lifted over the box, at {can.Position}");
        run.Host.StepSeconds(11.5f);
        Assert.True(can.Position.Y < 2f, $"the can is lowered again, at {can.Position}");
        Assert.False(Kinematic(run));
        Assert.True(run.DialogUp);
        Assert.Equal(GarbageTruck.DumpInstruction, run.Manager.dialogScript.dialogText.Content);
    }

    [Theory]
    [InlineData(0)] // coming up the street
    [InlineData(1)] // coming back down it from the crossing
    public void The_civilian_goes_back_indoors_whichever_way_the_truck_comes(int line)
    {
        using var run = new MissionSceneHost(SceneNames.GarbageRun, 1);
        var truck = Truck(run);

        CrossCivilianLine(run, line);
        Assert.False(truck.civilian.ActiveSelf);
        Assert.True(GameConstants.firstObjectiveCleared);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_junk_yard_completes_the_run_only_once_the_can_is_loaded(int level)
    {
        using var run = new MissionSceneHost(SceneNames.GarbageRun, level);
        run.Host.Prefs.SetInt(GameConstants.unlockedLevels, 1);

        run.Place(YardGate);
        run.Host.StepSeconds(1f);
        Assert.False(run.Manager.levelCompletePanel.ActiveSelf);

        CrossCivilianLine(run);
        run.Place(GarbageRunScene.Bay);
        run.Host.StepSeconds(17f);
        if (run.DialogUp)
        {
            run.Dismiss();
        }
        Assert.False(run.Manager.levelCompletePanel.ActiveSelf);
        run.Place(YardGate);
        run.Host.StepSeconds(0.2f);

        Assert.True(run.Manager.levelCompletePanel.ActiveSelf);
        Assert.Equal(1, run.Host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
        Assert.Equal(level, GameConstants.activeLevel);
    }

    [Fact]
    public void Driving_off_the_quay_fails_the_run()
    {
        using var run = new MissionSceneHost(SceneNames.GarbageRun, 1);

        run.Place(new Vector3(0f, GarbageRunScene.Start.Y, TownLayout.QuayZ + 14f));

        Assert.True(run.Manager.levelFailPanel.ActiveSelf);
    }
}
