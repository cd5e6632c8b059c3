/*
 * Flies missile copies at the player and checks their turning, speed, damage, explosion and
 * removal times. Each test launches a copy with Launch, steps the host by frames, by seconds or
 * until a condition holds, and then reads the missile's parts, the health bar or the sounds.
 * Impact is recognised by the model being gone, while the missile object itself lives on for some
 * seconds. Tests that need a hit on the player call GivePlayerABody first. ContactProbe and Mover
 * are small components that count contacts and move the player.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Player;

/// <summary>
/// Copies of the game's missile template flown at the gameplay fixture's player, one physics step per
/// frame so each frame shows one homing step.
/// </summary>
public sealed class HomingMissileTests : IDisposable
{
    /// <summary>
    /// At the missile's speed of 100 one frame covers 2 units, and its turn limit of 20 degrees
    /// applies once per frame. A different value would upset the per-step checks and the timings
    /// below.
    /// </summary>
    private const float Step = 0.02f;
    private readonly GameTestHost _game = new(frameDelta: Step);
    private readonly GamePlayScene _scene;
    private readonly GameObject _template;

    public HomingMissileTests()
    {
        // The scene is started first, so that the template is created in the same world as the
        // player it will chase.
        _scene = _game.Play(1);
        _template = MissilePrefab.Create(_game.World);
    }

    public void Dispose() => _game.Dispose();

    private GameObject Player => _scene.Manager.player;

    private float Health => _scene.HealthBar.Value;

    private void GivePlayerABody() => Player.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 6f);

    /// <summary>
    /// The copy's forward is the heading. World up serves as the reference for the rotation, so the
    /// heading must not be vertical.
    /// </summary>
    private HomingMissile Launch(Vector3 position, Vector3 heading) =>
        _game.World.Instantiate(_template, position, MathUtil.LookRotation(heading, Vector3.UnitY)).GetComponent<HomingMissile>()!;

    /// <summary>
    /// Rounding can push the dot product of two unit vectors slightly past 1, where Acos returns
    /// NaN, hence the clamp. Neither vector may be zero, so a velocity can be passed only once the
    /// missile is moving.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * MathUtil.Rad2Deg;

    /// <summary>Steps until the missile's model is gone (its impact), at most <paramref name="frames"/> frames.</summary>
    private void StepUntilImpact(HomingMissile missile, int frames = 600) =>
        _game.Host.StepUntil(() => !missile.missileMod.Alive(), frames, "the impact");

    [Fact]
    public void Launched_away_from_the_player_it_turns_20_degrees_a_step_flying_at_100_along_the_last_steps_heading()
    {
        // The player is behind the missile but not exactly: the 8 units sideways put it about 172
        // degrees off the heading, so there is a definite shorter way to turn.
        var missile = Launch(new Vector3(8f, 0f, 60f), Vector3.UnitZ);
        var body = missile.homingMissile;
        var heading = missile.Transform.Forward;

        // A copy starts in its first frame and takes its first physics step in the next. That step finds
        // the player and turns, but sets no velocity.
        _game.Step();
        Assert.Null(missile.target);
        _game.Step();
        Assert.Same(Player.Transform, missile.target);
        Assert.Same(_scene.Manager, missile.gpm);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(20f, Degrees(heading, missile.Transform.Forward), 2);

        int fullTurns = 0;
        for (int i = 0; i < 12; i++)
        {
            // Read before the step, because the velocity set during the step follows this heading
            // and not the one it ends with.
            heading = missile.Transform.Forward;
            float offTarget = Degrees(heading, Player.Transform.Position - missile.Transform.Position);
            _game.Step();
            float turned = Degrees(heading, missile.Transform.Forward);
            Assert.True(turned <= 20.01f, $"turned {turned} degrees in one step");
            // Close to the target the missile turns only by what is left. The margin above 20
            // degrees keeps such partial turns out of the exact check, also while the bearing
            // shifts as the missile moves.
            if (offTarget > 25f)
            {
                Assert.Equal(20f, turned, 1);
                fullTurns++;
            }
            Assert.Equal(100f, body.Velocity.Length(), 2);
            Assert.True(Degrees(heading, body.Velocity) < 0.01f, "the velocity follows the heading before the turn");
        }
        // After the first turn about 152 degrees remain. Ignoring the shift in bearing, the angle
        // runs 152, 132, 112, 92, 72, 52, 32, which makes seven steps above 25. This keeps the
        // check inside the condition from being skipped unnoticed.
        Assert.True(fullTurns >= 7);
    }

    [Fact]
    public void It_chases_a_moving_player_takes_5_on_impact_explodes_and_is_removed_five_seconds_later()
    {
        // From 200 units behind and 30 above, the flight lasts well over a second. That gives a
        // player moving at 12 units a second time to get clearly off the original line.
        var missile = Launch(new Vector3(0f, 30f, -200f), Vector3.UnitZ);
        var explosion = missile.explosion;
        var smoke = missile.SmokePrefab;
        var mover = Player.AddComponent<Mover>();
        mover.Velocity = new Vector3(12f, 0f, 0f);

        // The player sails off sideways; the missile bends after it all the way.
        _game.Host.StepUntil(() => Vector3.Distance(missile.Transform.Position, Player.Transform.Position) < 40f, 300, "the missile closing in");
        var towards = Player.Transform.Position - missile.Transform.Position;
        Assert.True(Degrees(missile.Transform.Forward, towards) < 10f, "it heads for where the player is now");
        Assert.True(missile.Transform.Position.X > 10f, "it has followed the player sideways");

        // Solid contacts are reported against resting colliders, so the player heaves to and shows its hull.
        mover.Enabled = false;
        GivePlayerABody();
        StepUntilImpact(missile);
        Assert.True(Player.Transform.Position.X > 10f, "the player had moved on");
        Assert.Equal(95f, Health);
        Assert.Equal(0f, smoke.EmissionRate);
        Assert.True(explosion.ActiveSelf);
        // Detached from the missile, so the explosion stays at the place of impact while the
        // missile object can still move.
        Assert.Null(explosion.Transform.Parent);
        // The corners of the 6 unit hull are about 5.2 from its centre, so 8 allows for a hit
        // anywhere on it with some room.
        Assert.True(Vector3.Distance(explosion.Transform.Position, Player.Transform.Position) < 8f);
        Assert.Equal(1, _game.PlayCount(MissilePrefab.ExplosionName));
        Assert.False(GameConstants.isLevelFail);

        // The checks bracket two timers started by the impact. The explosion is there at 2.9 s and
        // gone at 3.1 s, and the missile is there at 4.95 s and gone at 5.05 s.
        _game.StepSeconds(2.9f);
        Assert.True(explosion.Alive());
        _game.StepSeconds(0.2f);
        Assert.False(explosion.Alive());
        Assert.True(missile.GameObject.Alive());
        _game.StepSeconds(1.85f);
        Assert.True(missile.GameObject.Alive());
        _game.StepSeconds(0.1f);
        Assert.False(missile.GameObject.Alive());
        Assert.Equal(95f, Health);
    }

    [Theory]
    [InlineData(100f, 95f)]
    [InlineData(3f, 0f)]
    public void Striking_the_player_takes_exactly_5_never_below_the_minimum_and_raises_no_death(float before, float after)
    {
        GivePlayerABody();
        // From 3 a loss of 5 would give -2, and the bar must stop at 0.
        _scene.HealthBar.Value = before;
        var missile = Launch(new Vector3(0f, 0f, -40f), Vector3.UnitZ);
        StepUntilImpact(missile);
        // Leaves time for a delayed death to show. Unlike the damage zones, a missile that empties
        // the bar does not fail the level.
        _game.StepSeconds(2f);

        Assert.Equal(after, Health);
        Assert.False(GameConstants.isLevelFail);
        Assert.False(_scene.DeathEffect.ActiveSelf);
    }

    [Theory]
    [InlineData("Finish", true)]
    [InlineData("Enemy", false)]
    [InlineData("", false)]
    public void An_object_tagged_Finish_explodes_it_without_damage_and_any_other_tag_changes_nothing(string tag, bool explodes)
    {
        var wall = _game.World.CreateObject("Wall");
        wall.Tag = tag;
        wall.Transform.Position = new Vector3(0f, 0f, -20f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        // The probe sits on the wall because a missile that ignores the tag keeps its model, so
        // waiting for its impact would never end.
        var probe = wall.AddComponent<ContactProbe>();
        var missile = Launch(new Vector3(0f, 0f, -40f), Vector3.UnitZ);

        _game.Host.StepUntil(() => probe.Touched, 60, "the missile reaching the wall");
        // One more frame lets whatever the contact set off, such as the removal of the model, take
        // effect before the checks.
        _game.Step();

        Assert.Equal(100f, Health);
        Assert.Equal(!explodes, missile.missileMod.Alive());
        Assert.Equal(explodes, missile.explosion.ActiveSelf);
        Assert.Equal(explodes, missile.explosion.Transform.Parent is null);
        // 90 is the rate of a missile still in flight; an ignored contact must leave the smoke
        // running.
        Assert.Equal(explodes ? 0f : 90f, missile.SmokePrefab.EmissionRate);
        Assert.Equal(explodes ? 1 : 0, _game.PlayCount(MissilePrefab.ExplosionName));
    }

    [Fact]
    public void A_missile_that_strikes_nothing_is_removed_ten_seconds_after_its_first_step()
    {
        var missile = Launch(new Vector3(0f, 0f, -40f), Vector3.UnitZ);
        _game.Step();
        // With the first step this comes to 9.98 s, just short of the ten seconds. The three
        // frames below carry it to 10.04 s.
        _game.StepSeconds(9.96f);
        Assert.True(missile.GameObject.Alive());
        // The model is still there, so the removal that follows comes from age and not from an
        // impact.
        Assert.True(missile.missileMod.Alive());
        _game.StepSeconds(0.06f);
        Assert.False(missile.GameObject.Alive());
        Assert.Equal(100f, Health);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_the_missile_and_holds_its_removal()
    {
        var missile = Launch(new Vector3(0f, 0f, -300f), Vector3.UnitZ);
        _game.StepSeconds(1f);
        var at = missile.Transform.Position;

        _game.World.Time.TimeScale = 0f;
        // Twice the missile's whole lifetime passes on the host, so a removal timer running on
        // unscaled time would have gone off.
        _game.StepSeconds(20f);
        Assert.Equal(at, missile.Transform.Position);
        Assert.True(missile.GameObject.Alive());

        _game.World.Time.TimeScale = 1f;
        _game.StepSeconds(0.5f);
        // Half a second at speed 100 is about 50 units of path; 40 leaves room for a curve.
        Assert.True(Vector3.Distance(at, missile.Transform.Position) > 40f);
        // Game time adds up to 1 + 0.5 + 8.6 = 10.1 s, just past the ten seconds, with the frozen
        // stretch left out.
        _game.StepSeconds(8.6f);
        Assert.False(missile.GameObject.Alive());
    }

    [Fact]
    public void A_second_strike_in_the_seconds_after_the_impact_neither_hurts_nor_explodes_again()
    {
        GivePlayerABody();
        var missile = Launch(new Vector3(0f, 0f, -40f), Vector3.UnitZ);
        // Placed on the missile so that one counter sees both strikes.
        var probe = missile.GameObject.AddComponent<ContactProbe>();
        StepUntilImpact(missile);

        // Knocked back, the still-homing body comes round and strikes again.
        missile.Transform.Position = new Vector3(0f, 0f, -40f);
        // Covering 40 units at speed 100 takes about 0.4 s, so a second is enough for the new
        // strike and still well inside the five seconds before removal.
        _game.StepSeconds(1f);

        // Proves that the second strike took place; without it, unchanged health and a single
        // explosion sound would mean nothing.
        Assert.Equal(2, probe.Contacts);
        Assert.True(missile.GameObject.Alive());
        Assert.Equal(95f, Health);
        Assert.Equal(1, _game.PlayCount(MissilePrefab.ExplosionName));
    }

    [Fact]
    public void Fire_plays_the_launch_sound_once_where_the_missile_is()
    {
        var missile = Launch(new Vector3(0f, 0f, -300f), Vector3.UnitZ);
        missile.Fire();
        // Matched by clip and not by object, because the sound comes from a separate one-shot
        // object and not from a source on the missile. Single also fails if the clip was started
        // twice.
        var sound = Assert.Single(_game.Audio.Started, e => e.Clip == missile.missileClip.Name);
        Assert.Equal("One shot audio", sound.SourceObject);
    }

    /// <summary>Counts the solid contacts its object begins.</summary>
    private sealed class ContactProbe : Component
    {
        public int Contacts { get; private set; }

        public bool Touched => Contacts > 0;

        protected override void OnCollisionEnter(Collision collision) => Contacts++;
    }

    /// <summary>Moves its object at a constant velocity on game time.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity { get; set; }

        /// <summary>
        /// Writes the transform directly instead of pushing a body. At 12 units a second and 0.02 s
        /// a frame the object shifts 0.24 each time, and with a time scale of 0 it stands still.
        /// </summary>
        protected override void Update() => Transform.Position += Velocity * Time.DeltaTime;
    }
}
