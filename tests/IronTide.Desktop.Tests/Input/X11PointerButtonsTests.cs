using IronTide.Desktop.Input;
using IronTide.Desktop.Platform.X11;
using IronTide.Desktop.Rendering;
using IronTide.Desktop.Tests.Window;
using IronTide.Engine.Core;
using Raylib_cs;

namespace IronTide.Desktop.Tests.Input;

/// <summary>The X server's raw button events read beside a real window, with the clicks sent through the server itself.</summary>
[Collection(WindowCollection.Name)]
public sealed class X11PointerButtonsTests
{
    private const int Reads = 100;

    [LinuxDisplayFact]
    public void A_tap_on_the_window_clicks_once_and_a_tap_beside_it_not_at_all()
    {
        using var window = WindowHost.Open(new WindowSettings { Width = 320, Height = 200, Frames = 1 }, new Log());
        var at = Raylib.GetWindowPosition();
        PointerButtonEdges[] buttons = [new(), new(), new()];
        using var raw = X11PointerButtons.TryOpen(buttons, out string problem);
        Assert.True(raw is not null, problem);
        using var pointer = new FakePointer();

        // Beside the window first: once the tap on it has arrived, the one sent before it has too.
        pointer.MoveTo((int)at.X + 400, (int)at.Y + 100);
        pointer.Click(1);
        pointer.MoveTo((int)at.X + 160, (int)at.Y + 100);
        pointer.Click(1);
        bool pressed = false;
        for (int i = 0; i < Reads && !pressed; i++)
        {
            pointer.Sync();
            raw.Read(focused: true);
            pressed = buttons[0].Next();
        }
        for (int i = 0; i < 5; i++)
        {
            pointer.Sync();
            raw.Read(focused: true);
        }
        bool[] left = [pressed, buttons[0].Next(), buttons[0].Next()];

        Assert.Equal([true, false, false], left);
        Assert.False(buttons[1].Next() || buttons[2].Next());
    }
}
