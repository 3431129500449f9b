using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.References;

/// <summary>Downloads and loads collections of references in one call.</summary>
public static class AddressablesEnumeratorExtensions
{
    public static DownloadAssetsOperation DownloadSilentAsync(
        this IEnumerable<AddressableReferenceBase> assetReferences,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) => AddressablesService.Downloader.Download(assetReferences, retryOnFail, cancellationToken, analyticsDownloadId);

    public static DownloadAssetsOperation DownloadWithPopupAsync(
        this IEnumerable<AddressableReferenceBase> assetReferences,
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) =>
        AddressablesService.DownloaderWithPopup.DownloadWithPopup(
            assetReferences,
            canClose,
            requestDownloadConsentFromUser,
            cancelOnPopupClose: true,
            cancellationToken,
            analyticsDownloadId
        );

    public static CollectionLoadRequest<object> LoadObjectsAsync(
        this IEnumerable<AddressableReferenceBase> assetReferences,
        CancellationToken? keepAssetsToken = null
    ) => AddressablesService.Loader.LoadAssetsAsync<object>(assetReferences, keepAssetsToken);

    public static CollectionLoadRequest<T> LoadAsync<T>(
        this IEnumerable<ComponentAddressableReference<T>> assetReferences,
        CancellationToken? keepAssetsToken = null
    )
        where T : Component => AddressablesService.Loader.LoadAssetsAsync<T>(assetReferences, keepAssetsToken);

    public static CollectionLoadRequest<T> LoadAsync<T>(
        this IEnumerable<AddressableReference<T>> assetReferences,
        CancellationToken? keepAssetsToken = null
    )
        where T : class => AddressablesService.Loader.LoadAssetsAsync<T>(assetReferences, keepAssetsToken);

    public static CollectionLoadRequest<T> LoadAsync<T>(
        this IEnumerable<PathAddressableReference<T>> assetReferences,
        CancellationToken? keepAssetsToken = null
    )
        where T : class => AddressablesService.Loader.LoadAssetsAsync<T>(assetReferences, keepAssetsToken);
}
