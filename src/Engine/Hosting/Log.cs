namespace Dolcetta.Engine.Hosting;

/// <summary>
/// Writes to the running launch's log, which <see cref="GameHost.Logged"/> hands out. Code on another thread uses
/// <see cref="GameHost.Write"/> of the launch it works for; here its lines can only go to standard error.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Calls somebody else's callback; if it throws, that is logged and the caller goes on.</summary>
    public static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (GameHost.Running is { } host)
            host.Write(entry);
        else if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry);
    }
}
