namespace Dolcetta.Engine.Animation;

/// <summary>A point of a curve. Slopes are in value per unit of time; a missing one is chosen to look smooth.</summary>
public readonly record struct Keyframe(float Time, float Value, float? InSlope = null, float? OutSlope = null)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);
}
