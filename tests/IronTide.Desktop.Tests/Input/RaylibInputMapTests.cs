/*
 * Checks the tables that tie engine keys, gamepad buttons and stick axes to Raylib's. Comparing
 * them with the engine's enums makes a newly added enum value fail here until it is mapped.
 */
using IronTide.Desktop.Input;
using IronTide.Engine.Input;
using RlButton = Raylib_cs.GamepadButton;
using RlKey = Raylib_cs.KeyboardKey;

namespace IronTide.Desktop.Tests.Input;

public sealed class RaylibInputMapTests
{
    [Fact]
    public void Every_engine_key_is_read_and_no_raylib_key_stands_for_two()
    {
        // A set, because an engine key may have several Raylib keys: Enter is read from both the
        // main and the keypad key. The reverse is not allowed, which the distinct count below
        // checks.
        var mapped = RaylibInputMap.Keys.Select(k => k.Key).ToHashSet();
        var expected = Enum.GetValues<Key>().Where(k => k is not Key.None);

        Assert.Equal(expected.Order(), mapped.Order());
        Assert.Equal(RaylibInputMap.Keys.Count, RaylibInputMap.Keys.Select(k => k.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, RlKey.A)]
    [InlineData(Key.W, RlKey.W)]
    [InlineData(Key.Z, RlKey.Z)]
    [InlineData(Key.Digit0, RlKey.Zero)]
    [InlineData(Key.Digit9, RlKey.Nine)]
    [InlineData(Key.F1, RlKey.F1)]
    [InlineData(Key.F11, RlKey.F11)]
    [InlineData(Key.F12, RlKey.F12)]
    [InlineData(Key.Enter, RlKey.Enter)]
    [InlineData(Key.Enter, RlKey.KpEnter)]
    [InlineData(Key.Escape, RlKey.Escape)]
    [InlineData(Key.LeftControl, RlKey.LeftControl)]
    [InlineData(Key.RightAlt, RlKey.RightAlt)]
    [InlineData(Key.Up, RlKey.Up)]
    [InlineData(Key.PageDown, RlKey.PageDown)]
    public void Keys_are_read_from_their_us_layout_positions(Key key, RlKey raylib)
    {
        Assert.Contains((key, raylib), RaylibInputMap.Keys);
    }

    [Fact]
    public void Every_gamepad_button_is_read_once_with_south_on_the_bottom_face_button()
    {
        // Sorted lists and not sets are compared, so a button that is missing and one that is
        // listed twice both fail.
        Assert.Equal(Enum.GetValues<GamepadButton>().Order(), RaylibInputMap.GamepadButtons.Select(b => b.Button).Order());
        Assert.Contains((GamepadButton.South, RlButton.RightFaceDown), RaylibInputMap.GamepadButtons);
        Assert.Equal(Enum.GetValues<GamepadAxis>().Order(), RaylibInputMap.Sticks.Select(s => s.Axis).Order());
        // Flip must be true for the two Y axes and false for the other axes.
        Assert.All(RaylibInputMap.Sticks, s => Assert.Equal(s.Axis is GamepadAxis.LeftY or GamepadAxis.RightY, s.Flip));
    }
}
