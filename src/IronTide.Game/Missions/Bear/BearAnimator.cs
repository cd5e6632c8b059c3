using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Navigation;
using IronTide.Engine.Physics;
using IronTide.Game.Level;
using IronTide.Game.Missions.Ape;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Bear;

/// <summary>
/// A bear the player's ape must beat. It waits until the ape comes closer than <see cref="maxRange"/>, then
/// chases it for the rest of the level; touching the player it stops and attacks, and when the touch ends it
/// chases again. While the ape attacks and touches it, the ape's blow counts once into the shared hit count;
/// at exactly 6 the bear dies, and 3 s later completes the level (level 2, or level 8 once its first
/// objective is cleared) or is removed as level 8's first objective.
/// </summary>
public sealed class BearAnimator : Component
{
    public const string PlayerTag = "Player";
    public const string RunParameter = "isRun";
    public const string AttackParameter = "isAttack";
    public const string DeadParameter = "isDead";

    /// <summary>The blow that kills the bear.</summary>
    public const int BlowsToKill = 6;

    public const float OutcomeDelay = 3f;

    /// <summary>The debug line written when a touch of the player begins.</summary>
    public const string ContactLine = "Bear touched the player";

    /// <summary>The quarry: the player's ape; it or a parent carries the <see cref="AnimationLoader"/>.</summary>
    public GameObject targetWolf = null!;

    /// <summary>Set once the quarry came within range; never cleared.</summary>
    public bool wolfDetected;

    public bool wolfClose;

    public GamePlayManager gpm = null!;

    /// <summary>Detection distance, world units.</summary>
    public float maxRange;

    /// <summary>Distance to the quarry, updated every frame.</summary>
    public float distance;

    /// <summary>The run animation has been started.</summary>
    public bool onetime;

    public float timer;

    public float timeBetweenAttacks = 2f;

    public int attackDamage = 10;

    /// <summary>The outcome of the death has been scheduled.</summary>
    public bool oneTimeLevelCheck;

    public bool bearDead;

    private Animator Anim => GetComponent<Animator>()!;

    private NavMeshAgent Agent => GetComponent<NavMeshAgent>()!;

    private Rigidbody Body => GetComponent<Rigidbody>()!;

    /// <summary>Removes the bear; run by name after a first-objective death.</summary>
    public void dead() => GameObject.SetActive(false);

    public void levelcomplete() => gpm.LevelComplete();

    protected override void Update()
    {
        timer += Time.DeltaTime;
        var quarry = targetWolf.Transform.Position;
        distance = Vector3.Distance(quarry, Transform.Position);
        if (wolfDetected)
        {
            Agent.SetDestination(quarry);
            if (!onetime)
            {
                Anim.SetBool(RunParameter, true);
                onetime = true;
            }
        }
        if (distance < maxRange)
        {
            wolfDetected = true;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(PlayerTag))
        {
            return;
        }
        Agent.Stop();
        Anim.SetBool(RunParameter, false);
        Anim.SetBool(AttackParameter, true);
        Body.IsKinematic = true;
        Log.Debug(ContactLine);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!collision.GameObject.CompareTag(PlayerTag) || bearDead)
        {
            return;
        }
        Agent.Resume();
        Anim.SetBool(RunParameter, true);
        Anim.SetBool(AttackParameter, false);
        Body.IsKinematic = false;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        // Only the ape's own touch lands a blow: resting on the ground or leaning on scenery while the ape
        // swings somewhere else must not count.
        if (!collision.GameObject.CompareTag(PlayerTag))
        {
            return;
        }
        var ape = targetWolf.GetComponentInParent<AnimationLoader>()!;
        if (!ape.isAttacking)
        {
            return;
        }
        if (!GameConstants.hitonetime)
        {
            GameConstants.hitCount++;
            GameConstants.hitonetime = true;
        }
        if (GameConstants.hitCount != BlowsToKill)
        {
            return;
        }
        Die();
    }

    private void Die()
    {
        Anim.SetBool(DeadParameter, true);
        GameConstants.hitCount = 0;
        bearDead = true;
        Body.IsKinematic = true;
        if (oneTimeLevelCheck)
        {
            return;
        }
        switch (GameConstants.activeLevel)
        {
            case 2:
                Invoke(nameof(levelcomplete), OutcomeDelay);
                break;
            case 8 when GameConstants.firstObjectiveCleared:
                Invoke(nameof(levelcomplete), OutcomeDelay);
                break;
            case 8:
                GameConstants.firstObjectiveCleared = true;
                Invoke(nameof(dead), OutcomeDelay);
                break;
        }
        oneTimeLevelCheck = true;
    }
}
