namespace Dolcetta.Core.Http;

/// <summary>A repeater that gives up after a number of sends in all.</summary>
public interface IAttemptLimited
{
    /// <summary>Sends in all; 0 or less sends until an answer below 400 comes.</summary>
    int MaxAttempts { get; set; }
}

/// <summary>Counts the sends of one call, and leaves the length of each pause to the kind of repeater.</summary>
public abstract class CountedRepeater<T>(IHttpOperation<T> operation, int maxAttempts)
    : BaseRepeater<T>(operation),
        IAttemptLimited
    where T : IHttpResponse
{
    private int _attempt;

    public int MaxAttempts { get; set; } = maxAttempts;

    /// <summary>The pause in milliseconds after the given number of sends.</summary>
    protected abstract int DelayAfter(int attempts);

    protected sealed override int GetNextDelayTime()
    {
        _attempt++;
        return MaxAttempts > 0 && _attempt >= MaxAttempts ? -1 : DelayAfter(_attempt);
    }

    protected sealed override void Reset() => _attempt = 0;
}

public static class CountedRepeaterExtensions
{
    public static TRepeater SetMaxAttempts<TRepeater>(this TRepeater repeater, int maxAttempts)
        where TRepeater : IAttemptLimited
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    public static TRepeater MakeInfinity<TRepeater>(this TRepeater repeater)
        where TRepeater : IAttemptLimited => repeater.SetMaxAttempts(0);
}
