/*
 * Drives the front-end screens through a MenuHost and checks what one press of the back key does:
 * it closes the panel on top, or leaves the screen when none is open. Escape is pressed through
 * the host's TapKey, while the gamepad press is built by PadBack from raw held-button state. The
 * tests read the result as panel visibility and the name of the active scene.
 */
using IronTide.Engine.Input;
using IronTide.Game.Scenes;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The back key (Escape, the gamepad's B) on the front-end screens: the topmost panel first, then the way back.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private void PadBack()
    {
        // The button has to be held during one stepped frame to be noticed, and released with
        // frames stepped after it, so that the next call counts as a new press rather than a
        // continued hold.
        _menu.Host.Input.GamepadButtonsHeld.Add(GamepadButton.East);
        _menu.Host.Step();
        _menu.Host.Input.GamepadButtonsHeld.Remove(GamepadButton.East);
        _menu.Host.Step(2);
    }

    [Theory]
    [InlineData("StoreButton", "StorePanel", false)]
    [InlineData("SettingsButton", "SettingsPanel", false)]
    [InlineData("SettingsButton FreeCoinsButton", "ConfirmPanel", false)]
    [InlineData("SettingsButton FreeCoinsButton", "SettingsPanel", true)]
    public void On_the_menu_the_back_key_closes_the_topmost_panel_only(string clicks, string panel, bool shownAfter)
    {
        _menu.Start();
        _menu.Click("AcceptButton");
        // The clicks stack panels in order: "SettingsButton FreeCoinsButton" puts ConfirmPanel
        // over SettingsPanel, so one Escape hides the first and leaves the second shown.
        foreach (var name in clicks.Split(' '))
        {
            _menu.Click(name);
        }
        Assert.True(_menu.Shown(panel));

        _menu.TapKey(Key.Escape);

        Assert.Equal(shownAfter, _menu.Shown(panel));
        Assert.False(_menu.Shown("ExitPanel"));
    }

    [Fact]
    public void After_the_question_is_declined_the_pad_back_opens_the_exit_screen_and_closes_it_again()
    {
        _menu.Start();
        _menu.Click("DeclineButton");

        PadBack();
        Assert.True(_menu.Shown("ExitPanel"));

        PadBack();
        Assert.False(_menu.Shown("ExitPanel"));
        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
    }

    [Theory]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.LevelSelection)]
    public void On_a_sub_screen_the_back_key_goes_back_to_the_menu(string scene)
    {
        _menu.Open(scene);

        _menu.TapKey(Key.Escape);

        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
    }
}
