namespace IronTide.Desktop.Tests.Platform;

/// <summary>A theory that makes named pipes or symbolic links the Unix way: skipped on Windows.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Makes named pipes and symbolic links, which need Unix.";
        }
    }
}
