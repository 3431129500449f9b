namespace Dolcetta.Core.Http;

public interface IHttpResponse
{
    /// <summary>The status, or 0 when no answer came.</summary>
    int ResponseCode { get; }

    IReadOnlyDictionary<string, string> Headers { get; }
}

public interface IHttpGetResponse : IHttpResponse
{
    /// <summary>The entity tag without its quotes, or null.</summary>
    string? ETag { get; }

    string? Body { get; }
}

public interface IHttpPostResponse : IHttpResponse
{
    /// <inheritdoc cref="IHttpGetResponse.ETag"/>
    string? ETag { get; }

    string? Body { get; }
}

public interface IHttpDownloadFileResponse : IHttpResponse
{
    /// <inheritdoc cref="IHttpGetResponse.ETag"/>
    string? ETag { get; }

    /// <summary>Where the file was asked for; it is there only after a success.</summary>
    string OutputPath { get; }
}
