using System.CommandLine.Parsing;
using System.Globalization;

namespace IronTide.Desktop.CommandLine;

/// <summary>Parsers for option values that report a bad value as one clear line.</summary>
internal static class OptionValues
{
    public static int? PositiveInt(ArgumentResult result, string option)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1)
        {
            return value;
        }
        result.AddError($"{option} needs a whole number of 1 or more, not \"{text}\"");
        return null;
    }
}
