namespace IronTide.Engine.Input;

/// <summary>
/// What drives a named button: any of its keys, gamepad buttons or pointer buttons held holds it.
/// Pointer buttons count only for presses that began on the 3D view, off every widget and overlay (see
/// <see cref="InputState.IsPressOverUi"/>), so a press on a widget never reaches the game world through
/// a named button.
/// </summary>
public sealed record ButtonBinding
{
    public Key[] Keys { get; init; } = [];

    public GamepadButton[] Gamepad { get; init; } = [];

    /// <summary>Pointer buttons pressed on the 3D view: 0 primary, 1 secondary, 2 middle.</summary>
    public int[] PointerButtons { get; init; } = [];

    /// <summary>This binding with the inputs of <paramref name="extra"/> added (each input once).</summary>
    public ButtonBinding With(ButtonBinding extra)
    {
        ArgumentNullException.ThrowIfNull(extra);
        return new ButtonBinding
        {
            Keys = Keys.Union(extra.Keys).ToArray(),
            Gamepad = Gamepad.Union(extra.Gamepad).ToArray(),
            PointerButtons = PointerButtons.Union(extra.PointerButtons).ToArray(),
        };
    }
}
