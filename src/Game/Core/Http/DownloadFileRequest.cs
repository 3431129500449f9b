namespace Dolcetta.Core.Http;

/// <summary>A file asked of the download queue, and the one-shot answer it waits for.</summary>
public sealed class DownloadFileRequest
{
    private readonly TaskCompletionSource<DownloadFileResponse> _taskCompletionSource = new();

    /// <param name="eTag">The tag of the copy the caller already has, or null.</param>
    /// <param name="cancellationToken">Ends only this request's wait; the queue still downloads it in its turn.</param>
    public DownloadFileRequest(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        Url = url;
        Path = path;
        ETag = eTag;
        CancellationToken = cancellationToken;
        cancellationToken.Register(() => TrySetCanceled());
    }

    public string Url { get; }
    public string Path { get; }
    public string? ETag { get; }
    public CancellationToken CancellationToken { get; }
    public Task<DownloadFileResponse> Task => _taskCompletionSource.Task;

    public bool TrySetResult(DownloadFileResponse response) => _taskCompletionSource.TrySetResult(response);

    public bool TrySetCanceled() => _taskCompletionSource.TrySetCanceled(CancellationToken);

    public bool TrySetException(Exception error) => _taskCompletionSource.TrySetException(error);
}

/// <param name="Path">The downloaded file after a 200, otherwise null.</param>
/// <param name="ETag">The file's tag after a 200 or a 304, otherwise null.</param>
public sealed record DownloadFileResponse(int ResponseCode, string? Path, string? ETag);
