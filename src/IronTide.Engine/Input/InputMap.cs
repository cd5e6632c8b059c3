/*
 * Maps button and axis names to the keys, gamepad inputs and pointer movement that drive them.
 * Binding properties are init-only, so a rebind replaces the dictionary entry, for instance with
 * the result of ButtonBinding.With.
 */
namespace IronTide.Engine.Input;

/// <summary>The table of named buttons and axes and what drives them.</summary>
public sealed class InputMap
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "jump" does not find "Jump".
    /// </summary>
    public Dictionary<string, ButtonBinding> Buttons { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, AxisBinding> Axes { get; } = new(StringComparer.Ordinal);

    /// <summary>The standard table: "Jump", "Fire1", "Fire2", "Submit", "Cancel"; "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public static InputMap CreateDefault()
    {
        // Each call builds a new map, so editing one leaves the others unchanged.
        var map = new InputMap();
        map.Buttons["Jump"] = new ButtonBinding { Keys = [Key.Space], Gamepad = [GamepadButton.South] };
        // PointerButtons stays empty here, so no pointer press holds "Fire1" under this table.
        map.Buttons["Fire1"] = new ButtonBinding { Keys = [Key.LeftControl], Gamepad = [GamepadButton.RightTrigger] };
        map.Buttons["Fire2"] = new ButtonBinding { Keys = [Key.LeftAlt], Gamepad = [GamepadButton.LeftTrigger] };
        // South also drives "Jump", so one press holds both names.
        map.Buttons["Submit"] = new ButtonBinding { Keys = [Key.Enter], Gamepad = [GamepadButton.South] };
        map.Buttons["Cancel"] = new ButtonBinding { Keys = [Key.Escape], Gamepad = [GamepadButton.East] };
        map.Axes["Horizontal"] = new AxisBinding { NegativeKeys = [Key.A, Key.Left], PositiveKeys = [Key.D, Key.Right], Gamepad = GamepadAxis.LeftX };
        map.Axes["Vertical"] = new AxisBinding { NegativeKeys = [Key.S, Key.Down], PositiveKeys = [Key.W, Key.Up], Gamepad = GamepadAxis.LeftY };
        // PointerScale keeps its default 0.1, so 10 pixels of movement scale to 1.
        map.Axes["Mouse X"] = new AxisBinding { Pointer = 'x', Gamepad = GamepadAxis.RightX };
        map.Axes["Mouse Y"] = new AxisBinding { Pointer = 'y', Gamepad = GamepadAxis.RightY };
        map.Axes["Mouse ScrollWheel"] = new AxisBinding { Pointer = 'w' };
        return map;
    }
}
