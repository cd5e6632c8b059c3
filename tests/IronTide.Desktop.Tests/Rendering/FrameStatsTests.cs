/*
 * Checks that FrameStats leaves out its warm-up frames and sums up the rest.
 */
using IronTide.Desktop.Rendering;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class FrameStatsTests
{
    [Fact]
    public void Warm_up_frames_are_left_out_and_the_median_ignores_spikes()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmUpFrames; i++)
        {
            stats.Add(500);
        }
        Assert.Null(stats.Summary("test"));
        foreach (double ms in new double[] { 10, 12, 11, 90, 13, 9, 10 })
        {
            stats.Add(ms);
        }

        // Sorted, the samples are 9, 10, 10, 11, 12, 13, 90. The middle one is 11, while the spike
        // pulls the mean up to 155 / 7, about 22.14.
        Assert.Equal(7, stats.Count);
        Assert.Equal(11, stats.Median);
        Assert.Equal(90, stats.Percentile(1));
        Assert.Equal(155.0 / 7, stats.Mean, 6);
        Assert.Equal("Frame time over 7 frames (test): median 11.00 ms, 90th percentile 13.00 ms, mean 22.14 ms", stats.Summary("test"));
    }
}
