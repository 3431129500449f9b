using System.Text;

namespace Dolcetta.Engine.Web;

/// <summary>
/// A sent request and, once <see cref="IsDone"/>, its answer. The answer is taken in on the launch's thread among a
/// later step's tasks, never inside the call that sent it; a launch that has ended takes in nothing.
/// </summary>
public sealed class WebOperation : IDisposable
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private readonly CancellationTokenSource _stop = new();
    private readonly string? _outputPath;
    private long _downloaded;
    private long _expected = -1;
    private byte[]? _bytes;
    private string? _text;
    private Action<WebOperation>? _completed;
    private Task<WebTransfer.Receipt>? _onDevice;

    private WebOperation(WebRequest request)
    {
        Url = request.Url;
        _outputPath = request.OutputPath;
    }

    /// <summary>
    /// Raised once, on the launch's thread, when the operation is done in any way; a listener added after that is
    /// called at once.
    /// </summary>
    public event Action<WebOperation>? Completed
    {
        add
        {
            if (IsDone)
                Log.Guard(value, this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>The address as it went out, after the rewrite hooks.</summary>
    public string Url { get; }

    public bool IsDone { get; private set; }
    public WebOutcome Outcome { get; private set; }

    /// <summary>The answer's status, or 0 when no whole answer came.</summary>
    public long ResponseCode { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = NoHeaders;

    /// <summary>Why the operation did not succeed, or null.</summary>
    public string? Error { get; private set; }

    public bool IsNetworkError => Outcome == WebOutcome.NoAnswer;

    /// <summary>Bytes of the body received so far, from any thread's point of view.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloaded);

    /// <summary>From 0 to 1; 0 until the end when the answer does not say how long it is.</summary>
    public float Progress
    {
        get
        {
            if (IsDone)
                return 1;
            var expected = Interlocked.Read(ref _expected);
            return expected > 0 ? Math.Clamp((float)DownloadedBytes / expected, 0, 1) : 0;
        }
    }

    /// <summary>The body kept in memory, or null when it went to a file or none came.</summary>
    public byte[]? Bytes => _bytes;

    /// <summary><see cref="Bytes"/> read as UTF-8.</summary>
    public string? Text => _text ??= _bytes == null ? null : Encoding.UTF8.GetString(WithoutByteOrderMark(_bytes));

    /// <summary>Stops the request now: it is done at once, with no answer, and what comes later is dropped.</summary>
    public void Abort() => Stop("Aborted");

    /// <summary>
    /// Finishes within the call a request that a file or a local handler answers, as a blocking start needs; one that
    /// goes to the network still ends in a later step.
    /// </summary>
    /// <returns>Whether the operation is done.</returns>
    public bool WaitForCompletion()
    {
        if (!IsDone && _onDevice != null)
            Finish(_onDevice.GetAwaiter().GetResult());
        return IsDone;
    }

    /// <summary>Aborts the request if it is in flight and lets go of the body.</summary>
    public void Dispose()
    {
        Abort();
        _bytes = null;
        _text = null;
    }

    internal static WebOperation Start(WebRequest request)
    {
        var host = GameHost.Current;
        foreach (var rewrite in WebHooks.Rewrites.ToArray())
            Log.Guard(rewrite, request);

        var operation = new WebOperation(request);
        var outgoing = new WebTransfer.Outgoing(
            request.Method,
            request.Url,
            new Dictionary<string, string>(request.Headers),
            request.Body,
            request.ContentType,
            request.OutputPath
        );
        var isFile = WebTransfer.TryGetFilePath(outgoing.Url, out _);
        if (!isFile && Network.Reachability == NetworkReachability.NotReachable)
        {
            host.Post(() => operation.Finish(WebTransfer.NoAnswer("The network is not reachable")));
            return operation;
        }

        WebAnswer? local;
        try
        {
            local = AskHandlers(request);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            host.Post(() => operation.Finish(WebTransfer.NoAnswer(exception.Message)));
            return operation;
        }

        var client = local == null && !isFile ? WebTransfer.Client : null;

        // The time-out counts steps, and an answer already on the device must not lose a race against them
        // while another thread hands it over.
        if (client != null && request.TimeoutSeconds > 0)
            operation.WatchTimeout(request.TimeoutSeconds).Forget();

        var stop = operation._stop.Token;
        var ended = host.Ended;
        var transfer = Task.Run(() => WebTransfer.Receive(client, outgoing, local, operation, stop, ended));
        if (client == null)
            operation._onDevice = transfer;
        transfer.ContinueWith(
            done => host.Post(() => operation.Finish(done.Result)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return operation;
    }

    internal void ReportExpected(long bytes) => Interlocked.Exchange(ref _expected, bytes);

    internal void ReportDownloaded(long bytes) => Interlocked.Exchange(ref _downloaded, bytes);

    private static WebAnswer? AskHandlers(WebRequest request)
    {
        foreach (var handler in WebHooks.Handlers.ToArray())
            if (handler(request) is { } answer)
                return answer;
        return null;
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        return bytes.AsSpan().StartsWith(preamble) ? bytes.AsSpan(preamble.Length) : bytes;
    }

    private async Task WatchTimeout(float seconds)
    {
        await Wait.RealSeconds(seconds, _stop.Token);
        Stop($"Timed out after {seconds} s");
    }

    private void Stop(string reason)
    {
        if (IsDone)
            return;
        _stop.Cancel();
        Complete(WebTransfer.NoAnswer(reason));
    }

    private void Finish(WebTransfer.Receipt receipt)
    {
        if (IsDone)
        {
            WebTransfer.DeleteQuietly(receipt.TemporaryFile);
            return;
        }

        if (receipt.TemporaryFile != null)
            receipt = WebTransfer.PutInPlace(receipt, _outputPath!);
        Complete(receipt);
    }

    private void Complete(WebTransfer.Receipt receipt)
    {
        IsDone = true;
        Outcome = receipt.Outcome;
        ResponseCode = receipt.StatusCode;
        ResponseHeaders = receipt.Headers ?? NoHeaders;
        Error = receipt.Error;
        _bytes = receipt.Bytes;

        // Ends the time-out's wait too.
        _stop.Cancel();
        var completed = _completed;
        _completed = null;
        Log.Guard(completed, this);
    }
}
