/*
 * Checks a single terrorist, placed 20 units short of the start of its escape path, as the alarm
 * and blows reach it. The alarm comes either through the static isAlert flag, picked up on the
 * next step, or by calling alertFire directly. Both lead to the SplineFollower, whose state the
 * tests read together with the animator and the static death count.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Paths;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>A terrorist that runs for its escape path on the alarm and dies, counted once, when its body is hit.</summary>
public sealed class TerroristTests : IDisposable
{
    private static readonly Vector3 EscapeStart = new(0f, 0f, 60f);

    private readonly Rampage _field = new(level: 1);
    private readonly Terrorist _terrorist;

    public TerroristTests()
    {
        _terrorist = FootEnemies.Terrorist(_field.World, new Vector3(0f, 0f, 40f), EscapeStart);
        _field.Step();
    }

    public void Dispose() => _field.Dispose();

    private SplineFollower Follower => _terrorist.GetComponent<SplineFollower>()!;

    private Animator Anim => _terrorist.GetComponent<Animator>()!;

    [Fact]
    public void The_alarm_sends_it_to_the_start_of_its_escape_path_at_speed_4_once()
    {
        GameConstants.isAlert = true;
        _field.Step();

        Assert.True(_terrorist.alertCheck);
        Assert.Same(_terrorist.newPath, Follower.Path);
        Assert.True(Follower.IsTravellingToStart);
        Assert.True(Follower.IsFollowing);
        Assert.Equal(Terrorist.EscapeSpeed, Follower.Speed);
        Assert.True(Anim.GetBool(Terrorist.RunningParameter));

        float before = Vector3.Distance(_terrorist.Transform.Position, EscapeStart);
        _field.StepSeconds(1f);
        // At speed 4 the gap to the path's start must close by about 4 in one second.
        Assert.InRange(before - Vector3.Distance(_terrorist.Transform.Position, EscapeStart), 3.9f, 4.1f);

        // The alarm is still on, so if alertCheck did not hold it to one start, the next steps
        // would set the follower going again.
        Follower.Stop();
        _field.Step(5);
        Assert.False(Follower.IsFollowing);
    }

    [Fact]
    public void A_hit_body_bleeds_stops_and_counts_once()
    {
        // Started by hand, without the alarm, so that there is a movement for the hit to stop.
        Follower.StartFollowing();
        _field.Step();

        _terrorist.hitBody();
        _terrorist.hitBody();

        Assert.True(_terrorist.isDead);
        Assert.True(_terrorist.blood.ActiveSelf);
        Assert.True(Anim.GetBool(Terrorist.DeadParameter));
        Assert.False(Follower.IsFollowing);
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }

    [Fact]
    public void The_alarm_still_sends_a_dead_terrorist_along_its_escape_path()
    {
        _terrorist.hitBody();

        // Being dead does not block the alarm: the follower that the hit stopped runs again, while
        // the death count stays at 1.
        _terrorist.alertFire();

        Assert.True(Follower.IsFollowing);
        Assert.Same(_terrorist.newPath, Follower.Path);
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }
}
