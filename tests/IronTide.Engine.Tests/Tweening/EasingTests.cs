/*
 * Pins the easing curves to values that can be computed by hand, then checks the end points of
 * each member of Ease. The first test fixes the shape of a curve, the second the contract that
 * tweens depend on: start at 0, arrive at 1.
 */
using IronTide.Engine.Tweening;

namespace IronTide.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// InOutQuad at 0.25 is 2 * 0.25² = 0.125, mirrored at 0.75 to 0.875. The last two rows show
    /// that the input is clamped, as OutQuad at 1.5 would otherwise give 0.75. Results are not
    /// clamped: the Back and Elastic curves leave the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 0.2f, 0.2f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InExpo, 0f, 0f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 1f, 1f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0f, 0f)]
    [InlineData(Ease.OutElastic, 1f, 1f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutQuad, 1.5f, 1f)]
    [InlineData(Ease.OutQuad, -1f, 0f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Enumerating the type brings a newly added curve under this check without an edit here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The tolerance is tighter than the plain exponential formula allows: 2^-10 is about
            // 0.001 at 0, so such a curve needs its ends handled separately.
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 0f)) < 1e-4f, $"{ease} at 0");
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 1f) - 1f) < 1e-4f, $"{ease} at 1");
        }
    }
}
