/*
 * Puts a wait in front of another operation: SendAsync first holds until the network counts as
 * reachable, then sends the wrapped operation once and passes on its answer or exception
 * unchanged.
 */
namespace Dolcetta.Core.Http;

/// <summary>Sends its operation once the network can be reached.</summary>
public sealed class InternetReachabilityWaiter<T>(IHttpOperation<T> operation) : IHttpOperation<T>, IHttpPolicy<T>
{
    public async Task<T> SendAsync(CancellationToken cancellation)
    {
        await TaskExtensions.WaitForInternetReachableAsync(cancellation);
        return await operation.SendAsync(cancellation);
    }
}

public static class InternetReachabilityWaiterExtensions
{
    public static InternetReachabilityWaiter<T> AddInternetReachabilityWaiter<T>(this IHttpOperation<T> operation) =>
        new(operation);
}
