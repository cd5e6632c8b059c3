using System.Text;

namespace IronTide.Desktop.Ui;

/// <summary>
/// Breaks a label into lines: at line breaks always, and when wrapping at the last space that keeps the
/// line within the width (a word longer than the width stands on a line of its own, overflowing).
/// Spaces at a wrap point are dropped.
/// </summary>
internal static class TextLayout
{
    /// <summary>The label's codepoints (surrogate pairs joined, invalid ones replaced).</summary>
    public static int[] Codepoints(string text)
    {
        var buffer = new int[text.Length];
        int count = Codepoints(text, ref buffer);
        return count == buffer.Length ? buffer : buffer[..count];
    }

    /// <summary>
    /// Writes the label's codepoints at the start of <paramref name="buffer"/>, made larger when it is too
    /// small, and returns how many there are.
    /// </summary>
    public static int Codepoints(string text, ref int[] buffer)
    {
        // A codepoint takes one or two chars, so the text's length is always room enough.
        if (buffer.Length < text.Length)
        {
            buffer = new int[Math.Max(text.Length, buffer.Length * 2)];
        }
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            buffer[count++] = rune.Value;
        }
        return count;
    }

    /// <summary>The lines of <paramref name="text"/> for a box <paramref name="maxWidth"/> pixels wide; <paramref name="advance"/> gives one codepoint's width in pixels.</summary>
    public static List<TextLine> Break(ReadOnlySpan<int> text, float maxWidth, bool wrap, Func<int, float> advance)
    {
        var lines = new List<TextLine>();
        Break(text, maxWidth, wrap, advance, static (a, c) => a(c), lines);
        return lines;
    }

    /// <summary>
    /// Puts the lines of <paramref name="text"/> into <paramref name="lines"/> (emptied first), as
    /// <see cref="Break(ReadOnlySpan{int}, float, bool, Func{int, float})"/> does, with the width of a
    /// codepoint from <paramref name="advance"/> given <paramref name="state"/>, so a caller needs no closure.
    /// </summary>
    public static void Break<TState>(ReadOnlySpan<int> text, float maxWidth, bool wrap, TState state, Func<TState, int, float> advance, List<TextLine> lines)
    {
        lines.Clear();
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (c == '\r')
            {
                continue;
            }
            float w = advance(state, c);
            if (wrap && c != ' ' && width + w > maxWidth && i > lineStart && lastSpace >= lineStart)
            {
                lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                int next = lastSpace + 1;
                while (next < i && text[next] == ' ')
                {
                    next++;
                }
                lineStart = next;
                width = 0f;
                for (int k = lineStart; k < i; k++)
                {
                    width += advance(state, text[k]);
                }
                lastSpace = -1;
            }
            if (c == ' ' && (i == lineStart || text[i - 1] != ' '))
            {
                // The first space of a run: a wrap here ends the line before all of the run.
                lastSpace = i;
                widthAtSpace = width;
            }
            width += w;
        }
        lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }

    /// <summary>The text of one line, for tests and messages.</summary>
    public static string LineText(ReadOnlySpan<int> text, TextLine line)
    {
        var sb = new StringBuilder();
        foreach (int c in text.Slice(line.Start, line.Length))
        {
            sb.Append(char.ConvertFromUtf32(c));
        }
        return sb.ToString();
    }
}
