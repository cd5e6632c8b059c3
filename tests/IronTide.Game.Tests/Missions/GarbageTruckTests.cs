/*
 * Tests the garbage truck's timed pick-up, the civilian's walk home and the direct calls that end
 * a level. Build must run first: it loads the level and wires up truck, hooks, can and civilian,
 * then hides the player and HUD so that their return can be seen. One call to pickUpGarbage starts
 * the chain: hook and lift at once, drop at 7 s, fade at 14 s, control back at 15.3 s, and the
 * level's outcome by 16.3 s. Tests step to either side of those moments, and a pause must hold
 * them all.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Tweening;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.Missions.Walkers;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The truck on the gameplay fixture, with its hooks, a can beside it and a civilian standing on a
/// two-point path. The player (given a kinematic body) and the HUD are hidden as the scene hides them
/// before a pick-up.
/// </summary>
public sealed class GarbageTruckTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private GamePlayScene _scene = null!;
    private GarbageTruck _truck = null!;
    private Rigidbody _playerBody = null!;

    public void Dispose() => _game.Dispose();

    private void Build(int level)
    {
        _scene = _game.Play(level);
        var world = _game.World;
        var truckObject = world.CreateObject("GarbageTruck");
        truckObject.AddComponent<Animator>();
        _truck = truckObject.AddComponent<GarbageTruck>();
        _truck.gpm = _scene.Manager;
        // The hooks hang under the truck while the can starts on its own, so a change of the can's
        // parent proves that it was hooked.
        _truck.hooks = world.CreateObject("Hooks", truckObject.Transform);
        _truck.hooks.Transform.LocalPosition = new Vector3(0f, 2f, 3f);
        _truck.trashCan = world.CreateObject("TrashCan");
        _truck.trashCan.Transform.Position = new Vector3(1f, 0f, 4f);

        var path = world.CreateObject("CivilianPath");
        // The path's children are its waypoints. The civilian stands on Kerb, 15 units from Home,
        // and go stays false so that nothing moves until the truck asks for it.
        world.CreateObject("Home", path.Transform).Transform.Position = new Vector3(-20f, 0f, 0f);
        world.CreateObject("Kerb", path.Transform).Transform.Position = new Vector3(-5f, 0f, 0f);
        _truck.civilian = world.CreateObject("Civilian");
        _truck.civilian.Transform.Position = new Vector3(-5f, 0f, 0f);
        _truck.civilian.AddComponent<Animator>();
        var walker = _truck.civilian.AddComponent<MyWayPoint>();
        walker.path = path;
        walker.go = false;
        walker.speed = 2f;
        walker.minDistance = 0.2f;

        _playerBody = _scene.Manager.player.AddComponent<Rigidbody>();
        // The body starts kinematic so that a test can see the pick-up release it.
        _playerBody.IsKinematic = true;
        _scene.Manager.player.SetActive(false);
        _scene.Hud.SetActive(false);
        _game.Step();
    }

    private Animator TruckAnimator => _truck.GetComponent<Animator>()!;

    private Animator CivilianAnimator => _truck.civilian.GetComponent<Animator>()!;

    private MyWayPoint Walker => _truck.civilian.GetComponent<MyWayPoint>()!;

    [Fact]
    public void The_can_is_hooked_where_it_stands_and_the_truck_lifts_then_drops_it_seven_seconds_later()
    {
        Build(2);

        _truck.pickUpGarbage();
        // Raising the hooks by 1 after the pick-up shows two things at once: the can goes from (1,
        // 0, 4) to (1, 1, 4), so it kept its place in the world when it was hooked and now follows
        // the hooks.
        _truck.hooks.Transform.Position += new Vector3(0f, 1f, 0f);

        Assert.Same(_truck.hooks.Transform, _truck.trashCan.Transform.Parent);
        Assert.Equal(new Vector3(1f, 1f, 4f), _truck.trashCan.Transform.Position);
        Assert.True(TruckAnimator.GetBool("isPick"));
        // Checks at 6.9 s and 7.1 s enclose the drop at 7 s.
        _game.StepSeconds(6.9f);
        Assert.False(TruckAnimator.GetBool("isDrop"));
        _game.StepSeconds(0.2f);
        Assert.True(TruckAnimator.GetBool("isDrop"));
    }

    [Fact]
    public void The_screen_fades_fourteen_seconds_in_and_control_returns_one_point_three_seconds_later()
    {
        Build(2);
        var fade = _game.World.System<ScreenFade>();

        _truck.pickUpGarbage();
        _game.StepSeconds(13.9f);
        Assert.False(fade.IsVisible);
        // This is 14.2 s in: the fade is showing but the player is still hidden. The 1.2 s below
        // leads to 15.4 s, just past 14 + 1.3 = 15.3 s.
        _game.StepSeconds(0.3f);
        Assert.True(fade.IsVisible);
        Assert.False(_scene.Manager.player.ActiveSelf);

        _game.StepSeconds(1.2f);
        Assert.True(_scene.Manager.player.ActiveSelf);
        Assert.False(_playerBody.IsKinematic);
        Assert.True(_scene.Hud.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    public void What_follows_the_pick_up_depends_on_the_level(int level, bool instructed, bool completed)
    {
        Build(level);

        _truck.pickUpGarbage();
        // Seventeen seconds outlasts the whole chain. Level 1 then shows the dump instruction with
        // the HUD hidden, levels 3 and 5 complete, and levels 2 and 4 only give control back.
        _game.StepSeconds(17f);

        Assert.Equal(instructed, _scene.DialogBox.ActiveSelf);
        Assert.Equal(instructed, _scene.DialogText.Content == GarbageTruck.DumpInstruction);
        Assert.Equal(!instructed, _scene.Hud.ActiveSelf);
        Assert.Equal(completed, _scene.CompletePanel.ActiveSelf);
        Assert.True(_scene.Manager.player.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    public void The_level_completes_sixteen_point_three_seconds_of_play_after_the_pick_up(float pausedSeconds)
    {
        Build(3);

        _truck.pickUpGarbage();
        // Play time adds up to 8 + 8.2 = 16.2 s before the first check and 16.4 s before the
        // second. The paused seconds must not count, so the rows with 0 and 10 give the same
        // result.
        _game.StepSeconds(8f);
        _scene.Manager.pauseGame();
        _game.StepSeconds(pausedSeconds);
        _scene.Manager.resumeGame();
        _game.StepSeconds(8.2f);
        Assert.False(_scene.CompletePanel.ActiveSelf);

        _game.StepSeconds(0.2f);
        Assert.True(_scene.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void A_pause_holds_every_pending_step()
    {
        Build(3);

        _truck.pickUpGarbage();
        _scene.Manager.pauseGame();
        // Thirty seconds would cover every step of the chain if time ran on during the pause.
        _game.StepSeconds(30f);

        Assert.False(TruckAnimator.GetBool("isDrop"));
        Assert.False(_scene.Manager.player.ActiveSelf);
        Assert.False(_scene.CompletePanel.ActiveSelf);
    }

    /// <summary>
    /// The rows start with the objective open and already cleared; it keeps its value during the
    /// walk and is set in both cases once the civilian vanishes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_civilian_turns_back_walks_and_vanishes_clearing_the_first_objective(bool alreadyCleared)
    {
        Build(2);
        GameConstants.firstObjectiveCleared = alreadyCleared;
        var start = _truck.civilian.Transform.Position;

        _truck.CivilianReturn();
        Assert.True(CivilianAnimator.GetBool("isIdle"));
        Assert.True(CivilianAnimator.GetBool("isWalking"));
        Assert.True(Walker.reverse);
        // The animator is switched to walking at once, but the walker itself sets off only within
        // the next 0.6 s.
        Assert.False(Walker.go);

        _game.StepSeconds(0.6f);
        Assert.True(Walker.go);
        Assert.True(_truck.civilian.ActiveSelf);

        // At 4.9 s the civilian is still visible and more than 5 units from the start; the 0.2 s
        // below reaches 5.1 s, by which time the object is switched off.
        _game.StepSeconds(4.3f);
        Assert.True(_truck.civilian.ActiveSelf);
        Assert.True(Vector3.Distance(start, _truck.civilian.Transform.Position) > 5f);
        Assert.Equal(alreadyCleared, GameConstants.firstObjectiveCleared);

        _game.StepSeconds(0.2f);
        Assert.False(_truck.civilian.ActiveSelf);
        Assert.True(GameConstants.firstObjectiveCleared);
    }

    [Fact]
    public void Complete_and_fail_end_the_level_at_once()
    {
        Build(11);

        // No time is stepped in this test, so both panels must open within the calls themselves,
        // and an earlier failure does not keep the completion panel from showing.
        _truck.Fail();
        Assert.True(_scene.FailPanel.ActiveSelf);

        _truck.Complete();
        Assert.True(_scene.CompletePanel.ActiveSelf);
    }
}
