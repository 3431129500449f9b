/*
 * Turns the state of a download operation into analytics events, each with a matching log line. A
 * request is reported through SendDownloadRequest and its end through SendDownloadResult, both
 * keyed by the operation's DownloadId. Each method tests the status flags in a fixed order and the
 * first match names the outcome, so reordering the tests changes what is reported.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Assets.Downloads;

namespace Dolcetta.Flow.Content.Downloads;

/// <summary>Reports each download: "additional_loading" when it has started, then its success or its error.</summary>
public sealed class DownloadAnalytics(IAnalyticsSender analytics) : IDownloadAnalytics
{
    public const string LogTag = "[DownloadAnalytics]";

    private readonly IAnalyticsSender _analytics = analytics;

    public void SendDownloadRequest(DownloadAssetsOperation operation)
    {
        // Here "success" means that loading began, not that it finished: a status with
        // HasLoadStarted set gives "success" even if a network error is set as well.
        var status = operation.Status;
        // Content that another download brought meanwhile makes the first word a finished success.
        var result =
            status.HasLoadStarted || status.IsSuccess ? "success"
            : status.IsNetworkError ? "no_internet"
            : status.IsCancelled ? Cancelled(operation)
            : status.WasAlreadyLoaded ? "already_loaded"
            : Unknown("Download request", status);
        _analytics.SendEvent(
            "additional_loading",
            new Dictionary<string, object> { ["result"] = result, ["entity_type"] = operation.DownloadId },
            sendBuffer: false
        );
        Log.Info($"{LogTag} additional_loading {operation.DownloadId} {result}");
    }

    /// <summary>
    /// Sends nothing while the operation is still running, so it has to be called once the
    /// operation has ended.
    /// </summary>
    public void SendDownloadResult(DownloadAssetsOperation operation)
    {
        if (operation.IsInProgress)
            return;

        var status = operation.Status;
        if (status.IsSuccess)
        {
            _analytics.SendEvent(
                "additional_loading_success",
                new Dictionary<string, object> { ["entity_type"] = operation.DownloadId },
                sendBuffer: false
            );
            Log.Info($"{LogTag} additional_loading_success {operation.DownloadId}");
            // Keeps a success from also being sent as a download_error.
            return;
        }

        // The network test precedes the general one, so a failure flagged as both is sent as
        // "no_internet" and not as "error".
        var error =
            status.IsNetworkError ? "no_internet"
            : status.IsError ? "error"
            : status.IsCancelled ? Cancelled(operation)
            : Unknown("Download result", status);
        _analytics.SendEvent(
            "download_error",
            new Dictionary<string, object>
            {
                ["entity_type"] = operation.DownloadId,
                ["error"] = error,
                ["error_message"] = status.ErrorMessage!,
            },
            sendBuffer: false
        );
        Log.Info($"{LogTag} download_error {operation.DownloadId} {error} {status.ErrorMessage}");
    }

    private static string Cancelled(DownloadAssetsOperation operation) =>
        operation.IsSilent ? "silent_cancelled" : "user_cancelled";

    /// <summary>
    /// The blank result still lets the event go out; the logged error is what reveals a status that
    /// no case covers.
    /// </summary>
    private static string Unknown(string what, DownloadAssetsStatus status)
    {
        Log.Error($"{LogTag} {what} status not implemented\n{status}");
        return "";
    }
}
