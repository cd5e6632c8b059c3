using IronTide.Engine.Core;
using IronTide.Engine.Input;

namespace IronTide.Game.Scenes.Missions.Firefighting;

/// <summary>
/// The fire engine's own axes, in the world's input map while the scene lives: it drives on "Drive" and
/// "Steer" (W/S and A/D, the left stick), and its cannon turns on "Cannon Turn" and "Cannon Raise" (the
/// arrow keys), so that driving and aiming never share a key. Leaving the scene takes them out again.
/// </summary>
public sealed class FireTruckBindings : Component
{
    public const string Drive = "Drive";
    public const string Steer = "Steer";
    public const string CannonTurn = "Cannon Turn";
    public const string CannonRaise = "Cannon Raise";

    private static readonly string[] Names = [Drive, Steer, CannonTurn, CannonRaise];

    protected override void Awake()
    {
        var axes = Input.Map.Axes;
        axes[Drive] = new AxisBinding { NegativeKeys = [Key.S], PositiveKeys = [Key.W], Gamepad = GamepadAxis.LeftY };
        axes[Steer] = new AxisBinding { NegativeKeys = [Key.A], PositiveKeys = [Key.D], Gamepad = GamepadAxis.LeftX };
        axes[CannonTurn] = new AxisBinding { NegativeKeys = [Key.Left], PositiveKeys = [Key.Right] };
        axes[CannonRaise] = new AxisBinding { NegativeKeys = [Key.Down], PositiveKeys = [Key.Up] };
    }

    protected override void OnDestroy()
    {
        foreach (var name in Names)
        {
            Input.Map.Axes.Remove(name);
        }
    }
}
