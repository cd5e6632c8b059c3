using System.Numerics;
using IronTide.Desktop.Platform.X11;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using Raylib = Raylib_cs.Raylib;
using RlAxis = Raylib_cs.GamepadAxis;

namespace IronTide.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse, window focus and the first gamepad from raylib into the engine's device input,
/// once per frame before the world's frame, and applies the game's pointer capture (see
/// <see cref="RaylibPointer"/>). It only adds and removes the keys it reads itself, so keys held by
/// <see cref="ScriptedInput"/> stay held whichever of the two runs first. The mouse buttons come from
/// the X server's raw button events where those can be had (see <see cref="X11PointerButtons"/>), so
/// that a click pressed and released between two frames still clicks; otherwise from raylib.
/// </summary>
internal sealed class RaylibInputReader : IDisposable
{
    private const int Gamepad = 0;

    private readonly OwnKeys _keys = new();
    private bool _padWritten;
    // The keys held this frame, in a set kept from frame to frame.
    private readonly HashSet<Key> _now = new();
    private readonly RaylibPointer _pointer = new();
    // Left, right and middle, as the device input numbers them.
    private readonly PointerButtonEdges[] _buttons = [new(), new(), new()];
    private IPointerButtonSource? _buttonSource;

    /// <summary>
    /// Reads this frame's devices; <paramref name="capturePointer"/> is the game's current capture request.
    /// The window must be open: the first read finds it on the X server.
    /// </summary>
    public void Read(DeviceInput device, bool capturePointer, Log log)
    {
        ArgumentNullException.ThrowIfNull(device);
        ReadKeys(device);
        device.HasFocus = Raylib.IsWindowFocused();
        _buttonSource ??= OpenButtonSource(log);
        _buttonSource.Read(device.HasFocus);
        for (int i = 0; i < _buttons.Length; i++)
        {
            device.PointerButtonsHeld[i] = _buttons[i].Next();
        }
        _pointer.Read(device, capturePointer);
        device.Wheel += Raylib.GetMouseWheelMove();
        device.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ReadGamepad(device);
    }

    public void Dispose() => _buttonSource?.Dispose();

    private IPointerButtonSource OpenButtonSource(Log log)
    {
        if (OperatingSystem.IsLinux())
        {
            if (X11PointerButtons.TryOpen(_buttons, out string problem) is { } raw)
            {
                log.Debug("Mouse buttons: every press and release read from the X server's raw button events");
                return raw;
            }
            log.Debug($"Mouse buttons: read from raylib once a frame, so a click pressed and released between two frames is lost ({problem})");
        }
        return new RaylibPointerButtons(_buttons);
    }

    private void ReadKeys(DeviceInput device)
    {
        var now = _now;
        now.Clear();
        // By index: a foreach over the read-only list would allocate an enumerator every frame.
        var keys = RaylibInputMap.Keys;
        for (int i = 0; i < keys.Count; i++)
        {
            if (Raylib.IsKeyDown(keys[i].Raylib))
            {
                now.Add(keys[i].Key);
            }
        }
        _keys.Hold(device, now);
    }

    /// <remarks>
    /// Without a pad the reader leaves the pad state alone once it has cleared what a pad last wrote, so a
    /// pad driven from inside the game (the autopilot plays on the right stick) keeps its values, as it does
    /// headless. A connected pad's state replaces it every frame.
    /// </remarks>
    private void ReadGamepad(DeviceInput device)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            if (_padWritten)
            {
                device.GamepadButtonsHeld.Clear();
                device.GamepadAxes.Clear();
                _padWritten = false;
            }
            return;
        }
        _padWritten = true;
        device.GamepadButtonsHeld.Clear();
        device.GamepadAxes.Clear();
        foreach (var (button, raylib) in RaylibInputMap.GamepadButtons)
        {
            if (Raylib.IsGamepadButtonDown(Gamepad, raylib))
            {
                device.GamepadButtonsHeld.Add(button);
            }
        }
        if (Raylib.GetGamepadAxisMovement(Gamepad, RlAxis.LeftTrigger) > RaylibInputMap.TriggerPressed)
        {
            device.GamepadButtonsHeld.Add(GamepadButton.LeftTrigger);
        }
        if (Raylib.GetGamepadAxisMovement(Gamepad, RlAxis.RightTrigger) > RaylibInputMap.TriggerPressed)
        {
            device.GamepadButtonsHeld.Add(GamepadButton.RightTrigger);
        }
        foreach (var (axis, raylib, flip) in RaylibInputMap.Sticks)
        {
            float value = Raylib.GetGamepadAxisMovement(Gamepad, raylib);
            device.GamepadAxes[axis] = flip ? -value : value;
        }
    }
}
