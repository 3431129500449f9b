/*
 * Passes start-up events to the aggregator for its default services only, never asking for a
 * flush; the flag overload wraps its value in a map and calls the other one.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Analytics.Reporting;

/// <summary>Sends the start-up's events to the aggregator's default services, without the global parameters.</summary>
public sealed class TechnicalAnalytics(AnalyticsAggregator analyticsAggregator) : ITechnicalAnalytics
{
    public void SendTechnicalEvent(string eventName, bool firstLaunch) =>
        SendTechnicalEvent(eventName, new Dictionary<string, object> { ["firstLaunch"] = firstLaunch });

    public void SendTechnicalEvent(string eventName, Dictionary<string, object> parameters) =>
        analyticsAggregator.SendEvent(eventName, parameters, sendBuffer: false, AnalyticsServiceType.Default);
}
