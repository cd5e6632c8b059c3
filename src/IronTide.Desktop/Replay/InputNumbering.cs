using System.Security.Cryptography;
using System.Text;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Frames name keys, pad buttons, sticks and UI request kinds by their numbers. A recording keeps this
/// fingerprint of the numbering (the names in number order), so that a build whose numbers mean other
/// keys refuses the file instead of playing other keys.
/// </summary>
internal static class InputNumbering
{
    public static ulong Fingerprint { get; } = Compute();

    private static ulong Compute()
    {
        var names = string.Join("|",
            string.Join(",", Enum.GetNames<Key>()),
            string.Join(",", Enum.GetNames<GamepadButton>()),
            string.Join(",", Enum.GetNames<GamepadAxis>()),
            string.Join(",", Enum.GetNames<ScriptedUiKind>()));
        return BitConverter.ToUInt64(SHA256.HashData(Encoding.UTF8.GetBytes(names)), 0);
    }
}
