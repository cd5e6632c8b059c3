using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Enemies;

namespace IronTide.Game.Tests.Enemies;

/// <summary>
/// A soldier's lookout: a "Lookout" object under a soldier standing 20 units from the player, whose ship is
/// given a solid box. Level 2, where nothing else alerts a soldier that rides no path.
/// </summary>
public sealed class PlayerDetectTests : IDisposable
{
    private readonly Battlefield _field = new(level: 2);

    public PlayerDetectTests() => _field.StepSeconds(0.37f);

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// A soldier at <paramref name="position"/> with a lookout whose starting heading is <paramref name="heading"/>
    /// (Euler angles); the soldier rides an idle path so its own waypoint rules stay quiet.
    /// </summary>
    private (EnemyAI Soldier, PlayerDetect Lookout) Lookout(Vector3 position, Vector3 heading, Action<PlayerDetect>? setup = null, Transform? parent = null)
    {
        var soldier = _field.Soldier(parent, position);
        _field.PathFor(soldier.GameObject, 1);
        var eye = _field.World.CreateObject("Lookout", soldier.Transform);
        eye.Transform.Rotation = MathUtil.FromEuler(heading);
        var lookout = eye.AddComponent<PlayerDetect>();
        setup?.Invoke(lookout);
        return (soldier, lookout);
    }

    private static Vector3 Heading(float pitch, float yaw) => Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(pitch, yaw, 0f));

    private static float Triangle(float x)
    {
        float t = x % 2f;
        return t <= 1f ? t : 2f - t;
    }

    [Fact]
    public void With_the_defaults_the_heading_sweeps_70_degrees_either_side_of_where_it_started_and_back_once_a_second()
    {
        var (_, lookout) = Lookout(new Vector3(30f, 0f, 40f), new Vector3(10f, 200f, 0f));
        Assert.Equal((70f, 2f, 50f), (lookout.Angle, lookout.speed, lookout.Range));

        var eye = lookout.Transform;
        for (int frame = 0; frame < 75; frame++)
        {
            _field.Step();
            float t = _field.World.Time.Time;
            float yaw = 200f + 70f - 140f * Triangle(t * 2f);
            var expected = Heading(10f, yaw);
            Assert.True(Vector3.Dot(expected, eye.Forward) > 0.99999f, $"at {t:0.00} s: {eye.Forward}, expected yaw {yaw:0.0}");
        }
    }

    [Fact]
    public void An_alerted_brains_lookout_rests_and_once_the_alert_is_cleared_sweeps_on_where_the_time_puts_it()
    {
        var (soldier, lookout) = Lookout(new Vector3(30f, 0f, 40f), new Vector3(0f, 90f, 0f));
        var eye = lookout.Transform;
        _field.Step();
        soldier.playerDetected = true;
        _field.Step();
        var resting = eye.LocalRotation;
        _field.StepSeconds(0.3f);
        Assert.Equal(resting, eye.LocalRotation);

        // A stand-down rule clears the alert: the sweep goes on as if it had never stopped.
        soldier.playerDetected = false;
        for (int frame = 0; frame < 20; frame++)
        {
            _field.Step();
            float t = _field.World.Time.Time;
            var expected = Heading(0f, 90f + 70f - 140f * Triangle(t * 2f));
            Assert.True(Vector3.Dot(expected, eye.Forward) > 0.99999f, $"at {t:0.00} s: {eye.Forward}");
        }
    }

    public enum Between
    {
        Nothing,
        Wall,
        TriggerWall,
        WallBeside,
    }

    [Theory]
    [InlineData(20f, Between.Nothing, true)]
    [InlineData(20f, Between.Wall, false)]
    [InlineData(20f, Between.TriggerWall, false)]
    [InlineData(20f, Between.WallBeside, true)]
    [InlineData(48f, Between.Nothing, true)]
    [InlineData(52f, Between.Nothing, false)]
    public void Only_a_player_first_on_the_ray_and_within_its_range_is_seen(float distance, Between between, bool seen)
    {
        _field.GivePlayerABody();
        if (between != Between.Nothing)
        {
            var wall = _field.World.CreateObject("Wall");
            wall.Transform.Position = new Vector3(between == Between.WallBeside ? 6f : 0f, 0f, distance / 2f);
            var box = wall.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 4f, 0.5f);
            box.IsTrigger = between == Between.TriggerWall;
        }
        // A fixed ray straight at the player.
        var (soldier, _) = Lookout(new Vector3(0f, 0f, distance), new Vector3(0f, 180f, 0f), l => l.Angle = 0f);

        _field.StepSeconds(0.5f);

        Assert.Equal(seen, soldier.playerDetected);
        Assert.Equal(seen, soldier.GetComponent<Animator>()!.GetBool(EnemyAI.DetectedParameter));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(55f, true)]
    [InlineData(-55f, true)]
    [InlineData(100f, false)]
    [InlineData(180f, false)]
    public void The_sweep_finds_a_player_within_70_degrees_of_the_starting_heading(float offBearing, bool seen)
    {
        // A wide target, so the ray cannot step over it between two frames.
        _field.GivePlayerABody(size: 8f);
        var (soldier, _) = Lookout(new Vector3(0f, 0f, 20f), new Vector3(0f, 180f + offBearing, 0f));

        _field.StepSeconds(2f);

        Assert.Equal(seen, soldier.playerDetected);
    }

    [Fact]
    public void The_ray_alerts_the_nearest_brain_above_the_lookout_for_good()
    {
        _field.GivePlayerABody();
        var boat = _field.BuildVessel(crew: 1);
        boat.Follower.Stop();
        // The boat's sailor holds a second soldier, and that one the lookout; the sailor's brain is kept
        // still so that the soldier stays where it is put.
        var sailor = boat.Crew[0];
        sailor.Enabled = false;
        var (soldier, lookout) = Lookout(Vector3.Zero, new Vector3(0f, 180f, 0f), l => l.Angle = 0f, sailor.Transform);
        soldier.Transform.Position = new Vector3(0f, 0f, 20f);

        _field.Step(3);
        Assert.True(soldier.playerDetected);
        Assert.False(sailor.playerDetected);

        lookout.GameObject.SetActive(false);
        _field.Step(3);
        Assert.True(soldier.playerDetected);
        Assert.True(soldier.muzzleFire.shouldShow);
    }
}
