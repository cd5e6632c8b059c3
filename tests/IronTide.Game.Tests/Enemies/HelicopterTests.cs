/*
 * Puts one or two helicopters on a battlefield, drives them along their waypoints or shoots at
 * them, and checks the state of the helicopter and its crew. Tests of the level rules first store
 * the helicopters in the LevelManager fields for the level, then move the followers to a chosen
 * waypoint and read the gunner's alert flag, animator and muzzle fires. A gunner also has a rule
 * of its own that alerts it at waypoint 4 of its ride, so these tests hold a helicopter at 0,
 * clear the flag or disable the gunner to tell the two sources apart. Kill totals are read from
 * GameConstants and must start at zero.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Paths;
using IronTide.Game.Enemies;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Enemies;

/// <summary>
/// Enemy helicopters, each with a gunner in the cabin and a door gun: how they are shot down and fall, how
/// they turn the gunner to the player, and how the level's named helicopters alert and stand down the crews.
/// </summary>
public sealed class HelicopterTests
{
    /// <summary>
    /// The two positions differ only by 40 units in x, which keeps a pair of helicopters apart.
    /// </summary>
    private static readonly Vector3 Ahead = new(-10f, 20f, 50f);
    private static readonly Vector3 Beside = new(30f, 20f, 50f);

    /// <summary>
    /// Setters for the loader fields that can hold a helicopter. Filling them all with the same one
    /// leaves the level number as the only thing that decides which rules act.
    /// </summary>
    private static readonly Action<LevelManager, GameObject>[] EveryName =
    [
        (lm, h) => lm.helicopterLevel4 = h,
        (lm, h) => lm.helicopterLevel5 = h,
        (lm, h) => lm.helicopter1Level7 = h,
        (lm, h) => lm.helicopter2Level7 = h,
        (lm, h) => lm.helicopter1Level8 = h,
        (lm, h) => lm.helicopter2Level8 = h,
    ];

    private static void NameEverywhere(Battlefield field, Helicopter heli)
    {
        foreach (var name in EveryName)
        {
            name(field.Loader, heli.GameObject);
        }
    }

    /// <summary>
    /// Any level other than 7 is treated as 8, so callers must pass one of these two.
    /// </summary>
    private static void NamePair(Battlefield field, int level, Helicopter first, Helicopter second)
    {
        if (level == 7)
        {
            field.Loader.helicopter1Level7 = first.GameObject;
            field.Loader.helicopter2Level7 = second.GameObject;
        }
        else
        {
            field.Loader.helicopter1Level8 = first.GameObject;
            field.Loader.helicopter2Level8 = second.GameObject;
        }
    }

    /// <summary>
    /// Reads shots as tokens split by single spaces: a final R means rockets, any other ending
    /// bullets, and the digits before it give the count. "19B R" fires 19 bullets, then one rocket,
    /// since a token of one letter counts as 1.
    /// </summary>
    private static void Fire(Battlefield field, Helicopter heli, string shots)
    {
        foreach (var token in shots.Split(' '))
        {
            string tag = token.EndsWith('R') ? heliScript.RocketTag : heliScript.BulletTag;
            int count = token.Length > 1 ? int.Parse(token[..^1]) : 1;
            field.Hits(heli.GameObject, tag, count);
        }
    }

    /// <summary>
    /// The message states what was found, the opposite of what was expected, with the gunner's name
    /// and the moment, because one test calls this many times.
    /// </summary>
    private static void Alerted(EnemyAI gunner, bool alerted, string when)
    {
        Assert.True(alerted == gunner.playerDetected, $"{gunner.Name} {(alerted ? "not alerted" : "alerted")} {when}");
    }

    /// <summary>
    /// Standing down covers the alert flag, both animator flags and the muzzle fires found under
    /// the helicopter, so a gun left firing fails even when the gunner is calm.
    /// </summary>
    private static void StoodDown(Helicopter heli, string when)
    {
        var animator = heli.Gunner.GetComponent<Animator>()!;
        Alerted(heli.Gunner, false, when);
        Assert.False(animator.GetBool(EnemyAI.CloseParameter), when);
        Assert.False(animator.GetBool(EnemyAI.DetectedParameter), when);
        Assert.All(heli.GameObject.GetComponentsInChildren<MuzzleFire>(), f => Assert.False(f.shouldShow, $"{f.Name} {when}"));
    }

    /// <summary>
    /// A dot product above 0.9999 allows an error of about 0.8 degrees. If the target lies exactly
    /// at the viewer's position the normalized vector is NaN and the result is false.
    /// </summary>
    private static bool Faces(Transform who, Vector3 target) =>
        Vector3.Dot(who.Forward, Vector3.Normalize(target - who.Position)) > 0.9999f;

    /// <summary>
    /// Nineteen bullets are one short, while one rocket is enough at any point. The last column is
    /// true whenever a rocket is fired, even at a helicopter already down, as in "20B R", and the
    /// kill count still stays at 1.
    /// </summary>
    [Theory]
    [InlineData("19B", false, false)]
    [InlineData("20B", true, false)]
    [InlineData("R", true, true)]
    [InlineData("19B R", true, true)]
    [InlineData("20B R", true, true)]
    [InlineData("R 20B", true, true)]
    [InlineData("R R 25B", true, true)]
    public void Twenty_bullets_or_the_first_rocket_shoot_the_helicopter_down_and_it_is_counted_once(string shots, bool down, bool hitEffect)
    {
        using var field = new Battlefield(level: 2);
        var heli = field.BuildHelicopter("Heli", Ahead);
        // The follower has to be moving before the shots, or its being stopped afterwards would
        // prove nothing.
        heli.Follower.Speed = 1f;
        heli.Follower.StartFollowing();
        field.Step();

        Fire(field, heli, shots);

        Assert.Equal(down, heli.Script.isSinking);
        Assert.Equal(down ? 1 : 0, GameConstants.enemyDeadCount);
        Assert.Equal(down ? 1 : 0, field.ExplosionsPlayed);
        Assert.Equal(down, heli.Script.explosion.ActiveSelf);
        Assert.Equal(!down, heli.Follower.IsFollowing);
        Assert.Equal(hitEffect, heli.Script.rocketExplosion.ActiveSelf);
    }

    [Theory]
    [InlineData(heliScript.HelicopterTag, "Untagged")]
    [InlineData(heliScript.HelicopterTag, "Bullet")]
    [InlineData("Enemy", heliScript.BulletTag)]
    [InlineData("Enemy", heliScript.RocketTag)]
    public void Hits_by_other_objects_or_on_a_helicopter_not_tagged_enemyHeli_are_ignored(string heliTag, string shotTag)
    {
        using var field = new Battlefield(level: 2);
        var heli = field.BuildHelicopter("Heli", Ahead, tag: heliTag);
        field.Step();

        // 21 hits exceed both limits, 20 bullets and a single rocket, so any hit that was accepted
        // in full would bring it down.
        field.Hits(heli.GameObject, shotTag, 21);

        Assert.Equal((0, 0), (heli.Script.hitCount, heli.Script.rocketHitCount));
        Assert.False(heli.Script.isSinking);
        Assert.False(heli.Script.rocketExplosion.ActiveSelf);
        Assert.Equal(0, GameConstants.enemyDeadCount);
    }

    [Fact]
    public void A_downed_helicopter_is_stilled_and_silenced_falls_its_own_axis_without_a_log_line_and_is_removed_2_seconds_later()
    {
        using var field = new Battlefield(level: 2);
        var heli = field.BuildHelicopter("Heli", Ahead);
        // Turned about three axes so that falling along its own down direction can be told from
        // falling along the world's.
        heli.GameObject.Transform.Rotation = MathUtil.FromEuler(20f, -60f, 15f);
        // Both guns are set firing so that the later checks can see the downing silence them.
        heli.DoorGun.shouldShow = true;
        heli.Gunner.muzzleFire.shouldShow = true;
        field.Step();
        var sounds = heli.GameObject.GetComponentsInChildren<AudioSource>();
        Assert.Equal(3, sounds.Count);

        field.Hits(heli.GameObject, heliScript.BulletTag, 20);
        float downAt = field.World.Time.Time;
        Assert.Equal(1, GameConstants.enemyDeadCount);
        Assert.True(heli.Gunner.GetComponent<Animator>()!.GetBool(heliScript.DeadParameter));
        Assert.All(sounds, s => Assert.False(s.Enabled, s.Name));
        Assert.All(heli.GameObject.GetComponentsInChildren<MuzzleFire>(), f => Assert.False(f.shouldShow, f.Name));
        Assert.False(heli.Follower.IsFollowing);

        // Fixed before the fall begins, so each frame is measured against the same direction and a
        // change of attitude on the way down would show up.
        var down = -heli.GameObject.Transform.Up;
        int frames = 0;
        while (heli.GameObject.Alive())
        {
            var before = heli.GameObject.Transform.Position;
            field.Step();
            frames++;
            Assert.True(Vector3.Distance(before + down * (5f * Battlefield.FrameDelta), heli.GameObject.Transform.Position) < 1e-4f, $"frame {frames}");
            Assert.True(frames < 200, "the helicopter was never removed");
        }

        // Two seconds plus at most one frame, since removal is only noticed after a whole step.
        Assert.InRange(field.World.Time.Time - downAt, 2f - 1e-3f, 2f + Battlefield.FrameDelta + 1e-3f);
        // This is the line a falling jet writes each frame; a falling helicopter must not write
        // it.
        Assert.False(field.Log.Contains(jetScript.FallingLine));
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public void The_helicopter_turns_its_gunner_to_the_player_every_frame_in_levels_4_5_7_and_8(int level, bool aims)
    {
        using var field = new Battlefield(level);
        var heli = field.BuildHelicopter("Heli", Ahead);
        // Named in all the level fields at once, so a level that does not aim cannot owe that to
        // an empty field.
        NameEverywhere(field, heli);
        // The gunner's own brain, which faces the player too, is switched off.
        heli.Gunner.Enabled = false;
        var gunner = heli.Gunner.Transform;

        for (int i = 0; i < 3; i++)
        {
            // Turned away again before each step, to yaws of 0, 90 and 180 degrees. A single turn
            // at the start would therefore not pass; in the other levels the gunner must keep the
            // yaw it was given.
            gunner.Rotation = MathUtil.FromEuler(0f, 90f * i, 0f);
            var before = gunner.Rotation;
            field.Step();
            Assert.Equal(aims, Faces(gunner, field.Player.Transform.Position));
            if (!aims)
            {
                Assert.True(MathUtil.Angle(before, gunner.Rotation) < 1e-3f);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void Levels_without_helicopters_neither_alert_nor_stand_down_the_crew(int level)
    {
        using var field = new Battlefield(level);
        // 21 waypoints run from 0 to 20, and PingPong turns back at the end, so the ride passes
        // the waypoints that matter in other levels once each way.
        var heli = field.BuildHelicopter("Heli", Ahead, waypoints: 21, mode: PathLoopMode.PingPong);
        NameEverywhere(field, heli);
        // With the gunner's own logic off, a change in its alert state could only come from the
        // helicopter's rules.
        heli.Gunner.Enabled = false;
        var animator = heli.Gunner.GetComponent<Animator>()!;

        field.Drive(heli.Follower, 20);
        Alerted(heli.Gunner, false, "after waypoints 0 to 20");

        // The way out showed that nothing alerts the crew. Now the alert is set by hand, and the
        // way back has to leave all four flags as they are.
        heli.Gunner.playerDetected = true;
        animator.SetBool(EnemyAI.CloseParameter, true);
        animator.SetBool(EnemyAI.DetectedParameter, true);
        heli.DoorGun.shouldShow = true;
        field.Drive(heli.Follower, 0);

        Alerted(heli.Gunner, true, "after waypoints 20 back to 0");
        Assert.True(animator.GetBool(EnemyAI.CloseParameter));
        Assert.True(animator.GetBool(EnemyAI.DetectedParameter));
        Assert.True(heli.DoorGun.shouldShow);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void In_levels_4_and_5_the_gunner_is_alerted_at_waypoint_15_and_stood_down_at_18_until_the_ride_alerts_it_again(int level)
    {
        using var field = new Battlefield(level);
        // The path loops, so after 18 the ride goes on through 19 and 20 to 0 and can reach
        // waypoints 3 and 4 a second time.
        var heli = field.BuildHelicopter("Heli", Ahead, waypoints: 21, mode: PathLoopMode.Loop);
        if (level == 4)
        {
            field.Loader.helicopterLevel4 = heli.GameObject;
        }
        else
        {
            field.Loader.helicopterLevel5 = heli.GameObject;
        }
        // Switched on by hand so that the stand-down at 18 has a door gun to silence.
        heli.DoorGun.shouldShow = true;
        var animator = heli.Gunner.GetComponent<Animator>()!;

        field.Drive(heli.Follower, 4);
        Alerted(heli.Gunner, true, "at waypoint 4, by its own rule");
        // Clear that alert so that the helicopter's own is seen.
        field.Drive(heli.Follower, 5);
        // Cleared only after moving on to 5, so that the gunner's rule for waypoint 4 does not set
        // it again.
        heli.Gunner.playerDetected = false;

        // Stopping at 14 and then at 15 pins the alert to the exact waypoint.
        field.Drive(heli.Follower, 14);
        Alerted(heli.Gunner, false, "at waypoint 14");
        field.Drive(heli.Follower, 15);
        Alerted(heli.Gunner, true, "at waypoint 15");
        Assert.True(Faces(heli.Gunner.Transform, field.Player.Transform.Position));
        field.Drive(heli.Follower, 17);
        Assert.True(animator.GetBool(EnemyAI.DetectedParameter));
        Assert.True(heli.Gunner.muzzleFire.shouldShow);
        Assert.True(heli.DoorGun.shouldShow);

        field.Drive(heli.Follower, 18);
        StoodDown(heli, "at waypoint 18");
        // Ten more frames at the same waypoint show that the stand-down lasts and is not undone by
        // the next update.
        field.Step(10);
        StoodDown(heli, "while held at waypoint 18");

        // Round the loop: nothing alerts it until the ride's waypoint 4.
        field.Drive(heli.Follower, 3);
        StoodDown(heli, "back at waypoint 3");
        field.Drive(heli.Follower, 4);
        Alerted(heli.Gunner, true, "back at waypoint 4");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void In_levels_7_and_8_each_named_helicopter_alerts_and_stands_down_both_crews(int level)
    {
        using var field = new Battlefield(level);
        // The lengths make 21 and 17 the last waypoints, just far enough for the stand-down of
        // each helicopter, at 20 and at 17.
        var first = field.BuildHelicopter("Heli1", Ahead, waypoints: 22);
        var second = field.BuildHelicopter("Heli2", Beside, waypoints: 18);
        NamePair(field, level, first, second);
        // The second waits at 0, short of its own alert at 4, so an alert of its gunner can only
        // come from the first helicopter.
        field.Drive(second.Follower, 0);

        // The first one's crew is alerted by its ride at 4, the other's only at the first's waypoint 11.
        field.Drive(first.Follower, 10);
        Alerted(first.Gunner, true, "with the first at 10");
        Alerted(second.Gunner, false, "with the first at 10");
        field.Drive(first.Follower, 11);
        Alerted(second.Gunner, true, "with the first at 11");

        field.Drive(first.Follower, 19);
        Alerted(second.Gunner, true, "with the first at 19");
        field.Drive(first.Follower, 20);
        StoodDown(first, "with the first at 20");
        StoodDown(second, "with the first at 20");
        // Takes the first off its stand-down waypoint before the rules of the second are tried.
        field.Drive(first.Follower, 21);

        // On the way to 12 the second passes waypoint 4 and its own gunner wakes; the first one's
        // crew must stay calm until 13.
        field.Drive(second.Follower, 12);
        Alerted(second.Gunner, true, "with the second at 12");
        Alerted(first.Gunner, false, "with the second at 12");
        field.Drive(second.Follower, 13);
        Alerted(first.Gunner, true, "with the second at 13");

        field.Drive(second.Follower, 16);
        Alerted(first.Gunner, true, "with the second at 16");
        field.Drive(second.Follower, 17);
        StoodDown(first, "with the second at 17");
        StoodDown(second, "with the second at 17");
    }

    /// <summary>
    /// Removing index 1 leaves the first helicopter, which stands down at 20; removing index 0
    /// leaves the second, which does so at 17.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(0, 17)]
    public void A_removed_helicopter_of_the_level_acts_on_no_crew_and_the_other_keeps_its_own_rules(int removed, int survivorsStandDown)
    {
        using var field = new Battlefield(level: 7);
        Helicopter[] helis = [field.BuildHelicopter("Heli1", Ahead, waypoints: 22), field.BuildHelicopter("Heli2", Beside, waypoints: 18)];
        NamePair(field, 7, helis[0], helis[1]);
        var gone = helis[removed];
        var survivor = helis[1 - removed];
        field.Drive(survivor.Follower, 0);
        // One rocket downs it, and 2.1 seconds outlast the 2 seconds until removal. The survivor
        // is held at 0 meanwhile, so its rules run only once its partner is gone.
        field.Hit(gone.GameObject, heliScript.RocketTag);
        field.StepSeconds(2.1f);
        Assert.False(gone.GameObject.Alive());

        // One waypoint earlier, at 19 or 16, the crew must still be alert, which shows that the
        // stand-down is neither early nor left over from the start.
        field.Drive(survivor.Follower, survivorsStandDown - 1);
        Alerted(survivor.Gunner, true, "before its stand-down waypoint");
        field.Drive(survivor.Follower, survivorsStandDown);

        StoodDown(survivor, $"at its waypoint {survivorsStandDown}");
        Assert.Equal(1, GameConstants.enemyDeadCount);
    }
}
