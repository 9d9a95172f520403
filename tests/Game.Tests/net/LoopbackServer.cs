using System.Net;
using System.Net.Sockets;

namespace Tarnwik.Game.Tests.Net;

/// <summary>A real TCP server on this machine, whose side of each conversation the test plays.</summary>
internal sealed class LoopbackServer : IDisposable
{
    public const string Host = "127.0.0.1";

    /// <summary>Only a failing test ever waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TcpListener _listener = new(IPAddress.Parse(Host), 0);
    private readonly List<Socket> _accepted = [];

    public LoopbackServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
    }

    public int Port { get; }

    /// <summary>Repeats a step of the main thread until the other threads have brought something about.</summary>
    public static void Await(Func<bool> done, Action step)
    {
        long deadline = Environment.TickCount64 + (long)Patience.TotalMilliseconds;
        for (step(); !done(); step())
        {
            Assert.True(Environment.TickCount64 < deadline, "What the test waited for never happened.");
            Thread.Sleep(1);
        }
    }

    public NetworkStream Accept()
    {
        Assert.True(_listener.Server.Poll(Patience, SelectMode.SelectRead), "Nobody connected.");
        var socket = _listener.AcceptSocket();
        socket.NoDelay = true;
        _accepted.Add(socket);
        return new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)Patience.TotalMilliseconds };
    }

    public void Dispose()
    {
        _listener.Dispose();
        _accepted.ForEach(socket => socket.Dispose());
    }
}
