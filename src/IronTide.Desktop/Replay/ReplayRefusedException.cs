namespace IronTide.Desktop.Replay;

/// <summary>A file cannot be played as a replay; the message says why, worded to follow "it" (<c>is cut short: …</c>).</summary>
internal sealed class ReplayRefusedException : Exception
{
    public ReplayRefusedException(string message)
        : base(message)
    {
    }

    public ReplayRefusedException()
    {
    }

    public ReplayRefusedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
