using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Enemies;

/// <summary>
/// An enemy jet fighter. It flies its path and launches homing missiles when the active level's named jets
/// pass their launch waypoints (<see cref="JetLaunchRules"/>); 15 hits, or a rocket as its very first hit,
/// shoot it down: the explosion sounds and shows, the path stops, the destroyed-enemy count rises by one,
/// and the jet falls for 3 seconds before it is removed.
/// </summary>
/// <remarks>
/// A jet is shot down once. Hits on a falling jet are still counted and show the rocket's hit effect, but
/// never shoot it down or count it a second time; and whatever kind of hit brings the count to 15 or beyond
/// shoots a flying jet down, so a rocket arriving as the 15th hit cannot leave it flying for good.
/// </remarks>
public sealed class jetScript : Component
{
    public const string EnemyTag = "Enemy";
    public const string BulletTag = "bullet";
    public const string RocketTag = "rocket";

    /// <summary>The hit that shoots the jet down.</summary>
    public const int HitsToShootDown = 15;

    public const float RemoveAfterSeconds = 3f;

    public const string FallingLine = "CHekSink";

    /// <summary>Gives the explosion sound and the level loader's named jets.</summary>
    public GamePlayManager gpm = null!;

    /// <summary>The jet's explosion, shown when it is shot down.</summary>
    public GameObject explosion = null!;

    /// <summary>Launch point: missiles start at its world position and rotation.</summary>
    public Transform enemyMisslePOS = null!;

    /// <summary>The missile template.</summary>
    public GameObject enemyMissle = null!;

    /// <summary>The hit effect shown at every rocket hit.</summary>
    public GameObject rocketExplosion = null!;

    /// <summary>Latch of the level's first launch rule (and of both in level 8).</summary>
    public bool oneTimeRocket;

    /// <summary>Latch of the second launch rule in levels 6 and 7.</summary>
    public bool twoTimeRocket;

    /// <summary>Set when shot down; while set the jet falls every frame.</summary>
    public bool isSinking;

    /// <summary>Falling speed, world units per second.</summary>
    public int maxSpeed = 5;

    /// <summary>Hits counted so far, bullets and rockets alike.</summary>
    public int hitCount;

    protected override void Update()
    {
        if (isSinking)
        {
            Log.Debug(FallingLine);
            Transform.Translate(new Vector3(0f, -maxSpeed, 0f) * Time.DeltaTime, Space.Self);
        }
        // By index: a foreach over the read-only list would allocate an enumerator every frame.
        var rules = JetLaunchRules.For(GameConstants.activeLevel);
        for (int i = 0; i < rules.Count; i++)
        {
            ApplyRule(rules[i]);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(EnemyTag))
        {
            return;
        }
        bool rocket = other.CompareTag(RocketTag);
        if (!rocket && !other.CompareTag(BulletTag))
        {
            return;
        }
        hitCount++;
        if (rocket)
        {
            rocketExplosion.SetActive(true);
        }
        bool downed = hitCount >= HitsToShootDown || (rocket && hitCount == 1);
        if (downed && !isSinking)
        {
            ShootDown();
        }
    }

    /// <summary>
    /// One launch rule: at the launch waypoint with the latch open a missile leaves this jet's launch point
    /// and the latch closes; at the re-arm waypoint it opens again. A named jet that has already been
    /// removed launches nothing and re-arms nothing.
    /// </summary>
    private void ApplyRule(JetLaunchRule rule)
    {
        var named = rule.Jet(gpm.lm);
        if (!named.Alive())
        {
            return;
        }
        int index = named.GetComponent<SplineFollower>()!.CurrentWaypointIndex;
        ref bool latch = ref rule.Latch == JetLatch.Second ? ref twoTimeRocket : ref oneTimeRocket;
        if (index == rule.LaunchWaypoint && !latch)
        {
            Instantiate(enemyMissle, enemyMisslePOS.Position, enemyMisslePOS.Rotation);
            latch = true;
        }
        if (index == rule.RearmWaypoint)
        {
            latch = false;
        }
    }

    private void ShootDown()
    {
        gpm.explosion.Play();
        isSinking = true;
        GetComponent<SplineFollower>()!.Stop();
        explosion.SetActive(true);
        Destroy(GameObject, RemoveAfterSeconds);
        GameConstants.enemyDeadCount++;
    }
}
