/*
 * Fills a Log with numbered lines and checks which remain in its bounded capture, in what order
 * and at what level. The number in each text tells which line survived, so the expected contents
 * follow from the count written and Log.CaptureLimit alone. A second test clears the capture after
 * it has overflowed.
 */
using System.Globalization;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class LogCaptureTests
{
    private static string Line(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>Past the limit each new line takes the oldest one's place; reserving the room ahead changes nothing that is read.</summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 10)]
    [InlineData(false, Log.CaptureLimit + 2500)]
    [InlineData(true, Log.CaptureLimit * 2 + 7)]
    public void The_capture_keeps_the_most_recent_lines_oldest_first(bool reserved, int written)
    {
        var log = new Log();
        if (reserved)
        {
            log.ReserveCapture();
        }
        for (int i = 0; i < written; i++)
        {
            log.Write(i % 2 == 0 ? LogLevel.Debug : LogLevel.Info, Line(i));
        }

        int kept = Math.Min(written, Log.CaptureLimit);
        int first = written - kept;
        Assert.Equal(kept, log.Capture.Count);
        Assert.Equal(Line(first), log.Capture[0].Text);
        Assert.Equal(Line(written - 1), log.Capture[^1].Text);
        Assert.Equal(Enumerable.Range(first, kept).Select(Line), log.Capture.Select(l => l.Text));
        Assert.Equal(first % 2 == 0 ? LogLevel.Debug : LogLevel.Info, log.Capture[0].Level);
        // Count compares whole texts: "2500" contains a 0 but must not count as line "0".
        Assert.Equal(first > 0 ? 0 : 1, log.Count(Line(0)));
        Assert.True(log.Contains(Line(written - 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => log.Capture[kept]);
    }

    [Fact]
    public void Clearing_a_wrapped_capture_starts_it_again_from_the_next_line()
    {
        var log = new Log();
        // Five lines over the limit, so the oldest entry no longer sits where writing began when
        // the capture is cleared.
        for (int i = 0; i < Log.CaptureLimit + 5; i++)
        {
            log.Write(LogLevel.Info, "old");
        }

        log.ClearCapture();
        log.Write(LogLevel.Warning, "new");

        var line = Assert.Single(log.Capture);
        Assert.Equal(("new", LogLevel.Warning), (line.Text, line.Level));
        Assert.Equal(0, log.Count("old"));
    }
}
