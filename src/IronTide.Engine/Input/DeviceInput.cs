using System.Numerics;

namespace IronTide.Engine.Input;

/// <summary>
/// What the devices report for one frame; the host fills it, the input state derives presses and
/// releases from it. Pointer coordinates are pixels from the top-left corner of the window.
/// </summary>
public sealed class DeviceInput
{
    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Pointer buttons held: 0 primary, 1 secondary, 2 middle.</summary>
    public bool[] PointerButtonsHeld { get; } = new bool[3];

    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float Wheel { get; set; }

    public HashSet<GamepadButton> GamepadButtonsHeld { get; } = new();

    public Dictionary<GamepadAxis, float> GamepadAxes { get; } = new();

    /// <summary>Size of the window in pixels, for UI layout.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Clears the per-frame parts (wheel); held keys stay as the host last wrote them.</summary>
    public void EndFrame() => Wheel = 0f;
}
