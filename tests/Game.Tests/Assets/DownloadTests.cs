using Dolcetta.Assets.Downloads.Handlers;
using Dolcetta.Assets.References;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Web;
using Dolcetta.Services.ContentNetwork;

namespace Dolcetta.Tests.Assets;

/// <summary>Downloads through the shipped content network's stand-in, which answers from the game's own folder.</summary>
public sealed class DownloadTests
{
    private const string ShippedPath = "https://content.dolcetta.invalid/production";

    private static readonly PathAddressableReference<Model> Cake = new(RemoteLayout.Cake);

    [Fact]
    public void TheDialogAndTheAnalyticsSurviveTheRebuildAndTheFirstDialogDownloadEnds()
    {
        using var game = Launch();
        // Both fakes go in before the catalogue update and SetupDependencies and are not set
        // again, so the calls checked at the end show that neither step dropped them.
        var (popup, analytics) = (new RecordingPopup(), new RecordingAnalytics());
        AddressablesService.DownloaderWithPopup.Popup = popup;
        AddressablesService.Downloader.DownloadAnalytics = analytics;
        // The stand-in answers from other threads: count the wait in real time, not in steps that run unthrottled.
        game.Await(AddressablesService.UpdateCatalogsAsync(), inRealTime: true);
        AddressablesService.SetupDependencies(new DefaultDownloadHandler());

        // The stand-in never answers within the call, and tells the size at once.
        var download = Cake.DownloadWithPopupAsync();
        Assert.True(download is { IsInProgress: true, Status.HasLoadStarted: true });
        Assert.True(game.Await(download.WaitForEnd(), inRealTime: true).IsSuccess);
        // The end of the wait does not by itself show that the dialog's flow has finished, so one
        // more step runs before "hide" is expected.
        game.Step();

        // The exact list also proves that the handler went ahead without asking the player, which
        // would have added "ask".
        Assert.Equal(["progress", "hide"], popup.Calls);
        Assert.Equal(1, analytics.FinalResults);
        Assert.Equal("request", analytics.Reports[0]);
    }

    [Fact]
    public void AClosableDownloadWhileOfflineEnds()
    {
        using var game = Launch();
        var popup = new RecordingPopup();
        AddressablesService.DownloaderWithPopup.Popup = popup;
        Network.Reachability = NetworkReachability.NotReachable;

        // Nobody closes the dialog here, as "closed" is missing from the calls below: the download
        // ends by itself with the network error.
        var status = game.Await(Cake.DownloadWithPopupAsync(canClose: true).WaitForEnd());

        Assert.True(status is { IsError: true, IsNetworkError: true });
        Assert.Equal(["offline True"], popup.Calls);
    }

    [Fact]
    public void ADialogDownloadWhoseFlowFailsEndsWithTheFailure()
    {
        using var game = Launch();

        // No dialog was given, so the flow cannot show one.
        var status = game.Await(Cake.DownloadWithPopupAsync().WaitForEnd(), inRealTime: true);

        // The flow's exception arrives inside the status, so awaiting the end does not throw.
        Assert.True(status is { IsError: true, Exception: InvalidOperationException });
        Assert.True(Cake.IsDownloadNeeded());
        game.TakeErrors();
    }

