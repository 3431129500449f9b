namespace Dolcetta.UI.Utilities;

/// <summary>Small sums that several parts of the game share.</summary>
public static class MathUtils
{
    /// <summary>
    /// The straight line through (stepA, valA) and (stepB, valB), read at <paramref name="step"/>; when
    /// <paramref name="clamped"/>, kept between the two values.
    /// </summary>
    public static float LerpFloat(float stepA, float valA, float stepB, float valB, float step, bool clamped)
    {
        var t = (step - stepA) / (stepB - stepA);
        var value = t * valB + (1 - t) * valA;
        return clamped ? Math.Clamp(value, MathF.Min(valA, valB), MathF.Max(valA, valB)) : value;
    }
}
