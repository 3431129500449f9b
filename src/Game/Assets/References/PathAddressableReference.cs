/*
 * Identifies an asset by its address and answers through the shared loader, passing itself as key
 * with the stored type of T; a forced unload does nothing when the loader returns no access.
 */
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.References;

/// <summary>Names an asset by its address.</summary>
public sealed class PathAddressableReference<T>(string assetPath) : IAddressable<T>
    where T : class
{
    public string path = assetPath;

    public string RuntimeKey => path;

    public bool IsRuntimeKeyValid() => !string.IsNullOrEmpty(path);

    public bool IsLoaded() => AddressablesService.Loader.IsLoaded(this, AssetTypes.StoredAs(typeof(T)));

    public bool IsLoadNeeded() => AddressablesService.Loader.IsLoadNeeded(this, AssetTypes.StoredAs(typeof(T)));

    public void ForceUnloadAsset() =>
        AddressablesService.Loader.GetAssetAccess(this, AssetTypes.StoredAs(typeof(T)))?.TryRelease();
}
