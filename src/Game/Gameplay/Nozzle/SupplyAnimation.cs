namespace Dolcetta.Gameplay.Nozzle;

/// <summary>Squashes and lowers the nozzle while it is pressed, bounces it back when it is let go, and breaks it.</summary>
public sealed class SupplyAnimation : Component
{
    /// <summary>How far the nozzle travels down when pressed.</summary>
    [Authored]
    public float _heightVal = -0.1f;

    /// <summary>Squash added to the x and z scales while pressing.</summary>
    [Authored]
    public float _startScaleVal = -0.15f;

    /// <summary>The squash over the press, from 0 to 1: it overshoots a little, as a squeezed bag does.</summary>
    [Authored]
    public AnimationCurve _scaleCurve = AnimationCurve.Through(1, 0, 1.3f, 1);

    [Authored]
    public AnimationCurve _HeightCurve = AnimationCurve.Through(1, 0, 1);

    /// <summary>Seconds that a press takes.</summary>
    [Authored]
    public float _animTime = 0.4f;

    [Authored]
    public float _stopScaleVal = 0.15f;

    /// <summary>The swell over the lift: from the press's squash, through a bulge, back to rest.</summary>
    [Authored]
    public AnimationCurve _scaleCurveStop = AnimationCurve.Through(1, -1, 1, 0);

    /// <summary>From the pressed height back to rest.</summary>
    [Authored]
    public AnimationCurve _HeightCurveStop = AnimationCurve.Through(1, 1, 0);

    /// <summary>Seconds that a lift takes.</summary>
    [Authored]
    public float _animTimeStop = 0.4f;

    /// <summary>The breaking motion: turns about z, as a share of a full turn, over seconds.</summary>
    [Authored]
    public AnimationCurve failAnimationRotaion = AnimationCurve.Constant(0);

    [Authored]
    public AnimationCurve failAnimationMoveX = AnimationCurve.Constant(0);

    [Authored]
    public AnimationCurve failAnimationMoveY = AnimationCurve.Constant(0);

    [Authored]
    public AnimationCurve failAnimationMoveZ = AnimationCurve.Constant(0);

    private const float StillTimeScale = 0.001f;

    private bool _isAnimating;
    private Vector3 _defaultScale;
    private Vector3 _defaulPos;
    private float _animTimer;
    private bool _isSupplying;
    private float _failAnimationTimer = -1;

    // Nothing sets these: stopping the breaking motion returns the nozzle to no turn at the parent's origin.
    private readonly Quaternion _rotationBeforeFail = Quaternion.Identity;
    private readonly Vector3 _positionBeforeFail = Vector3.Zero;

    /// <summary>The speed of the press and lift; below 0.001 the nozzle holds still.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The press or lift under way has finished.</summary>
    public bool Ready => _animTimer > Duration;

    private float Duration => _isSupplying ? _animTime : _animTimeStop;

    /// <summary>Starts a press (true) or a lift from its beginning, when the direction changes.</summary>
    public void Animate(bool isSupplying)
    {
        if (isSupplying != _isSupplying)
            Start(isSupplying);
    }

    /// <summary>Puts the nozzle in its pressed pose for good.</summary>
    public void ForcedDownAndStop()
    {
        TimeScale = 1;
        Start(supplying: true);
        UpdateSelf(_animTime);
        _animTimer = float.MaxValue;
        Enabled = false;
    }

    public void PlayFailAnimation() => _failAnimationTimer = 0;

    public void StopFailAnimation()
    {
        if (_failAnimationTimer < 0)
            return;

        _failAnimationTimer = -1;
        Transform.LocalRotation = _rotationBeforeFail;
        Transform.LocalPosition = _positionBeforeFail;
    }

    public float GetPushingHeight() => _heightVal * _HeightCurve.Evaluate(1);

    /// <summary>One step of the motion.</summary>
    public void UpdateSelf(float dTime)
    {
        if (_failAnimationTimer >= 0)
        {
            _failAnimationTimer += dTime;
            var t = _failAnimationTimer;
            Transform.LocalRotation = Quaternion.AngleAxis(failAnimationRotaion.Evaluate(t) * 360, Vector3.Forward);
            Transform.LocalPosition = new(
                failAnimationMoveX.Evaluate(t),
                failAnimationMoveY.Evaluate(t),
                failAnimationMoveZ.Evaluate(t)
            );
            return;
        }

        if (TimeScale < StillTimeScale || !_isAnimating || _animTimer > Duration)
            return;

        _animTimer += TimeScale * dTime;
        var k = _animTimer / Duration;
        var (scale, height, value) = _isSupplying
            ? (_scaleCurve, _HeightCurve, _startScaleVal)
            : (_scaleCurveStop, _HeightCurveStop, _stopScaleVal);
        var squash = value * scale.Evaluate(k);
        Transform.LocalScale = new(_defaultScale.X + squash, _defaultScale.Y, _defaultScale.Z + squash);
        Transform.Position = _defaulPos with { Y = _defaulPos.Y + height.Evaluate(k) * _heightVal };

        if (_animTimer > Duration)
        {
            _isAnimating = false;
            TimeScale = 1;
        }
    }

    private void Start(bool supplying) => (_isSupplying, _isAnimating, _animTimer) = (supplying, true, 0);

    protected override void OnCreated() => (_defaultScale, _defaulPos) = (Transform.LocalScale, Transform.Position);

    protected override void OnUpdate() => UpdateSelf(Time.Delta);
}
