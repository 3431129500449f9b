using Dolcetta.Assets.Packs;
using Dolcetta.Assets.Packs.Data;
using Dolcetta.Assets.Packs.TestSample;
using Dolcetta.Assets.References;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Web;
using Dolcetta.Services;
using Dolcetta.Services.AssetPacks;

namespace Dolcetta.Tests.Assets.Packs;

/// <summary>The desserts come in an asset pack, and from a real HTTP server on this machine when the pack fails.</summary>
public sealed class PackDeliveryTests : IDisposable
{
    private const string Pack = RemoteLayout.DessertsPack;

    /// <summary>
    /// Cake and Waffle depend on the desserts pack, while Box has a bundle of its own that must not
    /// be touched by what happens to the desserts.
    /// </summary>
    private static readonly PathAddressableReference<Model> Cake = new(RemoteLayout.Cake);
    private static readonly PathAddressableReference<Model> Waffle = new(RemoteLayout.Waffle);
    private static readonly PathAddressableReference<Model> Box = new(RemoteLayout.Box);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("dolcetta-player-").FullName;
    /// <summary>
    /// Only the file name at the end of the request counts, so the "/production" prefix needs no
    /// folder here; an unknown name gets a 404.
    /// </summary>
    private readonly LoopbackServer _server = new(request =>
        File.Exists(Path.Combine(RemoteLayout.InPacks.RemoteFolder, Path.GetFileName(request.Path)))
            ? LoopbackServer.Reply.File(RemoteLayout.InPacks.Remote(Path.GetFileName(request.Path)))
            : new LoopbackServer.Reply(404, "Not found")
    );

    private static string DessertsBundle => RemoteLayout.InPacks.BundleOf(RemoteLayout.Cake).File;

    private static string BoxesBundle => RemoteLayout.InPacks.BundleOf(RemoteLayout.Box).File;

    /// <summary>
    /// Counts over the whole test, across launches. Zero means that the pack alone supplied the
    /// desserts.
    /// </summary>
    private int BundleRequests => _server.Requests.Count(request => request.Path.EndsWith(DessertsBundle));

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void APackDeliveredOverSeveralStepsServesItsBundlesWithoutADownload()
    {
        using (var game = Launch(out var packs))
        {
            Assert.True(Cake.IsDownloadNeeded());
            PadExtension.Initialize(15000, 100, 500, 1);

            var download = Cake.DownloadSilentAsync(retryOnFail: false);
            // A set keeps each fraction once, so the check below asks for two different values
            // strictly between 0 and 1, not for one value seen on two steps.
            HashSet<float> progress = [];
            game.StepUntil(() =>
            {
                progress.Add(download.PercentComplete);
                return !download.IsInProgress;
            });

            Assert.True(download.Status.IsSuccess);
            Assert.True(progress.Count(fraction => fraction is > 0 and < 1) >= 2);
            Assert.False(Cake.IsDownloadNeeded());
            Assert.NotNull(Cake.LoadImmediate(null));
            Assert.Contains(Trail(), crumb => crumb.StartsWith($"[PAD] pack {Pack} completed, downloaded to "));
            // One request for the pack is enough, however many steps the delivery takes.
            Assert.Equal(1, packs.Attempts[Pack]);
        }

        // The pack stays on the device: the next launch finds it at its start.
        using (var again = Launch(out var packs))
        {
            Assert.False(Waffle.IsDownloadNeeded());
            Assert.NotNull(Waffle.LoadImmediate(null));
            Assert.Empty(packs.Attempts);
        }
        Assert.Equal(0, BundleRequests);
    }

