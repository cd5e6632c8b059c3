/*
 * Checks how DisplayCheck decides whether a window can be opened. Environment variables and file
 * existence come in as delegates, so the outcome does not depend on the machine running the tests.
 * On Linux a local display needs its socket file, while a display on a named host or a set skip
 * variable passes without one. LocalDisplayNumber supplies the local case: the number in the
 * display name is also the number of the socket.
 */
using IronTide.Desktop.Platform;

namespace IronTide.Desktop.Tests.Platform;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, null, "", false, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "", null, "", false, "xvfb-run")]
    [InlineData(null, "wayland-0", null, "", false, "XWayland")]
    [InlineData(":0", null, null, "/tmp/.X11-unix/X0", true, "")]
    [InlineData(":1", "wayland-0", null, "/tmp/.X11-unix/X1", true, "")]
    [InlineData(":99.0", null, null, "/tmp/.X11-unix/X99", true, "")]
    [InlineData(":1", null, null, "/tmp/.X11-unix/X0", false, "no /tmp/.X11-unix/X1")]
    [InlineData("unix:2", null, null, "", false, "the X display unix:2 is not running")]
    [InlineData("localhost:10.0", null, null, "", true, "")]
    [InlineData(null, null, "1", "", true, "")]
    public void On_linux_a_reachable_x_display_is_needed(string? display, string? wayland, string? skip, string socket, bool found, string said)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
            [DisplayCheck.SkipVariable] = skip,
        };

        // Just the row's own socket path exists. For :99.0 the screen part is dropped and X99 is
        // looked up; for :1 with only X0 present the check fails.
        bool result = DisplayCheck.TryFind(DesktopOs.Linux, name => environment.GetValueOrDefault(name), path => path == socket, out string problem);

        Assert.Equal(found, result);
        Assert.Contains(said, problem);
        Assert.DoesNotContain('\n', problem);
        // The problem text is empty exactly when a display is found, so callers can rely on a
        // reason after each failure.
        Assert.Equal(found, problem.Length == 0);
    }

    [Theory]
    [InlineData(DesktopOs.Windows)]
    [InlineData(DesktopOs.MacOs)]
    public void Windows_and_macos_always_have_a_screen(DesktopOs os)
    {
        // Both lookups come back with nothing, so success can rest on the operating system alone.
        Assert.True(DisplayCheck.TryFind(os, _ => null, _ => false, out string problem));
        Assert.Equal("", problem);
    }

    /// <summary>
    /// A null number means the name has no local socket to look for: it names another host, or it
    /// holds no number.
    /// </summary>
    [Theory]
    [InlineData(":0", "0")]
    [InlineData(":12.1", "12")]
    [InlineData("unix:3", "3")]
    [InlineData("remote:0", null)]
    [InlineData("localhost:10.0", null)]
    [InlineData(":", null)]
    [InlineData("garbage", null)]
    public void Local_display_numbers_are_read_from_the_display_name(string display, string? number)
    {
        Assert.Equal(number, DisplayCheck.LocalDisplayNumber(display));
    }
}
