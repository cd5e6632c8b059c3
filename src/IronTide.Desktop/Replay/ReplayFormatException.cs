namespace IronTide.Desktop.Replay;

/// <summary>The bytes of a replay file do not make a valid recording; the message says what is wrong, worded to follow "the file is damaged:".</summary>
internal sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string message)
        : base(message)
    {
    }

    public ReplayFormatException()
    {
    }

    public ReplayFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
