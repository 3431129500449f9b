using Dolcetta.Analytics.Aggregator;

namespace Dolcetta.Testing;

/// <summary>Keeps the events that a widget sends, for a test to read.</summary>
public sealed class RecordedAnalytics : IAnalyticsSender
{
    public List<(string Name, Dictionary<string, object> Parameters)> Events { get; } = [];

    public void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer) =>
        Events.Add((eventName, new Dictionary<string, object>(parameters)));

    public void SendBuffer() { }

    public void SetHasUserConsent(bool hasConsent) { }
}
