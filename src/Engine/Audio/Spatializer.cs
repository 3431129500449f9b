/*
 * Works out gain, pan and pitch for one playback from the source's offset to the listener. Hear
 * remembers the last distance to derive speed, so it expects one call per step on the same stored
 * instance; a copy of the struct would lose track.
 */
using Dolcetta.Engine.Hosting;
using Dolcetta.Engine.Maths;
using Dolcetta.Engine.Scenes;

namespace Dolcetta.Engine.Audio;

/// <summary>Follows a source from step to step and says what its place and motion do to its sound.</summary>
internal struct Spatializer
{
    private const float SpeedOfSound = 343;
    private const float FullSpread = 180;

    // An object that is put somewhere else has not flown there.
    private const float LargestShift = 0.25f;

    private float? _lastDistance;

    public (float Gain, float Pan, float Pitch) Hear(AudioSource source, Transform? listener)
    {
        var blend = Mathf.Clamp01(source.SpatialBlend);
        if (blend == 0)
            return (1, source.StereoPan, 1);

        var offset = source.Transform.Position;
        // Turns the offset into the listener's own axes, so that X tells left from right.
        if (listener.IsAlive())
            offset = Vector3.Transform(offset - listener.Position, Quaternion.Conjugate(listener.Rotation));

        var distance = offset.Length();
        // A spread of 90 halves the direction and 180 removes it.
        var side = distance > 0 ? offset.X / distance * (1 - source.Spread / FullSpread) : 0;
        // The first call has no earlier distance and yields 0.
        var recession = (distance - (_lastDistance ?? distance)) / Time.UnscaledDelta;
        // Receding at 34.3 units a second with a level of 1 gives 0.1, hence a pitch of 1 / 1.1,
        // about 0.91.
        var shift = Mathf.Clamp(recession * source.DopplerLevel / SpeedOfSound, -LargestShift, LargestShift);
        _lastDistance = distance;
        return (
            Mathf.Lerp(1, Rolloff(source, distance), blend),
            Mathf.Lerp(source.StereoPan, side, blend),
            1 / (1 + shift * blend)
        );
    }

    private static float Rolloff(AudioSource source, float distance)
    {
        // Beyond the maximum the logarithmic gain stops falling: with 1 and 500 it stays at 0.002.
        distance = MathF.Min(distance, source.MaxDistance);
        if (distance <= source.MinDistance)
            return 1;

        return source.RolloffMode == AudioRolloffMode.Linear
            ? Mathf.InverseLerp(source.MaxDistance, source.MinDistance, distance)
            : source.MinDistance / distance;
    }
}
