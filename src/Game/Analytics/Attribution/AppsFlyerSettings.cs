namespace Dolcetta.Analytics.Attribution;

/// <summary>The attribution service's application id and developer key: placeholders, never logged.</summary>
public sealed class AppsFlyerSettings : ScriptableSingleton<AppsFlyerSettings>
{
    public string ApplicationId = "";
    public string DeveloperKey = "";

    public static string AppID() => Instance.ApplicationId;

    public static string DevKey() => Instance.DeveloperKey;
}
