namespace Dolcetta.Analytics.Aggregator;

/// <summary>The analytics services an event may go to, as flags.</summary>
[Flags]
public enum AnalyticsServiceType
{
    /// <summary>The aggregator's own default services.</summary>
    Default = 0,
    Firebase = 1,
    AppMetrica = 2,
    Facebook = 4,
    Appsflyer = 8,
    All = -1,
}
