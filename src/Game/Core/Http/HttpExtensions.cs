using System.Globalization;

namespace Dolcetta.Core.Http;

public static class HttpClientExtensions
{
    public static string? GetHeader(this IHttpClient client, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return client.Headers.TryGetValue(key, out var value) ? value : null;
    }

    public static void SetHeader(this IHttpClient client, string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        client.Headers[key] = value;
    }

    /// <summary>The token goes out as it stands, so the caller encodes it.</summary>
    public static void SetBasicAuthorizationToken(this IHttpClient client, string token) =>
        client.SetHeader(HttpHeaderNames.Authorization, "Basic " + token);
}

public static class HttpRequestExtensions
{
    public static string? GetHeader(this IHttpRequest request, string key) => Find(request.Headers, key);

    /// <summary>A value of null leaves the header as it was.</summary>
    public static TRequest SetHeader<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequest => Put(request, request.Headers, key, value);

    public static string? GetParameter(this IHttpRequest request, string key) => Find(request.Parameters, key);

    public static TRequest SetParameter<TRequest>(this TRequest request, string key, int value)
        where TRequest : IHttpRequest => request.SetParameter(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A value of null leaves the parameter as it was.</summary>
    public static TRequest SetParameter<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequest => Put(request, request.Parameters, key, value);

    /// <summary>Takes the client's authorisation into this request, when the client has one.</summary>
    public static TRequest UseAuthorizationHeader<TRequest>(this TRequest request)
        where TRequest : IHttpRequest
    {
        var authorization = request.HttpClient.GetHeader(HttpHeaderNames.Authorization);
        return string.IsNullOrEmpty(authorization)
            ? request
            : request.SetHeader(HttpHeaderNames.Authorization, authorization);
    }

    private static string? Find(IDictionary<string, string> values, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value : null;
    }

    private static TRequest Put<TRequest>(
        TRequest request,
        IDictionary<string, string> values,
        string key,
        string? value
    )
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
            values[key] = value;
        return request;
    }
}

public static class HttpResponseExtensions
{
    public static string? GetHeader(this IHttpResponse response, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return response.Headers.TryGetValue(key, out var value) ? value : null;
    }
}

public static class HttpGetRequestExtensions
{
    /// <summary>Asks for the body only when it no longer has the given tag.</summary>
    public static IHttpGetRequest IfNonMatch(this IHttpGetRequest request, string? eTag) =>
        request.SetHeader(HttpHeaderNames.IfNoneMatch, $"\"{eTag}\"");
}

public static class HttpDownloadFileRequestExtensions
{
    /// <inheritdoc cref="HttpGetRequestExtensions.IfNonMatch"/>
    public static IHttpDownloadFileRequest IfNonMatch(this IHttpDownloadFileRequest request, string? eTag) =>
        request.SetHeader(HttpHeaderNames.IfNoneMatch, $"\"{eTag}\"");
}

public static class HttpOperationExtensions
{
    public static Task<T> SendAsync<T>(this IHttpOperation<T> operation) => operation.SendAsync(CancellationToken.None);
}
