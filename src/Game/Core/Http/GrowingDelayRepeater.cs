namespace Dolcetta.Core.Http;

/// <summary>Sends again after a pause that grows by the base delay with each attempt, up to an optional cap.</summary>
public class GrowingDelayRepeater<T>(IHttpOperation<T> operation) : CountedRepeater<T>(operation, DefaultAttempts)
    where T : IHttpResponse
{
    private const int DefaultAttempts = 3;

    /// <summary>Milliseconds of the first pause, added again for each further one.</summary>
    public int BaseDelay { get; set; } = 1000;

    /// <summary>The longest pause in milliseconds; 0 sets no cap.</summary>
    public int MaxDelay { get; set; }

    protected override int DelayAfter(int attempts)
    {
        var delay = BaseDelay * attempts;
        return MaxDelay > 0 && MaxDelay < delay ? MaxDelay : delay;
    }
}

public static class GrowingDelayRepeaterExtensions
{
    public static GrowingDelayRepeater<T> AddGrowingDelayRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);

    public static GrowingDelayRepeater<T> SetBaseDelay<T>(this GrowingDelayRepeater<T> repeater, int baseDelay)
        where T : IHttpResponse
    {
        repeater.BaseDelay = baseDelay;
        return repeater;
    }

    public static GrowingDelayRepeater<T> SetMaxDelay<T>(this GrowingDelayRepeater<T> repeater, int maxDelay)
        where T : IHttpResponse
    {
        repeater.MaxDelay = maxDelay;
        return repeater;
    }
}
