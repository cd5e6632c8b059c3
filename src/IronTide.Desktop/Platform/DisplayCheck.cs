namespace IronTide.Desktop.Platform;

/// <summary>
/// Tells before the window opens whether there is a screen to open it on. Raylib's Linux library draws
/// through X11 and, without a reachable X display, dies inside window creation with a segmentation
/// fault that no handler can catch; this turns that into one readable line.
/// On Linux: DISPLAY must be set (a Wayland session provides it through XWayland), and a local display
/// (":N", "unix:N") must have its socket /tmp/.X11-unix/XN. Windows and macOS always have a screen.
/// Setting IRONTIDE_SKIP_DISPLAY_CHECK=1 skips the check (for X servers that only listen elsewhere).
/// </summary>
internal static class DisplayCheck
{
    public const string SkipVariable = "IRONTIDE_SKIP_DISPLAY_CHECK";

    private const string Advice = "run it from a desktop session, under xvfb-run (xvfb-run -a IronTide.Desktop …), or with --headless";

    public static bool TryFind(out string problem) =>
        TryFind(DesktopOsInfo.Current, Environment.GetEnvironmentVariable, File.Exists, out problem);

    /// <param name="os">The operating system to judge for.</param>
    /// <param name="environment">Reads an environment variable; null or empty means unset.</param>
    /// <param name="socketExists">Whether a file (the X server's socket) exists at a path.</param>
    /// <param name="problem">One line saying what is missing and what to do, when the result is false.</param>
    internal static bool TryFind(DesktopOs os, Func<string, string?> environment, Func<string, bool> socketExists, out string problem)
    {
        problem = "";
        if (os != DesktopOs.Linux || environment(SkipVariable) == "1")
        {
            return true;
        }
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? $"no display: neither DISPLAY nor WAYLAND_DISPLAY is set; {Advice}"
                : $"only a Wayland display is set (WAYLAND_DISPLAY) and the window needs X11: turn on XWayland, which sets DISPLAY, or {Advice}";
            return false;
        }
        if (LocalDisplayNumber(display) is { } number)
        {
            string socket = $"/tmp/.X11-unix/X{number}";
            if (!socketExists(socket))
            {
                problem = $"the X display {display} is not running (no {socket}); {Advice}";
                return false;
            }
        }
        return true;
    }

    /// <summary>The display number of a local display name (":1", ":0.0", "unix:2"); null for remote or unreadable ones.</summary>
    internal static string? LocalDisplayNumber(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return null;
        }
        string host = display[..colon];
        if (host.Length != 0 && host != "unix")
        {
            return null;
        }
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        string number = dot < 0 ? rest : rest[..dot];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? number : null;
    }
}
