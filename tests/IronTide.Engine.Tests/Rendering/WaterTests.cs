/*
 * Checks the water height function, which adds travelling sine waves to a base level. WaterWave is
 * tested directly for its shape and motion, and Water for summing its waves, for its limit on
 * their number and for its default time.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Engine.Tests.Rendering;

public sealed class WaterTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    [Fact]
    public void The_surface_is_the_level_plus_the_sum_of_the_waves()
    {
        var water = _world.CreateObject("Sea").AddComponent<Water>();
        // The transform's Y is the level that the waves are added to.
        water.Transform.Position = new Vector3(0f, 2f, 0f);
        var a = new WaterWave(new Vector2(1f, 0f), 0.5f, 20f, 4f);
        var b = new WaterWave(new Vector2(0f, 3f), 0.25f, 8f, 2f);
        water.Waves = [a, b];

        float h = water.HeightAt(3f, 7f, 1.5f);

        Assert.Equal(2f + a.HeightAt(3f, 7f, 1.5f) + b.HeightAt(3f, 7f, 1.5f), h, 5);
        // The direction (0, 3) must be normalised. The phase is then (7 - 2 * 1.5) / 8, half a
        // wavelength, where the sine is 0. Left at length 3 it would be (21 - 3) / 8 = 2.25
        // wavelengths, a crest.
        Assert.Equal(2f + 0.25f * MathF.Sin(MathF.Tau / 8f * (7f - 2f * 1.5f)), 2f + b.HeightAt(3f, 7f, 1.5f), 5);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.6f, -0.8f)]
    public void A_wave_travels_along_its_direction_at_its_speed(float dx, float dz)
    {
        var wave = new WaterWave(new Vector2(dx, dz), 1f, 12f, 5f);
        var d = Vector2.Normalize(new Vector2(dx, dz));
        for (float x = -3f; x < 3f; x += 0.7f)
        {
            float now = wave.HeightAt(x, 1f, 2f);
            // In 0.4 seconds at speed 5 the wave moves 2 units. For direction (0.6, -0.8) the
            // sample point moves by (1.2, -1.6) and must find the same height.
            float later = wave.HeightAt(x + d.X * 5f * 0.4f, 1f + d.Y * 5f * 0.4f, 2.4f);
            Assert.Equal(now, later, 4);
        }
    }

    [Fact]
    public void Only_the_first_four_waves_count_and_the_height_follows_game_time()
    {
        var water = _world.CreateObject("Sea").AddComponent<Water>();
        var wave = new WaterWave(Vector2.UnitX, 1f, 10f, 3f);
        water.Waves = [wave, wave, wave, wave, wave, wave];
        Assert.Equal(4f * wave.HeightAt(1f, 0f, 0.7f), water.HeightAt(1f, 0f, 0.7f), 4);

        // Time has to leave zero first, so that the overload without a time argument is seen to
        // follow the game clock.
        _world.Frame(0.05f);
        _world.Frame(0.05f);
        Assert.Equal(water.HeightAt(1f, 0f, _world.Time.Time), water.HeightAt(1f, 0f));
    }
}
