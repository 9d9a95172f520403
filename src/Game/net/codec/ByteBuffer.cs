using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tarnwik.Game.Net.Codec;

/// <summary>A growing array of bytes with a read and a write position. Numbers are big-endian on every host.</summary>
public sealed class ByteBuffer
{
    private readonly Lock _lock = new();
    private byte[] buf;
    private int readIndex;
    private int writeIndex;
    private int markReadIndex;
    private int markWirteIndex;

    private ByteBuffer(byte[] storage, int written)
    {
        buf = storage;
        writeIndex = written;
    }

    public static ByteBuffer Allocate(int capacity) => new(new byte[capacity], 0);

    /// <summary>Takes the array over as its storage, all of it readable.</summary>
    public static ByteBuffer Allocate(byte[] bytes) => new(bytes, bytes.Length);

    public int GetCapacity() => buf.Length;

    public int ReadableBytes() => writeIndex - readIndex;

    /// <summary>A copy of all that was written, whether read or not.</summary>
    public byte[] ToArray() => buf[..writeIndex];

    /// <summary>Appends from <paramref name="startIndex"/> up to, not including, <paramref name="endIndex"/>.</summary>
    public ByteBuffer WriteBytes(byte[] bytes, int startIndex, int endIndex) =>
        endIndex > startIndex ? Append(bytes.AsSpan(startIndex..endIndex)) : this;

    public ByteBuffer WriteBytes(byte[] bytes, int length) => WriteBytes(bytes, 0, length);

    public ByteBuffer WriteBytes(byte[] bytes) => Append(bytes);

    /// <summary>Appends all that was written to the other buffer, unless all of it has been read.</summary>
    public ByteBuffer Write(ByteBuffer buffer) => buffer.ReadableBytes() > 0 ? Append(buffer.ToArray()) : this;

    public ByteBuffer WriteByte(byte value) => Append([value]);

    public ByteBuffer WriteShort(short value) => AppendNumber(BitConverter.GetBytes(value));

    public ByteBuffer WriteUshort(ushort value) => AppendNumber(BitConverter.GetBytes(value));

    public ByteBuffer WriteInt(int value) => AppendNumber(BitConverter.GetBytes(value));

    public ByteBuffer WriteUint(uint value) => AppendNumber(BitConverter.GetBytes(value));

    public ByteBuffer WriteLong(long value) => AppendNumber(BitConverter.GetBytes(value));

    public ByteBuffer WriteUlong(ulong value) => AppendNumber(BitConverter.GetBytes(value));

    public ByteBuffer WriteFloat(float value) => AppendNumber(BitConverter.GetBytes(value));

    public ByteBuffer WriteDouble(double value) => AppendNumber(BitConverter.GetBytes(value));

    /// <summary>Writes the number of UTF-8 bytes, then those bytes.</summary>
    public ByteBuffer WriteString(string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        return WriteInt(bytes.Length).Append(bytes);
    }

    public void ReadBytes(byte[] destination, int start, int len) => Take(len).CopyTo(destination.AsSpan(start));

    /// <summary>The bytes of the next number, in the host's order.</summary>
    public byte[] Read(int len) => flip(Take(len).ToArray());

    public byte ReadByte() => Take(1)[0];

    public short ReadShort() => BinaryPrimitives.ReadInt16BigEndian(Take(sizeof(short)));

    public ushort ReadUshort() => BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)));

    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(Take(sizeof(int)));

    public uint ReadUint() => BinaryPrimitives.ReadUInt32BigEndian(Take(sizeof(uint)));

    public long ReadLong() => BinaryPrimitives.ReadInt64BigEndian(Take(sizeof(long)));

    public ulong ReadUlong() => BinaryPrimitives.ReadUInt64BigEndian(Take(sizeof(ulong)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(Take(sizeof(double)));

    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt()));

    /// <summary>A negative index is ignored.</summary>
    public void SetReaderIndex(int index)
    {
        if (index >= 0)
        {
            readIndex = index;
        }
    }

    public void MarkReaderIndex() => markReadIndex = readIndex;

    public void ResetReaderIndex() => readIndex = markReadIndex;

    public void MarkWriterIndex() => markWirteIndex = writeIndex;

    public void ResetWriterIndex() => writeIndex = markWirteIndex;

    /// <summary>Moves the unread bytes to the front. A mark among the dropped bytes becomes 0.</summary>
    public void DiscardReadBytes()
    {
        if (readIndex == 0)
        {
            return;
        }

        buf.AsSpan(readIndex..writeIndex).CopyTo(buf);
        writeIndex -= readIndex;
        markReadIndex = Math.Max(0, markReadIndex - readIndex);
        markWirteIndex = Math.Max(0, markWirteIndex - readIndex);
        readIndex = 0;
    }

    /// <summary>Empties the buffer. The capacity that it has grown to stays.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            buf = new byte[buf.Length];
            readIndex = writeIndex = markReadIndex = markWirteIndex = 0;
        }
    }

    /// <summary>Turns the bytes of a number from the host's order to big-endian, or back.</summary>
    private static byte[] flip(byte[] bytes)
    {
        if (BitConverter.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }

        return bytes;
    }

    /// <summary>Rounds up to 2, 8, 16, 32 and so on.</summary>
    private static int FixLength(int length) =>
        length <= 2 ? 2 : Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)length));

    private ReadOnlySpan<byte> Take(int count)
    {
        var bytes = buf.AsSpan(0, writeIndex).Slice(readIndex, count);
        readIndex += count;
        return bytes;
    }

    private ByteBuffer AppendNumber(byte[] hostBytes) => Append(flip(hostBytes));

    private ByteBuffer Append(ReadOnlySpan<byte> bytes)
    {
        lock (_lock)
        {
            FixSizeAndReset(buf.Length, writeIndex + bytes.Length);
            bytes.CopyTo(buf.AsSpan(writeIndex));
            writeIndex += bytes.Length;
        }
        return this;
    }

    private void FixSizeAndReset(int currLen, int futureLen)
    {
        if (futureLen <= currLen)
        {
            return;
        }

        int doubled = 2 * FixLength(currLen);
        Array.Resize(ref buf, doubled >= futureLen ? doubled : 2 * FixLength(futureLen));
    }
}
