using IronTide.Engine.Hosting;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The street mission scenes from the game's catalogue, run headless the way the launcher runs them with
/// the autopilot on: the pilot must bring each to a win at each level whose rules differ (the work machines
/// with each machine), and a win must
/// leave the saved unlocked levels (3, below some of the levels played) and the active level as they were.
/// </summary>
public sealed class StreetMissionRunTests
{
    private const int FiveMinutes = 5 * 60 * 60;

    private static (int ExitCode, HeadlessHost Host) Autoplay(string scene, int level, int activeCharacter)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = activeCharacter;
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
    [InlineData(SceneNames.ObstacleCourse, 3, 1)]
    [InlineData(SceneNames.Race, 3, 1)]
    [InlineData(SceneNames.WorkMachines, 3, 1)] // the cutter
    [InlineData(SceneNames.WorkMachines, 3, 2)] // the hammer and its drill
    [InlineData(SceneNames.WorkMachines, 3, 3)] // the excavator
    [InlineData(SceneNames.WorkMachines, 3, 4)] // the basket truck
    [InlineData(SceneNames.GarbageRun, 1, 1)] // the dump instruction, then the junk yard
    [InlineData(SceneNames.GarbageRun, 2, 1)] // the junk yard without a word
    [InlineData(SceneNames.GarbageRun, 3, 1)] // the pick-up completes
    [InlineData(SceneNames.GarbageRun, 5, 1)]
    [InlineData(SceneNames.Firefighting, 1, 1)] // one fire
    [InlineData(SceneNames.Firefighting, 2, 1)]
    [InlineData(SceneNames.Firefighting, 5, 1)] // two fires, the second after the instruction
    [InlineData(SceneNames.Firefighting, 7, 1)] // two fires, no instruction, the sequence completes
    [InlineData(SceneNames.Firefighting, 8, 1)]
    public void The_autopilot_wins_and_the_level_sequence_is_untouched(string scene, int level, int activeCharacter)
    {
        var (code, host) = Autoplay(scene, level, activeCharacter);
        try
        {
            Assert.Equal(0, code);
            Assert.True(GameConstants.isLevelComplete);
            Assert.True(host.World.FindObjectOfType<GamePlayManager>()!.levelCompletePanel.ActiveSelf);
            Assert.Equal(3, host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
            Assert.Equal(level, GameConstants.activeLevel);
            host.Quit();
            Assert.StartsWith($"result: mission={scene} level={level} outcome=complete ", Assert.Single(host.World.Platform.Reports));
        }
        finally
        {
            GameConstants.ResetToInitialValues();
            AdSdk.Clear();
        }
    }
}
