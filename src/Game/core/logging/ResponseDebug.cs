namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of the server's answers.</summary>
public sealed class ResponseDebug : CategoryDebug<ResponseDebug>
{
    public override string debug_prefix => "RESPONSE ACTION: ";

    public void ActionLog(string requestAction, string content) => Log($"{requestAction} [{content}]");
}
