/*
 * Takes one asset-pack test from its "started" event through checks, optional cleanup, download
 * and load to a final event and a result. Each step first records its phase, so that a failure can
 * be reported with the place where it happened. Problems travel as exceptions: a bad configuration
 * or download status is thrown and sorted by the catch blocks into cancelled or failed. An overall
 * time-out is the exception, since it is rethrown to the caller. Progress is kept both in locals
 * and in the controller's active test context, and the early-end report chooses between them.
 */
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// Runs one test of the asset-pack test, phase by phase: it clears the packs already on the device, downloads the
/// test's references and loads them, after the download or along with it, and reports the test's start and how it
/// ended. The controller's settings and its active test are read as the test goes.
/// </summary>
public sealed class PadTestRunner(
    PadTestController controller,
    PadTestAnalytics analytics,
    PadTestReporter reporter,
    PadTestPackHelper packHelper,
    PadTestLogger logger
)
{
    /// <summary>
    /// Used for the event, so a TaskCanceledException is also sent under this name; the log line
    /// below shows the actual type.
    /// </summary>
    private const string CancellationTypeName = nameof(OperationCanceledException);

    /// <param name="loadAssetsAsync">Loads the test's references, given its name and each load's time-out; answers how many loaded.</param>
    /// <param name="testToken">The run's token.</param>
    public async Task<PadTestRunResult> RunAsync(
        string testName,
        IReadOnlyList<IAssetKey> downloadReferences,
        int loadReferencesCount,
        int loadTimeoutSeconds,
        bool loadAfterDownload,
        Func<string, int, Task<int>> loadAssetsAsync,
        CancellationToken testToken
    )
    {
        // These three live outside the try block because the catch blocks read them. Until a step
        // assigns them, an early end reports zero loaded references and a default status.
        var phase = "started";
        var status = default(DownloadAssetsStatus);
        var loaded = 0;
        // Keeps the local phase and the active context in step; with no active context, only the
        // local one changes.
        void SetPhase(string next)
        {
            phase = next;
            controller.ActiveTestContext?.SetPhase(testName, next);
        }

        try
        {
            SetPhase("started");
            analytics.SendAnalyticsEvent(
                "started",
                PadTestAnalytics.CreateStartAnalyticsParameters(testName, downloadReferences.Count, loadReferencesCount)
            );
            SetPhase("configuration");
            // Both checks sit inside the try block and after the "started" event, so an empty
            // configuration ends as a "failed" event in phase "configuration".
            if (downloadReferences.Count == 0)
                throw new InvalidOperationException("No valid addressable references are configured.");
            if (loadReferencesCount == 0)
                throw new InvalidOperationException("No valid load references are configured.");
            if (controller.RemoveDownloadedPacksBeforeTest)
            {
                SetPhase("pack_cleanup");
                await packHelper.RemoveAlreadyDownloadedPacksAsync(testName, downloadReferences, testToken);
            }
            SetPhase("download_check");
            // With skipping off, the downloader is not asked and the test always goes on to the
            // download.
            if (
                controller.SkipWhenAlreadyDownloaded
                && !AddressablesService.Downloader.IsDownloadNeeded(downloadReferences)
            )
            {
                // Cleanup should have left something to download. If nothing is needed, the test
                // would prove nothing, so it fails in phase "download_check" instead of counting
                // as skipped.
                if (controller.RemoveDownloadedPacksBeforeTest)
                    throw new InvalidOperationException(
                        "All configured PAD test packs are already available after cleanup. Verify they are built as removable on-demand packs and are not prefetched by the install source."
                    );
                var skippedReport = await reporter.TryCreatePadPackAvailabilityReportAsync(
                    testName,
                    downloadReferences
                );
                // Nothing was downloaded or loaded in this run, hence the zero and the default
                // status; the report still shows which packs are present.
                reporter.SendFinal(
                    "finished",
                    testName,
                    downloadReferences.Count,
                    loadReferencesCount,
                    0,
                    default,
                    skippedReport,
                    skipped: true
                );
                logger.LogTest($"[{testName}] skipped because all configured references are already downloaded.");
                return PadTestRunResult.Finished;
            }

            if (loadAfterDownload)
            {
                SetPhase("download");
                status = await StartDownload(testName, downloadReferences, testToken);
                // Stored before it is validated, so the final event of a failed download still
                // carries its status.
                controller.ActiveTestContext?.SetDownloadStatus(testName, status);
                SetPhase("download_status");
                ValidateDownloadStatus(status);
                SetPhase("load");
                // The loader gets no token from here, only the test's name and the time-out for
                // each load.
                loaded = await loadAssetsAsync(testName, loadTimeoutSeconds);
                controller.ActiveTestContext?.SetLoadedReferencesCount(testName, loaded);
            }
            else
            {
                SetPhase("download_load");
                // Both tasks are started before either is awaited, which is what makes the load
                // run along with the download.
                var download = StartDownload(testName, downloadReferences, testToken);
                var loading = loadAssetsAsync(testName, loadTimeoutSeconds);
                // If either task throws, the assignment below is not completed and the locals keep
                // their defaults. The active context may then know more, and SendEndedEarly
                // prefers it.
                await Wait.ForAll(download, loading);
                (status, loaded) = (await download, await loading);
                controller.ActiveTestContext?.SetDownloadStatus(testName, status);
                controller.ActiveTestContext?.SetLoadedReferencesCount(testName, loaded);
                SetPhase("download_status");
                // In this mode the status is checked only after the loads have ended, so a load
                // that throws is reported in phase "download_load" and this check is not reached.
                ValidateDownloadStatus(status);
            }

            // May be null, for instance when the pack check runs out of time; the final event is
            // sent all the same.
            var report = await reporter.TryCreatePadPackAvailabilityReportAsync(testName, downloadReferences);
            reporter.SendFinal(
                "finished",
                testName,
                downloadReferences.Count,
                loadReferencesCount,
                loaded,
                status,
                report
            );
            logger.LogTest(
                $"[{testName}] finished. loaded_references={loaded}; download_success={status.IsSuccess}; download_already_loaded={status.WasAlreadyLoaded}; download_network_error={status.IsNetworkError}"
            );
            return PadTestRunResult.Finished;
        }
        catch (OperationCanceledException) when (controller.IsOverallTimeoutCancellation)
        {
            // No final event is sent from here for an overall time-out; the caller receives the
            // exception instead of a result.
            throw;
        }
        catch (OperationCanceledException cancellation)
        {
            // The test's token is already cancelled in the usual case, but the reporter does not
            // use it: its pack check stops only on its own time-out or the destroy token.
            await SendEndedEarly(
                "cancelled",
                testName,
                downloadReferences,
                loadReferencesCount,
                (loaded, status),
                (CancellationTypeName, cancellation.Message, phase),
                unfinished: true
            );
            logger.LogTestWarning(
                $"[{testName}] cancelled. unfinished=True; phase={phase}; type={cancellation.GetType().Name}; message={cancellation.Message}"
            );
            return PadTestRunResult.Cancelled;
        }
        catch (Exception failure)
        {
            var type = failure.GetType().Name;
            await SendEndedEarly(
                "failed",
                testName,
                downloadReferences,
                loadReferencesCount,
                (loaded, status),
                (type, failure.Message, phase),
                unfinished: false
            );
            logger.LogTestError($"[{testName}] failed. phase={phase}; type={type}; message={failure.Message}");
            // A failure also answers Finished, so the result alone does not tell it from a
            // success; the event and the log line do.
            return PadTestRunResult.Finished;
        }
    }

    /// <summary>
    /// A download that fails is expected back as a status, which ValidateDownloadStatus turns into
    /// an exception. For a test named "boot" the analytics id is "pad_test_boot".
    /// </summary>
    public Task<DownloadAssetsStatus> StartDownload(
        string testName,
        IReadOnlyList<IAssetKey> downloadReferences,
        CancellationToken testToken
    ) =>
        AddressablesService
            .Downloader.Download(downloadReferences, controller.RetryDownloadOnFail, testToken, $"pad_test_{testName}")
            .WaitForEnd();

    /// <summary>
    /// Translates a status into the exceptions RunAsync sorts: success returns, a cancelled
    /// download throws the cancellation type, and anything else throws a failure.
    /// </summary>
    public static void ValidateDownloadStatus(DownloadAssetsStatus status)
    {
        if (status.IsSuccess)
            return;
        if (status.IsCancelled)
            throw new OperationCanceledException("Download operation was cancelled.");
        // Falls back to the status's own text, so the message has a reason even when the
        // downloader gave none.
        var reason = string.IsNullOrEmpty(status.ErrorMessage) ? status.ToString() : status.ErrorMessage;
        throw new InvalidOperationException($"Download operation failed: {reason}");
    }

    /// <summary>
    /// Reports a test that failed or was cut short with what it got to: the active test's counts, which run ahead of
    /// the test's own when a load step was cut short, and the packs as they are now.
    /// </summary>
    private async Task SendEndedEarly(
        string padEventName,
        string testName,
        IReadOnlyList<IAssetKey> downloadReferences,
        int loadReferencesCount,
        (int Loaded, DownloadAssetsStatus Status) own,
        (string Type, string Message, string Phase) error,
        bool unfinished
    )
    {
        // The context is used only if it belongs to this test; when it is absent or holds another
        // one, the test's own values are sent. Count and status come from the same source, never
        // mixed.
        var (loaded, status) =
            controller.ActiveTestContext is { } context && context.IsMatch(testName)
                ? (context.LoadedReferencesCount, context.DownloadStatus)
                : own;
        var report = await reporter.TryCreatePadPackAvailabilityReportAsync(testName, downloadReferences);
        reporter.SendFinal(
            padEventName,
            testName,
            downloadReferences.Count,
            loadReferencesCount,
            loaded,
            status,
            report,
            error: error,
            unfinished: unfinished
        );
    }
}
