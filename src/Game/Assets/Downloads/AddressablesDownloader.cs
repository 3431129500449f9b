/*
 * Decides which asset keys still need bundles and downloads them through the handler chain.
 * Download returns an operation at once; InitializeDownloadAsync then waits for the asset system,
 * adds the missing keys to the pending set and binds DownloadBundlesInternal as the operation's
 * task. That loop checks the token, the missing keys and the network on each pass, then calls
 * Attempt, whose null answer means a pause and another pass. The dialog downloader runs the same
 * loop and shares the pending set, from which it removes keys that have arrived. The
 * content-source switches are flags on AddressablesService, so one download's switch holds for the
 * others.
 */
using System.Diagnostics;
using Dolcetta.Assets.Downloads.Handlers;
using Dolcetta.Assets.Errors;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Downloads;

/// <summary>
/// Fetches the bundles that keys need, without a dialog: it knows which keys need a download, holds the blockers and
/// the keys waiting for a download, and on failure switches the content source or tries again after a pause.
/// </summary>
public sealed class AddressablesDownloader
{
    public const string ResponseCodeKey = "ResponseCode : ";

    private const int ResponseCodeLength = 3;

    /// <summary>
    /// A set, not a counter: blocking twice with the same object is undone by one unblock, and
    /// downloads go on only when it is empty.
    /// </summary>
    private readonly HashSet<object> _downloadBlockers = [];
    /// <summary>
    /// Holds only keys found to need nothing. A key that still needs a download is not remembered
    /// and is asked about each time.
    /// </summary>
    private readonly HashSet<string> _downloadedAssetReferences = [];
    private readonly IDownloadHandler _downloadHandler;
    private readonly ErrorsHandler _errorHandler;

    public AddressablesDownloader(IDownloadHandler downloadHandler, ErrorsHandler errorHandler)
    {
        _downloadHandler = downloadHandler;
        _errorHandler = errorHandler;
    }

    /// <summary>Seconds of real time before a failed download is tried again.</summary>
    public float RetryDelay { get; set; } = 3;
    public IDownloadAnalytics? DownloadAnalytics { get; set; }

    /// <summary>Keys handed to a download and not yet known to be on the device.</summary>
    public IReadOnlySet<IAssetKey> PendingAssets => PendingAssetsInternal;
    public bool IsDownloadsBlocked => _downloadBlockers.Count > 0;

    /// <summary>
    /// Compared with the same comparer as the sets from GetReferencesToDownload, so a key asked for
    /// by two downloads is held once.
    /// </summary>
    internal HashSet<IAssetKey> PendingAssetsInternal { get; } = new(GuidAssetKeyComparer.Instance);

    public static string GetKey(IAssetKey assetReference) =>
        assetReference is IGuidAssetKey guidKey ? guidKey.AssetGuid : assetReference.RuntimeKey;

    public DownloadAssetsOperation Download(
        IAssetKey assetReference,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    ) => Download([assetReference], retryOnFail, cancellationToken, analyticsDownloadId);

    public DownloadAssetsOperation Download(
        IEnumerable<IAssetKey> assetReferences,
        bool retryOnFail,
        CancellationToken cancellationToken = default,
        string? analyticsDownloadId = null
    )
    {
        var operation = new DownloadAssetsOperation(analyticsDownloadId, assetReferences, retryOnFail, isSilent: true);
        // Subscribes before the start, since the status can change before this method returns. A
        // null sink is allowed and gets nothing.
        _ = new DownloadProgressAnalytics(operation, DownloadAnalytics);
        InitializeDownloadAsync(operation, cancellationToken).Forget();
        return operation;
    }

    /// <summary>
    /// An empty key needs no download, so IsDownloaded is true for it and GetReferencesToDownload
    /// leaves it out.
    /// </summary>
    public bool IsDownloadNeeded(IAssetKey? assetReference) =>
        !assetReference.IsEmpty() && IsDownloadNeeded(GetKey(assetReference));

    public bool IsDownloadNeeded(IEnumerable<IAssetKey> assetReferences) => assetReferences.Any(IsDownloadNeeded);

    /// <summary>
    /// Answers without waiting. When the size is unknown, because the query is unfinished or
    /// failed, the answer is true and is not remembered, so a later call asks again. Only a size of
    /// 0 is stored, which spares further queries until the memory is cleared.
    /// </summary>
    public bool IsDownloadNeeded(string key)
    {
        if (_downloadedAssetReferences.Contains(key))
            return false;

        var size = Addressables.GetDownloadSizeAsync(key);
        try
        {
            if (!size.IsDone)
            {
                Engine.Hosting.Log.Error(
                    AddressablesService.IsInitialized
                        ? $"{AddressablesLog.Tag} Download size operation did not complete synchronously."
                        : $"{AddressablesLog.Tag} Download size operation did not complete synchronously. Make sure to initialize the Addressables service before calling this method."
                );
                return true;
            }
            if (size.Status == OperationStatus.Failed)
            {
                Engine.Hosting.Log.Error(
                    string.Format(
                        "{0} Download size operation failed {1} {2}.",
                        AddressablesLog.Tag,
                        size,
                        size.OperationException
                    )
                );
                return true;
            }
            if (size.Result != 0)
                return true;
            _downloadedAssetReferences.Add(key);
            return false;
        }
        finally
        {
            // Runs on every return above, so the query's handle is given back once; the result has
            // to be read before this.
            size.Release();
        }
    }

