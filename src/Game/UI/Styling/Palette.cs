namespace Dolcetta.UI.Styling;

/// <summary>The game's colours.</summary>
public static class Palette
{
    /// <summary>Outlines, and text on light ground.</summary>
    public static readonly Color Ink = Color.Hex(0x4A2545);

    /// <summary>Secondary text on light ground.</summary>
    public static readonly Color SoftInk = Color.Hex(0x8C5C7E);

    public static readonly Color Cream = Color.Hex(0xFFF6EA);
    public static readonly Color Berry = Color.Hex(0xFF6FA5);
    public static readonly Color Gold = Color.Hex(0xFFC53D);
    public static readonly Color Go = Color.Hex(0x4DBB35);
    public static readonly Color Sky = Color.Hex(0x4AA3F5);
    public static readonly Color Mint = Color.Hex(0x5ED6C4);
    public static readonly Color Belt = Color.Hex(0x6F6AA8);

    /// <summary>Light: rays, glints, and words of praise.</summary>
    public static readonly Color Butter = Color.Hex(0xFFEFA6);

    /// <summary>What lies between a popup and the screen behind it.</summary>
    public static readonly Color Dusk = Color.Hex(0x3E2450).WithAlpha(0.88f);

    /// <summary>For confetti and other things that come in all colours.</summary>
    public static readonly Gradient Sprinkles = Gradient.Bands(
        Berry,
        Color.Hex(0xFFD84F),
        Mint,
        Color.Hex(0x8FD0FF),
        Color.White
    );
}
