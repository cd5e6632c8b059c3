using IronTide.Engine.Hosting;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The street mission scenes from the game's catalogue, run headless the way the launcher runs them with
/// the autopilot on: the pilot must bring each to a win at each level whose rules differ, and a win must
/// leave the saved unlocked levels (3, below some of the levels played) and the active level as they were.
/// </summary>
public sealed class StreetMissionRunTests
{
    private const int FiveMinutes = 5 * 60 * 60;

    private static (int ExitCode, HeadlessHost Host) Autoplay(string scene, int level)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        GameConstants.activeLevel = level;
        var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 2024, FrameDelta = 1f / 60f });
        host.Prefs.SetInt(GameConstants.unlockedLevels, 3);
        GameLaunch.Configure(null, AutopilotSkill.Fair);
        try
        {
            host.LoadScene(scene);
            host.StepUntil(() => host.World.Platform.QuitRequested, FiveMinutes, "the autopilot ending " + scene);
            return (host.World.Platform.ExitCode, host);
        }
        finally
        {
            GameLaunch.Configure(null);
        }
    }

    [Theory]
    [InlineData(SceneNames.ObstacleCourse, 3)]
    [InlineData(SceneNames.GarbageRun, 1)] // the dump instruction, then the junk yard
    [InlineData(SceneNames.GarbageRun, 2)] // the junk yard without a word
    [InlineData(SceneNames.GarbageRun, 3)] // the pick-up completes
    [InlineData(SceneNames.GarbageRun, 5)]
    [InlineData(SceneNames.Firefighting, 1)] // one fire
    [InlineData(SceneNames.Firefighting, 2)]
    [InlineData(SceneNames.Firefighting, 5)] // two fires, the second after the instruction
    [InlineData(SceneNames.Firefighting, 7)] // two fires, no instruction, the sequence completes
    [InlineData(SceneNames.Firefighting, 8)]
    public void The_autopilot_wins_and_the_level_sequence_is_untouched(string scene, int level)
    {
        var (code, host) = Autoplay(scene, level);
        try
        {
            Assert.Equal(0, code);
            Assert.True(GameConstants.isLevelComplete);
            Assert.True(host.World.FindObjectOfType<GamePlayManager>()!.levelCompletePanel.ActiveSelf);
            Assert.Equal(3, host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
            Assert.Equal(level, GameConstants.activeLevel);
            if (host.World.FindObjectOfType<LevelReport>() is { } report)
            {
                Assert.StartsWith($"result: level={level} outcome=complete ", report.Line());
            }
        }
        finally
        {
            GameConstants.ResetToInitialValues();
            AdSdk.Clear();
        }
    }
}
