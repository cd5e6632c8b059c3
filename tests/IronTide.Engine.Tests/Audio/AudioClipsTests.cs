/*
 * Checks the table of standard clips, its lookup by name and the arguments AudioClip accepts.
 */
using IronTide.Engine.Audio;

namespace IronTide.Engine.Tests.Audio;

public sealed class AudioClipsTests
{
    [Fact]
    public void Every_standard_clip_is_found_by_its_name()
    {
        string[] names =
        [
            AudioClips.GunShot, AudioClips.Explosion, AudioClips.RocketLaunch, AudioClips.RocketReload, AudioClips.ButtonClick,
            AudioClips.EngineHum, AudioClips.HelicopterRotor, AudioClips.JetFlyby, AudioClips.Splash, AudioClips.BackgroundMusic,
        ];

        // Compares whole sequences, so adding or reordering a clip in All means changing this list
        // as well.
        Assert.Equal(names, AudioClips.All.Select(c => c.Name));
        // Single also fails on a duplicate name, and Same demands the very instance held in All.
        Assert.All(names, n => Assert.Same(AudioClips.Get(n), AudioClips.All.Single(c => c.Name == n)));
    }

    [Fact]
    public void An_unknown_name_is_refused_with_the_known_names()
    {
        var ex = Assert.Throws<KeyNotFoundException>(() => AudioClips.Get("Boom"));

        Assert.Contains(AudioClips.Explosion, ex.Message);
        Assert.False(AudioClips.TryGet("Boom", out _));
    }

    /// <summary>
    /// NaN needs its own case because it compares false with everything, so a plain "length &lt;=
    /// 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("x", 0f)]
    [InlineData("x", float.NaN)]
    public void A_clip_needs_a_name_and_a_length(string name, float length)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip(name, length));
    }
}
