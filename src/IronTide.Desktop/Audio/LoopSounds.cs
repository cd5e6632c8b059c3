using static IronTide.Desktop.Audio.Synth;

namespace IronTide.Desktop.Audio;

/// <summary>
/// Engine and rotor sounds made to loop without a seam: every periodic part completes a whole number of
/// cycles in the loop, and the noise is faded across the loop point.
/// </summary>
internal static class LoopSounds
{
    private const double Fade = 0.06;

    /// <summary>A boat's diesel: a throbbing low harmonic stack with a slow beat, over engine-room noise and wash.</summary>
    public static float[] EngineHum(int length)
    {
        float seconds = Seconds(length);
        // Whole cycles per loop: the firing rate and the throb repeat exactly at the seam.
        float firing = Cycles(46f, seconds);
        float throb = Cycles(6f, seconds);
        var tone = new float[length];
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            float beat = 0.8f + 0.2f * MathF.Sin(Tau * throb * t);
            float sum = 0f;
            for (int h = 1; h <= 8; h++)
            {
                sum += MathF.Sin(Tau * firing * h * t + h * 0.7f) / (h * 0.9f + 0.4f);
            }
            tone[i] = sum * beat;
        }
        var bed = FoldIntoLoop(FilteredNoise(length + Samples(Fade), seed: 71, lowHz: 90f, highHz: 900f), Samples(Fade));
        var s = new float[length];
        for (int i = 0; i < length; i++)
        {
            s[i] = tone[i] * 0.5f + bed[i] * 1.6f;
        }
        return s;
    }

    /// <summary>A helicopter: 20 blade slaps a second over a turbine whine and rotor wash.</summary>
    public static float[] HelicopterRotor(int length)
    {
        float seconds = Seconds(length);
        float slapRate = Cycles(20f, seconds);
        float whine = Cycles(1150f, seconds);
        int slaps = (int)MathF.Round(slapRate * seconds);
        var s = new float[length];
        var noise = new NoiseSource(83);
        int slapLength = Samples(0.045);
        for (int k = 0; k < slaps; k++)
        {
            int start = (int)Math.Round(k * (double)length / slaps);
            var filter = new OnePoleFilter(500f);
            for (int i = 0; i < slapLength; i++)
            {
                float t = Seconds(i);
                float env = AttackDecay(t, 0.002f, 0.012f);
                AddWrapped(s, start + i, (filter.LowPass(noise.Next()) * 3f + MathF.Sin(Tau * 75f * t) * 0.8f) * env);
            }
        }
        var wash = FoldIntoLoop(FilteredNoise(length + Samples(Fade), seed: 89, lowHz: 120f, highHz: 1800f), Samples(Fade));
        for (int i = 0; i < length; i++)
        {
            float t = Seconds(i);
            s[i] += wash[i] * 0.9f + MathF.Sin(Tau * whine * t) * 0.04f;
        }
        return s;
    }

    /// <summary>The frequency nearest <paramref name="hz"/> that fits a whole number of cycles into the loop.</summary>
    private static float Cycles(float hz, float seconds) => MathF.Max(1f, MathF.Round(hz * seconds)) / seconds;

    private static float[] FilteredNoise(int length, uint seed, float lowHz, float highHz)
    {
        var s = new float[length];
        var noise = new NoiseSource(seed);
        var low = new OnePoleFilter(highHz);
        var high = new OnePoleFilter(lowHz);
        for (int i = 0; i < length; i++)
        {
            s[i] = high.HighPass(low.LowPass(noise.Next()));
        }
        return s;
    }
}
