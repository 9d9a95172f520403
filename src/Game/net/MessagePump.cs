namespace Tarnwik.Game.Net;

/// <summary>Takes packs from any thread and hands them to their handlers on the main thread.</summary>
public class MessagePump
{
    private readonly Dictionary<int, Callback> _callbacks = [];
    private readonly MessageQueue _queue = new();

    /// <summary>A hook for a derived pump's set-up.</summary>
    public virtual void Init() { }

    /// <summary>Registers nothing: handlers join one by one, through <see cref="register"/>.</summary>
    public void RegisterMessages(string nameSpace) { }

    /// <summary>The first handler of a code keeps it for good. Anything but a handler is ignored.</summary>
    public void register(object? obj)
    {
        if (obj is Callback callback)
        {
            _callbacks.TryAdd((int)callback.Code, callback);
        }
    }

    public Callback? getCallback(int code) => _callbacks.GetValueOrDefault(code);

    public void Push(MessagePack pack) => _queue.Push(pack);

    /// <summary>Returns whether the pack's code has a handler.</summary>
    public bool handle(MessagePack pack)
    {
        var callback = getCallback(pack.Code);
        callback?.Process(pack.Data);
        return callback != null;
    }

    /// <summary>Handles every waiting pack in order. A failing handler loses only its own message.</summary>
    public void ProcessMessages()
    {
        while (_queue.Pop() is { } pack)
        {
            try
            {
                handle(pack);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
