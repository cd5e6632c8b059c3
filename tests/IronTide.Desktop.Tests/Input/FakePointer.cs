using System.Runtime.InteropServices;

namespace IronTide.Desktop.Tests.Input;

/// <summary>
/// The mouse moved and clicked through the X server's test extension (libXtst), from a connection of its
/// own, as a real device would: the server sends the raw events and the window's events it makes.
/// </summary>
internal sealed unsafe class FakePointer : IDisposable
{
    private readonly nint _display;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly delegate* unmanaged<nint, int, int> _sync;
    private readonly delegate* unmanaged<nint, uint, int, nuint, int> _button;
    private readonly delegate* unmanaged<nint, int, int, int, nuint, int> _motion;

    public FakePointer()
    {
        var x11 = NativeLibrary.Load("libX11.so.6");
        var xtst = NativeLibrary.Load("libXtst.so.6");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        _sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        _button = (delegate* unmanaged<nint, uint, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeButtonEvent");
        _motion = (delegate* unmanaged<nint, int, int, int, nuint, int>)NativeLibrary.GetExport(xtst, "XTestFakeMotionEvent");
        _display = open(null);
        if (_display == 0)
        {
            throw new InvalidOperationException("the X display could not be opened");
        }
    }

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MoveTo(int x, int y)
    {
        _motion(_display, -1, x, y, 0);
        Sync();
    }

    /// <summary>Presses and releases a button at once, as a tap does.</summary>
    public void Click(uint button)
    {
        _button(_display, button, 1, 0);
        _button(_display, button, 0, 0);
        Sync();
    }

    /// <summary>Waits until the server has carried out everything sent so far.</summary>
    public void Sync() => _sync(_display, 0);

    public void Dispose() => _close(_display);
}
