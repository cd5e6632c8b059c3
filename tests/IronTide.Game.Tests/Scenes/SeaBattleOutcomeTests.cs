/*
 * Runs the real battle scene and checks the one-line result it reports. One test lets every level
 * run to defeat and reads the line the platform receives at quit; the other reads the line
 * directly from LevelReport before play, during play and after a win.
 */
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay.Levels;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>How a sea battle of the real scene ends for a player who does nothing, and the result line a run reports at quit.</summary>
public sealed class SeaBattleOutcomeTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelContent.LevelCount));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_who_only_dismisses_the_briefing_loses_the_level(int level)
    {
        using var run = new GamePlaySceneRun(level, frameDelta: 0.05f);
        run.Play();
        // At 0.05 s a frame, 12000 steps allow ten minutes of game time.
        run.Host.StepUntil(() => run.Manager.levelFailPanel.ActiveInHierarchy, 10 * 60 * 20, "the level-failed panel");

        run.Host.Quit();
        string line = Assert.Single(run.World.Platform.Reports);
        Assert.Matches($@"^result: level={level} outcome=failed time=\d+\.\d health=[01] destroyed=0/{WinTable.TargetOf(level)}$", line);
    }

    [Fact]
    public void The_result_line_tells_the_level_played_its_outcome_the_time_since_play_began_and_the_health()
    {
        using var run = new GamePlaySceneRun(2);
        var report = run.World.FindObjectOfType<LevelReport>()!;
        run.StepSeconds(3f);
        // Three seconds pass before Play, yet time stays 0.0.
        Assert.Equal("result: level=2 outcome=playing time=0.0 health=100 destroyed=0/4", report.Line());

        run.Play();
        run.StepSeconds(2f);
        // 62.6 must print as 63, so the health is rounded, not cut off.
        run.Manager.healthBar.Value = 62.6f;
        GameConstants.enemyDeadCount = 1;
        Assert.Equal("result: level=2 outcome=playing time=2.0 health=63 destroyed=1/4", report.Line());

        run.PressInput("DebugWin");
        run.StepUntilShown(run.Manager.levelCompletePanel);
        // Winning moves activeLevel on to 3, while the report must still name level 2.
        Assert.Equal(3, GameConstants.activeLevel);
        Assert.StartsWith("result: level=2 outcome=complete ", report.Line());
    }
}
