namespace Dolcetta.Core.Http;

/// <summary>What every answer holds, read once when it arrives.</summary>
public abstract class HttpResponse(int responseCode, IReadOnlyDictionary<string, string>? headers) : IHttpResponse
{
    public int ResponseCode { get; } = responseCode;
    public IReadOnlyDictionary<string, string> Headers { get; } = headers ?? new Dictionary<string, string>();
    public string? ETag => Headers.GetValueOrDefault(HttpHeaderNames.ETag);
}

public sealed class HttpGetResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
    : HttpResponse(responseCode, headers),
        IHttpGetResponse
{
    public string? Body { get; } = body;
}

public sealed class HttpPostResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
    : HttpResponse(responseCode, headers),
        IHttpPostResponse
{
    public string? Body { get; } = body;
}

public sealed class HttpDownloadFileResponse(
    int responseCode,
    IReadOnlyDictionary<string, string>? headers,
    string outputPath
) : HttpResponse(responseCode, headers), IHttpDownloadFileResponse
{
    public string OutputPath { get; } = outputPath;
}
