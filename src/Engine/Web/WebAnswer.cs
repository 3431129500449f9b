using System.Text;

namespace Dolcetta.Engine.Web;

/// <summary>An answer made on this machine in place of the network's.</summary>
public sealed record WebAnswer(int StatusCode, byte[] Body, IReadOnlyDictionary<string, string>? Headers = null)
{
    public static WebAnswer Text(string text, int statusCode = 200, string contentType = "text/plain; charset=utf-8") =>
        new(
            statusCode,
            Encoding.UTF8.GetBytes(text),
            new Dictionary<string, string> { ["Content-Type"] = contentType }
        );
}

/// <summary>
/// Answers a request in place of the network, or gives null to let the next handler or the network answer.
/// </summary>
/// <remarks>It runs on the launch's thread, with the request as the rewrite hooks left it.</remarks>
public delegate WebAnswer? WebHandler(WebRequest request);