    [Fact]
    public void APackThatStallsIsRetriedWhileTheGameStandsStillAndThenSkippedForTheNetwork()
    {
        using var game = Launch(out var packs);
        // Stalls on every attempt, so the retry can't rescue the pack either.
        packs.Scripts[Pack] = new PackScript(StallingAttempts: int.MaxValue);
        PadTestDiagnostics.Install();
        PadExtension.Initialize(15000, 100, 300, 1);
        // The download dialog stops game time; the pack's stall clock and pause count real time.
        Time.Scale = 0;

        // Waits by real time because game time is stopped. The download still ends in success,
        // since the network takes over from the failed pack.
        Assert.True(game.Await(Cake.DownloadSilentAsync(retryOnFail: false).WaitForEnd(), inRealTime: true).IsSuccess);
        // The first attempt plus the one retry that the trail reports as 1/1.
        Assert.Equal(2, packs.Attempts[Pack]);
        Assert.Contains(PlayAssetDeliveryRuntimeData.Instance.FailedPadAssetPacks, name => name == Pack);
        Assert.Contains($"[PAD] pack {Pack} stalled after download progress, retrying (1/1)", Trail());
        Assert.Contains($"[PAD] pack {Pack} failed after 1 retries", Trail());
        Assert.Equal(1, BundleRequests);

        // A pack that failed once is not asked for again: its keys go straight to the network.
        Assert.Contains(Cake.RuntimeKey, PlayAssetDeliveryRuntimeData.Instance.FailedPadAssetKeys);
        Assert.NotNull(Cake.LoadImmediate(null));
        game.TakeErrors();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(-2, false)]
    public void APackFileThatFailsItsCheckLeavesThePackToTheNetwork(int change, bool isServed)
    {
        var bundle = RemoteLayout.InPacks.Remote(DessertsBundle);
        // Puts the bundle where an earlier delivery would have left it, so the pack already seems
        // to be on the device when the game starts.
        var folder = Directory.CreateDirectory(Path.Combine(_dataFolder, "services", "packs", Pack)).FullName;
        // Whole, empty, or one byte short.
        var kept = change == -1 ? [] : bundle[..(bundle.Length + (change == -2 ? -1 : 0))];
        File.WriteAllBytes(Path.Combine(folder, DessertsBundle), kept);

        // Must come after the file is written: no download is asked for in this test, so the check
        // has to happen during the launch.
        using var game = Launch(out _);

        Assert.Equal(!isServed, Cake.IsDownloadNeeded());
        Assert.Equal(!isServed, PlayAssetDeliveryRuntimeData.Instance.FailedPadAssetPacks.Contains(Pack));
        // Waffle was not looked at before, yet it shares Cake's fate, because the whole pack is
        // given up and not just one key.
        Assert.Equal(!isServed, Waffle.IsDownloadNeeded());
    }

    /// <summary>
    /// An unknown status still counts as delivered when the files are there. Failed, cancelled and
    /// refused deliveries fall back to the server, and so does a player who declines mobile data;
    /// accepting it keeps the content on the pack route.
    /// </summary>
    [Theory]
    [InlineData(PackEnding.Completed, false, MobileDataAnswer.Accepted, true, "completed, downloaded to")]
    [InlineData(PackEnding.Unknown, false, MobileDataAnswer.Accepted, true, "unknown status but already available at")]
    [InlineData(
        PackEnding.Failed,
        false,
        MobileDataAnswer.Accepted,
        false,
        "download failed: status=Failed error=NetworkError"
    )]
    [InlineData(PackEnding.Canceled, false, MobileDataAnswer.Accepted, false, "download was canceled")]
    [InlineData(PackEnding.Refused, false, MobileDataAnswer.Accepted, false, "download end skipped=1")]
    [InlineData(
        PackEnding.Completed,
        true,
        MobileDataAnswer.Accepted,
        true,
        "waiting for WiFi, requesting mobile data"
    )]
    [InlineData(
        PackEnding.Completed,
        true,
        MobileDataAnswer.Declined,
        false,
        "waiting for WiFi, requesting mobile data"
    )]
    public void EveryEndOfAPackDeliveryLeadsToTheContent(
        PackEnding ending,
        bool onMobileData,
        MobileDataAnswer answer,
        bool servedByPack,
        string breadcrumb
    )
    {
        using var game = Launch(out var packs);
        packs.Scripts[Pack] = new PackScript(Ending: ending);
        packs.MobileDataAnswer = answer;
        if (onMobileData)
            Network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        PadExtension.Initialize(2000, 100, 300, 1);
        Time.Scale = 0;

        Assert.True(game.Await(Cake.DownloadSilentAsync(retryOnFail: false).WaitForEnd(), inRealTime: true).IsSuccess);
        // The download succeeds in every row, so only this count shows which route brought the
        // content.
        Assert.Equal(servedByPack ? 0 : 1, BundleRequests);
        Assert.Contains(Trail(), crumb => crumb.Contains(breadcrumb, StringComparison.Ordinal));
        Assert.NotNull(Cake.LoadImmediate(null));
        game.TakeErrors();
    }

