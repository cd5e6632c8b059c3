/*
 * Sends movers through the space in front of a traffic vehicle and checks when its motions are
 * switched off and on. An entry by a mover tagged Player or Enemy halts the vehicle and is
 * remembered; an exit by any mover starts a six-second wait, after which the vehicle drives on if
 * what it remembers still exists and still has a halting tag. The waits run in game time and are
 * independent of each other. The last two tests cover the components that hold the orientation of
 * cars and trams.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Vehicles;
using IronTide.Game.Missions.Traffic;
using IronTide.Game.Tests.Fixtures;
using TrafficVehicle = IronTide.Game.Missions.Traffic.Traffic;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// A traffic vehicle whose trigger is the space in front of it, with motion on itself, on an active child
/// and on an inactive child (which is never switched). The motions stand still so the vehicle stays put.
/// </summary>
public sealed class TrafficTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly MissionGround _ground;
    private readonly GameObject _vehicle;
    private readonly ConstantMotion[] _driving;
    private readonly ConstantMotion _parked;

    public TrafficTests()
    {
        _game.Play(11);
        _ground = new MissionGround(_game);
        _vehicle = _ground.Trigger("Bus", TrafficVehicle.VehicleTag);
        _vehicle.AddComponent<TrafficVehicle>();
        var wheels = _game.World.CreateObject("Wheels", _vehicle.Transform);
        var trailer = _game.World.CreateObject("Trailer", _vehicle.Transform);
        _driving = [_vehicle.AddComponent<ConstantMotion>(), wheels.AddComponent<ConstantMotion>()];
        _parked = trailer.AddComponent<ConstantMotion>();
        // Switched off only after its motion is added, so _parked stays enabled as a component on
        // an inactive object and shows whether the vehicle touches it.
        trailer.SetActive(false);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Moving and Halted each require all the driving motions to agree, so a vehicle with just one
    /// of them switched fails both.
    /// </summary>
    private bool Moving => _driving.All(m => m.Enabled);

    private bool Halted => _driving.All(m => !m.Enabled);

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", true)]
    [InlineData("enemy", false)]
    [InlineData("Untagged", false)]
    public void The_player_or_another_vehicle_in_front_halts_it(string tag, bool halts)
    {
        var other = _ground.Mover("Other", tag);

        _ground.Enter(other, _vehicle);

        // The entry is logged whatever the mover's tag, even when it does not halt the vehicle.
        Assert.True(_game.Log.Contains("Traffic Other: " + tag));
        Assert.Equal(halts, Halted);
        Assert.Equal(!halts, Moving);
        Assert.True(_parked.Enabled);
    }

    [Fact]
    public void A_vehicle_not_tagged_Enemy_never_halts()
    {
        _vehicle.Tag = "Untagged";
        var car = _ground.Mover("Car", "Player");

        _ground.Enter(car, _vehicle);

        Assert.True(Moving);
    }

    [Fact]
    public void It_drives_on_six_seconds_after_the_way_clears()
    {
        var car = _ground.Mover("Car", "Player");
        _ground.Pass(car, _vehicle);

        // The checks fall at 5.8 s and 6.1 s after the exit, one on each side of the six-second
        // wait.
        _game.StepSeconds(5.8f);
        Assert.True(Halted);
        _game.StepSeconds(0.3f);
        Assert.True(Moving);
    }

    [Fact]
    public void Any_leaver_starts_the_resume_even_with_the_halting_vehicle_still_in_front()
    {
        var car = _ground.Mover("Car", "Player");
        var dog = _ground.Mover("Dog", "Untagged");
        _ground.Enter(car, _vehicle);

        // The dog's tag does not halt anything, but its exit still starts the wait, and the resume
        // does not look whether the car has left.
        _ground.Pass(dog, _vehicle);
        Assert.True(Halted);
        _game.StepSeconds(6.1f);

        Assert.True(Moving);
    }

    [Fact]
    public void Each_exit_brings_its_own_resume()
    {
        var car = _ground.Mover("Car", "Player");
        _ground.Pass(car, _vehicle);
        _game.StepSeconds(2f);
        _ground.Pass(car, _vehicle);
        // The exits come at about 0 s and 2 s, so their resumes are due at 6 s and 8 s. This step
        // reaches 6.1 s, past the first alone.
        _game.StepSeconds(4.1f);
        Assert.True(Moving);

        _ground.Enter(car, _vehicle);
        Assert.True(Halted);
        // At about 8.1 s the second exit's resume sets the vehicle going, although the car entered
        // again at 6.1 s and has not left.
        _game.StepSeconds(2f);

        Assert.True(Moving);
    }

    [Fact]
    public void A_resume_with_nothing_remembered_does_nothing()
    {
        // Switched off by hand, so the vehicle stands still without having remembered a mover; the
        // resume that the dog's exit starts then has nothing to act on.
        foreach (var motion in _driving)
        {
            motion.Enabled = false;
        }
        var dog = _ground.Mover("Dog", "Untagged");

        _ground.Pass(dog, _vehicle);
        _game.StepSeconds(7f);

        Assert.True(Halted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void If_what_halted_it_is_gone_or_retagged_it_stays_halted(bool destroyed)
    {
        var car = _ground.Mover("Car", "Player");
        _ground.Pass(car, _vehicle);

        // Done after the exit but before the resume is due, which shows that the mover is examined
        // when the wait ends and not when it begins.
        if (destroyed)
        {
            _game.World.Destroy(car);
        }
        else
        {
            car.Tag = "Untagged";
        }
        _game.StepSeconds(7f);

        Assert.True(Halted);
    }

    [Fact]
    public void A_pause_holds_the_resume()
    {
        var car = _ground.Mover("Car", "Enemy");
        _ground.Pass(car, _vehicle);
        _game.World.Time.TimeScale = 0f;
        _game.StepSeconds(10f);
        Assert.True(Halted);

        _game.World.Time.TimeScale = 1f;
        // The 10 s spent at a time scale of 0 count for nothing, so the full six seconds are still
        // to run.
        _game.StepSeconds(6.1f);
        Assert.True(Moving);
    }

    [Fact]
    public void Upright_traffic_keeps_its_heading_and_loses_pitch_and_roll()
    {
        var car = _game.World.CreateObject("Car");
        car.AddComponent<StraightTraffic>();
        car.Transform.LocalEulerAngles = new Vector3(10f, 45f, 20f);

        _game.Step();

        var angles = car.Transform.LocalEulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Z, 3);
        Assert.Equal(45f, angles.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(15f, 200f, 30f)]
    public void A_tram_faces_ninety_degrees_about_its_parents_vertical(float x, float y, float z)
    {
        var line = _game.World.CreateObject("TramLine");
        // With the parent turned by 30 degrees, a tram that took 90 degrees in world space would
        // have a local yaw of 60 and fail.
        line.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var tram = _game.World.CreateObject("Tram", line.Transform);
        tram.AddComponent<StraightTram>();
        // Tries to turn the tram on each frame; StraightTram must still have it at 90 degrees
        // after ten.
        var turner = tram.AddComponent<ConstantMotion>();
        turner.AngularVelocity = new Vector3(x, y, z);

        _game.Step(10);

        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(MathUtil.FromEuler(0f, 90f, 0f), tram.Transform.LocalRotation)) > 0.9999f);
    }
}
