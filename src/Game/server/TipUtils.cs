namespace Tarnwik.Game.Server;

/// <summary>Raises refusals to the interface and writes the server's diagnostic log.</summary>
public static class TipUtils
{
    private const string Prefix = "【调试逻辑日志】：";

    /// <summary>The switch of the diagnostic log, set from the game settings.</summary>
    public static bool needLog = true;

    /// <summary>Whether the diagnostic log also traces the heroes' building bonuses.</summary>
    public static bool needHeroAddLog;

    public static void tip(int code) => GameEvent.OnTipCode?.Invoke(code);

    public static void tip(EErrorCode code) => tip((int)code);

    public static void tip(string text) => GameEvent.OnTipString?.Invoke(text);

    /// <summary>Raises any code but success, and tells whether it did.</summary>
    public static bool refuse(EErrorCode code)
    {
        if (code == EErrorCode.E_Success)
        {
            return false;
        }

        tip(code);
        return true;
    }

    public static void log(string text) => logWarning(text);

    public static void log(ref DiagnosticText text) => logWarning(text.Build());

    public static void logWarning(string text)
    {
        if (needLog)
        {
            Log.Warning(Prefix + text);
        }
    }

    public static void logError(string text)
    {
        if (needLog)
        {
            Log.Error(Prefix + text);
        }
    }

    public static void logError(ref DiagnosticText text) => logError(text.Build());
}
