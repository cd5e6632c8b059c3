/*
 * Completes a street mission directly through its manager, then checks the panel and follows its
 * button to the MISSIONS screen. The same steps run for three scenes.
 */
using IronTide.Engine.UI;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>A street mission's complete panel leads back to the MISSIONS screen, never on to a sea battle level.</summary>
public sealed class MissionCompletePanelTests
{
    [Theory]
    [InlineData(SceneNames.ObstacleCourse)]
    [InlineData(SceneNames.GarbageRun)]
    [InlineData(SceneNames.WorkMachines)]
    public void The_complete_panel_offers_the_missions_and_no_next_level(string scene)
    {
        using var run = new MissionSceneHost(scene);
        // A known value is stored before completion, so reading 2 again at the end shows that
        // finishing a mission unlocks no further level.
        run.Host.Prefs.SetInt(GameConstants.unlockedLevels, 2);
        run.Manager.LevelComplete();
        run.Host.Step(2);

        var card = run.Manager.levelCompletePanel.Transform.Find("Card")!;
        Assert.True(run.Manager.levelCompletePanel.ActiveInHierarchy);
        Assert.False(run.Manager.nextBtn.ActiveSelf);
        Assert.Equal("MISSIONS", card.Find("LevelsButton/Face/Label")!.GameObject.GetComponent<Text>()!.Content);

        run.World.System<UiSystem>().ClickByName("LevelsButton");
        // The scene change needs a few frames after the click before the active scene can be read.
        run.Host.Step(3);
        Assert.Equal(SceneNames.Missions, run.World.Scenes.ActiveScene.Name);
        Assert.Equal(2, run.Host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
    }
}
