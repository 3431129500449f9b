namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// The jar over the finished product: it sinks in on a spring, dips along its press curve at each press, and rises
/// slowly out of view once it is done.
/// </summary>
public sealed class FinalJar : Component
{
    public const float ShowingSpringPower = 0.25f;
    public const float HidingSpringPower = 0.025f;
    private const float RestingHeight = 5;
    private const float NoPress = -1;

    /// <summary>The press: depth over seconds.</summary>
    [Authored]
    public AnimationCurve StressCurve = AnimationCurve.Constant(0);

    private float _currentHeight = RestingHeight;
    private float _targetHeight;
    private float _endCurveTime;
    private float _animationTime = NoPress;
    private float _movingSpringPower = ShowingSpringPower;
    private bool _worked = true;
    private Action? _onAnimationFinished;

    public float Height => _currentHeight;
    public bool IsPressing => _animationTime >= 0;
    public bool AcceptsPresses => _worked;

    public void Press(Action? onFinish)
    {
        if (!_worked)
            return;
        _animationTime = 0;
        _onAnimationFinished = onFinish;
    }

    /// <summary>No more presses: the jar rises slowly out of view.</summary>
    public void GetOut()
    {
        _worked = false;
        _targetHeight = RestingHeight;
        _animationTime = NoPress;
        _movingSpringPower = HidingSpringPower;
    }

    protected override void OnFirstFrame()
    {
        Transform.LocalPosition = Vector3.Up * _currentHeight;
        _endCurveTime = StressCurve.Duration;
    }

    protected override void OnUpdate()
    {
        _currentHeight = _currentHeight * (1 - _movingSpringPower) + _movingSpringPower * _targetHeight;
        if (_animationTime >= 0)
        {
            _animationTime += Time.Delta;
            _currentHeight = -StressCurve.Evaluate(_animationTime);
            if (_animationTime >= _endCurveTime)
            {
                _animationTime = NoPress;
                _onAnimationFinished?.Invoke();
            }
        }
        Transform.LocalPosition = Vector3.Up * _currentHeight;
    }
}
