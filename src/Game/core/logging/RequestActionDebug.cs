namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of requests to the server.</summary>
public sealed class RequestActionDebug : CategoryDebug<RequestActionDebug>
{
    public override string debug_prefix => "REQUEST ACTION: ";

    public void ActionLog(string requestAction, string content) => Log($"{requestAction} [{content}]");
}
