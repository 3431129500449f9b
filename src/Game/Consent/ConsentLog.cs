namespace Dolcetta.Consent;

/// <summary>The consent flow's lines in the log, under one prefix.</summary>
public static class ConsentLog
{
    public const string Prefix = "[Velmor User Consent Manager] ";

    public static void Log(string message) => Engine.Hosting.Log.Info(Prefix + message);

    public static void LogWarning(string message) => Engine.Hosting.Log.Warning(Prefix + message);

    public static void LogError(string message) => Engine.Hosting.Log.Error(Prefix + message);
}
