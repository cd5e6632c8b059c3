using IronTide.Desktop.Platform;

namespace IronTide.Desktop.Tests.Window;

/// <summary>A window test that signals the game the Unix way: skipped on Windows and when there is no display.</summary>
public sealed class UnixDisplayFactAttribute : FactAttribute
{
    public UnixDisplayFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Sends Unix signals.";
        }
        else if (!DisplayCheck.TryFind(out string problem))
        {
            Skip = $"Needs a display ({problem}); CI runs the tests under xvfb-run";
        }
    }
}
