using System.Text;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Storage;
using Dolcetta.Engine.Web;

namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>
/// The launch's addressable assets: where each key lies, which bundles must come from the network first, and how many
/// holders each loaded asset has. Loaded assets themselves stay with <see cref="ContentLoader"/>, so that a release
/// never takes a template, mesh or material from something that still uses it.
/// </summary>
internal sealed class AddressableSystem
{
    /// <summary>The purpose of every web request of the asset system, for hooks and handlers.</summary>
    public const string ContentPurpose = "content";

    private static readonly PerLaunch<AddressableSystem> Installed = new(() => new AddressableSystem());

    /// <summary>
    /// Holders by address. An address without holders has no entry, see AddReference.
    /// </summary>
    private readonly Dictionary<string, int> _references = [];
    private readonly CatalogUpdates _catalogs;
    /// <summary>
    /// The start that calls of Initialize share; while it is set, the objects are not started
    /// again.
    /// </summary>
    private AssetOperation? _starting;

    private AddressableSystem() => _catalogs = new CatalogUpdates(this);

    public static AddressableSystem Current => Installed.Value;

    public Action<WebRequest>? WebRequestOverride { get; set; }
    public Func<ResourceLocation, string>? InternalIdTransform { get; set; }
    public Action<AssetOperation, Exception>? ExceptionHandler { get; set; } = LogFailure;
    public bool IsInitialized { get; private set; }

    public int TotalReferences => _references.Values.Sum();

    private static BundleStore Store => BundleStore.Current;
    private static ContentLoader Loader => ContentLoader.Current;

    /// <summary>
    /// Without a running game the failure is dropped, since Current belongs to a launch.
    /// </summary>
    public static void ReportFailure(AssetOperation operation, Exception exception)
    {
        if (GameHost.Running != null)
            Current.ExceptionHandler?.Invoke(operation, exception);
    }

    /// <summary>Started, in order, by the first start of the launch.</summary>
    public List<IInitializableObject> InitializationObjects { get; } = [];

    public ResourceManager ResourceManager { get; } = new();

    /// <summary>
    /// Each call gets an operation of its own that mirrors the shared start, so a second caller
    /// waits for the same objects.
    /// </summary>
    public AssetOperation Initialize()
    {
        var operation = new AssetOperation("Initialize");
        try
        {
            // Read for its effect only: a ContentException raised here fails the operation before
            // cached updates are applied or an object is started.
            _ = Store.Catalog;
            if (_starting == null)
            {
                _catalogs.ApplyCached();
                _starting = StartObjects();
            }
            // The local keeps this very start for the closures below, because the field may be set
            // to null meanwhile.
            var starting = _starting;
            operation.FinishNow = () => starting.FinishNow?.Invoke();
            starting.Completed += ended =>
            {
                if (ended.Status == OperationStatus.Succeeded)
                    operation.Succeed(null);
                else
                    operation.Fail(ended.OperationException!);
            };
        }
        catch (ContentException failure)
        {
            operation.Fail(failure);
        }
        return operation;
    }

    /// <summary>One operation for the initialisation objects: it ends when all have, and a failure lets a later start retry.</summary>
    private AssetOperation StartObjects()
    {
        var starting = new AssetOperation("Start the initialisation objects");
        List<AssetOperation> running = [];
        foreach (var each in InitializationObjects)
        {
            var id = each.GetType().Name;
            if (!each.Initialize(id, ""))
            {
                _starting = null;
                // Thrown before Initialize can store the start; its catch turns this into a failed
                // operation.
                throw new ContentException($"{id} could not initialise.");
            }
            running.Add(each.InitializeAsync(ResourceManager, id, ""));
        }

        // Finishes the objects in their order and skips those already done.
        starting.FinishNow = () =>
        {
            foreach (var each in running)
                if (!each.IsDone)
                    each.FinishNow?.Invoke();
        };
        // Counted after all objects have been started and before the first handler is attached, so
        // an early completion cannot bring it to zero while others are outstanding.
        var left = running.Count;
        foreach (var each in running)
            each.Completed += ended =>
            {
                if (ended.Status == OperationStatus.Failed)
                {
                    _starting = null;
                    starting.Fail(ended.OperationException!);
                }
                else if (--left == 0)
                    End();
            };
        // Without objects no handler will ever run, so the start has to end here.
        if (running.Count == 0)
            End();
        return starting;

        void End()
        {
            IsInitialized = true;
            starting.Succeed(null);
        }
    }

