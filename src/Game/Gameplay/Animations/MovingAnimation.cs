namespace Dolcetta.Gameplay.Animations;

/// <summary>Moves its object to a point along a curve, then calls back and removes itself.</summary>
public sealed class MovingAnimation : Component
{
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private AnimationCurve _animationCurve = AnimationCurve.Constant(1);
    private float _time;
    private float _finishingTime;
    private Action? _onFinish;

    public static MovingAnimation AddTo(
        SceneObject target,
        AnimationCurve animationCurve,
        Vector3 targetPosition,
        Action? onFinish = null
    )
    {
        var moving = target.AddComponent(new MovingAnimation());
        moving._startPosition = target.Transform.Position;
        moving._endPosition = targetPosition;
        moving._animationCurve = animationCurve;
        moving._finishingTime = animationCurve.Duration;
        moving._onFinish = onFinish;
        return moving;
    }

    protected override void OnUpdate()
    {
        _time += Time.Delta;
        var a = _animationCurve.Evaluate(_time);
        Transform.Position = _startPosition * (1 - a) + _endPosition * a;
        if (_time < _finishingTime)
            return;
        _onFinish?.Invoke();
        Destroy();
    }
}
