/*
 * Runs a download as passes over the packs that are still pending: ask for them, watch them frame
 * by frame until none is active, then cancel the stalled ones, pause and go round again. The
 * platform's reports come in through OnDownloadStatus, which alone marks a requested pack as
 * arrived; the loop only reads the resulting statuses and progress records. Download wraps the
 * loop with a time-out and turns the final statuses into SkippedPacks. The status, progress and
 * request collections and the reused lists belong to the instance, so a second download must not
 * start before the first has ended.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Dolcetta.Assets.Packs.Data;
using Dolcetta.Assets.Packs.Telemetry;
using Dolcetta.Services;
using Dolcetta.Services.AssetPacks;

namespace Dolcetta.Assets.Packs.Downloads;

/// <summary>
/// Fetches asset packs from the platform's delivery: follows each pack's reports, cancels and asks again for a pack
/// whose progress has stopped (after a doubling pause, up to a limit), ends the whole download after a time-out, and
/// leaves in <see cref="SkippedPacks"/> the packs that did not arrive. It serves one download at a time. Its waits
/// count real time, since the download dialog stops game time.
/// </summary>
public sealed class PacksDownloader
{
    /// <summary>
    /// A pack at or above this share no longer counts as stalled, so a wait between the last bytes
    /// and the Completed report does not cause a retry.
    /// </summary>
    public const float CompleteProgressThreshold = 0.999f;

    private const float MillisecondsPerSecond = 1000;
    /// <summary>
    /// The time-out's state leaves this value once at most, for one of the next two, by
    /// compare-and-exchange; whichever side moves it first decides how the download ended.
    /// </summary>
    private const int TimeoutRunning = 0;
    private const int TimedOut = 1;
    private const int EndedNormally = 2;

    /// <summary>
    /// Supplied by the creator and written here too: a pack recorded in it is not asked for, and an
    /// arriving pack's folder is added to it.
    /// </summary>
    private readonly AssetPackDownloadInfo _assetPackDownloadInfo;
    private readonly Dictionary<string, DownloadStatus> _downloadStatus = new(StringComparer.Ordinal);
    /// <summary>
    /// Reused between passes to save allocations; each fill clears it first, so its content holds
    /// only until the next fill.
    /// </summary>
    private readonly List<string> _pendingPacksCached = [];
    private readonly Dictionary<string, ProgressInfo> _progressInfo = new(StringComparer.Ordinal);
    private readonly List<string> _skippedPacks = [];
    private readonly List<string> _stalledPacksCached = [];
    /// <summary>
    /// Packs asked for and not cancelled or refused since; StartDownload passes over them, so a
    /// running request is not doubled.
    /// </summary>
    private readonly HashSet<string> _requestedPacks = new(StringComparer.Ordinal);
    private readonly List<string> _packsToRequestCached = [];
    private readonly PackStallRetries _stallRetries = new();
    /// <summary>
    /// In milliseconds, for the whole download, pauses between retries included.
    /// </summary>
    private int _totalTimeoutMs = 30000;

    public PacksDownloader(AssetPackDownloadInfo assetPackDownloadInfo) =>
        _assetPackDownloadInfo = assetPackDownloadInfo;

    /// <summary>
    /// No member is 0, so GetValueOrDefault on a pack without an entry gives a value that is
    /// neither Pending nor Succeeded.
    /// </summary>
    public enum DownloadStatus
    {
        Pending = 10,
        Failed = 20,
        Succeeded = 30,
    }

    /// <summary>The packs of the last download that did not arrive.</summary>
    public IReadOnlyList<string> SkippedPacks => _skippedPacks;

    private static IAssetPackDelivery Delivery => Outside.AssetPacks.Value;

    /// <summary>
    /// Zero or less is ignored. The value is read when a download starts, so a change made during
    /// one applies to the next.
    /// </summary>
    public void SetTotalTimeout(int ms)
    {
        if (ms > 0)
            _totalTimeoutMs = ms;
    }

    /// <summary>
    /// In milliseconds; zero or less is ignored. With the starting values of 2000 and three
    /// retries, the pauses are 2, 4 and 8 seconds, and a fourth stall fails the pack.
    /// </summary>
    public void SetInitialDelayBetweenRetries(int ms) => _stallRetries.SetInitialDelayBetweenRetries(ms);

    /// <summary>0 turns stall detection off.</summary>
    public void SetStallTimeout(int ms) => _stallRetries.SetStallTimeout(ms);

    /// <summary>0 makes retries unlimited.</summary>
    public void SetMaxRetries(int retries) => _stallRetries.SetMaxRetries(retries);

    /// <summary>Ends normally also when packs did not arrive, after a time-out or a cancellation; other errors are raised.</summary>
    public async Task Download(IReadOnlyList<string>? packNames, CancellationToken cancellationToken)
    {
        // Cleared before the null check, so that a refused call does not show an earlier
        // download's packs.
        _skippedPacks.Clear();
        if (packNames == null)
        {
            Log.Error($"[{PadDebug.Tag}] PacksDownloader: Pack names cannot be null!");
            return;
        }

        var count = packNames.Count;
        PadTelemetry.SetKey("pad_download_active", "true");
        PadTelemetry.SetKey("pad_pack_count", count.ToString(CultureInfo.InvariantCulture));
        PadTelemetry.Breadcrumb($"download start packs={count}");
        PadTelemetry.RecordEvent("pad_download_started", new Dictionary<string, object> { ["pack_count"] = count });

        // An async method cannot take a ref parameter, so the state is boxed for WatchTimeout and
        // the finally block to share.
        var timeoutState = new StrongBox<int>(TimeoutRunning);
        using var timeoutCts = new CancellationTokenSource();
        // Fires for the caller's cancellation and for the time-out alike; the code below treats
        // both the same way.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, timeoutCts.Token);
        var watch = WatchTimeout(timeoutState, timeoutCts);
        try
        {
            await DownloadTask(packNames, linked.Token);
            // The retry loop can leave quietly on cancellation; throwing here sends that case to
            // the catch block too.
            linked.Token.ThrowIfCancellationRequested();
            ProcessDownloadResults(packNames);
        }
        catch (OperationCanceledException) when (linked.IsCancellationRequested)
        {
            // The list is rebuilt from the statuses: packs that arrived before the cancellation
            // are kept out of it, while pending and failed ones go in.
            _skippedPacks.Clear();
            foreach (var pack in packNames)
            {
                if (_downloadStatus.GetValueOrDefault(pack) != DownloadStatus.Succeeded)
                    _skippedPacks.Add(pack);
            }
        }
        finally
        {
            // The order matters: claim the state so that a wait running out now cannot count as a
            // time-out, cancel to end that wait early, then await the watcher so that it has
            // finished before the token sources are disposed.
            Interlocked.CompareExchange(ref timeoutState.Value, EndedNormally, TimeoutRunning);
            timeoutCts.Cancel();
            await watch;
            PadTelemetry.SetKey("pad_download_active", "false");
            PadTelemetry.Breadcrumb($"download end skipped={_skippedPacks.Count}");
            PadTelemetry.RecordEvent(
                "pad_download_finished",
                new Dictionary<string, object> { ["pack_count"] = count, ["skipped_count"] = _skippedPacks.Count }
            );
        }
    }

    /// <summary>From 0 to 1 over the packs of the current or last download; 1 when there were none.</summary>
    public float GetCompletePercentage()
    {
        // Also keeps the division below from dividing by zero.
        if (_downloadStatus.Count == 0)
            return 1;
        float sum = 0;
        foreach (var (pack, status) in _downloadStatus)
        {
            // Failed and stalled packs add nothing but still count in the divisor, so the figure
            // can drop when a pack stalls. One pack arrived, one pending at 0.5 and one failed
            // give 1.5 / 3 = 0.5.
            if (status == DownloadStatus.Succeeded)
                sum += 1;
            else if (
                status == DownloadStatus.Pending
                && _progressInfo.TryGetValue(pack, out var info)
                && !info.IsStalled
            )
                sum += info.Progress;
        }
        return Math.Clamp(sum / _downloadStatus.Count, 0, 1);
    }

    /// <summary>
    /// Counts stalled packs and those in a pause before a retry too, as they keep the Pending
    /// status.
    /// </summary>
    public int CountPendingDownloads()
    {
        var pending = 0;
        foreach (var status in _downloadStatus.Values)
        {
            if (status == DownloadStatus.Pending)
                pending++;
        }
        return pending;
    }

    private async Task WatchTimeout(StrongBox<int> timeoutState, CancellationTokenSource timeoutCts)
    {
        // The task is kept in a variable because its outcome is read after the await, which does
        // not throw.
        var wait = Wait.RealSeconds(_totalTimeoutMs / MillisecondsPerSecond, timeoutCts.Token);
        await wait.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        // Cancels only when the full time has passed and the download has not already claimed its
        // end; a wait cut short by the finally block fails the first test.
        if (
            wait.IsCompletedSuccessfully
            && Interlocked.CompareExchange(ref timeoutState.Value, TimedOut, TimeoutRunning) == TimeoutRunning
        )
            timeoutCts.Cancel();
    }

    private async Task DownloadTask(IReadOnlyList<string> packNames, CancellationToken cancellationToken)
    {
        _skippedPacks.Clear();
        _progressInfo.Clear();
        _requestedPacks.Clear();
        if (packNames.Count == 0)
            return;
        // Statuses and progress records must both exist before the loop, which looks up the record
        // of each pack it requests without checking for it.
        InitializeDownloadStatuses(packNames);
        InitializeProgressMonitoring(packNames);
        await DownloadWithRetries(packNames, cancellationToken);
    }

    private void InitializeDownloadStatuses(IReadOnlyList<string> packNames)
    {
        _downloadStatus.Clear();
        // A recorded folder is enough to count as arrived; the disk is not looked at here.
        foreach (var pack in packNames)
            _downloadStatus[pack] = _assetPackDownloadInfo.HasPack(pack)
                ? DownloadStatus.Succeeded
                : DownloadStatus.Pending;
    }

    private void InitializeProgressMonitoring(IReadOnlyList<string> packNames)
    {
        foreach (var pack in packNames)
            _progressInfo[pack] = new ProgressInfo();
    }

    private async Task DownloadWithRetries(IReadOnlyList<string> packNames, CancellationToken cancellationToken)
    {
        // Retry counts carry over between passes but not between downloads.
        _stallRetries.Begin();
        while (HasPacksToDownload(packNames) && !cancellationToken.IsCancellationRequested)
        {
            GetActivePendingPacks(packNames, _pendingPacksCached);
            if (_pendingPacksCached.Count == 0)
                break;
            StartDownload(_pendingPacksCached);
            await MonitorAndWaitForPendingDownloads(_pendingPacksCached, cancellationToken);
            // Emptied here because ProcessStalledDownloads only appends; a leftover name would be
            // cancelled and asked for again.
            _stalledPacksCached.Clear();
            ProcessStalledDownloads(_pendingPacksCached, _stalledPacksCached);
            if (_stalledPacksCached.Count > 0)
                await HandleStalledDownloadsAndWaitForDelay(_stalledPacksCached, cancellationToken);
        }

        // Reached when the loop ends without an exception; the platform is then told to drop what
        // is still pending.
        if (cancellationToken.IsCancellationRequested)
            CancelRemainingDownloads(packNames);
    }

    /// <summary>
    /// A stalled pack keeps the Pending status but is not active, which is what lets the monitoring
    /// loop end and the retry step take over.
    /// </summary>
    private bool IsActivePending(string pack) =>
        _downloadStatus.GetValueOrDefault(pack) == DownloadStatus.Pending
        && !(_progressInfo.TryGetValue(pack, out var info) && info.IsStalled);

    private bool HasPacksToDownload(IReadOnlyList<string> packNames)
    {
        foreach (var pack in packNames)
        {
            if (IsActivePending(pack))
                return true;
        }
        return false;
    }

    private void GetActivePendingPacks(IReadOnlyList<string> packNames, List<string> result)
    {
        result.Clear();
        foreach (var pack in packNames)
        {
            if (IsActivePending(pack))
                result.Add(pack);
        }
    }

    /// <summary>
    /// Unlike GetActivePendingPacks, this includes stalled packs, since they too must be cancelled
    /// at the end.
    /// </summary>
    private void GetPendingPacks(IReadOnlyList<string> packNames, List<string> result)
    {
        result.Clear();
        foreach (var pack in packNames)
        {
            if (_downloadStatus.GetValueOrDefault(pack) == DownloadStatus.Pending)
                result.Add(pack);
        }
    }

    private void StartDownload(List<string> packNames)
    {
        _packsToRequestCached.Clear();
        foreach (var pack in packNames)
        {
            // Add answers false for a pack whose request is still open.
            if (!_requestedPacks.Add(pack))
                continue;
            _progressInfo[pack].StartDownloadAttempt();
            _packsToRequestCached.Add(pack);
        }
        if (_packsToRequestCached.Count == 0)
            return;
        try
        {
            // Passes a copy, because the reused list is cleared on the next pass.
            Delivery.Download([.. _packsToRequestCached], OnDownloadStatus);
        }
        catch (InvalidOperationException)
        {
            // A refusal fails the whole batch with no retry; the packs leave the requested set as
            // no request is open for them.
            _requestedPacks.ExceptWith(_packsToRequestCached);
            MarkPacksAsFailed(_packsToRequestCached);
        }
    }

    private void MarkPacksAsFailed(List<string> packNames)
    {
        foreach (var pack in packNames)
            _downloadStatus[pack] = DownloadStatus.Failed;
    }

    private void ProcessDownloadResults(IReadOnlyList<string> packNames)
    {
        foreach (var pack in packNames)
        {
            if (_downloadStatus.GetValueOrDefault(pack) != DownloadStatus.Succeeded)
                _skippedPacks.Add(pack);
        }
    }

    private void CancelRemainingDownloads(IReadOnlyList<string> packNames)
    {
        GetPendingPacks(packNames, _pendingPacksCached);
        if (_pendingPacksCached.Count > 0)
            CancelDownload(_pendingPacksCached);
    }

    /// <summary>A refusal is ignored; either way the packs may be asked for again.</summary>
    private void CancelDownload(List<string> packNames)
    {
        try
        {
            Delivery.Cancel([.. packNames]);
        }
        catch (InvalidOperationException) { }
        finally
        {
            // Without this, StartDownload would pass over the pack on the next pass and no new
            // request would be made.
            _requestedPacks.ExceptWith(packNames);
        }
    }

    private void OnDownloadStatus(AssetPackState info)
    {
        var pack = info.Name;
        // Reports for packs already decided, or of another download, change nothing.
        if (!_downloadStatus.TryGetValue(pack, out var current) || current != DownloadStatus.Pending)
            return;

        // The cast comes before the division, which keeps the fraction: 50 of 200 bytes gives
        // 0.25. An unknown total of 0 gives 0.
        var progress = info.TotalBytes > 0 ? Math.Clamp((float)info.BytesDownloaded / info.TotalBytes, 0, 1) : 0;
        if (_progressInfo.TryGetValue(pack, out var record))
            record.SetProgress(progress, info.BytesDownloaded > 0 || progress > 0);

        switch (info.Status)
        {
            // The platform may not know the request yet still hold the pack, so its folder
            // decides.
            case AssetPackStatus.Unknown:
                if (TryTakeFolder(pack, out var found))
                    PadTelemetry.Breadcrumb($"pack {pack} unknown status but already available at {found}");
                else
                    PadTelemetry.Breadcrumb(
                        $"pack {pack} has unknown status and is unavailable",
                        PadTelemetryLevel.Error
                    );
                break;
            case AssetPackStatus.Completed:
                if (TryTakeFolder(pack, out var folder))
                    PadTelemetry.Breadcrumb($"pack {pack} completed, downloaded to {folder}");
                else
                    PadTelemetry.Breadcrumb($"pack {pack} completed but path is empty", PadTelemetryLevel.Error);
                break;
            case AssetPackStatus.Failed:
                _downloadStatus[pack] = DownloadStatus.Failed;
                PadTelemetry.Breadcrumb(
                    $"pack {pack} download failed: status={info.Status} error={info.Error}",
                    PadTelemetryLevel.Error
                );
                break;
            // The pack stays Pending, because the retry step itself cancels a stalled pack before
            // asking again; marking it failed here would end those retries.
            case AssetPackStatus.Canceled:
                PadTelemetry.Breadcrumb($"pack {pack} download was canceled", PadTelemetryLevel.Warning);
                break;
            // The pack stays Pending while the player decides, and the total time-out keeps
            // running.
            case AssetPackStatus.WaitingForWifi:
                PadTelemetry.Breadcrumb($"pack {pack} waiting for WiFi, requesting mobile data");
                Delivery.ShowMobileDataConfirmation(OnMobileDataResponse);
                break;
        }
    }

    /// <summary>The pack has arrived when the platform names its folder; otherwise it failed.</summary>
    private bool TryTakeFolder(string pack, out string folder)
    {
        folder = Delivery.GetPackPath(pack);
        if (string.IsNullOrEmpty(folder))
        {
            _downloadStatus[pack] = DownloadStatus.Failed;
            return false;
        }
        // Recording the folder makes a later download count this pack as arrived from the start.
        _assetPackDownloadInfo.SetPackPath(pack, folder);
        _downloadStatus[pack] = DownloadStatus.Succeeded;
        return true;
    }

    // The platform goes on, or keeps waiting, as the player chose; there is nothing to do here.
    private void OnMobileDataResponse(MobileDataAnswer answer) { }

    /// <summary>Once a frame: started packs whose progress has stood still for the stall time are marked stalled.</summary>
    private async Task MonitorAndWaitForPendingDownloads(List<string> packNames, CancellationToken cancellationToken)
    {
        // Runs until no pack is active, so a stalled pack waits for the others to arrive, fail or
        // stall before its retry.
        bool sawActive;
        do
        {
            sawActive = false;
            foreach (var pack in packNames)
            {
                if (!IsActivePending(pack))
                    continue;
                sawActive = true;
                var info = _progressInfo[pack];
                // A pack that has not started keeps the loop going but gathers no stall time; the
                // total time-out is what limits it.
                if (!info.HasDownloadStarted)
                    continue;
                info.AddTime(Time.UnscaledDelta);
                if (_stallRetries.HasStalled(info))
                    info.SetStalled();
            }
            await Wait.NextFrame(cancellationToken);
        } while (sawActive && !cancellationToken.IsCancellationRequested);
    }

    private void ProcessStalledDownloads(List<string> pendingPacks, List<string> stalledPacksOutput)
    {
        foreach (var pack in pendingPacks)
        {
            // The status is checked again because a report may have settled the pack after it was
            // marked stalled.
            if (
                _downloadStatus.GetValueOrDefault(pack) != DownloadStatus.Pending
                || _progressInfo[pack] is not { IsStalled: true, HasDownloadStarted: true }
            )
                continue;
            // TryRetry also raises the pack's count, from which the coming pause is worked out, so
            // it must run once per stall.
            if (_stallRetries.TryRetry(pack))
                stalledPacksOutput.Add(pack);
            else
                _downloadStatus[pack] = DownloadStatus.Failed;
        }
    }

    /// <summary>Cancels the stalled packs and waits the longest of their pauses, which double with each retry.</summary>
    private async Task HandleStalledDownloadsAndWaitForDelay(
        List<string> stalledPacks,
        CancellationToken cancellationToken
    )
    {
        if (stalledPacks.Count == 0)
            return;
        // Cancelling comes before the pause, so the old request is withdrawn while waiting and the
        // next pass can make a new one.
        CancelDownload(stalledPacks);
        foreach (var pack in stalledPacks)
            _progressInfo[pack].ResetAfterCancel();
        // One pause serves all the packs: with the starting delay, one on its first retry (2
        // seconds) and one on its third (8 seconds) both wait 8.
        await _stallRetries.PauseBeforeRetrying(stalledPacks, cancellationToken);
    }
}
