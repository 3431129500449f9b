namespace Dolcetta.Core.Http;

internal static class HttpHeaderNames
{
    public const string Authorization = "Authorization";
    public const string ContentType = "Content-Type";

    /// <summary>Handed out without its quotes; <c>IfNonMatch</c> puts them back.</summary>
    public const string ETag = "ETag";

    public const string IfNoneMatch = "If-None-Match";
}
