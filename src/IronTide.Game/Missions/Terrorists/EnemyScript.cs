using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Terrorists;

/// <summary>
/// An enemy on foot that flees along its path when the alarm is raised: on level 6 it starts at speed 3, on
/// the levels of <see cref="SetSpeedLevels"/> it only takes speed 3 (it runs on only if it was moving), on any
/// other level it starts at its follower's own speed. Its death counts a destroyed enemy, on every call, and
/// holds it still for good.
/// </summary>
public sealed class EnemyScript : Component
{
    public const string RunParameter = "isRun";
    public const string DeadParameter = "isDead";
    public const float FleeSpeed = 3f;

    /// <summary>The level on which the alarm starts the follower at the fleeing speed.</summary>
    public const int StartAtFleeSpeedLevel = 6;

    /// <summary>Levels on which the alarm sets the fleeing speed without starting the follower.</summary>
    public static readonly IReadOnlySet<int> SetSpeedLevels = new HashSet<int> { 2, 4, 6, 7, 9, 10, 11, 13, 14, 15 };

    /// <summary>Debug line of an alarm that only sets the fleeing speed.</summary>
    public const string SpeedOnlyLine = "1";

    /// <summary>Debug line of an alarm that starts the follower at its own speed.</summary>
    public const string OwnSpeedLine = "2";

    public bool isAlert;

    /// <summary>The alarm has been acted on.</summary>
    public bool alertCheck;

    public bool isDead;

    private Animator Anim => GetComponent<Animator>()!;

    private SplineFollower Follower => GetComponent<SplineFollower>()!;

    /// <summary>The reaction to the alarm; the scene may also call it directly.</summary>
    public void startRunning()
    {
        if (isDead)
        {
            return;
        }
        int level = GameConstants.activeLevel;
        if (level == StartAtFleeSpeedLevel)
        {
            Anim.SetBool(RunParameter, true);
            Follower.StartFollowing();
            Follower.Speed = FleeSpeed;
        }
        if (SetSpeedLevels.Contains(level))
        {
            Log.Debug(SpeedOnlyLine);
            Anim.SetBool(RunParameter, true);
            Follower.Speed = FleeSpeed;
        }
        else
        {
            Log.Debug(OwnSpeedLine);
            Anim.SetBool(RunParameter, true);
            Follower.StartFollowing();
        }
    }

    /// <summary>Called by the scene when the character is hit; each call counts a destroyed enemy.</summary>
    public void Death()
    {
        Anim.SetBool(DeadParameter, true);
        isDead = true;
        GameConstants.enemyDeadCount++;
    }

    protected override void Update()
    {
        if (GameConstants.isAlert && !alertCheck)
        {
            startRunning();
            alertCheck = true;
        }
        if (isDead)
        {
            Follower.Stop();
        }
    }
}
