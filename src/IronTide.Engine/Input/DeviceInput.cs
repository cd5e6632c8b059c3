using System.Numerics;

namespace IronTide.Engine.Input;

/// <summary>
/// What the devices report for one frame; the host fills it, the input state derives presses and
/// releases from it. Pointer coordinates are pixels from the top-left corner of the window.
/// </summary>
public sealed class DeviceInput
{
    public HashSet<Key> KeysHeld { get; } = new(InputState.HeldRoom);

    /// <summary>Pointer buttons held: 0 primary, 1 secondary, 2 middle.</summary>
    public bool[] PointerButtonsHeld { get; } = new bool[3];

    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Movement of a captured pointer this frame, pixels: its position holds still while this shows in
    /// the pointer's delta. Sources add to it; cleared each frame.
    /// </summary>
    public Vector2 PointerMotion { get; set; }

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float Wheel { get; set; }

    public HashSet<GamepadButton> GamepadButtonsHeld { get; } = new(InputState.HeldRoom);

    public Dictionary<GamepadAxis, float> GamepadAxes { get; } = new();

    /// <summary>Size of the window in pixels, for UI layout.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>False while the window does not have the keyboard and pointer focus (always true without a window).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>
    /// Moves the pointer by <paramref name="by"/> pixels. A <paramref name="captured"/> pointer keeps its
    /// position and reports the movement as <see cref="PointerMotion"/>; a free one moves.
    /// </summary>
    public void MovePointer(Vector2 by, bool captured)
    {
        if (captured)
        {
            PointerMotion += by;
        }
        else
        {
            PointerPosition += by;
        }
    }

    /// <summary>Makes <paramref name="other"/> hold exactly this state: keys, buttons, pointer, wheel, gamepad, screen size and focus.</summary>
    public void CopyTo(DeviceInput other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.KeysHeld.Clear();
        other.KeysHeld.UnionWith(KeysHeld);
        PointerButtonsHeld.CopyTo(other.PointerButtonsHeld, 0);
        other.PointerPosition = PointerPosition;
        other.PointerMotion = PointerMotion;
        other.Wheel = Wheel;
        other.GamepadButtonsHeld.Clear();
        other.GamepadButtonsHeld.UnionWith(GamepadButtonsHeld);
        other.GamepadAxes.Clear();
        foreach (var (axis, value) in GamepadAxes)
        {
            other.GamepadAxes[axis] = value;
        }
        other.ScreenSize = ScreenSize;
        other.HasFocus = HasFocus;
    }

    /// <summary>Clears the per-frame parts (wheel, captured motion); held keys stay as the host last wrote them.</summary>
    public void EndFrame()
    {
        Wheel = 0f;
        PointerMotion = Vector2.Zero;
    }
}
