using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// Launches a rocket on the "Rocket" input (R, the secondary pointer on the 3D view, the gamepad's right
/// shoulder) by clicking the HUD's rocket button, so the input obeys everything the button does: while
/// the launcher reloads the button is not interactable and the input does nothing, and with no rockets
/// left the click opens the store. Only during play.
/// </summary>
public sealed class RocketTrigger : Component
{
    public GamePlayManager Manager { get; set; } = null!;

    protected override void Update()
    {
        if (!PlayState.IsRunning(Manager) || !Input.GetButtonDown(WeaponBindings.Rocket))
        {
            return;
        }
        var button = Manager.rocketShootBtn.GetComponent<Button>();
        if (button is not null && !World.System<UiSystem>().TryClick(button, out var why))
        {
            Log.Debug("Rocket input not taken: " + why);
        }
    }
}
