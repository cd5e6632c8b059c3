/*
 * Tests the state of enemy soldiers as their ride, a touch or damage changes it. Each test builds
 * its own `Battlefield`, takes a soldier from a vessel's crew or from `Walker`, then moves the
 * path or sends hits and steps frames. `Firing` checks that the alert flag, two animator
 * parameters and the gun switch agree, because an alert has to reach all four. Death is checked in
 * the same way, through the flag, the animator, the body and the path follower.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Enemies;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Tests.Enemies;

/// <summary>Enemy soldiers' brains: the waypoint alerts of the path they ride, firing, death and the touch rule.</summary>
public sealed class SoldierTests
{
    /// <summary>
    /// Compares unit vectors, so the dot product is the cosine of the angle between them; above
    /// 0.9999 means within about 0.8 degrees. The target must not coincide with the object's
    /// position, as a zero vector has no direction.
    /// </summary>
    private static bool Faces(Transform who, Vector3 target) =>
        Vector3.Dot(who.Forward, Vector3.Normalize(target - who.Position)) > 0.9999f;

    /// <summary>
    /// `when` goes into the failure message, since one test calls this at several points of the
    /// ride.
    /// </summary>
    private static void Firing(EnemyAI soldier, bool firing, string when)
    {
        var animator = soldier.GetComponent<Animator>()!;
        Assert.True(firing == soldier.playerDetected, $"alert {when}");
        Assert.True(firing == animator.GetBool(EnemyAI.CloseParameter), $"\"isClose\" {when}");
        Assert.True(firing == animator.GetBool(EnemyAI.DetectedParameter), $"\"playerDetected\" {when}");
        Assert.True(firing == soldier.muzzleFire.shouldShow, $"muzzle fire {when}");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public void A_soldier_opens_fire_when_its_ride_reaches_waypoint_4_and_only_in_level_1_stops_at_waypoint_10(int level, bool firesOn)
    {
        using var field = new Battlefield(level);
        // Waypoints are counted from 0, so 21 of them are needed for the ride to reach number 20.
        var boat = field.BuildVessel(crew: 1, waypoints: 21);
        boat.Follower.Stop();
        boat.Follower.Speed = 100f;
        var soldier = boat.Crew[0];
        // A second gun under the same soldier shows that standing down switches off more than the
        // one in `muzzleFire`.
        var sidearm = EnemyFirePrefab.AddTo(field.World, field.World.CreateObject("Sidearm", soldier.Transform), field.Manager, Vector3.Zero);

        field.Drive(boat.Follower, 3);
        Firing(soldier, false, "at waypoint 3");
        field.Drive(boat.Follower, 4);
        Firing(soldier, true, "at waypoint 4");

        // Held on while alerted, whoever switches it off.
        field.Drive(boat.Follower, 7);
        // One gun is switched off by hand and must be on again after a frame. The sidearm is
        // switched on by hand so that its state at waypoint 10 tells whether the soldier stood
        // down.
        soldier.muzzleFire.shouldShow = false;
        sidearm.shouldShow = true;
        field.Step();
        Firing(soldier, true, "after its fire was switched off");

        field.Drive(boat.Follower, 10);
        Firing(soldier, firesOn, "at waypoint 10");
        Assert.Equal(firesOn, sidearm.shouldShow);
        field.Drive(boat.Follower, 20);
        Firing(soldier, firesOn, "at waypoint 20");
    }

    /// <summary>
    /// The soldier has two paths above it in the hierarchy: its own and the boat's. With the boat
    /// at 4 and its own path at 0 it stays quiet, so the nearer path decides.
    /// </summary>
    [Fact]
    public void A_soldier_walking_a_path_of_its_own_aboard_is_alerted_by_its_own_waypoints_not_its_boats()
    {
        using var field = new Battlefield(level: 2);
        var boat = field.BuildVessel(crew: 1, waypoints: 8);
        boat.Follower.Stop();
        boat.Follower.Speed = 100f;
        var soldier = boat.Crew[0];
        var patrol = field.PathFor(soldier.GameObject, 8);
        field.Drive(patrol, 0);

        field.Drive(boat.Follower, 4);
        Firing(soldier, false, "with the boat at 4");
        field.Drive(patrol, 4);
        Firing(soldier, true, "with its own path at 4");
    }

    [Fact]
    public void A_soldier_faces_the_player_every_frame_and_stops_turning_and_firing_once_its_vessel_has_marked_it_dead()
    {
        using var field = new Battlefield(level: 2);
        var boat = field.BuildVessel(crew: 1);
        var soldier = boat.Crew[0];
        soldier.playerDetected = true;
        field.Step();
        Assert.True(Faces(soldier.Transform, field.Player.Transform.Position));

        field.Hits(boat.GameObject, Enemy.BulletTag, 25);
        Assert.True(soldier.isDead);
        // The alert outlives the death, so the checks below show that being dead stops the turning
        // and firing, not a cleared alert.
        Assert.True(soldier.playerDetected);
        Assert.True(soldier.GetComponent<Animator>()!.GetBool(EnemyAI.DeadParameter));

        for (int i = 0; i < 3; i++)
        {
            // The switch and the heading are both disturbed before each frame. The switch must be
            // cleared again, while the heading of 0, 70 or 140 degrees must be left as set.
            soldier.muzzleFire.shouldShow = true;
            var turned = MathUtil.FromEuler(0f, 70f * i, 0f);
            soldier.Transform.Rotation = turned;
            field.Step();
            Assert.False(soldier.muzzleFire.shouldShow);
            Assert.True(MathUtil.Angle(turned, soldier.Transform.Rotation) < 1e-3f);
        }
    }

    /// <summary>
    /// Rows give name, tag and whether the touch harms. The same name harms under either tag, and
    /// names differing in case or by a suffix don't, so the match is on the exact name.
    /// </summary>
    public static TheoryData<string, string, bool> Touches => new()
    {
        { EnemyAI.HitBoxName, "Untagged", true },
        { EnemyAI.HitBoxName, "bullet", true },
        { "HitBox", "Untagged", false },
        { "hitBox2", "Untagged", false },
        { "Bullet", "bullet", false },
        { "Rocket", "rocket", false },
    };

    /// <summary>A soldier standing on its own, slowly walking a path of its own, with a body that falls freely.</summary>
    private static EnemyAI Walker(Battlefield field)
    {
        var soldier = field.Soldier(null, new Vector3(20f, 0f, 40f), "Walker");
        // Death makes the body kinematic and stops the path, so the soldier must start with a free
        // body and a running path for either change to show. Three waypoints end at number 2,
        // below the one that raises the alert.
        soldier.GetComponent<Rigidbody>()!.IsKinematic = false;
        var walk = field.PathFor(soldier.GameObject, 3, speed: 0.2f);
        walk.StartFollowing();
        field.Step();
        return soldier;
    }

    [Theory]
    [MemberData(nameof(Touches))]
    public void Every_entering_object_is_logged_and_only_a_touch_by_the_hitBox_alerts_the_soldier_and_kills_it(string name, string tag, bool harmed)
    {
        using var field = new Battlefield(level: 2);
        var soldier = Walker(field);
        var animator = soldier.GetComponent<Animator>()!;
        var line = $"other is: {tag} other name is: {name}";

        field.Hit(soldier.GameObject, tag, name);

        Assert.Equal(1, field.Log.Count(line));
        Assert.Equal(LogLevel.Debug, field.Log.Capture.First(l => l.Text == line).Level);
        // A soldier starts with 10 health and the touch takes 50, which leaves -40; health isn't
        // held at 0.
        Assert.Equal(harmed ? -40 : 10, soldier.currentHealth);
        Assert.Equal(harmed, soldier.playerDetected);
        Assert.Equal(harmed, animator.GetBool(EnemyAI.DetectedParameter));
        Assert.Equal(harmed, soldier.isDead);
        Assert.Equal(harmed, animator.GetBool(EnemyAI.DeadParameter));
        Assert.Equal(harmed, soldier.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(!harmed, soldier.GetComponent<Engine.Paths.SplineFollower>()!.IsFollowing);
    }

    /// <summary>
    /// Out of 10 health, the damage leaves 1, 0 and -15. `Damage` only lowers the number: the
    /// soldier isn't dead until the next frame looks at it, hence the check before the step.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(25, true)]
    public void A_soldier_dies_at_its_next_frame_once_its_health_is_0_or_less(int damage, bool dies)
    {
        using var field = new Battlefield(level: 2);
        var soldier = Walker(field);

        soldier.Damage(damage);
        Assert.False(soldier.isDead);
        field.Step();

        Assert.Equal(dies, soldier.isDead);
        Assert.Equal(dies, soldier.GetComponent<Animator>()!.GetBool(EnemyAI.DeadParameter));
    }

    [Fact]
    public void A_dead_soldier_is_removed_3_seconds_after_its_death()
    {
        using var field = new Battlefield(level: 2);
        var soldier = Walker(field);
        field.Hit(soldier.GameObject, "Untagged", EnemyAI.HitBoxName);
        Assert.True(soldier.isDead);

        // The waits end at 2.9 s and 3.05 s after the death, on either side of the removal.
        field.StepSeconds(2.9f);
        Assert.True(soldier.GameObject.Alive());
        Assert.False(soldier.muzzleFire.shouldShow);
        field.StepSeconds(0.15f);
        Assert.False(soldier.GameObject.Alive());
    }

    /// <summary>
    /// Two identical entries must both be logged, so repeated lines aren't merged. The name isn't
    /// the hit box's, so neither entry kills.
    /// </summary>
    [Fact]
    public void Two_objects_entering_write_two_lines()
    {
        using var field = new Battlefield(level: 2);
        var soldier = Walker(field);

        field.Hit(soldier.GameObject, "bullet", "Bullet");
        field.Hit(soldier.GameObject, "bullet", "Bullet");

        Assert.Equal(2, field.Log.Count("other is: bullet other name is: Bullet"));
        Assert.False(soldier.isDead);
    }
}
