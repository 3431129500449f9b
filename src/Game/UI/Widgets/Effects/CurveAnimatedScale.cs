/*
 * Play shows the element and restarts the clock, then Step sets the scale from the time elapsed
 * and hides the element once the longest curve has ended.
 */
namespace Dolcetta.UI.Widgets.Effects;

/// <summary>Plays a scale curve per axis once, in real time, then hides its element.</summary>
public sealed class CurveAnimatedScale : Component
{
    [Authored]
    public AnimationCurve? ScaleXCurve;

    [Authored]
    public AnimationCurve? ScaleYCurve;

    [Authored]
    public AnimationCurve? ScaleZCurve;

    /// <summary>
    /// Until Play sets it, the limit is out of reach, so the element does not hide itself.
    /// </summary>
    private float _maxLifetime = float.MaxValue;
    private double _startTime;

    public void Play()
    {
        SceneObject.SetActive(true);
        _startTime = Time.RealSinceStart;
        // A missing curve counts as 0 seconds: lengths of 0.3, 0.5 and none give 0.5.
        _maxLifetime = MathF.Max(
            ScaleXCurve?.Duration ?? 0,
            MathF.Max(ScaleYCurve?.Duration ?? 0, ScaleZCurve?.Duration ?? 0)
        );
        Step();
    }

    protected override void OnCreated() => _startTime = Time.RealSinceStart;

    protected override void OnUpdate() => Step();

    private void Step()
    {
        var t = (float)(Time.RealSinceStart - _startTime);
        Transform.LocalScale = new Vector3(At(ScaleXCurve, t), At(ScaleYCurve, t), At(ScaleZCurve, t));
        if (t >= _maxLifetime)
            SceneObject.SetActive(false);
    }

    private static float At(AnimationCurve? curve, float t) => curve?.Evaluate(t) ?? 1;
}
