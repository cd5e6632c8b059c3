using System.Buffers.Binary;
using System.Text;

namespace IronTide.Desktop.Replay;

/// <summary>
/// Appends the replay file's primitive values to a growing buffer: whole numbers as LEB128 varints (signed
/// ones zigzagged first, so small negatives stay short), floats as their four IEEE bytes little-endian, so
/// they come back bit for bit, and strings as a varint byte count followed by UTF-8.
/// </summary>
internal sealed class ReplayWriter
{
    private readonly MemoryStream _buffer = new();

    public long Length => _buffer.Length;

    public void Byte(byte value) => _buffer.WriteByte(value);

    public void Varint(ulong value)
    {
        while (value >= 0x80)
        {
            _buffer.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        _buffer.WriteByte((byte)value);
    }

    public void Signed(long value) => Varint((ulong)((value << 1) ^ (value >> 63)));

    public void Float(float value) => UInt32(BitConverter.SingleToUInt32Bits(value));

    public void UInt16(ushort value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        _buffer.Write(bytes);
    }

    public void UInt32(uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        _buffer.Write(bytes);
    }

    public void UInt64(ulong value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        _buffer.Write(bytes);
    }

    public void String(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        Varint((ulong)bytes.Length);
        _buffer.Write(bytes);
    }

    public void Bytes(ReadOnlySpan<byte> bytes) => _buffer.Write(bytes);

    public byte[] ToArray() => _buffer.ToArray();
}
