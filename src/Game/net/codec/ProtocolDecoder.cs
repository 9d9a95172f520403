using static Tarnwik.Game.Net.Codec.ProtocolEncoder;

namespace Tarnwik.Game.Net.Codec;

/// <summary>Cuts a stream of frames, arriving in chunks of any size, back into packs.</summary>
public sealed class ProtocolDecoder
{
    /// <summary>Bytes of code and body. Without a bound, four stray bytes could make us hoard gigabytes.</summary>
    public const int MaxFrameLength = 4 * 1024 * 1024;

    private const int InitialCapacity = 2048;

    private readonly ByteBuffer _buffer = ByteBuffer.Allocate(InitialCapacity);

    /// <summary>Takes the first <paramref name="len"/> bytes and returns the frames that are now complete.</summary>
    /// <exception cref="InvalidDataException">A frame announces an impossible length.</exception>
    public List<MessagePack> decode(byte[] data, int len)
    {
        _buffer.WriteBytes(data, 0, len);
        var packs = new List<MessagePack>();
        while (ReadFrame() is { } pack)
        {
            packs.Add(pack);
        }

        _buffer.DiscardReadBytes();
        return packs;
    }

    public void Clear() => _buffer.Clear();

    private MessagePack? ReadFrame()
    {
        if (_buffer.ReadableBytes() < LengthSize)
        {
            return null;
        }

        _buffer.MarkReaderIndex();
        int length = _buffer.ReadInt();
        if (length is < CodeSize or > MaxFrameLength)
        {
            throw new InvalidDataException($"A frame cannot be {length} bytes long.");
        }

        if (_buffer.ReadableBytes() < length)
        {
            _buffer.ResetReaderIndex();
            return null;
        }

        short code = _buffer.ReadShort();
        var body = new byte[length - CodeSize];
        _buffer.ReadBytes(body, 0, body.Length);
        return new MessagePack(code, body);
    }
}
