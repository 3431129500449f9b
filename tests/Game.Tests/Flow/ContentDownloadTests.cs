/*
 * Loads and downloads one dessert from a loopback server and checks the popups, results and
 * analytics on the way. The constructor starts the server, launches the game with its content
 * paths pointing there, and swaps in recorded analytics. The server is handed a gate that starts
 * closed, so a test can look at the game while a download is pending and then open the gate to let
 * it end. Popups are awaited by driving the game, results through Served.
 */
using Dolcetta.Assets.Dialog;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Web;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.Tests.Assets;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Flow;

/// <summary>The desserts are delivered by a content network on this machine; the rest of the game is installed.</summary>
public sealed class ContentDownloadTests : IDisposable
{
    /// <summary>
    /// Starts unset and is never reset, so once a test sets it, it stays open for the rest of that
    /// test.
    /// </summary>
    private readonly ManualResetEventSlim _gate = new();
    private readonly LoopbackServer _server;
    private readonly Driver _game;
    private readonly RecordedAnalytics _analytics = new();

    public ContentDownloadTests()
    {
        // The server has to exist before the launch, because its address goes into the content
        // paths that BeforeGame installs.
        _server = RemoteLayout.Current.Serve("/production/", _gate);
        var production = $"{_server.Url}/production";
        _game = Driver.Launch(
            new Setup
            {
                Options = options => options with { ContentFolder = RemoteLayout.Current.Folder },
                BeforeGame = _ =>
                    CdnPaths.Instance = new CdnPaths
                    {
                        productionPath = production,
                        stagePath = production,
                        pingCdnPath = "",
                    },
            }
        );
        Content = _game.Resolve<ContentManager>();
        Downloads = _game.Resolve<AssetBundlesDownloadHandler>();
        AddressablesService.Downloader.DownloadAnalytics = new DownloadAnalytics(_analytics);
        Cake = Content.GetContentItem(Kind.Shape, "layer_cake")!;
    }

    private ContentManager Content { get; }
    private AssetBundlesDownloadHandler Downloads { get; }
    private ContentItem Cake { get; }

    public void Dispose()
    {
        // Opened first, since a test such as the cancelling one ends with it still closed and a
        // request may be waiting on it; it is disposed last, after the server that was given it.
        _gate.Set();
        _game.Dispose();
        _server.Dispose();
        _gate.Dispose();
    }

    [Fact]
    public void ALoadWaitsBehindTheNoConnectionPanelThenBehindTheDownloadAndThenLoadsTheItem()
    {
        Assert.True(Content.IsDownloadNeeded(Cake));
        Assert.Same(_game.Resolve<IDownloadAssetsPopup>(), AddressablesService.DownloaderWithPopup.Popup);
        // Cut off before the load begins, so the load meets the missing connection first.
        // Restoring it below is enough to move on: no button is pressed in between.
        Network.Reachability = NetworkReachability.NotReachable;
        var load = Content.LoadContentAsset(Cake);
        _game.WaitFor("ErrorPopup");
        Assert.False(_game.CanClick("label_ok"));

        Network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        _game.WaitFor("LoadingPopup");
        Assert.False(load.IsCompleted);
        _gate.Set();

        Assert.Equal("layer_cake", Served(load)!.Name);
        _game.WaitUntilGone("AssetsWarningPopup");
        Assert.False(Content.IsDownloadNeeded(Cake));
        Assert.Contains(_analytics.Events, e => e.Name == "additional_loading_success" && Id(e) == CakeId);
    }

    [Fact]
    public void AskingFirstDownloadsOnlyOnceThePlayerAgrees()
    {
        var download = Downloads.DownloadWithPopup(
            [Cake.AssetReference],
            canClose: true,
            requestDownloadConsentFromUser: true
        );
        _game.WaitFor("RequiredPopup");
        // The dialog is already up here, so an empty request list shows that consent comes before
        // any traffic.
        Assert.Empty(_server.Requests);

        _game.Click("label_download");
        _game.WaitFor("LoadingPopup");
        _gate.Set();
        Assert.True(Served(download.WaitForEnd()).IsSuccess);
        Assert.False(Downloads.IsDownloadNeeded(Cake.AssetReference));
    }

    [Fact]
    public void ClosingTheDialogCancelsTheDownloadAndReportsThePlayersCancel()
    {
        // The gate stays closed throughout this test, so the download cannot succeed before the
        // dialog is closed.
        var download = Downloads.DownloadWithPopup(Cake.AssetReference, canClose: true, analyticsId: CakeId);
        _game.WaitFor("LoadingPopup");
        _game.Click("AssetsWarningPopup/Close");

        Assert.True(Served(download.WaitForEnd()).IsCancelled);
        Assert.Contains(
            _analytics.Events,
            e => e.Name == "download_error" && Id(e) == CakeId && (string)e.Parameters["error"] == "user_cancelled"
        );
        Assert.True(Downloads.IsDownloadNeeded(Cake.AssetReference));
    }

    /// <summary>
    /// The entity_type expected in the events. The cancelling test passes it in as analyticsId,
    /// while the first test passes none and expects the load to arrive at the same text.
    /// </summary>
    private const string CakeId = "contentasset_Shape:layer_cake";

    /// <summary>What a task gives once the server has answered, however long that takes in real time.</summary>
    private T Served<T>(Task<T> task)
    {
        _game.WaitInRealTime(() => task.IsCompleted);
        return _game.Await(task);
    }

    /// <summary>
    /// Throws if the event has no entity_type, so callers compare the event name first and let
    /// &amp;&amp; skip the others.
    /// </summary>
    private static string Id((string Name, Dictionary<string, object> Parameters) e) =>
        (string)e.Parameters["entity_type"];
}
