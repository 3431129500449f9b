namespace Dolcetta.Assets.Downloads;

/// <summary>The game's analytics of downloads: one request when a download starts, one result when it ends.</summary>
public interface IDownloadAnalytics
{
    void SendDownloadRequest(DownloadAssetsOperation operation);

    void SendDownloadResult(DownloadAssetsOperation operation);
}

/// <summary>Tells the analytics sink about one operation: nothing for content already there, one final result.</summary>
public sealed class DownloadProgressAnalytics
{
    private readonly DownloadAssetsOperation _operation;
    private readonly IDownloadAnalytics? _downloadAnalytics;
    private bool _wasRequestSent;
    private bool _wasFinalResultSent;

    public DownloadProgressAnalytics(DownloadAssetsOperation operation, IDownloadAnalytics? downloadAnalytics)
    {
        _operation = operation;
        _downloadAnalytics = downloadAnalytics;
        operation.StatusChanged += OnStatusChanged;
    }

    private void OnStatusChanged(DownloadAssetsOperation operation)
    {
        if (operation.Status.WasAlreadyLoaded)
        {
            operation.StatusChanged -= OnStatusChanged;
            return;
        }
        if (!operation.IsInProgress)
            operation.StatusChanged -= OnStatusChanged;
        if (_downloadAnalytics == null)
            return;

        if (!_wasRequestSent)
        {
            _wasRequestSent = true;
            _downloadAnalytics.SendDownloadRequest(_operation);
            // An operation that ends at its very first change has its result too.
            if (operation.IsInProgress)
                return;
        }
        // Results in progress go to the sink, which ignores them; the final one goes exactly once.
        if (_wasFinalResultSent)
            return;
        _wasFinalResultSent = !operation.IsInProgress;
        _downloadAnalytics.SendDownloadResult(_operation);
    }
}
