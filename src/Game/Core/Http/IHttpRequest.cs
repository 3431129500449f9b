namespace Dolcetta.Core.Http;

/// <summary>What every request carries, whatever it answers with.</summary>
public interface IHttpRequest
{
    IHttpClient HttpClient { get; }

    /// <summary>Sent with this request only.</summary>
    IDictionary<string, string> Headers { get; }

    /// <summary>Sent as the query, in the order they were set, written as they stand.</summary>
    IDictionary<string, string> Parameters { get; }

    /// <summary>The resolved address, without the query.</summary>
    string Url { get; }
}

public interface IHttpRequest<T> : IHttpRequest, IHttpOperation<T>;

public interface IHttpGetRequest : IHttpRequest<IHttpGetResponse>;

public interface IHttpPostRequest : IHttpRequest<IHttpPostResponse>
{
    string PostData { get; set; }
}

public interface IHttpDownloadFileRequest : IHttpRequest<IHttpDownloadFileResponse>
{
    string OutputPath { get; }
}
