/*
 * Runs up to two delivery tests in sequence and reports them through analytics. SetUp must come
 * first; StartTestAsync then waits a few frames, sends saved events, checks whether a run is due
 * and passes each enabled test to RunActiveTest, which wraps RunPadTestAsync. Progress is mirrored
 * in _activeTestContext, so that a run cut off by the overall timeout can still be described from
 * outside the test. Cancellation has two main sources, destruction and the overall timeout, and
 * the code tells them apart because only the timeout is reported as "timed_out" and counted as a
 * run.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Packs.TestSample;
using Dolcetta.Assets.References;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Web;

namespace Dolcetta.DevTools.PackTest;

/// <summary>
/// A test of asset-pack delivery on the device: downloads and loads configured references that live in asset packs,
/// once per install by default, and reports each test's start and end as "pad_test" events. It removes itself when
/// its run ends.
/// </summary>
public sealed class PadTestController : Component
{
    public const string PlayerPrefsKeyPrefix = "PadTest_v1-PadTestController";
    public const string TestsCountPrefsKey = PlayerPrefsKeyPrefix + "_pad_tests_count";
    public const string DownloadThenLoadTestName = "download_then_load";
    public const string ConcurrentDownloadLoadTestName = "concurrent_download_load";
    public const string AnalyticsEventName = "pad_test";
    public const int InitialDelayFrames = 5;
    public const int PadPackReportTimeoutSeconds = 5;

    private const string CancellationTypeName = nameof(OperationCanceledException);

    // General settings.
    public bool RunOnlyOncePerInstall = true;
    public bool SkipInNonAndroidEnvironment = true;
    /// <summary>
    /// Together with RemoveDownloadedPacksBeforeTest this changes meaning: packs still present
    /// after the cleanup fail the test instead of skipping it.
    /// </summary>
    public bool SkipWhenAlreadyDownloaded = true;
    public bool SkipWhenNoInternetConnection = true;
    public bool RemoveDownloadedPacksBeforeTest = true;
    public bool RetryDownloadOnFail = true;
    public bool SendAnalytics = true;
    /// <summary>
    /// Covers the whole run, including the initial delay and the sending of saved events. A value
    /// below 1 means no limit.
    /// </summary>
    public int OverallTimeoutSeconds = 300;

    // The test that downloads everything, then loads.
    public bool runDownloadThenLoadTest = true;
    public int downloadThenLoadLoadTimeoutSeconds = 120;
    public SceneAddressableReference? downloadThenLoadScene;
    public AddressableReference<Sprite>? downloadThenLoadSceneSprite;
    public GameObjectAddressableReference? downloadThenLoadScenePrefab;
    public List<AddressableReference<Sprite>?> downloadThenLoadAssets = [];

    // The test that downloads and loads at the same time.
    public bool runConcurrentDownloadAndLoadTest;
    public int concurrentDownloadAndLoadTimeoutSeconds = 120;
    public List<AddressableReference<Sprite>?> concurrentDownloadAndLoadAssets = [];

    private AnalyticsAggregator? _analyticsAggregator;
    private readonly CancellationTokenSource _destroySource = new();
    /// <summary>
    /// Holds the run's linked token during StartTestAsync and the plain destruction token at other
    /// times.
    /// </summary>
    private CancellationToken _testCancellationToken;
    /// <summary>
    /// Set by the timeout's callback. The linked token alone can't tell whether the timeout or the
    /// destruction cancelled it.
    /// </summary>
    private bool _isOverallTimeoutReached;
    /// <summary>
    /// Both lists are built on first reading and kept, so later changes to the configured
    /// references don't reach them.
    /// </summary>
    private List<IAssetKey>? _downloadThenLoadReferences;
    private List<IAssetKey>? _concurrentDownloadAndLoadReferences;
    /// <summary>
    /// What is known of the running test: phase, counts and download status. It is null between
    /// tests.
    /// </summary>
    private ActivePadTestContext? _activeTestContext;
    private PadTestLogger _logger = null!;
    private PadTestAnalytics _analytics = null!;
    private PadTestPackHelper _packHelper = null!;
    private PadTestAssetLoader _loader = null!;

    private CancellationToken _destroyCancellationToken => _destroySource.Token;

    /// <summary>
    /// Everything to download, the scene included. The scene is only downloaded, not loaded, so
    /// this list can be longer than DownloadThenLoadLoadCount: with a sprite, a prefab, three
    /// assets and a scene it holds 6 keys against 5 loads.
    /// </summary>
    public IReadOnlyList<IAssetKey> DownloadThenLoadReferences =>
        _downloadThenLoadReferences ??= [
            .. Configured([
                downloadThenLoadSceneSprite,
                downloadThenLoadScenePrefab,
                .. downloadThenLoadAssets,
                downloadThenLoadScene,
            ]),
        ];

    public IReadOnlyList<IAssetKey> ConcurrentDownloadAndLoadReferences =>
        _concurrentDownloadAndLoadReferences ??= [.. Configured(concurrentDownloadAndLoadAssets)];

    public int DownloadThenLoadLoadCount =>
        Configured([downloadThenLoadSceneSprite, downloadThenLoadScenePrefab, .. downloadThenLoadAssets]).Count();

    public int ConcurrentDownloadAndLoadLoadCount => Configured(concurrentDownloadAndLoadAssets).Count();

    public static bool HasInternetConnection => Network.Reachability != NetworkReachability.NotReachable;

    /// <summary>
    /// Destruction takes precedence: if both have happened, the run ends silently as destroyed and
    /// not as timed out.
    /// </summary>
    private bool IsOverallTimeoutCancellation =>
        _isOverallTimeoutReached && !_destroyCancellationToken.IsCancellationRequested;

    public void Construct(AnalyticsAggregator analyticsAggregator) => _analyticsAggregator = analyticsAggregator;

    /// <summary>Gives the test what it works with; the host does this before it starts a run.</summary>
    public void SetUp(
        PadTestLogger logger,
        AnalyticsQueue analyticsQueue,
        PadTestPackHelper packHelper,
        PadTestTelemetrySink? telemetrySink
    )
    {
        (_logger, _packHelper) = (logger, packHelper);
        _loader = new PadTestAssetLoader(_destroyCancellationToken);
        // The aggregator is passed as a function, so one that Construct delivers after SetUp is
        // still found.
        _analytics = new PadTestAnalytics(() => _analyticsAggregator, analyticsQueue, telemetrySink);
        _testCancellationToken = _destroyCancellationToken;
    }

    /// <summary>Sets the test up with its own logger, the stored queue and the installed telemetry sink.</summary>
    public void SetUp()
    {
        var logger = new PadTestLogger(this);
        SetUp(logger, AnalyticsQueue.Load(logger), new PadTestPackHelper(logger), PadTestDiagnostics.Sink);
    }

    // Cancelled, not disposed: a run that the destruction cuts short still reads the token as it reports and ends.
    protected override void OnDestroyed() => _destroySource.Cancel();

    /// <summary>
    /// Performs one whole run. SetUp must have been called, as the logger, the analytics and the
    /// helpers are null before it. The object is destroyed at the end, whichever way the run
    /// leaves.
    /// </summary>
    public async Task StartTestAsync()
    {
        _analytics.SendAnalytics = SendAnalytics;
        // The limit is measured on the game's clock, the same one the pack report's limit uses.
        using var timeoutSource = new CancellationTokenSource(
            OverallTimeoutSeconds >= 1 ? TimeSpan.FromSeconds(OverallTimeoutSeconds) : Timeout.InfiniteTimeSpan,
            Time.Clock
        );
        var timeoutRegistration = timeoutSource.Token.Register(() => _isOverallTimeoutReached = true);
        // Either source ends the run: the object's destruction or the overall timeout.
        var runSource = CancellationTokenSource.CreateLinkedTokenSource(_destroyCancellationToken, timeoutSource.Token);
        try
        {
            _isOverallTimeoutReached = false;
            _testCancellationToken = runSource.Token;
            await WaitInitialDelay();
            // Comes before the checks below, so that events saved earlier are sent even on a
            // launch where no test is due.
            await _analytics.FlushSavedAnalyticsEventsAsync(_testCancellationToken);
            _testCancellationToken.ThrowIfCancellationRequested();

            // The stored count decides whether this install has had its run: with
            // RunOnlyOncePerInstall on, 0 lets the run go ahead and 1 or more ends it here.
            var runs = SettingsStore.Current.GetInt(TestsCountPrefsKey);
            if ((RunOnlyOncePerInstall && runs >= 1) || (!runDownloadThenLoadTest && !runConcurrentDownloadAndLoadTest))
                return;
            // Leaves without counting the run, so the next start tries again once there is a
            // connection.
            if (SkipWhenNoInternetConnection && !HasInternetConnection)
                return;
            _logger.LogTest(
                $"PAD test started. Test will automatically stop after {OverallTimeoutSeconds}s, if it does not finish earlier."
            );

            // Only a cancelled test stops the run here, and it is not counted. A failed test
            // returns Finished, so the second test still gets its turn.
            if (
                runDownloadThenLoadTest
                && await RunActiveTest(
                    DownloadThenLoadTestName,
                    DownloadThenLoadReferences,
                    DownloadThenLoadLoadCount,
                    downloadThenLoadLoadTimeoutSeconds,
                    loadAfterDownload: true,
                    LoadDownloadThenLoadAssetsAsync
                ) == PadTestRunResult.Cancelled
            )
                return;
            // Catches a cancellation that arrived after the first test had ended, before a second
            // one reports its start.
            _testCancellationToken.ThrowIfCancellationRequested();
            if (
                runConcurrentDownloadAndLoadTest
                && await RunActiveTest(
                    ConcurrentDownloadLoadTestName,
                    ConcurrentDownloadAndLoadReferences,
                    ConcurrentDownloadAndLoadLoadCount,
                    concurrentDownloadAndLoadTimeoutSeconds,
                    loadAfterDownload: false,
                    LoadConcurrentDownloadAndLoadAssetsAsync
                ) == PadTestRunResult.Cancelled
            )
                return;
            // One count for the run, however many tests it held and whether they passed or failed.
            MarkTestPerformed();
            _activeTestContext = null;
        }
        catch (OperationCanceledException cancellation) when (IsOverallTimeoutCancellation)
        {
            // A timed-out run is reported and then counted, so with RunOnlyOncePerInstall on it is
            // not repeated on the next start.
            await ReportOverallTimeout(cancellation);
            MarkTestPerformed();
        }
        catch (OperationCanceledException)
        {
            // Destroyed before the end: nothing more to report.
        }
        finally
        {
            // The linked source is disposed below, so the field goes back to a token that outlives
            // the run.
            _testCancellationToken = _destroyCancellationToken;
            SceneObject.Destroy();
            runSource.Dispose();
            // Waits for a timeout callback that may be running at this moment.
            await timeoutRegistration.DisposeAsync();
        }
    }

    /// <summary>
    /// Runs one test from its "started" event to its final event. Failures are reported here and
    /// come back as Finished; a cancellation comes back as Cancelled. The overall timeout is the
    /// exception: it is rethrown for StartTestAsync to report.
    /// </summary>
    public async Task<PadTestRunResult> RunPadTestAsync(
        string testName,
        IReadOnlyList<IAssetKey> downloadReferences,
        int loadReferencesCount,
        int loadTimeoutSeconds,
        bool loadAfterDownload,
        Func<string, int, Task<int>> loadAssetsAsync
    )
    {
        var phase = "started";
        var status = default(DownloadAssetsStatus);
        var loaded = 0;
        // The phase is kept twice: the local one serves the catch blocks here, the context's one
        // serves the overall timeout's report.
        void SetPhase(string next)
        {
            phase = next;
            _activeTestContext?.SetPhase(testName, next);
        }

        try
        {
            SetPhase("started");
            _analytics.SendAnalyticsEvent(
                "started",
                PadTestAnalytics.CreateStartAnalyticsParameters(testName, downloadReferences.Count, loadReferencesCount)
            );
            SetPhase("configuration");
            // Checked after the start event, so a test without references still shows up as a
            // started and failed pair, with the phase "configuration".
            if (downloadReferences.Count == 0)
                throw new InvalidOperationException("No valid addressable references are configured.");
            if (loadReferencesCount == 0)
                throw new InvalidOperationException("No valid load references are configured.");
            if (RemoveDownloadedPacksBeforeTest)
            {
                SetPhase("pack_cleanup");
                await _packHelper.RemoveAlreadyDownloadedPacksAsync(
                    testName,
                    downloadReferences,
                    _testCancellationToken
                );
            }
            SetPhase("download_check");
            // Nothing left to download means there is nothing to test. After a cleanup that is
            // unexpected and fails the test; without one the test ends as finished and skipped,
            // with 0 loaded references.
            if (SkipWhenAlreadyDownloaded && !AddressablesService.Downloader.IsDownloadNeeded(downloadReferences))
            {
                if (RemoveDownloadedPacksBeforeTest)
                    throw new InvalidOperationException(
                        "All configured PAD test packs are already available after cleanup. Verify they are built as removable on-demand packs and are not prefetched by the install source."
                    );
                var skippedReport = await TryCreatePadPackAvailabilityReportAsync(testName, downloadReferences);
                SendFinal(
                    "finished",
                    testName,
                    downloadReferences.Count,
                    loadReferencesCount,
                    0,
                    default,
                    skippedReport,
                    skipped: true
                );
                _logger.LogTest($"[{testName}] skipped because all configured references are already downloaded.");
                return PadTestRunResult.Finished;
            }

            if (loadAfterDownload)
            {
                SetPhase("download");
                status = await StartPadDownloadTest(testName, downloadReferences);
                // Stored before the check below, which may throw, so that a failed or cancelled
                // download still reports its status.
                _activeTestContext?.SetDownloadStatus(testName, status);
                SetPhase("download_status");
                // Throws unless the download succeeded, so loading does not begin after a failed
                // download.
                ValidateDownloadStatus(status);
                SetPhase("load");
                loaded = await loadAssetsAsync(testName, loadTimeoutSeconds);
                _activeTestContext?.SetLoadedReferencesCount(testName, loaded);
            }
            else
            {
                SetPhase("download_load");
                // Both tasks are started before either is awaited; awaiting the download first
                // would turn this into the other test.
                var download = StartPadDownloadTest(testName, downloadReferences);
                var loading = loadAssetsAsync(testName, loadTimeoutSeconds);
                await Wait.ForAll(download, loading);
                (status, loaded) = (await download, await loading);
                // Reached only when both tasks ended without an exception. Otherwise the final
                // report relies on what the context gathered on the way.
                _activeTestContext?.SetDownloadStatus(testName, status);
                _activeTestContext?.SetLoadedReferencesCount(testName, loaded);
                SetPhase("download_status");
                ValidateDownloadStatus(status);
            }

            var report = await TryCreatePadPackAvailabilityReportAsync(testName, downloadReferences);
            SendFinal("finished", testName, downloadReferences.Count, loadReferencesCount, loaded, status, report);
            _logger.LogTest(
                $"[{testName}] finished. loaded_references={loaded}; download_success={status.IsSuccess}; download_already_loaded={status.WasAlreadyLoaded}; download_network_error={status.IsNetworkError}"
            );
            return PadTestRunResult.Finished;
        }
        catch (OperationCanceledException) when (IsOverallTimeoutCancellation)
        {
            // Leaves the context in place: StartTestAsync reads it to report "timed_out", and no
            // "cancelled" event is sent for the same test.
            throw;
        }
        catch (OperationCanceledException cancellation)
        {
            // Reached on destruction, but also when the download itself ends as cancelled, because
            // ValidateDownloadStatus turns that status into this exception.
            var (counted, lastStatus) = CountsOf(testName, loaded, status);
            var report = await TryCreatePadPackAvailabilityReportAsync(testName, downloadReferences);
            SendFinal(
                "cancelled",
                testName,
                downloadReferences.Count,
                loadReferencesCount,
                counted,
                lastStatus,
                report,
                error: (CancellationTypeName, cancellation.Message, phase),
                unfinished: true
            );
            _logger.LogTestWarning(
                $"[{testName}] cancelled. unfinished=True; phase={phase}; type={cancellation.GetType().Name}; message={cancellation.Message}"
            );
            // Makes StartTestAsync leave at once, without running the next test or counting the
            // run.
            return PadTestRunResult.Cancelled;
        }
        catch (Exception failure)
        {
            var (counted, lastStatus) = CountsOf(testName, loaded, status);
            var report = await TryCreatePadPackAvailabilityReportAsync(testName, downloadReferences);
            var type = failure.GetType().Name;
            SendFinal(
                "failed",
                testName,
                downloadReferences.Count,
                loadReferencesCount,
                counted,
                lastStatus,
                report,
                error: (type, failure.Message, phase)
            );
            _logger.LogTestError($"[{testName}] failed. phase={phase}; type={type}; message={failure.Message}");
            // A failure counts as a finished test, so the run goes on and is marked as performed.
            return PadTestRunResult.Finished;
        }
    }

    public Task<DownloadAssetsStatus> StartPadDownloadTest(
        string testName,
        IReadOnlyList<IAssetKey> downloadReferences
    ) =>
        AddressablesService
            .Downloader.Download(
                downloadReferences,
                RetryDownloadOnFail,
                _testCancellationToken,
                $"pad_test_{testName}"
            )
            .WaitForEnd();

    /// <summary>
    /// Turns a status into control flow: success returns, a cancelled download throws the
    /// cancellation that RunPadTestAsync reports as "cancelled", and anything else throws a
    /// failure.
    /// </summary>
    public static void ValidateDownloadStatus(DownloadAssetsStatus status)
    {
        if (status.IsSuccess)
            return;
        if (status.IsCancelled)
            throw new OperationCanceledException("Download operation was cancelled.");
        // Without an error message the status's own text stands in, so the reason isn't left
        // blank.
        var reason = string.IsNullOrEmpty(status.ErrorMessage) ? status.ToString() : status.ErrorMessage;
        throw new InvalidOperationException($"Download operation failed: {reason}");
    }

    /// <summary>
    /// The report is an extra that must not spoil the final event. It is null without references,
    /// after destruction or when the check is cancelled or exceeds 5 seconds; other errors give a
    /// "check failed" report.
    /// </summary>
    public async Task<PadPackAvailabilityReport?> TryCreatePadPackAvailabilityReportAsync(
        string testName,
        IReadOnlyCollection<IAssetKey>? downloadReferences
    )
    {
        if (downloadReferences == null || _destroyCancellationToken.IsCancellationRequested)
            return null;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(PadPackReportTimeoutSeconds), Time.Clock);
        // Linked to the destruction and not to the run's token, which is already cancelled when a
        // timed-out test asks for its report.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_destroyCancellationToken, timeout.Token);
        try
        {
            return await _packHelper.GetPadPackAvailabilityReportAsync(testName, downloadReferences, linked.Token);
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

    /// <summary>
    /// Loads the sprite, the prefab and then the list, one after the other, and adds up what each
    /// call returns. The scene is left out, in line with DownloadThenLoadLoadCount.
    /// </summary>
    public async Task<int> LoadDownloadThenLoadAssetsAsync(string testName, int loadTimeoutSeconds)
    {
        var load = LoadOf(testName, loadTimeoutSeconds);
        var loaded = await _loader.LoadAsync(downloadThenLoadSceneSprite, nameof(downloadThenLoadSceneSprite), load);
        loaded += await _loader.LoadAsync(downloadThenLoadScenePrefab, nameof(downloadThenLoadScenePrefab), load);
        loaded += await _loader.LoadAllAsync(downloadThenLoadAssets, nameof(downloadThenLoadAssets), load);
        // Sets the total over the count that the load callback has raised step by step.
        _activeTestContext?.SetLoadedReferencesCount(testName, loaded);
        return loaded;
    }

    public async Task<int> LoadConcurrentDownloadAndLoadAssetsAsync(string testName, int loadTimeoutSeconds)
    {
        var loaded = await _loader.LoadAllAsync(
            concurrentDownloadAndLoadAssets,
            nameof(concurrentDownloadAndLoadAssets),
            LoadOf(testName, loadTimeoutSeconds)
        );
        _activeTestContext?.SetLoadedReferencesCount(testName, loaded);
        return loaded;
    }

    public Task WaitInitialDelay() => WaitFrames(InitialDelayFrames);

    /// <summary>
    /// Raises the stored count, for example from 0 to 1, and saves at once so that it survives the
    /// app being closed. Without the once-per-install rule nothing is stored.
    /// </summary>
    public void MarkTestPerformed()
    {
        if (!RunOnlyOncePerInstall)
            return;
        SettingsStore.Current.SetInt(TestsCountPrefsKey, SettingsStore.Current.GetInt(TestsCountPrefsKey) + 1);
        SettingsStore.Current.Save();
    }

    public void SetActiveTest(
        string testName,
        IReadOnlyCollection<IAssetKey> downloadReferences,
        int loadReferencesCount
    ) => _activeTestContext = new ActivePadTestContext(testName, downloadReferences, loadReferencesCount);

    public void ClearActiveTest(string testName)
    {
        // Clears only the named test's context, so a late call for one test can't remove
        // another's.
        if (_activeTestContext?.IsMatch(testName) == true)
            _activeTestContext = null;
    }

    /// <summary>
    /// Takes the run's token as it is at this call, so the overall limit applies to loads as well
    /// as their own timeout. The callback looks the context up each time and does nothing once it
    /// is cleared.
    /// </summary>
    private PadTestLoad LoadOf(string testName, int loadTimeoutSeconds) =>
        new(
            testName,
            loadTimeoutSeconds,
            _testCancellationToken,
            () => _activeTestContext?.IncrementLoadedReferencesCount(testName)
        );

    private async Task<PadTestRunResult> RunActiveTest(
        string testName,
        IReadOnlyList<IAssetKey> references,
        int loadCount,
        int loadTimeoutSeconds,
        bool loadAfterDownload,
        Func<string, int, Task<int>> load
    )
    {
        SetActiveTest(testName, references, loadCount);
        var result = await RunPadTestAsync(
            testName,
            references,
            loadCount,
            loadTimeoutSeconds,
            loadAfterDownload,
            load
        );
        // Deliberately skipped when the overall timeout is thrown through here, since
        // ReportOverallTimeout still needs the context.
        ClearActiveTest(testName);
        return result;
    }

    private async Task ReportOverallTimeout(OperationCanceledException cancellation)
    {
        // Null when the time ran out before the first test began, for instance while saved events
        // were being sent; the event then names the test "unknown" with zero counts.
        var context = _activeTestContext;
        var report = await TryCreatePadPackAvailabilityReportAsync(
            context?.TestName ?? "unknown",
            context?.DownloadReferences
        );
        // Read again because the wait for the report gave other code time to change it.
        context = _activeTestContext;
        var phase = string.IsNullOrEmpty(context?.Phase) ? "overall_timeout" : context.Phase;
        var message =
            $"PAD test controller timed out. overall_timeout_seconds={OverallTimeoutSeconds}; phase={phase}; message={cancellation.Message}";
        SendFinal(
            "timed_out",
            context?.TestName ?? "unknown",
            context?.DownloadReferencesCount ?? 0,
            context?.LoadReferencesCount ?? 0,
            context?.LoadedReferencesCount ?? 0,
            context?.DownloadStatus ?? default,
            report,
            error: (CancellationTypeName, message, phase),
            unfinished: true
        );
    }

    /// <summary>
    /// Prefers the context, whose count rises during loading. The local count is set only after a
    /// whole load returns: if the fourth of five loads throws, it is still 0 while the context can
    /// say 3.
    /// </summary>
    private (int Loaded, DownloadAssetsStatus Status) CountsOf(
        string testName,
        int loaded,
        DownloadAssetsStatus status
    ) =>
        _activeTestContext is { } context && context.IsMatch(testName)
            ? (context.LoadedReferencesCount, context.DownloadStatus)
            : (loaded, status);

    /// <summary>
    /// Without an error the tuple's three strings are null, and they are passed on as such.
    /// </summary>
    private void SendFinal(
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
        _analytics.SendAnalyticsEvent(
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

    private async Task WaitFrames(int count)
    {
        for (var i = 0; i < count; i++)
            await Wait.NextFrame(_testCancellationToken);
    }

    /// <summary>
    /// Drops the references that aren't configured and keeps the order and any duplicates of the
    /// rest, so lists and counts built from it agree.
    /// </summary>
    private static IEnumerable<IAssetKey> Configured(IEnumerable<AddressableReferenceBase?> references)
    {
        foreach (var reference in references)
        {
            if (PadTestAssetLoader.IsConfigured(reference))
                yield return reference!;
        }
    }
}
