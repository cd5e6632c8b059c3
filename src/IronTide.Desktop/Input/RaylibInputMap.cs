using IronTide.Engine.Input;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;
using RlKey = Raylib_cs.KeyboardKey;

namespace IronTide.Desktop.Input;

/// <summary>
/// Which raylib key, gamepad button and stick stands for each engine one. Raylib keys are physical
/// positions named after the US layout, so the game's keys stay where they are on any layout.
/// F12 saves photo mode's picture; raylib also saves its own screenshot on it, into the working folder.
/// </summary>
internal static class RaylibInputMap
{
    public static IReadOnlyList<(Key Key, RlKey Raylib)> Keys { get; } = BuildKeys();

    public static IReadOnlyList<(GamepadButton Button, RlButton Raylib)> GamepadButtons { get; } =
    [
        (GamepadButton.South, RlButton.RightFaceDown),
        (GamepadButton.East, RlButton.RightFaceRight),
        (GamepadButton.West, RlButton.RightFaceLeft),
        (GamepadButton.North, RlButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (GamepadButton.LeftTrigger, RlButton.LeftTrigger2),
        (GamepadButton.RightTrigger, RlButton.RightTrigger2),
        (GamepadButton.Back, RlButton.MiddleLeft),
        (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp),
        (GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft),
        (GamepadButton.DpadRight, RlButton.LeftFaceRight),
    ];

    /// <summary>Sticks; <c>Flip</c> turns raylib's down-positive Y into the engine's up-positive Y.</summary>
    public static IReadOnlyList<(GamepadAxis Axis, RlAxis Raylib, bool Flip)> Sticks { get; } =
    [
        (GamepadAxis.LeftX, RlAxis.LeftX, false),
        (GamepadAxis.LeftY, RlAxis.LeftY, true),
        (GamepadAxis.RightX, RlAxis.RightX, false),
        (GamepadAxis.RightY, RlAxis.RightY, true),
    ];

    /// <summary>Analogue triggers rest at -1; past this they also count as their button held.</summary>
    public const float TriggerPressed = 0.3f;

    private static (Key, RlKey)[] BuildKeys()
    {
        var keys = new List<(Key, RlKey)>();
        for (int i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, RlKey.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, RlKey.Zero + i));
        }
        for (int i = 0; i < 12; i++)
        {
            keys.Add((Key.F1 + i, RlKey.F1 + i));
        }
        keys.AddRange(
        [
            (Key.Space, RlKey.Space),
            (Key.Enter, RlKey.Enter),
            (Key.Enter, RlKey.KpEnter),
            (Key.Escape, RlKey.Escape),
            (Key.Backspace, RlKey.Backspace),
            (Key.Tab, RlKey.Tab),
            (Key.LeftShift, RlKey.LeftShift),
            (Key.RightShift, RlKey.RightShift),
            (Key.LeftControl, RlKey.LeftControl),
            (Key.RightControl, RlKey.RightControl),
            (Key.LeftAlt, RlKey.LeftAlt),
            (Key.RightAlt, RlKey.RightAlt),
            (Key.Up, RlKey.Up),
            (Key.Down, RlKey.Down),
            (Key.Left, RlKey.Left),
            (Key.Right, RlKey.Right),
            (Key.PageUp, RlKey.PageUp),
            (Key.PageDown, RlKey.PageDown),
            (Key.Home, RlKey.Home),
            (Key.End, RlKey.End),
        ]);
        return keys.ToArray();
    }
}
