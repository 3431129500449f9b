/*
 * AddTo copies a prepared burst under a parent, resets its local placement and calls Init, which
 * starts the clock and sets the end; Step then poses the sprite from the elapsed time each frame
 * until the burst destroys itself. Init must run, since the finishing time is 0 before it and Step
 * would end the burst at once.
 */
namespace Dolcetta.Gameplay.Animations;

/// <summary>A burst of shine that grows and turns along its curves by the wall clock, then removes itself.</summary>
public sealed class ShineAnimation : Component
{
    private const float FullTurn = 360;

    [Authored]
    public AnimationCurve rotationCurve = AnimationCurve.Constant(0);

    [Authored]
    public AnimationCurve scaleCurve = AnimationCurve.Constant(1);

    [Authored]
    public Transform? shineSprite;

    private DateTime _startTime;
    private float _finishingTime;

    public static ShineAnimation AddTo(ShineAnimation original, Transform parent)
    {
        var shine = original.Instantiate(parent);
        shine.Transform.LocalPosition = Vector3.Zero;
        shine.Transform.LocalScale = Vector3.One;
        shine.Transform.LocalRotation = Quaternion.Identity;
        shine.Init();
        return shine;
    }

    public void Init()
    {
        _startTime = Time.UtcNow;
        // The longer curve decides the end: a 1 second turn with a 2 second scale lives 2 seconds.
        _finishingTime = MathF.Max(rotationCurve.Duration, scaleCurve.Duration);
        Step();
    }

    protected override void OnCreated() => _startTime = Time.UtcNow;

    // A paused or slowed game does not slow the burst.
    protected override void OnUpdate() => Step();

    private void Step()
    {
        var t = (float)(Time.UtcNow - _startTime).TotalSeconds;
        if (shineSprite != null)
        {
            shineSprite.LocalScale = Vector3.One * scaleCurve.Evaluate(t);
            shineSprite.LocalRotation = Quaternion.AngleAxis(rotationCurve.Evaluate(t) * FullTurn, Vector3.UnitZ);
        }
        if (t >= _finishingTime)
            Destroy();
    }
}