    public bool IsDownloaded(IAssetKey assetReference) => !IsDownloadNeeded(assetReference);

    public HashSet<IAssetKey> GetReferencesToDownload(IEnumerable<IAssetKey> assetReferences)
    {
        HashSet<IAssetKey> needed = new(GuidAssetKeyComparer.Instance);
        foreach (var key in assetReferences)
        {
            if (IsDownloadNeeded(key))
                needed.Add(key);
        }
        return needed;
    }

    public void BlockDownloads(object blocker) => _downloadBlockers.Add(blocker);

    public void UnblockDownloads(object blocker) => _downloadBlockers.Remove(blocker);

    public bool IsInternetReachable() => AddressablesService.IsInternetReachable();

    /// <summary>
    /// Forgets the answers only and leaves the bundles alone; the next IsDownloadNeeded asks the
    /// asset system again.
    /// </summary>
    public void ClearDownloadedStatusCache() => _downloadedAssetReferences.Clear();

    /// <summary>Development only: names the keys of a download; an error is reported too.</summary>
    [Conditional("DEBUG")]
    public void Log(IEnumerable<IAssetKey> requestedAssets, string message, bool isError)
    {
        AddressablesLog.WriteKeys(requestedAssets, message, isError);
        if (isError)
            _errorHandler.ReportError(message);
    }

    public async Task CleanDownloadedCacheAsync()
    {
        // Cleaning can take bundles off the device, so remembered answers no longer hold.
        _downloadedAssetReferences.Clear();
        var clean = Addressables.CleanBundleCache();
        await clean.Task;
        clean.Release();
    }

    /// <summary>
    /// The download loop. A retrying operation goes on until its keys are on the device or it is cancelled; each
    /// content-source switch is taken once in the launch.
    /// </summary>
    internal async Task<DownloadAssetsStatus> DownloadBundlesInternal(
        IEnumerable<IAssetKey> keys,
        CancellationToken cancellationToken,
        DownloadAssetsOperation operation
    )
    {
        // The keys are read again on each pass, so they are copied once: the caller's sequence may
        // change during the awaits.
        IAssetKey[] wanted = [.. keys];
        while (true)
        {
            if (cancellationToken.IsCancellationRequested)
                return Cancelled(operation);
            // Worked out anew on each pass, so a retry asks only for what is missing: of 5 keys
            // with 3 arrived, the next attempt gets 2.
            var refs = GetReferencesToDownload(wanted);
            if (refs.Count == 0)
                return Succeeded(operation);
            if (!IsInternetReachable())
            {
                // For a retrying operation an error status tells the listeners but does not end
                // it, so the loop can go on.
                operation.Status = new DownloadAssetsStatus { IsError = true, IsNetworkError = true };
                if (!operation.RetryOnFail)
                    return operation.Status;
                operation.IsInRetryState = true;
                await Pause(cancellationToken);
                continue;
            }

            var outcome = await Attempt(refs, cancellationToken, operation);
            if (outcome is { } final)
                return final;
            if (cancellationToken.IsCancellationRequested)
                return Cancelled(operation);
            // Pause does not throw on cancellation; the check at the top of the loop turns it into
            // a cancelled status.
            await Pause(cancellationToken);
        }
    }

