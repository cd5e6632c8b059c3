using System.Diagnostics.Tracing;

namespace IronTide.Benchmarks;

/// <summary>
/// Names the methods the JIT compiles between <see cref="Start"/> and <see cref="Stop"/>, from the runtime's
/// own events: what a ReadyToRun build still leaves to the compiler (mostly the runtime library's generic
/// code over the game's value types). The events arrive late, on a thread of their own, so the window is
/// marked by two compilations of its own that the events name: a list over each of two marker values.
/// </summary>
internal sealed class JitMethodLister : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private readonly List<string> _methods = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "MethodJittingStarted_V1" || e.PayloadNames is null || e.Payload is null)
        {
            return;
        }
        string Field(string name) => e.PayloadNames.IndexOf(name) is int at and >= 0 ? e.Payload[at] as string ?? "" : "";
        lock (_methods)
        {
            _methods.Add($"{Field("MethodNamespace")}::{Field("MethodName")} {Field("MethodSignature")}");
        }
    }

    public static void Start() => GC.KeepAlive(new List<WindowStart>());

    public static void Stop() => GC.KeepAlive(new List<WindowEnd>());

    /// <summary>
    /// The methods compiled between the marks, in the order their compilation started, once the events
    /// of both marks have come (waiting up to a second for them).
    /// </summary>
    public IReadOnlyList<string> Methods()
    {
        for (int wait = 0; wait < 50; wait++)
        {
            lock (_methods)
            {
                int start = _methods.FindIndex(m => m.Contains(nameof(WindowStart), StringComparison.Ordinal));
                int end = _methods.FindIndex(m => m.Contains(nameof(WindowEnd), StringComparison.Ordinal));
                if (start >= 0 && end > start)
                {
                    return _methods[start..end].Where(m => !m.Contains(nameof(WindowStart), StringComparison.Ordinal)).ToList();
                }
            }
            Task.Delay(20).Wait();
        }
        throw new InvalidOperationException("The runtime's compilation events of the marks did not come.");
    }

    private struct WindowStart;

    private struct WindowEnd;
}
