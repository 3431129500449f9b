/*
 * Turns a label into path references and passes loads, unloads, downloads and status questions on
 * to them. The list comes from Initialize, which awaits the start of the asset system, or else
 * from the first read of References, which blocks until that start is done; both end in Resolve.
 * Once built, the list is kept, so changing the label afterwards has no effect on it until
 * Initialize runs again.
 */
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.References;

/// <summary>Stands for every asset that carries a label, as a list of path references resolved once.</summary>
public sealed class LabelAddressableReference<T>(string assetsLabel) : IAssetKey
    where T : class
{
    public string label = assetsLabel;
    /// <summary>
    /// Null means not resolved yet. A failed start leaves it null, so the next read tries again,
    /// while a label without assets leaves an empty list that is not looked up again.
    /// </summary>
    private List<PathAddressableReference<T>>? _pathReferences;

    public string RuntimeKey => label;

    public IReadOnlyList<PathAddressableReference<T>> References => _pathReferences ??= GetReferencesImmediate();

    public bool IsRuntimeKeyValid() => !string.IsNullOrEmpty(label);

    public async Task Initialize()
    {
        await AddressablesService.InitializeAsync();
        _pathReferences = Resolve();
    }

    public CollectionLoadRequest<T> LoadAsync() => LoadAsync(CancellationToken.None);

    public CollectionLoadRequest<T> LoadAsync(CancellationToken? keepAssetToken) =>
        References.LoadAsync(keepAssetToken);

    public IReadOnlyList<T?> LoadImmediate() => LoadImmediate(CancellationToken.None);

    /// <summary>
    /// Loads the members one after another on the calling thread; entry i belongs to References[i],
    /// and a null entry keeps its place.
    /// </summary>
    public IReadOnlyList<T?> LoadImmediate(CancellationToken? keepAssetToken) =>
        [.. References.Select(reference => reference.LoadImmediate(keepAssetToken))];

    public void ForceUnloadAssets()
    {
        foreach (var reference in References)
            reference.ForceUnloadAsset();
    }

    /// <summary>Downloads every member behind the dialog, cancelled when the dialog is closed.</summary>
    public DownloadAssetsOperation DownloadWithPopupAsync(
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) =>
        References.DownloadWithPopupAsync(
            canClose,
            requestDownloadConsentFromUser,
            cancellationToken,
            analyticsDownloadId
        );

    public DownloadAssetsOperation DownloadSilentAsync(
        bool retryOnFail = true,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) => References.DownloadSilentAsync(retryOnFail, cancellationToken, analyticsDownloadId);

    /// <summary>
    /// An empty list counts as loaded, and IsLoadNeeded is then false.
    /// </summary>
    public bool IsLoaded() => References.All(reference => reference.IsLoaded());

    public bool IsLoadNeeded() => References.Any(reference => reference.IsLoadNeeded());

    public bool IsDownloadNeeded() => AddressablesService.Downloader.IsDownloadNeeded(References);

    public bool IsDownloaded() => !IsDownloadNeeded();

    /// <exception cref="ContentException">The asset system could not start.</exception>
    private List<PathAddressableReference<T>> GetReferencesImmediate()
    {
        var start = Addressables.InitializeAsync();
        start.WaitForCompletion();
        start.Release();
        // Without a started asset system there are no locations: an empty list would pass for a label with no assets.
        if (start.Status == OperationStatus.Failed)
            throw start.OperationException!;
        return Resolve();
    }

    private List<PathAddressableReference<T>> Resolve()
    {
        // Components live inside templates, so for a component T the lookup asks for SceneObject;
        // other types are looked up in the form they are stored as.
        var target = typeof(T).IsAssignableTo(typeof(Component)) ? typeof(SceneObject) : AssetTypes.StoredAs(typeof(T));
        var query = Addressables.LoadResourceLocationsAsync(label, target);
        var locations = query.Result;
        query.Release();
        List<PathAddressableReference<T>> members = new(locations.Count);
        // The location's primary key becomes the reference's path. Each location gives one entry,
        // so repeated keys are kept.
        members.AddRange(locations.Select(location => new PathAddressableReference<T>(location.PrimaryKey)));
        return members;
    }
}
