using EngineLog = Tarnwik.Engine.Log;

namespace Tarnwik.Game.Core.Logging;

/// <summary>The game's general log.</summary>
public sealed class GameDebug : CategoryDebug<GameDebug>
{
    public override string debug_prefix => "Tarnwik:";

    // These put the caller's tag in the place of the prefix.
    public void CustomLog(string tag, object? message) => EngineLog.Info(tag + message);

    public void CustomLogWarning(string tag, object? message) => EngineLog.Warning(tag + message);

    public void CustomLogError(string tag, object? message) => EngineLog.Error(tag + message);
}
