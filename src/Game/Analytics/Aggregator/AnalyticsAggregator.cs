using Dolcetta.Analytics.QA;

namespace Dolcetta.Analytics.Aggregator;

/// <summary>
/// The one funnel of analytics events: it adds the tester flag, holds every event per service until consent has been
/// settled, then hands the held ones to the registered services in order, a little each frame.
/// </summary>
public sealed class AnalyticsAggregator
{
    private const long DefaultBufferSendTimeCapMs = 10;

    private readonly EventBuffer _eventsBuffer = new();
    private readonly FrameTimeCap _frameTimeCap;
    private readonly Dictionary<AnalyticsServiceType, IAnalyticsSender> _targets = [];
    private readonly AppVersionTracker _appVersionTracker;
    private readonly CrashTracker? _crashTracker;
    private readonly AnalyticValidationSettings _validationSettings;
    private readonly List<IEventsParametersPatcher> _eventsParametersPatchers = [];
    private bool _hasSetUserConsent;

    public AnalyticsAggregator(bool useCrashTracker, AnalyticValidationSettings? analyticValidationSettings)
        : this(AnalyticsServiceType.AppMetrica, DefaultBufferSendTimeCapMs, useCrashTracker, analyticValidationSettings)
    { }

    public AnalyticsAggregator(
        AnalyticsServiceType defaults,
        long bufferSendTimeCapMs,
        bool useCrashTracker,
        AnalyticValidationSettings? analyticValidationSettings
    )
    {
        Defaults = defaults;
        _validationSettings = analyticValidationSettings ?? AnalyticValidationSettings.Enabled();
        _frameTimeCap = new FrameTimeCap(bufferSendTimeCapMs);
        _appVersionTracker = new AppVersionTracker(this);
        if (useCrashTracker)
            _crashTracker = new CrashTracker(this);
    }

    public event EventSentHandler? EventSent;

    /// <summary>The services of an event sent with <see cref="AnalyticsServiceType.Default"/>.</summary>
    public AnalyticsServiceType Defaults { get; }

    public AnalyticsEvent SendEvent(
        string eventName,
        Dictionary<string, object>? parameters,
        bool sendBuffer,
        AnalyticsServiceType services
    )
    {
        if (services == AnalyticsServiceType.Default)
            services = Defaults;

        var analyticsEvent = new AnalyticsEvent(eventName, parameters);
        foreach (var patcher in _eventsParametersPatchers)
            patcher.Patch(analyticsEvent);
        analyticsEvent.Parameters = QAIdentity.ApplyToParameters(analyticsEvent.Parameters);

        foreach (var service in _eventsBuffer.AvailableServices)
        {
            if (!EventBuffer.TakesPart(services, service))
                continue;

            // Behind held events, so that a release still running keeps the order.
            var buffer = _eventsBuffer[service];
            if (!_hasSetUserConsent || buffer.Count > 0)
            {
                buffer.Add(analyticsEvent);
                continue;
            }

            foreach (var (key, target) in _targets)
            {
                if ((key & service) == 0)
                    continue;
                target.SendEvent(analyticsEvent.EventName, analyticsEvent.Parameters, sendBuffer);
                EventSent?.Invoke(key, analyticsEvent.EventName);
            }
        }
        return analyticsEvent;
    }

    public void SendBuffer()
    {
        if (!_hasSetUserConsent)
            return;
        foreach (var target in _targets.Values)
            target.SendBuffer();
    }

    /// <summary>Registers or replaces the service of this key; after consent it gets what was held for it.</summary>
    public void AddService(AnalyticsServiceType type, IAnalyticsSender target)
    {
        _targets[type] = target;
        if (!_hasSetUserConsent)
            return;

        target.SetHasUserConsent(true);
        FlushEvents(type, target).Forget();
    }

    public void SetHasUserConsent(bool hasConsent)
    {
        _hasSetUserConsent = hasConsent;
        foreach (var (type, target) in _targets)
        {
            target.SetHasUserConsent(hasConsent);
            if (hasConsent)
                FlushEvents(type, target).Forget();
        }
    }

    public void AddEventsParametersPatcher(IEventsParametersPatcher patcher) => _eventsParametersPatchers.Add(patcher);

    /// <summary>Offered to callers; sending does not check.</summary>
    public void ValidateEventParameters(string eventName, Dictionary<string, object>? parameters) =>
        ParameterValidation.Validate(_validationSettings, eventName, parameters);

    private async Task FlushEvents(AnalyticsServiceType services, IAnalyticsSender target)
    {
        var hasSentAny = false;
        foreach (var service in _eventsBuffer.AvailableServices)
        {
            if (!EventBuffer.TakesPart(services, service))
                continue;

            // The count is read on every turn: what is sent meanwhile goes out in this release, in order.
            var buffer = _eventsBuffer[service];
            while (buffer.Count > 0)
            {
                var next = buffer[0];
                target.SendEvent(next.EventName, next.Parameters!, sendBuffer: false);
                EventSent?.Invoke(service, next.EventName);
                hasSentAny = true;
                buffer.RemoveAt(0);
                await _frameTimeCap.WaitIfNecessary();
            }
        }

        if (hasSentAny)
            target.SendBuffer();
    }
}
