namespace IronTide.Desktop.Platform;

/// <summary>The desktop operating systems the host knows how to talk to.</summary>
public enum DesktopOs
{
    Linux,
    MacOs,
    Windows,
}
