using Dolcetta.Assets.Packs.Common.Async.Wrappers;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>Joins cancellations, and makes content loads awaitable.</summary>
public static class Extensions
{
    /// <summary>Cancelled as soon as either token is.</summary>
    public static CancellationToken LinkTo(this CancellationToken token, CancellationToken other) =>
        CancellationTokenSource.CreateLinkedTokenSource(token, other).Token;

    /// <summary>Cancelled as soon as the component is destroyed or the token is cancelled.</summary>
    public static CancellationToken LinkTo(this Component component, CancellationToken other) =>
        component.Lifetime.LinkTo(other);

    public static ResourceRequestTask<T> ToTask<T>(this ResourceRequest request)
        where T : class => new(request);
}
