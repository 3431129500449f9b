using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.References;

/// <summary>Names an asset by its address.</summary>
public sealed class PathAddressableReference<T>(string assetPath) : IAssetKey
    where T : class
{
    public string path = assetPath;

    public string RuntimeKey => path;

    public bool IsRuntimeKeyValid() => !string.IsNullOrEmpty(path);

    public AssetLoadRequest<T> LoadAsync() => LoadAsync(CancellationToken.None);

    public AssetLoadRequest<T> LoadAsync(CancellationToken? keepAssetToken) =>
        AddressablesService.Loader.LoadAssetAsync<T>(this, keepAssetToken);

    public T? LoadImmediate() => LoadImmediate(CancellationToken.None);

    public T? LoadImmediate(CancellationToken? keepAssetToken) =>
        AddressablesService.Loader.LoadImmediate<T>(this, keepAssetToken);

    public T? Instantiate(Func<T, T>? createInstanceFunction = null) =>
        AddressablesService.AssetInstances.Instantiate(this, createInstanceFunction);

    public Task<T?> InstantiateAssetAsync(
        Func<T, T>? createInstanceFunction = null,
        CancellationToken cancellationToken = default
    ) => AddressablesService.AssetInstances.InstantiateAsync(this, cancellationToken, createInstanceFunction);

    public void AddInstance(T instance) => AddressablesService.AssetInstances.AddInstance(this, instance);

    public bool RemoveInstance(T instance) => AddressablesService.AssetInstances.RemoveInstance(this, instance);

    public bool Destroy(T instance) => AddressablesService.AssetInstances.Destroy(this, instance);

    public DownloadAssetsOperation DownloadWithPopupAsync(
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) =>
        AddressablesService.DownloaderWithPopup.DownloadWithPopup(
            this,
            canClose,
            requestDownloadConsentFromUser,
            cancelOnPopupClose: true,
            cancellationToken,
            analyticsDownloadId
        );

    public DownloadAssetsOperation DownloadSilentAsync(
        bool retryOnFail = true,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) => AddressablesService.Downloader.Download(this, retryOnFail, cancellationToken, analyticsDownloadId);

    public bool IsDownloadNeeded() => AddressablesService.Downloader.IsDownloadNeeded(this);

    public bool IsDownloaded() => AddressablesService.Downloader.IsDownloaded(this);

    public bool IsLoaded() => AddressablesService.Loader.IsLoaded(this, AssetTypes.StoredAs(typeof(T)));

    public bool IsLoadNeeded() => AddressablesService.Loader.IsLoadNeeded(this, AssetTypes.StoredAs(typeof(T)));

    public void ForceUnloadAsset() =>
        AddressablesService.Loader.GetAssetAccess(this, AssetTypes.StoredAs(typeof(T)))?.TryRelease();
}
