/*
 * Tests the race's trigger components on a small hand-built course instead of the full scene. Each
 * test builds a loop of two triggers that light each other, sends a tagged mover through them with
 * MissionGround, and reads the outcome from the lap text, the log, the panels and GameConstants.
 * The player's laps are counted in the static GameConstants.hitCount, whereas the opponent's are
 * kept by its finish points. Play has to run before anything is built, because the ground and the
 * lap text are set up in the running game.
 */
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Missions.Race;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// A two-point loop for the player (checkpoint → finish → checkpoint …) and one for the opponent, on the
/// gameplay fixture of level 11 (a level the controller's own watch never ends).
/// </summary>
public sealed class RaceTests : IDisposable
{
    private const int RaceLevel = 11;

    private readonly GameTestHost _game = new();
    private readonly MissionGround _ground;
    private readonly GamePlayScene _scene;
    private readonly Text _laps;

    public RaceTests()
    {
        _scene = _game.Play(RaceLevel);
        _ground = new MissionGround(_game);
        _laps = _game.World.CreateObject("LapText", _scene.Hud.Transform).AddComponent<Text>();
        // Written by the test itself, so a text that is still "0 / 2" later shows that no
        // component has rewritten it.
        _laps.Content = "0 / 2";
    }

    public void Dispose() => _game.Dispose();

    private (GameObject Check, GameObject Finish) PlayerLoop() =>
        Loop(CheckPoints.CheckPointTag, CheckPoints.FinishTag, Wire);

    private (GameObject Check, GameObject Finish) OpponentLoop() =>
        Loop(EnemyCheckPoints.CheckPointTag, EnemyCheckPoints.FinishTag, WireEnemy);

    /// <summary>A checkpoint (live) and a finish (waiting) that hand on to each other.</summary>
    private (GameObject Check, GameObject Finish) Loop(string checkTag, string finishTag, Action<GameObject, GameObject> wire)
    {
        var check = _ground.Trigger(checkTag, checkTag);
        // Starts unlit, so it can only be reached after the checkpoint has been passed and has lit
        // it.
        var finish = _ground.Trigger(finishTag, finishTag, active: false);
        // Wired both ways to close the loop: passing the finish lights the checkpoint again, which
        // is what makes a second Lap possible.
        wire(check, finish);
        wire(finish, check);
        return (check, finish);
    }

    private void Wire(GameObject point, GameObject next)
    {
        var c = point.AddComponent<CheckPoints>();
        c.nextCheckPoint = next;
        c.gpm = _scene.Manager;
        c.text = _laps;
    }

    /// <summary>
    /// Takes no lap text, unlike Wire: the opponent's count is seen only in the log and in the
    /// failed level.
    /// </summary>
    private void WireEnemy(GameObject point, GameObject next)
    {
        var c = point.AddComponent<EnemyCheckPoints>();
        c.nextCheckPoint = next;
        c.gpm = _scene.Manager;
    }

    /// <summary>
    /// The order matters, as the finish is inactive until the checkpoint is passed. A lap leaves
    /// the loop as it found it, so laps can be run back to back.
    /// </summary>
    private void Lap(GameObject car, (GameObject Check, GameObject Finish) loop)
    {
        _ground.Pass(car, loop.Check);
        _ground.Pass(car, loop.Finish);
    }

    [Fact]
    public void A_checkpoint_hands_on_to_the_next_without_counting()
    {
        var loop = PlayerLoop();
        var car = _ground.Mover("Car", CheckPoints.PlayerTag);

        _ground.Pass(car, loop.Check);

        Assert.False(loop.Check.ActiveSelf);
        Assert.True(loop.Finish.ActiveSelf);
        Assert.Equal(0, GameConstants.hitCount);
        Assert.Equal("0 / 2", _laps.Content);
    }

    [Fact]
    public void The_first_lap_shows_one_of_two_and_the_race_goes_on()
    {
        var loop = PlayerLoop();
        var car = _ground.Mover("Car", CheckPoints.PlayerTag);

        Lap(car, loop);

        Assert.Equal("1 / 2", _laps.Content);
        Assert.True(_game.Log.Contains("hitcount: 1"));
        Assert.True(loop.Check.ActiveSelf);
        Assert.False(_scene.CompletePanel.ActiveSelf);
        // A time scale of 1 shows that the game is still running; a lost race sets it to 0.
        Assert.Equal(1f, _game.TimeScale);
    }

