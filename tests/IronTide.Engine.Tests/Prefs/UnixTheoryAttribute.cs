namespace IronTide.Engine.Tests.Prefs;

/// <summary>A theory about Unix files (named pipes, sockets, symbolic links): skipped on Windows.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Named pipes, sockets and symbolic links are made the Unix way.";
        }
    }
}
