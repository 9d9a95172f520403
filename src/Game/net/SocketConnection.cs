using System.Net;
using System.Net.Sockets;
using Tarnwik.Game.Net.Codec;

namespace Tarnwik.Game.Net;

/// <summary>
/// One TCP connection with its two threads. It is never reused, so a thread that outlives its connection cannot
/// disturb the next one.
/// </summary>
internal sealed class SocketConnection(IPEndPoint server, ProtocolEncoder encoder, ProtocolDecoder decoder)
{
    private const int ReceiveBufferSize = 256 * 1024;
    private static readonly TimeSpan SendInterval = TimeSpan.FromMilliseconds(50);

    private readonly Socket _socket = new(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
    private readonly MessageQueue _sendQueue = new();
    private volatile bool _isQuit;

    /// <summary>Raised on the receive thread.</summary>
    public event Action<SocketConnection, MessagePack>? Received;

    /// <summary>Raised by each of the two threads as it ends, whatever the reason.</summary>
    public event Action<SocketConnection>? Ended;

    /// <summary>Calls back on a pool thread, with whether the server accepted.</summary>
    public void Connect(Action<bool> onConnect) =>
        _socket
            .ConnectAsync(server)
            .ContinueWith(attempt => onConnect(attempt.IsCompletedSuccessfully), TaskScheduler.Default);

    public void Start()
    {
        lock (decoder)
        {
            decoder.Clear();
        }

        StartThread("Socket receiver", receiveThread);
        StartThread("Socket sender", sendThread);
    }

    public void Send(MessagePack pack) => _sendQueue.Push(pack);

    /// <summary>Drops what is unsent and closes the socket, which ends both threads.</summary>
    public void Close()
    {
        _isQuit = true;
        _sendQueue.Clear();
        try
        {
            if (_socket.Connected)
            {
                _socket.Shutdown(SocketShutdown.Both);
            }
        }
        catch (SocketException error)
        {
            // A peer that has already gone leaves nothing to shut down.
            if (error.SocketErrorCode != SocketError.NotConnected)
            {
                Log.Error(error.Message);
            }
        }
        _socket.Close();
    }

    private void StartThread(string name, Action body) =>
        new Thread(() => RunUntilLost(body)) { IsBackground = true, Name = name }.Start();

    private void RunUntilLost(Action body)
    {
        try
        {
            body();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidDataException)
        {
            // To the owner, a broken socket and a broken frame are the same thing: the connection is over.
        }
        Ended?.Invoke(this);
    }

    private void sendThread()
    {
        while (!_isQuit && _socket.Connected)
        {
            while (_sendQueue.Pop() is { } pack)
            {
                _socket.Send(encoder.encode((short)pack.Code, pack.Data ?? []));
            }

            Thread.Sleep(SendInterval);
        }
    }

    private void receiveThread()
    {
        var buffer = new byte[ReceiveBufferSize];
        while (!_isQuit && _socket.Receive(buffer) is var count and > 0)
        {
            foreach (var pack in Decode(buffer, count))
            {
                Received?.Invoke(this, pack);
            }
        }
    }

    private List<MessagePack> Decode(byte[] buffer, int count)
    {
        // Once this connection has quit, the decoder belongs to the next one.
        lock (decoder)
        {
            return _isQuit ? [] : decoder.decode(buffer, count);
        }
    }
}
