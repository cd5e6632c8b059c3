namespace IronTide.Desktop.Audio;

/// <summary>A synthesised clip as raylib loads it: its WAV bytes, pinned (see <see cref="WavEncoder.Encode"/>).</summary>
internal sealed record EncodedClip(string Name, byte[] Wav, bool IsLoop)
{
    public static EncodedClip Of(PcmClip pcm) => new(pcm.Name, WavEncoder.Encode(pcm, pinned: true), pcm.IsLoop);
}
