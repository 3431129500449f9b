namespace Dolcetta.Gameplay.Animations;

/// <summary>Moves its object to a point along a curve, then calls back and removes itself.</summary>
public sealed class MovingAnimation : Component
{
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private AnimationCurve _animationCurve = AnimationCurve.Constant(1);
    private float _time;
    private float _finishingTime;
    private bool _onTopOfOtherMotion;
    private float _done;
    private Action? _onFinish;

    /// <summary>Moves the object from where it is to the point; nothing else moves it meanwhile.</summary>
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

    /// <summary>Moves the object by the offset on top of whatever else moves it, as a shape sinking off the running tape.</summary>
    public static MovingAnimation AddOffsetTo(
        SceneObject target,
        AnimationCurve animationCurve,
        Vector3 offset,
        Action? onFinish = null
    )
    {
        var moving = AddTo(target, animationCurve, target.Transform.Position + offset, onFinish);
        moving._onTopOfOtherMotion = true;
        return moving;
    }

    protected override void OnUpdate()
    {
        _time += Time.Delta;
        var a = _animationCurve.Evaluate(_time);
        if (_onTopOfOtherMotion)
            Transform.Position += (_endPosition - _startPosition) * (a - _done);
        else
            Transform.Position = _startPosition * (1 - a) + _endPosition * a;
        _done = a;
        if (_time < _finishingTime)
            return;
        _onFinish?.Invoke();
        Destroy();
    }
}
