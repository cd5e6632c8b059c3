using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The ape's three missions as listed on the MISSIONS screen, each of their levels played headless by the
/// autopilot through a player's inputs to its end: every listed level is won, and no win touches the sea
/// battles' saved unlock count.
/// </summary>
public sealed class RampageSceneTests
{
    private const int FiveMinutes = 5 * 60 * 60;

    public static readonly string[] ApeScenes = [SceneNames.Rampage, SceneNames.BearFight, SceneNames.TerroristEscape];

    /// <summary>Every level the MISSIONS screen offers for the ape's missions.</summary>
    public static TheoryData<string, int> ListedLevels()
    {
        var data = new TheoryData<string, int>();
        foreach (var entry in MissionList.Entries)
        {
            if (Array.IndexOf(ApeScenes, entry.Scene) >= 0)
            {
                foreach (int level in entry.Levels)
                {
                    data.Add(entry.Scene, level);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ListedLevels))]
    public void The_pilot_wins_every_listed_level_and_the_unlock_count_stays(string scene, int level)
    {
        using var street = new RampageStreet(scene, level, AutopilotSkill.Fair);
        var host = street.Host;
        host.StepUntil(() => host.World.Platform.QuitRequested, FiveMinutes, "the autopilot ending the mission");

        Assert.Equal(0, host.World.Platform.ExitCode);
        Assert.Matches($"^result: mission=\\w+ level={level} outcome=complete ", host.World.FindObjectOfType<LevelReport>()!.Line());
        Assert.Equal(level, GameConstants.activeLevel);
        Assert.Equal(RampageStreet.UnlockedBefore, host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
        Assert.Equal(level == 8, GameConstants.firstObjectiveCleared);
    }
}
