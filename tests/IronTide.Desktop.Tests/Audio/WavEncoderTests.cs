/*
 * Encodes a five-sample clip and reads the bytes back at the fixed offsets of a 44-byte WAV
 * header, then decodes the samples after it. Both values of the pinned flag must give the same
 * content.
 */
using System.Buffers.Binary;
using System.Text;
using IronTide.Desktop.Audio;

namespace IronTide.Desktop.Tests.Audio;

public sealed class WavEncoderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_becomes_a_16_bit_mono_pcm_wav(bool pinned)
    {
        var clip = new PcmClip("test", [0f, 1f, -1f, 0.5f, 2f], IsLoop: false);

        var wav = WavEncoder.Encode(clip, pinned);

        var span = wav.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the 8 bytes of the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 44100 samples of 2 bytes on one channel.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        var samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Full scale is 32767 on both sides, so -1 gives -32767; 0.5 gives 16383.5, rounded to
        // 16384, and 2 is clamped to 32767.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767 }, samples);
    }
}
