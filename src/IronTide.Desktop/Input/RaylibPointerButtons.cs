using MouseButton = Raylib_cs.MouseButton;
using Raylib = Raylib_cs.Raylib;

namespace IronTide.Desktop.Input;

/// <summary>
/// The mouse buttons as the window library reports them: each button's state at its once-a-frame poll.
/// A press and release that both fall between two polls are lost here. That is what Windows and macOS
/// get, and Linux where the X server's raw button events cannot be had.
/// </summary>
internal sealed class RaylibPointerButtons : IPointerButtonSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly PointerButtonEdges[] _buttons;

    public RaylibPointerButtons(PointerButtonEdges[] buttons) => _buttons = buttons;

    public void Read(bool focused)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            _buttons[i].Edge(Raylib.IsMouseButtonDown(Buttons[i]));
        }
    }

    public void Dispose()
    {
    }
}
