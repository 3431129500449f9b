namespace Dolcetta.UI.Services;

/// <summary>A one-shot wait in game time on an object of its own, which goes once it has called back.</summary>
public sealed class AutonomousTimer : Component
{
    private const string DefaultName = "timer";

    private float _totalSeconds;
    private float _currentSeconds;
    private Action? _onFinish;
    private bool _isStarted = true;

    /// <summary>A timer of 0 seconds calls back on its first frame, never within this call.</summary>
    public static void Create(float seconds, Action? onFinish, string? name = null)
    {
        var timer = new AutonomousTimer { _totalSeconds = seconds, _onFinish = onFinish };
        SceneObject.Create(string.IsNullOrEmpty(name) ? DefaultName : name).AddComponent(timer);
    }

    public float CurrentProgress => _totalSeconds > 0 ? _currentSeconds / _totalSeconds : 1;

    protected override void OnUpdate()
    {
        if (!_isStarted)
            return;

        _currentSeconds += Time.Delta;
        if (_totalSeconds > _currentSeconds)
            return;

        _isStarted = false;
        _onFinish?.Invoke();
        SceneObject.Destroy();
    }
}
