namespace Dolcetta.Engine.Web;

/// <summary>
/// What to ask of a web address and where to put the answer. Nothing goes out until <see cref="Send"/>; the request
/// can be changed until then, and changing it afterwards changes nothing in flight.
/// </summary>
public sealed class WebRequest(string url, string method = WebRequest.GetMethod)
{
    public const string GetMethod = "GET";
    public const string PostMethod = "POST";

    public string Method { get; set; } = method;

    /// <summary>An http or https address, or a file given as a file address or an absolute path.</summary>
    public string Url { get; set; } = url;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What is uploaded; none sends no body.</summary>
    public byte[]? Body { get; set; }

    /// <summary>The type of <see cref="Body"/>, unless a "Content-Type" header says otherwise.</summary>
    public string? ContentType { get; set; }

    /// <summary>
    /// Where the answer's body is written, through a temporary file that replaces it only once the body has arrived
    /// whole. Without it the body is kept in memory.
    /// </summary>
    public string? OutputPath { get; set; }

    /// <summary>
    /// Seconds, counted in the launch's unscaled steps, before an unfinished request gives up; 0 waits on.
    /// </summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>
    /// A free label that lets a rewrite hook or a local handler tell one kind of request from another.
    /// </summary>
    public string Purpose { get; set; } = "";

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new(url, PostMethod) { Body = body, ContentType = contentType };

    /// <summary>
    /// Runs the launch's rewrite hooks, then its local handlers, and otherwise the network, on another thread. Call
    /// it on the launch's thread: the operation completes there, in a later step.
    /// </summary>
    public WebOperation Send() => WebOperation.Start(this);
}
