using IronTide.Engine.Core;
using IronTide.Engine.Input;

namespace IronTide.Game.Player;

/// <summary>
/// The gameplay scene's own inputs, in the world's input map while the scene lives: the fire button
/// "Jump" also answers to the primary pointer held on the 3D view and the gamepad's right trigger;
/// "Rocket" is R, the secondary pointer on the 3D view or the right shoulder button; "Aim X" and
/// "Aim Y" read the right stick. Leaving the scene puts the map back as it was.
/// </summary>
public sealed class WeaponBindings : Component
{
    public const string Rocket = "Rocket";
    public const string AimX = "Aim X";
    public const string AimY = "Aim Y";

    private static readonly ButtonBinding FireExtras = new() { Gamepad = [GamepadButton.RightTrigger], PointerButtons = [0] };

    private static readonly ButtonBinding RocketBinding = new() { Keys = [Key.R], Gamepad = [GamepadButton.RightShoulder], PointerButtons = [1] };

    private ButtonBinding? _fireBefore;

    protected override void Awake()
    {
        var map = Input.Map;
        _fireBefore = map.Buttons.GetValueOrDefault(gunShooting.FireButton);
        map.Buttons[gunShooting.FireButton] = (_fireBefore ?? new ButtonBinding()).With(FireExtras);
        map.Buttons[Rocket] = RocketBinding;
        map.Axes[AimX] = new AxisBinding { Gamepad = GamepadAxis.RightX };
        map.Axes[AimY] = new AxisBinding { Gamepad = GamepadAxis.RightY };
    }

    protected override void OnDestroy()
    {
        var map = Input.Map;
        if (_fireBefore is null)
        {
            map.Buttons.Remove(gunShooting.FireButton);
        }
        else
        {
            map.Buttons[gunShooting.FireButton] = _fireBefore;
        }
        map.Buttons.Remove(Rocket);
        map.Axes.Remove(AimX);
        map.Axes.Remove(AimY);
    }
}
