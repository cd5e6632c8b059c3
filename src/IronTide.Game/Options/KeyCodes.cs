using IronTide.Engine.Input;

namespace IronTide.Game.Options;

/// <summary>
/// The numbers keys are saved under and the names they are shown by. The numbers are the usual desktop
/// key codes (letters and digits by their character, the other keys from 256 up), fixed here so that a
/// saved binding keeps its key whatever order the engine lists its keys in.
/// </summary>
public static class KeyCodes
{
    // Tables indexed by key and by number (0 where there is none), not dictionaries: a dictionary over the
    // key type is generic code the JIT would compile while the first scene is built.
    private static readonly int[] Codes = Build();

    private static readonly Key[] Keys = Invert(Codes);

    /// <summary>The saved number of <paramref name="key"/>.</summary>
    public static int Code(Key key) => (uint)key < (uint)Codes.Length ? Codes[(int)key] : 0;

    /// <summary>The key saved as <paramref name="code"/>; false when no key has that number.</summary>
    public static bool TryKey(int code, out Key key)
    {
        key = (uint)code < (uint)Keys.Length ? Keys[code] : Key.None;
        return key != Key.None;
    }

    /// <summary>How a key is written on a button: "SPACE", "R", "LEFT ALT", "F5".</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.LeftShift => "LEFT SHIFT",
        Key.RightShift => "RIGHT SHIFT",
        Key.LeftControl => "LEFT CTRL",
        Key.RightControl => "RIGHT CTRL",
        Key.LeftAlt => "LEFT ALT",
        Key.RightAlt => "RIGHT ALT",
        Key.PageUp => "PAGE UP",
        Key.PageDown => "PAGE DOWN",
        _ => key.ToString().ToUpperInvariant(),
    };

    private static int[] Build()
    {
        var codes = new int[Enum.GetValuesAsUnderlyingType(typeof(Key)).Length];
        for (var k = Key.A; k <= Key.Z; k++)
        {
            codes[(int)k] = 'A' + (k - Key.A);
        }
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            codes[(int)k] = '0' + (k - Key.Digit0);
        }
        for (var k = Key.F1; k <= Key.F12; k++)
        {
            codes[(int)k] = 290 + (k - Key.F1);
        }
        (Key, int)[] others =
        [
            (Key.Space, 32), (Key.Escape, 256), (Key.Enter, 257), (Key.Tab, 258), (Key.Backspace, 259),
            (Key.Right, 262), (Key.Left, 263), (Key.Down, 264), (Key.Up, 265),
            (Key.PageUp, 266), (Key.PageDown, 267), (Key.Home, 268), (Key.End, 269),
            (Key.LeftShift, 340), (Key.LeftControl, 341), (Key.LeftAlt, 342),
            (Key.RightShift, 344), (Key.RightControl, 345), (Key.RightAlt, 346),
        ];
        foreach (var (key, code) in others)
        {
            codes[(int)key] = code;
        }
        return codes;
    }

    private static Key[] Invert(int[] codes)
    {
        var keys = new Key[codes.Max() + 1];
        for (int k = 0; k < codes.Length; k++)
        {
            if (codes[k] != 0)
            {
                keys[codes[k]] = (Key)k;
            }
        }
        return keys;
    }
}
