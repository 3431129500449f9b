/*
 * Records the events, consents and buffer pushes handed to an analytics sender, in call order, for
 * a test to read back.
 */
using Dolcetta.Analytics.Aggregator;

namespace Dolcetta.Tests.Analytics;

/// <summary>An analytics service that remembers what it was handed, as it was handed.</summary>
internal sealed class RecordingTarget(Action? onEvent = null) : IAnalyticsSender
{
    public List<(string Name, Dictionary<string, object> Parameters, bool SendBuffer)> Events { get; } = [];
    public List<bool> Consents { get; } = [];
    public int BufferPushes { get; private set; }

    public string[] Names => [.. Events.Select(sent => sent.Name)];

    public void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer)
    {
        // The copy keeps a caller that reuses its dictionary from altering the record. Adding
        // comes before the callback, which therefore already finds the event in Events.
        Events.Add((eventName, new Dictionary<string, object>(parameters), sendBuffer));
        onEvent?.Invoke();
    }

    public void SendBuffer() => BufferPushes++;

    public void SetHasUserConsent(bool hasConsent) => Consents.Add(hasConsent);
}
