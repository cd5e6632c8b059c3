namespace IronTide.Desktop.Platform.X11;

/// <summary>
/// The game's window as the X server knows it, seen from a connection of the game's own: found by the
/// process id the window library stores on it (_NET_WM_PID), since the library does not give its X
/// window id away.
/// </summary>
internal sealed unsafe class X11Window
{
    // Window managers put a frame, sometimes a frame in a frame, round each top-level window.
    private const int SearchDepth = 3;
    private const int InputOutput = 1;
    private const nuint Cardinal = 6;

    private readonly Xlib _x;
    private readonly nint _display;
    private readonly nuint _root;
    private readonly nuint _window;

    private X11Window(Xlib x, nint display, nuint root, nuint window)
    {
        _x = x;
        _display = display;
        _root = root;
        _window = window;
    }

    /// <summary>The window's X id.</summary>
    public nuint Id => _window;

    /// <summary>The window of process <paramref name="processId"/> that shows something; null when there is none.</summary>
    public static X11Window? Find(Xlib x, nint display, int processId)
    {
        ArgumentNullException.ThrowIfNull(x);
        nuint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            atom = x.InternAtom(display, name, 1);
        }
        if (atom == 0)
        {
            return null;
        }
        nuint root = x.DefaultRootWindow(display);
        nint trap = x.BeginTrap(display);
        nuint found = Search(x, display, root, atom, processId, SearchDepth);
        bool clean = x.EndTrap(display, trap);
        return found != 0 && clean ? new X11Window(x, display, root, found) : null;
    }

    /// <summary>Whether the pointer is on the window now: inside it, and not over another program's window laid on top.</summary>
    public bool HasPointer()
    {
        nint trap = _x.BeginTrap(_display);
        bool on = PointerInside() && TopLevelUnderPointer() == TopLevel();
        return _x.EndTrap(_display, trap) && on;
    }

    private bool PointerInside()
    {
        nuint root, child;
        int rootX, rootY, x, y;
        uint mask;
        if (_x.QueryPointer(_display, _window, &root, &child, &rootX, &rootY, &x, &y, &mask) == 0)
        {
            // The pointer is on another screen.
            return false;
        }
        byte* attributes = stackalloc byte[Xlib.WindowAttributesSize];
        if (_x.GetWindowAttributes(_display, _window, attributes) == 0)
        {
            return false;
        }
        int width = *(int*)(attributes + 8), height = *(int*)(attributes + 12);
        return x >= 0 && y >= 0 && x < width && y < height;
    }

    private nuint TopLevelUnderPointer()
    {
        nuint root, child;
        int rootX, rootY, x, y;
        uint mask;
        _x.QueryPointer(_display, _root, &root, &child, &rootX, &rootY, &x, &y, &mask);
        return child;
    }

    /// <summary>The window's ancestor that is a child of the root: its frame under a window manager, itself without one.</summary>
    private nuint TopLevel()
    {
        nuint window = _window;
        for (int depth = 0; depth < 16; depth++)
        {
            nuint root, parent;
            nuint* children;
            uint count;
            if (_x.QueryTree(_display, window, &root, &parent, &children, &count) == 0)
            {
                return 0;
            }
            if (children != null)
            {
                _x.Free(children);
            }
            if (parent == root || parent == 0)
            {
                return window;
            }
            window = parent;
        }
        return 0;
    }

    private static nuint Search(Xlib x, nint display, nuint window, nuint atom, int processId, int depth)
    {
        nuint root, parent;
        nuint* children;
        uint count;
        if (x.QueryTree(display, window, &root, &parent, &children, &count) == 0 || children == null)
        {
            return 0;
        }
        nuint found = 0;
        for (uint i = 0; i < count && found == 0; i++)
        {
            if (Belongs(x, display, children[i], atom, processId))
            {
                found = children[i];
            }
            else if (depth > 1)
            {
                found = Search(x, display, children[i], atom, processId, depth - 1);
            }
        }
        x.Free(children);
        return found;
    }

    private static bool Belongs(Xlib x, nint display, nuint window, nuint atom, int processId)
    {
        nuint type, items, after;
        int format;
        byte* value;
        if (x.GetWindowProperty(display, window, atom, 0, 1, 0, Cardinal, &type, &format, &items, &after, &value) != Xlib.Success)
        {
            return false;
        }
        // Xlib hands 32-bit properties out as longs.
        bool ours = value != null && type == Cardinal && format == 32 && items == 1 && *(long*)value == processId;
        if (value != null)
        {
            x.Free(value);
        }
        if (!ours)
        {
            return false;
        }
        byte* attributes = stackalloc byte[Xlib.WindowAttributesSize];
        return x.GetWindowAttributes(display, window, attributes) != 0 && *(int*)(attributes + 40) == InputOutput;
    }
}
