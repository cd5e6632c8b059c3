using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The controller of the mode screen: offers race (1) and rampage (2), writes the choice to the shared
/// state at once (so it holds for the rest of the process, but not across a restart), and leads on to
/// level selection or back to the main menu. No operation here requests an ad.
/// </summary>
public sealed class ModeSelection : Component
{
    public const int RaceMode = 1;

    public const int RampageMode = 2;

    /// <summary>The click played by the two navigation operations.</summary>
    public AudioSource btnSound = null!;

    /// <summary>The mode shown as selected on this screen: 1 race, 2 rampage.</summary>
    public int currentMode;

    protected override void Start() => currentMode = GameConstants.activeMode;

    public void raceMode() => Choose(RaceMode, "raceSelected");

    public void rampageMode() => Choose(RampageMode, "rampageSelected");

    public void toLevelSelection()
    {
        GameConstants.activeMode = currentMode;
        this.ClickTo(btnSound, SceneNames.LevelSelection);
    }

    public void toMainMenu() => this.ClickTo(btnSound, SceneNames.MainMenu);

    private void Choose(int mode, string logText)
    {
        GameConstants.activeMode = mode;
        currentMode = mode;
        Log.Info(logText);
    }
}
