namespace Dolcetta.Gameplay.Animations;

/// <summary>
/// Moves its object by the way from its start to a point along a curve, then calls back and removes itself. It adds
/// its own motion to whatever else moves the object, so a shape that sinks away keeps riding the tape.
/// </summary>
public sealed class MovingAnimation : Component
{
    private Vector3 _way;
    private AnimationCurve _animationCurve = AnimationCurve.Constant(1);
    private float _time;
    private float _finishingTime;
    private float _done;
    private Action? _onFinish;

    public static MovingAnimation AddTo(
        SceneObject target,
        AnimationCurve animationCurve,
        Vector3 targetPosition,
        Action? onFinish = null
    )
    {
        var moving = target.AddComponent(new MovingAnimation());
        moving._way = targetPosition - target.Transform.Position;
        moving._animationCurve = animationCurve;
        moving._finishingTime = animationCurve.Duration;
        moving._onFinish = onFinish;
        return moving;
    }

    protected override void OnUpdate()
    {
        _time += Time.Delta;
        var a = _animationCurve.Evaluate(_time);
        Transform.Position += _way * (a - _done);
        _done = a;
        if (_time < _finishingTime)
            return;
        _onFinish?.Invoke();
        Destroy();
    }
}
