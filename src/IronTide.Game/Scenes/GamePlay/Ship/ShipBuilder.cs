using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Cameras;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Puts the player's gunboat in the scene: an instance of <see cref="PlayerShipPrefab"/> at the origin
/// facing +Z, the main camera behind and above its turret (turning with it and tilting with the gun,
/// carrying the audio listener), the turret's aim with its pointer capture, the death effect over the
/// turret and the ship's minimap marker, all on the ship's physics layer. Wires the controller's player,
/// guns, launcher, death effect and listener.
/// </summary>
public static class ShipBuilder
{
    /// <summary>The camera's place on the turret: behind and above the gunner's shoulder, looking out over the bow.</summary>
    public static readonly Vector3 CameraPosition = new(0.8f, 6.4f, -7.5f);

    public const float CameraPitch = 6f;

    public static GameObject Build(World world, GamePlayManager gpm)
    {
        var template = PlayerShipPrefab.Create(world, new ShipPalette());
        var ship = world.Instantiate(template);
        ship.Name = "PlayerShip";
        var turret = ship.Transform.Find(PlayerShipPrefab.TurretPath)!;

        var cameraObject = world.CreateObject("Main Camera", turret);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = CameraPosition;
        cameraObject.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        camera.FarClipPlane = 2000f;
        cameraObject.AddComponent<PostProcessLayer>();
        var listener = cameraObject.AddComponent<AudioListener>();
        var grading = world.CreateObject("Post-processing").AddComponent<PostProcessVolume>();
        grading.Vignette = 0.3f;

        var marker = ship.AddComponent<MinimapMarker>();
        marker.Color = UiPalette.Health;
        marker.Size = 14f;

        gpm.player = ship;
        ship.AddComponent<LookAtMe>().gpm = gpm;
        gpm.listener = listener;
        gpm.playerDeathEffect = EffectsPrefab.DeathEffect(world, ship.Transform, PlayerShipPrefab.TurretPosition + new Vector3(0f, 1.5f, 6f));
        gpm.machineGun1 = ship.Transform.Find(PlayerShipPrefab.MachineGun1Path)!.GameObject;
        gpm.machineGun2 = ship.Transform.Find(PlayerShipPrefab.MachineGun2Path)!.GameObject;
        gpm.rocketLauncher = ship.Transform.Find(PlayerShipPrefab.RocketLauncherPath)!.GameObject;
        ShipHitBoxes.Add(ship);

        var aim = turret.GameObject.AddComponent<TurretAim>();
        aim.Manager = gpm;
        aim.GunMount = ship.Transform.Find(PlayerShipPrefab.GunMountPath)!;
        aim.BulletEmitter = ship.Transform.Find(PlayerShipPrefab.BulletEmitterPath)!;
        aim.View = cameraObject.Transform;
        aim.RocketMount = ship.Transform.Find(PlayerShipPrefab.RocketMountPath)!;
        GunnerBuilder.Build(world, turret, aim.GunMount);
        turret.GameObject.AddComponent<PointerLookCapture>().Manager = gpm;

        // The whole ship, camera and effects included, is on the layer the player's projectiles pass through.
        WeaponLayers.SetLayerRecursively(ship, WeaponLayers.PlayerShip);
        return ship;
    }
}
