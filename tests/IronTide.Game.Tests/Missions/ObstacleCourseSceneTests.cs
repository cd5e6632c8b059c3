/*
 * Plays the built obstacle course scene with the player's car and checks what its pieces do to the
 * car, the level state and the panels. Most tests set the car down with Drive, step the host until
 * a condition holds or a time has passed, and then read the scene objects or the static
 * GameConstants. Those statics are shared by the whole process, so the scene host resets them when
 * it is built and again on disposal.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Missions.Props;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Missions;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The obstacle course as built, driven with the player's car: the crane's chain, the pole barrier, the
/// burning fuel, the life icons, the kicker ramp's landing and the result line at quit.
/// </summary>
public sealed class ObstacleCourseSceneTests : IDisposable
{
    private readonly MissionSceneHost _mission = new(SceneNames.ObstacleCourse);

    public void Dispose() => _mission.Dispose();

    private GameObject Car => _mission.Manager.player;

    /// <summary>Sets the car down at <paramref name="at"/> facing <paramref name="yaw"/> degrees and holds the throttle.</summary>
    private void Drive(Vector3 at, float throttle, float yaw = 0f)
    {
        // The height is replaced by that of the course's start, so callers can pass the position
        // of a hanging load or a boom without lifting the car off the road.
        Car.Transform.Position = at with { Y = ObstacleCourseScene.Start.Y };
        Car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Car.GetComponent<VehicleController>()!.SetInput(throttle, 0f);
    }

    /// <summary>The chain's joints as built (a broken joint is removed from its link).</summary>
    private List<HingeJoint> ChainJoints { get; }

    /// <summary>
    /// Field initialisers run before this body, so the scene is already loaded. The joints are
    /// collected once while whole, because a search made after a break would no longer find the
    /// broken one.
    /// </summary>
    public ObstacleCourseSceneTests() => ChainJoints = _mission.World.FindObjectsOfType<HingeJoint>();

    [Fact]
    public void The_chain_holds_its_load_and_ramming_the_load_breaks_it_and_fails_the_level()
    {
        var load = _mission.Find(CourseChain.LoadName);
        Assert.Equal(CourseChain.Links + 1, ChainJoints.Count);
        // Five seconds at rest show that the chain carries the load by itself, so the later break
        // can be put down to the car.
        _mission.Host.StepSeconds(5f);
        Assert.All(ChainJoints, j => Assert.False(j.IsBroken));
        Assert.False(GameConstants.isLevelFail);

        Drive(load.Transform.Position - new Vector3(0f, 0f, 15f), 1f);
        _mission.Host.StepUntil(() => ChainJoints.Any(j => j.IsBroken), 5 * 60, "a chain joint breaking");

        Assert.True(GameConstants.isLevelFail);
        // The fail flag is up as soon as the joint breaks, but the panel comes after a delay, so
        // it is looked for 1.6 s later.
        _mission.Host.StepSeconds(1.6f);
        Assert.True(_mission.Manager.levelFailPanel.ActiveSelf);
    }

    [Fact]
    public void Driving_past_the_load_in_the_open_half_leaves_the_chain_whole()
    {
        var load = _mission.Find(CourseChain.LoadName).Transform.Position;
        // Negating the load's X mirrors the car across the street's centre line into the half
        // where nothing hangs.
        Drive(new Vector3(-load.X, 0f, load.Z - 15f), 0.8f);

        _mission.Host.StepUntil(() => Car.Transform.Position.Z > load.Z + 6f, 10 * 60, "the car passing the load");

        Assert.All(ChainJoints, j => Assert.False(j.IsBroken));
        Assert.False(GameConstants.isLevelFail);
    }

    [Fact]
    public void The_pole_barrier_swings_open_and_shut_and_lifts_for_good_when_the_car_drives_up()
    {
        var boom = _mission.Find(PoleBarrier.BoomName).Transform;
        var shut = boom.Position;
        _mission.Host.StepSeconds(4.5f);
        var back = boom.Position;
        Assert.True(Vector3.Distance(shut, back) > 2f, $"the boom stayed at {back}");
        // An equal height with more than 2 m of travel means that the boom swings level; only the
        // car's approach raises it.
        Assert.Equal(shut.Y, back.Y, 2);
        _mission.Host.StepSeconds(5.1f);
        // By now 9.6 s have passed, and the boom is back within a centimetre of where it began.
        Assert.True(Vector3.Distance(shut, boom.Position) < 0.01f, $"the boom did not shut again: {boom.Position}");

        Drive(new Vector3(-3.5f, 0f, ObstacleCourseScene.PoleZ - PoleBarrier.ApproachLength - 6f), 0.8f);
        _mission.Host.StepUntil(() => Car.Transform.Position.Z > ObstacleCourseScene.PoleZ + 4f, 10 * 60, "the car passing under the lifted boom");

        Assert.True(boom.Position.Y > shut.Y + 2f, $"the boom is not up: {boom.Position}");
        Assert.False(Car.GetComponent<Rigidbody>()!.IsKinematic);
        Drive(Car.Transform.Position, 0f);
        // Ten seconds is longer than the 9.6 s swing sampled above, so a boom that had gone back
        // to its cycle would have come down by now.
        _mission.Host.StepSeconds(10f);
        Assert.True(boom.Position.Y > shut.Y + 2f);
        Assert.False(_mission.Manager.levelFailPanel.ActiveSelf);
    }

    [Fact]
    public void Hitting_the_shut_boom_freezes_the_barrier_and_fails_the_level()
    {
        var boom = _mission.Find(PoleBarrier.BoomName).Transform;
        // The car is put down half a metre short of the boom's middle with no throttle, so the
        // contact comes from the placement and a few steps are enough.
        Drive(boom.Position with { Z = boom.Position.Z - 0.5f }, 0f);
        _mission.Host.Step(3);

        var animator = _mission.Find("PoleBarrier").GetComponent<Animator>()!;
        Assert.Equal(0f, animator.Speed);
        Assert.True(Car.GetComponent<Rigidbody>()!.IsKinematic);
        var frozen = boom.Position;
        _mission.Host.StepSeconds(3.1f);
        // The comparison is exact, since an animator at speed 0 must not move the boom at all.
        Assert.Equal(frozen, boom.Position);
        Assert.True(_mission.Manager.levelFailPanel.ActiveSelf);
    }

    [Fact]
    public void Each_drive_through_the_burning_fuel_takes_health_and_at_the_last_of_it_the_car_is_lost()
    {
        var health = _mission.Manager.healthBar;
        Assert.True(health.GameObject.ActiveInHierarchy);
        var fire = ObstacleCourseScene.FirePosition;

        Drive(fire - new Vector3(0f, 0f, 8f), 0.5f);
        _mission.Host.StepUntil(() => Car.Transform.Position.Z > fire.Z + 6f, 10 * 60, "the car through the fire");
        // One pass costs 5 of the full 100.
        Assert.Equal(95f, health.Value);

        // From 6 the next pass leaves 1, and the level fails at that value: the car is lost before
        // the bar reaches zero.
        health.Value = 6f;
        Drive(fire - new Vector3(0f, 0f, 8f), 0.5f);
        _mission.Host.StepUntil(() => Car.Transform.Position.Z > fire.Z, 10 * 60, "the car into the fire");
        Assert.Equal(1f, health.Value);
        _mission.Host.StepSeconds(1.6f);
        Assert.True(_mission.Manager.levelFailPanel.ActiveSelf);
    }

    [Fact]
    public void Every_wreck_puts_out_one_life_icon_from_the_right()
    {
        var lives = Enumerable.Range(1, LifeIcons.Count).Select(i => _mission.Find("Life" + i)).ToList();
        var barrels = _mission.World.FindGameObjectsWithTag(CoursePieces.BarrelTag).Take(2).ToList();

        for (int i = 0; i < barrels.Count; i++)
        {
            Drive(barrels[i].Transform.Position - new Vector3(0f, 0f, 6f), 0.4f);
            _mission.Host.StepUntil(() => GameConstants.hitCount == i + 1, 5 * 60, "the barrel counted");
            // One more step lets the icons catch up with the count.
            _mission.Host.Step();
            for (int icon = 0; icon < lives.Count; icon++)
            {
                // With three icons, for instance, the first wreck (i = 0) leaves icons 0 and 1
                // lit, and the second (i = 1) leaves only icon 0.
                Assert.Equal(icon < lives.Count - 1 - i, lives[icon].ActiveInHierarchy);
            }
            // A kinematic body does not answer to the throttle, so it is released before the drive
            // to the next barrel.
            Car.GetComponent<Rigidbody>()!.IsKinematic = false;
        }
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(45f, 1f)]
    [InlineData(90f, 0.6f)]
    public void A_crate_rammed_up_the_ramp_lands_on_the_pad_in_a_puff_of_dust(float yaw, float throttle)
    {
        var crate = _mission.Find(CourseJump.CrateName).Transform;
        var pad = _mission.Find(CourseJump.PadName).GetComponent<jumpEffect>()!;
        float r = yaw * MathF.PI / 180f;
        // The car starts 4 m behind the crate along its own heading. Yaw 0 puts it 4 m back on Z,
        // yaw 90 puts it 4 m back on X, and yaw 45 about 2.83 m back on both.
        Drive(crate.Position - new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * 4f, throttle, yaw);

        _mission.Host.StepUntil(() => pad.Particles.ActiveSelf, 5 * 60, "the landing's dust");
        Assert.True(crate.Position.Y < 0.5f, $"the dust rose before the crate came down: {crate.Position}");
        // The landing uses up the arming, so another puff needs another jump.
        Assert.False(pad.showParticles);
        _mission.Host.StepSeconds(1.6f);
        Assert.False(pad.Particles.ActiveSelf);
    }

    [Fact]
    public void A_crate_that_never_left_the_ramp_lands_on_the_pad_without_dust()
    {
        var crate = _mission.Find(CourseJump.CrateName);
        var pad = _mission.Find(CourseJump.PadName);
        // Dropped from 2 m above the pad, the crate does land, but nothing has armed the effect.
        crate.Transform.Position = pad.Transform.Position + new Vector3(0f, 2f, 0f);

        _mission.Host.StepSeconds(2f);

        Assert.True(crate.Transform.Position.Y < 0.2f);
        Assert.False(pad.GetComponent<jumpEffect>()!.Particles.ActiveSelf);
    }

    [Fact]
    public void Quitting_reports_the_result_line()
    {
        _mission.Host.StepSeconds(2f);
        _mission.Host.Quit();

        string line = Assert.Single(_mission.World.Platform.Reports);
        // The time pattern takes 2.0 to 2.9, leaving room for the frames around the two seconds
        // stepped here.
        Assert.Matches(@"^result: mission=ObstacleCourse level=\d+ outcome=playing time=2\.\d health=100$", line);
    }
}
