/*
 * Forwards a whole collection of references to the asset service as one download or one load, so
 * the caller gets a single operation or request to follow. The single-reference downloads wrap
 * their key in a one-element array and come through here as well, so a change to the download
 * methods affects them too.
 */
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.References;

/// <summary>Downloads and loads collections of references in one call.</summary>
public static class AddressablesEnumeratorExtensions
{
    /// <summary>
    /// Retrying must be chosen here, whereas the single-reference form defaults to true.
    /// </summary>
    public static DownloadAssetsOperation DownloadSilentAsync(
        this IEnumerable<IAssetKey> assetReferences,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) => AddressablesService.Downloader.Download(assetReferences, retryOnFail, cancellationToken, analyticsDownloadId);

    /// <summary>Downloads behind the dialog, cancelled when the dialog is closed.</summary>
    public static DownloadAssetsOperation DownloadWithPopupAsync(
        this IEnumerable<IAssetKey> assetReferences,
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

    /// <summary>
    /// Loads each asset as a plain object, which lets one collection mix references to different
    /// asset types. An omitted token is passed on as null, while the single-reference LoadAsync
    /// without one sends CancellationToken.None, so the two do not ask the loader for the same
    /// thing.
    /// </summary>
    public static CollectionLoadRequest<object> LoadObjectsAsync(
        this IEnumerable<AddressableReferenceBase> assetReferences,
        CancellationToken? keepAssetsToken = null
    ) => AddressablesService.Loader.LoadAssetsAsync<object>(assetReferences, keepAssetsToken);

    /// <summary>The form for references to templates by component, to assets by GUID and to assets by address.</summary>
    public static CollectionLoadRequest<T> LoadAsync<T>(
        this IEnumerable<IAddressable<T>> assetReferences,
        CancellationToken? keepAssetsToken = null
    )
        where T : class => AddressablesService.Loader.LoadAssetsAsync<T>(assetReferences, keepAssetsToken);
}
