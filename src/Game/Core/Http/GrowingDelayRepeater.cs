namespace Dolcetta.Core.Http;

/// <summary>Sends again after a pause that grows by the base delay with each attempt, up to an optional cap.</summary>
public class GrowingDelayRepeater<T>(IHttpOperation<T> operation) : BaseRepeater<T>(operation)
    where T : IHttpResponse
{
    private int _attempt;

    /// <summary>Milliseconds of the first pause, added again for each further one.</summary>
    public int BaseDelay { get; set; } = 1000;

    /// <summary>The longest pause in milliseconds; 0 sets no cap.</summary>
    public int MaxDelay { get; set; }

    /// <summary>Sends in all; 0 or less sends until an answer below 400 comes.</summary>
    public int MaxAttempts { get; set; } = 3;

    protected override int GetNextDelayTime()
    {
        _attempt++;
        if (MaxAttempts > 0 && _attempt >= MaxAttempts)
            return -1;
        var delay = BaseDelay * _attempt;
        return MaxDelay > 0 && MaxDelay < delay ? MaxDelay : delay;
    }

    protected override void Reset() => _attempt = 0;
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

    public static GrowingDelayRepeater<T> SetMaxAttempts<T>(this GrowingDelayRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    public static GrowingDelayRepeater<T> MakeInfinity<T>(this GrowingDelayRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}
