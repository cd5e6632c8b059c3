using System.Globalization;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Player;

/// <summary>
/// The player's turret weapon. While the fire input "Jump" is held it fires the projectile template at
/// most once per <see cref="timeBetweenBullets"/>, each shot heating the gun; at full heat the gun locks
/// until the heat has drained back to exactly 0. <see cref="rocketShoot"/>, bound to the rocket button,
/// launches the same template, spends one saved rocket and reloads the launcher over two seconds, or
/// opens the in-level store when none are left.
/// </summary>
/// <remarks>
/// The heat is not held here: it is the fill amount of the controller's <c>loadingBar</c> image, which
/// keeps it within [0, 1], so the exact tests for 0 and 1 below hold once the bar has been clamped.
/// </remarks>
public sealed class gunShooting : Component
{
    public const string FireButton = "Jump";
    public const string ShootClip = "Shoot";
    public const string RocketParameter = "isRocket";

    /// <summary>Heat a shot adds, per second of the frame it is fired in.</summary>
    public const float HeatPerShot = 0.5f;

    /// <summary>Heat a locked gun loses per second.</summary>
    public const float CoolingRate = 0.08f;

    public const float ReloadSeconds = 2f;
    public const float EffectsAfterLaunch = 0.5f;
    public const float ProjectileLifetime = 10f;

    /// <summary>The heat lock: while true the gun cannot fire and the heat bar drains.</summary>
    public bool bulletCheck;

    /// <summary>Reload sound, played at each launch.</summary>
    public AudioSource RPGReload = null!;

    public int damagePerShot = 20;

    /// <summary>Least game time between two gun shots, seconds.</summary>
    public float timeBetweenBullets = 0.15f;

    /// <summary>Game time since the last shot or launch, seconds.</summary>
    public float timer;

    public float effectsDisplayTime = 0.2f;

    /// <summary>Muzzle flash, shown at each shot and launch, hidden when the effects end.</summary>
    public GameObject muzzleFire = null!;

    /// <summary>The launcher model with its animation controller.</summary>
    public GameObject rocket = null!;

    /// <summary>The gun model; its clip player holds the clip "Shoot".</summary>
    public GameObject gunAnim = null!;

    /// <summary>The rocket resting in the launcher.</summary>
    public GameObject rocketDummy = null!;

    /// <summary>Set at each launch.</summary>
    public bool dummyCheck;

    public GamePlayManager gpm = null!;

    /// <summary>Spawn point: its world position and rotation seed each projectile.</summary>
    public GameObject Bullet_Emitter = null!;

    /// <summary>The projectile template; it carries a rigid body.</summary>
    public GameObject Bullet = null!;

    /// <summary>Magnitude of the push given to each projectile, along this object's forward direction.</summary>
    public float Bullet_Forward_Force;

    public float temp;

    private Image Heat => gpm.loadingBar.GetComponent<Image>()!;

    protected override void Update()
    {
        gpm.rocketAmount.Content = Prefs.GetInt(GameConstants.rocketCount, 0).ToString(CultureInfo.InvariantCulture);

        float dt = Time.DeltaTime;
        timer += dt;

        var heat = Heat;
        if (bulletCheck)
        {
            if (heat.FillAmount == 0f)
            {
                bulletCheck = false;
                gpm.radialBar.SetActive(false);
            }
            heat.FillAmount -= CoolingRate * dt;
        }

        if (heat.FillAmount == 1f)
        {
            bulletCheck = true;
            DisableEffects();
        }

        if (!GameConstants.isGunDeactivated && Input.GetButton(FireButton) && timer >= timeBetweenBullets && !bulletCheck)
        {
            heat.FillAmount += HeatPerShot * dt;
            timer = 0f;
            gpm.radialBar.SetActive(true);
            muzzleFire.SetActive(true);
            GetComponent<AudioSource>()!.Play();
            gunAnim.GetComponent<ClipAnimation>()!.Play(ShootClip);
            SpawnProjectile(flip: true);
        }
    }

    /// <summary>Launches a rocket when one is left; otherwise pauses play and opens the in-level store.</summary>
    public void rocketShoot()
    {
        int count = Prefs.GetInt(GameConstants.rocketCount, 0);
        Log.Info("rocketCountStart :" + count.ToString(CultureInfo.InvariantCulture));
        if (count != 0)
        {
            gpm.rocketShootBtn.GetComponent<Button>()!.Interactable = false;
            launcherDummy();
            timer = 0f;
            muzzleFire.SetActive(true);
            GetComponentInChildren<Animator>()!.SetBool(RocketParameter, true);
            GetComponent<AudioSource>()!.Play();
            SpawnProjectile(flip: false);
            Invoke(nameof(DisableEffects), EffectsAfterLaunch);
            Log.Info("isGun : " + (GameConstants.isGun ? "True" : "False"));
            dummyCheck = true;
            count -= 1;
            Prefs.SetInt(GameConstants.rocketCount, count);
            Prefs.Save();
            Log.Info("rocketCountAfterFire :" + count.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Time.TimeScale = 0f;
            gpm.storeSlider.SetActive(true);
            gpm.miniMapCanvas.SetActive(false);
        }
    }

    /// <summary>Plays the reload sound, hides the resting rocket and brings it back after the reload time.</summary>
    public void launcherDummy()
    {
        RPGReload.Play();
        rocketDummy.SetActive(false);
        Invoke(nameof(launcherDummyON), ReloadSeconds);
    }

    /// <summary>Shows the resting rocket again and re-arms the rocket button.</summary>
    public void launcherDummyON()
    {
        rocketDummy.SetActive(true);
        gpm.rocketShootBtn.GetComponent<Button>()!.Interactable = true;
    }

    /// <summary>Ends the visible shot effects and sets the heat lock.</summary>
    public void DisableEffects()
    {
        muzzleFire.SetActive(false);
        bulletCheck = true;
        if (GameConstants.isGun)
        {
            rocket.GetComponent<Animator>()!.SetBool(RocketParameter, false);
        }
        else
        {
            gunAnim.GetComponent<ClipAnimation>()!.Stop(ShootClip);
        }
    }

    /// <summary>
    /// A copy of the template at the emitter, pushed once along this object's forward direction (not the
    /// emitter's) and removed after its lifetime. A gun shot's copy is turned half round its own x axis
    /// before the push.
    /// </summary>
    private void SpawnProjectile(bool flip)
    {
        var emitter = Bullet_Emitter.Transform;
        var shot = Instantiate(Bullet, emitter.Position, emitter.Rotation);
        if (flip)
        {
            shot.Transform.Rotate(180f, 0f, 0f);
        }
        shot.GetComponent<Rigidbody>()!.AddForce(Transform.Forward * Bullet_Forward_Force, ForceMode.Force);
        Destroy(shot, ProjectileLifetime);
    }
}
