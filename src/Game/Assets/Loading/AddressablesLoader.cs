/*
 * Resolves a key to an AssetAccess entry, attaches it to a request and starts the load the entry
 * owns. The asynchronous calls resolve the entry before they return, then leave a startup task to
 * initialise the service, ask for downloads and start the load; LoadImmediate does its work within
 * the call and refuses content that needs a download. Both paths go through ResolveEntry, which
 * tries the registered entries first and searches locations only when none fits. The lookup
 * methods read the same registry without starting anything.
 */
using System.Diagnostics.CodeAnalysis;
using Dolcetta.Assets.Dialog;
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Errors;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Loading;

/// <summary>
/// Turns keys into shared entries, one per location and type, found again by runtime key and by location, and hands
/// out requests that hold them. Content that is not on the device is first downloaded behind the dialog.
/// </summary>
public sealed class AddressablesLoader
{
    private readonly AddressablesDownloaderWithPopup _downloaderWithPopup;
    /// <summary>
    /// One entry is listed under its location's InternalId and under each runtime key that led to
    /// it. Entries are not removed when their load is released, so a later request finds the same
    /// entry and starts it again.
    /// </summary>
    private readonly Dictionary<string, List<AssetAccess>> _registeredAssets = [];
    private readonly HashSet<AssetLoadRequest> _keepRequests = [];
    /// <summary>
    /// Runtime keys that have already raised an alert. Type mismatches and missing locations share
    /// the set, so a key alerted for one is not alerted for the other.
    /// </summary>
    private readonly HashSet<string> _assetAlerts = [];

    public AddressablesLoader(AddressablesDownloaderWithPopup downloaderWithPopup) =>
        _downloaderWithPopup = downloaderWithPopup;

    public AssetLoadRequest<T> LoadAssetAsync<T>(
        IAssetKey? assetReference,
        CancellationToken? keepUntilCancelled = null
    )
        where T : class
    {
        if (assetReference.IsEmpty())
            return new AssetLoadRequest<T>();
        var request = CreateLoadRequest<T>(assetReference, keepUntilCancelled);
        // A failed search does not throw here: it comes back as a faulted task, which StartUp
        // awaits, so the failure surfaces through StartupTask.
        var entry = InitializeAssetLoadAsync<T>(assetReference, request);
        request.StartupTask = StartUp(entry, assetReference);
        return request;
    }

    public CollectionLoadRequest<T> LoadAssetsAsync<T>(
        IEnumerable<IAssetKey?> assetReferences,
        CancellationToken? keepUntilCancelled = null
    )
        where T : class
    {
        List<IAssetKey?> keys = [.. assetReferences];
        List<AssetLoadRequest<T>> requests = new(keys.Count);
        List<Task<AssetAccess>> entries = new(keys.Count);
        foreach (var key in keys)
        {
            // Empty keys are skipped, so the collection can be shorter than the input: three keys
            // with one null among them give two requests.
            if (key.IsEmpty())
                continue;
            var request = CreateLoadRequest<T>(key, keepUntilCancelled);
            entries.Add(InitializeAssetLoadAsync<T>(key, request));
            requests.Add(request);
        }
        // All the requests share one startup task, so their content is covered by a single
        // download instead of one for each key.
        var startup = StartUpAll(entries);
        foreach (var request in requests)
            request.StartupTask = startup;
        return new CollectionLoadRequest<T>(requests);
    }

    public T? LoadImmediate<T>(IAssetKey? assetReference, CancellationToken? keepUntilCancelled = null)
        where T : class => LoadImmediate<T>(assetReference, out _, keepUntilCancelled);

    /// <exception cref="AssetBundleIsNotDownloadedException">The key's content still needs a download.</exception>
    public T? LoadImmediate<T>(
        IAssetKey? assetReference,
        out AssetLoadRequest<T>? loadRequest,
        CancellationToken? keepUntilCancelled = null
    )
        where T : class
    {
        loadRequest = null;
        if (assetReference.IsEmpty())
            return null;
        // Checked before anything is created, so when this throws loadRequest is still null and no
        // entry has been registered.
        if (_downloaderWithPopup.IsDownloadNeeded(assetReference))
            throw new AssetBundleIsNotDownloadedException(assetReference);

        loadRequest = CreateLoadRequest<T>(assetReference, keepUntilCancelled);
        var entry = ResolveEntry<T>(assetReference);
        loadRequest.SetAssetAccess(entry);
        // The placeholder for a missing location cannot load, so this path throws, while StartUp
        // just ends for such an entry.
        if (!entry.IsValid)
            throw new InvalidOperationException($"There is no location for {assetReference.RuntimeKey}.");
        // With no dependency the entry creates its handle at once, reuses a running or finished
        // one, or replaces a failed one. LoadHandle is therefore set before the wait, which blocks
        // until the load is done.
        entry.StartLoad(null);
        entry.LoadHandle!.WaitForCompletion();
        return AssetLoadRequest<T>.Cast(entry.LoadHandle.Result);
    }

