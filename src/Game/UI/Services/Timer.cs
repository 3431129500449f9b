namespace Dolcetta.UI.Services;

/// <summary>A one-shot wait that its owner ticks; it calls back once.</summary>
public sealed class Timer(float seconds, Action? onFinish)
{
    private float _currentSeconds;
    private bool _isStarted = true;

    public float CurrentProgress => seconds > 0 ? _currentSeconds / seconds : 1;

    public void CustomUpdate(float deltaTime)
    {
        if (!_isStarted)
            return;

        _currentSeconds += deltaTime;
        if (seconds <= _currentSeconds)
            FinishTimer();
    }

    /// <summary>Stops and calls back at once.</summary>
    public void FinishTimer()
    {
        _isStarted = false;
        onFinish?.Invoke();
    }
}
