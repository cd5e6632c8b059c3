using IronTide.Desktop.Platform;

namespace IronTide.Desktop.Tests.Window;

/// <summary>A window test of the X server's own input: skipped off Linux and when there is no display.</summary>
public sealed class LinuxDisplayFactAttribute : FactAttribute
{
    public LinuxDisplayFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Reads the X server's input.";
        }
        else if (!DisplayCheck.TryFind(out string problem))
        {
            Skip = $"Needs a display ({problem}); CI runs the tests under xvfb-run";
        }
    }
}
