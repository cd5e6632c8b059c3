/*
 * Tests an enemy on foot that reacts to the alarm and to its own death. The constructor puts one
 * enemy, with an animator and a path follower, into a Rampage field and runs a frame. Tests then
 * set the static GameConstants.activeLevel and isAlert and step the field, since the enemy picks
 * up the alarm during a frame. Results are read from the follower, the animator's parameters, the
 * debug log and the count of dead enemies.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Paths;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>An enemy on foot that flees along its path on the alarm, by level, and dies counting a destroyed enemy.</summary>
public sealed class FleeingEnemyTests : IDisposable
{
    private readonly Rampage _field = new(level: 1);
    private readonly EnemyScript _enemy;

    public FleeingEnemyTests()
    {
        _enemy = FootEnemies.Fleeing(_field.World, new Vector3(0f, 0f, 40f));
        _field.Step();
    }

    public void Dispose() => _field.Dispose();

    private SplineFollower Follower => _enemy.GetComponent<SplineFollower>()!;

    private Animator Anim => _enemy.GetComponent<Animator>()!;

    /// <summary>
    /// Three behaviours are covered. Levels 1, 3 and 12 start the follower at its own speed; level
    /// 6 starts it at FleeSpeed; the rest only change the speed, so there the enemy moves
    /// afterwards only if it was moving before, as the two rows for level 4 show.
    /// </summary>
    public static TheoryData<int, bool, string, bool, float> AlarmRows() => new()
    {
        // level, moving before, debug line, moving after, speed after
        { 1, false, EnemyScript.OwnSpeedLine, true, FootEnemies.OwnSpeed },
        { 3, false, EnemyScript.OwnSpeedLine, true, FootEnemies.OwnSpeed },
        { 12, false, EnemyScript.OwnSpeedLine, true, FootEnemies.OwnSpeed },
        { 6, false, EnemyScript.SpeedOnlyLine, true, EnemyScript.FleeSpeed },
        { 4, false, EnemyScript.SpeedOnlyLine, false, EnemyScript.FleeSpeed },
        { 4, true, EnemyScript.SpeedOnlyLine, true, EnemyScript.FleeSpeed },
        { 2, false, EnemyScript.SpeedOnlyLine, false, EnemyScript.FleeSpeed },
        { 7, false, EnemyScript.SpeedOnlyLine, false, EnemyScript.FleeSpeed },
        { 9, false, EnemyScript.SpeedOnlyLine, false, EnemyScript.FleeSpeed },
        { 15, true, EnemyScript.SpeedOnlyLine, true, EnemyScript.FleeSpeed },
    };

    [Theory]
    [MemberData(nameof(AlarmRows))]
    public void The_alarm_sets_the_character_running_by_the_rules_of_its_level(int level, bool movingBefore, string line, bool movingAfter, float speed)
    {
        // Replaces the level 1 the field was built with, and has to come before the alarm because
        // the level picks the reaction.
        GameConstants.activeLevel = level;
        if (movingBefore)
        {
            Follower.StartFollowing();
        }

        GameConstants.isAlert = true;
        _field.Step();

        Assert.True(_enemy.alertCheck);
        Assert.True(Anim.GetBool(EnemyScript.RunParameter));
        Assert.Equal(movingAfter, Follower.IsFollowing);
        Assert.Equal(speed, Follower.Speed);
        Assert.Equal(1, _field.Log.Count(line));
        // Exactly one of the two debug lines may appear, so the other must be missing from the
        // log.
        string other = line == EnemyScript.OwnSpeedLine ? EnemyScript.SpeedOnlyLine : EnemyScript.OwnSpeedLine;
        Assert.False(_field.Log.Contains(other));
    }

    [Fact]
    public void The_alarm_is_acted_on_once()
    {
        GameConstants.activeLevel = 3;
        GameConstants.isAlert = true;
        _field.Step();
        // Stopping the follower by hand exposes a repeat: if the alarm, still on, were handled
        // again in the next ten frames, the follower would be running and the line logged twice.
        Follower.Stop();
        _field.Step(10);

        Assert.False(Follower.IsFollowing);
        Assert.Equal(1, _field.Log.Count(EnemyScript.OwnSpeedLine));
    }

    [Fact]
    public void Without_the_alarm_the_character_stays_put()
    {
        _field.Step(10);

        Assert.False(_enemy.alertCheck);
        Assert.False(Follower.IsFollowing);
        Assert.False(Anim.GetBool(EnemyScript.RunParameter));
    }

    [Fact]
    public void Each_death_call_counts_a_destroyed_enemy()
    {
        _enemy.Death();

        Assert.True(_enemy.isDead);
        Assert.True(Anim.GetBool(EnemyScript.DeadParameter));
        Assert.Equal(1, GameConstants.enemyDeadCount);

        _enemy.Death();
        Assert.Equal(2, GameConstants.enemyDeadCount);
    }

    [Fact]
    public void A_dead_character_is_stopped_again_every_frame_and_ignores_the_alarm()
    {
        GameConstants.activeLevel = 3;
        _enemy.Death();
        // Restarted after death on purpose, to show that the next frame stops it again and not
        // just the call to Death.
        Follower.StartFollowing();
        _field.Step();
        // Taken once the follower has been stopped, so any later drift would show.
        var position = _enemy.Transform.Position;

        Assert.False(Follower.IsFollowing);

        GameConstants.isAlert = true;
        _field.Step(5);

        Assert.False(Follower.IsFollowing);
        Assert.Equal(position, _enemy.Transform.Position);
        Assert.False(Anim.GetBool(EnemyScript.RunParameter));
        // The alarm is still marked as noticed; it just no longer sets the enemy running.
        Assert.True(_enemy.alertCheck);
    }

    [Fact]
    public void Starting_to_run_on_a_dead_character_does_nothing()
    {
        // On level 6 a living enemy would both start moving and switch to FleeSpeed, so an
        // unchanged speed shows that the call had no effect.
        GameConstants.activeLevel = 6;
        _enemy.Death();

        _enemy.startRunning();

        Assert.False(Follower.IsFollowing);
        Assert.Equal(FootEnemies.OwnSpeed, Follower.Speed);
        Assert.False(Anim.GetBool(EnemyScript.RunParameter));
    }
}
