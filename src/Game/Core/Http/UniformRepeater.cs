namespace Dolcetta.Core.Http;

/// <summary>Sends again after the same pause each time, up to a number of sends in all.</summary>
public sealed class UniformRepeater<T>(IHttpOperation<T> operation) : CountedRepeater<T>(operation, DefaultAttempts)
    where T : IHttpResponse
{
    private const int DefaultAttempts = 2;

    /// <summary>Milliseconds between sends.</summary>
    public int Delay { get; set; } = 1000;

    protected override int DelayAfter(int attempts) => Delay;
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
}
