using System.Collections.Concurrent;
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Engine.Physics;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Enemies;

/// <summary>
/// An enemy soldier's brain. Every frame it faces the player, applies the waypoint rules of the path it
/// rides, and while it has detected the player keeps its firing pose and its muzzle fire on; once dead it
/// keeps its fire off and does nothing else. A touch by an object named "hitBox" alerts it and costs 50
/// health; at 0 or below it dies: the path on its own object stops, its body turns kinematic, and it is
/// removed 3 seconds later. <see cref="changeAnimatorBool"/> is how other components pose it.
/// </summary>
public sealed class EnemyAI : Component
{
    public const string CloseParameter = "isClose";
    public const string DetectedParameter = "playerDetected";
    public const string DeadParameter = "isDead";

    /// <summary>The only object name whose touch harms a soldier.</summary>
    public const string HitBoxName = "hitBox";

    public const int HitBoxDamage = 50;

    /// <summary>Waypoint of the ridden path at which a soldier is alerted, in every level.</summary>
    public const int AlertWaypoint = 4;

    /// <summary>Waypoint at which a level-1 soldier stands down.</summary>
    public const int LevelOneStandDownWaypoint = 10;

    public const float RemoveAfterSeconds = 3f;

    /// <summary>Gives the player the soldier faces.</summary>
    public GamePlayManager gpm = null!;

    /// <summary>Health; the soldier dies at 0 or less.</summary>
    public int currentHealth = 10;

    /// <summary>The soldier's own weapon, switched by this brain.</summary>
    public MuzzleFire muzzleFire = null!;

    public float distance;

    /// <summary>The soldier has detected the player and fires.</summary>
    public bool playerDetected;

    /// <summary>Set at its own death or by its vessel.</summary>
    public bool isDead;

    // The animator on the soldier's own object, kept once found: an alerted brain sets two of its parameters every frame.
    private Animator? _animator;

    /// <summary>Sets a boolean parameter of the animation controller on the soldier's own object.</summary>
    public void changeAnimatorBool(string boolName, bool state)
    {
        if (_animator is null || _animator.IsDestroyed)
        {
            _animator = GetComponent<Animator>();
        }
        _animator!.SetBool(boolName, state);
    }

    public void Damage(int damageAmount) => currentHealth -= damageAmount;

    /// <summary>Removes the soldier at once; run by name after its death.</summary>
    public void destroyBody() => Destroy(GameObject);

    protected override void Update()
    {
        if (isDead)
        {
            muzzleFire.shouldShow = false;
            return;
        }

        Transform.LookAt(gpm.player.Transform.Position, Vector3.UnitY);
        ApplyWaypointRules(GetComponentInParent<SplineFollower>()!.CurrentWaypointIndex);

        // Repeated every frame while alerted, so it wins over anything that switched the fire off meanwhile.
        if (playerDetected)
        {
            changeAnimatorBool(CloseParameter, true);
            changeAnimatorBool(DetectedParameter, true);
            muzzleFire.shouldShow = true;
        }

        if (currentHealth <= 0)
        {
            changeAnimatorBool(DeadParameter, true);
            GetComponent<SplineFollower>()!.Stop();
            GetComponent<Rigidbody>()!.IsKinematic = true;
            isDead = true;
            Invoke(nameof(destroyBody), RemoveAfterSeconds);
        }
    }

    // Every soldier's trigger meets the same few others again and again (its hull, the gun's shots, the hit
    // box): the line for each is made once, for all soldiers, not again whenever another one comes by.
    private static readonly ConcurrentDictionary<(string Tag, string Name), string> OtherLines = new();

    private static readonly Func<(string Tag, string Name), string> MakeOtherLine = static o => "other is: " + o.Tag + " other name is: " + o.Name;

    /// <summary>
    /// Makes ahead the line a soldier's trigger logs when <paramref name="other"/> (a template of many
    /// copies, such as a shot) first comes by, so that the first such touch in play makes nothing.
    /// </summary>
    public static void KeepLineFor(GameObject other) => OtherLines.GetOrAdd((other.Tag, other.Name), MakeOtherLine);

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug(OtherLines.GetOrAdd((other.Tag, other.Name), MakeOtherLine));
        if (other.Name != HitBoxName)
        {
            return;
        }
        playerDetected = true;
        currentHealth -= HitBoxDamage;
        changeAnimatorBool(DetectedParameter, true);
    }

    private void ApplyWaypointRules(int index)
    {
        int level = GameConstants.activeLevel;
        if (level == 1)
        {
            if (index == AlertWaypoint)
            {
                playerDetected = true;
            }
            if (index == LevelOneStandDownWaypoint)
            {
                playerDetected = false;
                changeAnimatorBool(CloseParameter, false);
                changeAnimatorBool(DetectedParameter, false);
                foreach (var weapon in GetComponentsInChildren<MuzzleFire>(includeInactive: true))
                {
                    weapon.shouldShow = false;
                }
            }
        }
        else if (level is >= 2 and <= 8 && index == AlertWaypoint)
        {
            playerDetected = true;
        }
    }
}
