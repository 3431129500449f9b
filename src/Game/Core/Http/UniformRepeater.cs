namespace Dolcetta.Core.Http;

/// <summary>Sends again after the same pause each time, up to a number of sends in all.</summary>
public sealed class UniformRepeater<T>(IHttpOperation<T> operation) : BaseRepeater<T>(operation)
    where T : IHttpResponse
{
    private int _attempt;

    /// <summary>Milliseconds between sends.</summary>
    public int Delay { get; set; } = 1000;

    /// <summary>Sends in all; 0 or less sends until an answer below 400 comes.</summary>
    public int MaxAttempts { get; set; } = 2;

    protected override int GetNextDelayTime()
    {
        if (MaxAttempts > 0 && ++_attempt >= MaxAttempts)
            return -1;
        return Delay;
    }

    protected override void Reset() => _attempt = 0;
}

public static class UniformRepeaterExtensions
{
    public static UniformRepeater<T> AddUniformRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);

    public static UniformRepeater<T> SetDelay<T>(this UniformRepeater<T> repeater, int delay)
        where T : IHttpResponse
    {
        repeater.Delay = delay;
        return repeater;
    }

    public static UniformRepeater<T> SetMaxAttempts<T>(this UniformRepeater<T> repeater, int maxAttempts)
        where T : IHttpResponse
    {
        repeater.MaxAttempts = maxAttempts;
        return repeater;
    }

    public static UniformRepeater<T> MakeInfinity<T>(this UniformRepeater<T> repeater)
        where T : IHttpResponse => repeater.SetMaxAttempts(0);
}
