namespace Dolcetta.Core.Http;

/// <summary>Makes requests to one web service; nothing is sent until a request's <c>SendAsync</c>.</summary>
public interface IHttpClient
{
    /// <summary>The client's own headers; a request takes one only when asked to.</summary>
    IDictionary<string, string?> Headers { get; }

    IHttpGetRequest Get(string url);

    IHttpPostRequest Post(string url, string? postData = null);

    IHttpDownloadFileRequest DownloadFile(string url, string outputPath);
}
