using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.References;

/// <summary>A key whose asset is used as a <typeparamref name="T"/>.</summary>
public interface IAddressable<T> : IAssetKey
    where T : class;

/// <summary>What every reference does with its asset, forwarded to the asset service with the reference as the key.</summary>
public static class AddressableOperations
{
    /// <summary>Without a token the loader keeps the load until the request is disposed.</summary>
    public static AssetLoadRequest<T> LoadAsync<T>(this IAddressable<T> reference, CancellationToken? keepAssetToken)
        where T : class => AddressablesService.Loader.LoadAssetAsync<T>(reference, keepAssetToken);

    public static AssetLoadRequest<T> LoadAsync<T>(this IAddressable<T> reference)
        where T : class => reference.LoadAsync(CancellationToken.None);

    /// <exception cref="Errors.AssetBundleIsNotDownloadedException">The content still needs a download.</exception>
    public static T? LoadImmediate<T>(this IAddressable<T> reference, CancellationToken? keepAssetToken)
        where T : class => AddressablesService.Loader.LoadImmediate<T>(reference, keepAssetToken);

    /// <inheritdoc cref="LoadImmediate{T}(IAddressable{T}, CancellationToken?)"/>
    public static T? LoadImmediate<T>(this IAddressable<T> reference)
        where T : class => reference.LoadImmediate(CancellationToken.None);

    public static T? Instantiate<T>(this IAddressable<T> reference, Func<T, T>? createInstanceFunction = null)
        where T : class => AddressablesService.AssetInstances.Instantiate(reference, createInstanceFunction);

    public static Task<T?> InstantiateAssetAsync<T>(
        this IAddressable<T> reference,
        Func<T, T>? createInstanceFunction = null,
        CancellationToken cancellationToken = default
    )
        where T : class =>
        AddressablesService.AssetInstances.InstantiateAsync(reference, cancellationToken, createInstanceFunction);

    /// <summary>Tracks an instance made elsewhere; a component stands for its object.</summary>
    public static void AddInstance<T>(this IAddressable<T> reference, object instance)
        where T : class => AddressablesService.AssetInstances.AddInstance(reference, instance);

    public static bool RemoveInstance<T>(this IAddressable<T> reference, object instance)
        where T : class => AddressablesService.AssetInstances.RemoveInstance(reference, instance);

    /// <summary>Forgets the instance, then destroys it whatever the answer.</summary>
    public static bool Destroy<T>(this IAddressable<T> reference, object instance)
        where T : class => AddressablesService.AssetInstances.Destroy(reference, instance);

    /// <summary>Downloads behind the dialog, cancelled when the dialog is closed.</summary>
    public static DownloadAssetsOperation DownloadWithPopupAsync(
        this IAssetKey reference,
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) =>
        new[] { reference }.DownloadWithPopupAsync(
            canClose,
            requestDownloadConsentFromUser,
            cancellationToken,
            analyticsDownloadId
        );

    public static DownloadAssetsOperation DownloadSilentAsync(
        this IAssetKey reference,
        bool retryOnFail = true,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) => new[] { reference }.DownloadSilentAsync(retryOnFail, cancellationToken, analyticsDownloadId);

    public static bool IsDownloadNeeded(this IAssetKey reference) =>
        AddressablesService.Downloader.IsDownloadNeeded(reference);

    public static bool IsDownloaded(this IAssetKey reference) => !reference.IsDownloadNeeded();
}
