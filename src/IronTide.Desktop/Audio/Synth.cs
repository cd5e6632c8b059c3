namespace IronTide.Desktop.Audio;

/// <summary>Sample-level building blocks of the synthesised clips: timing, notes, envelopes and mixing into buffers.</summary>
internal static class Synth
{
    /// <summary>Samples per second of every synthesised clip (mono).</summary>
    public const int SampleRate = 44100;

    public const float Tau = MathF.PI * 2f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Seconds(int sample) => sample / (float)SampleRate;

    /// <summary>Frequency of a MIDI note number (69 is A 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Rises linearly over <paramref name="attack"/> seconds, then decays by e every <paramref name="decay"/> seconds.</summary>
    public static float AttackDecay(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A one-pole smoothing coefficient for a cutoff frequency.</summary>
    public static float PoleFor(float cutoffHz) => 1f - MathF.Exp(-Tau * Math.Clamp(cutoffHz, 1f, SampleRate * 0.45f) / SampleRate);

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/> (a silent buffer stays silent).</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max < 1e-9f)
        {
            return;
        }
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Soft saturation that keeps peaks rounded instead of clipped.</summary>
    public static void SoftClip(float[] samples, float drive)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * drive);
        }
    }

    /// <summary>
    /// Makes a loop out of <paramref name="longer"/>, which runs <paramref name="fade"/> samples past the
    /// loop's length: the overhang is faded (equal power) into the beginning, so the last sample of the
    /// loop runs straight into its first.
    /// </summary>
    public static float[] FoldIntoLoop(float[] longer, int fade)
    {
        int length = longer.Length - fade;
        var loop = new float[length];
        Array.Copy(longer, loop, length);
        for (int i = 0; i < fade; i++)
        {
            float x = (i + 0.5f) / fade * MathF.PI / 2f;
            loop[i] = longer[i] * MathF.Sin(x) + longer[length + i] * MathF.Cos(x);
        }
        return loop;
    }

    /// <summary>Adds <paramref name="value"/> at <paramref name="index"/>, wrapping around the end (for loops whose notes ring over the seam).</summary>
    public static void AddWrapped(float[] buffer, int index, float value) => buffer[(int)((uint)index % (uint)buffer.Length)] += value;
}
