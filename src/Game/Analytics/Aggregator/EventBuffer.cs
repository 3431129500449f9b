namespace Dolcetta.Analytics.Aggregator;

/// <summary>The events held back for each concrete service, in the order they were sent.</summary>
public sealed class EventBuffer
{
    private readonly List<AnalyticsServiceType> _availableServices =
    [
        .. Enum.GetValues<AnalyticsServiceType>()
            .Where(type => type is not (AnalyticsServiceType.Default or AnalyticsServiceType.All)),
    ];

    private readonly Dictionary<AnalyticsServiceType, List<AnalyticsEvent>> _eventsBuffers = [];

    public EventBuffer()
    {
        foreach (var service in _availableServices)
            _eventsBuffers[service] = [];
    }

    /// <summary>Firebase, AppMetrica, Facebook, Appsflyer: the order of every walk over the services.</summary>
    public IReadOnlyList<AnalyticsServiceType> AvailableServices => _availableServices;

    public List<AnalyticsEvent> this[AnalyticsServiceType service] => _eventsBuffers[service];

    /// <summary>Whether an event for this mask goes to the concrete service.</summary>
    public static bool TakesPart(AnalyticsServiceType services, AnalyticsServiceType service) =>
        services == AnalyticsServiceType.All || (services & service) != 0;
}
