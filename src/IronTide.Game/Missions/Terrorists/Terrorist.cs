using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Terrorists;

/// <summary>
/// A terrorist on foot. When the alarm is raised it makes for the start of its escape path and runs it at
/// speed 4; hit in the body it bleeds, stops and counts once as a destroyed enemy.
/// </summary>
public sealed class Terrorist : Component
{
    public const string RunningParameter = "isRunning";
    public const string DeadParameter = "isDead";
    public const float EscapeSpeed = 4f;

    public GamePlayManager gpm = null!;

    public bool isAlert;

    /// <summary>The alarm has been acted on.</summary>
    public bool alertCheck;

    public bool isDead;

    /// <summary>Blood effect, shown at death.</summary>
    public GameObject blood = null!;

    /// <summary>The escape path.</summary>
    public SplinePath newPath = null!;

    private Animator Anim => GetComponent<Animator>()!;

    private SplineFollower Follower => GetComponent<SplineFollower>()!;

    /// <summary>The reaction to the alarm; the scene may also call it directly. It has no death test.</summary>
    public void alertFire()
    {
        var follower = Follower;
        follower.TravelToStartOfNewPath = true;
        follower.SetPath(newPath);
        Anim.SetBool(RunningParameter, true);
        follower.StartFollowing();
        follower.Speed = EscapeSpeed;
    }

    /// <summary>Called by the scene when the body is hit; a dead terrorist is left alone.</summary>
    public void hitBody()
    {
        if (isDead)
        {
            return;
        }
        blood.SetActive(true);
        Anim.SetBool(DeadParameter, true);
        Follower.Stop();
        GameConstants.enemyDeadCount++;
        isDead = true;
    }

    protected override void Update()
    {
        if (GameConstants.isAlert && !alertCheck)
        {
            alertFire();
            alertCheck = true;
        }
    }
}
