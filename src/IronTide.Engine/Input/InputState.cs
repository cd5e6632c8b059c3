using System.Numerics;

namespace IronTide.Engine.Input;

/// <summary>
/// This frame's input as game code reads it: keys and pointer buttons (held, pressed this frame, released
/// this frame), pointer position and movement, wheel, and named buttons and axes from <see cref="Map"/>
/// merged with the virtual buttons and axes that on-screen controls drive. Axes are not smoothed.
/// A named button is one control whatever drives it: it is held while any of its keys, gamepad buttons,
/// pointer buttons (pressed on the 3D view) or its virtual button is held, and it reads down or up only
/// when the whole of it changes, so letting go of one source while another still holds it is no release.
/// </summary>
public sealed class InputState
{
    private const float StickDeadZone = 0.15f;

    // Made with room, so the first keys and buttons held in play make nothing.
    private readonly HashSet<Key> _keysBefore = new(HeldRoom);
    private readonly HashSet<Key> _keys = new(HeldRoom);
    private readonly HashSet<GamepadButton> _padBefore = new(HeldRoom);
    private readonly HashSet<GamepadButton> _pad = new(HeldRoom);

    /// <summary>Keys or buttons held at once that the sets have room for from the start.</summary>
    internal const int HeldRoom = 16;
    private readonly bool[] _pointerBefore = new bool[3];
    private readonly bool[] _pointer = new bool[3];
    private readonly bool[] _pressOverUi = new bool[3];
    private readonly Dictionary<string, VirtualButton> _virtualButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _virtualAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<GamepadAxis, float> _sticks = new();
    private bool _hasPointer;
    private long _frame;

    /// <summary>The host writes the devices' state here before each frame.</summary>
    public DeviceInput Device { get; } = new();

    /// <summary>Hears (or, playing a recording, supplies) the device state each frame takes and the UI's scripted requests; none by default.</summary>
    public IInputTap? Tap { get; set; }

    public InputMap Map { get; } = InputMap.CreateDefault();

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since last frame, pixels (y grows downwards), captured motion included.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches this frame.</summary>
    public float Wheel { get; private set; }

    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>Set by the UI while the primary pointer press began on a widget; world controls ignore such drags.</summary>
    public bool PointerOverUi
    {
        get => _pressOverUi[0];
        set => _pressOverUi[0] = value;
    }

    /// <summary>False while the window has lost the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The device back key (Escape, or the gamepad's east face button) went down this frame.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape) || PadDown(GamepadButton.East);

    /// <summary>The device back key was let go this frame: screens answer the back key on its release, once per press.</summary>
    public bool BackKeyUp => GetKeyUp(Key.Escape) || PadUp(GamepadButton.East);

    public bool AnyKeyDown
    {
        get
        {
            foreach (var key in _keys)
            {
                if (!_keysBefore.Contains(key))
                {
                    return true;
                }
            }
            return GetMouseButtonDown(0);
        }
    }

    /// <summary>A key that went down this frame, the first in <see cref="Key"/> order when several did; false when none did.</summary>
    public bool TryGetKeyDown(out Key key)
    {
        key = Key.None;
        foreach (var held in _keys)
        {
            if (!_keysBefore.Contains(held) && (key == Key.None || held < key))
            {
                key = held;
            }
        }
        return key != Key.None;
    }

    /// <summary>Takes the devices' state for a new frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    internal void BeginFrame(long frame, float unscaledDelta)
    {
        _frame = frame;
        Tap?.Taking(frame, unscaledDelta, Device);
        Swap(_keysBefore, _keys, Device.KeysHeld);
        Swap(_padBefore, _pad, Device.GamepadButtonsHeld);
        for (int i = 0; i < _pointer.Length; i++)
        {
            _pointerBefore[i] = _pointer[i];
            _pointer[i] = Device.PointerButtonsHeld[i];
        }
        PointerDelta = (_hasPointer ? Device.PointerPosition - PointerPosition : Vector2.Zero) + Device.PointerMotion;
        PointerPosition = Device.PointerPosition;
        _hasPointer = true;
        Wheel = Device.Wheel;
        ScreenSize = Device.ScreenSize;
        HasFocus = Device.HasFocus;
        _sticks.Clear();
        foreach (var (axis, value) in Device.GamepadAxes)
        {
            _sticks[axis] = MathF.Abs(value) < StickDeadZone ? 0f : Math.Clamp(value, -1f, 1f);
        }
        Device.EndFrame();
    }

