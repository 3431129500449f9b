/*
 * Funnels messages of three levels into one private Write, which hands them to the running host
 * only while BuildInfo.IsDebugBuild is true. The format variants build their text first and then
 * take the same path.
 */
namespace Dolcetta.Core.Diagnostics;

/// <summary>The services' chatter: it reaches the log only in a build that defines <see cref="DEFINE_DEBUG"/>.</summary>
public static class CustomDebug
{
    public const string DEFINE_DEBUG = "DEBUG_TARGET";

    public static bool Enable => BuildInfo.IsDebugBuild;

    public static void Log(object? message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void LogError(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void LogFormat(string format, params object?[] args) => WriteFormat(LogLevel.Info, format, args);

    public static void LogWarningFormat(string format, params object?[] args) =>
        WriteFormat(LogLevel.Warning, format, args);

    public static void LogErrorFormat(string format, params object?[] args) =>
        WriteFormat(LogLevel.Error, format, args);

    private static void WriteFormat(LogLevel level, string format, object?[] args)
    {
        // Tested here as well as in Write, so that a silent build skips the formatting, and a
        // malformed format string throws only when logging is on.
        if (Enable)
            Write(level, string.Format(format, args), context: null);
    }

    private static void Write(LogLevel level, object? message, object? context)
    {
        // Without a running host the message is dropped. Message "a" with context "b" is written
        // as "a [b]".
        if (Enable)
            GameHost.Running?.Write(new LogEntry(level, context == null ? $"{message}" : $"{message} [{context}]"));
    }
}
