namespace IronTide.Engine.Core;

/// <summary>One line of the engine log: its severity, the frame it was written in and its text.</summary>
public readonly record struct LogLine(LogLevel Level, long Frame, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}
