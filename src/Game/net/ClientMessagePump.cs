namespace Tarnwik.Game.Net;

/// <summary>The one pump through which the client receives, from the socket and over HTTP alike.</summary>
public sealed class ClientMessagePump : MessagePump
{
    private static readonly Lock _lock = new();
    private static volatile ClientMessagePump? _instance;

    private ClientMessagePump() { }

    public static ClientMessagePump Instance
    {
        get
        {
            if (_instance != null)
            {
                return _instance;
            }

            lock (_lock)
            {
                return _instance ??= new ClientMessagePump();
            }
        }
    }
}
