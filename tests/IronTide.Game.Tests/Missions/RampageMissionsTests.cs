/*
 * Checks that the mission list, the level table and the on-screen words agree with the rules that
 * decide each level. The first tests compare the tables with each other without loading a scene;
 * the later ones open a level through RampageStreet, change the state the HUD reads, step a frame
 * and read the text back. The sea battle is loaded directly on a HeadlessHost as a contrast, to
 * show that the apes' wording has not spread to it. Game state is static, so the level has to be
 * chosen before a scene loads.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Level;
using IronTide.Game.Missions.Bear;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Rampage;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The ape's three missions as the MISSIONS screen offers them, what each level puts on the street, and
/// the words the player reads on their HUD and panels.
/// </summary>
public sealed class RampageMissionsTests
{
    /// <summary>
    /// Takes the first entry for the scene. Array.Find gives the type's default when nothing
    /// matches, so an unlisted mission makes the calling test fail instead of passing for an empty
    /// list.
    /// </summary>
    private static int[] LevelsListed(string scene) => Array.Find(MissionList.Entries, e => e.Scene == scene).Levels;

    [Fact]
    public void Each_mission_is_registered_and_listed_with_levels_that_reach_every_branch_of_the_level_rules()
    {
        var catalogue = GameCatalogue.Create();
        foreach (string scene in RampageSceneTests.ApeScenes)
        {
            Assert.True(catalogue.Contains(scene), scene);
            Assert.NotEmpty(LevelsListed(scene));
        }
        // The bear: the level its death completes, and the one whose first death clears the first objective.
        Assert.Equal([2, 8], LevelsListed(SceneNames.BearFight));
        // The fleeing enemies: level 6 (started at the fleeing speed, and its speed set again), a level that
        // only sets the fleeing speed, one that starts them at their own speed; terrorists on some of them.
        int[] escape = LevelsListed(SceneNames.TerroristEscape);
        Assert.Contains(EnemyScript.StartAtFleeSpeedLevel, escape);
        // Runners must be above 0 here and in the next check, because a level without fleeing
        // enemies would have the right number but never run the speed rule.
        Assert.Contains(escape, l => l != EnemyScript.StartAtFleeSpeedLevel && EnemyScript.SetSpeedLevels.Contains(l) && RampageLevels.For(l).Runners > 0);
        Assert.Contains(escape, l => !EnemyScript.SetSpeedLevels.Contains(l) && RampageLevels.For(l).Runners > 0);
        Assert.Contains(escape, l => RampageLevels.For(l).Terrorists > 0);
        Assert.NotEmpty(LevelsListed(SceneNames.Rampage));
    }

    /// <summary>
    /// Levels 2 and 8 are left out because they belong to the bear fight.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_terrorist_level_puts_on_the_street_as_many_enemies_as_the_level_controller_counts_to(int level)
    {
        var row = RampageLevels.For(level);
        // The two sides come from separate tables. With fewer enemies than the target the count
        // could never be reached; with more, the level would end with some still standing.
        Assert.Equal(WinTable.TargetOf(level), row.Terrorists + row.Runners);
        Assert.Equal(0, row.Bears);
    }

    [Fact]
    public void A_level_the_mission_does_not_have_is_played_as_its_first_with_a_warning()
    {
        // The bear fight lists only levels 2 and 8, so asking for 3 starts level 2. The active
        // level is rewritten to match, and the street holds that level's single bear and none of
        // the enemies of level 3.
        using var street = new RampageStreet(SceneNames.BearFight, 3);
        Assert.Equal(2, GameConstants.activeLevel);
        Assert.Single(street.World.FindObjectsOfType<BearAnimator>());
        Assert.Empty(street.World.FindObjectsOfType<EnemyScript>());
        Assert.Contains(street.Host.Log.Capture, l => l.Level == LogLevel.Warning && l.Text.Contains("has no level 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Count and report are given separately because they can differ: the escape mission's HUD says
    /// "ENEMIES" where its report says "Enemies destroyed".
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Rampage, 1, "BUILDINGS 0 / 3", "BUILDINGS 0 / 3")]
    [InlineData(SceneNames.Rampage, 2, "BUILDINGS 0 / 6", "BUILDINGS 0 / 6")]
    [InlineData(SceneNames.BearFight, 2, "BLOWS 0/6", "BLOWS 0/6")]
    [InlineData(SceneNames.BearFight, 8, "BEAR 1/2 · BLOWS 0/6", "BEAR 1/2 · BLOWS 0/6")]
    [InlineData(SceneNames.TerroristEscape, 5, "ENEMIES 0 / 7", "Enemies destroyed 0 / 7")]
    public void The_HUD_and_the_reports_count_what_the_mission_is_won_by_and_the_bar_is_health(string scene, int level, string count, string report)
    {
        using var street = new RampageStreet(scene, level);
        street.Play();
        var gpm = street.Manager;
        Assert.Equal(count, RampageStreet.Words(gpm.mainCanvas, "LevelPanel/EnemyCount"));
        // The panel is opened by hand, without winning, so the counts are still 0. The step after
        // it gives the report a frame to fill in its words before they are read.
        gpm.levelCompletePanel.SetActive(true);
        street.Host.Step();
        Assert.Equal(report, RampageStreet.Words(gpm.levelCompletePanel, "Card/Report/ReportEnemies"));
        Assert.Equal("HEALTH", RampageStreet.Words(gpm.mainCanvas, "HullPanel/HullCaption"));
        Assert.Equal("+100 HEALTH", RampageStreet.Words(gpm.confirmPanel, "Card/Report/RewardAmount"));
        Assert.Equal("Mission complete!", RampageStreet.Words(gpm.levelCompletePanel, "Card/Report/ReportUnlock"));
        Assert.False(gpm.nextBtn.ActiveSelf);
    }

    /// <summary>
    /// The bear's number is the count of beaten bears plus one: none dead reads 1/2, one dead reads
    /// 2/2, and with both dead the words replace the numbers. Blows and deaths are set directly,
    /// with no fighting, and each change needs a step before the HUD shows it.
    /// </summary>
    [Fact]
    public void The_bear_count_follows_the_blows_and_the_bears_beaten()
    {
        using var street = new RampageStreet(SceneNames.BearFight, 8);
        street.Play();
        var hud = street.Manager.mainCanvas;
        GameConstants.hitCount = 4;
        street.Host.Step();
        Assert.Equal("BEAR 1/2 · BLOWS 4/6", RampageStreet.Words(hud, "LevelPanel/EnemyCount"));
        var bears = street.World.FindObjectsOfType<BearAnimator>();
        bears[0].bearDead = true;
        // Set back by the test so that the second bear's blows read from 0/6 again.
        GameConstants.hitCount = 0;
        street.Host.Step();
        Assert.Equal("BEAR 2/2 · BLOWS 0/6", RampageStreet.Words(hud, "LevelPanel/EnemyCount"));
        bears[1].bearDead = true;
        street.Host.Step();
        Assert.Equal("BEARS BEATEN", RampageStreet.Words(hud, "LevelPanel/EnemyCount"));
    }

    [Fact]
    public void The_sea_battle_keeps_its_hull_and_its_ship_words()
    {
        // No RampageStreet is used here, so the test clears the static state itself, and does so
        // again in the finally block so that a failed assertion leaves nothing behind for other
        // tests.
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        try
        {
            var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 1, FrameDelta = 1f / 60f });
            GameConstants.activeLevel = 1;
            host.LoadScene(SceneNames.GamePlay);
            host.Step(2);
            var gpm = host.World.FindObjectOfType<GamePlayManager>()!;
            Assert.Equal("HULL", RampageStreet.Words(gpm.mainCanvas, "HullPanel/HullCaption"));
            Assert.Equal("+100 HULL", RampageStreet.Words(gpm.confirmPanel, "Card/Report/RewardAmount"));
            // Only the beginning is compared, which leaves the level's target number free to
            // change.
            Assert.StartsWith("ENEMIES 0", RampageStreet.Words(gpm.mainCanvas, "LevelPanel/EnemyCount"), StringComparison.Ordinal);
        }
        finally
        {
            GameConstants.ResetToInitialValues();
            AdSdk.Clear();
        }
    }
}