    /// <summary>The asset of an entry that is loaded and not failed, without taking a reference.</summary>
    public bool TryGetLoadedAsset<T>(IAssetKey? assetReference, out T? asset)
        where T : class
    {
        asset = null;
        if (assetReference.IsEmpty() || !_registeredAssets.TryGetValue(assetReference.RuntimeKey, out var list))
            return false;
        var target = GetTargetType<T>();
        var entry = list.LastOrDefault(each => target.IsAssignableFrom(each.ResourceType));
        // The pattern also rejects a null entry, so an unknown type, an unfinished load and a
        // failed load all return false without an alert.
        if (entry is not { IsLoaded: true, IsFailed: false })
            return false;

        var loaded = entry.GetAsset();
        var key = assetReference.RuntimeKey;
        string message;
        if (typeof(T).IsAssignableTo(typeof(Component)))
        {
            if (loaded is SceneObject template)
            {
                // True means that the template is loaded. The component itself is not checked, so
                // callers must still test the asset for null.
                asset = template.GetComponent<T>();
                return true;
            }
            message =
                $"Cannot load a {typeof(T).Name} component from {loaded}, which is a {TypeNameOf(loaded)} and no scene object ({key})";
        }
        else
        {
            if (loaded is T match)
            {
                asset = match;
                return true;
            }
            message = string.Format(
                "Cannot cast {0} to {1} from asset {2}",
                TypeNameOf(loaded),
                typeof(T).FullName,
                key
            );
        }
        // Add returns true only for a key not yet in the set; later mismatches of the same key
        // return false silently.
        if (_assetAlerts.Add(key))
        {
            AddressablesService.ErrorsHandler.ReportError("Asset type mismatch: " + message);
            AddressablesService.SendAlert("Asset type mismatch", message);
        }
        return false;
    }

    /// <summary>An entry of the key matches the type and has completed a load, even a failed one.</summary>
    public bool IsLoaded(IAssetKey? assetReference, Type targetType) =>
        TryGetAssetAccess(assetReference, targetType, out var entry) && entry.IsLoaded;

    /// <summary>
    /// A failed load counts as loaded, so this is false for it, as it is for an empty key.
    /// </summary>
    public bool IsLoadNeeded(IAssetKey? assetReference, Type targetType) =>
        !assetReference.IsEmpty() && !IsLoaded(assetReference, targetType);

    internal AssetAccess? GetAssetAccess(IAssetKey? assetReference, Type targetType) =>
        TryGetAssetAccess(assetReference, targetType, out var entry) ? entry : null;

    internal bool TryGetAssetAccess(
        IAssetKey? assetReference,
        Type targetType,
        [NotNullWhen(true)] out AssetAccess? assetAccess
    )
    {
        assetAccess = null;
        if (assetReference.IsEmpty() || !_registeredAssets.TryGetValue(assetReference.RuntimeKey, out var list))
            return false;
        // An entry fits when its resource type is the target or derives from it, so asking for a
        // base type can find an entry of a derived one.
        assetAccess = list.Find(entry => targetType.IsAssignableFrom(entry.ResourceType));
        return assetAccess != null;
    }

    internal void ReleaseRequest(AssetLoadRequest assetLoadRequest) => _keepRequests.Remove(assetLoadRequest);

    /// <summary>A destroyed object names no type, as an absent one does not.</summary>
    private static string TypeNameOf(object? asset) =>
        asset is null || (asset is SceneElement element && !element.IsAlive()) ? "null" : asset.GetType().Name;

    /// <summary>
    /// A component is loaded through the scene object that carries it, so entries for component
    /// types are matched as SceneObject.
    /// </summary>
    private static Type GetTargetType<T>() =>
        typeof(T).IsAssignableTo(typeof(Component)) ? typeof(SceneObject) : AssetTypes.StoredAs(typeof(T));

    private AssetLoadRequest<T> CreateLoadRequest<T>(IAssetKey assetKey, CancellationToken? keepUntilCancelled)
        where T : class
    {
        // There are three cases: no token gives a plain request, a token that can never be
        // cancelled (such as CancellationToken.None) keeps the request in _keepRequests until
        // ReleaseRequest, and any other token is handed to the request.
        if (keepUntilCancelled is not { } token)
            return new AssetLoadRequest<T>(assetKey);
        if (!token.CanBeCanceled)
        {
            var kept = new AssetLoadRequest<T>(assetKey);
            _keepRequests.Add(kept);
            kept.SetKept();
            return kept;
        }
        return new AssetLoadRequest<T>(assetKey, token);
    }

