namespace IronTide.Desktop.Audio;

/// <summary>A synthesised clip: mono samples in [-1, 1] at <see cref="Synth.SampleRate"/>.</summary>
internal sealed record PcmClip(string Name, float[] Samples, bool IsLoop)
{
    public int SampleRate => Synth.SampleRate;

    public float Seconds => Samples.Length / (float)Synth.SampleRate;
}
