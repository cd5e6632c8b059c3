using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions.Firefighting;

/// <summary>
/// The player's fire engine, tagged "Player", driven on the engine's own axes (<see cref="FireTruckBindings"/>),
/// with the water cannon on its roof: a base that turns and a barrel that rises, aimed as the sea battle's
/// turret is (<see cref="TurretAim"/>: the arrow keys, the right stick, the captured mouse), and the nozzle's
/// water jet (<see cref="WaterCannon"/>). The whole engine is on the player's layer, which the jet does not strike.
/// </summary>
public static class FireTruckBuilder
{
    public const string Name = "FireEngine";
    public const float TopSpeed = 50f;

    /// <summary>Metres a second the water leaves the nozzle at.</summary>
    public const float JetSpeed = 20f;

    public const string CannonPath = "CannonBase";
    public const string MountPath = "CannonBase/CannonMount";
    public const string NozzlePath = "CannonBase/CannonMount/Nozzle";

    /// <summary>The layers the water strikes: all that ray casts see, less the player's own.</summary>
    public static int WaterStrikes => PhysicsLayers.DefaultRaycastLayers & ~PhysicsLayers.Mask(WeaponLayers.PlayerShip);

    public static GameObject Build(World world, TownPalette palette, Vector3 at)
    {
        var truck = PlayerCarBuilder.Vehicle(world, Name, at, TruckModels.FireEngine,
            [palette.FireRed, palette.Chrome, palette.Glass, palette.Tyre, palette.DarkMetal]);
        var vehicle = PlayerCarBuilder.Drivable(truck, new Vector3(0f, 1.6f, 0f), new Vector3(2.4f, 3f, 7.4f), TopSpeed, 55f);
        vehicle.ThrottleAxis = FireTruckBindings.Drive;
        vehicle.SteeringAxis = FireTruckBindings.Steer;

        var cannon = ModelObject.Create(world, truck.Transform, CannonPath, TruckModels.CannonTurret, TruckModels.CannonBase, [palette.DarkMetal]);
        var mount = ModelObject.Create(world, cannon.Transform, "CannonMount", TruckModels.CannonBarrel, new Vector3(0f, 0.55f, 0f), [palette.Chrome]);
        var nozzle = world.CreateObject("Nozzle", mount.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0f, TruckModels.BarrelLength);
        var jet = ParticleLooks.WaterJet(nozzle, JetSpeed, WaterStrikes);
        nozzle.AddComponent<WaterCannon>().jet = jet;

        var aim = cannon.AddComponent<TurretAim>();
        aim.GunMount = mount.Transform;
        aim.BulletEmitter = nozzle.Transform;
        aim.TurnAxis = FireTruckBindings.CannonTurn;
        aim.RaiseAxis = FireTruckBindings.CannonRaise;
        aim.AimsWithLeftStick = false;
        aim.YawLimit = 160f;
        aim.LowestPitch = -10f;
        aim.HighestPitch = 45f;
        aim.ConvergenceDistance = 12f;
        WeaponLayers.SetLayerRecursively(truck, WeaponLayers.PlayerShip);
        return truck;
    }

    /// <summary>Wires the engine's controls to the scene's controller: the cannon's aim, the pointer capture and the nozzle.</summary>
    public static void Wire(GameObject truck, GamePlayManager gpm)
    {
        var cannon = truck.Transform.Find(CannonPath)!.GameObject;
        cannon.GetComponent<TurretAim>()!.Manager = gpm;
        cannon.AddComponent<PointerLookCapture>().Manager = gpm;
        truck.Transform.Find(NozzlePath)!.GameObject.GetComponent<WaterCannon>()!.gpm = gpm;
    }
}
