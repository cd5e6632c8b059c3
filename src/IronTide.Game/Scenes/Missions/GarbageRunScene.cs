using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.Missions.Walkers;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Missions.GarbageRun;
using IronTide.Game.Scenes.Town;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The garbage run ("GarbageRun"): the player's garbage truck at the south end of the main street, a trash
/// can on the east pavement with the civilian who put it out standing by it, the junk yard on the quay to
/// the west. Nearing the can sends the civilian back indoors (the first objective); in the loading bay the
/// truck then hooks the can, lifts and empties it, lowers it and hands back the wheel. On levels 3 and 5
/// that completes the level; on the others the junk yard does (level 1 says so in the objective dialog).
/// Driving off the quay into the harbour fails it.
/// </summary>
public static class GarbageRunScene
{
    public const string Title = "GARBAGE RUN";

    public const string CollectObjective =
        "Drive the garbage truck up the high street and pick up the trash can on the right-hand pavement. Mind the walkers and the traffic!";

    public const string CollectAndDumpObjective = CollectObjective + " Then take the garbage to the junk yard on the quay.";

    public static readonly Vector3 Start = new(3f, 0.2f, TownLayout.SouthEnd + 12f);

    /// <summary>The can, on the east pavement by the kerb.</summary>
    public static readonly Vector3 CanPosition = new(TownLayout.StreetHalfWidth + 0.9f, 0.18f, 30f);

    /// <summary>How far the can's middle stands out from the hooks' origin (the prongs reach into it).</summary>
    public const float CanReach = 0.35f;

    /// <summary>Where the truck is parked for the pick-up: the hooks at the can.</summary>
    public static Vector3 Bay
    {
        get
        {
            var hooks = GarbageTruckBuilder.HooksAtRest;
            return new Vector3(CanPosition.X - CanReach - hooks.X, Start.Y, CanPosition.Z - hooks.Z);
        }
    }

    /// <summary>The civilian turns back once the truck crosses one of these lines, 30 m short of the can or past it.</summary>
    public static readonly float[] CivilianLinesZ = [CanPosition.Z - 30f, CanPosition.Z + 30f];

    /// <summary>The chase camera behind and above a truck, so the view reaches over its box.</summary>
    public const float TruckFollowDistance = 15f;

    public const float TruckFollowHeight = 7f;

    public static Action<World> Builder => Build;

    /// <summary>The briefing of <paramref name="level"/>: level 1 learns of the junk yard after the pick-up, 3 and 5 end there.</summary>
    public static string ObjectiveFor(int level) => level == 1 || GarbageRunTrigger.PickUpCompletes(level) ? CollectObjective : CollectAndDumpObjective;

    public static void Build(World world)
    {
        var stage = MissionStage.Build(world, Title, ObjectiveFor(GameConstants.activeLevel), Start, GarbageTruckBuilder.Build);
        stage.Follow!.distance = TruckFollowDistance;
        stage.Follow.height = TruckFollowHeight;
        var root = world.CreateObject("GarbageRun").Transform;
        var can = ModelObject.Create(world, root, "TrashCan", LandmarkModels.TrashCan, CanPosition, [stage.Palette.BinGreen, stage.Palette.DarkMetal]);
        can.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var civilian = Civilian(world, root, stage);
        var yard = TownLandmarks.JunkYard(world, root, stage.Palette);
        var truck = GarbageTruckBuilder.Wire(stage.Car, stage.Manager, civilian.GameObject, can, yard);

        var pickUp = Trigger(world, root, "LoadingBay", new Vector3(4.5f, 1.5f, CanPosition.Z), new Vector3(5f, 3f, 14f)).AddComponent<GarbagePickup>();
        pickUp.truck = truck;
        pickUp.bay = Bay;
        foreach (float z in CivilianLinesZ)
        {
            Step(world, root, truck, GarbageRunStep.CivilianReturn, new Vector3(0f, 1.5f, z), new Vector3(2f * TownLayout.StreetHalfWidth, 3f, 4f));
        }
        Step(world, root, truck, GarbageRunStep.Dump, TownLandmarks.JunkYardCentre + new Vector3(4f, 1.5f, 0f), new Vector3(12f, 3f, 12f));
        Step(world, root, truck, GarbageRunStep.Fail, new Vector3(0f, 1f, TownLayout.QuayZ + 14f), new Vector3(2f * TownLayout.CrossHalfLength + 40f, 4f, 12f));

        var status = stage.Manager.GameObject.AddComponent<GarbageRunStatus>();
        status.label = stage.Status;
        status.truck = truck;
        status.pickUp = pickUp;

        if (GameLaunch.Autoplay is not null)
        {
            world.CreateObject("Autopilot").AddComponent<GarbageRunAutopilot>();
        }
    }

    /// <summary>The civilian by the can, facing the street, with the way back to the shop door behind.</summary>
    private static MyWayPoint Civilian(World world, Transform root, MissionStage stage)
    {
        var spot = CanPosition + new Vector3(0.9f, 0f, 1.2f);
        var path = world.CreateObject("CivilianPath", root);
        world.CreateObject("ShopDoor", path.Transform).Transform.Position = new Vector3(TownLayout.ShopLine + 3.5f, spot.Y, spot.Z + 2.8f);
        world.CreateObject("Kerb", path.Transform).Transform.Position = spot;

        var person = SoldierRig.Figure(world, root, "Civilian", SoldierModels.Body, stage.Palette.Clothes(7));
        person.Transform.Position = spot;
        person.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        person.Transform.LocalScale = new Vector3(0.9f);
        person.GetComponent<Engine.Animation.Animator>()!.Controller = CivilianMotions.Controller;
        var walker = person.AddComponent<MyWayPoint>();
        walker.path = path;
        walker.waypoints = path.Transform.Children.Select(c => c.GameObject).ToArray();
        walker.gpm = stage.Manager;
        walker.go = false;
        walker.speed = 1.3f;
        walker.minDistance = TownWalkersBuilder.ArrivalDistance;
        return walker;
    }

    private static void Step(World world, Transform root, GarbageTruck truck, GarbageRunStep step, Vector3 centre, Vector3 size)
    {
        var trigger = Trigger(world, root, step.ToString(), centre, size).AddComponent<GarbageRunTrigger>();
        trigger.truck = truck;
        trigger.step = step;
    }

    private static GameObject Trigger(World world, Transform root, string name, Vector3 centre, Vector3 size)
    {
        var go = world.CreateObject(name, root);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }
}
