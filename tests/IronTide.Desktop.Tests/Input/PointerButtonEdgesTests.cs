using IronTide.Desktop.Input;

namespace IronTide.Desktop.Tests.Input;

public sealed class PointerButtonEdgesTests
{
    /// <summary>Frames of edges in the order they happened: P pressed, R released, "-" nothing.</summary>
    [Theory]
    [InlineData("- P - - R -", "0 1 1 1 0 0")]        // an ordinary click, held for frames
    [InlineData("- PR - -", "0 1 0 0")]               // press and release between two frames
    [InlineData("PR PR - -", "1 0 1 0")]              // two fast taps in a row each click
    [InlineData("PRPR - - -", "1 0 1 0")]             // two taps within one long frame: two clicks
    [InlineData("P RP - R", "1 0 1 0")]               // let go and pressed again between two frames
    [InlineData("PRP - - - R -", "1 0 1 1 0 0")]      // a tap, then a press that is held: the backlog drains, then the hold holds
    [InlineData("P PP R -", "1 1 0 0")]               // presses while already down change nothing
    [InlineData("R - PR", "0 0 1")]                   // a release with no press before it is no click
    public void Every_press_reaches_the_engine_as_a_held_frame_and_every_release_as_a_free_one(string frames, string expected)
    {
        var edges = new PointerButtonEdges();

        var held = frames.Split(' ').Select(frame =>
        {
            foreach (char edge in frame.Where(c => c != '-'))
            {
                edges.Edge(edge == 'P');
            }
            return edges.Next() ? "1" : "0";
        });

        Assert.Equal(expected, string.Join(' ', held));
    }
}
