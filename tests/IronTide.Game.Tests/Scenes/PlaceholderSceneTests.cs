/*
 * Drives the placeholder screens through a headless host by clicking named buttons and checking
 * the active scene or the platform's quit flag. The constructor and Dispose bracket each test
 * case, since the level and ads are held in static state that would otherwise carry over.
 */
using IronTide.Engine.Hosting;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

public sealed class PlaceholderSceneTests : IDisposable
{
    private readonly HeadlessHost _host;

    public PlaceholderSceneTests()
    {
        GameConstants.ResetToInitialValues();
        _host = new HeadlessHost(GameCatalogue.Create());
    }

    public void Dispose()
    {
        AdSdk.Clear();
        GameConstants.ResetToInitialValues();
    }

    private void Click(string name)
    {
        _host.World.System<UiSystem>().ClickByName(name);
        // Steps the host after the click so that a scene change it asked for has taken effect
        // before the caller asserts.
        _host.Step(2);
    }

    [Theory]
    [InlineData(SceneNames.CharacterSelection)]
    [InlineData(SceneNames.VehicleSelection)]
    public void An_unbuilt_screen_still_leads_to_the_active_level(string scene)
    {
        // A value other than 1 shows that passing through the screen keeps the chosen level.
        GameConstants.activeLevel = 3;
        _host.LoadScene(scene).Step();
        Click("PlayButton");

        Assert.Equal(SceneNames.GamePlay, _host.World.Scenes.ActiveScene.Name);
        Assert.Equal(3, GameConstants.activeLevel);
    }

    [Fact]
    public void The_unbuilt_screens_lead_back_to_the_main_menu_which_quits_through_its_exit_screen()
    {
        _host.LoadScene(SceneNames.VehicleSelection).Step();
        Click("MainMenuButton");
        Assert.Equal(SceneNames.MainMenu, _host.World.Scenes.ActiveScene.Name);

        Click("AcceptButton");
        Click("ExitButton");
        Click("ExitYesButton");
        Assert.True(_host.World.Platform.QuitRequested);
    }
}
