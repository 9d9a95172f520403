using Google.Protobuf;
using Tarnwik.Protocol;

namespace Tarnwik.Game.Net;

/// <summary>Sends to a pump of the same process, one message at a time, from a thread of its own.</summary>
public sealed class MessageSender : IDisposable
{
    private static readonly TimeSpan PauseBetweenMessages = TimeSpan.FromMilliseconds(10);

    private readonly MessageQueue _queue = new();
    private volatile MessagePump? _pump;

    public MessageSender(MessagePump pump)
    {
        _pump = pump;
        new Thread(sendThread) { IsBackground = true, Name = "In-process sender" }.Start();
    }

    public void Send(MessageCode code, IMessage msg) => _queue.Push(MessagePack.Of(code, msg));

    /// <summary>Ends the thread. Messages not yet moved are dropped.</summary>
    public void Dispose() => _pump = null;

    private void sendThread()
    {
        while (_pump is { } pump)
        {
            if (_queue.Pop() is { } pack)
            {
                pump.Push(pack);
            }

            Thread.Sleep(PauseBetweenMessages);
        }
    }
}
