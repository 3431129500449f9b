namespace Dolcetta.UI.Utilities;

/// <summary>Small sums that several parts of the game share.</summary>
public static class MathUtils
{
    /// <summary>From <paramref name="pA"/> at step 0 to <paramref name="pB"/> at step 1; when clamped, kept between them.</summary>
    public static float LerpFloat(float pA, float pB, float step, bool clamped)
    {
        var value = pB * step + (1 - step) * pA;
        return clamped ? Math.Clamp(value, MathF.Min(pA, pB), MathF.Max(pA, pB)) : value;
    }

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
