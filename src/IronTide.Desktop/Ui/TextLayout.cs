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
        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            list.Add(rune.Value);
        }
        return list.ToArray();
    }

    /// <summary>The lines of <paramref name="text"/> for a box <paramref name="maxWidth"/> pixels wide; <paramref name="advance"/> gives one codepoint's width in pixels.</summary>
    public static List<TextLine> Break(ReadOnlySpan<int> text, float maxWidth, bool wrap, Func<int, float> advance)
    {
        var lines = new List<TextLine>();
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
            float w = advance(c);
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
                    width += advance(text[k]);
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
        return lines;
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
