/*
 * Makes changed copies of 8-bit colours and converts them to and from packed integers. Brightness,
 * saturation and hue are found by converting to Color and asking ColorExtension, so both types
 * share one set of formulas.
 */
namespace Dolcetta.Core.Extensions;

/// <summary><see cref="ColorExtension"/> for 8-bit colours, and their packed form 0xAARRGGBB.</summary>
public static class Color32Extension
{
    public static Color32 RandomColor => new(RandomByte(), RandomByte(), RandomByte());

    public static Color32 Set(this Color32 c, byte r, byte g, byte b, byte a) => new(r, g, b, a);

    public static Color32 SetR(this Color32 c, byte r) => c with { R = r };

    public static Color32 SetG(this Color32 c, byte g) => c with { G = g };

    public static Color32 SetB(this Color32 c, byte b) => c with { B = b };

    public static Color32 SetA(this Color32 c, byte a) => c with { A = a };

    /// <summary>
    /// The sums are ints, so 250 + 10 reaches 260 and is then held at 255 instead of wrapping to 4.
    /// Alpha is kept.
    /// </summary>
    public static Color32 Shift(this Color32 c, byte shift) =>
        new(
            byte.CreateSaturating(c.R + shift),
            byte.CreateSaturating(c.G + shift),
            byte.CreateSaturating(c.B + shift),
            c.A
        );

    /// <summary>As "#RRGGBBAA".</summary>
    public static string ToHex(this Color32 c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";

    public static float GetBrightness(this Color32 color) => ((Color)color).GetBrightness();

    public static float GetSaturation(this Color32 color) => ((Color)color).GetSaturation();

    public static float GetHue(this Color32 color) => ((Color)color).GetHue();

    public static uint ToUInt(this Color32 color) => (uint)color.ToInt();

    /// <summary>
    /// An alpha of 128 or more sets the sign bit: opaque red gives -65536 here and 0xFFFF0000 from
    /// ToUInt.
    /// </summary>
    public static int ToInt(this Color32 color) => (color.A << 24) | (color.R << 16) | (color.G << 8) | color.B;

    public static Color32 ToColor32(this int color) => ((uint)color).ToColor32();

    /// <summary>
    /// Each cast keeps the lowest eight bits, so 0x80FF0000 gives red 255 and alpha 128.
    /// </summary>
    public static Color32 ToColor32(this uint color) =>
        new((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));

    private static byte RandomByte() => (byte)Rng.Range(0, 256);
}
