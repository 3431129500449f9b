using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// What the asset-pack test reports of a test as it ends: whether the packs behind its references are on the device,
/// and the test's final "pad_test" event.
/// </summary>
public sealed class PadTestReporter(
    PadTestAnalytics analytics,
    PadTestPackHelper packHelper,
    CancellationToken destroyToken
)
{
    /// <summary>None when there are no references, the test is going away, or the check took too long.</summary>
    public async Task<PadPackAvailabilityReport?> TryCreatePadPackAvailabilityReportAsync(
        string testName,
        IReadOnlyCollection<IAssetKey>? downloadReferences
    )
    {
        if (downloadReferences == null || destroyToken.IsCancellationRequested)
            return null;
        using var timeout = new CancellationTokenSource(
            TimeSpan.FromSeconds(PadTestController.PadPackReportTimeoutSeconds),
            Time.Clock
        );
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(destroyToken, timeout.Token);
        try
        {
            return await packHelper.GetPadPackAvailabilityReportAsync(testName, downloadReferences, linked.Token);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception)
        {
            return PadPackAvailabilityReport.CreateCheckFailed();
        }
    }

    /// <summary>Sends how a test ended: "finished", "failed", "cancelled" or "timed_out".</summary>
    public void SendFinal(
        string padEventName,
        string testName,
        int downloadReferencesCount,
        int loadReferencesCount,
        int loadedReferencesCount,
        DownloadAssetsStatus downloadStatus,
        PadPackAvailabilityReport? report,
        bool skipped = false,
        (string Type, string Message, string Phase) error = default,
        bool unfinished = false
    ) =>
        analytics.SendAnalyticsEvent(
            padEventName,
            PadTestAnalytics.CreateFinalAnalyticsParameters(
                testName,
                downloadReferencesCount,
                loadReferencesCount,
                loadedReferencesCount,
                downloadStatus,
                report,
                skipped,
                error.Type,
                error.Message,
                error.Phase,
                unfinished
            )
        );
}
