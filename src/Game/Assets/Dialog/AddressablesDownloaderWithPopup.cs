/*
 * Runs downloads that the player watches in a dialog, on top of the silent downloader whose live
 * pending set it shares. DownloadWithPopup returns an operation at once, while
 * InitializeDownloadAsync waits for the asset system, drops keys already on the device and lets
 * the operation lead or follow. The leader shows the dialog, fetches its own keys, then loops over
 * whatever is still pending, so keys from followers and silent downloads hold the dialog open too.
 * Popup must be set before a download leads.
 */
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;

namespace Dolcetta.Assets.Dialog;

/// <summary>
/// Downloads what the player waits for behind the download dialog. One dialog download leads; one that starts
/// meanwhile downloads beside it without a dialog. The dialog stays until no key is pending.
/// </summary>
public sealed class AddressablesDownloaderWithPopup
{
    private readonly AddressablesDownloader _downloader;
    private IDownloadAssetsPopup? _downloadPopup;
    private CancellationTokenSource _downloadCancellation = new();
    /// <summary>
    /// The latest leader. It is not cleared when it ends, so IsInProgress has to be checked too.
    /// </summary>
    private DownloadAssetsOperation? _mainOperation;

    public AddressablesDownloaderWithPopup(AddressablesDownloader downloader) => _downloader = downloader;

    public IDownloadAssetsPopup? Popup
    {
        get => _downloadPopup;
        set
        {
            // The old dialog is unhooked first, so its closing cannot cancel a download, and
            // setting the same dialog twice leaves one subscription.
            if (_downloadPopup != null)
                _downloadPopup.Closed -= OnPopupClosed;
            _downloadPopup = value;
            if (value != null)
                value.Closed += OnPopupClosed;
        }
    }

    public HashSet<IAssetKey> PendingAssets => _downloader.PendingAssetsInternal;

    public bool IsDownloadNeeded(IAssetKey? assetReference) => _downloader.IsDownloadNeeded(assetReference);

    public bool IsDownloadNeeded(IEnumerable<IAssetKey> assetReferences) =>
        _downloader.IsDownloadNeeded(assetReferences);

    public DownloadAssetsOperation DownloadWithPopup(
        IAssetKey assetReference,
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        bool cancelOnPopupClose = true,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) =>
        DownloadWithPopup(
            [assetReference],
            canClose,
            requestDownloadConsentFromUser,
            cancelOnPopupClose,
            cancellationToken,
            analyticsDownloadId
        );

    public DownloadAssetsOperation DownloadWithPopup(
        IEnumerable<IAssetKey> assetReferences,
        bool canClose = false,
        bool requestDownloadConsentFromUser = false,
        bool cancelOnPopupClose = true,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    )
    {
        var operation = new DownloadAssetsOperation(
            analyticsDownloadId,
            assetReferences,
            retryOnFail: true,
            isSilent: false
        );
        // Analytics subscribes before the start, because the call below can change the status
        // before it returns.
        if (_downloader.DownloadAnalytics != null)
            _ = new DownloadProgressAnalytics(operation, _downloader.DownloadAnalytics);
        InitializeDownloadAsync(
                operation,
                canClose,
                requestDownloadConsentFromUser,
                cancelOnPopupClose,
                cancellationToken
            )
            .Forget();
        return operation;
    }

