/*
 * Gives any object logging methods that put its type's name before the message. Each call writes
 * the line first and then registers the name, so listeners hear of a name after its first line is
 * logged. Names and listeners are held per launch.
 */
namespace Dolcetta.DevTools.DebugTool;

/// <summary>Logs under the name of the writer's type, and makes each new name known so the console can filter by it.</summary>
public static class LoggerExtension
{
    private static readonly PerLaunch<HashSet<string>> Names = new(() => new HashSet<string>(StringComparer.Ordinal));
    private static readonly PerLaunch<Action<string>?> Added = new();

    public static event Action<string>? UniqueLoggerNameAdded
    {
        add => Added.Value += value;
        remove => Added.Value -= value;
    }

    /// <summary>
    /// Names registered before a listener subscribed are not raised again; they can be read here.
    /// </summary>
    public static IReadOnlyCollection<string> LoggerNames => Names.Value;

    public static void Log(this object writer, string message)
    {
        Engine.Hosting.Log.Info(Format(writer, message));
        Register(writer);
    }

    public static void LogWarn(this object writer, string message)
    {
        Engine.Hosting.Log.Warning(Format(writer, message));
        Register(writer);
    }

    public static void LogError(this object writer, string message)
    {
        Engine.Hosting.Log.Error(Format(writer, message));
        Register(writer);
    }

    private static string Format(object writer, string message) => $"[{writer.GetType().Name}]: {message}";

    private static void Register(object writer)
    {
        var name = writer.GetType().Name;
        // Add returns false for a known name, so the event is raised once per name.
        if (Names.Value.Add(name))
            Added.Value?.Invoke(name);
    }
}
