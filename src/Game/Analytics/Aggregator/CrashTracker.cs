/*
 * Listens to the host's log from construction until Dispose and passes exception entries to the
 * aggregator, addressed to its default services. A flag held during the send keeps an exception
 * logged by that send from starting another one.
 */
namespace Dolcetta.Analytics.Aggregator;

/// <summary>Sends "crash" for every exception that reaches the log.</summary>
public sealed class CrashTracker : IDisposable
{
    public const string EventName = "crash";

    private readonly AnalyticsAggregator _analyticsSender;
    /// <summary>
    /// Kept from construction, so that Dispose detaches from the same host that was subscribed to.
    /// </summary>
    private readonly GameHost _host = GameHost.Current;
    private bool _isSending;

    public CrashTracker(AnalyticsAggregator analyticsSender)
    {
        _analyticsSender = analyticsSender;
        _host.Logged += OnLogged;
    }

    public void Dispose() => _host.Logged -= OnLogged;

    private void OnLogged(LogEntry entry)
    {
        // Lines from other threads, and whatever the sending itself logs, are not ours to report.
        if (entry.Level != LogLevel.Exception || GameHost.Running != _host || _isSending)
            return;

        _isSending = true;
        try
        {
            // While the aggregator holds events back, sendBuffer is not kept with this one; the
            // later release calls SendBuffer at its end instead.
            _analyticsSender.SendEvent(
                EventName,
                new Dictionary<string, object>
                {
                    ["message"] = entry.Message,
                    ["stacktrace"] = entry.Exception?.StackTrace ?? "",
                    ["appVersion"] = Application.Version,
                },
                sendBuffer: true,
                AnalyticsServiceType.Default
            );
        }
        finally
        {
            // Reset even when sending throws; otherwise no later exception would be reported.
            _isSending = false;
        }
    }
}
