using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Web;

namespace Dolcetta.Services.ContentNetwork;

/// <summary>
/// The content network's stand-in: the shipped hosts, which can never be real ones, are answered from the files that
/// the bake laid out for the network in the game's own folder. Every other host is asked over real HTTP.
/// </summary>
public static class LocalContentNetwork
{
    /// <summary>The domain of the shipped hosts; nothing under it exists on the internet.</summary>
    public const string ShippedDomain = ".dolcetta.invalid";

    private const int NotFound = 404;

    public static void Connect() => WebHooks.Handlers.Add(Answer);

    private static WebAnswer? Answer(WebRequest request)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || !IsShipped(uri.Host))
            return null;

        // Content lies flat under its base address, so only the file name counts; it can name nothing outside.
        var name = uri.Segments[^1];
        if (name is "" or "/" || name.StartsWith('.') || name.IndexOfAny(['/', '\\']) >= 0)
            return WebAnswer.Text("Not found", NotFound);
        var path = Path.Combine(GameHost.Current.Options.ContentFolder, BakedLayout.RemoteFolder, name);
        return File.Exists(path) ? new WebAnswer(200, File.ReadAllBytes(path)) : WebAnswer.Text("Not found", NotFound);
    }

    private static bool IsShipped(string host) => host.EndsWith(ShippedDomain, StringComparison.OrdinalIgnoreCase);
}
