/*
 * Encodes a list of frames, decodes the result and compares the two, then measures what repeated
 * frames cost in bytes. Frames builds the sample input by changing one device state step by step
 * and storing a copy after each step. Describe turns a device state into text, with floats as raw
 * bits, so that two states can be compared in one assertion.
 */
using System.Numerics;
using IronTide.Desktop.Replay;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Tests.Replay;

/// <summary>The frames of a recording come back exactly as written, and a frame that changes nothing costs nothing.</summary>
public sealed class FrameCodingTests
{
    [Fact]
    public void Every_part_of_every_frame_comes_back_bit_for_bit()
    {
        var frames = Frames();
        var encoder = new FrameEncoder();
        foreach (var (delta, device, ui, buttons) in frames)
        {
            encoder.Add(delta, device, ui, buttons);
        }
        var decoder = new FrameDecoder(encoder.Finish());

        foreach (var (delta, device, ui, buttons) in frames)
        {
            Assert.True(decoder.Next());
            // Bits are compared because ordinary equality treats −0 and 0 as the same, which would
            // hide a lost sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(delta), BitConverter.SingleToInt32Bits(decoder.Delta));
            Assert.Equal(Describe(device), Describe(decoder.Device));
            Assert.Equal(ui, decoder.UiRequests);
            Assert.Equal(buttons, decoder.InputButtons);
        }
        // The decoder must stop after the last frame, so repeats at the end of the recording are
        // neither dropped nor extended.
        Assert.False(decoder.Next());
        Assert.True(decoder.AtEnd);
    }

    [Fact]
    public void A_thousand_frames_like_the_last_add_two_bytes()
    {
        var device = new DeviceInput { PointerPosition = new Vector2(640, 360) };
        device.KeysHeld.Add(Key.Space);
        var once = new FrameEncoder();
        once.Add(1f / 60f, device, [], []);
        var often = new FrameEncoder();
        for (int i = 0; i < 1001; i++)
        {
            often.Add(1f / 60f, device, [], []);
        }

        Assert.Equal(1001, often.Frames);
        // Both recordings share the same first frame, so the difference is the cost of 1000
        // repeats; even one byte per repeat would add 1000.
        Assert.InRange(often.Finish().Length - once.Finish().Length, 1, 2);
    }

    private static List<(float Delta, DeviceInput Device, List<RecordedUiRequest> Ui, List<string> Buttons)> Frames()
    {
        var list = new List<(float, DeviceInput, List<RecordedUiRequest>, List<string>)>();
        var d = new DeviceInput();
        void Add(float delta, List<RecordedUiRequest>? ui = null, List<string>? buttons = null)
        {
            // A copy is stored because d keeps changing; storing d itself would make the whole
            // list show the final state.
            var copy = new DeviceInput();
            d.CopyTo(copy);
            list.Add((delta, copy, ui ?? [], buttons ?? []));
        }
        Add(1f / 60f);
        Add(1f / 60f);
        d.KeysHeld.UnionWith([Key.W, Key.Space, Key.F11]);
        // Negative zero here and the NaN further down are values that only a bit-exact coding
        // brings back unchanged.
        d.PointerPosition = new Vector2(-0f, 719.5f);
        d.PointerButtonsHeld[2] = true;
        Add(0.0169f, [new RecordedUiRequest(ScriptedUiKind.Click, 4711, "PlayButton")]);
        d.KeysHeld.Remove(Key.W);
        d.PointerMotion = new Vector2(float.NaN, -3.25f);
        d.GamepadAxes[GamepadAxis.RightX] = 0.75f;
        d.GamepadAxes[GamepadAxis.LeftY] = -1f;
        d.GamepadButtonsHeld.Add(GamepadButton.RightShoulder);
        Add(0.0169f, buttons: ["DebugLose"]);
        // One axis is removed while the other is set to 0. The two are different states, and
        // Describe shows the second as an entry and the first as none.
        d.GamepadAxes.Remove(GamepadAxis.LeftY);
        d.GamepadAxes[GamepadAxis.RightX] = 0f;
        d.Wheel = 2f;
        d.ScreenSize = new Vector2(1920, 1080);
        d.HasFocus = false;
        Add(0.1f, [new RecordedUiRequest(ScriptedUiKind.Down, 9, "Fire"), new RecordedUiRequest(ScriptedUiKind.Up, 9, "Fire ✓")]);
        d.PointerMotion = Vector2.Zero;
        d.Wheel = 0f;
        // The wheel and motion return to zero, then the same frame is added again, so the
        // recording ends on a repeat.
        Add(0.1f);
        Add(0.1f);
        return list;
    }

    /// <summary>
    /// Keys, buttons and axes are sorted first, because sets and dictionaries promise no order and
    /// equal contents could otherwise give different text.
    /// </summary>
    private static string Describe(DeviceInput d) => string.Join(";",
        string.Join(",", d.KeysHeld.Order()), string.Join(",", d.PointerButtonsHeld),
        Bits(d.PointerPosition.X), Bits(d.PointerPosition.Y), Bits(d.PointerMotion.X), Bits(d.PointerMotion.Y), Bits(d.Wheel),
        string.Join(",", d.GamepadButtonsHeld.Order()), string.Join(",", d.GamepadAxes.OrderBy(a => a.Key).Select(a => $"{a.Key}={Bits(a.Value)}")),
        Bits(d.ScreenSize.X), Bits(d.ScreenSize.Y), d.HasFocus);

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