    public int ReferencesOf(string address) => _references.GetValueOrDefault(address);

    public IList<ResourceLocation> Locate(string key, Type? type = null)
    {
        List<ResourceLocation> found = [];
        if (string.IsNullOrEmpty(key))
            return found;

        // An address takes precedence: the key is looked up as a label only when no entry has it
        // as its address.
        IEnumerable<CatalogEntry> entries = Loader.EntryOf(key) is { } entry ? [entry] : Store.Catalog.Labelled(key);
        foreach (var each in entries)
        {
            var location = LocationOf(each);
            // A base type also finds assets of derived types.
            if (type == null || type.IsAssignableFrom(location.ResourceType))
                found.Add(location);
        }
        return found;
    }

    /// <summary>The bytes that the keys still need from the network, known within the call.</summary>
    public long DownloadSize(IEnumerable<string> keys) => ToDownload(keys).Sum(bundle => bundle.Bundle!.Size);

    /// <summary>
    /// Returns at once. With nothing to fetch the operation has already succeeded; otherwise
    /// Download ends it later.
    /// </summary>
    public AssetOperation DownloadDependencies(IEnumerable<string> keys)
    {
        var bundles = ToDownload(keys);
        var operation = new AssetOperation($"Download {bundles.Count} bundles")
        {
            TotalBytes = bundles.Sum(bundle => bundle.Bundle!.Size),
        };
        if (bundles.Count == 0)
            operation.Succeed(null);
        else
            Download(operation, bundles).Forget();
        return operation;
    }

    public AssetOperation<T> Load<T>(ResourceLocation location)
    {
        var operation = new AssetOperation<T>(location.PrimaryKey, location.Dependencies.Count > 0 ? [] : null);
        // Checks this location's own bundles, so an asset whose bundles are all on the device
        // never waits for a frame.
        var missing = ToDownload([location]);
        if (missing.Count == 0)
        {
            operation.FinishNow = () => Finish(operation, location);
            Finish(operation, location);
            return operation;
        }

        // Goes by key, so the location is looked up again and only bundles still absent are
        // fetched.
        var download = DownloadDependencies([location.PrimaryKey]);
        download.Completed += ended =>
        {
            if (ended.Status == OperationStatus.Succeeded)
                Finish(operation, location);
            else
                operation.Fail(ended.OperationException!);
        };
        return operation;
    }

    public AssetOperation<SceneInstance> LoadScene(
        ResourceLocation location,
        LoadSceneMode mode,
        bool activateOnLoad,
        int priority
    ) => SceneLoads.Load(this, location, mode, activateOnLoad, priority);

    public AssetOperation UnloadScene(AssetOperation<SceneInstance> load) => SceneLoads.Unload(load);

    public AssetOperation<List<string>> CheckForCatalogUpdates() => _catalogs.Check();

    public AssetOperation UpdateCatalogs(IEnumerable<string> catalogs) => _catalogs.Update(catalogs);

    /// <summary>Where the bytes of a bundle that is not installed lie on the device.</summary>
    public string PlaceOf(CatalogBundle bundle)
    {
        // The transform decides where the bytes lie: a web address means the copy in the bundle
        // cache, and anything else is taken as the place itself.
        var served = Transformed(BundleLocation(bundle));
        return IsWebAddress(served) ? BundleCache.PathOf(bundle) : served;
    }

    private static bool IsWebAddress(string id) =>
        id.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || id.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static void LogFailure(AssetOperation operation, Exception exception) =>
        Log.Error($"{operation.DebugName} failed: {exception}");

    /// <summary>
    /// The address serves as both id and primary key, and the dependencies are all bundles the
    /// catalog names for the entry.
    /// </summary>
    private ResourceLocation LocationOf(CatalogEntry entry) =>
        new(
            entry.Address,
            entry.Address,
            Loader.Types.Of(entry),
            [.. Store.Catalog.BundlesFor(entry).Select(BundleLocation)]
        )
        {
            Entry = entry,
        };

    private ResourceLocation BundleLocation(CatalogBundle bundle)
    {
        // The trailing slash is trimmed so that a RemoteUrl written with one does not yield a
        // double slash.
        var id = bundle.IsLocal
            ? Path.Combine(GameHost.Current.Options.ContentFolder, bundle.File)
            : $"{Store.Catalog.RemoteUrl.TrimEnd('/')}/{bundle.File}";
        return new ResourceLocation(id, bundle.File, typeof(CatalogBundle), []) { Bundle = bundle };
    }

