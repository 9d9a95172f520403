using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Tarnwik.Game.Core.Logging;
using Tarnwik.Game.Net.Codec;
using Tarnwik.Protocol;

namespace Tarnwik.Game.Net;

/// <summary>
/// The TCP side of the transport. Received messages go to the pump, and so does its own news, as the negative
/// <see cref="MessageCode"/> values: connection lost, answer overdue, wait over. It never reconnects by itself.
/// </summary>
public sealed class SocketMessageSender
{
    private readonly MessagePump _pump;
    private readonly ResponseWatch _watch;

    /// <summary>Results of connection attempts that the main thread has yet to deliver.</summary>
    private readonly ConcurrentQueue<(Action<bool>? OnComplete, bool Connected)> _finishedAttempts = new();

    /// <summary>Guards the watch and the choice of connection. Never held while waiting for the network.</summary>
    private readonly Lock _lock = new();
    private SocketConnection? _connection;
    private ProtocolEncoder _encoder = new();
    private ProtocolDecoder _decoder = new();

    /// <param name="pump">Receives the messages.</param>
    /// <param name="now">The clock that answers are timed by, if not the engine's. Read on the main thread only.</param>
    public SocketMessageSender(MessagePump pump, Func<DateTime>? now = null)
    {
        _pump = pump;
        _watch = new ResponseWatch(pump, now ?? (() => Clock.UtcNow));
    }

    /// <summary>Gives the coming connections a fresh codec, unless they continue an earlier one.</summary>
    public void Init(bool isReconnect)
    {
        if (isReconnect)
        {
            return;
        }

        _encoder = new ProtocolEncoder();
        _decoder = new ProtocolDecoder();
    }

    /// <summary>Connects to an IP address; names are not resolved. <see cref="Update"/> delivers the result.</summary>
    public void Connect(string host, int port, Action<bool>? onComplete)
    {
        if (NewConnection(host, port) is not { } connection)
        {
            _finishedAttempts.Enqueue((onComplete, false));
            return;
        }

        lock (_lock)
        {
            // An earlier connection left open would keep its socket and both threads for ever, unheard.
            _connection?.Close();
            _connection = connection;
            connection.Connect(accepted => onConnect(connection, accepted, onComplete));
        }
    }

    /// <summary>Main thread: tells the callers of <see cref="Connect"/> how their attempts ended.</summary>
    public void Update()
    {
        // Counted first, so that a callback which tries again hears of it in a later step.
        for (int left = _finishedAttempts.Count; left > 0 && _finishedAttempts.TryDequeue(out var attempt); left--)
        {
            attempt.OnComplete?.Invoke(attempt.Connected);
        }
    }

    public bool Send(MessageCode code, IMessage msg)
    {
        var pack = MessagePack.Of(code, msg);
        lock (_lock)
        {
            if (_connection == null)
            {
                GameDebug.Instance.LogWarning("Socket is closed.");
                return false;
            }

            // The watch comes first: an answer that overtook it would leave it waiting for ever.
            _watch.retainResp(pack.Code);
            _connection.Send(pack);
        }

        return true;
    }

    /// <summary>Main thread: reports an overdue answer, and returns how many answers are awaited.</summary>
    public int CheckWaitingResp()
    {
        lock (_lock)
        {
            return _watch.Check();
        }
    }

    /// <summary>Ends the connection, from any thread. This is not reported as a loss.</summary>
    public void Close()
    {
        lock (_lock)
        {
            _watch.initReqRespPairs();
            _connection?.Close();
            _connection = null;
        }
    }

    private SocketConnection? NewConnection(string host, int port)
    {
        if (!IPAddress.TryParse(host, out var address) || port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
        {
            return null;
        }

        try
        {
            var connection = new SocketConnection(new IPEndPoint(address, port), _encoder, _decoder);
            connection.Received += OnReceived;
            connection.Ended += onSocketError;
            return connection;
        }
        catch (SocketException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    private void onConnect(SocketConnection connection, bool accepted, Action<bool>? onComplete)
    {
        lock (_lock)
        {
            bool stillWanted = connection == _connection;
            bool connected = accepted && stillWanted;
            if (connected)
            {
                Log.Info("连接服务器成功");
                _watch.initReqRespPairs();
                connection.Start();
            }
            else
            {
                Log.Error("连接服务器失败");
                if (stillWanted)
                {
                    Close();
                }
            }
            _finishedAttempts.Enqueue((onComplete, connected));
        }
    }

    private void OnReceived(SocketConnection connection, MessagePack pack)
    {
        lock (_lock)
        {
            if (connection != _connection)
            {
                return;
            }

            _pump.Push(pack);
            _watch.releaseRespRetain(pack.Code);
        }
    }

    /// <summary>Only the current connection can be lost: the threads of a closed one end unheard.</summary>
    private void onSocketError(SocketConnection connection)
    {
        lock (_lock)
        {
            if (connection != _connection)
            {
                return;
            }

            Close();
            _pump.Push(MessagePack.Of(MessageCode.MSG_RESPONSE_SOCKET_CLOSED));
        }
    }
}
