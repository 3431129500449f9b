namespace Dolcetta.Engine.Web;

/// <summary>The part of a request that runs on another thread: it fetches the answer and stores its body.</summary>
internal static class WebTransfer
{
    private const int BufferSize = 81920;
    private const string PartSuffix = ".part";
    private const int FileReadStatus = 200;

    // One connection pool per launch, closed with it.
    private static readonly PerLaunch<HttpClient> SharedClient = new(() =>
        GameHost.Current.Own(new HttpClient { Timeout = Timeout.InfiniteTimeSpan })
    );

    public static HttpClient Client => SharedClient.Value;

    public static Receipt NoAnswer(string error) => new(WebOutcome.NoAnswer, 0, null, null, null, error);

    public static bool TryGetFilePath(string url, out string path)
    {
        path = "";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile)
            return false;
        path = uri.LocalPath;
        return true;
    }

    /// <summary>Runs on another thread and never throws: every failure becomes the receipt's outcome.</summary>
    public static async Task<Receipt> Receive(
        HttpClient? client,
        Outgoing request,
        WebAnswer? local,
        WebOperation operation,
        CancellationToken stop,
        CancellationToken ended
    )
    {
        using var both = CancellationTokenSource.CreateLinkedTokenSource(stop, ended);
        var cancellation = both.Token;
        try
        {
            if (local != null)
            {
                using var body = new MemoryStream(local.Body, writable: false);
                var headers = new Dictionary<string, string>(
                    local.Headers ?? new Dictionary<string, string>(),
                    StringComparer.OrdinalIgnoreCase
                );
                return await Store(local.StatusCode, headers, body, body.Length, request, operation, cancellation);
            }

            if (TryGetFilePath(request.Url, out var path))
            {
                await using var file = new FileStream(
                    path,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.Read,
                    BufferSize,
                    useAsync: true
                );
                return await Store(FileReadStatus, null, file, file.Length, request, operation, cancellation);
            }

            using var message = Compose(request);
            using var response = await client!.SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                cancellation
            );
            await using var stream = await response.Content.ReadAsStreamAsync(cancellation);
            return await Store(
                (int)response.StatusCode,
                ReadHeaders(response),
                stream,
                response.Content.Headers.ContentLength ?? -1,
                request,
                operation,
                cancellation
            );
        }
        catch (Exception exception)
        {
            return NoAnswer(exception is OperationCanceledException ? "Aborted" : exception.Message);
        }
    }

    /// <summary>On the launch's thread: the temporary file takes the place of the output file.</summary>
    public static Receipt PutInPlace(Receipt receipt, string outputPath)
    {
        try
        {
            File.Move(receipt.TemporaryFile!, outputPath, overwrite: true);
            return receipt with { TemporaryFile = null };
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            DeleteQuietly(receipt.TemporaryFile);
            return receipt with { Outcome = WebOutcome.NotStored, TemporaryFile = null, Error = exception.Message };
        }
    }

    public static void DeleteQuietly(string? path)
    {
        try
        {
            if (path != null)
                File.Delete(path);
        }
        catch (Exception exception) when (IsDiskFailure(exception)) { }
    }

    private static async Task<Receipt> Store(
        long status,
        IReadOnlyDictionary<string, string>? headers,
        Stream body,
        long expected,
        Outgoing request,
        WebOperation operation,
        CancellationToken cancellation
    )
    {
        operation.ReportExpected(expected);
        var temporary = request.OutputPath == null ? null : request.OutputPath + PartSuffix;
        var writing = false;
        Stream? sink = null;
        try
        {
            writing = true;
            sink = temporary == null ? new MemoryStream() : OpenTemporary(temporary);
            writing = false;

            var buffer = new byte[BufferSize];
            long received = 0;
            int read;
            while ((read = await body.ReadAsync(buffer, cancellation)) > 0)
            {
                writing = true;
                await sink.WriteAsync(buffer.AsMemory(0, read), cancellation);
                writing = false;
                operation.ReportDownloaded(received += read);
            }

            writing = true;
            if (sink is FileStream file)
                file.Flush(flushToDisk: true);
            writing = false;

            var outcome = status >= 400 ? WebOutcome.ErrorStatus : WebOutcome.Succeeded;
            var bytes = sink is MemoryStream memory ? memory.ToArray() : null;
            var error = outcome == WebOutcome.ErrorStatus ? $"The answer was {status}" : null;
            return new Receipt(outcome, status, headers, bytes, temporary, error);
        }
        catch (Exception exception)
        {
            await DisposeQuietly(sink);
            sink = null;
            DeleteQuietly(temporary);
            if (writing && IsDiskFailure(exception))
                return new Receipt(WebOutcome.NotStored, status, headers, null, null, exception.Message);
            throw;
        }
        finally
        {
            await DisposeQuietly(sink);
        }
    }

    private static FileStream OpenTemporary(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
    }

    private static async Task DisposeQuietly(Stream? stream)
    {
        try
        {
            if (stream != null)
                await stream.DisposeAsync();
        }
        catch (Exception exception) when (IsDiskFailure(exception)) { }
    }

    private static HttpRequestMessage Compose(Outgoing request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.ContentType != null)
                message.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
        }

        foreach (var (key, value) in request.Headers)
        {
            if (message.Headers.TryAddWithoutValidation(key, value) || message.Content == null)
                continue;
            message.Content.Headers.Remove(key);
            message.Content.Headers.TryAddWithoutValidation(key, value);
        }
        return message;
    }

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, values) in response.Headers.Concat(response.Content.Headers))
            headers[key] = string.Join(", ", values);
        return headers;
    }

    private static bool IsDiskFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException && exception is not HttpIOException;

    /// <summary>The request as it stood when it was sent, for the other thread to read.</summary>
    public sealed record Outgoing(
        string Method,
        string Url,
        IReadOnlyDictionary<string, string> Headers,
        byte[]? Body,
        string? ContentType,
        string? OutputPath
    );

    /// <summary>What came back, with the body in memory or in a temporary file beside the output file.</summary>
    public sealed record Receipt(
        WebOutcome Outcome,
        long StatusCode,
        IReadOnlyDictionary<string, string>? Headers,
        byte[]? Bytes,
        string? TemporaryFile,
        string? Error
    );
}
