namespace Tarnwik.Game.Net;

/// <summary>A first-in first-out queue that carries packs from one thread to another.</summary>
public sealed class MessageQueue
{
    private readonly Queue<MessagePack> _messagePacks = new();
    private readonly Lock _lock = new();

    public void Push(MessagePack pack)
    {
        lock (_lock)
        {
            _messagePacks.Enqueue(pack);
        }
    }

    /// <summary>Takes the oldest pack, or none when the queue is empty.</summary>
    public MessagePack? Pop()
    {
        lock (_lock)
        {
            return _messagePacks.TryDequeue(out var pack) ? pack : null;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _messagePacks.Clear();
        }
    }
}
