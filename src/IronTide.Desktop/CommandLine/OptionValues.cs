using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Input;
using IronTide.Engine.Prefs;
using IronTide.Game.Autopilot;

namespace IronTide.Desktop.CommandLine;

/// <summary>
/// Parsers for option values. Each reports a bad value as one clear line naming the option, what it
/// needs and what it got; the command prints the first such line.
/// </summary>
internal static class OptionValues
{
    public const int MinimumWindowSide = 320;
    public const int MaximumWindowSide = 7680;

    public static int? PositiveInt(ArgumentResult result, string option) => IntInRange(result, option, 1, int.MaxValue);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int? IntInRange(ArgumentResult result, string option, int min, int max)
    {
        string text = Single(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
        {
            return value;
        }
        result.AddError(max == int.MaxValue
            ? $"{option} needs a whole number of {min} or more, not \"{text}\""
            : $"{option} needs a whole number from {min} to {max}, not \"{text}\"");
        return null;
    }

    /// <summary>Any whole number that fits 32 bits.</summary>
    public static int? AnyInt(ArgumentResult result, string option)
    {
        string text = Single(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            return value;
        }
        result.AddError($"{option} needs a whole number, not \"{text}\"");
        return null;
    }

    /// <summary>WIDTHxHEIGHT, each side from <see cref="MinimumWindowSide"/> to <see cref="MaximumWindowSide"/>.</summary>
    public static (int Width, int Height) Size(ArgumentResult result, string option)
    {
        string text = Single(result);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && Side(parts[0]) is { } width && Side(parts[1]) is { } height)
        {
            return (width, height);
        }
        result.AddError($"{option} needs WIDTHxHEIGHT in pixels, each from {MinimumWindowSide} to {MaximumWindowSide} (like 1280x720), not \"{text}\"");
        return (0, 0);

        static int? Side(string s) =>
            int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= MinimumWindowSide && v <= MaximumWindowSide ? v : null;
    }

