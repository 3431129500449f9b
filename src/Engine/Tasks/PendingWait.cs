namespace Dolcetta.Engine.Tasks;

/// <summary>A condition that is asked once in every step after the one that began the wait.</summary>
internal sealed class PendingWait(Func<bool> isOver, CancellationToken cancellation) : TaskCompletionSource
{
    private readonly int _firstFrame = Time.Frame + 1;

    /// <summary>What the wait waits for.</summary>
    public Func<bool> Condition => isOver;

    public bool TryFinish()
    {
        if (cancellation.IsCancellationRequested)
            return TrySetCanceled(cancellation);

        try
        {
            if (Time.Frame < _firstFrame || !isOver())
                return false;
        }
        catch (Exception exception)
        {
            return TrySetException(exception);
        }
        return TrySetResult();
    }
}
