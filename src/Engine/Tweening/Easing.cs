using Newtonsoft.Json;

namespace Dolcetta.Engine.Tweening;

/// <summary>
/// The shape of a motion: a named <see cref="Ease"/>, or a curve whose whole length is fitted to the motion. Both
/// convert to it. The default is <see cref="Ease.OutQuad"/>.
/// </summary>
[JsonConverter(typeof(EasingConverter))]
public readonly struct Easing
{
    private const int VariantsPerFamily = 3;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const float BounceSpan = 2.75f;

    private readonly Ease? _named;

    private Easing(Ease? named, AnimationCurve? curve) => (_named, Curve) = (named, curve);

    internal Ease Named => _named ?? Ease.OutQuad;
    internal AnimationCurve? Curve { get; }

    public static implicit operator Easing(Ease ease) => new(ease, null);

    public static implicit operator Easing(AnimationCurve? curve) => new(null, curve);

    /// <summary>How far the motion has come when this share of its time has passed.</summary>
    public float Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        if (Curve != null)
            return Curve.Evaluate(t * Curve.Duration);
        if (Named == Ease.Linear || t is 0 or 1)
            return t;

        var variant = (Named - Ease.InSine) % VariantsPerFamily;
        var family = Named - variant;
        return variant switch
        {
            0 => EaseIn(family, t),
            1 => 1 - EaseIn(family, 1 - t),
            _ => t < 0.5f ? EaseIn(family, 2 * t) / 2 : 1 - EaseIn(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>This shape as a curve in seconds, for a clip's track or for whatever else takes a curve.</summary>
    public AnimationCurve ToCurve(float seconds = 1, float from = 0, float to = 1, float delay = 0)
    {
        const int Segments = 48;
        var keys = new Keyframe[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            keys[i] = (delay + seconds * t, Mathf.LerpUnclamped(from, to, Evaluate(t)));
        }
        return AnimationCurve.Linear(keys);
    }

    private static float EaseIn(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            _ => HeightOfBounce((1 - t) * BounceSpan),
        };

    /// <summary>A ball that is dropped from 1, lands at time 1, and bounces three times, each half as long.</summary>
    private static float HeightOfBounce(float time)
    {
        var (peakTime, halfLength) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return halfLength * halfLength - (time - peakTime) * (time - peakTime);
    }
}
