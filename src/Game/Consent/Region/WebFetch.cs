using Dolcetta.Engine.Web;

namespace Dolcetta.Consent.Region;

/// <summary>A GET that the consent flow gives up on after a while of real time, checked once a frame.</summary>
internal static class WebFetch
{
    public const float TimeoutSeconds = 7;

    /// <summary>The finished operation, or null when it was aborted for taking too long.</summary>
    public static async Task<WebOperation?> Get(string url, string purpose)
    {
        var operation = new WebRequest(url) { TimeoutSeconds = TimeoutSeconds, Purpose = purpose }.Send();
        var sent = Time.RealSinceStart;
        await Wait.Until(() => operation.IsDone || Time.RealSinceStart - sent > TimeoutSeconds);
        if (operation.IsDone)
            return operation;
        operation.Abort();
        return null;
    }
}
