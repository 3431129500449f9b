using System.Collections;
using System.Runtime.CompilerServices;

namespace Dolcetta.Engine.Animation;

/// <summary>
/// How a track is written: one value that holds, <c>[0, 20, 0]</c> spread evenly over the clip, or
/// <c>[(0.2f, 0), (0.5f, 20)]</c> with times in seconds. A ready curve serves too.
/// </summary>
[CollectionBuilder(typeof(TrackKeys), nameof(Create))]
public sealed class TrackKeys : IEnumerable<TrackKeys.Key>
{
    private readonly Key[] _keys;
    private readonly AnimationCurve? _curve;

    private TrackKeys(Key[] keys, AnimationCurve? curve) => (_keys, _curve) = (keys, curve);

    public static TrackKeys Create(ReadOnlySpan<Key> keys) => new([.. keys], null);

    public static implicit operator TrackKeys(float value) => AnimationCurve.Constant(value);

    public static implicit operator TrackKeys(AnimationCurve curve) => new([], curve);

    public IEnumerator<Key> GetEnumerator() => _keys.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal AnimationCurve ToCurve(float length)
    {
        var gap = length / Math.Max(_keys.Length - 1, 1);
        return _curve ?? new([.. _keys.Select((key, i) => new Keyframe(key.Time ?? gap * i, key.Value))]);
    }

    /// <summary>A value, with or without its time.</summary>
    public readonly record struct Key(float? Time, float Value)
    {
        public static implicit operator Key(float value) => new(null, value);

        public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);
    }
}
