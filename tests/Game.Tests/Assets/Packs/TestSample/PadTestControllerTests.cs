/*
 * Runs PadTestController from start to end against a simulated pack delivery and checks the
 * analytics events it sends. Launch prepares the content, the delivery and the asset service;
 * Controller then builds a controller wired to the recording analytics. Tests that interrupt a run
 * first step it until the pack has begun to arrive, then destroy the controller's object or move
 * the clock. Event looks up the outcome by its pad_event name. The data folder outlives a launch,
 * so one test can relaunch on it.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Assets.Packs;
using Dolcetta.Assets.Packs.TestSample;
using Dolcetta.Assets.References;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.AssetPacks;
using Dolcetta.Tests.Assets;

namespace Dolcetta.Tests.Assets.Packs.TestSample;

/// <summary>The asset-pack test, run over the pack stand-in with two pictures in a pack of their own.</summary>
public sealed class PadTestControllerTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("dolcetta-player-").FullName;
    /// <summary>
    /// Answers each request with 404, so the content network cannot supply a bundle that the pack
    /// failed to deliver.
    /// </summary>
    private readonly LoopbackServer _server = new(_ => new LoopbackServer.Reply(404, "Not found"));
    private readonly RecordedAnalytics _analytics = new();

    /// <summary>
    /// The test framework builds a new instance for each test, so the folder and server are not
    /// shared between them. A test's launch is disposed when its method ends, before the folder is
    /// deleted here.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void AHealthyPackIsDownloadedLoadedAndReportedAvailable()
    {
        using var game = Launch(out var packs);
        var controller = Controller();

        game.Await(controller.StartTestAsync(), inRealTime: true);

        var (started, finished) = (Event("started"), Event("finished"));
        // Controller configures the scene sprite and a list of null and Crown. The null is not
        // counted, which leaves two references.
        Assert.Equal(
            (2, 2, true),
            (started["download_references_count"], started["load_references_count"], started["has_internet"])
        );
        Assert.Equal(2, finished["loaded_references_count"]);
        Assert.Equal(true, finished["download_success"]);
        Assert.Equal(false, finished["skipped"]);
        Assert.Equal("pad_all_available", finished["pad_result"]);
        Assert.Equal("all_available", finished["pad_pack_check_status"]);
        // Both pictures sit in the same pack, so two references still make one expected pack.
        Assert.Equal(
            (1, 1, 0),
            (
                finished["pad_expected_packs_count"],
                finished["pad_available_packs_count"],
                finished["pad_missing_packs_count"]
            )
        );
        Assert.DoesNotContain("error_type", finished.Keys);
        Assert.Contains($"[PAD] pack {RemoteLayout.IconsPack} completed", (string)finished["pad_trail"]);
        Assert.Equal(1, packs.Attempts[RemoteLayout.IconsPack]);
        Assert.Equal(1, SettingsStore.Current.GetInt(PadTestController.TestsCountPrefsKey));
        Assert.False(controller.SceneObject.IsAlive());
    }

    [Fact]
    public void APackThatFailsWithNoNetworkBehindItFailsTheTestInItsDownloadStatus()
    {
        using var game = Launch(out var packs);
        packs.Scripts[RemoteLayout.IconsPack] = new PackScript(Ending: PackEnding.Failed);
        var controller = Controller();
        // With retries off, the scripted failure goes straight to the outcome under test.
        controller.RetryDownloadOnFail = false;

        game.Await(controller.StartTestAsync(), inRealTime: true);

        var failed = Event("failed");
        Assert.Equal("download_status", failed["error_phase"]);
        Assert.Equal(nameof(InvalidOperationException), failed["error_type"]);
        Assert.StartsWith("Download operation failed: ", (string)failed["error_message"]);
        Assert.Equal(
            (0, false, false),
            (failed["loaded_references_count"], failed["download_success"], failed["unfinished"])
        );
        // The one expected pack is missing, so the result is "none available" rather than a
        // partial one.
        Assert.Equal("pad_none_available", failed["pad_result"]);
        Assert.DoesNotContain(_analytics.Events, sent => (string)sent.Parameters["pad_event"] == "finished");
        Assert.Contains(game.TakeErrors(), line => line.Contains("[download_then_load] failed. phase=download_status"));
    }

    [Fact]
    public void DestroyedDuringItsDownloadTheTestReportsItselfCancelledAndDoesNotCountTheRun()
    {
        using var game = Launch(out var packs);
        var controller = Controller();
        var run = StartUntilThePackDownloads(game, packs, controller);

        // The pack is still arriving here. Destroying the object sooner or later could end the run
        // in another phase than download_status.
        controller.SceneObject.Destroy();
        game.Await(run, inRealTime: true);

        var cancelled = Event("cancelled");
        // The downloader ends with a cancelled status, which the test then finds.
        Assert.Equal(
            (nameof(OperationCanceledException), "Download operation was cancelled.", "download_status", true),
            (cancelled["error_type"], cancelled["error_message"], cancelled["error_phase"], cancelled["unfinished"])
        );
        // A cancelled run leaves the stored count at zero, whereas a timed-out one raises it to
        // one.
        Assert.Equal(0, SettingsStore.Current.GetInt(PadTestController.TestsCountPrefsKey));
        Assert.Contains(
            game.Lines,
            line => line.Contains("[download_then_load] cancelled. unfinished=True; phase=download_status")
        );
    }

    [Fact]
    public void TheOverallTimeOutEndsTheRunWithOneTimedOutEventThatSaysWhereTheTestWas()
    {
        using var game = Launch(out var packs);
        var controller = Controller();
        var run = StartUntilThePackDownloads(game, packs, controller);

        // Moves the game's clock by the whole limit at once, 300 seconds as the message below
        // shows, so the test need not wait that long.
        game.Clock.Advance(TimeSpan.FromSeconds(controller.OverallTimeoutSeconds));
        game.Await(run, inRealTime: true);

        var timedOut = Event("timed_out");
        Assert.Equal(
            (PadTestController.DownloadThenLoadTestName, nameof(OperationCanceledException), "download_status", true),
            (timedOut["test_name"], timedOut["error_type"], timedOut["error_phase"], timedOut["unfinished"])
        );
        Assert.Equal(
            "PAD test controller timed out. overall_timeout_seconds=300; phase=download_status; message=Download operation was cancelled.",
            timedOut["error_message"]
        );
        // The test that the time-out cut short does not report itself as well.
        Assert.Equal(["started", "timed_out"], _analytics.Events.Select(sent => (string)sent.Parameters["pad_event"]));
        Assert.Equal(1, SettingsStore.Current.GetInt(PadTestController.TestsCountPrefsKey));
        Assert.False(controller.SceneObject.IsAlive());
    }

    [Fact]
    public void ALoadThatOutlastsItsTimeOutFailsTheTestAndNamesTheReference()
    {
        using var game = Launch(out var packs);
        var controller = Controller();
        var crown = new AddressableReference<Sprite>(RemoteLayout.Crown);
        (controller.runDownloadThenLoadTest, controller.runConcurrentDownloadAndLoadTest) = (false, true);
        // The null shifts the crown to index 1. The error must name that position in the
        // configured list, not its place among the usable references.
        controller.concurrentDownloadAndLoadAssets = [null, crown];
        // A load that meets its bundle still missing waits on the download dialog, which nobody answers here.
        AddressablesService.DownloaderWithPopup.Popup = new RecordingPopup();
        var run = StartUntilThePackDownloads(game, packs, controller);

        // Advances by the load's own limit, 120 seconds. That stays below the overall limit of
        // 300, so the run reports "failed" and not "timed_out".
        game.Clock.Advance(TimeSpan.FromSeconds(controller.concurrentDownloadAndLoadTimeoutSeconds));
        game.Await(run, inRealTime: true);

        Assert.Contains(
            game.TakeErrors(),
            line => line.Contains("[concurrent_download_load] failed. phase=download_load; type=TimeoutException")
        );
        var failed = Event("failed");
        Assert.Equal(
            (nameof(TimeoutException), "download_load", false),
            (failed["error_type"], failed["error_phase"], failed["unfinished"])
        );
        // Of the three tokens only the load's is cancelled, which tells this time-out apart from a
        // destroyed object or an ended test. The elapsed time is matched by its form, not its
        // value.
        Assert.Matches(
            $@"^Load timed out\. test=concurrent_download_load; reference=concurrentDownloadAndLoadAssets\[1\]; runtime_key={crown.RuntimeKey}; timeout_seconds=120; elapsed_seconds=\d+\.\d; destroy_token_cancelled=False; test_token_cancelled=False; load_token_cancelled=True$",
            (string)failed["error_message"]
        );
    }

    [Fact]
    public void APackAlreadyOnTheDeviceIsRemovedFirstAndDeliveredAgain()
    {
        // The first launch must be disposed before the second opens the same data folder. It
        // leaves the pack on the device and a finished run in the settings.
        using (var first = Launch(out _))
            first.Await(Controller().StartTestAsync(), inRealTime: true);
        // Event expects a single match, so a "finished" left from the first run would make the
        // lookup below throw.
        _analytics.Events.Clear();

        using var game = Launch(out var packs);
        // The stored count marks the test as already run; without deleting it the second run would
        // not repeat the download.
        SettingsStore.Current.DeleteKey(PadTestController.TestsCountPrefsKey);
        game.Await(Controller().StartTestAsync(), inRealTime: true);

        Assert.Equal("pad_all_available", Event("finished")["pad_result"]);
        // The delivery object is new in this launch, so one attempt means the pack was fetched
        // again rather than reused.
        Assert.Equal(1, packs.Attempts[RemoteLayout.IconsPack]);
    }

    /// <summary>
    /// Single throws on a missing or a repeated event, so each lookup also checks that the event
    /// was sent exactly once.
    /// </summary>
    private Dictionary<string, object> Event(string padEvent) =>
        _analytics
            .Events.Single(sent => sent.Name == "pad_test" && (string)sent.Parameters["pad_event"] == padEvent)
            .Parameters;

    /// <summary>Starts the run on a slow pack, and steps until the pack has begun to arrive.</summary>
    private static Task StartUntilThePackDownloads(
        TestLaunch game,
        LocalAssetPackDelivery packs,
        PadTestController controller
    )
    {
        // Steps of 0.5 seconds instead of 0.02 keep the pack arriving long enough for the caller
        // to interrupt it.
        packs.StepSeconds = 0.5f;
        var run = controller.StartTestAsync();
        game.StepUntil(() => packs.Attempts.ContainsKey(RemoteLayout.IconsPack));
        return run;
    }

    private PadTestController Controller()
    {
        // Made as a scene makes it, from a template whose settings its copy takes over.
        var controller = new SceneObject("PadTest")
            .With(
                new PadTestController
                {
                    downloadThenLoadSceneSprite = new AddressableReference<Sprite>(RemoteLayout.Cupcake),
                    downloadThenLoadAssets = [null, new AddressableReference<Sprite>(RemoteLayout.Crown)],
                }
            )
            .Instantiate()
            .RequireComponent<PadTestController>();
        // Consent is given and the recorder added before the controller receives the aggregator.
        // Construct and SetUp must both come before StartTestAsync.
        var aggregator = new AnalyticsAggregator(useCrashTracker: false, analyticValidationSettings: null);
        aggregator.SetHasUserConsent(true);
        aggregator.AddService(AnalyticsServiceType.AppMetrica, _analytics);
        controller.Construct(aggregator);
        controller.SetUp();
        return controller;
    }

    private TestLaunch Launch(out LocalAssetPackDelivery packs)
    {
        var game = RemoteLayout.IconsInPack.Launch($"{_server.Url}/production", _dataFolder);
        packs = new LocalAssetPackDelivery { StepSeconds = 0.02f, Steps = 3 };
        // The simulated delivery has to be in place before the asset service initializes and
        // before PadExtension is set up, or they would start without it. Callers may still script
        // it afterwards, as the failing-pack test does.
        Outside.AssetPacks.Value = packs;
        PadTestDiagnostics.Install();
        game.Await(AddressablesService.InitializeAsync());
        PadExtension.Initialize(15000, 100, 500, 1);
        return game;
    }
}
