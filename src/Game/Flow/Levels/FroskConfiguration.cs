namespace Dolcetta.Flow.Levels;

/// <summary>The topping's cross-section, ring size and twist, for a level that forces its own instead of the skin's.</summary>
public sealed class FroskConfiguration : DataAsset
{
    public float startScaleY = 1;
    public float startScaleZ = 1;
    public float finishScaleY = 1;
    public float finishScaleZ = 1;

    /// <summary>Whether a ring moves from the start scales to the finish scales as it ages.</summary>
    public bool smoothRescale;

    /// <summary>The fraction of the way from start to finish scale, by a ring's age in seconds.</summary>
    public AnimationCurve curveRescale = AnimationCurve.Constant(0);

    /// <summary>Points around one ring.</summary>
    public int segmentsCount = 15;

    /// <summary>Nothing reads it.</summary>
    public float baseTwisting;

    /// <summary>Whether the twist of a ring swings along a sine instead of growing ring by ring.</summary>
    public bool enableSinTwisting;

    public float sinTwistingFrequency;
    public float sinTwistingAmplitude;
}
