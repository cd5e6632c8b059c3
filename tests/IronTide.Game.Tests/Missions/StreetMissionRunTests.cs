using IronTide.Engine.Hosting;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The street mission scenes from the game's catalogue, run headless the way the launcher runs them with
/// the autopilot on: the pilot must bring each to a win (the work machines with each machine), and a win must leave the saved unlocked levels
/// and the active level as they were.
/// </summary>
public sealed class StreetMissionRunTests
{
    private const int FiveMinutes = 5 * 60 * 60;

    private static (int ExitCode, HeadlessHost Host) Autoplay(string scene, int activeCharacter = 1)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        GameConstants.activeLevel = 3;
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
    [InlineData(SceneNames.ObstacleCourse, 1)]
    [InlineData(SceneNames.WorkMachines, 1)]
    [InlineData(SceneNames.WorkMachines, 2)]
    [InlineData(SceneNames.WorkMachines, 3)]
    [InlineData(SceneNames.WorkMachines, 4)]
    public void The_autopilot_wins_and_the_level_sequence_is_untouched(string scene, int activeCharacter)
    {
        var (code, host) = Autoplay(scene, activeCharacter);
        try
        {
            Assert.Equal(0, code);
            Assert.True(GameConstants.isLevelComplete);
            Assert.True(host.World.FindObjectOfType<GamePlayManager>()!.levelCompletePanel.ActiveSelf);
            Assert.Equal(3, host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
            Assert.Equal(3, GameConstants.activeLevel);
            host.Quit();
            Assert.StartsWith("result: level=3 outcome=complete ", Assert.Single(host.World.Platform.Reports));
        }
        finally
        {
            GameConstants.ResetToInitialValues();
            AdSdk.Clear();
        }
    }
}
