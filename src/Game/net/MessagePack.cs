using Google.Protobuf;
using Tarnwik.Protocol;

namespace Tarnwik.Game.Net;

/// <summary>One message on its way: its code and its encoded body.</summary>
/// <param name="Code">A <see cref="MessageCode"/> value.</param>
/// <param name="Data">The body; none for the transport's own codes and for an HTTP reply that is only a code.</param>
public sealed record MessagePack(int Code, byte[]? Data = null)
{
    public static MessagePack Of(MessageCode code) => new((int)code);

    public static MessagePack Of(MessageCode code, IMessage message) => new((int)code, message.ToByteArray());
}
