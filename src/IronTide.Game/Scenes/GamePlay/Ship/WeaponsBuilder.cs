using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Arms the player's ship with two <see cref="gunShooting"/> instances. The gun's, on the gun mount, fires
/// tracer bullets while "Jump" is held (the fire button or Space), with its shot sound, recoil clip and
/// muzzle flames. The launcher's, on the rocket pod, fires rockets when the rocket button is clicked, with
/// its launch and reload sounds, its recoiling controller and its blast; that instance is switched off, so
/// its frame update never runs: the held fire input cannot launch rockets and only the gun's update
/// heats and cools the shared heat gauge. The button and the launcher's delayed calls still reach it.
/// The scene's weapon inputs (<see cref="WeaponBindings"/>) add the mouse and gamepad to "Jump", and
/// the "Rocket" input clicks the rocket button (<see cref="RocketTrigger"/>).
/// </summary>
public static class WeaponsBuilder
{
    /// <summary>Push of a bullet: 180 m/s for its 0.2 kg in one 0.02 s step.</summary>
    public const float BulletForce = 1800f;

    /// <summary>Push of a rocket: 70 m/s for its 4 kg in one 0.02 s step.</summary>
    public const float RocketForce = 14000f;

    public const string ReloadSoundName = "RPGReload";

    public static void Build(World world, GamePlayManager gpm, GameObject ship)
    {
        WeaponLayers.Apply(world.System<PhysicsWorld>());
        var bullet = ProjectilePrefabs.Bullet(world);
        var rocket = ProjectilePrefabs.Rocket(world, new ShipPalette());

        var mount = Part(ship, PlayerShipPrefab.GunMountPath);
        var pod = Part(ship, PlayerShipPrefab.RocketLauncherPath);
        var dummy = Part(ship, PlayerShipPrefab.RocketDummyPath);

        Sound(mount, AudioClips.GunShot);
        mount.AddComponent<ClipAnimation>().AddClip(WeaponMotions.GunRecoil);

        Sound(pod, AudioClips.RocketLaunch);
        var reload = Sound(world.CreateObject(ReloadSoundName, pod.Transform), AudioClips.RocketReload);
        pod.AddComponent<Animator>().Controller = WeaponMotions.Launcher;
        var reset = pod.AddComponent<AnimatorParameterReset>();
        reset.Parameter = gunShooting.RocketParameter;
        reset.State = WeaponMotions.FireState;
        reset.After = WeaponMotions.LauncherRecoilSeconds;

        var gun = Arm(mount.AddComponent<gunShooting>(), gpm, mount, pod, dummy, reload);
        gun.Bullet = bullet;
        gun.Bullet_Emitter = Part(ship, PlayerShipPrefab.BulletEmitterPath);
        gun.Bullet_Forward_Force = BulletForce;
        gun.muzzleFire = WeaponEffects.GunFlash(world, mount, gun);

        var emitter = Part(ship, PlayerShipPrefab.RocketEmitterPath);
        var launcher = Arm(pod.AddComponent<gunShooting>(), gpm, mount, pod, dummy, reload);
        launcher.Bullet = rocket;
        launcher.Bullet_Emitter = emitter;
        launcher.Bullet_Forward_Force = RocketForce;
        launcher.muzzleFire = WeaponEffects.LauncherBlast(world, pod, emitter.Transform.LocalPosition);
        launcher.Enabled = false;

        gpm.rocketShootBtn.GetComponent<Button>()!.OnClick.Add(launcher.rocketShoot);
        HeatWords(world, gpm, gun);
        ship.AddComponent<WeaponBindings>();
        ship.AddComponent<RocketTrigger>().Manager = gpm;

        // The flames and the reload sound built here join the rest of the ship on its layer.
        WeaponLayers.SetLayerRecursively(mount, WeaponLayers.PlayerShip);
        WeaponLayers.SetLayerRecursively(pod, WeaponLayers.PlayerShip);
    }

    /// <summary>The gun's heat in words, over the fire button.</summary>
    private static void HeatWords(World world, GamePlayManager gpm, gunShooting gun)
    {
        var label = UiKit.Label(world, gpm.mainCanvas, "GunHeat", "", UiFontSizes.Caption, UiKit.BottomRight, new Vector2(-36f, 200f),
            new Vector2(260f, 30f), TextAnchor.MiddleRight, bold: true, color: UiPalette.Accent);
        var words = label.GameObject.AddComponent<GunHeatText>();
        words.Label = label;
        words.Heat = gpm.loadingBar.GetComponent<Image>()!;
        words.Gun = gun;
    }

    private static gunShooting Arm(gunShooting weapon, GamePlayManager gpm, GameObject mount, GameObject pod, GameObject dummy, AudioSource reload)
    {
        weapon.gpm = gpm;
        weapon.gunAnim = mount;
        weapon.rocket = pod;
        weapon.rocketDummy = dummy;
        weapon.RPGReload = reload;
        return weapon;
    }

    private static GameObject Part(GameObject ship, string path) => ship.Transform.Find(path)!.GameObject;

    private static AudioSource Sound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(clip);
        return source;
    }
}
