using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using IronTide.Engine.Core;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Sends raylib's own log lines into the engine log, prefixed "raylib: ". Raylib's informational start-up
/// lines become debug lines; its warnings and errors stay warnings and errors.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static Log? _target;

    public static void Attach(Log log)
    {
        _target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>Back to raylib's console output (after the window closed).</summary>
    public static void Detach()
    {
        Raylib.SetTraceLogCallback(null);
        _target = null;
    }

    internal static LogLevel Map(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Trace => LogLevel.Trace,
        TraceLogLevel.Debug or TraceLogLevel.Info => LogLevel.Debug,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    /// <summary>
    /// The engine level of one raylib line. Sound-device warnings drop to Debug: the audio backend says
    /// once, in its own words, that the game runs without sound.
    /// </summary>
    internal static LogLevel LevelOf(int raylibLevel, string message)
    {
        var level = Map(raylibLevel);
        return level == LogLevel.Warning && message.StartsWith("AUDIO:", StringComparison.Ordinal) ? LogLevel.Debug : level;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string message = Logging.GetLogMessage((nint)format, (nint)args);
            _target?.Write(LevelOf(level, message), "raylib: " + message);
        }
        catch (Exception)
        {
            // An exception must not cross into native code; a lost log line is the lesser harm.
        }
    }
}
