/*
 * Waits a few frames, hands over events kept by earlier runs, then runs the enabled tests one
 * after the other and removes its scene object whatever the outcome. SetUp must come before
 * StartTestAsync, since it builds the loader, analytics, reporter and runner that the rest relies
 * on. Each test is recorded in a shared active context, carried out by the runner, which receives
 * the load method as a delegate, and then cleared. One token joins destruction and the overall
 * time-out, and a flag tells them apart because only the time-out is reported here. A stored count
 * lets later starts skip the tests.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.References;
using Dolcetta.Engine.Web;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// A test of asset-pack delivery on the device: downloads and loads configured references that live in asset packs,
/// once per install by default, and reports each test's start and end as "pad_test" events. It removes itself when
/// its run ends.
/// </summary>
public sealed class PadTestController : Component
{
    public const string PlayerPrefsKeyPrefix = "PadTest_v1-PadTestController";
    /// <summary>
    /// Changing this key loses the stored count, so installs that have already run the test would
    /// run it again.
    /// </summary>
    public const string TestsCountPrefsKey = PlayerPrefsKeyPrefix + "_pad_tests_count";
    public const string DownloadThenLoadTestName = "download_then_load";
    public const string ConcurrentDownloadLoadTestName = "concurrent_download_load";
    public const string AnalyticsEventName = "pad_test";
    public const int InitialDelayFrames = 5;
    public const int KeepLoadedAssetsFrames = 5;
    public const int PadPackReportTimeoutSeconds = 5;

    private const string CancellationTypeName = nameof(OperationCanceledException);

    // General Settings, stored with the component in its scene like the two groups below.
    [Authored]
    public bool RunOnlyOncePerInstall = true;

    [Authored]
    public bool SkipInNonAndroidEnvironment = true;

    [Authored]
    public bool SkipWhenAlreadyDownloaded = true;

    [Authored]
    public bool SkipWhenNoInternetConnection = true;

    [Authored]
    public bool RemoveDownloadedPacksBeforeTest = true;

    [Authored]
    public bool RetryDownloadOnFail = true;

    [Authored]
    public bool SendAnalytics = true;

    /// <summary>
    /// Covers the whole run, including the initial delay and the flush of saved events. A value
    /// below 1 means no overall limit.
    /// </summary>
    [Authored]
    public int OverallTimeoutSeconds = 300;

    // Download Then Load Test: everything is downloaded, then loaded.
    [Authored]
    public bool runDownloadThenLoadTest = true;

    [Authored]
    public int downloadThenLoadLoadTimeoutSeconds = 120;

    [Authored]
    public SceneAddressableReference? downloadThenLoadScene;

    [Authored]
    public AddressableReference<Sprite>? downloadThenLoadSceneSprite;

    [Authored]
    public GameObjectAddressableReference? downloadThenLoadScenePrefab;

    [Authored]
    public List<AddressableReference<Sprite>?> downloadThenLoadAssets = [];

    // Concurrent Download And Load Test: the download and the loads start together.
    [Authored]
    public bool runConcurrentDownloadAndLoadTest;

    [Authored]
    public int concurrentDownloadAndLoadTimeoutSeconds = 120;

    [Authored]
    public List<AddressableReference<Sprite>?> concurrentDownloadAndLoadAssets = [];

    private AnalyticsAggregator? _analyticsAggregator;
    private readonly CancellationTokenSource _destroySource = new();
    /// <summary>
    /// The run's joined token while StartTestAsync is at work, and the destroy token before and
    /// after. Loads and downloads take whichever is current when they start.
    /// </summary>
    private CancellationToken _testCancellationToken;
    private bool _isOverallTimeoutReached;
    private List<IAssetKey>? _downloadThenLoadReferences;
    private List<IAssetKey>? _concurrentDownloadAndLoadReferences;
    private ActivePadTestContext? _activeTestContext;
    private PadTestLogger _logger = null!;
    private PadTestAnalytics _analytics = null!;
    private PadTestAssetLoader _loader = null!;
    private PadTestReporter _reporter = null!;
    private PadTestRunner _runner = null!;

    private CancellationToken _destroyCancellationToken => _destroySource.Token;

    /// <summary>
    /// Built on first read and then kept, so later changes to the authored fields do not show. The
    /// scene is downloaded but never loaded here: with the sprite, the prefab, two assets and the
    /// scene configured, this holds 5 keys while DownloadThenLoadLoadCount is 4.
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

    /// <summary>
    /// Tells only that some network is reachable, not that a server answers. It is read afresh each
    /// time, so the answer can change during a run.
    /// </summary>
    public static bool HasInternetConnection => Network.Reachability != NetworkReachability.NotReachable;

    /// <summary>The test that runs, or none.</summary>
    internal ActivePadTestContext? ActiveTestContext => _activeTestContext;

    /// <summary>
    /// Both causes cancel the same joined token, so the exception alone cannot tell them apart. If
    /// the component is destroyed as well, destruction wins and no time-out is reported.
    /// </summary>
    internal bool IsOverallTimeoutCancellation =>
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
        _logger = logger;
        _loader = new PadTestAssetLoader(_destroyCancellationToken);
        // Passed as a lambda, not as the field's present value, so Construct may be called after
        // SetUp and still take effect.
        _analytics = new PadTestAnalytics(() => _analyticsAggregator, analyticsQueue, telemetrySink);
        // The reporter gets the destroy token, not the run's, so that it can still check the packs
        // after the overall time-out has cancelled the run.
        _reporter = new PadTestReporter(_analytics, packHelper, _destroyCancellationToken);
        _runner = new PadTestRunner(this, _analytics, _reporter, packHelper, logger);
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

    public async Task StartTestAsync()
    {
        _analytics.SendAnalytics = SendAnalytics;
        using var timeoutSource = new CancellationTokenSource(
            OverallTimeoutSeconds >= 1 ? TimeSpan.FromSeconds(OverallTimeoutSeconds) : Timeout.InfiniteTimeSpan,
            Time.Clock
        );
        var timeoutRegistration = timeoutSource.Token.Register(() => _isOverallTimeoutReached = true);
        var runSource = CancellationTokenSource.CreateLinkedTokenSource(_destroyCancellationToken, timeoutSource.Token);
        try
        {
            _isOverallTimeoutReached = false;
            _testCancellationToken = runSource.Token;
            await WaitInitialDelay();
            // Comes before the checks that may end the run, so events kept while offline are still
            // handed over on a start where the test itself is skipped.
            await _analytics.FlushSavedAnalyticsEventsAsync(_testCancellationToken);
            // The flush ends quietly when cancelled, so the token has to be checked here to reach
            // the catch blocks below.
            _testCancellationToken.ThrowIfCancellationRequested();

            // After one counted run the value is 1, and with RunOnlyOncePerInstall set the next
            // start returns here; the finally block still removes the object.
            var runs = SettingsStore.Current.GetInt(TestsCountPrefsKey);
            if ((RunOnlyOncePerInstall && runs >= 1) || (!runDownloadThenLoadTest && !runConcurrentDownloadAndLoadTest))
                return;
            // Returns without counting the run, so a later start with a connection can still
            // perform the test.
            if (SkipWhenNoInternetConnection && !HasInternetConnection)
                return;
            _logger.LogTest(
                $"PAD test started. Test will automatically stop after {OverallTimeoutSeconds}s, if it does not finish earlier."
            );

            // A Cancelled result returns before MarkTestPerformed, so the run does not use up the
            // install's single try. Other results let the second test go ahead.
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
            // Catches a cancellation that came as the first test was ending with some other
            // result, so that the second does not start on a dead token.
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
            // Both tests together count as one run, raised only once neither was cancelled.
            MarkTestPerformed();
            _activeTestContext = null;
        }
        catch (OperationCanceledException cancellation) when (IsOverallTimeoutCancellation)
        {
            await ReportOverallTimeout(cancellation);
            // A timed-out run counts as performed, unlike one cut short by destruction, so it is
            // not repeated at the next start.
            MarkTestPerformed();
        }
        catch (OperationCanceledException)
        {
            // Destroyed before the end: nothing more to report.
        }
        finally
        {
            // The joined source is disposed just below, so the field must stop pointing at its
            // token first.
            _testCancellationToken = _destroyCancellationToken;
            SceneObject.Destroy();
            runSource.Dispose();
            await timeoutRegistration.DisposeAsync();
        }
    }

    public Task<PadTestRunResult> RunPadTestAsync(
        string testName,
        IReadOnlyList<IAssetKey> downloadReferences,
        int loadReferencesCount,
        int loadTimeoutSeconds,
        bool loadAfterDownload,
        Func<string, int, Task<int>> loadAssetsAsync
    ) =>
        _runner.RunAsync(
            testName,
            downloadReferences,
            loadReferencesCount,
            loadTimeoutSeconds,
            loadAfterDownload,
            loadAssetsAsync,
            _testCancellationToken
        );

    public Task<DownloadAssetsStatus> StartPadDownloadTest(
        string testName,
        IReadOnlyList<IAssetKey> downloadReferences
    ) => _runner.StartDownload(testName, downloadReferences, _testCancellationToken);

    public static void ValidateDownloadStatus(DownloadAssetsStatus status) =>
        PadTestRunner.ValidateDownloadStatus(status);

    public Task<PadPackAvailabilityReport?> TryCreatePadPackAvailabilityReportAsync(
        string testName,
        IReadOnlyCollection<IAssetKey>? downloadReferences
    ) => _reporter.TryCreatePadPackAvailabilityReportAsync(testName, downloadReferences);

    /// <summary>
    /// Loads strictly in turn, and an unconfigured reference adds 0. The loader applies the
    /// time-out to each reference separately: 4 references at 120 seconds could take 480, so the
    /// default overall limit of 300 can end the run first.
    /// </summary>
    public async Task<int> LoadDownloadThenLoadAssetsAsync(string testName, int loadTimeoutSeconds)
    {
        var load = LoadOf(testName, loadTimeoutSeconds);
        var loaded = await _loader.LoadAssetIfConfiguredAsync(
            downloadThenLoadSceneSprite,
            nameof(downloadThenLoadSceneSprite),
            load
        );
        loaded += await _loader.LoadAssetIfConfiguredAsync(
            downloadThenLoadScenePrefab,
            nameof(downloadThenLoadScenePrefab),
            load
        );
        loaded += await _loader.LoadAssetsIfConfiguredAsync(
            downloadThenLoadAssets,
            nameof(downloadThenLoadAssets),
            load
        );
        // Not reached when a load throws; the context then has only the increments reported one by
        // one through LoadOf's callback.
        _activeTestContext?.SetLoadedReferencesCount(testName, loaded);
        return loaded;
    }

    /// <summary>
    /// The references load one after another; what is concurrent is the download beside them, asked
    /// for with loadAfterDownload: false in StartTestAsync.
    /// </summary>
    public async Task<int> LoadConcurrentDownloadAndLoadAssetsAsync(string testName, int loadTimeoutSeconds)
    {
        var loaded = await _loader.LoadAssetsIfConfiguredAsync(
            concurrentDownloadAndLoadAssets,
            nameof(concurrentDownloadAndLoadAssets),
            LoadOf(testName, loadTimeoutSeconds)
        );
        _activeTestContext?.SetLoadedReferencesCount(testName, loaded);
        return loaded;
    }

    public Task WaitInitialDelay() => WaitFrames(InitialDelayFrames);

    /// <summary>
    /// Leaves the count alone while RunOnlyOncePerInstall is off, so such runs do not block a run
    /// after the setting is turned on.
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

    /// <summary>
    /// The name is compared so that a test ending late cannot clear the context of another that has
    /// since become active.
    /// </summary>
    public void ClearActiveTest(string testName)
    {
        if (_activeTestContext?.IsMatch(testName) == true)
            _activeTestContext = null;
    }

    /// <summary>
    /// The token is fixed when the loads begin, but the callback looks up the active context at
    /// each call, and does nothing once that is cleared.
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
        // Skipped when the run throws, which leaves the context in place for ReportOverallTimeout
        // to read.
        ClearActiveTest(testName);
        return result;
    }

    /// <summary>
    /// Sends the final event for whichever test the time-out interrupted. If none was active, as
    /// during the initial delay, it goes out under the name unknown, with zero counts and the phase
    /// overall_timeout.
    /// </summary>
    private async Task ReportOverallTimeout(OperationCanceledException cancellation)
    {
        var context = _activeTestContext;
        var report = await TryCreatePadPackAvailabilityReportAsync(
            context?.TestName ?? "unknown",
            context?.DownloadReferences
        );
        // Read again because the check above is awaited, and the active context may have changed
        // or gained progress meanwhile.
        context = _activeTestContext;
        var phase = string.IsNullOrEmpty(context?.Phase) ? "overall_timeout" : context.Phase;
        var message =
            $"PAD test controller timed out. overall_timeout_seconds={OverallTimeoutSeconds}; phase={phase}; message={cancellation.Message}";
        _reporter.SendFinal(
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

    private async Task WaitFrames(int count)
    {
        for (var i = 0; i < count; i++)
            await Wait.NextFrame(_testCancellationToken);
    }

    /// <summary>
    /// Keeps the given order and any duplicates, and drops null entries, since IsConfigured is
    /// false for null. It is evaluated lazily, so callers that need a fixed list copy the result.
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
