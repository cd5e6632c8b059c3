using IronTide.Desktop.Platform;

namespace IronTide.Desktop.Tests.Window;

/// <summary>A table of window tests: skipped, with the reason, when there is no display to open a window on.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.TryFind(out string problem))
        {
            Skip = $"Needs a display ({problem}); CI runs the tests under xvfb-run";
        }
    }
}
