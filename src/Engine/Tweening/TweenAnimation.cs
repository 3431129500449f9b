namespace Dolcetta.Engine.Tweening;

/// <summary>An endless idle motion that a template sets up and a screen starts and stops: rays that turn, an icon that bobs.</summary>
public sealed class TweenAnimation : Component
{
    [Authored]
    private Motion _motion;

    [Authored]
    private Vector3 _amount;

    [Authored]
    private float _seconds;

    private Tween? _tween;

    private enum Motion
    {
        Spin,
        Rock,
        Pulse,
        Bob,
    }

    /// <summary>Starts by itself whenever it is enabled.</summary>
    [Authored]
    public bool PlaysOnEnable { get; set; } = true;

    public bool IsPlaying => _tween is { IsPlaying: true };

    /// <summary>Turns clockwise on the screen, unless another axis is given.</summary>
    public static TweenAnimation Spin(float secondsPerTurn, Vector3? axis = null, bool playsOnEnable = true) =>
        Create(Motion.Spin, (axis ?? Vector3.Back) * 360, secondsPerTurn, playsOnEnable);

    /// <summary>Tilts by some degrees and back.</summary>
    public static TweenAnimation Rock(Vector3 degrees, float period, bool playsOnEnable = true) =>
        Create(Motion.Rock, degrees, period, playsOnEnable);

    /// <summary>Swells by a factor and shrinks back.</summary>
    public static TweenAnimation Pulse(float factor, float period, bool playsOnEnable = true) =>
        Create(Motion.Pulse, new Vector3(factor), period, playsOnEnable);

    /// <summary>Moves by an offset and back.</summary>
    public static TweenAnimation Bob(Vector3 offset, float period, bool playsOnEnable = true) =>
        Create(Motion.Bob, offset, period, playsOnEnable);

    /// <summary>Starts from the object's present placement, or goes on after a pause.</summary>
    public void Play()
    {
        if (_tween is { IsActive: true })
            _tween.Play();
        else
            _tween = Begin().For(this).Unscaled();
    }

    public void Pause() => _tween?.Pause();

    /// <summary>Ends the motion and puts the object back as it was at the start.</summary>
    public void Stop()
    {
        _tween?.Restart();
        _tween?.Kill();
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private static TweenAnimation Create(Motion motion, Vector3 amount, float seconds, bool playsOnEnable) =>
        new()
        {
            _motion = motion,
            _amount = amount,
            _seconds = seconds,
            PlaysOnEnable = playsOnEnable,
        };

    private Tween Begin() =>
        _motion switch
        {
            Motion.Spin => Transform.RotateBy(_amount, _seconds).Ease(Ease.Linear).Loop(),
            Motion.Rock => Swinging(Transform.RotateBy(_amount, _seconds / 2)),
            Motion.Pulse => Swinging(Transform.ScaleTo(Transform.LocalScale * _amount, _seconds / 2)),
            _ => Swinging(Transform.LocalMoveBy(_amount, _seconds / 2)),
        };

    private static Tween Swinging(Tween half) => half.Ease(Ease.InOutSine).Yoyo();
}
