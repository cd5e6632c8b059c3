using IronTide.Desktop.Input;

namespace IronTide.Desktop.Tests.Input;

public sealed class PointerButtonEdgesTests
{
    /// <summary>Frames as raylib reports them: D held now, P pressed since the last frame, R released since; "-" nothing.</summary>
    [Theory]
    [InlineData("- DP D D R -", "0 1 1 1 0 0")]          // an ordinary click, held for frames
    [InlineData("- PR - -", "0 1 0 0")]                  // press and release between two frames
    [InlineData("PR PR - -", "1 0 1 0")]               // two fast taps in a row each click
    [InlineData("DP DPR D R", "1 0 1 0")]                // let go and pressed again between two frames
    [InlineData("DP R PR - -", "1 0 1 0 0")]             // a release, then a tap
    public void Every_press_reaches_the_engine_as_a_held_frame_and_every_release_as_a_free_one(string frames, string expected)
    {
        var edges = new PointerButtonEdges();

        var held = frames.Split(' ').Select(f => edges.Next(f.Contains('D'), f.Contains('P'), f.Contains('R')) ? "1" : "0");

        Assert.Equal(expected, string.Join(' ', held));
    }
}
