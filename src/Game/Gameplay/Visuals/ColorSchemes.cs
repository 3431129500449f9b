namespace Dolcetta.Gameplay.Visuals;

/// <summary>The level's backgrounds: calm gradients, light above and deeper below, that set off the topping.</summary>
public static class ColorSchemes
{
    public static IReadOnlyList<ColorScheme> Level { get; } =
    [
        Scheme(0xCBF7E6, 0x42C3D8),
        Scheme(0xDCEEFF, 0x5C9EEB),
        Scheme(0xEEE6FF, 0x9787E3),
        Scheme(0xE2F8D2, 0x55BE8C),
        Scheme(0xFFF3CF, 0xF2A94E),
    ];

    /// <summary>The fever window's: a glowing violet.</summary>
    public static ColorScheme Fever { get; } = Scheme(0xF3B8FF, 0x7A3FD1);

    private static ColorScheme Scheme(uint bright, uint dark) =>
        new() { BackgroundBright = Color.Hex(bright), BackgroundDark = Color.Hex(dark) };
}
