namespace Dolcetta.Art.Models.Shared;

/// <summary>
/// How each topping looks: the colour, gloss, section and twist that the game pipes it with, so that its icon and the
/// finished products show the rope a player gets. Keep these in step with the topping skins in the catalogue and their
/// materials.
/// </summary>
public static class ToppingLooks
{
    /// <summary>Icons twist about this many turns per unit of length for each radian a piped ring turns.</summary>
    private const double TwistPerRingTurn = 3;

    public static readonly IReadOnlyDictionary<string, Piped> Named = new Dictionary<string, Piped>
    {
        ["WhiteStar"] = Piped("WhiteStar", Section.Ridges, 0xFFC4D8, 0.7f, 0.12),
        ["Rose"] = Piped("Rose", Section.Star, 0xF27BA0, 0.75f, 0.08),
        ["Mint"] = Piped("Mint", Section.Lobes, 0x8EE6C8, 0.65f, 0.1),
        ["Lemon"] = Piped("Lemon", Section.Ridges, 0xFFE36E, 0.7f, 0.1),
        ["Blueberry"] = Piped("Blueberry", Section.Lobes, 0x8C7BEA, 0.7f, 0.09),
        ["Caramel"] = Piped("Caramel", Section.Lobes, 0xD08338, 0.85f, 0.09),
        ["CandyCane"] = Piped("CandyCane", Section.Lobes, 0xFF4A68, 0.85f, 0.12),
        ["Matcha"] = Piped("Matcha", Section.Ridges, 0x86B24E, 0.45f, 0.1),
        ["Rainbow"] = Piped("Rainbow", Section.Lobes, 0x6CC6FF, 0.7f, 0.12),
        ["Galaxy"] = Piped("Galaxy", Section.Star, 0x6A4BC4, 0.9f, 0.12),
        ["choco"] = Piped("choco", Section.Star, 0x6B3A22, 0.85f, 0.08),
        ["Hubabuba"] = Piped("Hubabuba", Section.Lobes, 0xFF8AE2, 0.85f, 0.1),
        ["Toothpaste"] = Piped("Toothpaste", Section.Soft, 0xF2FAFF, 0.85f, 0.06),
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

    /// <param name="ringTwist">Radians each piped ring turns beyond the one before.</param>
    private static Piped Piped(string name, Section section, uint color, float gloss, double ringTwist, float metal = 0)
    {
        var (ridges, depth) = section switch
        {
            Section.Ridges => (5, 0.25),
            Section.Star => (5, 0.34),
            Section.Lobes => (3, 0.28),
            _ => (3, 0.12),
        };
        return new Piped(ridges, Hex(color))
        {
            Depth = depth,
            Finish = new Finish($"Topping{name}", gloss, metal),
            Twist = ringTwist * TwistPerRingTurn,
        };
    }
}
