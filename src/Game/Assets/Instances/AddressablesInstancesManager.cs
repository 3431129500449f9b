using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Loading;

namespace Dolcetta.Assets.Instances;

/// <summary>
/// Makes and tracks the instances of loaded templates. An entry with live instances holds one reference for all of
/// them, so a template stays loaded while anything made from it lives.
/// </summary>
public sealed class AddressablesInstancesManager
{
    private readonly AddressablesLoader _load;
    private readonly Dictionary<AssetAccess, HashSet<object>> _assets = [];

    public AddressablesInstancesManager(AddressablesLoader load)
    {
        _load = load;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
    }

    public async Task<T?> InstantiateAsync<T>(
        IAssetKey? assetReference,
        CancellationToken cancellationToken = default,
        Func<T, T>? createInstanceFunction = null
    )
        where T : class
    {
        if (assetReference.IsEmpty())
            return null;
        AssetLoadRequest<T>? request = null;
        if (!_load.TryGetLoadedAsset<T>(assetReference, out var asset))
        {
            request = _load.LoadAssetAsync<T>(assetReference);
            asset = await request;
            if (cancellationToken.IsCancellationRequested)
            {
                request.Dispose();
                return null;
            }
        }
        var instance = asset == null ? null : MakeInstance(asset, createInstanceFunction);
        if (instance != null)
            AddInstance(assetReference, instance);
        request?.Dispose();
        return instance;
    }

    /// <exception cref="Errors.AssetBundleIsNotDownloadedException">The content still needs a download.</exception>
    public T? Instantiate<T>(IAssetKey? assetReference, Func<T, T>? createInstanceFunction = null)
        where T : class
    {
        if (assetReference.IsEmpty())
            return null;
        AssetLoadRequest<T>? request = null;
        if (!_load.TryGetLoadedAsset<T>(assetReference, out var asset))
            asset = _load.LoadImmediate<T>(assetReference, out request);
        var instance = asset == null ? null : MakeInstance(asset, createInstanceFunction);
        if (instance != null)
            AddInstance(assetReference, instance);
        // Recorded first: an asset loaded only for this instance is never released in between.
        request?.Dispose();
        return instance;
    }

    /// <summary>Records an instance made elsewhere; a component stands for its object.</summary>
    public void AddInstance(IAssetKey assetReference, object instance)
    {
        var recorded = Recorded(instance);
        if (!_load.TryGetAssetAccess(assetReference, recorded.GetType(), out var entry))
        {
            Log.Error("Asset was not loaded yet: " + assetReference.RuntimeKey);
            return;
        }
        if (!_assets.TryGetValue(entry, out var instances))
            _assets[entry] = instances = [];
        if (instances.Add(recorded) && instances.Count == 1)
            entry.ReferencesCount++;
    }

    /// <summary>Forgets an instance without destroying it; a component stands for its object.</summary>
    public bool RemoveInstance(IAssetKey assetReference, object? instance)
    {
        if (instance == null || !IsAlive(instance))
            return false;
        var recorded = Recorded(instance);
        if (!_load.TryGetAssetAccess(assetReference, recorded.GetType(), out var entry))
        {
            Log.Warning("Asset is not loaded: " + assetReference.RuntimeKey);
            return false;
        }
        if (!_assets.TryGetValue(entry, out var instances) || !instances.Remove(recorded))
            return false;
        if (instances.Count > 0)
            return true;
        _assets.Remove(entry);
        entry.ReferencesCount--;
        return true;
    }

    public bool Destroy(IAssetKey assetReference, object instance)
    {
        var removed = RemoveInstance(assetReference, instance);
        (instance as SceneElement)?.Destroy();
        return removed;
    }

    /// <summary>Drops instances that other code destroyed.</summary>
    public void CheckMissingInstances()
    {
        foreach (var (entry, instances) in _assets.ToArray())
        {
            if (instances.RemoveWhere(instance => !IsAlive(instance)) > 0 && instances.Count == 0)
                entry.ReferencesCount--;
        }
    }

    internal void RemoveInstances(AssetAccess assetAccess)
    {
        if (!_assets.Remove(assetAccess, out var instances) || instances.Count == 0)
            return;
        instances.Clear();
        assetAccess.ReferencesCount--;
    }

    private static T MakeInstance<T>(T asset, Func<T, T>? createInstanceFunction)
        where T : class =>
        createInstanceFunction != null ? createInstanceFunction(asset)
        : asset is SceneElement element ? (T)(object)element.Instantiate()
        : throw new InvalidOperationException($"A {typeof(T).Name} has no instances.");

    private void OnSceneUnloaded(Scene scene) => CheckMissingInstances();

    private static object Recorded(object instance) =>
        instance is Component component ? component.SceneObject : instance;

    /// <summary>Only scene objects and components can be destroyed; any other instance lives while it is held.</summary>
    private static bool IsAlive(object instance) => instance is not SceneElement element || element.IsAlive();
}
