namespace Dolcetta.Engine.Web;

/// <summary>The launch's say in where its web requests go, consulted when each is sent.</summary>
public static class WebHooks
{
    private static readonly PerLaunch<List<Action<WebRequest>>> RewriteList = new(() => []);
    private static readonly PerLaunch<List<WebHandler>> HandlerList = new(() => []);

    /// <summary>Called in order with every request before it goes out; each may change the request.</summary>
    public static List<Action<WebRequest>> Rewrites => RewriteList.Value;

    /// <summary>Asked in order after the rewrites; the first answer wins and the network is not asked.</summary>
    public static List<WebHandler> Handlers => HandlerList.Value;
}