    /// <summary>The location search answers within the call, so the entry is known when this returns.</summary>
    private Task<AssetAccess> InitializeAssetLoadAsync<T>(IAssetKey key, AssetLoadRequest request)
        where T : class
    {
        try
        {
            var entry = ResolveEntry<T>(key);
            request.SetAssetAccess(entry);
            request.ResourceLocationTask = Task.CompletedTask;
            return Task.FromResult(entry);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // The same faulted task goes to the request and to the caller, and the request is left
            // without an entry. Cancellation is not caught and leaves the method as an exception.
            var failed = Task.FromException<AssetAccess>(failure);
            request.ResourceLocationTask = failed;
            return failed;
        }
    }

    private AssetAccess ResolveEntry<T>(IAssetKey key)
        where T : class
    {
        var target = GetTargetType<T>();
        var runtimeKey = key.RuntimeKey;
        if (TryGetAssetAccess(key, target, out var known))
            return known;

        var query = Addressables.LoadResourceLocationsAsync(runtimeKey);
        try
        {
            if (query.Status == OperationStatus.Failed)
                throw query.OperationException!;
            return FromLocations<T>(key, query.Result, runtimeKey);
        }
        finally
        {
            // Runs on failure too. The locations must be read before this, while the query is
            // still held.
            query.Release();
        }
    }

    private AssetAccess FromLocations<T>(IAssetKey assetKey, IList<ResourceLocation> locations, string runtimeKey)
        where T : class
    {
        var target = GetTargetType<T>();
        var location = locations.FirstOrDefault(each => target.IsAssignableFrom(each.ResourceType));
        if (location != null)
        {
            if (_registeredAssets.TryGetValue(location.InternalId, out var shared))
            {
                // Two keys can lead to one location. Both then point to the same list object, so
                // an entry added through either is found by both.
                _registeredAssets[runtimeKey] = shared;
                if (shared.Find(entry => target.IsAssignableFrom(entry.ResourceType)) is { } existing)
                    return existing;
            }
            var created = new AssetAccess<T>(assetKey, location);
            AddAssetAccess(runtimeKey, created);
            AddAssetAccess(location.InternalId, created);
            return created;
        }

        // In any other catalog state the miss is only logged and the key is not marked, so it can
        // still raise its alert later.
        var status = AddressablesService.CatalogUpdateStatus;
        if (
            status is not (CatalogUpdateStatus.None or CatalogUpdateStatus.Succeeded)
            || _assetAlerts.Contains(runtimeKey)
        )
        {
            Log.Error("Failed to locate resource location for " + runtimeKey);
        }
        else
        {
            AddressablesService.ErrorsHandler.ReportError("Failed to locate resource location: " + runtimeKey);
            AddressablesService.SendAlert("Failed to locate resource location", runtimeKey);
            _assetAlerts.Add(runtimeKey);
        }
        // The placeholder is not registered, so the next request for this key searches again.
        return new AssetAccess<T>();
    }

    private void AddAssetAccess(string runtimeKey, AssetAccess assetAccess)
    {
        if (!_registeredAssets.TryGetValue(runtimeKey, out var list))
            _registeredAssets[runtimeKey] = list = [];
        // When the runtime key and the InternalId share one list, the second of the two calls in
        // FromLocations finds the entry already there.
        if (!list.Contains(assetAccess))
            list.Add(assetAccess);
    }

    /// <summary>
    /// Null means that nothing needs downloading, and StartLoad takes null as leave to load at
    /// once.
    /// </summary>
    private DownloadAssetsOperation? GetDownloadDependency(IEnumerable<IAssetKey> keys)
    {
        IAssetKey[] all = [.. keys];
        return _downloaderWithPopup.IsDownloadNeeded(all)
            ? _downloaderWithPopup.DownloadWithPopup(all, canClose: false, requestDownloadConsentFromUser: false)
            : null;
    }

    private async Task StartUp(Task<AssetAccess> entryTask, IAssetKey key)
    {
        var entry = await entryTask;
        if (!entry.IsValid)
            return;
        // Initialisation must finish before the download check, which decides whether the load
        // waits.
        await AddressablesService.InitializeAsync();
        entry.StartLoad(GetDownloadDependency([key]));
    }

    private async Task StartUpAll(List<Task<AssetAccess>> entryTasks)
    {
        await AddressablesService.InitializeAsync();
        var entries = await Wait.ForAll(entryTasks);
        AssetAccess[] valid = Array.FindAll(entries, entry => entry.IsValid);
        // AssetKey is the key that first created the entry, which can differ from the requested
        // one when keys share a location. Placeholders have no key, so they must be filtered out
        // first.
        var dependency = GetDownloadDependency(valid.Select(entry => entry.AssetKey!));
        // Each entry waits for the same download and starts its own load once that succeeds.
        foreach (var entry in valid)
            entry.StartLoad(dependency);
    }
}
