/*
 * Gives each request its own platform source and a cancellation source linked to the caller's
 * token, so either the caller or the next request can stop it. Exceptions come back as failed
 * results.
 */
using Dolcetta.Core.Operations;

namespace Dolcetta.Core.Identity;

/// <summary>Asks this platform's source; a new request cancels one that is still running.</summary>
public sealed class PlatformIdentity : IApplicationIdentity
{
    private CancellationTokenSource _source = new();

    public static IApplicationIdentity Create() => new AndroidIdentity();

    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        // Cancel comes before the replacement because this field is the only handle on the earlier
        // request.
        _source.Cancel();
        _source = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            return await Create().RequestAsync(_source.Token, timeout);
        }
        catch (Exception exception)
        {
            // TaskCanceledException derives from OperationCanceledException, so it has to be
            // matched first.
            return IdentityResult.Failure(
                exception switch
                {
                    TaskCanceledException => nameof(TaskCanceledException),
                    OperationCanceledException => nameof(OperationCanceledException),
                    _ => $"Unexpected exception: {exception}",
                }
            );
        }
    }
}
