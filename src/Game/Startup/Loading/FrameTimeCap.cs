namespace Dolcetta.Startup.Loading;

/// <summary>Keeps start-up from freezing the screen by giving up a frame once its time budget is used.</summary>
public sealed class FrameTimeCap(long loadTimeBudgetMs)
{
    private long _start = Time.Clock.GetTimestamp();
    private int _lastFrame = Time.Frame;

    /// <summary>The first call in a frame never waits. Only a wait starts a new budget.</summary>
    public async Task WaitIfNecessary()
    {
        if (Time.Frame == _lastFrame && Time.Clock.GetElapsedTime(_start).TotalMilliseconds >= loadTimeBudgetMs)
        {
            await Wait.NextFrame();
            _start = Time.Clock.GetTimestamp();
        }
        _lastFrame = Time.Frame;
    }
}
