namespace IronTide.Engine.Input;

/// <summary>How a named axis reads the devices.</summary>
public sealed record AxisBinding
{
    public Key[] NegativeKeys { get; init; } = [];

    public Key[] PositiveKeys { get; init; } = [];

    public GamepadAxis? Gamepad { get; init; }

    /// <summary>Pointer movement source: 'x', 'y' or 'w' (wheel); '\0' for none.</summary>
    public char Pointer { get; init; }

    /// <summary>Multiplier of pointer pixels or wheel notches.</summary>
    public float PointerScale { get; init; } = 0.1f;
}
