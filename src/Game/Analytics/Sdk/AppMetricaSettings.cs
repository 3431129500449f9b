namespace Dolcetta.Analytics.Sdk;

/// <summary>The app-analytics service's key and activation options. The key is a placeholder and is never logged.</summary>
public sealed class AppMetricaSettings : ScriptableSingleton<AppMetricaSettings>
{
    public string ApiKey = "";
    public bool ExceptionsReporting = true;
    public int SessionTimeoutSec = 10;
    public bool LocationTracking;
    public bool Logs;
    public bool RevenueAutoTrackingEnabled;
}
