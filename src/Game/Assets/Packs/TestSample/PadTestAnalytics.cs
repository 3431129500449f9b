/*
 * Builds the parameters of a test's start and final events, and sends each event at once or stores
 * it. SendAnalyticsEvent merges the caller's parameters with the telemetry sink's, tries the
 * aggregator when the device is online, and queues what could not be sent.
 * FlushSavedAnalyticsEventsAsync later empties that queue through the same TrySendAnalyticsEvent,
 * which turns a failed send into false. Both read the SendAnalytics switch on entry, so it has to
 * be set before they are called.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Assets.Downloads;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// The asset-pack test's "pad_test" events: their parameters, and their way to the analytics, or into the stored queue
/// when that is not possible, to be handed over at the start of a later run.
/// </summary>
public sealed class PadTestAnalytics(
    Func<AnalyticsAggregator?> aggregator,
    AnalyticsQueue queue,
    PadTestTelemetrySink? telemetrySink
)
{
    private const string TrailKey = "pad_trail";

    /// <summary>
    /// Asked again at each send rather than once, so an aggregator that arrives after construction
    /// is still found; null means there is none yet.
    /// </summary>
    private readonly Func<AnalyticsAggregator?> _analyticsAggregator = aggregator;
    private readonly AnalyticsQueue _analyticsQueue = queue;
    private readonly PadTestTelemetrySink? _telemetrySink = telemetrySink;

    /// <summary>False: nothing is sent or queued, and the queue is not handed over.</summary>
    public bool SendAnalytics { get; set; } = true;

    public AnalyticsQueue Queue => _analyticsQueue;

    public static Dictionary<string, object?> CreateStartAnalyticsParameters(
        string testName,
        int downloadReferencesCount,
        int loadReferencesCount
    ) =>
        new()
        {
            ["test_name"] = testName,
            ["download_references_count"] = downloadReferencesCount,
            ["load_references_count"] = loadReferencesCount,
            ["has_internet"] = PadTestController.HasInternetConnection,
        };

    public static Dictionary<string, object?> CreateFinalAnalyticsParameters(
        string testName,
        int downloadReferencesCount,
        int loadReferencesCount,
        int loadedReferencesCount,
        DownloadAssetsStatus downloadStatus,
        PadPackAvailabilityReport? padReport,
        bool skipped,
        string? errorType,
        string? errorMessage,
        string? errorPhase,
        bool unfinished
    )
    {
        var parameters = new Dictionary<string, object?>
        {
            ["test_name"] = testName,
            ["download_references_count"] = downloadReferencesCount,
            ["load_references_count"] = loadReferencesCount,
            ["loaded_references_count"] = loadedReferencesCount,
            ["download_success"] = downloadStatus.IsSuccess,
            ["download_already_loaded"] = downloadStatus.WasAlreadyLoaded,
            ["download_network_error"] = downloadStatus.IsNetworkError,
            ["has_internet"] = PadTestController.HasInternetConnection,
            ["skipped"] = skipped,
            ["unfinished"] = unfinished,
            ["pad_result"] = ResolvePadResult(padReport),
            ["pad_pack_check_status"] = padReport?.CheckStatus ?? "check_failed",
        };
        // Without a report the pack counts are left out altogether, so that a missing check cannot
        // be taken for a count of zero.
        if (padReport != null)
        {
            parameters["pad_expected_packs_count"] = padReport.ExpectedPacksCount;
            parameters["pad_available_packs_count"] = padReport.AvailablePacksCount;
            parameters["pad_missing_packs_count"] = padReport.MissingPacksCount;
        }
        AddUnlessEmpty(parameters, "error_type", errorType);
        AddUnlessEmpty(parameters, "error_message", errorMessage);
        AddUnlessEmpty(parameters, "error_phase", errorPhase);
        return parameters;
    }

    /// <summary>
    /// Coarser than CheckStatus: a missing report counts as a failed check, and an unresolved one
    /// shares its answer with one that expected 0 packs. The failure test comes first because a
    /// failed report also has WasResolved false.
    /// </summary>
    public static string ResolvePadResult(PadPackAvailabilityReport? padReport) =>
        padReport == null || padReport.HasCheckFailed ? "pad_check_failed"
        : !padReport.IsSupported ? "pad_check_not_supported"
        : !padReport.WasResolved || padReport.ExpectedPacksCount == 0 ? "no_pad_packs_resolved"
        : padReport.MissingPacksCount == 0 ? "pad_all_available"
        : padReport.AvailablePacksCount > 0 ? "pad_partially_available"
        : "pad_none_available";

    /// <summary>Sends one "pad_test" event, or keeps it for a later run.</summary>
    public void SendAnalyticsEvent(string padEventName, IReadOnlyDictionary<string, object?> extraParameters)
    {
        if (!SendAnalytics)
            return;
        var parameters = new Dictionary<string, object?> { ["pad_event"] = padEventName };
        // Later writes win: a caller's key replaces pad_event if it has the same name, and the
        // sink's keys below replace both.
        foreach (var (key, value) in extraParameters)
            parameters[key] = value;
        if (_telemetrySink != null)
        {
            parameters[TrailKey] = _telemetrySink.GetTrailSnapshot();
            foreach (var (key, value) in _telemetrySink.Keys)
                parameters[key] = value;
        }
        // Offline, the send is not even tried. Offline or failed, the event falls through to the
        // queue, which is saved at once so that it outlasts this run.
        if (
            PadTestController.HasInternetConnection
            && TrySendAnalyticsEvent(PadTestController.AnalyticsEventName, parameters)
        )
            return;
        _analyticsQueue.Enqueue(PadTestController.AnalyticsEventName, parameters);
        _analyticsQueue.Save();
    }

    public bool TrySendAnalyticsEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        if (_analyticsAggregator() is not { } aggregator)
            return false;
        try
        {
            // The aggregator takes no null values, so a null parameter goes out as an empty string
            // and its key is kept.
            var sent = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (key, value) in parameters)
                sent[key] = value ?? "";
            aggregator.SendEvent(eventName, sent, sendBuffer: false, AnalyticsServiceType.Default);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Hands over the events that earlier runs kept, oldest first, until one fails.</summary>
    public Task FlushSavedAnalyticsEventsAsync(CancellationToken cancellation)
    {
        if (!SendAnalytics || _analyticsQueue.Count == 0)
            return Task.CompletedTask;
        // Each condition is checked anew before every event, so losing the connection or the
        // aggregator midway leaves the rest queued. Cancellation just ends the loop without
        // throwing; a caller that must stop has to check the token itself.
        while (
            _analyticsQueue.Count > 0
            && !cancellation.IsCancellationRequested
            && _analyticsAggregator() != null
            && _analyticsQueue.TryPeek(out var saved)
            && PadTestController.HasInternetConnection
        )
        {
            if (!TrySendAnalyticsEvent(saved.EventName, saved.Parameters!))
                break;
            // Removed only after a successful send, so a failed event stays at the head and keeps
            // its turn. Saving after each one, not once at the end, keeps an interrupted flush
            // from sending the whole batch again.
            _analyticsQueue.Dequeue();
            _analyticsQueue.Save();
        }
        return Task.CompletedTask;
    }

    private static void AddUnlessEmpty(Dictionary<string, object?> parameters, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            parameters[key] = value;
    }
}
