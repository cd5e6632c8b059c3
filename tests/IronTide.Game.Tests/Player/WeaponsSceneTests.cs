/*
 * Tests the two weapons the gameplay scene mounts on the player's ship. Both are gunShooting
 * components: the gun is enabled and fires while its input is held, whereas the launcher is
 * disabled and works through the rocket button. Tests start play with a known rocket stock, act
 * through the HUD or the keyboard, and find projectiles by tag. The later ones place colliders in
 * the line of fire, and a ContactProbe records what they meet, which shows how tags and physics
 * layers decide a hit.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Player;

/// <summary>The gun and the launcher as the gameplay scene arms the player's ship.</summary>
public sealed class WeaponsSceneTests : IDisposable
{
    private readonly GamePlaySceneRun _run = new(level: 1);

    public void Dispose() => _run.Dispose();

    private World World => _run.World;

    private gunShooting Gun => Weapon(PlayerShipPrefab.GunMountPath);

    private gunShooting Launcher => Weapon(PlayerShipPrefab.RocketLauncherPath);

    private Image Heat => _run.Manager.loadingBar.GetComponent<Image>()!;

    private List<GameObject> Tagged(string tag) => World.FindGameObjectsWithTag(tag);

    /// <summary>
    /// Looks the weapon up by its path below the player, so a changed prefab hierarchy ends in a
    /// null reference here.
    /// </summary>
    private gunShooting Weapon(string path) =>
        _run.Manager.player.Transform.Find(path)!.GameObject.GetComponent<gunShooting>()!;

    private void Start(int rockets = 3)
    {
        // Stored before play begins, so that the weapons and the counter work from this stock.
        World.Prefs.SetInt(GameConstants.rocketCount, rockets);
        _run.Play();
    }

    [Fact]
    public void The_gun_fires_bullets_and_the_launcher_rockets_each_from_its_own_emitter()
    {
        Assert.True(Gun.Enabled);
        Assert.Equal(ProjectilePrefabs.BulletTag, Gun.Bullet.Tag);
        Assert.Equal("BulletEmitter", Gun.Bullet_Emitter.Name);
        // Disabled, the launcher gets no frame updates and so does not react to the fire input,
        // but the button can still call it.
        Assert.False(Launcher.Enabled);
        Assert.Equal(ProjectilePrefabs.RocketTag, Launcher.Bullet.Tag);
        Assert.Equal("RocketEmitter", Launcher.Bullet_Emitter.Name);
        foreach (var weapon in new[] { Gun, Launcher })
        {
            Assert.True(weapon.Bullet.IsTemplate);
            Assert.False(weapon.Bullet.GetComponent<Rigidbody>()!.UseGravity);
            Assert.NotNull(weapon.Bullet.GetComponent<Collider>());
            Assert.True(weapon.Bullet_Forward_Force > 0f);
            Assert.Same(_run.Manager, weapon.gpm);
            Assert.True(weapon.gunAnim.GetComponent<ClipAnimation>()!.HasClip(gunShooting.ShootClip));
        }
        Assert.NotNull(Launcher.GetComponentInChildren<Animator>());
        Assert.Equal("GunShot", Gun.GetComponent<Engine.Audio.AudioSource>()!.Clip!.Name);
        Assert.Equal("RocketLaunch", Launcher.GetComponent<Engine.Audio.AudioSource>()!.Clip!.Name);
        Assert.Equal("RocketReload", Launcher.RPGReload.Clip!.Name);
    }

    [Fact]
    public void Holding_the_fire_button_fires_tracers_and_never_a_rocket()
    {
        Start();
        _run.Ui.PointerDown("FireButton");
        _run.StepSeconds(1f);

        // The range allows one shot of difference for where the first one falls within the second.
        Assert.InRange(Tagged(ProjectilePrefabs.BulletTag).Count, 6, 7);
        Assert.Empty(Tagged(ProjectilePrefabs.RocketTag));
        Assert.True(Heat.FillAmount > 0f);
        Assert.True(_run.Manager.radialBar.ActiveSelf);
        Assert.Equal(3, World.Prefs.GetInt(GameConstants.rocketCount));

        _run.Ui.PointerUp("FireButton");
        // Gives the release two frames to be noticed before the count that must stay the same.
        _run.Host.Step(2);
        int fired = Tagged(ProjectilePrefabs.BulletTag).Count;
        _run.StepSeconds(0.5f);
        Assert.Equal(fired, Tagged(ProjectilePrefabs.BulletTag).Count);
    }

    [Fact]
    public void Space_fires_the_gun_too()
    {
        Start();
        _run.Host.Hold(Engine.Input.Key.Space);
        _run.StepSeconds(0.5f);
        Assert.NotEmpty(Tagged(ProjectilePrefabs.BulletTag));
        Assert.Empty(Tagged(ProjectilePrefabs.RocketTag));
    }

    [Fact]
    public void The_rocket_button_launches_once_per_reload_and_leaves_the_guns_heat_alone()
    {
        Start(rockets: 3);
        // A gauge that is neither empty nor full would show a change in either direction.
        Heat.FillAmount = 0.4f;
        var pod = Launcher.Transform;
        var rest = pod.LocalPosition;

        _run.Click("RocketButton");
        var rocket = Assert.Single(Tagged(ProjectilePrefabs.RocketTag));
        // The rocket may already have moved during the frame of the click, hence the loose
        // distance.
        Assert.True(Vector3.Distance(Launcher.Bullet_Emitter.Transform.Position, rocket.Transform.Position) < 3f);
        Assert.Equal(2, World.Prefs.GetInt(GameConstants.rocketCount));
        // The click runs through a frame, so the counter has already caught up with the stored
        // number.
        Assert.Equal("2", _run.Manager.rocketAmount.Content);
        Assert.False(Launcher.rocketDummy.ActiveSelf);
        Assert.True(World.Log.Contains("rocketCountAfterFire :2"));

        // A click on the disabled button does nothing; the launcher kicks back and settles by itself.
        Assert.False(_run.Ui.TryClickByName("RocketButton", out _));
        _run.Host.Step();
        Assert.Single(Tagged(ProjectilePrefabs.RocketTag));
        var animator = Launcher.GetComponentInChildren<Animator>()!;
        Assert.True(animator.GetBool(gunShooting.RocketParameter));
        // The kick goes towards negative Z, so the smallest Z seen over the next 12 frames is its
        // greatest depth. Looking at one fixed frame could miss the peak.
        float deepest = rest.Z;
        for (int frame = 0; frame < 12; frame++)
        {
            _run.Host.Step();
            deepest = MathF.Min(deepest, pod.LocalPosition.Z);
        }
        Assert.True(deepest < rest.Z - 0.3f, $"the pod kicked back only to {deepest}");
        _run.StepSeconds(1f);
        Assert.False(animator.GetBool(gunShooting.RocketParameter));
        // The pod has to return to its resting place, or repeated launches would shift it further
        // each time.
        Assert.True(Vector3.Distance(rest, pod.LocalPosition) < 1e-3f);

        // The launch locks only the launcher's own (switched-off) gun: the gauge neither drains nor locks.
        Assert.Equal(0.4f, Heat.FillAmount);
        Assert.False(Gun.bulletCheck);

        // Together with the second and the frames above, this passes the reload of two seconds, so
        // the button takes the next click.
        _run.StepSeconds(1.1f);
        Assert.True(Launcher.rocketDummy.ActiveSelf);
        _run.Click("RocketButton");
        Assert.Equal(2, Tagged(ProjectilePrefabs.RocketTag).Count);
        Assert.Equal(1, World.Prefs.GetInt(GameConstants.rocketCount));
    }

    [Fact]
    public void The_gun_flames_blink_with_the_shots_while_the_flash_object_stays_up()
    {
        Start();
        // The flames are separate objects below the flash: they go on and off with the shots,
        // while muzzleFire itself stays active.
        var flames = Gun.muzzleFire.GetComponent<MuzzleFlashPulse>()!.Flames;
        _run.Host.Hold(Engine.Input.Key.Space);
        // A flame is lit only briefly, so the test waits for the moment when all are on instead of
        // for a fixed time.
        _run.Host.StepUntil(() => flames.All(f => f.ActiveSelf), 30, "flames lit");
        _run.Host.Release(Engine.Input.Key.Space);
        _run.StepSeconds(0.2f);

        Assert.True(Gun.muzzleFire.ActiveSelf);
        Assert.All(flames, f => Assert.False(f.ActiveSelf));
    }

    [Theory]
    [InlineData(false, ProjectilePrefabs.BulletTag)]
    [InlineData(true, ProjectilePrefabs.RocketTag)]
    public void A_projectile_entering_an_enemys_trigger_is_counted_by_its_tag(bool launch, string expected)
    {
        Start();
        var weapon = launch ? Launcher : Gun;
        var enemy = World.CreateObject("EnemyBoat");
        enemy.Tag = "Enemy";
        // Thin against the bullet's 3.6 m per step, so only a swept test sees it.
        enemy.Transform.Position = weapon.Bullet_Emitter.Transform.Position + weapon.Transform.Forward * 60f;
        enemy.Transform.Rotation = weapon.Transform.Rotation;
        var box = enemy.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6f, 6f, 0.5f);
        var probe = enemy.AddComponent<ContactProbe>();

        if (launch)
        {
            _run.Click("RocketButton");
        }
        else
        {
            _run.Ui.PointerDown("FireButton");
            // Fire is released as soon as the first bullet exists, so that one entry is all the
            // probe should see.
            _run.Host.StepUntil(() => Tagged(expected).Count > 0, 30, "a shot");
            _run.Ui.PointerUp("FireButton");
        }
        _run.StepSeconds(2f);

        // The comparison is with the whole list, so a second entry or one with the wrong tag fails
        // as well as a miss.
        Assert.Equal([expected], probe.TriggerTags);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bullets_pass_through_the_players_ship(bool onTheShip)
    {
        Start();
        var ship = _run.Manager.player;
        // A solid block across the line of fire, on the ship's hull or standing free on the default layer.
        var block = onTheShip ? ship.Transform.Find(PlayerShipPrefab.HullPath)!.GameObject : World.CreateObject("Block");
        var box = block.AddComponent<BoxCollider>();
        // A collider's centre is in local space, so the world point is converted. With its middle
        // 14 units ahead and a depth of 8, the block starts about 10 units from the muzzle and the
        // bullet does not begin inside it.
        box.Center = block.Transform.InverseTransformPoint(Gun.Bullet_Emitter.Transform.Position + Gun.Transform.Forward * 14f);
        box.Size = new Vector3(8f, 6f, 8f);
        var probe = block.AddComponent<ContactProbe>();
        // The layer is what differs between the cases; the block itself is the same size in the
        // same place.
        Assert.Equal(onTheShip ? WeaponLayers.PlayerShip : PhysicsLayers.Default, block.Layer);

        _run.Host.Hold(Engine.Input.Key.Space);
        _run.Host.StepUntil(() => Tagged(ProjectilePrefabs.BulletTag).Count > 0, 30, "a shot");
        _run.Host.Release(Engine.Input.Key.Space);
        // Kept as a reference so that its velocity can be read after it has passed or struck the
        // block.
        var bullet = Tagged(ProjectilePrefabs.BulletTag)[0];
        _run.StepSeconds(0.5f);

        var velocity = bullet.GetComponent<Rigidbody>()!.Velocity;
        // A force acting for one fixed step changes the velocity by force times step divided by
        // mass. A bullet that touched nothing still has exactly this speed.
        float speed = WeaponsBuilder.BulletForce * GameClock.FixedDeltaTime / ProjectilePrefabs.BulletMass;
        bool flewOn = Vector3.Distance(Gun.Transform.Forward * speed, velocity) < 0.01f;
        Assert.Equal(onTheShip, flewOn);
        // The probe confirms the velocity check from the other side: a block that was passed
        // through has recorded no collision.
        Assert.Equal(onTheShip, probe.Collisions == 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Projectiles_pass_through_each_other(bool ownLayer)
    {
        Start();
        var bullet = Gun.Bullet;
        var rocket = Launcher.Bullet;
        // The two start 4 units apart and close at 8 units per second, so they meet after about
        // half a second, within the one second stepped below.
        var a = World.Instantiate(bullet, new Vector3(-2f, 40f, 100f), Quaternion.Identity);
        var b = World.Instantiate(rocket, new Vector3(2f, 40f, 100f), Quaternion.Identity);
        if (!ownLayer)
        {
            // Moving one of them to the default layer is the counter-check: the same paths must
            // now collide, which shows that they really do cross.
            a.Layer = PhysicsLayers.Default;
        }
        var probe = a.AddComponent<ContactProbe>();
        a.GetComponent<Rigidbody>()!.Velocity = new Vector3(4f, 0f, 0f);
        b.GetComponent<Rigidbody>()!.Velocity = new Vector3(-4f, 0f, 0f);

        _run.StepSeconds(1f);

        Assert.Equal(ownLayer, probe.Collisions == 0);
        // Without a contact the velocity stays as it was set, since the projectiles do not use
        // gravity.
        Assert.Equal(ownLayer, Vector3.Distance(new Vector3(4f, 0f, 0f), a.GetComponent<Rigidbody>()!.Velocity) < 0.01f);
    }

    private sealed class ContactProbe : Component
    {
        public List<string> TriggerTags { get; } = new();

        public int Collisions { get; private set; }

        /// <summary>
        /// Triggers and solid contacts are recorded apart, because a trigger reports an entry
        /// without deflecting the projectile. The body's tag comes first, as the collider may sit
        /// on a child without one.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => TriggerTags.Add(other.AttachedRigidbody?.Tag ?? other.Tag);

        protected override void OnCollisionEnter(Collision collision) => Collisions++;
    }
}
