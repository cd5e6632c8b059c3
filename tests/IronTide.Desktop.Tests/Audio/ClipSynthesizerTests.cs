/*
 * Checks the synthesized sounds by measuring their samples: length, peak, loudness, loop seam,
 * fade-out and beat, with no reference recordings. The tests read one shared set of clips and pick
 * from it by name or by loop flag, so none of them may change a sample array. Rms and Energy
 * supply the loudness figures that the limits are set against.
 */
using IronTide.Desktop.Audio;
using IronTide.Engine.Audio;

namespace IronTide.Desktop.Tests.Audio;

public sealed class ClipSynthesizerTests
{
    /// <summary>
    /// Made on first use and then shared, so the theories do not synthesize the whole set again for
    /// each name.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<PcmClip>> Clips = new(ClipSynthesizer.SynthesizeAll);

    public static TheoryData<string> Names => new(AudioClips.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_standard_clip_is_as_long_as_the_engine_says_audible_and_within_full_scale(string name)
    {
        var clip = Clips.Value.Single(c => c.Name == name);

        Assert.Equal(Synth.Samples(AudioClips.Get(name).Length), clip.Samples.Length);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 0.96f);
        // The peak alone would pass a clip with one loud sample and silence around it; the RMS
        // level rules that out.
        Assert.True(Rms(clip.Samples) > 0.02f, $"{name} is nearly silent");
    }

    [Fact]
    public void Synthesis_makes_the_same_samples_every_time()
    {
        var again = ClipSynthesizer.SynthesizeAll();

        // Samples are compared with no tolerance, so unseeded noise in a clip would fail here.
        Assert.All(Clips.Value.Zip(again), pair => Assert.Equal(pair.First.Samples, pair.Second.Samples));
    }

    [Theory]
    [InlineData(AudioClips.EngineHum)]
    [InlineData(AudioClips.HelicopterRotor)]
    [InlineData(AudioClips.BackgroundMusic)]
    public void Looping_clips_run_from_their_last_sample_into_their_first_without_a_click(string name)
    {
        var s = Clips.Value.Single(c => c.Name == name);
        var samples = s.Samples;

        float seam = MathF.Abs(samples[0] - samples[^1]);
        // The RMS of the differences between neighbouring samples scales the seam's limit to the
        // clip's own movement: a quiet, smooth hum is allowed a smaller jump than a busy one.
        float typicalStep = Rms(samples.Zip(samples.Skip(1), (a, b) => b - a).ToArray());

        Assert.True(s.IsLoop);
        Assert.True(seam <= 4f * typicalStep, $"the seam jumps by {seam}, a typical step is {typicalStep}");
    }

    [Fact]
    public void One_off_effects_fade_to_silence_by_their_end()
    {
        foreach (var clip in Clips.Value.Where(c => !c.IsLoop))
        {
            // The last 5 milliseconds.
            var tail = clip.Samples[^Synth.Samples(0.005)..];
            Assert.True(tail.Max(MathF.Abs) < 0.05f, $"{clip.Name} is cut off at {tail.Max(MathF.Abs)}");
        }
    }

    [Fact]
    public void The_music_has_a_beat_twice_a_second()
    {
        var music = Clips.Value.Single(c => c.Name == AudioClips.BackgroundMusic).Samples;
        int beat = Synth.Samples(0.5);
        int window = Synth.Samples(0.05);

        // Energy just after each beat against energy just before it, over the whole track.
        double onBeat = 0, offBeat = 0;
        // Starts at the first beat, not at 0, so that the window before it lies inside the track.
        for (int start = beat; start + window < music.Length; start += beat)
        {
            onBeat += Energy(music, start, window);
            offBeat += Energy(music, start - window, window);
        }

        Assert.True(onBeat > 1.5 * offBeat, $"on the beat {onBeat:0.0}, just before it {offBeat:0.0}");
    }

    [Fact]
    public void A_name_that_is_no_standard_clip_is_refused()
    {
        Assert.False(ClipSynthesizer.Knows("Kazoo"));
        Assert.Throws<KeyNotFoundException>(() => ClipSynthesizer.Synthesize(new AudioClip("Kazoo", 1f)));
    }

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    /// <summary>
    /// A plain sum, not divided by the count, so only windows of equal length can be compared.
    /// </summary>
    private static double Energy(float[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
        {
            sum += s[i] * s[i];
        }
        return sum;
    }
}
