using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Enemies;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Enemies;

/// <summary>
/// A level of the gameplay fixture in play, stepped at 0.02 s a frame so that every frame runs exactly one
/// physics step, with builders for the enemy forces: vessels, jets and helicopters on straight paths of
/// waypoints one unit apart, their crews, and the player's bullets and rockets. The player stands at the
/// origin; the enemies are built some way off so their weapons and triggers keep clear of it.
/// </summary>
public sealed class Battlefield : IDisposable
{
    public const float FrameDelta = 0.02f;
    public const string MissileTag = "EnemyMissile";
    public const string ExplosionSound = "ExplosionSound";

    // One unit between waypoints and two units of travel a frame: a driven follower reaches exactly one
    // waypoint every frame, so every rule sees every waypoint on the way.
    private const float DrivingSpeed = 100f;

    private GameObject? _missile;

    public Battlefield(int level)
    {
        Game = new GameTestHost(frameDelta: FrameDelta);
        Scene = Game.Play(level);
    }

    public GameTestHost Game { get; }

    public GamePlayScene Scene { get; }

    public World World => Game.World;

    public GamePlayManager Manager => Scene.Manager;

    public LevelManager Loader => Scene.Loader;

    public GameObject Player => Manager.player;

    public Log Log => Game.Log;

    public List<GameObject> Missiles => World.FindGameObjectsWithTag(MissileTag);

    /// <summary>The missile template the jets launch: a bare tagged object, so launches can be counted and placed.</summary>
    public GameObject MissileTemplate
    {
        get
        {
            if (_missile is null)
            {
                _missile = World.CreateTemplate("Missile");
                _missile.Tag = MissileTag;
            }
            return _missile;
        }
    }

    public void Dispose() => Game.Dispose();

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    /// <summary>
    /// A straight path of <paramref name="waypoints"/> waypoints one unit apart along world +X from the
    /// object's position, followed by a follower on the object that does not start by itself and keeps the
    /// object's rotation. It runs at <paramref name="speed"/> once started; by default it is driven with
    /// <see cref="Drive"/>.
    /// </summary>
    public SplineFollower PathFor(GameObject craft, int waypoints, PathLoopMode mode = PathLoopMode.Once, float speed = DrivingSpeed)
    {
        var path = World.CreateObject(craft.Name + "Path").AddComponent<SplinePath>();
        path.Transform.Position = craft.Transform.Position;
        path.SetPoints(Enumerable.Range(0, waypoints).Select(i => new Vector3(i, 0f, 0f)));
        var follower = craft.AddComponent<SplineFollower>();
        follower.FollowOnStart = false;
        follower.FaceAlongPath = false;
        follower.LoopMode = mode;
        follower.Speed = speed;
        follower.Path = path;
        return follower;
    }

    /// <summary>Runs the follower on, one waypoint a frame, until it has reached <paramref name="waypoint"/>, and holds it there.</summary>
    public void Drive(SplineFollower follower, int waypoint, int maxFrames = 200)
    {
        follower.StartFollowing();
        Game.Host.StepUntil(() => follower.CurrentWaypointIndex == waypoint, maxFrames, $"{follower.Name} at waypoint {waypoint}");
        follower.Stop();
    }

    /// <summary>Drives the follower on through <paramref name="passes"/> arrivals at <paramref name="waypoint"/>.</summary>
    public void DriveThrough(SplineFollower follower, int waypoint, int passes)
    {
        for (int i = 0; i < passes; i++)
        {
            if (i > 0)
            {
                // Leave the waypoint first, so the next arrival is a new pass.
                follower.StartFollowing();
                Step();
            }
            Drive(follower, waypoint);
        }
    }

    /// <summary>
    /// One projectile of the player, a small dynamic body tagged <paramref name="tag"/>, put inside the
    /// target's trigger for one frame (its physics step reports the entry) and then removed.
    /// </summary>
    public void Hit(GameObject target, string tag, string name = "Shot")
    {
        var shot = World.CreateObject(name);
        shot.Tag = tag;
        shot.Transform.Position = target.Transform.Position;
        var body = shot.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.2f;
        shot.AddComponent<SphereCollider>().Radius = 0.1f;
        Step();
        World.Destroy(shot);
    }

