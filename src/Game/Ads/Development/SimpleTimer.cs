namespace Dolcetta.Ads.Development;

/// <summary>Counts down and calls back once when it runs out.</summary>
public sealed class SimpleTimer
{
    private Action? _onComplete;

    public float RemainingTime { get; private set; }

    /// <summary>A duration of about 0 calls back at once.</summary>
    public void Set(float duration, Action onComplete)
    {
        (RemainingTime, _onComplete) = (duration, onComplete);
        if (MathF.Abs(duration) < 1e-6f)
            Complete();
    }

    public void Stop() => (RemainingTime, _onComplete) = (0, null);

    public void Advance(float delta)
    {
        if (RemainingTime <= 0)
            return;
        RemainingTime -= delta;
        // A count that lands exactly on 0 has run out too.
        if (RemainingTime <= 0)
            Complete();
    }

    private void Complete()
    {
        RemainingTime = 0;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
    }
}