    /// <summary>One pass through the chain: a final status, or null to try again after a pause.</summary>
    private async Task<DownloadAssetsStatus?> Attempt(
        HashSet<IAssetKey> refs,
        CancellationToken cancellationToken,
        DownloadAssetsOperation operation
    )
    {
        try
        {
            // Blockers hold back an attempt before it starts, not one already running.
            // Cancellation is not thrown from this wait, hence the check after it.
            await Wait.While(() => IsDownloadsBlocked, cancellationToken)
                .ConfigureAwait(
                    ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
                );
            if (cancellationToken.IsCancellationRequested)
                return Cancelled(operation);
            var handled = await _downloadHandler.Handle(
                [.. refs.Select(key => key.RuntimeKey)],
                operation,
                cancellationToken
            );
            if (cancellationToken.IsCancellationRequested)
                return Cancelled(operation);

            if (handled.status == OperationStatus.Succeeded)
            {
                // The handler's success is not enough: each key is asked about again, which also
                // stores the finished ones as downloaded.
                if (!refs.Any(IsDownloadNeeded))
                    return Succeeded(operation);
                if (operation.RetryOnFail)
                    return null;
                Log(refs, "Not all bundles downloaded", isError: true);
                operation.Status = new DownloadAssetsStatus
                {
                    IsError = true,
                    ErrorMessage = "Not all bundles downloaded",
                };
                return operation.Status;
            }
            // No outcome is neither success nor failure: another pass follows, even for an
            // operation that does not retry.
            if (handled.status == OperationStatus.None)
                return null;

            // A failure without an exception throws here and is handled by the catch below like
            // any other failed attempt.
            var text = (
                handled.exception ?? throw new InvalidOperationException("The download failed without an error.")
            ).ToString();
            var code = 0;
            var is4xx = Is4xx(text, ref code);
            // While both switches are unused and the fallback is allowed, a first 404 sets the
            // catalog flag, a second 404 the fallback flag, and a third is treated as an error.
            // Each flag is set before the nested call, so that call cannot take the same switch
            // again, and it starts without a pause.
            if (code == 404 && !AddressablesService.ProductionCatalogWasntFound)
            {
                AddressablesService.ProductionCatalogWasntFound = true;
                return await DownloadBundlesInternal(refs, cancellationToken, operation);
            }
            if (AddressablesService.CanUseFallbackCdn() && !AddressablesService.ShouldFallbackCdn)
            {
                AddressablesService.ShouldFallbackCdn = true;
                return await DownloadBundlesInternal(refs, cancellationToken, operation);
            }

            operation.Status = new DownloadAssetsStatus { IsError = true, ErrorMessage = text };
            // Reached only when no switch is left to take. A 404 is reported and alerted on each
            // such attempt, a 503 is only kept in the status.
            if (is4xx)
            {
                AddressablesService.ErrorsHandler.ReportError("Failed to download bundles: " + text);
                AddressablesService.SendAlert("Failed to download bundles", text);
            }
            if (!operation.RetryOnFail)
                return operation.Status;
            operation.IsInRetryState = true;
            return null;
        }
        catch (Exception failure)
            when (failure is not OperationCanceledException || !cancellationToken.IsCancellationRequested)
        {
            // The filter lets the token's own cancellation pass to the operation, which ends as
            // cancelled. A cancellation exception from elsewhere arrives here and counts as a
            // failure.
            Engine.Hosting.Log.Error(
                string.Format("{0} Caught a download exception. See below:\n{1}", AddressablesLog.Tag, failure)
            );
            // A failure that comes after cancellation is taken as the cancellation and is not
            // reported.
            if (cancellationToken.IsCancellationRequested)
                return Cancelled(operation);
            _errorHandler.ReportError(failure);
            operation.Status = new DownloadAssetsStatus { IsError = true, ErrorMessage = failure.ToString() };
            if (!operation.RetryOnFail)
                return operation.Status;
            operation.IsInRetryState = true;
            return null;
        }
    }

    /// <summary>Finds the response code in an error's text; fewer than three characters after the marker is an error.</summary>
    private static bool Is4xx(string text, ref int code)
    {
        var at = text.IndexOf(ResponseCodeKey, StringComparison.Ordinal);
        if (at < 0)
            return false;
        var digits = text.Substring(at + ResponseCodeKey.Length, ResponseCodeLength);
        if (!int.TryParse(digits, System.Globalization.NumberStyles.Integer, null, out var parsed))
            return false;
        // The code is handed out for other ranges too: "ResponseCode : 503" gives 503 and false.
        // Without a marker or a number it keeps the caller's value.
        code = parsed;
        return code is >= 400 and <= 499;
    }

    private static DownloadAssetsStatus Succeeded(DownloadAssetsOperation operation)
    {
        var status = new DownloadAssetsStatus { IsSuccess = true };
        operation.Status = status;
        return status;
    }

    private static DownloadAssetsStatus Cancelled(DownloadAssetsOperation operation)
    {
        operation.Status = new DownloadAssetsStatus { IsCancelled = true };
        // Reads the stored status back, because an operation that has already ended ignores the
        // new one and keeps its own.
        return operation.Status;
    }

    /// <summary>A cancellation ends the pause early, without an error.</summary>
    private async Task Pause(CancellationToken cancellationToken) =>
        await Wait.RealSeconds(RetryDelay, cancellationToken)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

    private async Task InitializeDownloadAsync(DownloadAssetsOperation operation, CancellationToken cancellationToken)
    {
        try
        {
            await AddressablesService.InitializeAsync();
        }
        catch (Exception failure)
        {
            // Without an asset system nothing can come: the operation fails rather than waits for ever.
            operation.SetTask(Task.FromException<DownloadAssetsStatus>(failure));
            return;
        }
        var refs = GetReferencesToDownload(operation.AssetReferences);
        if (refs.Count == 0)
        {
            // A success status ends the operation by itself, so no task is bound.
            operation.Status = new DownloadAssetsStatus { IsSuccess = true, WasAlreadyLoaded = true };
            return;
        }
        PendingAssetsInternal.UnionWith(refs);
        Log(refs, "Downloading", isError: false);
        operation.SetTask(DownloadBundlesInternal(refs, cancellationToken, operation));
    }
}
