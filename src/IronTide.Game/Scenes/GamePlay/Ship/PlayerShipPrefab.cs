using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The player's gunboat as a template: the hull (whose paint follows the vehicle chosen in the front end),
/// the turret on the foredeck with a gun mount holding two barrels and a bullet emitter, and a rocket pod
/// with the rocket resting in it and a rocket emitter. The root is tagged "Player".
/// </summary>
public static class PlayerShipPrefab
{
    public const string PlayerTag = "Player";

    public const string HullPath = "Hull";
    public const string TurretPath = "Turret";
    public const string GunMountPath = "Turret/GunMount";
    public const string MachineGun1Path = "Turret/GunMount/MachineGun1";
    public const string MachineGun2Path = "Turret/GunMount/MachineGun2";
    public const string BulletEmitterPath = "Turret/GunMount/BulletEmitter";
    public const string RocketMountPath = "Turret/RocketMount";
    public const string RocketLauncherPath = "Turret/RocketMount/RocketLauncher";
    public const string RocketDummyPath = "Turret/RocketMount/RocketLauncher/RocketDummy";
    public const string RocketEmitterPath = "Turret/RocketMount/RocketLauncher/RocketEmitter";

    /// <summary>Where the turret stands on the ship, and where its gun mount pivots on the turret.</summary>
    public static readonly Vector3 TurretPosition = new(0f, 2.65f, 6f);

    public static readonly Vector3 GunMountPosition = new(0f, 1.3f, 3.3f);

    /// <summary>Degrees the rocket pod is turned in towards the gun's line.</summary>
    public const float RocketToeIn = 0.9f;

    public static GameObject Create(World world, ShipPalette palette)
    {
        var root = world.CreateTemplate("PlayerShip");
        root.Tag = PlayerTag;

        var hull = Part(world, root, "Hull", PlayerShipModels.Hull, Vector3.Zero,
            palette.NavyGrey, palette.Deck, palette.Superstructure, palette.GunMetal, palette.Glass, palette.SignalRed, palette.White);
        var paint = hull.AddComponent<LoadPlayer>();
        paint.isMaterial = true;
        paint.MaterialLayerNumber = PlayerShipModels.HullPaintSlot;
        paint.materialToRender = palette.HullPaints;

        var turret = Part(world, root, "Turret", PlayerShipModels.Turret, TurretPosition, palette.TurretPaint, palette.GunMetal, palette.SignalRed);
        var mount = world.CreateObject("GunMount", turret.Transform);
        mount.Transform.LocalPosition = GunMountPosition;
        Part(world, mount, "MachineGun1", PlayerShipModels.GunBarrel, new Vector3(-0.7f, 0f, 0f), palette.GunMetal);
        Part(world, mount, "MachineGun2", PlayerShipModels.GunBarrel, new Vector3(0.7f, 0f, 0f), palette.GunMetal);
        world.CreateObject("BulletEmitter", mount.Transform).Transform.LocalPosition = new Vector3(0f, 0f, 8.4f);

        // The pod recoils on its own; the mount it sits on is raised with the gun, and toed in so that its
        // rockets cross the gun's line of fire at about the distance the crosshair marks.
        var rocketMount = world.CreateObject("RocketMount", turret.Transform);
        rocketMount.Transform.LocalPosition = new Vector3(3.2f, 1.5f, 0.2f);
        rocketMount.Transform.LocalEulerAngles = new Vector3(0f, -RocketToeIn, 0f);
        var pod = Part(world, rocketMount, "RocketLauncher", PlayerShipModels.RocketPod, Vector3.Zero, palette.Olive, palette.GunMetal);
        Part(world, pod, "RocketDummy", PlayerShipModels.Rocket, new Vector3(0.42f, 0.38f, 1.0f), palette.White, palette.SignalRed, palette.GunMetal);
        world.CreateObject("RocketEmitter", pod.Transform).Transform.LocalPosition = new Vector3(0.42f, 0.38f, 2.6f);
        return root;
    }

    private static GameObject Part(World world, GameObject parent, string name, Mesh mesh, Vector3 position, params Material[] materials)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return go;
    }
}