    [Theory]
    [InlineData(PackEnding.Completed)]
    [InlineData(PackEnding.Failed)]
    public void OverlappingDownloadsEachGetTheirOwnKeysAndPacks(PackEnding dessertsEnding)
    {
        using var game = Launch(out var packs);
        packs.Scripts[Pack] = new PackScript(Ending: dessertsEnding);
        PadExtension.Initialize(15000, 100, 300, 1);

        // All three start before the first wait, so they overlap. Cake and Waffle compete for one
        // pack, and Box shows whether a neighbour's failure spreads.
        var (cake, waffle, box) = (
            Cake.DownloadSilentAsync(false),
            Waffle.DownloadSilentAsync(false),
            Box.DownloadSilentAsync(false)
        );
        Assert.True(game.Await(cake.WaitForEnd(), inRealTime: true).IsSuccess);
        Assert.True(game.Await(waffle.WaitForEnd(), inRealTime: true).IsSuccess);
        Assert.True(game.Await(box.WaitForEnd(), inRealTime: true).IsSuccess);

        // Each pack is asked for once; only the keys of a pack that failed come from the network.
        var failed = dessertsEnding == PackEnding.Failed;
        Assert.Equal(1, packs.Attempts[Pack]);
        // Asks only whether there were any requests, since both Cake and Waffle may turn to the
        // server for the desserts bundle.
        Assert.Equal(failed, BundleRequests > 0);
        Assert.Equal(failed, PlayAssetDeliveryRuntimeData.Instance.FailedPadAssetPacks.Contains(Pack));
        // Holds in both rows: the boxes come from their pack even when the desserts have to use
        // the network.
        Assert.DoesNotContain(_server.Requests, request => request.Path.EndsWith(BoxesBundle));
        Assert.NotNull(Cake.LoadImmediate(null));
        Assert.NotNull(Box.LoadImmediate(null));
        game.TakeErrors();
    }

    [Theory]
    [InlineData(Pack, AssetPackStatus.Completed)]
    [InlineData("absent", AssetPackStatus.Failed)]
    public void TheStandInReportsOnLaterStepsAndAlwaysWithATotal(string pack, AssetPackStatus ending)
    {
        using var game = Launch(out var packs);
        List<AssetPackState> reports = [];

        packs.Download([pack], reports.Add);

        // No report may arrive from inside Download itself, so a caller can finish its own setup
        // before the first one.
        Assert.Empty(reports);
        // Looks at the last report only, and stops at either ending, so that a wrong one fails the
        // next check instead of hanging the test.
        game.StepUntil(() => reports is [.., { Status: AssetPackStatus.Completed or AssetPackStatus.Failed }]);
        Assert.Equal(ending, reports[^1].Status);
        Assert.All(reports, report => Assert.True(report.TotalBytes > 0));
        var delivered = ending == AssetPackStatus.Completed;
        // Cuts both ways: a delivered pack must report at least two downloading steps, and an
        // absent one must not reach two.
        Assert.Equal(delivered, reports.Count(report => report.Status == AssetPackStatus.Downloading) >= 2);
        Assert.Equal(delivered, packs.GetPackPath(pack).Length > 0);
    }

    [Fact]
    public void TheStandInDeliversNothingOffline()
    {
        using var game = Launch(out var packs);
        List<AssetPackState> reports = [];

        // Going offline before the request leads to a failure with NetworkError, unlike the cut
        // during a delivery further down, which only pauses it.
        Network.Reachability = NetworkReachability.NotReachable;
        packs.Download([Pack], reports.Add);
        game.StepUntil(() => reports is [.., { Status: AssetPackStatus.Failed }]);
        Assert.Equal(AssetPackErrorCode.NetworkError, reports[^1].Error);

        // Cut off halfway, the delivery stands still and goes on when the network is back.
        Network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        reports.Clear();
        packs.Download([Pack], reports.Add);
        // Waits for the first downloading report, so that the cut falls inside the delivery and
        // not before it.
        game.StepUntil(() => reports.Any(report => report.Status == AssetPackStatus.Downloading));
        Network.Reachability = NetworkReachability.NotReachable;
        // Four steps of 0.05 s make 0.2 s, time enough for several more reports if the delivery
        // were still moving.
        var (before, until) = (reports.Count, Time.RealSinceStart + 4 * packs.StepSeconds);
        game.StepUntil(() => Time.RealSinceStart >= until);
        Assert.Equal(before, reports.Count);
        // A half-delivered pack has no path, so nobody can load from it early.
        Assert.Equal("", packs.GetPackPath(Pack));

        Network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Download is not called again: the interrupted delivery has to finish by itself.
        game.StepUntil(() => reports is [.., { Status: AssetPackStatus.Completed }]);
        Assert.NotEqual("", packs.GetPackPath(Pack));
    }

    /// <summary>
    /// Splits the joined snapshot back into messages, so a check for a plain string must match a
    /// whole message, while a predicate may match a part.
    /// </summary>
    private static string[] Trail() => PadTestDiagnostics.Sink.GetTrailSnapshot().Split(" | ");

    private TestLaunch Launch(out LocalAssetPackDelivery packs)
    {
        var game = RemoteLayout.InPacks.Launch($"{_server.Url}/production", _dataFolder);
        // Short steps keep the tests quick, and four of them leave room for progress between start
        // and end.
        packs = new LocalAssetPackDelivery { StepSeconds = 0.05f, Steps = 4 };
        // Has to be in place before the initialisation below, because that is when packs already
        // on the device are found.
        Outside.AssetPacks.Value = packs;
        PadTestDiagnostics.Install();
        game.Await(AddressablesService.InitializeAsync());
        return game;
    }
}
