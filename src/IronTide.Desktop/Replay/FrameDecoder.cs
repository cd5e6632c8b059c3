/*
 * Turns a byte stream of run-length delta records back into per-frame input. Each record is a
 * repeat count, a mask of changed fields and then those fields' values; an empty mask marks the
 * end. The caller steps with Next and reads the properties between calls, since the same device
 * object and lists are updated in place. Device state and Delta carry over until a record changes
 * them, while the scripted requests last a single frame. Reading is forward only, so one value
 * read wrongly would misplace all that follow.
 */
using System.Numerics;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Reads back, frame by frame, what <see cref="FrameEncoder"/> wrote: after each <see cref="Next"/>,
/// <see cref="Device"/>, <see cref="Delta"/> and the frame's scripted requests are that frame's. Anything
/// that cannot have been written (an unknown field, key or pad number, a count larger than the bytes left)
/// is a <see cref="ReplayFormatException"/>.
/// </summary>
internal sealed class FrameDecoder
{
    private readonly ReplayReader _in;
    /// <summary>
    /// Frames still to be served unchanged before the pending record's changes take effect.
    /// </summary>
    private ulong _repeats;
    /// <summary>
    /// Mask of the record whose header has been read but whose values have not; null means the next
    /// step must read a new header.
    /// </summary>
    private FrameFields? _pending;
    private bool _ended;

    public FrameDecoder(ReadOnlyMemory<byte> frames) => _in = new ReplayReader(frames);

    /// <summary>The devices as the current frame takes them.</summary>
    public DeviceInput Device { get; } = new();

    /// <summary>The current frame's real seconds.</summary>
    public float Delta { get; private set; }

    public List<RecordedUiRequest> UiRequests { get; } = new();

    /// <summary>Input buttons a script pressed for this one frame.</summary>
    public List<string> InputButtons { get; } = new();

    /// <summary>True when everything after the end mark has been read too.</summary>
    public bool AtEnd => _ended && _in.AtEnd;

    /// <summary>Moves to the next frame; false once the frames are over.</summary>
    public bool Next()
    {
        // Cleared before any return, so neither a repeated frame nor the end shows the previous
        // frame's requests.
        UiRequests.Clear();
        InputButtons.Clear();
        if (_ended)
        {
            return false;
        }
        if (_pending is null)
        {
            _repeats = _in.Varint();
            ulong mask = _in.Varint();
            // An unknown bit would mean values of unknown length in the stream, so decoding could
            // not continue in step.
            if ((mask & ~(ulong)FrameFields.All) != 0)
            {
                throw new ReplayFormatException($"a frame record has unknown fields (mask {mask:x})");
            }
            _pending = (FrameFields)mask;
        }
        // With a count of 3 and a mask of Delta, three calls return true with nothing changed, and
        // the fourth reads the new Delta.
        if (_repeats > 0)
        {
            _repeats--;
            return true;
        }
        var changed = _pending.Value;
        _pending = null;
        // Checked only after the repeats run out, so unchanged frames just before the end are
        // still delivered.
        if (changed == FrameFields.None)
        {
            _ended = true;
            return false;
        }
        Apply(changed);
        return true;
    }

    /// <summary>
    /// Values carry no tags, so the order of these tests is the stream's layout and must match the
    /// order of writing.
    /// </summary>
    private void Apply(FrameFields changed)
    {
        var d = Device;
        if (changed.HasFlag(FrameFields.Delta))
        {
            Delta = _in.Float();
        }
        if (changed.HasFlag(FrameFields.PointerPosition))
        {
            d.PointerPosition = Vector();
        }
        if (changed.HasFlag(FrameFields.PointerMotion))
        {
            d.PointerMotion = Vector();
        }
        if (changed.HasFlag(FrameFields.PointerButtons))
        {
            // Holds the full state, not changes: bits 101 hold buttons 0 and 2 and release the
            // others.
            byte bits = _in.Byte();
            for (int i = 0; i < d.PointerButtonsHeld.Length; i++)
            {
                d.PointerButtonsHeld[i] = (bits & (1 << i)) != 0;
            }
        }
        if (changed.HasFlag(FrameFields.Keys))
        {
            Toggle(d.KeysHeld, "key");
        }
        if (changed.HasFlag(FrameFields.GamepadAxes))
        {
            int count = _in.Count("stick values");
            for (int i = 0; i < count; i++)
            {
                var axis = Defined<GamepadAxis>(_in.Byte(), "stick axis");
                d.GamepadAxes[axis] = _in.Float();
            }
            // Sticks absent from both lists keep their earlier value.
            int gone = _in.Count("sticks let go");
            for (int i = 0; i < gone; i++)
            {
                d.GamepadAxes.Remove(Defined<GamepadAxis>(_in.Byte(), "stick axis"));
            }
        }
        if (changed.HasFlag(FrameFields.GamepadButtons))
        {
            Toggle(d.GamepadButtonsHeld, "pad button");
        }
        if (changed.HasFlag(FrameFields.Wheel))
        {
            d.Wheel = _in.Float();
        }
        if (changed.HasFlag(FrameFields.ScreenSize))
        {
            d.ScreenSize = Vector();
        }
        if (changed.HasFlag(FrameFields.Focus))
        {
            d.HasFocus = _in.Byte() != 0;
        }
        if (changed.HasFlag(FrameFields.UiRequests))
        {
            int count = _in.Count("UI requests");
            for (int i = 0; i < count; i++)
            {
                var kind = Defined<ScriptedUiKind>(_in.Byte(), "UI request kind");
                ulong id = _in.Varint();
                UiRequests.Add(new RecordedUiRequest(kind, (long)id, _in.String()));
            }
        }
        if (changed.HasFlag(FrameFields.InputButtons))
        {
            int count = _in.Count("input button presses");
            for (int i = 0; i < count; i++)
            {
                InputButtons.Add(_in.String());
            }
        }
    }

    /// <summary>
    /// C# evaluates arguments left to right, so X is read before Y.
    /// </summary>
    private Vector2 Vector() => new(_in.Float(), _in.Float());

    /// <summary>
    /// The stream lists only keys whose state flipped: one in the set is released, one missing is
    /// pressed.
    /// </summary>
    private void Toggle<T>(HashSet<T> set, string what) where T : struct, Enum
    {
        int count = _in.Count(what + "s");
        for (int i = 0; i < count; i++)
        {
            ulong number = _in.Varint();
            var value = Defined<T>(number, what);
            if (!set.Remove(value))
            {
                set.Add(value);
            }
        }
    }

    private static T Defined<T>(ulong number, string what) where T : struct, Enum
    {
        // Tested before the cast, which could otherwise wrap a huge number onto a defined value:
        // 4294967297 would become 1.
        if (number <= int.MaxValue)
        {
            var value = (T)Enum.ToObject(typeof(T), (int)number);
            if (Enum.IsDefined(value))
            {
                return value;
            }
        }
        throw new ReplayFormatException($"a frame names {what} number {number}, which does not exist");
    }
}
