using System.Buffers.Binary;
using System.Text;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Reads what <see cref="ReplayWriter"/> writes, from a slice of bytes. Every read checks that the bytes are
/// there and make sense (a varint of at most ten bytes, a string no longer than what is left, valid UTF-8),
/// and anything else is a <see cref="ReplayFormatException"/>, so a damaged file can never make it read
/// outside its bytes or allocate what the file does not hold.
/// </summary>
internal sealed class ReplayReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ReadOnlyMemory<byte> _bytes;
    private int _at;

    public ReplayReader(ReadOnlyMemory<byte> bytes) => _bytes = bytes;

    public bool AtEnd => _at == _bytes.Length;

    public int Left => _bytes.Length - _at;

    public byte Byte() => Take(1)[0];

    public ulong Varint()
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                return value;
            }
        }
        throw new ReplayFormatException("a number runs on past ten bytes");
    }

    public long Signed()
    {
        ulong raw = Varint();
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    /// <summary>A varint that counts things each taking at least one more byte, so it cannot exceed what is left.</summary>
    public int Count(string what)
    {
        ulong count = Varint();
        if (count > (ulong)Left)
        {
            throw new ReplayFormatException($"it announces {count} {what} with only {Left} bytes left");
        }
        return (int)count;
    }

    public float Float() => BitConverter.UInt32BitsToSingle(UInt32());

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public string String()
    {
        int length = Count("bytes of text");
        try
        {
            return StrictUtf8.GetString(Take(length));
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFormatException("a name is not valid UTF-8");
        }
    }

    public ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Left)
        {
            throw new ReplayFormatException("it ends in the middle of a record");
        }
        var span = _bytes.Span.Slice(_at, count);
        _at += count;
        return span;
    }

    public ReadOnlyMemory<byte> Rest()
    {
        var rest = _bytes[_at..];
        _at = _bytes.Length;
        return rest;
    }
}
