/*
 * Takes one RaylibPointer through free, captured and released reads of a hidden window's mouse,
 * and checks what each read leaves in DeviceInput and what becomes of the cursor. SetMousePosition
 * plays the hand on the mouse, so each warp must come before the read that should see it. Results
 * are gathered along the way and asserted after the last read.
 */
using System.Numerics;
using IronTide.Desktop.Input;
using IronTide.Desktop.Rendering;
using IronTide.Desktop.Tests.Window;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using Raylib_cs;

namespace IronTide.Desktop.Tests.Input;

/// <summary>The mouse read through a real (hidden) window, with the game's pointer capture applied.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibPointerTests
{
    [DisplayFact]
    public void A_capture_hides_the_cursor_holds_the_pointer_and_gives_the_cursor_back_where_it_was()
    {
        using var window = WindowHost.Open(new WindowSettings { Width = 640, Height = 360, Hidden = true, Frames = 1 }, new Log());
        var device = new DeviceInput();
        var pointer = new RaylibPointer();
        Raylib.SetMousePosition(200, 150);
        pointer.Read(device, capture: false);
        Raylib.SetMousePosition(210, 140);
        pointer.Read(device, capture: false);
        var free = device.PointerPosition;

        pointer.Read(device, capture: true);
        bool hidden = Raylib.IsCursorHidden();
        // The free move from (200, 150) to (210, 140) may show only in the position; motion must
        // still be zero here.
        var atCapture = (device.PointerPosition, device.PointerMotion);
        var centre = Raylib.GetMousePosition();
        // The offset is taken from wherever capture left the cursor, so the test assumes nothing
        // about that point.
        Raylib.SetMousePosition((int)centre.X + 30, (int)centre.Y - 12);
        pointer.Read(device, capture: true);
        var moved = (device.PointerPosition, device.PointerMotion);
        device.EndFrame();
        pointer.Read(device, capture: false);

        Assert.Equal(new Vector2(210f, 140f), free);
        Assert.True(hidden);
        Assert.Equal((free, Vector2.Zero), atCapture);
        Assert.Equal((free, new Vector2(30f, -12f)), moved);
        Assert.False(Raylib.IsCursorHidden());
        Assert.Equal(free, Raylib.GetMousePosition());
        Assert.Equal((free, Vector2.Zero), (device.PointerPosition, device.PointerMotion));
    }
}
