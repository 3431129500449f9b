namespace Dolcetta.Art.Models.Shared;

/// <summary>
/// How each topping looks: the colour, gloss, section and twist that the game pipes it with, so that its icon and the
/// finished products show the rope a player gets. Keep these in step with the topping skins in the catalogue and their
/// materials.
/// </summary>
public static class ToppingLooks
{
    /// <summary>
    /// Icons twist about this many turns per unit of length for each radian a piped ring turns: the game draws each ring
    /// turned a little further than the nozzle turns it, and the icons twist as tightly.
    /// </summary>
    private const double TwistPerRingTurn = 4.8;

    public static readonly IReadOnlyDictionary<string, Piped> Named = new Dictionary<string, Piped>
    {
        ["WhiteStar"] = Piped("WhiteStar", Section.Ridges, 0xFF9FC8, 0.85f, 0.12),
        ["Rose"] = Piped("Rose", Section.Star, 0xF27BA0, 0.75f, 0.08),
        ["Mint"] = Piped("Mint", Section.Lobes, 0x8EE6C8, 0.65f, 0.1),
        ["Lemon"] = Piped("Lemon", Section.Ridges, 0xFFE36E, 0.7f, 0.1),
        ["Blueberry"] = Piped("Blueberry", Section.Lobes, 0x8C7BEA, 0.7f, 0.09),
        ["Caramel"] = Piped("Caramel", Section.Lobes, 0xD08338, 0.85f, 0.09),
        ["CandyCane"] = Piped("CandyCane", Section.Lobes, 0xFFFFFF, 0.85f, 0.12, paint: CandyCane),
        ["Matcha"] = Piped("Matcha", Section.Ridges, 0x86B24E, 0.45f, 0.1),
        ["Rainbow"] = Piped("Rainbow", Section.Lobes, 0xFFFFFF, 0.7f, 0.12, paint: Rainbow),
        ["Galaxy"] = Piped("Galaxy", Section.Star, 0xFFFFFF, 0.9f, 0.12, paint: Galaxy),
        ["choco"] = Piped("choco", Section.Star, 0x6B3A22, 0.85f, 0.08),
        ["Hubabuba"] = Piped("Hubabuba", Section.Lobes, 0xFF8AE2, 0.85f, 0.1),
        ["Toothpaste"] = Piped("Toothpaste", Section.Soft, 0xFFFFFF, 0.85f, 0.06, paint: Toothpaste),
        ["Foam"] = Piped("Foam", Section.Ridges, 0xCDEFFF, 0.45f, 0.1),
        ["Gold"] = Piped("Gold", Section.Star, 0xFFC23A, 0.8f, 0.1, metal: 0.6f),
        ["Ketchup"] = Piped("Ketchup", Section.Soft, 0xD92A1E, 0.9f, 0.06),
        ["Syrup"] = Piped("Syrup", Section.Soft, 0xE8962A, 0.95f, 0.05),
        ["Wasabi"] = Piped("Wasabi", Section.Lobes, 0xA8D85A, 0.35f, 0.1),
    };

    /// <summary>The sections the catalogue pipes, by the ridges round a ring and how deep they dip.</summary>
    private enum Section
    {
        /// <summary>Five broad ridges, the soft star of the default cream.</summary>
        Ridges,

        /// <summary>Five deeper ridges: a star nozzle's.</summary>
        Star,

        /// <summary>Three broad, rounded lobes.</summary>
        Lobes,

        /// <summary>Three faint lobes, nearly round: a sauce or a paste.</summary>
        Soft,
    }

    /// <summary>The rainbow's six bands, two to a lobe.</summary>
    private static readonly Color[] RainbowBands =
    [
        Hex(0xFF6F8E),
        Hex(0xFFA94D),
        Hex(0xFFE066),
        Hex(0x7AD97A),
        Hex(0x5DB4F5),
        Hex(0xA98BF0),
    ];

    /// <summary>The galaxy's night across the rope, as (turns round it, colour).</summary>
    private static readonly (double At, Color Color)[] Night =
    [
        (0, Hex(0x3B2A8F)),
        (0.2, Hex(0x6A3FC8)),
        (0.35, Hex(0xE35DB8)),
        (0.45, Hex(0x6A3FC8)),
        (0.7, Hex(0x2E3A9E)),
        (0.85, Hex(0x4F8BE8)),
        (1, Hex(0x3B2A8F)),
    ];

    // These paint the patterns of the skins' materials (the topping sprites), so that a picture shows the same rope.

    /// <summary>A red band along the crest of each of three lobes, white between.</summary>
    private static Color CandyCane(double turns, double along) =>
        Abs(Fraction(turns * 3 + 0.5) - 0.5) <= 10.0 / 32 ? Hex(0xF2334F) : Hex(0xFFF4F2);

    private static Color Rainbow(double turns, double along) => RainbowBands[(int)(turns * 6) % 6];

    /// <summary>White paste with a red and a mint stripe on each lobe.</summary>
    private static Color Toothpaste(double turns, double along) =>
        (Fraction(turns * 3) * 32) switch
        {
            >= 5 and < 12 => Hex(0xF0475C),
            >= 19 and < 26 => Hex(0x3CCFB8),
            _ => Hex(0xF6FBFF),
        };

    /// <summary>
    /// Night blue swirled with violet and pink. A picture paints a patch in one colour, too coarse for the stars.
    /// </summary>
    private static Color Galaxy(double turns, double along)
    {
        var next = 1;
        while (Night[next].At < turns)
            next++;
        var (from, to) = (Night[next - 1], Night[next]);
        return Color.Lerp(from.Color, to.Color, (float)((turns - from.At) / (to.At - from.At)));
    }

    private static double Fraction(double value) => value - Floor(value);

    /// <param name="ringTwist">Radians each piped ring turns beyond the one before.</param>
    /// <param name="paint">Its pattern, by the turns round the rope and the way along it; its colour alone without.</param>
    private static Piped Piped(
        string name,
        Section section,
        uint rgb,
        float gloss,
        double ringTwist,
        float metal = 0,
        Func<double, double, Color>? paint = null
    )
    {
        var (ridges, depth) = section switch
        {
            Section.Ridges => (5, 0.25),
            Section.Star => (5, 0.34),
            Section.Lobes => (3, 0.28),
            _ => (3, 0.12),
        };
        var color = paint ?? ((_, _) => Hex(rgb));
        return new Piped(ridges, color)
        {
            Depth = depth,
            Finish = new Finish($"Topping{name}", gloss, metal),
            Twist = ringTwist * TwistPerRingTurn,
        };
    }
}
