using System.Text;
using Dolcetta.Engine.Web;

namespace Dolcetta.Core.Http;

/// <summary>
/// A client for one web service over the engine's web requests; addresses beginning with "/" lie under its endpoint.
/// </summary>
public sealed class EngineHttpClient : IHttpClient
{
    private const float PollSeconds = 0.1f;
    private const string DefaultContentType = "application/json";

    public EngineHttpClient(string endpoint) => Endpoint = endpoint.TrimEnd('/');

    public string Endpoint { get; }
    public IDictionary<string, string?> Headers { get; } =
        new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);

    public IHttpGetRequest Get(string url) => new HttpGetRequest(this, GetCompleteUrl(url).Url);

    public IHttpPostRequest Post(string url, string? postData = null) =>
        new HttpPostRequest(this, GetCompleteUrl(url).Url) { PostData = postData ?? "" };

    public IHttpDownloadFileRequest DownloadFile(string url, string outputPath) =>
        new HttpDownloadFileRequest(this, GetCompleteUrl(url).Url, outputPath);

    /// <summary>An address beginning with "/" is put under the endpoint; any other is taken as absolute.</summary>
    public (string Url, bool IsRelative) GetCompleteUrl(string url) =>
        url[0] == '/' ? (Endpoint + url, true) : (url, false);

    /// <summary>
    /// Sends the request with the headers and gives back the finished operation, which the caller disposes. A
    /// cancellation aborts the request and is passed on.
    /// </summary>
    public static async Task<WebOperation> SendWebRequestAsync(
        WebRequest webRequest,
        IEnumerable<KeyValuePair<string, string>>? headers,
        CancellationToken cancellation
    )
    {
        foreach (var (key, value) in headers ?? [])
            webRequest.Headers[key] = value;

        var operation = webRequest.Send();
        try
        {
            while (!operation.IsDone)
                await Wait.RealSeconds(PollSeconds, cancellation);
        }
        catch
        {
            operation.Dispose();
            throw;
        }

        if (operation.IsNetworkError)
            Log.Error("Network exception");
        return operation;
    }

    /// <summary>The status in 32 bits: 0 when no answer came.</summary>
    public static int GetResponseCode(WebOperation operation) => unchecked((int)operation.ResponseCode);

    /// <summary>The answer's headers, with the entity tag taken out of its quotes.</summary>
    public static IReadOnlyDictionary<string, string> GetResponseHeaders(WebOperation operation)
    {
        var headers = new Dictionary<string, string>(operation.ResponseHeaders, StringComparer.OrdinalIgnoreCase);
        if (headers.TryGetValue(HttpHeaderNames.ETag, out var eTag))
            headers[HttpHeaderNames.ETag] = eTag.Trim('"');
        return headers;
    }

    /// <summary>Headers, query and address of any request.</summary>
    public abstract class HttpRequest(EngineHttpClient httpClient, string url) : IHttpRequest
    {
        private Dictionary<string, string>? _headers;
        private Dictionary<string, string>? _parameters;

        public IHttpClient HttpClient => httpClient;
        public IDictionary<string, string> Headers => _headers ??= new(StringComparer.OrdinalIgnoreCase);
        public IDictionary<string, string> Parameters => _parameters ??= [];
        public string Url { get; } = url;

        /// <summary>The address with the query, whose keys and values the caller has escaped.</summary>
        protected string BuildUrl()
        {
            if (_parameters is not { Count: > 0 })
                return Url;

            var text = new StringBuilder(Url.Length * 2).Append(Url).Append('?');
            var first = true;
            foreach (var (key, value) in _parameters)
            {
                if (!first)
                    text.Append('&');
                text.Append(key).Append('=').Append(value);
                first = false;
            }
            return text.ToString();
        }

        protected Task<WebOperation> SendAsync(WebRequest webRequest, CancellationToken cancellation) =>
            SendWebRequestAsync(webRequest, _headers, cancellation);
    }

    public sealed class HttpGetRequest(EngineHttpClient httpClient, string url)
        : HttpRequest(httpClient, url),
            IHttpGetRequest
    {
        public async Task<IHttpGetResponse> SendAsync(CancellationToken cancellation)
        {
            using var operation = await SendAsync(WebRequest.Get(BuildUrl()), cancellation);
            return new HttpGetResponse(GetResponseCode(operation), GetResponseHeaders(operation), operation.Text);
        }
    }

    public sealed class HttpPostRequest(EngineHttpClient httpClient, string url)
        : HttpRequest(httpClient, url),
            IHttpPostRequest
    {
        public string PostData { get; set; } = "";

        public async Task<IHttpPostResponse> SendAsync(CancellationToken cancellation)
        {
            var contentType = Headers.TryGetValue(HttpHeaderNames.ContentType, out var given)
                ? given
                : DefaultContentType;
            var webRequest = WebRequest.Post(BuildUrl(), Encoding.UTF8.GetBytes(PostData), contentType);
            using var operation = await SendAsync(webRequest, cancellation);
            return new HttpPostResponse(GetResponseCode(operation), GetResponseHeaders(operation), operation.Text);
        }
    }

    public sealed class HttpDownloadFileRequest(EngineHttpClient httpClient, string url, string outputPath)
        : HttpRequest(httpClient, url),
            IHttpDownloadFileRequest
    {
        public string OutputPath { get; } = outputPath;

        /// <summary>
        /// The file stays only after a success: no answer, 304 and every error status take it away. An answer that
        /// could not be written to the disk fails, so that an earlier copy is never taken for the new one.
        /// </summary>
        /// <exception cref="IOException">The answer came but could not be stored.</exception>
        public async Task<IHttpDownloadFileResponse> SendAsync(CancellationToken cancellation)
        {
            try
            {
                using var operation = await SendAsync(
                    new WebRequest(BuildUrl()) { OutputPath = OutputPath },
                    cancellation
                );
                if (operation.Outcome == WebOutcome.NotStored)
                    throw new IOException($"Could not store {OutputPath}: {operation.Error}");

                var status = GetResponseCode(operation);
                if (status <= 0 || status == HttpResponseCode.NotModified || status >= HttpResponseCode.BadRequest)
                    DeleteOutput();
                return new HttpDownloadFileResponse(status, GetResponseHeaders(operation), OutputPath);
            }
            catch
            {
                DeleteOutput();
                throw;
            }
        }

        private void DeleteOutput()
        {
            try
            {
                if (File.Exists(OutputPath))
                    File.Delete(OutputPath);
            }
            catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
            {
                Log.Warning($"Could not delete {OutputPath}: {exception.Message}");
            }
        }
    }
}