    private async Task InitializeDownloadAsync(
        DownloadAssetsOperation operation,
        bool canClose,
        bool requestDownloadConsentFromUser,
        bool cancelOnPopupClose,
        CancellationToken cancellationToken
    )
    {
        try
        {
            await AddressablesService.InitializeAsync();
        }
        catch (Exception failure)
        {
            // A faulted task ends the operation with an error, so its awaiters do not hang
            // although it is a retrying one.
            operation.SetTask(Task.FromException<DownloadAssetsStatus>(failure));
            return;
        }
        var refs = _downloader.GetReferencesToDownload(operation.AssetReferences);
        if (refs.Count == 0)
        {
            operation.Status = new DownloadAssetsStatus { IsSuccess = true, WasAlreadyLoaded = true };
            return;
        }
        // Keys are added before the choice of leader, so a running leader finds a follower's keys
        // in its pending loop.
        PendingAssets.UnionWith(refs);

        if (_mainOperation is { IsInProgress: true } leader)
        {
            // SetTask reads the leader at once, so it has to be set first. The follower gets the
            // caller's token alone: closing the dialog does not cancel it.
            operation.DependencyOperation = leader;
            operation.SetTask(
                _downloader.DownloadBundlesInternal(operation.AssetReferences, cancellationToken, operation)
            );
            return;
        }
        _mainOperation = operation;
        // A joined token lasts as long as the download: left alone, it would stay registered with both of its own.
        var joined =
            cancellationToken.CanBeCanceled && cancelOnPopupClose
                ? CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _downloadCancellation.Token)
                : null;
        // With cancelOnPopupClose, either source cancels when the caller's token can be cancelled,
        // otherwise the dialog alone does. Without it, only the caller's token counts.
        var token = joined?.Token ?? (cancelOnPopupClose ? _downloadCancellation.Token : cancellationToken);
        operation.SetTask(
            DisposingAfter(DownloadWithPopupTask(canClose, requestDownloadConsentFromUser, token, operation), joined)
        );
    }

    private static async Task<DownloadAssetsStatus> DisposingAfter(
        Task<DownloadAssetsStatus> download,
        CancellationTokenSource? joined
    )
    {
        // The await stays inside the using, so the linked source lives until the download ends; a
        // null source is simply skipped.
        using (joined)
            return await download;
    }

    private async Task<DownloadAssetsStatus> DownloadWithPopupTask(
        bool canClose,
        bool requestDownloadConsentFromUser,
        CancellationToken token,
        DownloadAssetsOperation operation
    )
    {
        // Thrown inside an async method, this reaches the operation as an error, not the caller of
        // DownloadWithPopup.
        var popup = Popup ?? throw new InvalidOperationException("The download dialog has not been set.");
        if (!_downloader.IsInternetReachable())
        {
            popup.ShowInternetErrorPopup(canClose);
            if (canClose)
                return new DownloadAssetsStatus { IsError = true, IsNetworkError = true };
            await Wait.Until(_downloader.IsInternetReachable, token);
        }

        if (requestDownloadConsentFromUser)
        {
            popup.ShowDownloadRequestPopup(
                allowed =>
                {
                    if (allowed)
                        DownloadWithPopupInternal(popup, canClose, token, operation).Forget();
                },
                canClose
            );
            // The callback's download is not awaited, so an empty pending set is the sign that it
            // is done. A refusal starts nothing, and the wait goes on until then or until the
            // token is cancelled.
            await Wait.Until(() => PendingAssets.Count == 0, token);
            return new DownloadAssetsStatus { IsSuccess = true };
        }

        await DownloadWithPopupInternal(popup, canClose, token, operation);
        return new DownloadAssetsStatus { IsSuccess = true };
    }

    private async Task DownloadWithPopupInternal(
        IDownloadAssetsPopup popup,
        bool canClose,
        CancellationToken token,
        DownloadAssetsOperation operation
    )
    {
        popup.ShowDownloadPopup(operation, canClose);
        await _downloader.DownloadBundlesInternal(operation.AssetReferences, token, operation);
        // A cancelled download comes back as a status, not an exception; without this throw the
        // caller would go on to return success.
        token.ThrowIfCancellationRequested();
        PendingAssets.RemoveWhere(key => !_downloader.IsDownloadNeeded(key));
        while (PendingAssets.Count > 0)
        {
            // The first operation has ended by now and ignores later statuses, so the remaining
            // keys get one of their own.
            var resolution = new DownloadAssetsOperation(
                "resolvePendingAssets",
                PendingAssets,
                retryOnFail: true,
                isSilent: false
            );
            var size = PendingAssets.Count;
            await _downloader.DownloadBundlesInternal([.. PendingAssets], token, resolution);
            token.ThrowIfCancellationRequested();
            PendingAssets.RemoveWhere(key => !_downloader.IsDownloadNeeded(key));
            // With 3 keys pending, 3 fetched and 1 joined meanwhile, the count is 1 and the next
            // round starts at once. An unchanged count pauses first, which keeps the loop from
            // spinning.
            if (PendingAssets.Count == size)
                await Wait.RealSeconds(_downloader.RetryDelay, token);
        }
        popup.HidePopup();
    }

    private void OnPopupClosed()
    {
        var closed = _downloadCancellation;
        // The new source is in place before Cancel, which can run callbacks at once: a download
        // started from one must not get the cancelled token.
        _downloadCancellation = new CancellationTokenSource();
        closed.Cancel();
    }
}
