using Dolcetta.Assets.Service;

namespace Dolcetta.Flow.Content.AddressablesTools;

/// <summary>
/// Loads assets and keeps each load until its asset is released by reference. One release gives back every load of
/// that key: users of one asset share its lifetime, and the asset service keeps anything still in use alive.
/// </summary>
public sealed class AddressablesManager : IDisposable
{
    private readonly Dictionary<string, CancellationTokenSource> _keepUntilCancelledSources = [];

    /// <summary>A component type gives that component of the loaded template; none when the load found nothing.</summary>
    /// <exception cref="OperationCanceledException">The asset was released while its load ran.</exception>
    public async Task<T?> LoadAssetAsync<T>(AssetReference assetReference)
        where T : class
    {
        var key = assetReference.Wrap();
        var runtimeKey = key.RuntimeKey;
        if (!_keepUntilCancelledSources.TryGetValue(runtimeKey, out var source))
            _keepUntilCancelledSources[runtimeKey] = source = new CancellationTokenSource();
        return await AddressablesService.Loader.LoadAssetAsync<T>(key, source.Token);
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
    }

    private static void Cancel(CancellationTokenSource source)
    {
        if (!source.IsCancellationRequested)
            source.Cancel();
        source.Dispose();
    }
}
