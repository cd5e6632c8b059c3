/*
 * Checks how a view size follows from a window size and a scale, and how measured frame times move
 * that scale. DynamicResolution carries state from one window of samples to the next, so the order
 * of the feeds in a test matters: an expected scale depends on the feeds before it. Feed supplies
 * exactly one full window, which is enough for one decision.
 */
using IronTide.Desktop.Rendering;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class RenderScaleTests
{
    /// <summary>
    /// The scale is held to 0.5 to 1, so 0.2 acts as 0.5 and 3 as 1. Half pixels go up: 1281 × 0.5
    /// = 640.5 gives 641, and a 1 × 1 window keeps one pixel.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1280, 720, 0.75f, 960, 540)]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1280, 720, 0.2f, 640, 360)]
    [InlineData(1280, 720, 3f, 1280, 720)]
    [InlineData(1281, 721, 0.5f, 641, 361)]
    [InlineData(1, 1, 0.5f, 1, 1)]
    public void The_view_is_drawn_at_the_scale_of_the_window_kept_between_half_and_full(int width, int height, float scale, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), RenderScale.ViewSize(width, height, scale));

    [Fact]
    public void A_scale_that_is_not_a_number_draws_at_full_size() =>
        Assert.Equal((800, 600), RenderScale.ViewSize(800, 600, float.NaN));

    [Fact]
    public void Slow_frames_lower_the_scale_by_what_the_excess_asks_and_fast_ones_raise_it_a_step_at_a_time()
    {
        var dynamic = new DynamicResolution();
        // One sample short of a window, so Add must still report no change.
        for (int i = 0; i < DynamicResolution.Window - 1; i++)
        {
            Assert.False(dynamic.Add(29.0));
        }
        // Twice the budget: the pixels must halve, so each side goes to about 0.7.
        Assert.True(dynamic.Add(29.0));
        Assert.Equal(0.7f, dynamic.Scale, 3);

        // 13 ms is within the budget but not fast enough to earn a step up; 6 ms is, and adds 0.05
        // per window.
        Feed(dynamic, 13.0);
        Assert.Equal(0.7f, dynamic.Scale, 3);
        Feed(dynamic, 6.0);
        Assert.Equal(0.75f, dynamic.Scale, 3);
        Feed(dynamic, 6.0);
        Assert.Equal(0.8f, dynamic.Scale, 3);
    }

    [Fact]
    public void The_scale_stays_between_half_and_full_and_a_slight_excess_still_lowers_it_a_step()
    {
        var dynamic = new DynamicResolution();
        Feed(dynamic, 1.0);
        Assert.Equal(1f, dynamic.Scale);
        // With a budget near 14.5 ms the square root of 14.5 / 15 is about 0.98, which would round
        // back to 1, so a whole step of 0.05 is forced.
        Feed(dynamic, 15.0);
        Assert.Equal(0.95f, dynamic.Scale, 3);

        var slow = new DynamicResolution();
        Feed(slow, 200.0);
        Assert.Equal(RenderScale.Smallest, slow.Scale);
        Feed(slow, 150.0);
        Assert.Equal(RenderScale.Smallest, slow.Scale);
    }

    [Fact]
    public void A_step_down_that_does_not_make_frames_faster_is_taken_back_and_not_tried_again()
    {
        var dynamic = new DynamicResolution();
        Feed(dynamic, 20.0);
        Assert.Equal(0.85f, dynamic.Scale, 3);
        // The same time at fewer pixels: the work is elsewhere.
        Feed(dynamic, 20.0);
        Assert.Equal(0.9f, dynamic.Scale, 3);
        // Still over budget, yet the scale holds: the failed step down is remembered.
        Feed(dynamic, 20.0);
        Feed(dynamic, 20.0);
        Assert.Equal(0.9f, dynamic.Scale, 3);
        // Fast frames still raise it.
        Feed(dynamic, 5.0);
        Assert.Equal(0.95f, dynamic.Scale, 3);
    }

    private static void Feed(DynamicResolution dynamic, double milliseconds)
    {
        for (int i = 0; i < DynamicResolution.Window; i++)
        {
            dynamic.Add(milliseconds);
        }
    }
}
