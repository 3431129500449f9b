using System.Diagnostics;
using System.Runtime.CompilerServices;
using Dolcetta.Assets.Downloads.Handlers;
using Dolcetta.Assets.Keys;

namespace Dolcetta.Assets.Downloads;

/// <summary>
/// One download, returned at once and awaited for its final status. It is in progress until a status with success,
/// cancellation, or an error that is not retried; later statuses are ignored.
/// </summary>
public sealed class DownloadAssetsOperation
{
    private DownloadAssetsStatus _status;

    public DownloadAssetsOperation(
        string? downloadId,
        IEnumerable<IAssetKey> assetReferences,
        bool retryOnFail,
        bool isSilent
    )
    {
        AssetReferences = [.. assetReferences];
        DownloadId =
            !string.IsNullOrEmpty(downloadId) ? downloadId
            : AssetReferences.Count > 0 ? AssetReferences[0].ToString() ?? "unknown"
            : "unknown";
        RetryOnFail = retryOnFail;
        IsSilent = isSilent;
    }

    public event Action<DownloadAssetsOperation>? StatusChanged;

    /// <summary>The name of the download in analytics.</summary>
    public string DownloadId { get; }
    public bool RetryOnFail { get; }
    public bool IsSilent { get; }

    /// <summary>Set when a failed attempt is followed by another; never cleared.</summary>
    public bool IsInRetryState { get; set; }
    public IReadOnlyList<IAssetKey> AssetReferences { get; }
    public bool IsInProgress { get; set; } = true;

    /// <summary>Where the progress comes from; set by the handler chain.</summary>
    public IDownloadOperationHandle? DownloadOperationHandle { get; set; }

    /// <summary>An operation whose end this one waits for before it takes its final status.</summary>
    public DownloadAssetsOperation? DependencyOperation { get; set; }

    public float PercentComplete => DownloadOperationHandle?.PercentageComplete ?? 0;

    public DownloadAssetsStatus Status
    {
        get => _status;
        set
        {
            if (!IsInProgress)
                return;
            _status = value;
            if (value.IsSuccess || value.IsCancelled || (value.IsError && !RetryOnFail))
                IsInProgress = false;
            StatusChanged?.Invoke(this);
        }
    }

    public async Task<DownloadAssetsStatus> WaitForEnd()
    {
        while (IsInProgress)
            await Wait.NextFrame();
        return Status;
    }

    public TaskAwaiter<DownloadAssetsStatus> GetAwaiter() => WaitForEnd().GetAwaiter();

    /// <summary>Development only: names the keys of the download.</summary>
    [Conditional("DEBUG")]
    public void Log(IEnumerable<IAssetKey> requestedAssets, string message, bool isError) =>
        AddressablesLog.WriteKeys(requestedAssets, message, isError);

    /// <summary>Binds the task that computes the final status. Whatever way the task ends, it ends the operation.</summary>
    public void SetTask(Task<DownloadAssetsStatus> task) => Bind(task).Forget();

    private async Task Bind(Task<DownloadAssetsStatus> task)
    {
        try
        {
            if (DependencyOperation is { } dependency)
                await dependency.WaitForEnd();
            var status = await task;
            Status = status;
        }
        catch (OperationCanceledException cancellation)
        {
            Engine.Hosting.Log.Warning($"{AddressablesLog.Tag} {DownloadId}: {cancellation.Message}");
            Status = new DownloadAssetsStatus { IsCancelled = true };
        }
        catch (Exception failure)
        {
            Engine.Hosting.Log.Error($"{AddressablesLog.Tag} {DownloadId}: {failure}");
            Log(AssetReferences, "Download failed", isError: true);
            Status = new DownloadAssetsStatus
            {
                IsError = true,
                Exception = failure,
                ErrorMessage = failure.ToString(),
            };
        }
        End();
    }

    /// <summary>
    /// The task was the last writer: a retrying operation that it left with an error would otherwise keep its
    /// callers waiting for ever.
    /// </summary>
    private void End()
    {
        if (!IsInProgress)
            return;
        IsInProgress = false;
        StatusChanged?.Invoke(this);
    }
}
