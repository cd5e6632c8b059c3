using IronTide.Engine.Hosting;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>The real rampage scene headless with its autopilot: each kind of level is won through a player's inputs, and no win unlocks a level.</summary>
public sealed class RampageSceneTests
{
    private const int FiveMinutes = 5 * 60 * 60;

    [Theory]
    [InlineData(1)] // terrorists fleeing to the gate
    [InlineData(2)] // one bear
    [InlineData(6)] // runners at the fleeing speed
    [InlineData(8)] // two bears: the first clears the first objective
    public void The_pilot_wins_the_level_and_the_unlock_count_stays(int level)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        try
        {
            var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 2024, FrameDelta = 1f / 60f });
            host.Prefs.SetInt(GameConstants.unlockedLevels, 1);
            GameLaunch.Configure(level, AutopilotSkill.Fair);
            host.LoadScene(SceneNames.Rampage);
            host.StepUntil(() => host.World.Platform.QuitRequested, FiveMinutes, "the autopilot ending the rampage");

            Assert.Equal(0, host.World.Platform.ExitCode);
            Assert.StartsWith($"result: level={level} outcome=complete ", host.World.FindObjectOfType<LevelReport>()!.Line());
            Assert.Equal(level, GameConstants.activeLevel);
            Assert.Equal(1, host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
            if (level == 8)
            {
                Assert.True(GameConstants.firstObjectiveCleared);
            }
        }
        finally
        {
            GameLaunch.Configure(null);
            GameConstants.ResetToInitialValues();
            AdSdk.Clear();
        }
    }
}
