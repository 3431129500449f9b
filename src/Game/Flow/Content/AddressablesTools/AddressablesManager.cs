using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;

namespace Dolcetta.Flow.Content.AddressablesTools;

/// <summary>
/// Loads assets and keeps each load until its asset is released by reference. One release gives back every load of
/// that key: users of one asset share its lifetime, and the asset service keeps anything still in use alive.
/// </summary>
public sealed class AddressablesManager : IDisposable
{
    private readonly Dictionary<string, CancellationTokenSource> _keepUntilCancelledSources = [];

    /// <summary>
    /// The load that keeps each key and type, until the key is released. Asking again for a kept asset shares it:
    /// another load would only hold the asset a second time, and would be held itself until the release.
    /// </summary>
    private readonly Dictionary<(string RuntimeKey, Type Type), object> _keptLoads = [];

    /// <summary>A component type gives that component of the loaded template; none when the load found nothing.</summary>
    /// <exception cref="OperationCanceledException">The asset was released while its load ran.</exception>
    public Task<T?> LoadAssetAsync<T>(AssetReference assetReference)
        where T : class
    {
        var key = assetReference.Wrap();
        var runtimeKey = key.RuntimeKey;
        if (!_keepUntilCancelledSources.TryGetValue(runtimeKey, out var source))
            _keepUntilCancelledSources[runtimeKey] = source = new CancellationTokenSource();
        if (
            _keptLoads.TryGetValue((runtimeKey, typeof(T)), out var kept)
            && kept is KeptLoad<T> { IsShared: true } shared
        )
            return shared.Load;
        var load = new KeptLoad<T>(key, source.Token);
        _keptLoads[(runtimeKey, typeof(T))] = load;
        return load.Load;
    }

    /// <summary>A tracked instance of the template; its template stays loaded until its last instance is released.</summary>
    public async Task<SceneObject?> InstantiateAsync<T>(ComponentReference<T> reference)
        where T : Component =>
        await AddressablesService.AssetInstances.InstantiateAsync<SceneObject>(
            reference.Wrap(),
            createInstanceFunction: template => template.Instantiate()
        );

    public void ReleaseAsset(AssetReference assetReference)
    {
        var runtimeKey = assetReference.RuntimeKey;
        if (!_keepUntilCancelledSources.Remove(runtimeKey, out var source))
            return;
        foreach (var load in _keptLoads.Keys.Where(load => load.RuntimeKey == runtimeKey).ToList())
            _keptLoads.Remove(load);
        Cancel(source);
    }

    /// <summary>Forgets the instance, without destroying it.</summary>
    public void ReleaseInstance(object instance, AssetReference assetReference) =>
        AddressablesService.AssetInstances.RemoveInstance(assetReference.Wrap(), instance);

    public void Dispose()
    {
        foreach (var source in _keepUntilCancelledSources.Values)
            Cancel(source);
        _keepUntilCancelledSources.Clear();
        _keptLoads.Clear();
    }

    private static void Cancel(CancellationTokenSource source)
    {
        if (!source.IsCancellationRequested)
            source.Cancel();
        source.Dispose();
    }

    private sealed class KeptLoad<T>
        where T : class
    {
        private T? _asset;

        public KeptLoad(IAssetKey key, CancellationToken keepUntilCancelled) => Load = Run(key, keepUntilCancelled);

        public Task<T?> Load { get; }

        /// <summary>
        /// Whether a later load of the key can take this one's asset: it is on its way or still there. A load that
        /// failed or found nothing is not shared, so that the next one tries again.
        /// </summary>
        public bool IsShared => !Load.IsCompleted || _asset is not (null or SceneElement { IsDestroyed: true });

        private async Task<T?> Run(IAssetKey key, CancellationToken keepUntilCancelled) =>
            _asset = await AddressablesService.Loader.LoadAssetAsync<T>(key, keepUntilCancelled);
    }
}
