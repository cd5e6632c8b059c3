/*
 * Checks how raw device state becomes keys, named buttons and named axes. Tests change
 * Input.Device and then run a frame, which takes in the change and works out the edges; virtual
 * axes and buttons are set on Input and can be read at once.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;

namespace IronTide.Engine.Tests.Core;

public sealed class InputTests
{
    private readonly World _world = new();

    private InputState Input => _world.Input;

    [Fact]
    public void A_key_reads_down_for_one_frame_then_held_then_up_for_one_frame()
    {
        var seen = new List<string>();
        void Frame()
        {
            _world.Frame(0.02f);
            seen.Add($"{Input.GetKeyDown(Key.Space)}/{Input.GetKey(Key.Space)}/{Input.GetKeyUp(Key.Space)}/{Input.GetButton("Jump")}");
        }
        Input.Device.KeysHeld.Add(Key.Space);
        Frame();
        Frame();
        Input.Device.KeysHeld.Remove(Key.Space);
        Frame();
        Frame();

        // Each entry is one frame, written as down, held, up, and the Jump button that Space is
        // mapped to. The up frame already reads as not held.
        Assert.Equal(["True/True/False/True", "False/True/False/True", "False/False/True/False", "False/False/False/False"], seen);
    }

    [Fact]
    public void Named_axes_combine_keys_stick_and_pointer_and_a_stronger_virtual_axis_wins()
    {
        Input.Device.KeysHeld.Add(Key.D);
        Input.Device.GamepadAxes[GamepadAxis.LeftY] = 0.1f;
        Input.Device.PointerPosition = new Vector2(100, 100);
        // This frame gives the pointer a starting position, so the next one measures a move of
        // (10, -10) and not a jump from elsewhere.
        _world.Frame(0.02f);
        Input.Device.PointerPosition = new Vector2(110, 90);
        Input.Device.Wheel = 1f;
        _world.Frame(0.02f);

        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        // The stick's 0.1 is too small to count and reads as zero.
        Assert.Equal(0f, Input.GetAxis("Vertical"));
        Assert.Equal(1f, Input.GetAxis("Mouse X"), 4);
        // Pointer movement is scaled by 0.1 and its vertical direction is turned round, so -10
        // becomes 1.
        Assert.Equal(1f, Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.1f, Input.GetAxis("Mouse ScrollWheel"), 4);

        Input.SetVirtualAxis("Vertical", -0.6f);
        // Stronger means larger in size, whatever the sign: -0.6 replaces 0, which a plain maximum
        // would have kept.
        Assert.Equal(-0.6f, Input.GetAxis("Vertical"));
        Assert.Throws<ArgumentException>(() => Input.GetAxis("Sideways"));
    }

    [Fact]
    public void A_virtual_button_merges_with_the_mapped_keys_and_reports_its_own_edges()
    {
        _world.Frame(0.02f);
        Input.SetVirtualButton("Jump", true);
        Assert.True(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetButton("Jump"));
        _world.Frame(0.02f);
        Assert.False(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetButton("Jump"));

        Input.SetVirtualButton("Jump", false);
        Assert.True(Input.GetButtonUp("Jump"));
        Assert.False(Input.GetButton("Jump"));

        // Registering makes the name known, so it reads false instead of throwing as an unknown
        // name does.
        Input.RegisterVirtualButton("Rocket");
        Assert.False(Input.GetButton("Rocket"));
        Assert.Throws<ArgumentException>(() => Input.GetButton("NoSuchButton"));
    }
}
