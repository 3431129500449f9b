/*
 * Downloads the bundles of the given keys with the asset system and watches the transfer frame by
 * frame. Handle starts the engine's operation, exposes its progress through a wrapper on the
 * download operation, polls until it is done or cancelled, then copies the outcome and releases
 * it. Failure is returned as a status with its exception, which the downloader reads to choose its
 * next step.
 */
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Downloads.Handlers;

/// <summary>The last link: the asset system downloads every bundle that any of the keys needs.</summary>
public sealed class DefaultDownloadHandler : IDownloadHandler
{
    private const string Tag = nameof(DefaultDownloadHandler);
    private const int PollsPerProgressLine = 100;
    /// <summary>
    /// A float, so sizes keep their fraction: 1536 bytes are logged as 1.5 KB, not 1.
    /// </summary>
    private const float BytesPerKilobyte = 1024;

    public async Task<DownloadOperationStatus> Handle(
        IEnumerable<string> keys,
        DownloadAssetsOperation operation,
        CancellationToken cancellationToken
    )
    {
        // Reads the sequence once, for both the count and the request.
        string[] all = [.. keys];
        Log.Info($"@{Tag}: Starting download of dependencies");
        Log.Info($"@{Tag}: Downloading {all.Length} keys");
        var handle = Addressables.DownloadDependenciesAsync(all);
        Log.Info($"@{Tag}: Download operation created with the union merge mode");
        operation.DownloadOperationHandle = new DefaultDownloadOperationHandle(handle);
        Log.Info($"@{Tag}: Created DefaultDownloadHandle and assigned to operation");

        // Cancellation ends the loop without throwing; the status returned is then whatever the
        // engine has reached, and the caller checks the token itself.
        for (var polls = 0; !handle.IsDone && !cancellationToken.IsCancellationRequested; polls++)
        {
            var bytes = handle.GetDownloadStatus();
            // The total has to be above 0 before the start is announced. An error status clears
            // the flag, so a retry announces its start again.
            if (!operation.Status.HasLoadStarted && bytes.TotalBytes > 0)
            {
                Log.Info($"@{Tag}: Download started with total size: {bytes.TotalBytes / BytesPerKilobyte:F2} KB");
                operation.Status = new DownloadAssetsStatus { HasLoadStarted = true };
            }
            // Polls 0, 100, 200 and so on write a line, which keeps the log from growing with each
            // frame.
            if (polls % PollsPerProgressLine == 0)
            {
                Log.Info(
                    $"@{Tag}: Download progress: {handle.PercentComplete:P2}, "
                        + $"Downloaded: {bytes.DownloadedBytes / BytesPerKilobyte:F2} KB / {bytes.TotalBytes / BytesPerKilobyte:F2} KB"
                );
            }
            await Wait.NextFrame();
        }

        if (cancellationToken.IsCancellationRequested)
            Log.Info($"@{Tag}: Download was cancelled");
        else if (handle.Status == OperationStatus.Succeeded)
            Log.Info($"@{Tag}: Download completed successfully");
        else if (handle.Status == OperationStatus.Failed)
            Log.Warning($"@{Tag}: Download failed with error: {handle.OperationException}");

        // Status and exception are copied out before Release, after which the handle must not be
        // read.
        var (status, error) = (handle.Status, handle.OperationException);
        Log.Info($"@{Tag}: Releasing the engine's operation handle");
        handle.Release();
        Log.Info($"@{Tag}: Returning download operation status: {status}");
        return new DownloadOperationStatus(status, error);
    }
}

/// <summary>The progress of one download of the asset system, while it is held.</summary>
public sealed class DefaultDownloadOperationHandle : IDownloadOperationHandle
{
    private readonly AssetOperation _engineOperation;

    public DefaultDownloadOperationHandle(AssetOperation engineOperation)
    {
        _engineOperation = engineOperation;
        Log.Info("@DefaultDownloadHandler: Wrapping the engine's operation handle");
    }

    /// <summary>
    /// The wrapper can outlive the engine's operation, so progress falls back to 0 once that is no
    /// longer valid.
    /// </summary>
    public float PercentageComplete => _engineOperation.IsValid ? _engineOperation.PercentComplete : 0;
}
