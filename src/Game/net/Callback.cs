using Tarnwik.Protocol;

namespace Tarnwik.Game.Net;

/// <summary>The handler of one message code.</summary>
public abstract class Callback
{
    public abstract MessageCode Code { get; }

    /// <summary>Handles one body on the main thread. The transport's own codes come without one.</summary>
    public abstract void Process(byte[]? data);
}
