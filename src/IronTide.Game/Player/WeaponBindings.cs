using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Game.Options;

namespace IronTide.Game.Player;

/// <summary>
/// The gameplay scene's own inputs, in the world's input map while the scene lives, with the keys the
/// options bind (<see cref="KeyBindings"/>): the fire button "Jump" is the fire key, the primary pointer
/// held on the 3D view, the gamepad's right trigger or bottom face button; "Rocket" is the rocket key,
/// the secondary pointer on the 3D view or the right shoulder button; "Pause" the pause key; "Aim Turn"
/// and "Aim Raise" the four aim keys (with the free arrow keys); "Aim Stick X" and "Aim Stick Y" read
/// the left stick, "Aim X" and "Aim Y" the right one. A key bound again during play counts from the next frame. Leaving the scene
/// puts the map back as it was.
/// </summary>
public sealed class WeaponBindings : Component
{
    public const string Rocket = "Rocket";
    public const string Pause = "Pause";
    public const string AimTurn = "Aim Turn";
    public const string AimRaise = "Aim Raise";
    public const string AimX = "Aim X";
    public const string AimY = "Aim Y";
    public const string StickX = "Aim Stick X";
    public const string StickY = "Aim Stick Y";

    private ButtonBinding? _fireBefore;
    private GameOptions _options = null!;
    private int _revision = -1;

    protected override void Awake()
    {
        _options = World.System<GameOptions>();
        _fireBefore = Input.Map.Buttons.GetValueOrDefault(gunShooting.FireButton);
        Input.Map.Axes[AimX] = new AxisBinding { Gamepad = GamepadAxis.RightX };
        Input.Map.Axes[AimY] = new AxisBinding { Gamepad = GamepadAxis.RightY };
        Input.Map.Axes[StickX] = new AxisBinding { Gamepad = GamepadAxis.LeftX };
        Input.Map.Axes[StickY] = new AxisBinding { Gamepad = GamepadAxis.LeftY };
        Rebind();
    }

    protected override void Update()
    {
        if (_options.Revision != _revision)
        {
            Rebind();
        }
    }

    private void Rebind()
    {
        _revision = _options.Revision;
        var keys = _options.Bindings;
        var map = Input.Map;
        map.Buttons[gunShooting.FireButton] = new ButtonBinding
        {
            Keys = keys.KeysOf(ControlAction.Fire),
            Gamepad = [GamepadButton.South, GamepadButton.RightTrigger],
            PointerButtons = [0],
        };
        map.Buttons[Rocket] = new ButtonBinding { Keys = keys.KeysOf(ControlAction.Rocket), Gamepad = [GamepadButton.RightShoulder], PointerButtons = [1] };
        map.Buttons[Pause] = new ButtonBinding { Keys = keys.KeysOf(ControlAction.Pause) };
        map.Axes[AimTurn] = new AxisBinding
        {
            NegativeKeys = keys.KeysOf(ControlAction.AimLeft),
            PositiveKeys = keys.KeysOf(ControlAction.AimRight),
        };
        map.Axes[AimRaise] = new AxisBinding
        {
            NegativeKeys = keys.KeysOf(ControlAction.AimDown),
            PositiveKeys = keys.KeysOf(ControlAction.AimUp),
        };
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
        map.Buttons.Remove(Pause);
        map.Axes.Remove(AimTurn);
        map.Axes.Remove(AimRaise);
        map.Axes.Remove(AimX);
        map.Axes.Remove(AimY);
        map.Axes.Remove(StickX);
        map.Axes.Remove(StickY);
    }
}
