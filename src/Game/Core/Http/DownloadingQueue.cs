namespace Dolcetta.Core.Http;

/// <summary>
/// Downloads files one after another, each asked again only when it changed and sent twice at most. Every request
/// ends once: with a response, as cancelled, or with an error.
/// </summary>
public sealed class DownloadingQueue(IHttpClient httpClient)
{
    private readonly Queue<DownloadFileRequest> _queue = new();
    private CancellationToken _executionCancellationToken;

    public bool InProgress { get; set; }

    /// <summary>Queues the request and, when the queue is idle, starts it with the execution cancellation.</summary>
    public void Enqueue(DownloadFileRequest request)
    {
        _queue.Enqueue(request);
        if (!InProgress)
            ExecuteAsync(_executionCancellationToken).Forget();
    }

    /// <summary>Used by the executions that <see cref="Enqueue"/> starts from now on.</summary>
    public void SetExecutionCancellationToken(CancellationToken cancellation) =>
        _executionCancellationToken = cancellation;

    /// <summary>Downloads until the queue is empty or the cancellation comes; what is left ends cancelled.</summary>
    public async Task ExecuteAsync(CancellationToken cancellation)
    {
        InProgress = true;
        while (_queue.Count > 0 && !cancellation.IsCancellationRequested)
        {
            var request = _queue.Dequeue();
            try
            {
                var response = await httpClient
                    .DownloadFile(request.Url, request.Path)
                    .IfNonMatch(request.ETag)
                    .AddUniformRepeater()
                    .SendAsync(cancellation);
                request.TrySetResult(ToResponse(response));
            }
            catch (OperationCanceledException)
            {
                request.TrySetCanceled();
            }
            catch (Exception exception)
            {
                request.TrySetException(exception);
            }
        }

        while (_queue.TryDequeue(out var left))
            left.TrySetCanceled();
        InProgress = false;
    }

    private static DownloadFileResponse ToResponse(IHttpDownloadFileResponse response) =>
        response.ResponseCode switch
        {
            HttpResponseCode.Ok => new(HttpResponseCode.Ok, response.OutputPath, response.ETag),
            HttpResponseCode.NotModified => new(HttpResponseCode.NotModified, null, response.ETag),
            var code => new(code, null, null),
        };
}
