/*
 * Opens panels in level 1 by clicking named buttons, goes back once, and then reads which panel
 * shows and the time scale. xUnit makes a new instance for each case, so each one has its own
 * scene, and Dispose puts the shared game state back.
 */
using IronTide.Engine.Input;

namespace IronTide.Game.Tests.Scenes;

/// <summary>The back key in a level: it closes the topmost panel, pauses a running battle and resumes a paused one.</summary>
public sealed class GamePlayBackKeyTests : IDisposable
{
    private readonly GamePlaySceneRun _run = new(level: 1);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Null stands for hidden, so this relies on Find passing over inactive objects.
    /// </summary>
    private bool Shown(string name) => _run.World.Find(name) is not null;

    private void Back(bool pad)
    {
        // The pad button is held for one step and let go, which makes a single press. The steps
        // after either branch let the scene react before the asserts.
        if (pad)
        {
            _run.Host.Input.GamepadButtonsHeld.Add(GamepadButton.East);
            _run.Host.Step();
            _run.Host.Input.GamepadButtonsHeld.Remove(GamepadButton.East);
        }
        else
        {
            _run.Host.Tap(Key.Escape);
        }
        _run.Host.Step(2);
    }

    [Theory]
    [InlineData("", false, "PausePanel", true, 0f)]
    [InlineData("", true, "PausePanel", true, 0f)]
    [InlineData("PauseButton", false, "PausePanel", false, 1f)]
    [InlineData("PauseButton", true, "PausePanel", false, 1f)]
    [InlineData("StoreButton", false, "StorePanel", false, 1f)]
    [InlineData("PauseButton PauseSettingsButton", false, "SettingsPanel", false, 0f)]
    [InlineData("PauseButton PauseSettingsButton", false, "PausePanel", true, 0f)]
    public void The_back_key_answers_what_is_on_top(string clicks, bool pad, string panel, bool shownAfter, float timeScaleAfter)
    {
        _run.Play();
        // An empty string yields no names, so the key then meets a running battle.
        foreach (var name in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _run.Click(name);
        }

        Back(pad);

        Assert.Equal(shownAfter, Shown(panel));
        Assert.Equal(timeScaleAfter, _run.TimeScale);
    }

    [Fact]
    public void The_briefing_waits_for_its_own_button()
    {
        // Play is not called, so the key meets the briefing itself.
        _run.StepSeconds(0.5f);
        Assert.True(Shown("DialogBox"));

        Back(pad: false);

        Assert.True(Shown("DialogBox"));
        Assert.False(Shown("PausePanel"));
    }
}
