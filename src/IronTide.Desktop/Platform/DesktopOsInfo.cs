namespace IronTide.Desktop.Platform;

/// <summary>Which <see cref="DesktopOs"/> this process runs on.</summary>
internal static class DesktopOsInfo
{
    /// <summary>Windows and macOS by name; every other Unix is treated like Linux (X11, xdg-open).</summary>
    public static DesktopOs Current =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOs
        : DesktopOs.Linux;
}
