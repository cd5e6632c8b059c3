namespace IronTide.Desktop.Platform;

/// <summary>
/// Whether the window should be full screen: it opens as the saved option or the run's
/// <c>--fullscreen</c> says, follows the option when the settings change it, and flips on the window's
/// own keys (<see cref="DisplayHotkeys"/>), whose choice the host then saves as the option.
/// </summary>
internal sealed class WindowModeSwitch
{
    private bool _seen;

    public WindowModeSwitch(bool saved, bool flag)
    {
        _seen = saved;
        Fullscreen = saved || flag;
    }

    /// <summary>What the window should be now.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>The window's keys were pressed: flips <see cref="Fullscreen"/> and returns it, for the option.</summary>
    public bool Toggle()
    {
        Fullscreen = !Fullscreen;
        _seen = Fullscreen;
        return Fullscreen;
    }

    /// <summary>The option as it is now; true when <see cref="Fullscreen"/> changed to follow it.</summary>
    public bool Follow(bool option)
    {
        if (option == _seen)
        {
            return false;
        }
        _seen = option;
        if (option == Fullscreen)
        {
            return false;
        }
        Fullscreen = option;
        return true;
    }
}
