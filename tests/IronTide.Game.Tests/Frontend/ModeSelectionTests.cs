/*
 * Drives the mode screen through a headless menu host and checks what it keeps, logs and opens.
 * The screen holds its own currentMode while GameConstants.activeMode is static state that
 * outlives a scene, so the tests compare the two after clicks, scene changes and a reset. Opening
 * takes a scene load and then one step, and only after that can Screen or the cards be read.
 */
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

public sealed class ModeSelectionTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private ModeSelection Screen => _menu.World.FindObjectOfType<ModeSelection>()!;

    private void Open()
    {
        _menu.Host.LoadScene(SceneNames.ModeSelection);
        _menu.Host.Step();
    }

    /// <summary>Whether the mode card named <paramref name="button"/> shows its tick.</summary>
    private bool Ticked(string button) => _menu.World.Find(button)!.Transform.Find("Selected")!.GameObject.ActiveSelf;

    /// <summary>
    /// The match is case-sensitive and keeps order and repeats, so "raceSelected" counts and two
    /// clicks on one card give two entries.
    /// </summary>
    private List<string> ModeLines() =>
        _menu.Host.Log.Capture.Select(l => l.Text).Where(t => t.EndsWith("Selected", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_first_opening_after_launch_shows_race()
    {
        Open();

        Assert.Equal(1, Screen.currentMode);
        Assert.Equal((true, false), (Ticked("RaceButton"), Ticked("RampageButton")));
    }

    [Theory]
    [InlineData("RampageButton", 2, "rampageSelected")]
    [InlineData("RaceButton", 1, "raceSelected")]
    public void A_chosen_mode_holds_through_the_main_menu_but_not_a_restart(string button, int mode, string line)
    {
        // Starts from the opposite mode, 2 when 1 will be chosen, so the assertions after the
        // click cannot pass on the starting value.
        GameConstants.activeMode = mode == 1 ? 2 : 1;
        Open();
        _menu.Click(button);
        Assert.Equal((mode, mode), (GameConstants.activeMode, Screen.currentMode));
        Assert.Equal([line], ModeLines());

        _menu.Click("MainMenuButton");
        _menu.Host.Step();
        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);
        Open();
        Assert.Equal(mode, Screen.currentMode);
        Assert.True(Ticked(button));

        // Plays the part of a restart: the reset puts the static state back, and the newly loaded
        // screen must show mode 1 even after mode 2 was chosen.
        GameConstants.ResetToInitialValues();
        Open();
        Assert.Equal(1, Screen.currentMode);
    }

    [Fact]
    public void Choosing_a_mode_twice_logs_twice_and_plays_no_click()
    {
        Open();
        _menu.Click("RampageButton");
        _menu.Click("RampageButton");

        Assert.Equal(["rampageSelected", "rampageSelected"], ModeLines());
        Assert.Equal(2, GameConstants.activeMode);
        Assert.Equal(0, _menu.ClickSounds());
    }

    [Fact]
    public void Next_writes_the_screen_mode_back_and_opens_level_selection_without_an_ad()
    {
        Open();
        // Changed elsewhere while the screen is open: the screen's own choice wins.
        GameConstants.activeMode = 2;
        _menu.Click("NextButton");
        _menu.Host.Step();

        Assert.Equal(1, GameConstants.activeMode);
        Assert.Equal(SceneNames.LevelSelection, _menu.ActiveScene);
        Assert.Equal(1, _menu.ClickSounds());
        Assert.Empty(_menu.Interstitials());
    }
}
