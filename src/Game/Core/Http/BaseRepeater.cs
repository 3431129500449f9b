namespace Dolcetta.Core.Http;

/// <summary>
/// Sends an operation again, after a pause, while it answers 400 or above. No answer at all (a status of 0 or
/// less) is returned as it is, and a failure of the operation passes straight through.
/// </summary>
public abstract class BaseRepeater<T>(IHttpOperation<T> operation) : IHttpOperation<T>, IHttpPolicy<T>
    where T : IHttpResponse
{
    private const string RetryLine = "[{0}] Retry to perform operation in {1} milliseconds.";
    private const float MillisecondsPerSecond = 1000;

    public virtual async Task<T> SendAsync(CancellationToken cancellation)
    {
        Reset();
        while (true)
        {
            var response = await operation.SendAsync(cancellation);
            if (response.ResponseCode < HttpResponseCode.BadRequest)
                return response;

            var delay = GetNextDelayTime();
            if (delay < 0)
                return response;

            Log.Info(string.Format(RetryLine, nameof(BaseRepeater<>), delay));
            await Wait.RealSeconds(delay / MillisecondsPerSecond, cancellation);
        }
    }

    /// <summary>Milliseconds to wait before the next send, or a negative number to give up.</summary>
    protected abstract int GetNextDelayTime();

    /// <summary>Starts the count of attempts again, at the start of each send.</summary>
    protected abstract void Reset();
}
