/*
 * Checks how text is cut into lines, using a fixed advance of 10 for each codepoint so that
 * expected widths can be worked out by hand. Lines turns the text into codepoints, breaks them and
 * turns the resulting ranges back into strings.
 */
using IronTide.Desktop.Ui;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Every character 10 px wide: a width of 55 holds five characters.
    private static List<string> Lines(string text, float width, bool wrap = true)
    {
        var cps = TextLayout.Codepoints(text);
        return TextLayout.Break(cps, width, wrap, _ => 10f).Select(l => TextLayout.LineText(cps, l)).ToList();
    }

    /// <summary>
    /// At 55 "fire at" needs 70 and is split, at 75 it fits. "torpedoes" needs 90 but stays whole,
    /// since words are not cut. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("fire at will", 55f, new[] { "fire", "at", "will" })]
    [InlineData("fire at will", 75f, new[] { "fire at", "will" })]
    [InlineData("fire at will", 200f, new[] { "fire at will" })]
    [InlineData("torpedoes away", 55f, new[] { "torpedoes", "away" })]
    [InlineData("one\ntwo three", 200f, new[] { "one", "two three" })]
    [InlineData("a  b", 25f, new[] { "a", "b" })]
    [InlineData("", 50f, new[] { "" })]
    public void Lines_break_at_spaces_to_fit_and_always_at_line_breaks(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_new_lines()
    {
        // The first line is 190 wide against a limit of 30 and must still stay whole.
        Assert.Equal(["a long line of text", "next"], Lines("a long line of text\nnext", 30f, wrap: false));
    }

    [Fact]
    public void Line_widths_leave_out_the_spaces_at_a_wrap()
    {
        var cps = TextLayout.Codepoints("ab cd ef");
        var lines = TextLayout.Break(cps, 55f, true, _ => 10f);
        // "ab cd" is 50 wide; counting the space at the wrap would make it 60.
        Assert.Equal([50f, 20f], lines.Select(l => l.Width));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_count_as_one_codepoint()
    {
        Assert.Equal([0x1F680, 'x'], TextLayout.Codepoints("🚀x"));
    }
}
