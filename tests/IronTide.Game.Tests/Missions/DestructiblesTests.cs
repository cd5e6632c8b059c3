/*
 * Checks what happens when things are rammed or overloaded: barrelHit props, a weight on breaking
 * joints and a pole barrier. The constructor starts level 11 and then builds the MissionGround,
 * which supplies the movers and triggers and drives one object through another. Tests build their
 * target, ram it or push it, then step time to reach the delayed effects. Results are read from
 * the object itself, from the log and from the static hitCount and isLevelFail.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Obstacles;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// Knock-about props (free 1 m boxes without gravity, so they wait where they are put), the breaking chain
/// and the pole barrier, on the gameplay fixture of level 11. The player is a kinematic box driven into them.
/// </summary>
public sealed class DestructiblesTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly MissionGround _ground;
    private readonly GamePlayScene _scene;

    public DestructiblesTests()
    {
        _scene = _game.Play(11);
        _ground = new MissionGround(_game);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tag decides how the prop reacts, so it is a parameter. The effect objects start
    /// inactive, which lets a test see them being switched on, and all fields are filled before the
    /// first step runs the component.
    /// </summary>
    private barrelHit Prop(string tag)
    {
        var go = _game.World.CreateObject("Prop");
        go.Tag = tag;
        go.Transform.Position = new Vector3(0f, 0f, 40f);
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        go.AddComponent<Rigidbody>().UseGravity = false;
        var prop = go.AddComponent<barrelHit>();
        prop.barrelBoom = Inactive("BarrelBoom");
        prop.carBoom = Inactive("CarBoom");
        prop.explode = _game.World.CreateObject("Explode").AddComponent<AudioSource>();
        prop.explode.Clip = AudioClips.Get(AudioClips.Explosion);
        _game.Step(2);
        return prop;
    }

    private GameObject Inactive(string name)
    {
        var go = _game.World.CreateObject(name);
        go.SetActive(false);
        return go;
    }

    private static Rigidbody Body(barrelHit prop) => prop.GetComponent<Rigidbody>()!;

    private void Ram(GameObject player, barrelHit prop) => _ground.Pass(player, prop.GameObject);

    [Fact]
    public void A_barrel_is_pushed_by_every_hit_counts_once_and_is_gone_seven_seconds_after_the_first()
    {
        var barrel = Prop("barrel");
        var player = _ground.Mover("Player", "Player");
        // The prop is built without gravity; turning it on here makes it visible that the first
        // hit turns it off.
        Body(barrel).UseGravity = true;
        Body(barrel).IsKinematic = false;

        Ram(player, barrel);
        Assert.Equal(1, GameConstants.hitCount);
        Assert.False(Body(barrel).UseGravity);
        Assert.True(Body(barrel).Velocity.Length() > 10f);
        Assert.True(_game.Log.Contains("hit1"));
        var firstPush = barrel.Transform.Position;

        // The second hit still moves the barrel but leaves the count at 1.
        Ram(player, barrel);
        Assert.Equal(1, GameConstants.hitCount);
        Assert.NotEqual(firstPush, barrel.Transform.Position);

        // Three seconds after the first hit gravity returns, the mass changes and the effect
        // shows, while the barrel itself stays until the further 4 s have passed.
        _game.StepSeconds(3f);
        Assert.True(Body(barrel).UseGravity);
        Assert.Equal(barrelHit.DestroyedMass, Body(barrel).Mass);
        Assert.True(barrel.barrelBoom.ActiveSelf);
        Assert.True(barrel.GameObject.ActiveSelf);

        _game.StepSeconds(4f);
        Assert.False(barrel.GameObject.ActiveSelf);
        // Two hits were made, yet the sound played only once.
        Assert.Equal(1, _game.PlayCount("Explode"));
    }

    [Theory]
    [InlineData("car")]
    [InlineData("container")]
    public void A_car_needs_three_hits_three_seconds_apart_and_counts_at_the_third(string tag)
    {
        var car = Prop(tag);
        var player = _ground.Mover("Player", "Player");

        Ram(player, car);
        // This ram falls within the three-second lock that the first one set in attackCheck, so it
        // does not count towards the three.
        Ram(player, car);
        Assert.True(car.attackCheck);
        _game.StepSeconds(3.1f);
        Assert.False(car.attackCheck);
        // Only the second hit that matters, so the count is still 0 and the tag is unchanged.
        Ram(player, car);
        Assert.Equal(0, GameConstants.hitCount);
        Assert.Equal(tag, car.GameObject.Tag);
        _game.StepSeconds(3.1f);

        Ram(player, car);
        Assert.Equal(1, GameConstants.hitCount);
        // The third hit takes the tag away together with the count, and the ram made later, after
        // the effect has shown, adds nothing.
        Assert.Equal(GameObject.Untagged, car.GameObject.Tag);
        Assert.False(Body(car).UseGravity);
        Assert.False(car.carBoom.ActiveSelf);

        _game.StepSeconds(3.1f);
        Assert.True(car.carBoom.ActiveSelf);
        Assert.Equal(barrelHit.DestroyedMass, Body(car).Mass);
        Ram(player, car);
        Assert.Equal(1, GameConstants.hitCount);
        _game.StepSeconds(3f);
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Fact]
    public void Scenery_is_pushed_away_without_counting()
    {
        var crate = Prop("environment");
        var player = _ground.Mover("Player", "Player");

        Ram(player, crate);

        // The push is as strong as a barrel's, above 10, but the environment tag adds nothing to
        // hitCount.
        Assert.True(Body(crate).Velocity.Length() > 10f);
        Assert.Equal(0, GameConstants.hitCount);
    }

    [Theory]
    [InlineData("barrel")]
    [InlineData("car")]
    public void Only_the_player_knocks_things_about(string tag)
    {
        var prop = Prop(tag);
        var enemy = _ground.Mover("Enemy", "Enemy");

        // Three rams, 3.1 s apart, are what a car needs from the player, so the enemy gets the
        // same chance and still changes nothing.
        for (int i = 0; i < 3; i++)
        {
            Ram(enemy, prop);
            _game.StepSeconds(3.1f);
        }

        Assert.Equal(0, GameConstants.hitCount);
        Assert.Equal(tag, prop.GameObject.Tag);
        Assert.False(prop.attackCheck);
    }

    [Fact]
    public void Every_chain_break_raises_the_failure_flag_and_the_controller_fails_the_level()
    {
        var weight = _game.World.CreateObject("ChainWeight");
        weight.Transform.Position = new Vector3(0f, 5f, 60f);
        weight.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = weight.AddComponent<Rigidbody>();
        body.Mass = 10f;
        weight.AddComponent<FixedJoint>().BreakForce = 500f;
        // Two joints with different limits give two separate breaks, one for each push below.
        weight.AddComponent<FixedJoint>().BreakForce = 800f;
        weight.AddComponent<ChainBreak>();
        // The weight of 10 kg pulls with about 98 N, well under 500, so both joints hold at rest.
        _game.Step(10);
        Assert.False(GameConstants.isLevelFail);

        body.AddForce(new Vector3(0f, -20000f, 0f));
        _game.Step(3);
        Assert.True(GameConstants.isLevelFail);
        // Lowered by hand, so that finding it up again proves the second break raised it too.
        GameConstants.isLevelFail = false;
        body.AddForce(new Vector3(0f, -40000f, 0f));
        _game.Step(3);

        Assert.True(GameConstants.isLevelFail);
        Assert.Equal(2, _game.Log.Capture.Count(l => l.Text.StartsWith("chain broke: ", StringComparison.Ordinal)));
        // Long enough for the delayed fail panel, which in the level tests is still hidden at 1.4
        // s and visible at 1.6 s.
        _game.StepSeconds(1.6f);
        Assert.True(_scene.FailPanel.ActiveSelf);
    }

    [Fact]
    public void The_pole_barrier_toggles_back_every_period_and_a_pause_holds_it()
    {
        var barrier = _ground.Trigger("Pole", AnimationSet.PoleTag);
        var pole = barrier.AddComponent<AnimationSet>();
        pole.animator = barrier.AddComponent<Animator>();
        _game.Step();

        var seen = new List<bool>();
        // The waits add up to 3.8, 4.2, 7.8, 8.2, 11.8 and 12.2 s, so there is a sample just
        // before and just after each multiple of 4 s. The value flips between the two samples of
        // each pair: false to true, true to false, false to true.
        foreach (float wait in new[] { 3.8f, 0.4f, 3.6f, 0.4f, 3.6f, 0.4f })
        {
            _game.StepSeconds(wait);
            seen.Add(pole.animator.GetBool("goBack"));
        }
        _game.World.Time.TimeScale = 0f;
        _game.StepSeconds(10f);
        seen.Add(pole.animator.GetBool("goBack"));

        Assert.Equal([false, true, true, false, false, true, true], seen);
    }

    /// <summary>
    /// Both tags have to match: the right barrier with an enemy stays down, and so does a barrier
    /// tagged with the plain word Pole when the player reaches it.
    /// </summary>
    [Theory]
    [InlineData(AnimationSet.PoleTag, "Player", true)]
    [InlineData(AnimationSet.PoleTag, "Enemy", false)]
    [InlineData("Pole", "Player", false)]
    public void The_player_reaching_a_pole_raises_it_for_good(string barrierTag, string moverTag, bool raised)
    {
        var barrier = _ground.Trigger("Barrier", barrierTag);
        var pole = barrier.AddComponent<AnimationSet>();
        pole.animator = barrier.AddComponent<Animator>();
        var mover = _ground.Mover("Mover", moverTag);

        _ground.Pass(mover, barrier);
        // Nine seconds span two of the four-second periods, so a raised pole has to stay raised
        // through both.
        _game.StepSeconds(9f);

        // The mover's name is logged in all three rows, so the contact is noted even when the tags
        // keep the pole down.
        Assert.True(_game.Log.Contains("Mover"));
        Assert.Equal(raised, pole.animator.GetBool("goUp"));
    }
}
