using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions.GarbageRun;

/// <summary>
/// The player's garbage truck, tagged "Player": driven like the car (WASD, the arrows, the left stick),
/// with the side-loader arm on its right ("Arm", hooks at its end) that the truck's animator swings, and
/// the <see cref="GarbageTruck"/> sequences on the truck itself. A pick-up parks it by making its body
/// kinematic; it drives again when the body is freed.
/// </summary>
public static class GarbageTruckBuilder
{
    public const string Name = "GarbageTruck";
    public const float TopSpeed = 45f;

    /// <summary>Where the hooks hang at rest, in the truck's axes: out to the right at a can's height.</summary>
    public static Vector3 HooksAtRest
    {
        get
        {
            var arm = Vector3.Transform(new Vector3(0f, -TruckModels.ArmLength, 0f),
                MathUtil.AngleAxis(GarbageTruckMotions.RestAngle, Vector3.UnitZ));
            return TruckModels.ArmPivot + arm;
        }
    }

    public static GameObject Build(World world, TownPalette palette, Vector3 at)
    {
        var truck = PlayerCarBuilder.Vehicle(world, Name, at, TruckModels.GarbageTruck,
            [palette.BinGreen, palette.Paints[0], palette.Glass, palette.Tyre, palette.DarkMetal]);
        var arm = ModelObject.Create(world, truck.Transform, GarbageTruckMotions.ArmName, TruckModels.LoaderArm, TruckModels.ArmPivot, [palette.DarkMetal]);
        arm.Transform.LocalRotation = MathUtil.AngleAxis(GarbageTruckMotions.RestAngle, Vector3.UnitZ);
        var hooks = ModelObject.Create(world, arm.Transform, "Hooks", TruckModels.Hooks, new Vector3(0f, -TruckModels.ArmLength, 0f), [palette.Chrome]);
        hooks.Transform.LocalRotation = MathUtil.AngleAxis(-GarbageTruckMotions.RestAngle, Vector3.UnitZ);
        PlayerCarBuilder.Drivable(truck, new Vector3(0f, 1.6f, 0f), new Vector3(2.4f, 3f, 7.4f), TopSpeed, 55f, resumes: true);
        truck.AddComponent<Animator>().Controller = GarbageTruckMotions.Controller;
        var garbageTruck = truck.AddComponent<GarbageTruck>();
        garbageTruck.hooks = hooks;
        garbageTruck.truckBody = truck.Transform.Find("Body")!.GameObject;
        return truck;
    }

    /// <summary>Wires the truck into the scene: its controller, the civilian, the can and where the can is taken.</summary>
    public static GarbageTruck Wire(GameObject truck, GamePlayManager gpm, GameObject civilian, GameObject trashCan, GameObject junkYard)
    {
        var garbageTruck = truck.GetComponent<GarbageTruck>()!;
        garbageTruck.gpm = gpm;
        garbageTruck.civilian = civilian;
        garbageTruck.trashCan = trashCan;
        garbageTruck.garbage = trashCan;
        garbageTruck.nextDestination = junkYard;
        return garbageTruck;
    }
}
