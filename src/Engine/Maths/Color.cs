/*
 * Carries a colour as four floats, with arithmetic, parsing of hex text and conversion between
 * sRGB and linear light. The operators work on all four channels, alpha included, and do not
 * clamp, which the blending in LerpUnclamped relies on. ToLinear and FromLinear put the colour
 * channels through Decode and Encode, which undo each other, and leave alpha as it is.
 */
using System.Globalization;

namespace Dolcetta.Engine.Maths;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // On failure the caller gets all zeros, alpha too, as default skips the constructor's
        // alpha of 1.
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
            return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // With nine characters the lowest byte is alpha: "#FF800040" splits into 0xFF8000 and
        // 0x40, which is 64 / 255, about 0.25.
        color = text.Length == 7 ? Hex(bits) : Hex(bits >> 8).WithAlpha((bits & 0xFF) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    /// <summary>
    /// The difference may be negative: from 1 to 0.2 at 0.5 is 1 + -0.8 * 0.5 = 0.6. A t outside 0
    /// to 1 carries on past the ends.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>The colour that shows this amount of light.</summary>
    public static Color FromLinear(Vector4 light) => new(Encode(light.X), Encode(light.Y), Encode(light.Z), light.W);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>The amount of light, for shading.</summary>
    public readonly Vector4 ToLinear() => new(Decode(R), Decode(G), Decode(B), A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>
    /// The straight piece near black also takes negative input, for which the power would give NaN.
    /// An sRGB 0.5 decodes to about 0.214.
    /// </summary>
    private static float Decode(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Encode(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
}
