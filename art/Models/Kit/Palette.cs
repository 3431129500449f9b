/*
 * Holds the named colours and derives others from them. Lighter blends toward white, while Darker
 * blends toward the colour multiplied by itself and a purple tint, which deepens it and keeps its
 * hue strong. Cycle wraps an index round a list, as Painting.Wedges does for its stripes; it needs
 * a list that isn't empty and an index of zero or more.
 */
namespace Dolcetta.Art.Models.Kit;

/// <summary>The game's colours, and the pantry's.</summary>
public static class Palette
{
    public static readonly Color Ink = Hex(0x4A2545);
    public static readonly Color Cream = Hex(0xFFF6EA);
    public static readonly Color Berry = Hex(0xFF6FA5);
    public static readonly Color Gold = Hex(0xFFC53D);
    public static readonly Color Leaf = Hex(0x4DBB35);
    public static readonly Color Sky = Hex(0x4AA3F5);
    public static readonly Color Mint = Hex(0x5ED6C4);
    public static readonly Color Slate = Hex(0x6F6AA8);

    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Blush = Hex(0xFFB3CF);
    public static readonly Color Scarlet = Hex(0xF0384F);
    public static readonly Color Tangerine = Hex(0xFF9433);
    public static readonly Color Lemon = Hex(0xFFE561);
    public static readonly Color Pistachio = Hex(0xA9DD72);
    public static readonly Color Powder = Hex(0xA8DCFF);
    public static readonly Color Lilac = Hex(0xB995F5);
    public static readonly Color Indigo = Hex(0x5650C4);
    public static readonly Color Steel = Hex(0xD9DAF0);

    public static readonly Color Sponge = Hex(0xFFD98F);
    public static readonly Color Crust = Hex(0xF5B04C);
    public static readonly Color Caramel = Hex(0xD9822F);
    public static readonly Color Cocoa = Hex(0x96573A);
    public static readonly Color Chocolate = Hex(0x653524);

    /// <summary>
    /// Must stay below the colours it lists: static fields are set in the order they are written,
    /// and one further down would still hold its default here.
    /// </summary>
    public static readonly IReadOnlyList<Color> Rainbow = [Berry, Tangerine, Lemon, Mint, Sky, Lilac];

    public static Color Hex(uint rgb) => Color.Hex(rgb);

    /// <summary>
    /// An amount of 0 keeps the colour and 1 gives white; 0.25 goes a quarter of the way.
    /// </summary>
    public static Color Lighter(this Color color, double amount) => Color.Lerp(color, White, (float)amount);

    /// <summary>Deepens toward ink, never toward grey.</summary>
    public static Color Darker(this Color color, double amount) =>
        Color.Lerp(color, color * color * Hex(0xB08CB0), (float)amount);

    /// <summary>Goes round the list as often as needed.</summary>
    public static Color Cycle(this IReadOnlyList<Color> colors, int index) => colors[index % colors.Count];
}
