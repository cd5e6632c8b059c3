using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Enemies;

/// <summary>
/// An enemy helicopter. It flies its path, turns its crew member towards the player and alerts or stands
/// down the crew as the level's named helicopters pass their waypoints (<see cref="HeliCrewRules"/>); 20
/// bullets or its first rocket shoot it down: the explosion sounds and shows, the path stops, everything on
/// board is stilled and silenced, the destroyed-enemy count rises by one, and it falls for 2 seconds before
/// it is removed.
/// </summary>
/// <remarks>
/// A helicopter is shot down once: bullets and rockets hitting it while it falls are still counted and show
/// the rocket's hit effect, but never shoot it down or count it a second time. The crew member's own alert
/// is not cleared here, so an alerted crew member keeps switching its fire back on until the helicopter
/// is removed.
/// </remarks>
public sealed class heliScript : Component
{
    public const string HelicopterTag = "enemyHeli";
    public const string BulletTag = "bullet";
    public const string RocketTag = "rocket";
    public const string DeadParameter = OnBoard.DeadParameter;

    /// <summary>The bullet that shoots the helicopter down.</summary>
    public const int BulletsToShootDown = 20;

    public const float RemoveAfterSeconds = 2f;

    /// <summary>Gives the explosion sound, the player and the level loader's named helicopters.</summary>
    public GamePlayManager gpm = null!;

    /// <summary>The helicopter's explosion, shown when it is shot down.</summary>
    public GameObject explosion = null!;

    /// <summary>The hit effect shown at every rocket hit.</summary>
    public GameObject rocketExplosion = null!;

    public bool oneTimeRocket;

    /// <summary>Bullets counted so far.</summary>
    public int hitCount;

    /// <summary>Rockets counted so far.</summary>
    public int rocketHitCount;

    /// <summary>Set when shot down; while set the helicopter falls every frame.</summary>
    public bool isSinking;

    /// <summary>Falling speed, world units per second.</summary>
    public int maxSpeed = 5;

    protected override void Update()
    {
        if (isSinking)
        {
            Transform.Translate(new Vector3(0f, -maxSpeed, 0f) * Time.DeltaTime, Space.Self);
        }
        int level = GameConstants.activeLevel;
        if (HeliCrewRules.AimsCrew(level))
        {
            CrewMember().Transform.LookAt(gpm.player.Transform.Position, Vector3.UnitY);
        }
        // By index: a foreach over the read-only list would allocate an enumerator every frame.
        var rules = HeliCrewRules.For(level);
        for (int i = 0; i < rules.Count; i++)
        {
            ApplyRule(rules[i]);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CompareTag(HelicopterTag))
        {
            return;
        }
        if (other.CompareTag(BulletTag))
        {
            hitCount++;
            if (hitCount == BulletsToShootDown && !isSinking)
            {
                ShootDown();
            }
        }
        else if (other.CompareTag(RocketTag))
        {
            rocketHitCount++;
            rocketExplosion.SetActive(true);
            if (rocketHitCount == 1 && !isSinking)
            {
                ShootDown();
            }
        }
    }

    /// <summary>The first active crew member on board.</summary>
    private EnemyAI CrewMember() => GetComponentInChildren<EnemyAI>()!;

    /// <summary>One crew rule; a named helicopter that has already been removed alerts and stands down nobody.</summary>
    private void ApplyRule(HeliCrewRule rule)
    {
        var named = rule.Helicopter(gpm.lm);
        if (!named.Alive())
        {
            return;
        }
        int index = named.GetComponent<SplineFollower>()!.CurrentWaypointIndex;
        if (index == rule.AlertWaypoint)
        {
            CrewMember().playerDetected = true;
        }
        if (index == rule.StandDownWaypoint)
        {
            var crew = CrewMember();
            crew.playerDetected = false;
            crew.changeAnimatorBool(EnemyAI.CloseParameter, false);
            crew.changeAnimatorBool(EnemyAI.DetectedParameter, false);
            foreach (var weapon in GetComponentsInChildren<MuzzleFire>(includeInactive: true))
            {
                weapon.shouldShow = false;
            }
        }
    }

    private void ShootDown()
    {
        gpm.explosion.Play();
        explosion.SetActive(true);
        isSinking = true;
        GetComponent<SplineFollower>()!.Stop();
        OnBoard.Still(GameObject);
        Destroy(GameObject, RemoveAfterSeconds);
        GameConstants.enemyDeadCount++;
    }
}
