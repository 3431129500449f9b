/*
 * Passes download requests and state queries on to the shared AddressablesService and holds no
 * download itself; the returned operation is what a caller awaits. Overloads that take asset
 * references wrap them as asset keys and call the key overloads, where the fixed choices, such as
 * cancelling on close, are made. The constructor must run before the first download, since it
 * hands the service its dialog and analytics. Blocking goes to the service too, with a copy of the
 * blockers kept here for the debug switch.
 */
using Dolcetta.Assets.Dialog;
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.DevTools.Panel;
using Dolcetta.Engine.Web;
using Dolcetta.Flow.Content.AddressablesTools;

namespace Dolcetta.Flow.Content.Downloads;

/// <summary>
/// How the game downloads content: what the player waits for runs behind the download dialog and stops when the
/// dialog is closed; what is fetched for later runs silently. Every download is reported to the download analytics.
/// </summary>
public sealed class AssetBundlesDownloadHandler
{
    private const string CheatsCategory = "Default";

    /// <summary>
    /// Blockers registered through this handler, kept only so that the debug switch can show its
    /// own state. As a set it holds a blocker once however often it is added, and one removal
    /// clears it.
    /// </summary>
    private readonly HashSet<object> _downloadBlockers = [];

    /// <summary>Gives asset delivery the game's dialog and analytics; both outlive the service's rebuilds.</summary>
    public AssetBundlesDownloadHandler(IDownloadAssetsPopup downloadPopup, IDownloadAnalytics downloadAnalytics)
    {
        // Set on the shared service and not kept in a field, so constructing another handler
        // replaces the dialog and analytics for all users of the service.
        AddressablesService.DownloaderWithPopup.Popup = downloadPopup;
        AddressablesService.Downloader.DownloadAnalytics = downloadAnalytics;
    }

    /// <summary>
    /// Asks the service and not the local set, so the answer does not rest on blocks made through
    /// this handler alone.
    /// </summary>
    public bool IsDownloadsBlocked => AddressablesService.Downloader.IsDownloadsBlocked;

    /// <summary>
    /// Ends in the single-key overload, which never asks the player for consent; a caller that
    /// needs the consent question must use an overload taking a sequence.
    /// </summary>
    public DownloadAssetsOperation DownloadWithPopup(
        AssetReference assetReference,
        bool canClose = false,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) => DownloadWithPopup(assetReference.Wrap(), canClose, cancellationToken, analyticsId);

    /// <summary>
    /// The references become a list of keys first, which selects the key overload below and walks
    /// the caller's sequence once, before the download is requested.
    /// </summary>
    public DownloadAssetsOperation DownloadWithPopup(
        IEnumerable<AssetReference> assetReferences,
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) =>
        DownloadWithPopup(
            Wrap(assetReferences),
            canClose,
            requestDownloadConsentFromUser,
            cancellationToken,
            analyticsId
        );

    /// <summary>Closing the dialog always cancels the download.</summary>
    public DownloadAssetsOperation DownloadWithPopup(
        IAssetKey assetKey,
        bool canClose = false,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) =>
        AddressablesService.DownloaderWithPopup.DownloadWithPopup(
            assetKey,
            canClose,
            requestDownloadConsentFromUser: false,
            cancelOnPopupClose: true,
            cancellationToken,
            analyticsId
        );

    /// <inheritdoc cref="DownloadWithPopup(IAssetKey, bool, CancellationToken, string?)"/>
    public DownloadAssetsOperation DownloadWithPopup(
        IEnumerable<IAssetKey> assetKeys,
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) =>
        AddressablesService.DownloaderWithPopup.DownloadWithPopup(
            assetKeys,
            canClose,
            requestDownloadConsentFromUser,
            cancelOnPopupClose: true,
            cancellationToken,
            analyticsId
        );

    /// <summary>
    /// Unlike the dialog variants, this makes the caller decide about retrying, since retryOnFail
    /// has no default.
    /// </summary>
    public DownloadAssetsOperation DownloadSilent(
        AssetReference assetReference,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) => DownloadSilent(assetReference.Wrap(), retryOnFail, cancellationToken, analyticsId);

    public DownloadAssetsOperation DownloadSilent(
        IEnumerable<AssetReference> assetReferences,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) => DownloadSilent(Wrap(assetReferences), retryOnFail, cancellationToken, analyticsId);

    /// <summary>
    /// Goes to the plain downloader, so no dialog is involved and only the cancellation token lets
    /// the caller stop it.
    /// </summary>
    public DownloadAssetsOperation DownloadSilent(
        IAssetKey assetKey,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) => AddressablesService.Downloader.Download(assetKey, retryOnFail, cancellationToken, analyticsId);

    public DownloadAssetsOperation DownloadSilent(
        IEnumerable<IAssetKey> assetKeys,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsId = null
    ) => AddressablesService.Downloader.Download(assetKeys, retryOnFail, cancellationToken, analyticsId);

    public bool IsDownloaded(AssetReference assetReference) => IsDownloaded(assetReference.Wrap());

    public bool IsDownloaded(IAssetKey assetKey) => AddressablesService.Downloader.IsDownloaded(assetKey);

    /// <summary>
    /// Expects a reference that is set: ContentManager tests for an empty one before it asks here.
    /// </summary>
    public bool IsDownloadNeeded(AssetReference assetReference) => IsDownloadNeeded(assetReference.Wrap());

    /// <summary>
    /// A question of its own to the service, not computed as the opposite of IsDownloaded.
    /// </summary>
    public bool IsDownloadNeeded(IAssetKey assetKey) => AddressablesService.Downloader.IsDownloadNeeded(assetKey);

    /// <summary>Mobile data and a local network both count.</summary>
    public bool IsInternetReachable() => Network.Reachability != NetworkReachability.NotReachable;

    /// <summary>
    /// The blocker is the key to its own block: pass the same object to UnblockDownloads to lift
    /// it.
    /// </summary>
    public void BlockDownloads(object blocker)
    {
        // The service comes first, so if it throws, the local set does not record a block that was
        // not made.
        AddressablesService.Downloader.BlockDownloads(blocker);
        _downloadBlockers.Add(blocker);
    }

    /// <summary>
    /// Must mirror BlockDownloads in both places; dropping the blocker from only one would leave
    /// the debug switch showing a state the service does not have.
    /// </summary>
    public void UnblockDownloads(object blocker)
    {
        AddressablesService.Downloader.UnblockDownloads(blocker);
        _downloadBlockers.Remove(blocker);
    }

    /// <summary>A switch in the debug panel that holds every download back; the shipped game never offers it.</summary>
    public void AddCheats() =>
        DebugPanel.Current.AddOption(
            DebugOption.Value("Block downloads", () => _downloadBlockers.Contains(this), SetBlocked, CheatsCategory)
        );

    /// <summary>
    /// The handler itself is the blocker, the same object that the switch in AddCheats looks up, so
    /// the switch reflects this block and not those of other callers.
    /// </summary>
    private void SetBlocked(bool blocked)
    {
        if (blocked)
            BlockDownloads(this);
        else
            UnblockDownloads(this);
    }

    /// <summary>
    /// Builds the whole list at once, in the order given; an empty sequence gives an empty list.
    /// </summary>
    private static List<IAssetKey> Wrap(IEnumerable<AssetReference> assetReferences) =>
        [.. assetReferences.Select(reference => (IAssetKey)reference.Wrap())];
}
