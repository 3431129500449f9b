namespace Dolcetta.Analytics.Aggregator;

/// <summary>One event on its way out. It holds the caller's map itself, not a copy.</summary>
public sealed class AnalyticsEvent(string eventName, Dictionary<string, object>? parameters)
{
    public string EventName { get; set; } = eventName;
    public Dictionary<string, object>? Parameters { get; set; } = parameters;
}

/// <summary>May rewrite an event before it goes to the services.</summary>
public interface IEventsParametersPatcher
{
    void Patch(AnalyticsEvent analyticsEvent);
}

/// <summary>An event has been handed to the service of this type.</summary>
public delegate void EventSentHandler(AnalyticsServiceType type, string eventName);
