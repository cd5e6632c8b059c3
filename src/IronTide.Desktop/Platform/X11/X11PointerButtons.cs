using System.Runtime.InteropServices;
using IronTide.Desktop.Input;

namespace IronTide.Desktop.Platform.X11;

/// <summary>
/// Every press and release of the mouse buttons, from a second X connection of the game's own that
/// listens to the input extension's raw button events on the root window. The window library keeps only
/// each button's state at its once-a-frame poll, so a press and release that both arrive before the next
/// poll (a fast tap, a touchpad click) leave no trace there; the raw events keep each edge, in order.
/// They come from every window on the screen, so a press counts only while the game's window has the
/// focus and the pointer is on it; its release always counts. Where the pointer was at the press is
/// known from the window's enter and leave events, which arrive in order with the raw ones (asking the
/// server at the frame would place a press made just before the pointer came in on the window). The
/// server sends a leave when another program's window comes over the pointer (and, as the protocol
/// has it, when another program grabs the pointer), so a press there does not count either. The queue
/// is drained once a frame without waiting.
/// </summary>
internal sealed unsafe class X11PointerButtons : IPointerButtonSource
{
    // 2.2: raw events reach every client that asks for them, even while another holds a pointer grab
    // (the window library grabs the pointer while the game has the mouse).
    private const int NeededMinor = 2;

    private readonly Xlib _x;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly RawPointerButtons _raw;
    private readonly byte* _event;
    private bool _inside;
    private bool _disposed;

    private X11PointerButtons(Xlib x, nint display, int opcode, X11Window window, PointerButtonEdges[] buttons)
    {
        _x = x;
        _display = display;
        _opcode = opcode;
        _raw = new RawPointerButtons(buttons);
        _event = (byte*)NativeMemory.AllocZeroed(Xlib.EventSize);
        ReadMapping();
        // Asked once, after the crossings were selected: those that arrive from now on bring it up to date.
        _inside = window.HasPointer();
    }

    /// <summary>
    /// Opens the connection and starts listening; null, with the reason, where that cannot be done (no
    /// libX11 or libXi, no X display, an X server without the input extension 2.2, the window not found).
    /// </summary>
    public static X11PointerButtons? TryOpen(PointerButtonEdges[] buttons, out string problem)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        var x = Xlib.TryLoad(out problem);
        if (x is null)
        {
            return null;
        }
        nint display = x.OpenDisplay(null);
        if (display == 0)
        {
            problem = "the X display could not be opened a second time";
            return null;
        }
        int opcode, firstEvent, firstError, major = 2, minor = NeededMinor;
        bool extension;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            extension = x.QueryExtension(display, name, &opcode, &firstEvent, &firstError) != 0;
        }
        string? failure = !extension ? "the X server has no input extension"
            : x.XIQueryVersion(display, &major, &minor) != Xlib.Success || major < 2 || (major == 2 && minor < NeededMinor)
                ? $"the X server's input extension is {major}.{minor}, older than 2.{NeededMinor}"
            : null;
        var window = failure is null ? X11Window.Find(x, display, Environment.ProcessId) : null;
        failure ??= window is null ? "the game's window was not found on the X server" : null;
        if (failure is null && !Select(x, display, window!.Id))
        {
            failure = "the X server refused the raw button events";
        }
        if (failure is not null)
        {
            x.CloseDisplay(display);
            problem = failure;
            return null;
        }
        return new X11PointerButtons(x, display, opcode, window!, buttons);
    }

    public void Read(bool focused)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (_x.Pending(_display) > 0)
        {
            _x.NextEvent(_display, _event);
            int type = *(int*)_event;
            if (type == Xlib.MappingNotify)
            {
                ReadMapping();
            }
            else if (type == Xlib.GenericEvent && *(int*)(_event + 32) == _opcode && _x.GetEventData(_display, _event) != 0)
            {
                // XGenericEventCookie: evtype at 36, data at 48. XIRawEvent and XIEnterEvent: detail at 56
                // (the physical button; how the crossing relates to the window).
                int kind = *(int*)(_event + 36);
                int detail = *(int*)(*(byte**)(_event + 48) + 56);
                _x.FreeEventData(_display, _event);
                switch (kind)
                {
                    case Xlib.RawButtonPress:
                        _raw.Press(detail, focused && _inside);
                        break;
                    case Xlib.RawButtonRelease:
                        _raw.Release(detail);
                        break;
                    case Xlib.Enter:
                        _inside = true;
                        break;
                    case Xlib.Leave:
                        // Into a child window is still on the window.
                        _inside = detail == Xlib.NotifyInferior;
                        break;
                }
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _x.CloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    /// <summary>Asks for the raw button events on the root window and for the crossings of the game's window.</summary>
    private static bool Select(Xlib x, nint display, nuint window)
    {
        bool raw = SelectEvents(x, display, x.DefaultRootWindow(display), Xlib.RawButtonPress, Xlib.RawButtonRelease);
        bool crossings = SelectEvents(x, display, window, Xlib.Enter, Xlib.Leave);
        return raw && crossings;
    }

    private static bool SelectEvents(Xlib x, nint display, nuint window, int first, int second)
    {
        // XIEventMask { int deviceid; int mask_len; unsigned char *mask; }, the mask one bit per event type.
        byte* bits = stackalloc byte[4];
        *(uint*)bits = (1u << first) | (1u << second);
        byte* mask = stackalloc byte[16];
        *(int*)mask = Xlib.AllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        int status = x.XISelectEvents(display, window, mask, 1);
        x.Sync(display, 0);
        return status == Xlib.Success;
    }

    private void ReadMapping()
    {
        byte* map = stackalloc byte[256];
        int count = _x.GetPointerMapping(_display, map, 256);
        _raw.SetMapping(new ReadOnlySpan<byte>(map, Math.Clamp(count, 0, 256)));
    }
}