    /// <summary>
    /// Applied at each use and not stored in the location, so a newly set transform also affects
    /// locations found earlier. A null result keeps the id.
    /// </summary>
    private string Transformed(ResourceLocation location) =>
        InternalIdTransform?.Invoke(location) ?? location.InternalId;

    private List<ResourceLocation> ToDownload(IEnumerable<string> keys) =>
        ToDownload(keys.SelectMany(key => Locate(key)));

    /// <summary>
    /// Shared bundles count once: if one asset needs x and y and another y and z, the result is x,
    /// y and z, and a size summed over it includes y once. Left out are local bundles, those that
    /// the transform redirects away from the web, and those the cache holds.
    /// </summary>
    private List<ResourceLocation> ToDownload(IEnumerable<ResourceLocation> locations) =>
        [
            .. locations
                .SelectMany(location => location.Dependencies)
                .DistinctBy(bundle => bundle.PrimaryKey)
                .Where(bundle => !bundle.Bundle!.IsLocal)
                .Where(bundle => IsWebAddress(Transformed(bundle)) && !BundleCache.Holds(bundle.Bundle!)),
        ];

    private void Finish<T>(AssetOperation<T> operation, ResourceLocation location)
    {
        // FinishNow can call this again after the operation has ended; a second pass would add a
        // second reference.
        if (operation.IsDone)
            return;
        try
        {
            var asset = Loader.Load(location.Entry!);
            // The type is checked before the reference is added, so a load of the wrong type
            // leaves the count unchanged.
            var typed = AssetTypes.As(asset, typeof(T)) is T match
                ? match
                : throw new ContentException($"\"{location.PrimaryKey}\" is no {typeof(T).Name}.");
            // Counted and tied to the release before Succeed, so that a listener of the completion
            // sees the count and can release at once.
            AddReference(location.PrimaryKey, +1);
            operation.OnReleased(() => AddReference(location.PrimaryKey, -1));
            operation.Succeed(typed);
        }
        catch (ContentException failure)
        {
            operation.Fail(failure);
        }
    }

    /// <summary>
    /// Two loads of one address count 2; the first release leaves 1 and the second removes the
    /// entry.
    /// </summary>
    private void AddReference(string address, int change)
    {
        var count = _references.GetValueOrDefault(address) + change;
        if (count == 0)
            _references.Remove(address);
        else
            _references[address] = count;
    }

    /// <summary>
    /// Fetches one bundle after another and stores each as it arrives, so those finished before a
    /// failure stay in the cache.
    /// </summary>
    private async Task Download(AssetOperation operation, List<ResourceLocation> bundles)
    {
        long finished = 0;
        try
        {
            foreach (var location in bundles)
            {
                var bundle = location.Bundle!;
                var before = finished;
                var bytes = await Fetch(
                    Transformed(location),
                    received => operation.DownloadedBytes = before + Math.Min(received, bundle.Size)
                );
                BundleCache.Store(bundle, bytes);
                finished += bundle.Size;
                operation.DownloadedBytes = finished;
            }
            operation.Succeed(null);
        }
        catch (Exception failure)
            when (failure is RemoteContentException or ContentException || SafeFile.IsDiskFailure(failure))
        {
            // Reached for web, content and disk failures only; any other exception goes on to the
            // task.
            operation.Fail(failure);
        }
    }

    /// <summary>The whole body of a successful answer; a bundle's progress is told while it comes.</summary>
    internal async Task<byte[]> Fetch(string url, Action<long>? received = null)
    {
        var request = WebRequest.Get(url);
        request.Purpose = ContentPurpose;
        // Runs after the purpose is set and before sending, so the hook sees the purpose and can
        // still change the request.
        WebRequestOverride?.Invoke(request);
        using var operation = request.Send();
        // Polls once a frame and tells the count so far. The last count may go untold, which is
        // why Download sets the full size itself.
        while (!operation.IsDone)
        {
            received?.Invoke(operation.DownloadedBytes);
            await Wait.NextFrame(GameHost.Current.Ended);
        }
        // A successful answer without a body gives an empty array. Otherwise the outcome's name
        // stands in for a missing error text.
        return operation.Outcome == WebOutcome.Succeeded
            ? operation.Bytes ?? []
            : throw new RemoteContentException(
                operation.Url,
                operation.ResponseCode,
                operation.Error ?? $"{operation.Outcome}"
            );
    }
}
