using Dolcetta.Analytics.Aggregator;

namespace Dolcetta.Analytics.Game;

/// <summary>The game's road for its events: it writes the global parameters into each and hands it to the aggregator.</summary>
public sealed class AnalyticsSender : IAnalyticsSender
{
    // Resolved on first use: the provider itself sends through this sender.
    private Lazy<IAnalyticsGlobalParameters> _globalParameters = null!;
    private AnalyticsAggregator _analyticsAggregator = null!;

    public void Construct(Lazy<IAnalyticsGlobalParameters> globalParameters, AnalyticsAggregator analyticsAggregator) =>
        (_globalParameters, _analyticsAggregator) = (globalParameters, analyticsAggregator);

    /// <summary>The caller's map is the one that goes out, with the global parameters written over its own.</summary>
    public void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer)
    {
        foreach (var (key, value) in _globalParameters.Value.GetGlobalParameters(0))
            parameters[key] = value;
        _analyticsAggregator.SendEvent(eventName, parameters, sendBuffer, AnalyticsServiceType.Default);
    }

    public void SendBuffer() => _analyticsAggregator.SendBuffer();

    /// <summary>Consent is the aggregator's targets' business.</summary>
    public void SetHasUserConsent(bool hasConsent) { }
}