    private static void Swap<T>(HashSet<T> before, HashSet<T> now, HashSet<T> source)
    {
        // Walked as sets (UnionWith would take them as sequences and box an enumerator each frame).
        before.Clear();
        foreach (var item in now)
        {
            before.Add(item);
        }
        now.Clear();
        foreach (var item in source)
        {
            now.Add(item);
        }
    }

    public bool GetKey(Key key) => _keys.Contains(key);

    public bool GetKeyDown(Key key) => _keys.Contains(key) && !_keysBefore.Contains(key);

    public bool GetKeyUp(Key key) => !_keys.Contains(key) && _keysBefore.Contains(key);

    /// <summary>Enter went down this frame without Alt held: Alt+Enter is the window's own key (full screen), not a press on a screen.</summary>
    public bool SubmitKeyDown => GetKeyDown(Key.Enter) && !GetKey(Key.LeftAlt) && !GetKey(Key.RightAlt);

    /// <summary>A gamepad button is held this frame.</summary>
    public bool PadHeld(GamepadButton button) => _pad.Contains(button);

    /// <summary>A gamepad button went down this frame.</summary>
    public bool PadDown(GamepadButton button) => _pad.Contains(button) && !_padBefore.Contains(button);

    /// <summary>A gamepad button was let go this frame.</summary>
    public bool PadUp(GamepadButton button) => !_pad.Contains(button) && _padBefore.Contains(button);

    /// <summary>A gamepad stick's value this frame, -1 to 1 (Y positive up), with the dead zone applied.</summary>
    public float GetStick(GamepadAxis axis) => _sticks.TryGetValue(axis, out var value) ? value : 0f;

    /// <summary>Pointer button held: 0 primary, 1 secondary, 2 middle.</summary>
    public bool GetMouseButton(int button) => _pointer[button];

    public bool GetMouseButtonDown(int button) => _pointer[button] && !_pointerBefore[button];

    public bool GetMouseButtonUp(int button) => !_pointer[button] && _pointerBefore[button];

    /// <summary>
    /// True while the press of pointer button <paramref name="button"/> began on a widget or an overlay,
    /// from the press through the release frame; the UI sets it (<see cref="PointerOverUi"/> for the primary).
    /// </summary>
    public bool IsPressOverUi(int button) => _pressOverUi[button];

    internal void SetPressOverUi(int button, bool over) => _pressOverUi[button] = over;

    /// <summary>The named button is held by any of its sources.</summary>
    /// <exception cref="ArgumentException">No such button in the map and none registered as virtual.</exception>
    public bool GetButton(string name) => Held(name, now: true);

    /// <summary>The named button went from released to held this frame.</summary>
    public bool GetButtonDown(string name) => Held(name, now: true) && !Held(name, now: false);

    /// <summary>The named button went from held to released this frame.</summary>
    public bool GetButtonUp(string name) => !Held(name, now: true) && Held(name, now: false);

    /// <summary>A named axis: keys and stick in [-1, 1] plus pointer movement; a virtual axis with a larger magnitude wins.</summary>
    /// <exception cref="ArgumentException">No such axis in the map and none registered as virtual.</exception>
    public float GetAxis(string name)
    {
        bool mapped = Map.Axes.TryGetValue(name, out var binding);
        bool isVirtual = _virtualAxes.TryGetValue(name, out var virtualValue);
        if (!mapped && !isVirtual)
        {
            throw new ArgumentException($"Input axis \"{name}\" is not set up.", nameof(name));
        }
        float value = mapped ? DeviceAxis(binding!) : 0f;
        return isVirtual && MathF.Abs(virtualValue) > MathF.Abs(value) ? virtualValue : value;
    }

