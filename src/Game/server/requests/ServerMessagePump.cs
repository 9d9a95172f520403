using Tarnwik.Game.Net;

namespace Tarnwik.Game.Server.Requests;

/// <summary>The pump for protocol requests to the in-process server. The game itself uses the request hub.</summary>
public sealed class ServerMessagePump : MessagePump
{
    private static readonly Lock _lock = new();
    private static volatile ServerMessagePump? _instance;

    private ServerMessagePump() => RegisterMessages("Velmora.Comm.Server.Request");

    public static ServerMessagePump Instance
    {
        get
        {
            if (_instance is not null)
            {
                return _instance;
            }

            lock (_lock)
            {
                return _instance ??= new ServerMessagePump();
            }
        }
    }
}
