namespace IronTide.Engine.Core;

/// <summary>
/// The engine log. Every line is kept in <see cref="Capture"/> (the most recent
/// <see cref="CaptureLimit"/> lines: a new line then takes the place of the oldest) for tests and crash
/// reports, and handed to each sink whose minimum level it reaches.
/// </summary>
public sealed class Log
{
    /// <summary>How many recent lines the capture keeps.</summary>
    public const int CaptureLimit = 20_000;

    private readonly LogCapture _capture = new(CaptureLimit);
    // Sinks are objects: a list of them runs on the runtime's shared code for classes, where a list of
    // tuples would wait for the JIT at a process's first lines.
    private readonly List<Sink> _sinks = new();

    /// <summary>Frame number stamped on new lines; the world keeps it current.</summary>
    public long Frame { get; set; }

    /// <summary>The captured lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Capture => _capture;

    /// <summary>Adds a sink that receives every line at or above <paramref name="minimum"/>.</summary>
    public void AddSink(LogLevel minimum, Action<LogLine> write) => _sinks.Add(new Sink(minimum, write));

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, Frame, text);
        _capture.Add(line);
        for (int i = 0; i < _sinks.Count; i++)
        {
            var sink = _sinks[i];
            if (level >= sink.Min)
            {
                sink.Write(line);
            }
        }
    }

    public void Trace(string text) => Write(LogLevel.Trace, text);

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>True when a captured line's text equals <paramref name="text"/>.</summary>
    public bool Contains(string text) => Count(text) > 0;

    /// <summary>How many captured lines have exactly this text.</summary>
    public int Count(string text)
    {
        int count = 0;
        for (int i = 0; i < _capture.Count; i++)
        {
            count += _capture[i].Text == text ? 1 : 0;
        }
        return count;
    }

    /// <summary>Makes room for the whole capture now, so that a long run's lines are kept without allocating.</summary>
    public void ReserveCapture() => _capture.Reserve();

    /// <summary>Forgets the captured lines (sinks are kept).</summary>
    public void ClearCapture() => _capture.Clear();

    private sealed record Sink(LogLevel Min, Action<LogLine> Write);
}