    [Fact]
    public void The_second_lap_completes_the_level()
    {
        var loop = PlayerLoop();
        var car = _ground.Mover("Car", CheckPoints.PlayerTag);

        Lap(car, loop);
        Lap(car, loop);

        Assert.Equal("2 / 2", _laps.Content);
        Assert.True(_scene.CompletePanel.ActiveSelf);
        // Completing the level also moves the active level on, here from 11 to 12.
        Assert.Equal(RaceLevel + 1, GameConstants.activeLevel);
    }

    [Fact]
    public void A_lap_count_already_past_two_never_completes()
    {
        var loop = PlayerLoop();
        var car = _ground.Mover("Car", CheckPoints.PlayerTag);
        // Starting from 2, one lap makes the count 3. The level completes on reaching exactly two,
        // so a count that has gone past it only shows in the text.
        GameConstants.hitCount = 2;

        Lap(car, loop);

        Assert.Equal("3 / 2", _laps.Content);
        Assert.False(_scene.CompletePanel.ActiveSelf);
    }

    /// <summary>
    /// Passing depends on the mover's tag: neither spelling of the enemy's tag nor an untagged body
    /// may put out the checkpoint or light the finish.
    /// </summary>
    [Theory]
    [InlineData("enemy")]
    [InlineData("Enemy")]
    [InlineData("Untagged")]
    public void Only_the_player_moves_the_players_chain(string tag)
    {
        var loop = PlayerLoop();
        var other = _ground.Mover("Other", tag);

        _ground.Pass(other, loop.Check);

        Assert.True(loop.Check.ActiveSelf);
        Assert.False(loop.Finish.ActiveSelf);
    }

    [Fact]
    public void The_opponents_second_pass_of_its_finish_fails_the_level()
    {
        var loop = OpponentLoop();
        var rival = _ground.Mover("Rival", EnemyCheckPoints.OpponentTag);

        Lap(rival, loop);
        Assert.True(_game.Log.Contains("enemyHitCount: 1"));
        Assert.False(_scene.FailPanel.ActiveSelf);
        Assert.True(loop.Check.ActiveSelf);

        Lap(rival, loop);
        Assert.True(_game.Log.Contains("enemyHitCount: 2"));
        Assert.True(_scene.FailPanel.ActiveSelf);
        Assert.Equal(0f, _game.TimeScale);
    }

    /// <summary>
    /// Links two finish points to each other, so one round passes each of them once. Two separate
    /// counters log "enemyHitCount: 1" twice; a shared one would log 1 and then 2, and the level
    /// would fail.
    /// </summary>
    [Fact]
    public void Each_opponent_finish_counts_only_its_own_passes()
    {
        var first = _ground.Trigger("EnemyFinishA", EnemyCheckPoints.FinishTag);
        var second = _ground.Trigger("EnemyFinishB", EnemyCheckPoints.FinishTag, active: false);
        WireEnemy(first, second);
        WireEnemy(second, first);
        var rival = _ground.Mover("Rival", EnemyCheckPoints.OpponentTag);

        _ground.Pass(rival, first);
        _ground.Pass(rival, second);

        Assert.Equal(2, _game.Log.Count("enemyHitCount: 1"));
        Assert.False(_scene.FailPanel.ActiveSelf);
        Assert.Equal(0, GameConstants.hitCount);
    }

    /// <summary>
    /// The reverse of the player's chain: the opponent's points ignore a mover tagged as the
    /// player, so the player cannot advance the rival's race.
    /// </summary>
    [Fact]
    public void The_player_at_the_opponents_checkpoint_changes_nothing()
    {
        var loop = OpponentLoop();
        var car = _ground.Mover("Car", CheckPoints.PlayerTag);

        _ground.Pass(car, loop.Check);

        Assert.True(loop.Check.ActiveSelf);
        Assert.False(loop.Finish.ActiveSelf);
    }

    /// <summary>
    /// Failing needs both tags to match. The second row changes only the goal's tag and the third
    /// only the mover's, and either change is enough to keep the level going.
    /// </summary>
    [Theory]
    [InlineData(DestinationPoint.GoalTag, CheckPoints.PlayerTag, true)]
    [InlineData("End", CheckPoints.PlayerTag, false)]
    [InlineData(DestinationPoint.GoalTag, EnemyCheckPoints.OpponentTag, false)]
    public void The_player_entering_the_end_goal_fails_the_level_at_once(string goalTag, string moverTag, bool fails)
    {
        var goal = _ground.Trigger("Goal", goalTag);
        goal.AddComponent<DestinationPoint>().gpm = _scene.Manager;
        // One lap is already on the count, which shows that progress in the race does not protect
        // the player from failing.
        GameConstants.hitCount = 1;
        var mover = _ground.Mover("Mover", moverTag);

        _ground.Enter(mover, goal);

        Assert.Equal(fails, _scene.FailPanel.ActiveSelf);
    }
}
