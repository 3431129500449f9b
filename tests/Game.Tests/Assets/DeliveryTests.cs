/*
 * Checks the delivery of remote content from end to end: download, cache, catalogue update, the
 * switch to staging or to the fallback host, retries and failed loads. RemoteLayout supplies built
 * content, serves it under a chosen path and launches a game pointed at that server. Launches
 * given the same data folder share cache and saves, which is how a test plays a returning player,
 * while a different folder plays a new one. The server's request log then shows what was really
 * fetched.
 */
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Errors;
using Dolcetta.Assets.References;
using Dolcetta.Assets.Service;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Tests.Assets;

/// <summary>The desserts come from a real HTTP server on this machine, as a player's would from the content network.</summary>
public sealed class DeliveryTests : IDisposable
{
    private static readonly PathAddressableReference<Model> Cake = new(RemoteLayout.Cake);
    private static readonly PathAddressableReference<Model> Waffle = new(RemoteLayout.Waffle);

    /// <summary>
    /// xUnit makes a new instance for each test, so tests do not share this folder, though launches
    /// within one test may.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("dolcetta-player-").FullName;

    private static string CakeBundle => RemoteLayout.Current.BundleOf(RemoteLayout.Cake).File;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Fact]
    public void RemoteContentDownloadsOnceAndThenLoadsFromTheCache()
    {
        using var server = RemoteLayout.Current.Serve("/production/");
        using (var game = RemoteLayout.Current.Launch($"{server.Url}/production", _dataFolder))
        {
            Assert.True(Cake.IsDownloadNeeded());
            // With retryOnFail off a failure ends the wait with an error instead of leading to
            // another attempt.
            var download = Cake.DownloadSilentAsync(retryOnFail: false);
            Assert.True(download.IsInProgress);
            Assert.True(game.Await(download.WaitForEnd(), inRealTime: true).IsSuccess);

            using var load = Cake.LoadAsync(null);
            Assert.NotNull(game.Await(load.ToAwaitable()));
        }
        // Launched without the shared folder, so nothing is cached and the content has to be
        // fetched again.
        using (var engine = RemoteLayout.Current.Launch($"{server.Url}/production"))
        {
            // The engine's own asynchronous load fetches through the same rewrite and cache.
            _ = AddressablesService.Instance;
            Assert.NotNull(engine.Await(Resources.LoadAsync<Model>(RemoteLayout.Waffle), inRealTime: true));
        }
        using (var again = RemoteLayout.Current.Launch($"{server.Url}/production", _dataFolder))
        {
            again.Await(AddressablesService.InitializeAsync());
            Assert.False(Cake.IsDownloadNeeded());
            Assert.NotNull(Cake.LoadImmediate(null));
        }
        // One request from the first launch and one from the second, whose waffle load needs this
        // bundle too; the third launch finds it in the cache and adds none.
        Assert.Equal(2, server.Requests.Count(request => request.Path.EndsWith(CakeBundle)));
    }

    [Fact]
    public void ANotFoundSwitchesToStagingAndADeadHostToTheFallback()
    {
        // Content is served under "/staging/" alone, so a request under "/production/" is answered
        // with not found.
        using var server = RemoteLayout.Current.Serve("/staging/");
        using (var game = RemoteLayout.Current.Launch($"{server.Url}/production", _dataFolder))
        {
            Assert.True(
                game.Await(Cake.DownloadSilentAsync(retryOnFail: false).WaitForEnd(), inRealTime: true).IsSuccess
            );
            Assert.True(AddressablesService.ProductionCatalogWasntFound);
            // Takes away the errors that the expected not found has logged.
            game.TakeErrors();
        }

        var port = new Uri(server.Url).Port;
        using var dead = RemoteLayout.Current.Launch(
            $"http://127.0.0.2:{port}/staging",
            Directory.CreateTempSubdirectory("dolcetta-player-").FullName,
            fallback: "127.0.0.1"
        );
        Assert.True(
            dead.Await(Waffle.DownloadSilentAsync(retryOnFail: false).WaitForEnd(), inRealTime: true).IsSuccess
        );
        Assert.True(AddressablesService.ShouldFallbackCdn);
        // Looks back at the first launch: production was really asked before staging was.
        Assert.Contains(server.Requests, request => request.Path == $"/production/{CakeBundle}");
        dead.TakeErrors();
    }

    [Theory]
    [InlineData("/staging/", CatalogUpdateStatus.Succeeded)]
    [InlineData("/nowhere/", CatalogUpdateStatus.Failed)]
    public void ACatalogueNotFoundOnProductionIsLookedForOnStagingOnce(string served, CatalogUpdateStatus status)
    {
        using var server = RemoteLayout.Current.Serve(served);
        using var game = RemoteLayout.Current.Launch($"{server.Url}/production", _dataFolder);

        Assert.Equal(status, game.Await(AddressablesService.UpdateCatalogsAsync(), inRealTime: true));
        Assert.True(AddressablesService.ProductionCatalogWasntFound);
        // One request to production and one to staging, whether or not staging has the catalogue;
        // there is no third attempt.
        Assert.Equal(2, server.Requests.Length);
        var errors = game.TakeErrors();
        // The 404 is reported as an error just when staging fails too; when staging answers, the
        // miss on production stays quiet.
        Assert.Equal(
            status == CatalogUpdateStatus.Failed,
            errors.Any(error => error.Contains("Error 404 encountered"))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACutOrDamagedBundleIsNeverCachedAndIsTriedAgainWhenAsked(bool isCut)
    {
        var bundle = RemoteLayout.Current.Remote(CakeBundle);
        var damaged = (byte[])bundle.Clone();
        // Flipping the last byte keeps the length, so the damage can be found only by checking the
        // content.
        damaged[^1] ^= 0xFF;
        var bad = isCut ? LoopbackServer.Reply.Dropped("Dolcetta") : LoopbackServer.Reply.File(damaged);
        var answers = 0;
        // The path is tested first, so just the requests for this bundle raise the counter. The
        // first bad answer goes to the download without retry, the second to the first attempt of
        // the retrying one, and the third request succeeds, hence the three requests counted
        // below.
        using var server = new LoopbackServer(request =>
            request.Path.EndsWith(CakeBundle) && answers++ < 2 ? bad : LoopbackServer.Reply.File(bundle)
        );
        using var game = RemoteLayout.Current.Launch($"{server.Url}/production", _dataFolder);
        // Shortens the pause between attempts, which the test sits through in real time.
        AddressablesService.Downloader.RetryDelay = 0.1f;

        var once = game.Await(Cake.DownloadSilentAsync(retryOnFail: false).WaitForEnd(), inRealTime: true);
        game.TakeErrors();
        Assert.True(once.IsError);
        Assert.False(Directory.Exists(Path.Combine(_dataFolder, BundleCache.Folder, "bundles")));
        Assert.True(Cake.IsDownloadNeeded());

        var retried = Cake.DownloadSilentAsync(retryOnFail: true);
        List<DownloadAssetsStatus> statuses = [];
        retried.StatusChanged += operation => statuses.Add(operation.Status);
        Assert.True(game.Await(retried.WaitForEnd(), inRealTime: true).IsSuccess);
        Assert.True(retried.IsInRetryState);
        // The attempt after the error starts afresh: it no longer counts as failed.
        Assert.Contains(statuses, status => status.IsError);
        // The whole status is compared, so an error flag left over from the failed attempt would
        // make this fail.
        Assert.Contains(statuses, status => status == new DownloadAssetsStatus { HasLoadStarted = true });
        Assert.Equal(3, server.Requests.Count(request => request.Path.EndsWith(CakeBundle)));
        Assert.False(Cake.IsDownloadNeeded());
        game.TakeErrors();
    }

    [Fact]
    public void ACatalogueUpdateDeliversAChangedAsset()
    {
        using var server = RemoteLayout.Newer.Serve("/production/");
        using var game = RemoteLayout.Current.Launch($"{server.Url}/production", _dataFolder);

        // The second call comes while the first is still running and joins it, which the single
        // request for "catalog.hash" below confirms.
        var (update, joined) = (AddressablesService.UpdateCatalogsAsync(), AddressablesService.UpdateCatalogsAsync());
        Assert.Equal(CatalogUpdateStatus.Pending, AddressablesService.CatalogUpdateStatus);
        Assert.Equal(CatalogUpdateStatus.Succeeded, game.Await(update, inRealTime: true));
        Assert.Equal(CatalogUpdateStatus.Succeeded, game.Await(joined));
        Assert.Single(server.Requests, request => request.Path.EndsWith("catalog.hash"));
        Assert.True(game.Await(Cake.DownloadSilentAsync(false).WaitForEnd(), inRealTime: true).IsSuccess);

        // In the newer content the cake has the waffle's shape, so equal shapes mean that the
        // changed cake arrived.
        Assert.Equal(ShapeOf(Waffle.LoadImmediate(null)!.Root), ShapeOf(Cake.LoadImmediate(null)!.Root));
        // CakeBundle names the bundle of the older layout, which must not be asked for once the
        // catalogue is updated.
        Assert.DoesNotContain(server.Requests, request => request.Path.EndsWith(CakeBundle));
    }

    [Fact]
    public void ANewVersionClearsTheCacheAndLeavesTheSaveAlone()
    {
        var cached = Path.Combine(_dataFolder, BundleCache.Folder, "bundles", "old_0123.bundle");
        // The ".invalid" domain never resolves, so nothing in this test can come from the network.
        using (var earlier = RemoteLayout.Current.Launch("https://content.dolcetta.invalid/production", _dataFolder))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
            File.WriteAllText(cached, "old");
            CustomPlayerPrefs.SetString("inventory", "{\"coins\":7}");
            // A saved version that differs from Application.Version is what makes the next
            // InitializeAsync clear the cache; afterwards the current version is saved in its
            // place.
            AddressablesService.SavedVersion = "0.9.0";
            CustomPlayerPrefs.Save();
        }

        using var game = RemoteLayout.Current.Launch("https://content.dolcetta.invalid/production", _dataFolder);
        game.Await(AddressablesService.InitializeAsync());
        Assert.False(Directory.Exists(Path.Combine(_dataFolder, BundleCache.Folder)));
        Assert.Equal("{\"coins\":7}", CustomPlayerPrefs.GetString("inventory"));
        Assert.Equal(Application.Version, AddressablesService.SavedVersion);
    }

    [Fact]
    public void ABundleServedFromAPackNeedsNoDownloadAndLoadsWithinTheCall()
    {
        using var game = RemoteLayout.Current.Launch("https://content.dolcetta.invalid/production", _dataFolder);
        // Bundle locations alone are pointed at the folder with the pack; other locations keep
        // their own id. With the file on the device there is nothing to download, and the load can
        // finish within the call.
        Addressables.InternalIdTransform = location =>
            location.ResourceType == typeof(Engine.Assets.Content.CatalogBundle)
                ? Path.Combine(RemoteLayout.Current.RemoteFolder, location.PrimaryKey)
                : location.InternalId;

        Assert.False(Cake.IsDownloadNeeded());
        Assert.NotNull(Cake.LoadImmediate(null));
    }

    [Fact]
    public void AFailedLoadGivesNoAssetToItsAwaitWhileLoadsWithinTheCallThrow()
    {
        using var game = RemoteLayout.Current.Launch("https://content.dolcetta.invalid/production", _dataFolder);
        game.Await(AddressablesService.InitializeAsync());
        // The two failures differ: a known asset whose bundle is not on the device gives its own
        // exception, while a key missing from the catalogue gives InvalidOperationException.
        Assert.Throws<AssetBundleIsNotDownloadedException>(() => Cake.LoadImmediate(null));
        Assert.Throws<InvalidOperationException>(() =>
            new PathAddressableReference<Model>("Nowhere").LoadImmediate(null)
        );

        // The cake's pack is missing from the device, so its load fails.
        var missing = Path.Combine(_dataFolder, "no-such-pack");
        Addressables.InternalIdTransform = location =>
            location.ResourceType == typeof(Engine.Assets.Content.CatalogBundle)
                ? Path.Combine(missing, location.PrimaryKey)
                : location.InternalId;
        using var load = Cake.LoadAsync(null);
        // Awaiting the reference's load gives null and marks it as failed, whereas awaiting the
        // result from Addressables itself, below, throws.
        Assert.Null(game.Await(load.ToAwaitable()));
        Assert.True(load.IsFailed);
        Assert.ThrowsAny<ContentException>(() =>
            game.Await(Addressables.LoadAssetAsync<Model>(RemoteLayout.Cake).AwaitResult())
        );
        game.TakeErrors();
    }

    /// <summary>
    /// Describes a model as nested vertex counts: a root without a mesh and with two leaves of 24
    /// and 8 vertices gives "(24(),8())". Positions are not compared, so models with equal counts
    /// and nesting look the same.
    /// </summary>
    private static string ShapeOf(ModelNode node) =>
        $"{node.Mesh?.Vertices.Length}({string.Join(',', node.Children.Select(ShapeOf))})";
}
