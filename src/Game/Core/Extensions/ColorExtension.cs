/*
 * Makes changed copies of float colours and measures them. The three measures rest on the largest
 * and smallest channel: brightness is their mean, while saturation and hue work from the distance
 * between them.
 */
namespace Dolcetta.Core.Extensions;

/// <summary>Changed copies of a colour, and its place in the hue, saturation and lightness model.</summary>
public static class ColorExtension
{
    public static Color RandomColor => new(Rng.Value, Rng.Value, Rng.Value);

    public static Color Set(this Color c, float r, float g, float b, float a) => new(r, g, b, a);

    public static Color SetR(this Color c, float r) => c with { R = r };

    public static Color SetG(this Color c, float g) => c with { G = g };

    public static Color SetB(this Color c, float b) => c with { B = b };

    public static Color SetA(this Color c, float a) => c.WithAlpha(a);

    public static Color Shift(this Color c, float shift) =>
        new(Mathf.Clamp01(c.R + shift), Mathf.Clamp01(c.G + shift), Mathf.Clamp01(c.B + shift), c.A);

    public static string ToHex(this Color c) => ((Color32)c).ToHex();

    public static float GetBrightness(this Color color) => (Largest(color) + Smallest(color)) / 2;

    public static float GetSaturation(this Color color)
    {
        var (max, min) = (Largest(color), Smallest(color));
        // The divisor is the widest spread possible at this lightness, so (1, 0.5, 0.5) gives 0.5
        // / 0.5 = 1. Greys leave early, which keeps black and white from dividing zero by zero.
        return Mathf.Approximately(max, min) ? 0 : (max - min) / (max + min <= 1 ? max + min : 2 - max - min);
    }

    /// <summary>In degrees from red; 0 for a grey.</summary>
    public static float GetHue(this Color color)
    {
        var (r, g, b, _) = color;
        if (Mathf.Approximately(r, g) && Mathf.Approximately(g, b))
            return 0;

        var max = Largest(color);
        var delta = max - Smallest(color);
        // The largest channel sets the base, with red at 0, green at 2 and blue at 4 sixths of the
        // circle, and the other two shift it by up to one. For (1, 0, 0.5) this is -0.5, or -30
        // degrees, which the next step turns into 330.
        var sixths =
            Mathf.Approximately(max, r) ? (g - b) / delta
            : Mathf.Approximately(max, g) ? 2 + (b - r) / delta
            : 4 + (r - g) / delta;
        return sixths * 60 + (sixths < 0 ? 360 : 0);
    }

    private static float Largest(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B));

    private static float Smallest(Color c) => MathF.Min(c.R, MathF.Min(c.G, c.B));
}
