/*
 * Drops a car body into obstacle and goal triggers on the gameplay fixture and follows what comes
 * of it over time: the frozen body, the flashing material, the HUD, the panels and the ad
 * requests. Obstacle builds a trigger under an animated holder and wires it to the fixture's
 * manager, and DriveInto then creates a new car inside it and steps the physics. The order
 * matters, because the trigger has to be running before the car appears.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Game.Ads;
using IronTide.Game.Missions.Obstacles;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// Obstacle and goal triggers on the gameplay fixture of level 11. The player's car is a free body (no
/// gravity) whose collider sits on a child, dropped straight into the trigger it is to reach.
/// </summary>
public sealed class ObstacleCourseTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly MissionGround _ground;
    private readonly GamePlayScene _scene;
    /// <summary>
    /// The two materials are told apart by reference, so a test can see which one the obstacle
    /// shows at a given moment.
    /// </summary>
    private readonly Material _own = new("Cone", Color.Orange);
    private readonly Material _warning = new("Warning", Color.Red);

    public ObstacleCourseTests()
    {
        _scene = _game.Play(11);
        _ground = new MissionGround(_game);
    }

    public void Dispose() => _game.Dispose();

    private Obstacles Obstacle(string tag, bool isAnimator = false)
    {
        var holder = _game.World.CreateObject("Barrier");
        var animator = holder.AddComponent<Animator>();
        var go = _ground.Trigger("Obstacle", tag);
        // The animator sits on the parent, where the obstacle's freeze has to reach it.
        go.Transform.SetParent(holder.Transform);
        go.AddComponent<MeshRenderer>().Material = _own;
        var obstacle = go.AddComponent<Obstacles>();
        obstacle.gpm = _scene.Manager;
        obstacle.materialToRender = _warning;
        obstacle.isAnimator = isAnimator;
        // Speed starts at 1, so a later 0 can only come from the crash.
        Assert.Equal(1f, animator.Speed);
        _game.Step();
        return obstacle;
    }

    /// <summary>The player's car, placed inside <paramref name="at"/>; returns its body.</summary>
    private Rigidbody DriveInto(Component at, string tag = "Player")
    {
        var car = _game.World.CreateObject("PlayerCar");
        car.Transform.Position = at.Transform.Position;
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var shell = _game.World.CreateObject("Shell", car.Transform);
        // The tag goes on the child that carries the collider, while the body is on the untagged
        // parent. A crash must therefore match the shell's tag and still stop the parent's body.
        shell.Tag = tag;
        shell.AddComponent<BoxCollider>().Size = Vector3.One;
        _game.Step(3);
        return body;
    }

    private Material? Shown(Obstacles obstacle) => obstacle.GetComponent<MeshRenderer>()!.Material;

    /// <summary>
    /// Only interstitials asked for at the failure placement count, so other ads do not disturb the
    /// totals.
    /// </summary>
    private int FailureInterstitials => _game.Placements(AdRequestKind.ShowInterstitial).Count(p => p == AdPlacements.FailureInterstitial);

    [Fact]
    public void A_crash_stops_the_player_flashes_the_obstacle_and_fails_the_level_three_seconds_later()
    {
        var obstacle = Obstacle(Obstacles.ObstacleTag);

        var body = DriveInto(obstacle);

        Assert.True(_game.Log.Contains("Shell"));
        Assert.Equal(1, _game.Log.Count("player triggered False"));
        Assert.True(body.IsKinematic);
        Assert.Same(_warning, Shown(obstacle));
        // The samples fall at 0.25, 0.75 and 1.25 s after the crash and read warning, own,
        // warning, which fits a switch every half second.
        _game.StepSeconds(0.25f);
        Assert.Same(_warning, Shown(obstacle));
        _game.StepSeconds(0.5f);
        Assert.Same(_own, Shown(obstacle));
        _game.StepSeconds(0.5f);
        Assert.Same(_warning, Shown(obstacle));
        _game.StepSeconds(1.5f);
        Assert.True(_scene.Hud.ActiveSelf);
        Assert.False(_scene.FailPanel.ActiveSelf);

        // This brings the total from 2.75 s to 3.05 s, just past the three-second delay.
        _game.StepSeconds(0.3f);
        Assert.True(_scene.FailPanel.ActiveSelf);
        Assert.True(_scene.Hud.ActiveSelf);
        Assert.Equal(1, FailureInterstitials);
    }

    [Fact]
    public void An_animated_obstacle_freezes_its_animation_on_a_crash()
    {
        var obstacle = Obstacle(Obstacles.ObstacleTag, isAnimator: true);

        DriveInto(obstacle);

        Assert.True(_game.Log.Contains("player triggered True"));
        Assert.True(_game.Log.Contains("stop"));
        Assert.Equal(0f, obstacle.GetComponentInParent<Animator>()!.Speed);
    }

    [Fact]
    public void Reaching_the_end_stops_the_player_and_hides_the_hud_until_the_level_completes()
    {
        var goal = Obstacle(Obstacles.GoalTag);

        var body = DriveInto(goal);

        Assert.True(_game.Log.Contains("player triggered"));
        Assert.True(body.IsKinematic);
        Assert.False(_scene.Hud.ActiveSelf);
        Assert.Same(_own, Shown(goal));
        // The checks at 2.9 s and 3.1 s bracket the delay; the HUD is hidden between the arrival
        // and the completion and is back with the panel.
        _game.StepSeconds(2.9f);
        Assert.False(_scene.CompletePanel.ActiveSelf);

        _game.StepSeconds(0.2f);
        Assert.True(_scene.CompletePanel.ActiveSelf);
        Assert.True(_scene.Hud.ActiveSelf);
    }

    /// <summary>
    /// The first two rows give the trigger a near miss of a real tag, the last two give it to the
    /// car, one of them differing only in case.
    /// </summary>
    [Theory]
    [InlineData("end", "Player")]
    [InlineData("Obstacle", "Player")]
    [InlineData(Obstacles.ObstacleTag, "Enemy")]
    [InlineData(Obstacles.GoalTag, "player")]
    public void Tags_are_compared_exactly(string obstacleTag, string carTag)
    {
        var obstacle = Obstacle(obstacleTag);

        var body = DriveInto(obstacle, carTag);
        // Four seconds outlast the three-second delay, so a wrongly accepted tag would have shown
        // its panel.
        _game.StepSeconds(4f);

        Assert.False(body.IsKinematic);
        Assert.Same(_own, Shown(obstacle));
        Assert.True(_scene.Hud.ActiveSelf);
        Assert.False(_scene.FailPanel.ActiveSelf);
        Assert.False(_scene.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void A_second_crash_while_the_failure_is_on_its_way_does_not_fail_the_level_again_after_a_revive()
    {
        var first = Obstacle(Obstacles.ObstacleTag);
        var second = Obstacle(Obstacles.ObstacleTag);

        DriveInto(first);
        _game.StepSeconds(1f);
        DriveInto(second);
        // It is now 3.5 s since the first crash but 2.5 s since the second, so the panel is the
        // first one's work. A timer of the second's own would still be pending, which the
        // IsInvoking check rules out.
        _game.StepSeconds(2.5f);
        Assert.True(_scene.FailPanel.ActiveSelf);
        Assert.Equal(1, FailureInterstitials);
        Assert.False(second.IsInvoking(nameof(Obstacles.LevelFail)));

        _scene.Manager.healthBoost();
        // Four more seconds carry the test well past the moment when a failure left over from the
        // second crash would have struck.
        _game.StepSeconds(4f);
        Assert.False(_scene.FailPanel.ActiveSelf);
        Assert.Equal(1, FailureInterstitials);

        // After the revive a fresh crash fails the level as before.
        var third = Obstacle(Obstacles.ObstacleTag);
        DriveInto(third);
        _game.StepSeconds(3.2f);
        Assert.True(_scene.FailPanel.ActiveSelf);
        Assert.Equal(2, FailureInterstitials);
    }
}
