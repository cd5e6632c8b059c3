using System.Globalization;
using System.Text;

namespace IronTide.Desktop.CommandLine;

/// <summary>
/// Makes text that echoes what a user typed safe to print on a terminal: control characters (line
/// breaks, escape, bell, C1 controls), invisible formatting characters (bidirectional overrides,
/// zero-width marks), line and paragraph separators and halves of surrogate pairs are shown as visible
/// escapes (<c>\n</c>, <c>\r</c>, <c>\t</c>, else <c>\uXXXX</c>), so a value can neither break its line
/// nor drive the terminal.
/// </summary>
internal static class EchoText
{
    /// <param name="text">The text to print.</param>
    /// <param name="keepLineBreaks">Leaves '\n' as it is, for text made of several lines on purpose.</param>
    public static string Visible(string text, bool keepLineBreaks = false)
    {
        StringBuilder? escaped = null;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                escaped?.Append(c).Append(text[i + 1]);
                i++;
                continue;
            }
            if (!NeedsEscape(c) || (keepLineBreaks && c == '\n'))
            {
                escaped?.Append(c);
                continue;
            }
            escaped ??= new StringBuilder(text.Length + 8).Append(text, 0, i);
            escaped.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => @"\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        return escaped?.ToString() ?? text;
    }

    private static bool NeedsEscape(char c) => char.GetUnicodeCategory(c) is
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
