/*
 * Sets up a headless scene around one gun and gives tests short handles for input, time, sounds,
 * heat and projectiles. The constructor resets the static GameConstants and stores the
 * preferences, then loads the scene, which runs Build to create the objects and set Manager and
 * Gun, and finally runs one frame. The widget properties go through those two references on each
 * read. Dispose resets GameConstants again, since static state outlives the fixture.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Input;
using IronTide.Engine.Physics;
using IronTide.Engine.Prefs;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Player;

/// <summary>
/// One <see cref="gunShooting"/> with everything it reads: a switched-off level controller holding only
/// the widgets the gun drives (rocket button and counter, heat gauge, store, minimap), a gun model with a
/// "Shoot" clip, a launcher with an animator, a muzzle flash, a resting rocket, sounds, an emitter pitched
/// away from the gun's own forward, and a projectile template (1 kg, no gravity, tagged "bullet") pushed
/// at 10 m/s per unit of mass. The fire input is the platform's "Jump" (Space).
/// </summary>
public sealed class GunFixture : IDisposable
{
    public const string SceneName = "Gun";
    public const string ProjectileTag = "bullet";
    /// <summary>
    /// Applied to 1 kg for one physics step of 0.02 s, this adds 500 * 0.02 = 10 m/s.
    /// </summary>
    public const float Force = 500f;
    public static readonly Vector3 EmitterEuler = new(-30f, 0f, 0f);

    public GunFixture(float frameDelta = 1f / 60f, int? rockets = 3)
    {
        // Comes before the scene is built so that no component starts from constants changed by an
        // earlier test.
        GameConstants.ResetToInitialValues();
        Prefs = new MemoryPreferences();
        // A null count writes no key at all, which is a different starting state from a stored 0.
        if (rockets is { } count)
        {
            Prefs.SetInt(GameConstants.rocketCount, count);
        }
        Prefs.Save();
        // Build is only registered here and runs when the scene is loaded.
        var catalogue = new SceneCatalogue().Register(SceneName, Build);
        Host = new HeadlessHost(catalogue, new HeadlessHostOptions { FrameDelta = frameDelta, Prefs = Prefs });
        Host.LoadScene(SceneName);
        // Components get their first frame before a test sees the fixture, so frames counted in a
        // test start after this one.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferences Prefs { get; }

    /// <summary>
    /// Filled in by Build while the constructor runs, so it is not null for a test that holds the
    /// fixture.
    /// </summary>
    public gunShooting Gun { get; private set; } = null!;

    public GamePlayManager Manager { get; private set; } = null!;

    public Image Heat => Manager.loadingBar.GetComponent<Image>()!;

    public Button RocketButton => Manager.rocketShootBtn.GetComponent<Button>()!;

    public ClipAnimation GunClips => Gun.gunAnim.GetComponent<ClipAnimation>()!;

    /// <summary>
    /// The gun object has no animator of its own, so the search finds the one on its launcher
    /// child.
    /// </summary>
    public Animator Launcher => Gun.GetComponentInChildren<Animator>()!;

    /// <summary>
    /// The template carries the same tag but does not count: a gun that has not fired leaves this
    /// list empty.
    /// </summary>
    public List<GameObject> Projectiles => World.FindGameObjectsWithTag(ProjectileTag);

    /// <summary>
    /// Counts sounds started since the host was created, not those playing now, so tests compare
    /// readings taken before and after a step.
    /// </summary>
    public int PlayCount(string sourceObject) => Host.Audio.Started.Count(e => e.SourceObject == sourceObject);

    /// <summary>
    /// The key stays down over all following steps until ReleaseFire is called.
    /// </summary>
    public void HoldFire() => Host.Hold(Key.Space);

    public void ReleaseFire() => Host.Release(Key.Space);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose() => GameConstants.ResetToInitialValues();

    private void Build(World world)
    {
        var manager = world.CreateObject("GamePlayManager").AddComponent<GamePlayManager>();
        manager.Enabled = false;
        manager.rocketShootBtn = world.CreateObject("RocketButton");
        manager.rocketShootBtn.AddComponent<Button>();
        manager.rocketAmount = world.CreateObject("RocketAmount").AddComponent<Text>();
        // A text no rocket count can produce, so a write by the gun can be told from the starting
        // state.
        manager.rocketAmount.Content = "-";
        manager.radialBar = world.CreateObject("RadialBar");
        // As a child of the radial bar the gauge is hidden along with it, yet its fill amount can
        // still be read and set.
        manager.loadingBar = world.CreateObject("LoadingBar", manager.radialBar.Transform);
        manager.loadingBar.AddComponent<Image>().FillAmount = 0f;
        manager.radialBar.SetActive(false);
        manager.storeSlider = world.CreateObject("StoreSlider");
        manager.storeSlider.SetActive(false);
        manager.miniMapCanvas = world.CreateObject("MiniMapCanvas");
        Manager = manager;

        var gunObject = world.CreateObject("Gun");
        gunObject.AddComponent<AudioSource>().Clip = AudioClips.Get(AudioClips.GunShot);
        var model = world.CreateObject("GunModel", gunObject.Transform);
        // The clip moves nothing; it exists so that a test can ask whether it is playing.
        model.AddComponent<ClipAnimation>().AddClip(new AnimationClip(gunShooting.ShootClip, 0.15f, (_, _) => { }));
        var launcher = world.CreateObject("Launcher", gunObject.Transform);
        launcher.AddComponent<Animator>();
        var reload = world.CreateObject("RPGReload", launcher.Transform).AddComponent<AudioSource>();
        reload.Clip = AudioClips.Get(AudioClips.RocketReload);
        var muzzle = world.CreateObject("MuzzleFire", gunObject.Transform);
        muzzle.SetActive(false);
        var dummy = world.CreateObject("RocketDummy", launcher.Transform);
        var emitter = world.CreateObject("Emitter", gunObject.Transform);
        emitter.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        // The 30 degree pitch makes the emitter's forward differ from the gun's, so the direction
        // of a shot shows which of the two it follows.
        emitter.Transform.LocalEulerAngles = EmitterEuler;

        var template = world.CreateTemplate("Shot");
        template.Tag = ProjectileTag;
        var body = template.AddComponent<Rigidbody>();
        // Without gravity a shot keeps the velocity its push gave it, which leaves speed and
        // direction easy to compare.
        body.UseGravity = false;
        template.AddComponent<SphereCollider>().Radius = 0.1f;

        // Added once everything it refers to exists, and given all its references before the first
        // frame runs.
        var gun = gunObject.AddComponent<gunShooting>();
        gun.gpm = manager;
        gun.RPGReload = reload;
        gun.muzzleFire = muzzle;
        gun.rocket = launcher;
        gun.gunAnim = model;
        gun.rocketDummy = dummy;
        gun.Bullet_Emitter = emitter;
        gun.Bullet = template;
        gun.Bullet_Forward_Force = Force;
        Gun = gun;
    }
}
