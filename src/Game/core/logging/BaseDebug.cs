/*
 * Turns messages into engine log entries at three levels: info, warning and error. The message
 * methods funnel into Write, which checks EnableLogger, puts debug_prefix in front and lets
 * WithContext append the object. LogException does the check itself and leaves the prefix out.
 * Derived loggers change behaviour by overriding the two properties, which are read again for each
 * entry, so a switch can flip while the game runs.
 */
using EngineLog = Tarnwik.Engine.Log;

namespace Tarnwik.Game.Core.Logging;

/// <summary>A logger that puts its category in front of each entry and can be switched off as a whole.</summary>
public class BaseDebug
{
    public virtual bool EnableLogger => true;
    public virtual string debug_prefix => "";

    public virtual void Log(object? message, DebugColor color = DebugColor.White, DebugType type = DebugType.Base) =>
        Write(EngineLog.Info, message);

    /// <summary>Logs a message about a node or component, which the entry then names.</summary>
    public virtual void Log(object? message, SceneObject? context) => Write(EngineLog.Info, message, context);

    public virtual void SaveToLocal() { }

    public void LogWarning(object? message, SceneObject? context = null) => Write(EngineLog.Warning, message, context);

    public void LogError(object? message, SceneObject? context = null) => Write(EngineLog.Error, message, context);

    /// <summary>
    /// The argument name picks the SceneObject overload; a bare null would also fit the string
    /// parameter of this one.
    /// </summary>
    public void LogFormat(string format, params object?[] args) => LogFormat(context: null, format, args);

    public void LogFormat(SceneObject? context, string format, params object?[] args) =>
        Write(EngineLog.Info, Format(format, args), context);

    public void LogWarningFormat(string format, params object?[] args) => LogWarning(Format(format, args));

    public void LogWarningFormat(SceneObject? context, string format, params object?[] args) =>
        LogWarning(Format(format, args), context);

    public void LogErrorFormat(string format, params object?[] args) => LogError(Format(format, args));

    public void LogErrorFormat(SceneObject? context, string format, params object?[] args) =>
        LogError(Format(format, args), context);

    public void LogException(Exception exception, SceneObject? context = null)
    {
        if (EnableLogger)
        {
            EngineLog.Error(WithContext(exception.ToString(), context));
        }
    }

    private void Write(Action<string> level, object? message, SceneObject? context = null)
    {
        if (EnableLogger)
        {
            // A null message adds nothing, so the prefix "Chapter:" with null logs just
            // "Chapter:".
            level(WithContext(debug_prefix + message, context));
        }
    }

    private static string WithContext(string text, SceneObject? context) =>
        context == null ? text : $"{text} ({context})";

    /// <summary>
    /// Formatting happens before Write looks at the switch, so arguments become text even when
    /// logging is off. "{0} of {1}" with 3 as its only argument raises FormatException and comes
    /// back as "{0} of {1}".
    /// </summary>
    private static string Format(string format, object?[] args)
    {
        try
        {
            return string.Format(format, args);
        }
        catch (FormatException)
        {
            // A logger never throws: the bare format still says what happened.
            return format;
        }
    }
}
