/*
 * The blending and multiplying of particle colours are checked channel by channel against values
 * worked out by hand, including how halves are rounded and how a blend factor above 1 is held to
 * 1.
 */
using IronTide.Engine.Rendering.Particles;
using Xunit;
using DrawingColor = System.Drawing.Color;

namespace IronTide.Engine.Tests.Particles;

public sealed class ParticleColorsTests
{
    // Every channel differs, so a channel read from or written to the wrong place shows.
    [Theory]
    [InlineData(0f, 255, 255, 255, 255)]
    [InlineData(1f, 0, 10, 20, 30)]
    [InlineData(0.5f, 128, 132, 138, 142)]
    [InlineData(0.25f, 191, 194, 196, 199)]
    [InlineData(2f, 0, 10, 20, 30)]
    public void Lerp_BlendsEachChannelAndRoundsToEven(float t, int a, int r, int g, int b)
    {
        // At 0.5 alpha is 127.5, giving 128, and red is 132.5, giving 132: halves go to the even
        // number.
        var blended = ParticleColors.Lerp(DrawingColor.White, DrawingColor.FromArgb(0, 10, 20, 30), t);

        Assert.Equal(DrawingColor.FromArgb(a, r, g, b), blended);
    }

    [Fact]
    public void Multiply_ScalesEachChannelByTheOther()
    {
        var tinted = ParticleColors.Multiply(DrawingColor.FromArgb(255, 128, 64, 0), DrawingColor.FromArgb(128, 255, 2, 77));

        // Green is 64 × 2 / 255, about 0.502, which rounds to 1 where cutting off would give 0.
        Assert.Equal(DrawingColor.FromArgb(128, 128, 1, 0), tinted);
    }
}
