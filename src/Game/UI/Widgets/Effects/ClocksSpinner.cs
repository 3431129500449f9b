namespace Dolcetta.UI.Widgets.Effects;

/// <summary>Turns a clock hand in half turns shaped by a curve, after a delay at the start.</summary>
public sealed class ClocksSpinner : Component
{
    /// <summary>The hand's angle over one cycle, in half turns.</summary>
    [Authored]
    public AnimationCurve Curve = AnimationCurve.Linear((0, 0), (1, 1));

    /// <summary>Curve seconds per second.</summary>
    [Authored]
    public float Speed = 1;

    [Authored]
    public float OnStartDelay;

    private float _time;
    private float _rotations;

    protected override void OnUpdate()
    {
        OnStartDelay -= Time.Delta;
        if (OnStartDelay > 0)
            return;

        _time += Time.Delta * Speed;
        if (_time > Curve.Duration)
        {
            _time -= Curve.Duration;
            _rotations = 1 - _rotations;
        }
        Transform.LocalEulerAngles = new Vector3(0, 0, (Curve.Evaluate(_time) + _rotations) * 180);
    }
}