    public void Hits(GameObject target, string tag, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Hit(target, tag);
        }
    }

    /// <summary>
    /// A soldier: an animator, a 1 x 2 x 1 trigger, a kinematic body and its brain, holding a gun built with
    /// the game's enemy-fire prefab (off until something switches it on).
    /// </summary>
    public EnemyAI Soldier(Transform? parent, Vector3 localPosition, string name = "Soldier")
    {
        var soldier = World.CreateObject(name, parent);
        soldier.Transform.LocalPosition = localPosition;
        soldier.AddComponent<Animator>();
        var trigger = soldier.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1f, 2f, 1f);
        trigger.IsTrigger = true;
        var body = soldier.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var gun = World.CreateObject(name + "Gun", soldier.Transform);
        gun.Transform.LocalPosition = new Vector3(0.3f, 0.5f, 0.4f);
        var fire = EnemyFirePrefab.AddTo(World, gun, Manager, new Vector3(0f, 0f, 0.8f));
        var brain = soldier.AddComponent<EnemyAI>();
        brain.gpm = Manager;
        brain.muzzleFire = fire;
        return brain;
    }

    /// <summary>
    /// An enemy boat 40 units ahead of the player: a 6 x 4 x 12 trigger, a minimap marker, an engine sound,
    /// a radar mast with its own animator, the hidden explosion, a crew of <paramref name="crew"/>, and a
    /// path of <paramref name="waypoints"/> waypoints it sails along at 2 units a second.
    /// </summary>
    public Vessel BuildVessel(int crew = 2, string tag = Enemy.EnemyTag, int waypoints = 12)
    {
        var hull = Craft("EnemyBoat", tag, new Vector3(0f, 0f, 40f), new Vector3(6f, 4f, 12f));
        hull.AddComponent<MinimapMarker>();
        hull.AddComponent<AudioSource>().Clip = AudioClips.Get(AudioClips.Explosion);
        World.CreateObject("Radar", hull.Transform).AddComponent<Animator>();
        var enemy = hull.AddComponent<Enemy>();
        enemy.gpm = Manager;
        enemy.explosion = Hidden("Explosion", hull);
        enemy.rocketExplosion = Hidden("RocketExplosion", hull);
        var soldiers = Enumerable.Range(0, crew)
            .Select(i => Soldier(hull.Transform, new Vector3(-2f + 4f * i, 3f, 0f), "Sailor" + i))
            .ToList();
        var follower = PathFor(hull, waypoints, speed: 2f);
        follower.StartFollowing();
        return new Vessel(enemy, follower, soldiers);
    }

    /// <summary>
    /// A jet fighter at <paramref name="position"/> tagged "Enemy": an 8 x 3 x 10 trigger, its hidden
    /// explosion and rocket-hit effect, a launch point under its nose, the missile template, and a driven
    /// path of <paramref name="waypoints"/> waypoints.
    /// </summary>
    public Jet BuildJet(string name, Vector3 position, int waypoints = 20, PathLoopMode mode = PathLoopMode.Once, string tag = jetScript.EnemyTag)
    {
        var body = Craft(name, tag, position, new Vector3(8f, 3f, 10f));
        var launch = World.CreateObject(name + "LaunchPoint", body.Transform);
        launch.Transform.LocalPosition = new Vector3(0f, -1f, 4f);
        launch.Transform.LocalRotation = MathUtil.FromEuler(5f, 180f, 0f);
        var jet = body.AddComponent<jetScript>();
        jet.gpm = Manager;
        jet.explosion = Hidden("Explosion", body);
        jet.rocketExplosion = Hidden("RocketExplosion", body);
        jet.enemyMisslePOS = launch.Transform;
        jet.enemyMissle = MissileTemplate;
        return new Jet(jet, PathFor(body, waypoints, mode));
    }

    /// <summary>
    /// A helicopter at <paramref name="position"/> tagged "enemyHeli": a 6 x 4 x 10 trigger, a rotor
    /// sound, its hidden explosion and rocket-hit effect, a gunner in the cabin, a door gun of its own
    /// (no brain), and a driven path of <paramref name="waypoints"/> waypoints.
    /// </summary>
    public Helicopter BuildHelicopter(string name, Vector3 position, int waypoints = 21, PathLoopMode mode = PathLoopMode.Once, string tag = heliScript.HelicopterTag)
    {
        var body = Craft(name, tag, position, new Vector3(6f, 4f, 10f));
        body.AddComponent<AudioSource>().Clip = AudioClips.Get(AudioClips.Explosion);
        var heli = body.AddComponent<heliScript>();
        heli.gpm = Manager;
        heli.explosion = Hidden("Explosion", body);
        heli.rocketExplosion = Hidden("RocketExplosion", body);
        var gunner = Soldier(body.Transform, new Vector3(1.5f, -0.5f, 1f), name + "Gunner");
        var doorGun = World.CreateObject(name + "DoorGun", body.Transform);
        doorGun.Transform.LocalPosition = new Vector3(-1.5f, -0.5f, 1f);
        var doorFire = EnemyFirePrefab.AddTo(World, doorGun, Manager, new Vector3(0f, 0f, 0.8f));
        return new Helicopter(heli, PathFor(body, waypoints, mode), gunner, doorFire);
    }

    /// <summary>The player's ship gets a 2 m solid box, so rays can strike it.</summary>
    public BoxCollider GivePlayerABody(float size = 2f)
    {
        var box = Player.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 2f, size);
        return box;
    }

    public int ExplosionsPlayed => Game.PlayCount(ExplosionSound);

    private GameObject Craft(string name, string tag, Vector3 position, Vector3 size)
    {
        var craft = World.CreateObject(name);
        craft.Tag = tag;
        craft.Transform.Position = position;
        var trigger = craft.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        return craft;
    }

    private GameObject Hidden(string name, GameObject parent)
    {
        var effect = World.CreateObject(name, parent.Transform);
        effect.SetActive(false);
        return effect;
    }
}

public sealed record Vessel(Enemy Hull, SplineFollower Follower, List<EnemyAI> Crew)
{
    public GameObject GameObject => Hull.GameObject;
}

public sealed record Jet(jetScript Script, SplineFollower Follower)
{
    public GameObject GameObject => Script.GameObject;

    public Transform LaunchPoint => Script.enemyMisslePOS;
}

public sealed record Helicopter(heliScript Script, SplineFollower Follower, EnemyAI Gunner, MuzzleFire DoorGun)
{
    public GameObject GameObject => Script.GameObject;
}
