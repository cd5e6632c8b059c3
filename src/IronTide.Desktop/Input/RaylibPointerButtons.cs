using MouseButton = Raylib_cs.MouseButton;
using Raylib = Raylib_cs.Raylib;

namespace IronTide.Desktop.Input;

/// <summary>
/// The mouse buttons as the window library reports them: each button's state at its once-a-frame poll.
/// A press and release that both fall between two polls are lost here, since the library overwrites the
/// state with each button message it is handed and offers no queue of them. Linux uses this only where
/// the X server's raw button events cannot be had; Windows and macOS always do, as no sound way round
/// it exists through the library: it exports none of its windowing calls, and catching the messages
/// before it would mean replacing its window procedure (Windows) or watching the application's event
/// stream (macOS), neither of which can be tried on the machines the game is built and tested on.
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
