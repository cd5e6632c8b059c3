using IronTide.Engine.Core;
using ModeController = IronTide.Game.Frontend.ModeSelection;

namespace IronTide.Game.Scenes.ModeSelection;

/// <summary>Shows the tick on the card of the mode the screen holds as current.</summary>
public sealed class CurrentModeMarker : Component
{
    public ModeController Screen { get; set; } = null!;

    public GameObject RaceTick { get; set; } = null!;

    public GameObject RampageTick { get; set; } = null!;

    protected override void LateUpdate()
    {
        RaceTick.SetActive(Screen.currentMode == ModeController.RaceMode);
        RampageTick.SetActive(Screen.currentMode == ModeController.RampageMode);
    }
}
