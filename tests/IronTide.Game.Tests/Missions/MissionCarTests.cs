/*
 * Places the player's car by hand in the obstacle course scene, holds an input and steps the
 * simulation, then judges the outcome from where the car ended up. xUnit builds a new instance for
 * each test, so each one gets its own MissionSceneHost, already stepped past the briefing, and
 * disposing it resets the shared game state. The vehicle input stays as last set while the host
 * steps.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Missions;
using IronTide.Game.Scenes.Town;

namespace IronTide.Game.Tests.Missions;

/// <summary>The player's car in the obstacle course: it runs into the town's traffic and shops, and a revive after a crash puts it back on the road.</summary>
public sealed class MissionCarTests : IDisposable
{
    private readonly MissionSceneHost _mission = new(SceneNames.ObstacleCourse);

    public void Dispose() => _mission.Dispose();

    private GameObject Car => _mission.Manager.player;

    private VehicleController Vehicle => Car.GetComponent<VehicleController>()!;

    [Fact]
    public void A_traffic_car_is_solid_the_player_stops_against_its_side()
    {
        var traffic = _mission.World.FindGameObjectsWithTag(IronTide.Game.Missions.Traffic.Traffic.VehicleTag).First(c => c.Name == "TrafficCar");
        // With its motion off the traffic car keeps the spot it is given, and that spot is read
        // before the impact, so the gap is measured from where it stood and not from where a push
        // may have left it.
        traffic.GetComponent<ConstantMotion>()!.Enabled = false;
        // Stopped in the middle of the crossing, so the player's car comes at it up the main street, clear of the shops.
        traffic.Transform.Position = traffic.Transform.Position with { X = 0f };
        _mission.Host.Step();
        var side = traffic.Transform.Position;
        Car.Transform.Position = side + new Vector3(0f, 0.2f, -8f);
        Car.Transform.LocalEulerAngles = Vector3.Zero;
        Vehicle.SetInput(1f, 0f);

        _mission.Host.StepSeconds(3f);

        float gap = side.Z - Car.Transform.Position.Z;
        Assert.True(gap > TownTrafficBuilder.ShellSize.X * 0.5f + 1.5f, $"the player's car got {gap:0.00} m from the traffic car's middle");
        // Together the two checks bound the gap: it starts at 8 m and must end under 6 m, which
        // proves the car drove, yet above half the shell plus 1.5 m, which proves it did not drive
        // in.
        Assert.True(Car.Transform.Position.Z > side.Z - 6f, "the player's car did not drive up to the traffic car");
    }

    [Fact]
    public void A_shop_is_solid_the_player_stops_at_its_front()
    {
        // On the east pavement, nose to the shop fronts across it.
        Car.Transform.Position = new Vector3(TownLayout.PavementMiddle - 3f, 0.2f, 0f);
        Car.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        _mission.Host.Step();
        Vehicle.SetInput(1f, 0f);

        _mission.Host.StepSeconds(3f);

        // The car starts at PavementMiddle - 3 facing +X, so the lower bound demands at least 1 m
        // of travel and the upper one that its middle stays short of the shop line.
        Assert.InRange(Car.Transform.Position.X, TownLayout.PavementMiddle - 2f, TownLayout.ShopLine);
    }

    [Fact]
    public void A_revive_after_a_crash_sets_the_car_down_upright_clear_of_the_barrier_and_free_to_drive()
    {
        var (side, z) = ObstacleCourseScene.Barriers[0];
        float x = side * (TownLayout.StreetHalfWidth - 2.5f);
        Car.Transform.Position = new Vector3(x, 0.2f, z - 25f);
        Vehicle.SetInput(1f, 0f);
        _mission.Host.StepUntil(() => _mission.Manager.levelFailPanel.ActiveSelf, 20 * 60, "the crash failing the level");
        Assert.True(Car.GetComponent<Rigidbody>()!.IsKinematic);
        // Yaw and roll are spoiled on purpose, so that the upright checks below can only pass if
        // the revive straightens the car.
        Car.Transform.LocalEulerAngles = new Vector3(0f, 30f, 12f);

        _mission.Manager.testReward();
        _mission.Host.Step();

        var at = Car.Transform.Position;
        Assert.False(Car.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(Vehicle.Enabled);
        // Wrap180 brings an angle such as 359.999 to about -0.001, which then compares as zero.
        Assert.Equal(0f, MathUtil.Wrap180(Car.Transform.LocalEulerAngles.X), 2);
        Assert.Equal(0f, MathUtil.Wrap180(Car.Transform.LocalEulerAngles.Z), 2);
        Assert.True(MathF.Abs(at.X) < TownLayout.StreetHalfWidth, $"off the road at {at}");
        Assert.True(z - at.Z > 5f, $"still at the barrier: {at}");

        // Reverse leads away from the barrier ahead, so a car that stays put here is stuck and not
        // merely blocked.
        Vehicle.SetInput(-1f, 0f);
        _mission.Host.StepSeconds(1f);
        Assert.True(Vector3.Distance(at, Car.Transform.Position) > 1f, "the car does not drive after the revive");
        Assert.False(_mission.Manager.levelFailPanel.ActiveSelf);
    }
}
