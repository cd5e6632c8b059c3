using IronTide.Engine.Input;

namespace IronTide.Desktop.Platform;

/// <summary>The window's own keys, in any scene: F11 or Alt+Enter (either Alt) switch between full screen and a window.</summary>
internal static class DisplayHotkeys
{
    /// <summary>True in the frame one of the keys is pressed.</summary>
    public static bool TogglePressed(InputState input) =>
        input.GetKeyDown(Key.F11) || (input.GetKeyDown(Key.Enter) && (input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)));
}
