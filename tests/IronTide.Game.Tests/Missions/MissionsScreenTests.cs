using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>The MISSIONS screen: one button per mission the catalogue holds, started by Enter or a click.</summary>
public sealed class MissionsScreenTests : IDisposable
{
    private readonly HeadlessHost _host;

    public MissionsScreenTests()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        var catalogue = GameCatalogue.Create();
        _host = new HeadlessHost(catalogue, new HeadlessHostOptions { Seed = 1, FrameDelta = 1f / 60f });
        _host.LoadScene(SceneNames.Missions);
        _host.Step(2);
    }

    public void Dispose()
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
    }

    private bool Shown(string name) => _host.World.FindObjectsOfType<Button>().Exists(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);

    [Fact]
    public void Lists_only_the_missions_the_catalogue_holds()
    {
        Assert.True(Shown(SceneNames.ObstacleCourse + "Button"));
        Assert.True(Shown("RampageButton"));
        Assert.Equal(_host.World.Scenes.Catalogue.Contains(SceneNames.Race), Shown(SceneNames.Race + "Button"));
        Assert.False(Shown("UnknownButton"));
    }

    [Fact]
    public void Down_then_Enter_starts_the_second_listed_mission()
    {
        Press(Key.Down);
        Press(Key.Enter);
        _host.Step(2);
        string second = MissionList.Available(_host.World.Scenes.Catalogue)[1].Scene;
        Assert.Equal(second, _host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_click_on_a_mission_starts_it()
    {
        _host.World.System<UiSystem>().ClickByName(SceneNames.ObstacleCourse + "Button");
        _host.Step(3);
        Assert.Equal(SceneNames.ObstacleCourse, _host.World.Scenes.ActiveScene.Name);
    }

    private void Press(Key key)
    {
        _host.Input.KeysHeld.Add(key);
        _host.Step();
        _host.Input.KeysHeld.Remove(key);
        _host.Step();
    }
}
