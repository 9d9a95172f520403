using System.Net;

namespace Tarnwik.Game.Net.Codec;

/// <summary>Writes a frame: a 32-bit length of what follows, a 16-bit code, the body. Numbers are big-endian.</summary>
public sealed class ProtocolEncoder
{
    public const int LengthSize = sizeof(int);
    public const int CodeSize = sizeof(short);

    public static int convertBitInt(int value) => IPAddress.HostToNetworkOrder(value);

    public static short convertBitShort(short value) => IPAddress.HostToNetworkOrder(value);

    public byte[] encode(short code, byte[] body)
    {
        var frame = new byte[LengthSize + CodeSize + body.Length];
        BitConverter.TryWriteBytes(frame, convertBitInt(CodeSize + body.Length));
        BitConverter.TryWriteBytes(frame.AsSpan(LengthSize), convertBitShort(code));
        body.CopyTo(frame, LengthSize + CodeSize);
        return frame;
    }
}
