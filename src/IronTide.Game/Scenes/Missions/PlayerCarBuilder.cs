using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Vehicles;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The player's car, tagged "Player": driven by the engine's vehicle controller from the "Vertical" and
/// "Horizontal" axes (WASD, the arrow keys, the left stick); a weightless body that meets triggers and
/// knocks loose props about, stops against what cannot be pushed (<see cref="CarBump"/>), and stops for good when an obstacle or the goal makes it kinematic.
/// </summary>
public static class PlayerCarBuilder
{
    public const string Name = "PlayerCar";
    public const string PlayerTag = "Player";
    public const float TopSpeed = 55f;

    public static GameObject Build(World world, TownPalette palette, Vector3 at, float yaw = 0f)
    {
        var car = Vehicle(world, Name, at, TownModels.Car, [palette.Warning, palette.Glass, palette.Tyre]);
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Drivable(car, new Vector3(0f, 0.9f, 0f), new Vector3(1.9f, 1.4f, 4.2f), TopSpeed, 70f);
        return car;
    }

    /// <summary>The player's vehicle <paramref name="name"/>, tagged "Player", at <paramref name="at"/>, drawn by its "Body".</summary>
    public static GameObject Vehicle(World world, string name, Vector3 at, Mesh body, Material[] materials)
    {
        var vehicle = world.CreateObject(name);
        vehicle.Tag = PlayerTag;
        vehicle.Transform.Position = at;
        ModelObject.Create(world, vehicle.Transform, "Body", body, Vector3.Zero, materials);
        return vehicle;
    }

    /// <summary>
    /// Makes <paramref name="vehicle"/> the player's drivable body: a shell of <paramref name="size"/>, a weightless
    /// body that turns only by steering, the vehicle controller, the halt that holds it while the body is kinematic and the bump that stops it
    /// against what cannot be pushed.
    /// </summary>
    public static VehicleController Drivable(GameObject vehicle, Vector3 centre, Vector3 size, float topSpeed, float turnRate, bool resumes = false)
    {
        var shell = vehicle.AddComponent<BoxCollider>();
        shell.Center = centre;
        shell.Size = size;
        var body = vehicle.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.Drag = 20f;
        body.Mass = 1200f;
        var controller = vehicle.AddComponent<VehicleController>();
        controller.MaxSpeed = topSpeed;
        controller.TurnRate = turnRate;
        vehicle.AddComponent<CarHalt>().resumes = resumes;
        vehicle.AddComponent<CarBump>();
        return controller;
    }
}
