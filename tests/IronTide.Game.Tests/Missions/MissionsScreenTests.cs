using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>The MISSIONS screen: one row per mission the catalogue holds, its level picked and the mission started by keys, the pad or clicks.</summary>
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
    public void Down_then_Enter_starts_the_mission_below_the_first()
    {
        // The cards stand in two columns, read row by row: the one below the first is the third listed.
        Press(Key.Down);
        Press(Key.Enter);
        _host.Step(2);
        string below = MissionList.Available(_host.World.Scenes.Catalogue)[2].Scene;
        Assert.Equal(below, _host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_click_on_a_mission_starts_it()
    {
        _host.World.System<UiSystem>().ClickByName(SceneNames.ObstacleCourse + "Button");
        _host.Step(3);
        Assert.Equal(SceneNames.ObstacleCourse, _host.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("Right", 3)]
    [InlineData("Right Right Right", 5)]
    [InlineData("Left", 7)]
    [InlineData("Left Left Right", 7)]
    [InlineData("Right Right Right Right Right Right", 1)]
    public void The_focused_rows_picker_wraps_over_its_levels_and_starting_sets_the_active_level(string steps, int level)
    {
        // The terrorist escape is played at levels 1 and 3 to 7.
        FocusCard(SceneNames.TerroristEscape, () => Press(Key.Down));
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Press(Enum.Parse<Key>(step));
        }
        Assert.Equal("LEVEL " + level, _host.World.Find(SceneNames.TerroristEscape + "LevelPicker")!.GetComponentInChildren<Text>()!.Content);

        Press(Key.Enter);
        _host.Step(2);

        Assert.Equal(SceneNames.TerroristEscape, _host.World.Scenes.ActiveScene.Name);
        Assert.Equal(level, GameConstants.activeLevel);
    }

    [Fact]
    public void The_pickers_arrows_step_it_and_a_single_level_row_has_none_to_press()
    {
        var ui = _host.World.System<UiSystem>();
        ui.ClickByName(SceneNames.TerroristEscape + "LevelPrevious");
        _host.Step();
        ui.ClickByName(SceneNames.TerroristEscape + "LevelPrevious");
        _host.Step();
        Assert.False(ui.TryClickByName(SceneNames.ObstacleCourse + "LevelNext", out _));

        ui.ClickByName(SceneNames.TerroristEscape + "Button");
        _host.Step(3);

        Assert.Equal(6, GameConstants.activeLevel);
    }

    [Fact]
    public void The_pad_moves_the_ring_with_the_d_pad_and_starts_with_A()
    {
        // The bear fight, in the left column, is played at levels 2 and 8.
        FocusCard(SceneNames.BearFight, () => Pad(GamepadButton.DpadDown));
        Pad(GamepadButton.DpadRight);
        Pad(GamepadButton.South);
        _host.Step(2);

        Assert.Equal(SceneNames.BearFight, _host.World.Scenes.ActiveScene.Name);
        Assert.Equal(8, GameConstants.activeLevel);
    }

    private int RowOf(string scene) => MissionList.Available(_host.World.Scenes.Catalogue).ToList().FindIndex(e => e.Scene == scene);

    /// <summary>
    /// Brings the ring from the first card onto <paramref name="scene"/>'s button as a player would: down its
    /// column with <paramref name="down"/>, then, for a card in the right column, on with Tab (Left and Right
    /// step a focused card's level, so Tab is the way across).
    /// </summary>
    private void FocusCard(string scene, Action down)
    {
        var target = _host.World.Find(scene + "Button")!.GetComponent<Button>();
        var focus = _host.World.System<UiSystem>().Focus;
        int index = RowOf(scene);
        for (int i = 0; i < index / 2; i++)
        {
            down();
        }
        for (int tabs = 0; tabs < 4 && focus.Focused != target; tabs++)
        {
            Press(Key.Tab);
        }
        Assert.Same(target, focus.Focused);
    }

    private void Pad(GamepadButton button)
    {
        _host.Input.GamepadButtonsHeld.Add(button);
        _host.Step();
        _host.Input.GamepadButtonsHeld.Remove(button);
        _host.Step();
    }

    private void Press(Key key)
    {
        _host.Input.KeysHeld.Add(key);
        _host.Step();
        _host.Input.KeysHeld.Remove(key);
        _host.Step();
    }
}
