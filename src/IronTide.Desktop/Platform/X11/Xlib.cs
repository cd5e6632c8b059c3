using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace IronTide.Desktop.Platform.X11;

/// <summary>
/// The few calls of libX11 and libXi (the X input extension's client library) that the raw button
/// events need, bound at run time: a machine without either library simply goes without them. Window
/// ids and atoms are 64-bit on the 64-bit Linux the window library ships for.
/// </summary>
internal sealed unsafe class Xlib
{
    public const int Success = 0;
    public const int GenericEvent = 35;
    public const int MappingNotify = 34;
    public const int Enter = 7;
    public const int Leave = 8;
    public const int NotifyInferior = 2;
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;
    public const int AllMasterDevices = 1;
    /// <summary>The size of Xlib's XEvent union.</summary>
    public const int EventSize = 192;
    /// <summary>The size of Xlib's XWindowAttributes, rounded up.</summary>
    public const int WindowAttributesSize = 144;

    private static int _errors;

    private Xlib()
    {
    }

    public delegate* unmanaged<byte*, nint> OpenDisplay { get; private init; }
    public delegate* unmanaged<nint, int> CloseDisplay { get; private init; }
    public delegate* unmanaged<nint, nuint> DefaultRootWindow { get; private init; }
    public delegate* unmanaged<nint, byte*, int*, int*, int*, int> QueryExtension { get; private init; }
    public delegate* unmanaged<nint, int> Pending { get; private init; }
    public delegate* unmanaged<nint, int> Flush { get; private init; }
    public delegate* unmanaged<nint, int, int> Sync { get; private init; }
    public delegate* unmanaged<nint, byte*, int> NextEvent { get; private init; }
    public delegate* unmanaged<nint, byte*, int> GetEventData { get; private init; }
    public delegate* unmanaged<nint, byte*, void> FreeEventData { get; private init; }
    public delegate* unmanaged<nint, byte*, int, int> GetPointerMapping { get; private init; }
    public delegate* unmanaged<nint, byte*, int, nuint> InternAtom { get; private init; }
    public delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int> QueryTree { get; private init; }
    public delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int> GetWindowProperty { get; private init; }
    public delegate* unmanaged<nint, nuint, byte*, int> GetWindowAttributes { get; private init; }
    public delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> QueryPointer { get; private init; }
    public delegate* unmanaged<void*, int> Free { get; private init; }
    private delegate* unmanaged<nint, nint> SetErrorHandler { get; init; }
    public delegate* unmanaged<nint, int*, int*, int> XIQueryVersion { get; private init; }
    public delegate* unmanaged<nint, nuint, byte*, int, int> XISelectEvents { get; private init; }

    /// <summary>Binds the calls; null (and the reason) when a library or one of its calls is missing.</summary>
    public static Xlib? TryLoad(out string problem)
    {
        problem = "";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "libX11.so.6 could not be loaded";
            return null;
        }
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            problem = "libXi.so.6 (the X input extension's library) could not be loaded";
            return null;
        }
        try
        {
            return new Xlib
            {
                OpenDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"),
                CloseDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"),
                DefaultRootWindow = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"),
                QueryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension"),
                Pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending"),
                Flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush"),
                Sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync"),
                NextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent"),
                GetEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData"),
                FreeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData"),
                GetPointerMapping = (delegate* unmanaged<nint, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping"),
                InternAtom = (delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom"),
                QueryTree = (delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)NativeLibrary.GetExport(x11, "XQueryTree"),
                GetWindowProperty = (delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)NativeLibrary.GetExport(x11, "XGetWindowProperty"),
                GetWindowAttributes = (delegate* unmanaged<nint, nuint, byte*, int>)NativeLibrary.GetExport(x11, "XGetWindowAttributes"),
                QueryPointer = (delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)NativeLibrary.GetExport(x11, "XQueryPointer"),
                Free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree"),
                SetErrorHandler = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler"),
                XIQueryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion"),
                XISelectEvents = (delegate* unmanaged<nint, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents"),
            };
        }
        catch (EntryPointNotFoundException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// Starts a stretch of calls whose X errors (a window that another program closed meanwhile) are
    /// counted instead of ending the process, as Xlib's default handler would; <see cref="EndTrap"/>
    /// ends it. The handler is the whole process's, so the stretch must make no call on the window
    /// library's own connection (none does: both run on the main thread).
    /// </summary>
    public nint BeginTrap(nint display)
    {
        Sync(display, 0);
        _errors = 0;
        return SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
    }

    /// <summary>Ends the stretch <see cref="BeginTrap"/> started; true when none of its calls failed.</summary>
    public bool EndTrap(nint display, nint previous)
    {
        Sync(display, 0);
        SetErrorHandler(previous);
        return _errors == 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        _errors++;
        return 0;
    }
}
