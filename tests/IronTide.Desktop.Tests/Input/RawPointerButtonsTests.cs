using IronTide.Desktop.Input;

namespace IronTide.Desktop.Tests.Input;

public sealed class RawPointerButtonsTests
{
    /// <summary>
    /// Frames of raw events, separated by "|": "pN" physical button N pressed on the window, "oN" pressed
    /// elsewhere (another window, or the window without focus), "rN" released, "m321" the server's mapping
    /// set to 3 2 1. Each frame gives the held left, right and middle buttons as three digits.
    /// </summary>
    [Theory]
    [InlineData("p1 r1 | ", "100 000")]                    // a tap of the left button between two frames
    [InlineData("p3 r3 | p2 | r2", "010 001 000")]         // right and middle are their own buttons
    [InlineData("m321 p1 r1 | ", "010 000")]               // left-handed mapping: the physical left is the logical right
    [InlineData("m103 p2 r2 | ", "000 000")]               // a button the mapping switches off counts as none
    [InlineData("p4 r4 p5 r5 p6 r6 p7 r7 | ", "000 000")]  // the wheel's buttons are not clicks
    [InlineData("o1 | r1 | ", "000 000 000")]              // pressed elsewhere: its release here is no click either
    [InlineData("p1 | r1 | ", "100 000 000")]              // a release counts wherever the pointer is by then
    [InlineData("p1 | m321 | r1 | ", "100 100 000 000")]    // the mapping changes while held: the release frees the button pressed
    [InlineData("p1 m321 p3 | r1 | r3 | ", "100 100 000 000")] // two physical buttons on one logical one: held until both are up
    public void Raw_events_become_the_windows_button_edges(string frames, string expected)
    {
        PointerButtonEdges[] buttons = [new(), new(), new()];
        var raw = new RawPointerButtons(buttons);

        var held = frames.Split('|').Select(frame =>
        {
            foreach (string e in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string arg = e[1..];
                switch (e[0])
                {
                    case 'p': raw.Press(int.Parse(arg), forWindow: true); break;
                    case 'o': raw.Press(int.Parse(arg), forWindow: false); break;
                    case 'r': raw.Release(int.Parse(arg)); break;
                    case 'm': raw.SetMapping(arg.Select(c => (byte)(c - '0')).ToArray()); break;
                }
            }
            return string.Concat(buttons.Select(b => b.Next() ? '1' : '0'));
        });

        Assert.Equal(expected, string.Join(' ', held));
    }
}
