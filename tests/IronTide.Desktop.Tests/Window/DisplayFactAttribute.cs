using IronTide.Desktop.Platform;

namespace IronTide.Desktop.Tests.Window;

/// <summary>A test that opens a window: skipped, with the reason, when there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.TryFind(out string problem))
        {
            Skip = $"Needs a display ({problem}); CI runs the tests under xvfb-run";
        }
    }
}
