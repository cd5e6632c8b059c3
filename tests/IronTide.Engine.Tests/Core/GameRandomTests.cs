/*
 * Checks that random rotations are valid, can be repeated from a seed and are spread evenly. The
 * statistical tests use fixed seeds, so a run gives the same draws each time.
 */
using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class GameRandomTests
{
    private const int Draws = 20_000;

    [Fact]
    public void A_random_rotation_is_a_unit_quaternion_and_a_seed_replays_the_same_ones()
    {
        var first = new GameRandom(7);
        var second = new GameRandom(7);
        for (int i = 0; i < 200; i++)
        {
            var q = first.Rotation();
            Assert.InRange(q.Length(), 1f - 1e-5f, 1f + 1e-5f);
            Assert.Equal(q, second.Rotation());
        }
        Assert.NotEqual(new GameRandom(7).Rotation(), new GameRandom(8).Rotation());
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void Random_rotations_turn_a_direction_evenly_over_the_sphere(float x, float y, float z)
    {
        // Under uniform rotations each coordinate of a turned unit vector is uniform in [-1, 1]:
        // the mean is 0 and a quarter of them lie above 0.5.
        var random = new GameRandom(42);
        var direction = new Vector3(x, y, z);
        var sum = Vector3.Zero;
        int aboveHalf = 0;
        for (int i = 0; i < Draws; i++)
        {
            var turned = Vector3.Transform(direction, random.Rotation());
            sum += turned;
            if (turned.Y > 0.5f)
            {
                aboveHalf++;
            }
        }
        var mean = sum / Draws;
        // Over 20,000 uniform draws the mean direction has a typical length of 1 / √20000, about
        // 0.007, so 0.03 leaves ample room for chance while a real bias would still show.
        Assert.True(mean.Length() < 0.03f, $"mean direction {mean}");
        Assert.InRange(aboveHalf / (float)Draws, 0.23f, 0.27f);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the test on turned directions cannot
    /// notice a generator that gives only one sign of Y. This one looks at the component itself.
    /// </summary>
    [Fact]
    public void The_y_component_of_random_rotations_spreads_over_both_signs()
    {
        var random = new GameRandom(3);
        // The limits start at the wrong ends, so the first draw replaces both.
        float min = 1f, max = -1f, sum = 0f;
        for (int i = 0; i < Draws; i++)
        {
            float y = random.Rotation().Y;
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
            sum += y;
        }
        Assert.True(min < -0.9f && max > 0.9f, $"range [{min}, {max}]");
        Assert.InRange(sum / Draws, -0.02f, 0.02f);
    }
}
