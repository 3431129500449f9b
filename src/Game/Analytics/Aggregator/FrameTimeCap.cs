namespace Dolcetta.Analytics.Aggregator;

/// <summary>
/// Gives up a frame once the budget is used. The budget counts from the last forced wait, not from the start of the
/// frame, so a release that starts long after it sends two events before its first wait.
/// </summary>
public sealed class FrameTimeCap(long loadTimeBudgetMs)
{
    private readonly long _loadTimeBudgetMs = loadTimeBudgetMs;
    private long _stopwatch = Time.Clock.GetTimestamp();
    private int _lastFrame = Time.Frame;

    public async Task WaitIfNecessary()
    {
        if (Time.Frame != _lastFrame)
        {
            _lastFrame = Time.Frame;
            return;
        }

        if (Time.Clock.GetElapsedTime(_stopwatch).TotalMilliseconds < _loadTimeBudgetMs)
            return;

        await Wait.NextFrame();
        _lastFrame = Time.Frame;
        _stopwatch = Time.Clock.GetTimestamp();
    }
}
