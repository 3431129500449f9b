namespace Dolcetta.Core.Collections;

/// <summary>Helpers for numbers and other comparable values.</summary>
public static class NumericExtension
{
    /// <summary>With limits that cross, the lower one is tried first.</summary>
    public static T Clamp<T>(this T value, T min, T max)
        where T : IComparable<T> =>
        value.CompareTo(min) < 0 ? min
        : value.CompareTo(max) <= 0 ? value
        : max;

    /// <summary>Truncates toward zero to that many decimal places.</summary>
    public static float Cut(this float value, int tail)
    {
        var scale = MathF.Pow(10, tail);
        return (int)(value * scale) / scale;
    }

    public static bool IsEven(this int value) => int.IsEvenInteger(value);

    public static bool IsOdd(this int value) => int.IsOddInteger(value);
}
