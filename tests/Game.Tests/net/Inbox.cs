/*
 * Turns what a pump delivers into lists that tests can compare, by registering a handler for each
 * message code; bodies are kept as hex, and a null body stays null, distinct from an empty one.
 */
using Tarnwik.Game.Net;
using Tarnwik.Protocol;

namespace Tarnwik.Game.Tests.Net;

/// <summary>Handles every code of a pump and keeps what arrives, in order.</summary>
internal sealed class Inbox
{
    public Inbox(MessagePump pump)
    {
        foreach (var code in Enum.GetValues<MessageCode>())
        {
            pump.register(
                new Handler(code, body => Messages.Add((code, body == null ? null : Convert.ToHexString(body))))
            );
        }
    }

    public List<(MessageCode Code, string? Body)> Messages { get; } = [];

    public List<MessageCode> Codes => Messages.ConvertAll(message => message.Code);

    public sealed class Handler(MessageCode code, Action<byte[]?> process) : Callback
    {
        public override MessageCode Code => code;

        public override void Process(byte[]? data) => process(data);
    }
}
