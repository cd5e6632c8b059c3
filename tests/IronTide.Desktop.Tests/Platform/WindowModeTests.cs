using IronTide.Desktop.Platform;
using IronTide.Engine.Core;
using IronTide.Engine.Input;

namespace IronTide.Desktop.Tests.Platform;

/// <summary>The window's full-screen keys and how the window follows them, the saved option and <c>--fullscreen</c>.</summary>
public sealed class WindowModeTests
{
    // Each frame: the keys held, space-separated ("-" for none).
    [Theory]
    [InlineData("F11", true, false)]
    [InlineData("LeftAlt LeftAlt,Enter", true, false)]
    [InlineData("RightAlt RightAlt,Enter", true, false)]
    [InlineData("Enter", false, true)]
    [InlineData("Enter Enter,LeftAlt", false, true)] // Alt after Enter: Enter did not go down with Alt held
    [InlineData("F11 F11", true, false)] // held: counted once
    [InlineData("LeftAlt,Enter -", true, false)]
    [InlineData("F10 LeftControl,Enter", false, true)]
    public void F11_or_Alt_and_Enter_asks_once_per_press_and_Alt_and_Enter_presses_nothing_on_the_screen(string frames, bool asked, bool submitted)
    {
        var world = new World();
        int asks = 0, submits = 0;
        foreach (var frame in frames.Split(' '))
        {
            world.Input.Device.KeysHeld.Clear();
            foreach (var key in frame == "-" ? [] : frame.Split(','))
            {
                world.Input.Device.KeysHeld.Add(Enum.Parse<Key>(key));
            }
            world.Frame(1f / 60f);
            asks += DisplayHotkeys.TogglePressed(world.Input) ? 1 : 0;
            submits += world.Input.SubmitKeyDown ? 1 : 0;
        }
        Assert.Equal((asked ? 1 : 0, submitted ? 1 : 0), (asks, submits));
    }

    // Steps: "keys" (the window's keys, whose choice is then saved as the option), "on"/"off" (the option set on the settings page).
    [Theory]
    [InlineData(false, false, "", false)]
    [InlineData(true, false, "", true)]
    [InlineData(false, true, "", true)] // --fullscreen for this run only
    [InlineData(false, false, "keys", true)]
    [InlineData(false, true, "keys", false)]
    [InlineData(false, true, "keys keys", true)]
    [InlineData(false, false, "on", true)]
    [InlineData(false, false, "on off", false)]
    [InlineData(false, true, "off", true)] // the option was off already: nothing to follow
    [InlineData(false, true, "on off", false)]
    [InlineData(true, false, "keys on", true)]
    public void The_window_follows_the_option_and_the_keys_from_how_it_opened(bool saved, bool flag, string steps, bool fullscreen)
    {
        var mode = new WindowModeSwitch(saved, flag);
        bool option = saved;
        bool window = mode.Fullscreen;
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "keys")
            {
                option = mode.Toggle();
                window = !window;
            }
            else
            {
                option = step == "on";
            }
            if (mode.Follow(option))
            {
                window = !window;
            }
            Assert.Equal(mode.Fullscreen, window);
        }
        Assert.Equal(fullscreen, mode.Fullscreen);
    }
}
