using System.Numerics;
using IronTide.Engine.Input;
using Raylib = Raylib_cs.Raylib;

namespace IronTide.Desktop.Input;

/// <summary>
/// The mouse's position and movement, and the game's pointer capture applied to the window. It adds the
/// mouse's own movement to the device's pointer rather than setting its position, so movement scripted
/// on the command line is not wiped each frame. While captured the cursor is hidden and held in the
/// window (raylib's disabled cursor): the engine's pointer stays where it was and the movement arrives
/// as captured motion. When the capture ends the cursor comes back where it was when the capture began.
/// The jumps raylib makes when it recentres the cursor on either change count as no movement.
/// </summary>
internal sealed class RaylibPointer
{
    private bool _started;
    private bool _captured;
    private Vector2 _last;
    private Vector2 _heldAt;

    public void Read(DeviceInput device, bool capture)
    {
        if (!_started)
        {
            // The first position is taken as it is: there is no earlier one to move from.
            _started = true;
            device.PointerPosition = Raylib.GetMousePosition();
        }
        else if (capture == _captured)
        {
            device.MovePointer(Raylib.GetMousePosition() - _last, _captured);
        }
        if (capture != _captured)
        {
            Capture(capture);
        }
        _last = Raylib.GetMousePosition();
    }

    private void Capture(bool capture)
    {
        _captured = capture;
        if (capture)
        {
            _heldAt = Raylib.GetMousePosition();
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
            Raylib.SetMousePosition((int)MathF.Round(_heldAt.X), (int)MathF.Round(_heldAt.Y));
        }
    }
}
