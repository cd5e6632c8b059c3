/*
 * Checks MathUtil.Angle, in degrees, on pairs of vectors with unequal lengths, including opposite
 * directions (180) and a zero vector, which has no direction and must give 0.
 */
using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class MathUtilTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 3f, 0f)]
    [InlineData(0f, 0f, 2f, 5f, 0f, 0f, 90f)]
    [InlineData(1f, 0f, 1f, 0f, 0f, 1f, 45f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -0.5f, 180f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void The_angle_between_two_directions_ignores_their_lengths(float ax, float ay, float az, float bx, float by, float bz, float degrees)
    {
        Assert.Equal(degrees, MathUtil.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3f);
    }
}