    [Fact]
    public void AfterAnErrorAndARetryTheFinalResultReachesAnalyticsOnce()
    {
        using var game = Launch();
        var analytics = new RecordingAnalytics();
        AddressablesService.Downloader.DownloadAnalytics = analytics;
        AddressablesService.Downloader.RetryDelay = 0.1f;
        Network.Reachability = NetworkReachability.NotReachable;

        var download = Cake.DownloadSilentAsync(retryOnFail: true);
        // A failed attempt is not an end: after these steps the operation must still be in
        // progress, carrying the network error while it waits to retry.
        game.Step(30);
        Assert.True(download is { IsInProgress: true, IsInRetryState: true, Status.IsNetworkError: true });
        // Only the network changes here. The test does not ask again, so the same operation has to
        // recover through its own retry.
        Network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

        Assert.True(game.Await(download.WaitForEnd(), inRealTime: true).IsSuccess);
        Assert.Equal("request", analytics.Reports[0]);
        Assert.Equal(1, analytics.FinalResults);
        // A result sent between attempts is noted as "result in progress", so exactly one "result
        // ended", in last place, means the final report came once and after the operation had
        // ended.
        Assert.Equal("result ended", analytics.Reports[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedStartFailsEveryWaitingDownloadAndLoad(bool duringACatalogueUpdate)
    {
        // A content folder with nothing in it is what makes the start fail.
        var nothing = Directory.CreateTempSubdirectory("dolcetta-nothing-").FullName;
        using var game = new TestLaunch(options =>
            options with
            {
                ContentFolder = nothing,
                Assemblies = [typeof(AddressablesService).Assembly],
            }
        );
        // The ping keeps the update waiting, so the loads and downloads below ask while it runs.
        LocalContentNetwork.Connect();
        CdnPaths.Instance = new CdnPaths
        {
            productionPath = ShippedPath,
            pingCdnPath = duringACatalogueUpdate ? $"{ShippedPath}/{Engine.Assets.Content.BakedLayout.PingFile}" : "",
        };
        // Left unawaited so that the update is still running when the downloads and the load are
        // asked for. In the other case nothing has been started before them.
        var update = duringACatalogueUpdate ? AddressablesService.UpdateCatalogsAsync() : null;

        var silent = Cake.DownloadSilentAsync(retryOnFail: true);
        var dialog = Cake.DownloadWithPopupAsync();

        using var load = Cake.LoadAsync(null);
        // A label that cannot be looked up is not a label without assets.
        Assert.ThrowsAny<ContentException>(() => new LabelAddressableReference<Model>("Cakes").IsLoaded());
        // This download was told to retry, yet a failed start must end it with an error instead of
        // keeping it waiting.
        Assert.True(game.Await(silent.WaitForEnd(), inRealTime: true).IsError);
        Assert.ThrowsAny<ContentException>(() => game.Await(load.ToAwaitable(), inRealTime: true));
        Assert.True(game.Await(dialog.WaitForEnd(), inRealTime: true).IsError);
        // With an update under way this awaits that same one; otherwise it begins a new one after
        // the start has failed. Both must report Failed.
        Assert.Equal(
            CatalogUpdateStatus.Failed,
            game.Await(update ?? AddressablesService.UpdateCatalogsAsync(), inRealTime: true)
        );
        game.TakeErrors();
        // This overload deletes only an empty folder and throws otherwise, so nothing may have
        // been written there.
        Directory.Delete(nothing);
    }

    [Fact]
    public void ClosingTheDialogCancelsTheDownloadAndFailsTheLoadThatWaitsForIt()
    {
        using var game = Launch();
        var popup = new RecordingPopup();
        AddressablesService.DownloaderWithPopup.Popup = popup;
        game.Await(AddressablesService.InitializeAsync(), inRealTime: true);
        // Holds the download back, so that it cannot finish before the dialog is closed.
        AddressablesService.Downloader.BlockDownloads(this);

        var load = Cake.LoadAsync(null);
        // The load needs some steps to reach the dialog. Closed would have no listener before
        // then, and closing would do nothing.
        game.Step(3);
        popup.Close();

        // Assert.Throws wants this exact type, so an OperationCanceledException would fail the
        // test.
        Assert.Throws<InvalidOperationException>(() => game.Await(load.ToAwaitable()));
        Assert.True(Cake.IsDownloadNeeded());
        game.TakeErrors();
    }

    private static TestLaunch Launch()
    {
        // The launch comes first, because the ping path below is set on a CdnPaths.Instance that
        // must already exist.
        var launch = RemoteLayout.Current.Launch(ShippedPath);
        LocalContentNetwork.Connect();
        CdnPaths.Instance!.pingCdnPath = $"{ShippedPath}/{Engine.Assets.Content.BakedLayout.PingFile}";
        return launch;
    }
}
