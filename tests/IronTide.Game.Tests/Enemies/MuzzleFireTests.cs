/*
 * Tests an enemy gun's firing cycle by stepping a simulated game and reading the effects: the
 * health bar, the blood splash, the muzzle flash and the sound count. The constructor starts a
 * game and gives the player a collider, a test places guns through `Gun`, and `_game.Step` or
 * `StepSeconds` moves time on before the assertions. Checks sit slightly before or after an
 * expected moment, such as 0.45 s and 0.55 s around a flash that ends at 0.5 s, so they don't hang
 * on the exact frame. xUnit builds a new instance for each test case, so health and the firing
 * clock start afresh.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Enemies;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Enemies;

/// <summary>
/// Enemy soldiers' hitscan fire on the gameplay fixture: the player (at the origin, given a 2 m box) is
/// shot at by guns built with the game's enemy-fire prefab, each 20 m in front of it and aimed at it.
/// </summary>
public sealed class MuzzleFireTests : IDisposable
{
    private const float Range = 20f;
    private readonly GameTestHost _game = new();
    private readonly GamePlayScene _scene;

    /// <summary>
    /// The box gives the shots something to strike. It reaches 1 m from the origin along each axis,
    /// so a gun 20 m away has 19 m to the near face.
    /// </summary>
    public MuzzleFireTests()
    {
        _scene = _game.Play(1);
        var box = _scene.Manager.player.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
    }

    public void Dispose() => _game.Dispose();

    private float Health => _scene.HealthBar.Value;

    private GameObject Blood => _scene.Manager.bloodSplash;

    /// <summary>A gun at <paramref name="position"/> looking at the player, firing from its next frame.</summary>
    private MuzzleFire Gun(Vector3 position, string name = "Gun", bool firing = true)
    {
        // The name matters to tests that count shots by sound, because `PlayCount` is asked for
        // it. The position must be set before `LookAt`, since the heading is worked out from where
        // the gun stands.
        var gun = _game.World.CreateObject(name);
        gun.Transform.Position = position;
        gun.Transform.LookAt(Vector3.Zero);
        var fire = EnemyFirePrefab.AddTo(_game.World, gun, _scene.Manager, new Vector3(0f, 0f, 0.8f));
        fire.shouldShow = firing;
        return fire;
    }

    /// <summary>
    /// The block is 3 m wide and 0.5 m deep along Z, so it covers 1.5 m on either side of its
    /// centre and blocks a ray along the Z axis only when its X is within that.
    /// </summary>
    private static GameObject Block(World world, Vector3 position, string tag = "", bool trigger = false)
    {
        var block = world.CreateObject("Block");
        block.Tag = tag;
        block.Transform.Position = position;
        var box = block.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 3f, 0.5f);
        box.IsTrigger = trigger;
        return block;
    }

    [Fact]
    public void The_first_shot_comes_at_the_first_show_step_and_then_one_a_second_each_taking_1_and_flashing_the_blood_for_half_a_second()
    {
        var fire = Gun(new Vector3(0f, 0f, -Range));
        _game.Step();
        Assert.Equal(99f, Health);
        Assert.True(Blood.ActiveSelf);
        Assert.True(fire.muzzleFire.ActiveSelf);
        Assert.Equal(1, _game.PlayCount("Gun"));

        // These two waits bracket the end of the flash: 0.45 s is still inside the half second,
        // 0.55 s is past it.
        _game.StepSeconds(0.45f);
        Assert.True(Blood.ActiveSelf);
        Assert.True(fire.muzzleFire.ActiveSelf);
        _game.StepSeconds(0.1f);
        Assert.False(Blood.ActiveSelf);
        Assert.False(fire.muzzleFire.ActiveSelf);
        Assert.Equal(99f, Health);

        // The clock now stands at about 1.05 s, just after the second shot. Three more seconds
        // take in the shots at 2, 3 and 4 s, which makes five sounds and 100 - 5 = 95 health.
        _game.StepSeconds(0.5f);
        Assert.Equal(98f, Health);
        Assert.True(Blood.ActiveSelf);
        _game.StepSeconds(3f);
        Assert.Equal(95f, Health);
        Assert.Equal(5, _game.PlayCount("Gun"));
    }

    [Fact]
    public void Five_guns_striking_every_shot_take_five_health_a_second()
    {
        // The guns stand on an arc of radius 20 m, 0.6 radians apart, so they share one distance
        // but shoot along different lines. Five hits at the first step leave 95, and the second
        // round at 1 s leaves 90.
        for (int i = 0; i < 5; i++)
        {
            float angle = i * 0.6f;
            Gun(new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle)) * Range, "Gun" + i);
        }
        _game.Step();
        Assert.Equal(95f, Health);
        _game.StepSeconds(1.05f);
        Assert.Equal(90f, Health);
    }

    public enum Obstacle
    {
        None,
        SolidBetween,
        TriggerBetween,
        SolidBeside,
        OwnTriggerRoundTheGun,
    }

    [Theory]
    [InlineData(Obstacle.None, 99f)]
    [InlineData(Obstacle.SolidBetween, 100f)]
    [InlineData(Obstacle.TriggerBetween, 100f)]
    [InlineData(Obstacle.SolidBeside, 99f)]
    [InlineData(Obstacle.OwnTriggerRoundTheGun, 99f)]
    public void Only_the_first_collider_on_the_ray_counts(Obstacle obstacle, float health)
    {
        var fire = Gun(new Vector3(0f, 0f, -Range));
        switch (obstacle)
        {
            case Obstacle.SolidBetween:
                Block(_game.World, new Vector3(0f, 0f, -10f));
                break;
            case Obstacle.TriggerBetween:
                Block(_game.World, new Vector3(0f, 0f, -10f), trigger: true);
                break;
            // Centred at X = 4 and 3 m wide, the block spans 2.5 to 5.5, clear of a ray that runs
            // along X = 0.
            case Obstacle.SolidBeside:
                Block(_game.World, new Vector3(4f, 0f, -10f));
                break;
            case Obstacle.OwnTriggerRoundTheGun:
                // A soldier's own trigger holds its eye; the ray starts inside it and passes through.
                var own = fire.GameObject.AddComponent<SphereCollider>();
                own.Radius = 1.5f;
                own.IsTrigger = true;
                break;
        }
        _game.Step();
        Assert.Equal(health, Health);
        Assert.Equal(health < 100f, Blood.ActiveSelf);
    }

    /// <summary>
    /// The player's box brings its near face 1 m closer, to 48 m and 51 m from the gun, so the two
    /// cases lie on either side of the range limit.
    /// </summary>
    [Theory]
    [InlineData(49f, 99f)]
    [InlineData(52f, 100f)]
    public void A_player_beyond_the_weapon_range_is_not_hit(float distance, float health)
    {
        Gun(new Vector3(0f, 0f, -distance));
        _game.Step();
        Assert.Equal(health, Health);
    }

    /// <summary>
    /// The block stands halfway between gun and player, so it takes the hit in the player's place.
    /// Gravity is off so that the shot is what sets the body moving.
    /// </summary>
    [Fact]
    public void A_struck_rigid_body_is_pushed_away_from_the_gun_and_takes_no_health()
    {
        var block = Block(_game.World, new Vector3(0f, 0f, -10f));
        var body = block.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        Gun(new Vector3(0f, 0f, -Range));

        _game.Step(2);

        // 100 N along the ray for one 0.02 s step on 2 kg.
        Assert.Equal(1f, body.Velocity.Z, 3);
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(100f, Health);
        Assert.False(Blood.ActiveSelf);
    }

    [Fact]
    public void Clearing_the_switch_stops_the_shots_at_once_and_setting_it_again_resumes_them_at_the_next_show_step()
    {
        var fire = Gun(new Vector3(0f, 0f, -Range));
        _game.Step();
        Assert.Equal(99f, Health);

        // A flash already showing runs out its half second: it is still on at 0.3 s and gone by
        // 3.3 s, while no further shot is fired.
        fire.shouldShow = false;
        _game.StepSeconds(0.3f);
        Assert.True(fire.muzzleFire.ActiveSelf);
        _game.StepSeconds(3f);
        Assert.Equal(99f, Health);
        Assert.False(fire.muzzleFire.ActiveSelf);

        // 3.3 s after the first shot: the next show step is at 4 s.
        fire.shouldShow = true;
        // This reaches 3.9 s, still short of the show step, and the next wait reaches 4.05 s, just
        // past it. Setting the switch therefore doesn't restart the cycle.
        _game.StepSeconds(0.6f);
        Assert.Equal(99f, Health);
        _game.StepSeconds(0.15f);
        Assert.Equal(98f, Health);
        Assert.True(fire.muzzleFire.ActiveSelf);
    }

    /// <summary>
    /// The limit is on the health left after the hit: 2 - 1 = 1 and 1.5 - 1 = 0.5 kill, while 2.5 -
    /// 1 = 1.5 doesn't.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(2.5f, 1.5f, false)]
    public void A_hit_that_leaves_1_or_less_fails_the_level_one_and_a_half_seconds_later(float before, float after, bool dies)
    {
        _scene.HealthBar.Value = before;
        Gun(new Vector3(0f, 0f, -Range));
        _game.Step();

        Assert.Equal(after, Health);
        Assert.Equal(dies, GameConstants.isLevelFail);
        Assert.Equal(dies, _scene.DeathEffect.ActiveSelf);
        _game.StepSeconds(1.4f);
        Assert.False(_scene.FailPanel.ActiveSelf);
        // The gun fires again at 1 s, which takes the surviving case from 1.5 to 0.5. A death at
        // that moment would bring up its panel only at 2.5 s, so the panel is still hidden at 1.55
        // s.
        _game.StepSeconds(0.15f);
        Assert.Equal(dies, _scene.FailPanel.ActiveSelf);
    }

    [Fact]
    public void After_the_level_is_failed_hits_still_drain_the_bar_to_its_minimum_but_raise_no_second_death()
    {
        // Two guns hit in the same step: one shot brings the bar to 1, which fails the level, and
        // the other still takes it to 0.
        _scene.HealthBar.Value = 2f;
        Gun(new Vector3(0f, 0f, -Range));
        Gun(new Vector3(5f, 0f, -Range), "Gun2");
        _game.Step();
        Assert.True(GameConstants.isLevelFail);
        Assert.Equal(0f, Health);

        // The death shows its effect each time it acts: hidden again, it stays hidden.
        _scene.DeathEffect.SetActive(false);
        _game.StepSeconds(1.05f);
        Assert.Equal(0f, Health);
        Assert.True(Blood.ActiveSelf);
        Assert.False(_scene.DeathEffect.ActiveSelf);
        Assert.Equal(1, _game.PlayCount("PlayerDeadSound"));
    }

    /// <summary>
    /// Scaled time stands still through the 5 s wait, so flash and blood stay on. After that the
    /// usual timetable applies: both are off 0.55 s later and the second shot has come by 1.05 s.
    /// </summary>
    [Fact]
    public void A_time_scale_of_0_holds_the_cycle_and_1_resumes_it_where_it_stood()
    {
        var fire = Gun(new Vector3(0f, 0f, -Range));
        _game.Step();
        _game.World.Time.TimeScale = 0f;
        _game.StepSeconds(5f);
        Assert.Equal(99f, Health);
        Assert.True(fire.muzzleFire.ActiveSelf);
        Assert.True(Blood.ActiveSelf);

        _game.World.Time.TimeScale = 1f;
        _game.StepSeconds(0.55f);
        Assert.False(fire.muzzleFire.ActiveSelf);
        Assert.False(Blood.ActiveSelf);
        _game.StepSeconds(0.5f);
        Assert.Equal(98f, Health);
    }

    [Fact]
    public void A_gun_whose_object_is_inactive_at_a_show_step_keeps_its_cycle()
    {
        var fire = Gun(new Vector3(0f, 0f, -Range));
        _game.Step();
        fire.GameObject.SetActive(false);
        _game.StepSeconds(2.05f);
        // The count is read here instead of being fixed, which leaves open whether the show steps
        // at 1 s and 2 s made a sound while the object was inactive. The last wait takes in the
        // step at 3 s, which must add exactly one.
        int played = _game.PlayCount("Gun");

        fire.GameObject.SetActive(true);
        _game.StepSeconds(1f);
        Assert.Equal(played + 1, _game.PlayCount("Gun"));
        Assert.True(Health < 99f);
    }
}