    public float GetAxisRaw(string name) => GetAxis(name);

    // ---- virtual controls ----

    /// <summary>Makes a virtual button known (released).</summary>
    public void RegisterVirtualButton(string name) => _virtualButtons.TryAdd(name, new VirtualButton());

    public void UnregisterVirtualButton(string name) => _virtualButtons.Remove(name);

    /// <summary>Presses or releases a virtual button; the change shows as down / up in this frame.</summary>
    public void SetVirtualButton(string name, bool held)
    {
        if (!_virtualButtons.TryGetValue(name, out var button))
        {
            button = new VirtualButton();
            _virtualButtons[name] = button;
        }
        if (button.Held == held)
        {
            return;
        }
        button.Held = held;
        if (held)
        {
            button.DownFrame = _frame;
        }
        else
        {
            button.UpFrame = _frame;
        }
    }

    public void SetVirtualAxis(string name, float value) => _virtualAxes[name] = float.IsFinite(value) ? value : 0f;

    public void UnregisterVirtualAxis(string name) => _virtualAxes.Remove(name);

    /// <summary>Whether any source holds the named button in this frame (<paramref name="now"/>) or held it in the previous one.</summary>
    private bool Held(string name, bool now)
    {
        bool mapped = Map.Buttons.TryGetValue(name, out var binding);
        bool isVirtual = _virtualButtons.TryGetValue(name, out var button);
        if (!mapped && !isVirtual)
        {
            throw new ArgumentException($"Input button \"{name}\" is not set up.", nameof(name));
        }
        return (mapped && MappedHeld(binding!, now)) || (isVirtual && button!.HeldIn(now, _frame));
    }

    private bool MappedHeld(ButtonBinding binding, bool now)
    {
        var keys = now ? _keys : _keysBefore;
        foreach (var key in binding.Keys)
        {
            if (keys.Contains(key))
            {
                return true;
            }
        }
        var pad = now ? _pad : _padBefore;
        foreach (var padButton in binding.Gamepad)
        {
            if (pad.Contains(padButton))
            {
                return true;
            }
        }
        // The press-over-UI mark lasts from the press through the release frame, so it holds for both frames.
        var pointer = now ? _pointer : _pointerBefore;
        foreach (int index in binding.PointerButtons)
        {
            if ((uint)index < (uint)pointer.Length && pointer[index] && !_pressOverUi[index])
            {
                return true;
            }
        }
        return false;
    }

    private bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (GetKey(key))
            {
                return true;
            }
        }
        return false;
    }

    private float DeviceAxis(AxisBinding binding)
    {
        float keys = 0f;
        if (AnyHeld(binding.PositiveKeys))
        {
            keys += 1f;
        }
        if (AnyHeld(binding.NegativeKeys))
        {
            keys -= 1f;
        }
        float stick = binding.Gamepad is { } axis && _sticks.TryGetValue(axis, out var s) ? s : 0f;
        float value = Math.Clamp(keys + stick, -1f, 1f);
        value += binding.Pointer switch
        {
            'x' => PointerDelta.X * binding.PointerScale,
            'y' => -PointerDelta.Y * binding.PointerScale,
            'w' => Wheel * binding.PointerScale,
            _ => 0f,
        };
        return value;
    }

    private sealed class VirtualButton
    {
        public bool Held;
        public long DownFrame = -1;
        public long UpFrame = -1;

        /// <summary>Held now, or held before <paramref name="frame"/> (a press this frame was not; a release this frame was).</summary>
        public bool HeldIn(bool now, long frame) => now ? Held : Held ? DownFrame != frame : UpFrame == frame;
    }
}
