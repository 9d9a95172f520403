using Google.Protobuf;
using Tarnwik.Game.Net;
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>The handler of one protocol request. It acts whether or not the host has a sender for the response.</summary>
public abstract class RequestHandler<TRequest>(MessageCode code) : Callback
    where TRequest : IMessage<TRequest>, new()
{
    private const int NothingToTake = 101;

    private static readonly MessageParser<TRequest> Parser = new(() => new TRequest());

    public override MessageCode Code => code;

    /// <summary>A body that is not a message of its kind goes unanswered.</summary>
    public override void Process(byte[]? data)
    {
        if (data is not null && parse(data) is { } request)
        {
            Answer(request);
        }
    }

    protected static void Send(MessageCode response, IMessage message) =>
        ServerController.instance.Send(response, message);

    protected static int ResultOf(List<ItemInfo> taken) => taken.Count == 0 ? NothingToTake : 0;

    protected abstract void Answer(TRequest request);

    private static TRequest? parse(byte[] data)
    {
        try
        {
            return Parser.ParseFrom(data);
        }
        catch (InvalidProtocolBufferException)
        {
            return default;
        }
    }
}
