using Newtonsoft.Json;

namespace Dolcetta.Engine.Animation;

/// <summary>
/// A smooth function through keys, level before the first and after the last. Without given slopes it starts and
/// ends at rest and never overshoots a key. Two keys at one time make a jump.
/// </summary>
[JsonConverter(typeof(CurveConverter))]
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;
    private readonly float[] _autoSlopes;

    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        _keys = [.. keys];
        _autoSlopes = new float[keys.Length];
        for (var i = 1; i < keys.Length; i++)
        {
            if (!(keys[i].Time >= keys[i - 1].Time))
                throw new ArgumentException("The keys of a curve must be in order of time.", nameof(keys));
            if (i < keys.Length - 1)
                _autoSlopes[i] = GentleSlope(SlopeBetween(keys[i - 1], keys[i]), SlopeBetween(keys[i], keys[i + 1]));
        }
    }

    public ReadOnlySpan<Keyframe> Keys => _keys;

    /// <summary>The time of the last key; 0 without keys.</summary>
    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public static AnimationCurve Constant(float value) => new((0, value));

    /// <summary>Straight lines from key to key.</summary>
    public static AnimationCurve Linear(params ReadOnlySpan<Keyframe> keys)
    {
        Keyframe[] sloped = [.. keys];
        for (var i = 1; i < sloped.Length; i++)
        {
            var slope = SlopeBetween(keys[i - 1], keys[i]);
            sloped[i - 1] = sloped[i - 1] with { OutSlope = slope };
            sloped[i] = sloped[i] with { InSlope = slope };
        }
        return new AnimationCurve(sloped);
    }

    /// <summary>A smooth curve through values spread evenly over a duration.</summary>
    public static AnimationCurve Through(float duration, params ReadOnlySpan<float> values)
    {
        var keys = new Keyframe[values.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = (duration * i / Math.Max(keys.Length - 1, 1), values[i]);
        return new AnimationCurve(keys);
    }

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time < _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Interpolate(i - 1, time);
        }
        return _keys[^1].Value;
    }

    private static float SlopeBetween(Keyframe from, Keyframe to) =>
        to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0;

    // The harmonic mean is at most twice the gentler slope, which keeps a cubic from overshooting.
    private static float GentleSlope(float before, float after) =>
        before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float Interpolate(int index, float time)
    {
        ref readonly var from = ref _keys[index];
        ref readonly var to = ref _keys[index + 1];
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        var leaving = (from.OutSlope ?? _autoSlopes[index]) * span - rise;
        var arriving = rise - (to.InSlope ?? _autoSlopes[index + 1]) * span;
        return from.Value + rise * t + t * (1 - t) * (leaving * (1 - t) + arriving * t);
    }
}
