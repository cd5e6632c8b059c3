using IronTide.Engine.Input;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Writes the frames of a run, each against the one before it: a frame that repeats the last one exactly
/// (the same delta, devices bit for bit, no scripted request) only adds to a count of such frames, and any
/// other frame is that count, a mask of the fields that changed (<see cref="FrameFields"/>) and their new
/// values. Sets are written as the members that came or went, the sticks as the axes that changed and those
/// that went. The first frame is compared with a fresh <see cref="DeviceInput"/> and a delta of 0, and
/// <see cref="FrameDecoder"/> starts from the same.
/// </summary>
internal sealed class FrameEncoder
{
    private readonly ReplayWriter _out = new();
    private readonly DeviceInput _last = new();
    private float _lastDelta;
    private ulong _repeats;

    public long Frames { get; private set; }

    public void Add(float delta, DeviceInput device, IReadOnlyList<RecordedUiRequest> ui, IReadOnlyList<string> inputButtons)
    {
        Frames++;
        var changed = Changes(delta, device, ui, inputButtons);
        if (changed == FrameFields.None)
        {
            _repeats++;
            return;
        }
        _out.Varint(_repeats);
        _repeats = 0;
        _out.Varint((ulong)changed);
        WriteFields(changed, delta, device, ui, inputButtons);
        device.CopyTo(_last);
        _lastDelta = delta;
    }

    /// <summary>The frames written so far, closed with the end mark.</summary>
    public byte[] Finish()
    {
        var end = new ReplayWriter();
        end.Bytes(_out.ToArray());
        end.Varint(_repeats);
        end.Varint(0);
        return end.ToArray();
    }

    private FrameFields Changes(float delta, DeviceInput d, IReadOnlyList<RecordedUiRequest> ui, IReadOnlyList<string> inputButtons)
    {
        var changed = FrameFields.None;
        Mark(ref changed, FrameFields.Delta, !Same(delta, _lastDelta));
        Mark(ref changed, FrameFields.PointerPosition, !Same(d.PointerPosition.X, _last.PointerPosition.X) || !Same(d.PointerPosition.Y, _last.PointerPosition.Y));
        Mark(ref changed, FrameFields.PointerMotion, !Same(d.PointerMotion.X, _last.PointerMotion.X) || !Same(d.PointerMotion.Y, _last.PointerMotion.Y));
        Mark(ref changed, FrameFields.PointerButtons, ButtonBits(d) != ButtonBits(_last));
        Mark(ref changed, FrameFields.Keys, !d.KeysHeld.SetEquals(_last.KeysHeld));
        Mark(ref changed, FrameFields.GamepadAxes, AxesChanged(d).Count > 0 || AxesGone(d).Count > 0);
        Mark(ref changed, FrameFields.GamepadButtons, !d.GamepadButtonsHeld.SetEquals(_last.GamepadButtonsHeld));
        Mark(ref changed, FrameFields.Wheel, !Same(d.Wheel, _last.Wheel));
        Mark(ref changed, FrameFields.ScreenSize, !Same(d.ScreenSize.X, _last.ScreenSize.X) || !Same(d.ScreenSize.Y, _last.ScreenSize.Y));
        Mark(ref changed, FrameFields.Focus, d.HasFocus != _last.HasFocus);
        Mark(ref changed, FrameFields.UiRequests, ui.Count > 0);
        Mark(ref changed, FrameFields.InputButtons, inputButtons.Count > 0);
        return changed;
    }

    private void WriteFields(FrameFields changed, float delta, DeviceInput d, IReadOnlyList<RecordedUiRequest> ui, IReadOnlyList<string> inputButtons)
    {
        if (changed.HasFlag(FrameFields.Delta))
        {
            _out.Float(delta);
        }
        if (changed.HasFlag(FrameFields.PointerPosition))
        {
            _out.Float(d.PointerPosition.X);
            _out.Float(d.PointerPosition.Y);
        }
        if (changed.HasFlag(FrameFields.PointerMotion))
        {
            _out.Float(d.PointerMotion.X);
            _out.Float(d.PointerMotion.Y);
        }
        if (changed.HasFlag(FrameFields.PointerButtons))
        {
            _out.Byte(ButtonBits(d));
        }
        if (changed.HasFlag(FrameFields.Keys))
        {
            Toggled(d.KeysHeld, _last.KeysHeld, k => (int)k);
        }
        if (changed.HasFlag(FrameFields.GamepadAxes))
        {
            var axes = AxesChanged(d);
            _out.Varint((ulong)axes.Count);
            foreach (var axis in axes)
            {
                _out.Byte((byte)axis);
                _out.Float(d.GamepadAxes[axis]);
            }
            var gone = AxesGone(d);
            _out.Varint((ulong)gone.Count);
            foreach (var axis in gone)
            {
                _out.Byte((byte)axis);
            }
        }
        if (changed.HasFlag(FrameFields.GamepadButtons))
        {
            Toggled(d.GamepadButtonsHeld, _last.GamepadButtonsHeld, b => (int)b);
        }
        if (changed.HasFlag(FrameFields.Wheel))
        {
            _out.Float(d.Wheel);
        }
        if (changed.HasFlag(FrameFields.ScreenSize))
        {
            _out.Float(d.ScreenSize.X);
            _out.Float(d.ScreenSize.Y);
        }
        if (changed.HasFlag(FrameFields.Focus))
        {
            _out.Byte(d.HasFocus ? (byte)1 : (byte)0);
        }
        if (changed.HasFlag(FrameFields.UiRequests))
        {
            _out.Varint((ulong)ui.Count);
            foreach (var request in ui)
            {
                _out.Byte((byte)request.Kind);
                _out.Varint((ulong)request.ObjectId);
                _out.String(request.Name);
            }
        }
        if (changed.HasFlag(FrameFields.InputButtons))
        {
            _out.Varint((ulong)inputButtons.Count);
            foreach (var name in inputButtons)
            {
                _out.String(name);
            }
        }
    }

    /// <summary>The members in one set and not the other, by number, ascending.</summary>
    private void Toggled<T>(HashSet<T> now, HashSet<T> before, Func<T, int> number)
    {
        var toggled = new SortedSet<int>(now.Where(x => !before.Contains(x)).Concat(before.Where(x => !now.Contains(x))).Select(number));
        _out.Varint((ulong)toggled.Count);
        foreach (int n in toggled)
        {
            _out.Varint((ulong)n);
        }
    }

    private List<GamepadAxis> AxesChanged(DeviceInput d) =>
        d.GamepadAxes.Where(a => !_last.GamepadAxes.TryGetValue(a.Key, out float before) || !Same(before, a.Value)).Select(a => a.Key).Order().ToList();

    private List<GamepadAxis> AxesGone(DeviceInput d) => _last.GamepadAxes.Keys.Where(a => !d.GamepadAxes.ContainsKey(a)).Order().ToList();

    private static byte ButtonBits(DeviceInput d)
    {
        byte bits = 0;
        for (int i = 0; i < d.PointerButtonsHeld.Length; i++)
        {
            if (d.PointerButtonsHeld[i])
            {
                bits |= (byte)(1 << i);
            }
        }
        return bits;
    }

    private static void Mark(ref FrameFields changed, FrameFields field, bool differs)
    {
        if (differs)
        {
            changed |= field;
        }
    }

    /// <summary>Bit for bit, so that -0 and 0, or two different NaNs, count as a change and replay as they were.</summary>
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
