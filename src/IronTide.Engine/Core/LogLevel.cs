namespace IronTide.Engine.Core;

/// <summary>Severity of a log line, lowest first.</summary>
public enum LogLevel
{
    Trace,
    Debug,
    Info,
    Warning,
    Error,
}
