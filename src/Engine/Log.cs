using Tarnwik.Engine.Storage;

namespace Tarnwik.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log: a file of bounded size in the data folder. Any thread may write to it.</summary>
public static class Log
{
    public const string FileName = "tarnwik.log";
    public const long MaxFileBytes = 1 << 20;

    private static readonly Lock Gate = new();
    private static BoundedFile? file;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>While off, nothing is written. Each world begins with it on.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        if (!IsEnabled)
        {
            return;
        }

        lock (Gate)
        {
            file?.AppendLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}");
            file?.Flush();
            Written?.Invoke(level, message);
        }
    }

    internal static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = new BoundedFile(path, MaxFileBytes);
            IsEnabled = true;
        }
    }

    internal static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