    /// <summary>"on" or "off", in any case.</summary>
    public static bool? OnOff(ArgumentResult result, string option)
    {
        string text = Single(result);
        if (text.Equals("on", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (text.Equals("off", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        result.AddError($"{option} needs on or off, not \"{text}\"");
        return null;
    }

    /// <summary>weak, fair or strong, in any case.</summary>
    public static AutopilotSkill Skill(ArgumentResult result, string option)
    {
        string text = Single(result);
        if (Enum.TryParse<AutopilotSkill>(text, ignoreCase: true, out var skill) && Enum.IsDefined(skill) && !int.TryParse(text, out _))
        {
            return skill;
        }
        result.AddError($"{option} needs weak, fair or strong, not \"{text}\"");
        return AutopilotSkill.Fair;
    }

    /// <summary>PATH[@FRAME] per occurrence. A last '@' followed by no folder separator starts the frame.</summary>
    public static List<(string Path, long? Frame)> Screenshots(ArgumentResult result, string option)
    {
        var list = new List<(string, long?)>();
        foreach (var token in result.Tokens)
        {
            string text = token.Value;
            string path = text;
            long? frame = null;
            int at = text.LastIndexOf('@');
            if (at >= 0 && text.IndexOfAny(['/', '\\'], at) < 0)
            {
                path = text[..at];
                if (Frame(text[(at + 1)..]) is not { } f)
                {
                    result.AddError($"{option} needs PATH or PATH@FRAME with a frame number of 1 or more, not \"{text}\"");
                    return list;
                }
                frame = f;
            }
            if (string.IsNullOrWhiteSpace(path))
            {
                result.AddError($"{option} needs the path of a PNG file to write, not \"{text}\"");
                return list;
            }
            list.Add((path, frame));
        }
        return list;
    }

    /// <summary>NAME@FRAME per occurrence.</summary>
    public static List<(string Name, long Frame)> Presses(ArgumentResult result, string option)
    {
        var list = new List<(string, long)>();
        foreach (var token in result.Tokens)
        {
            string text = token.Value;
            int at = text.LastIndexOf('@');
            if (at <= 0 || string.IsNullOrWhiteSpace(text[..at]) || Frame(text[(at + 1)..]) is not { } frame)
            {
                result.AddError($"{option} needs NAME@FRAME, a button name and a frame number of 1 or more (like Play@30), not \"{text}\"");
                return list;
            }
            list.Add((text[..at], frame));
        }
        return list;
    }

    /// <summary>KEY@FRAME or KEY@FROM-TO per occurrence; a key by its name (case ignored) or a single digit.</summary>
    public static List<(Key Key, long From, long To)> Keys(ArgumentResult result, string option) =>
        Ranged(result, option, "KEY@FRAME or KEY@FROM-TO (like Space@10-40)", ParseKey,
            text => $"\"{text}\" is not a key; keys are named like A, Digit1, Space, Enter, LeftControl, Up, F1");

    /// <summary>DX,DY@FRAME or DX,DY@FROM-TO per occurrence: pixels the pointer moves in each frame of the range.</summary>
    public static List<(Vector2 By, long From, long To)> PointerMoves(ArgumentResult result, string option) =>
        Ranged(result, option, "DX,DY@FRAME or DX,DY@FROM-TO, pixels per frame (like 6,0@30-90)", ParseMovement,
            text => $"\"{text}\" is not a movement; give DX,DY in pixels per frame, each from -{MaximumPointerStep} to {MaximumPointerStep}, like 6,0 or -2.5,3");

    /// <summary>BUTTON@FRAME or BUTTON@FROM-TO per occurrence: the mouse button held over the range (0 left, 1 right, 2 middle).</summary>
    public static List<(int Button, long From, long To)> PointerHolds(ArgumentResult result, string option) =>
        Ranged(result, option, "BUTTON@FRAME or BUTTON@FROM-TO (like left@100-160)", ParsePointerButton,
            text => $"\"{text}\" is not a mouse button; use left, right or middle");

    /// <summary>The most pixels a scripted movement may take in one frame along either axis.</summary>
    public const float MaximumPointerStep = 10_000f;

    /// <summary>"DX,DY" in pixels, each a finite number within <see cref="MaximumPointerStep"/>.</summary>
    public static Vector2? ParseMovement(string text)
    {
        var parts = text.Split(',');
        return parts.Length == 2 && Step(parts[0]) is { } x && Step(parts[1]) is { } y ? new Vector2(x, y) : null;

        static float? Step(string s) =>
            float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v)
            && MathF.Abs(v) <= MaximumPointerStep ? v : null;
    }

    /// <summary>"left", "right" or "middle", case ignored, as the engine's pointer button 0, 1 or 2.</summary>
    public static int? ParsePointerButton(string text) => text.ToLowerInvariant() switch
    {
        "left" => 0,
        "right" => 1,
        "middle" => 2,
        _ => null,
    };

    /// <summary>VALUE@FRAME or VALUE@FROM-TO per occurrence, the value read by <paramref name="parse"/>.</summary>
    private static List<(T Value, long From, long To)> Ranged<T>(
        ArgumentResult result, string option, string usage, Func<string, T?> parse, Func<string, string> notAValue) where T : struct
    {
        var list = new List<(T, long, long)>();
        foreach (var token in result.Tokens)
        {
            string text = token.Value;
            int at = text.LastIndexOf('@');
            if (at <= 0)
            {
                result.AddError($"{option} needs {usage}, not \"{text}\"");
                return list;
            }
            if (parse(text[..at]) is not { } value)
            {
                result.AddError($"{option}: {notAValue(text[..at])}");
                return list;
            }
            string range = text[(at + 1)..];
            int dash = range.IndexOf('-');
            long? from = Frame(dash < 0 ? range : range[..dash]);
            long? to = dash < 0 ? from : Frame(range[(dash + 1)..]);
            if (from is null || to is null || to < from)
            {
                result.AddError($"{option} needs a frame of 1 or more, or a range FROM-TO with FROM no later than TO, after the '@', not \"{text}\"");
                return list;
            }
            list.Add((value, from.Value, to.Value));
        }
        return list;
    }

    /// <summary>An engine key by name, case ignored; "0" to "9" are the digit keys. Numbers and <see cref="Key.None"/> are not keys.</summary>
    public static Key? ParseKey(string text)
    {
        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
        {
            return Key.Digit0 + (text[0] - '0');
        }
        if (text.Length == 0 || !char.IsAsciiLetter(text[0]) || !text.All(char.IsAsciiLetterOrDigit)
            || !Enum.TryParse<Key>(text, ignoreCase: true, out var key) || key == Key.None)
        {
            return null;
        }
        return key;
    }

    /// <summary>
    /// The path of a preferences file: not blank, not ending in a folder separator, and when something is
    /// already there a regular file, or a link to one or to a place where one can be made
    /// (<see cref="PreferencesTarget"/>): a folder, a named pipe, a device or a socket is refused.
    /// </summary>
    public static string? PrefsPath(ArgumentResult result, string option)
    {
        string text = Single(result);
        if (string.IsNullOrWhiteSpace(text) || Path.EndsInDirectorySeparator(text))
        {
            result.AddError(text.Trim().Length == 0
                ? $"{option} needs the path of a file, not \"{text}\""
                : $"{option} needs the path of a file, not \"{text}\", which names a folder");
            return null;
        }
        PreferencesTarget target;
        try
        {
            target = PreferencesTarget.Resolve(text);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException or UnauthorizedAccessException)
        {
            result.AddError($"{option} needs the path of a file, not \"{text}\" ({e.Message.TrimEnd('.')})");
            return null;
        }
        if (!target.IsUsable)
        {
            result.AddError($"{option} needs a regular file or a path where one can be made, not \"{text}\": it {target.Refusal}");
            return null;
        }
        return text;
    }

    /// <summary>The path of a file: not blank and not ending in a folder separator.</summary>
    public static string? FilePath(ArgumentResult result, string option)
    {
        string text = Single(result);
        if (string.IsNullOrWhiteSpace(text) || Path.EndsInDirectorySeparator(text))
        {
            result.AddError($"{option} needs the path of a file, not \"{text}\"");
            return null;
        }
        return text;
    }

    private static long? Frame(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long frame) && frame >= 1 ? frame : null;

    private static string Single(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
