using System.Diagnostics.CodeAnalysis;

namespace IronTide.Engine.Core;

/// <summary>
/// The last log line made from a few parts, kept while the parts stay the same objects: a line said again
/// and again (each time a hull enters a trigger, each play of a muted gun) is then made once, not every
/// time. Hold it in a field, never a read-only one.
/// </summary>
public struct LineMemo
{
    private object? _a;
    private object? _b;
    private object? _c;
    private string? _line;

    /// <summary>The kept line, when it was made from exactly these parts.</summary>
    public readonly bool Holds(object? a, object? b, object? c, [NotNullWhen(true)] out string? line)
    {
        bool same = _line is not null && ReferenceEquals(_a, a) && ReferenceEquals(_b, b) && ReferenceEquals(_c, c);
        line = same ? _line : null;
        return same;
    }

    /// <summary>Keeps <paramref name="line"/> as made from these parts, and returns it.</summary>
    public string Keep(object? a, object? b, object? c, string line)
    {
        (_a, _b, _c, _line) = (a, b, c, line);
        return line;
    }
}
