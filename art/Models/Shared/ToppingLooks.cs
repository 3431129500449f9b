namespace Dolcetta.Art.Models.Shared;

/// <summary>How each topping looks. Keep these in step with the topping skins in the catalogue.</summary>
public static class ToppingLooks
{
    private const int Star = 10;
    private const int Round = 0;

    private static readonly Color Gum = Hex(0xFF7DC0);
    private static readonly Color Tomato = Hex(0xE8322E);

    public static readonly IReadOnlyDictionary<string, Piped> Named = new Dictionary<string, Piped>
    {
        ["WhiteStar"] = new(Star, Cream),
        ["choco"] = new(Round, (u, _) => u * 2 % 1 < 0.18 ? Hex(0xC08552) : Hex(0x7A432B))
        {
            Finish = Finish.Glossy,
            Twist = 0.3,
        },
        ["Hubabuba"] = new(Round, (u, _) => u * 3 % 1 < 0.25 ? Hex(0x8FDCFF) : Gum) { Finish = Finish.Glossy },
        ["Rose"] = new(6, (u, _) => (u * 6 + 0.25) % 1 < 0.5 ? Hex(0xFF9CC2) : Hex(0xFFC9DD)) { Twist = 0.5 },
        ["Mint"] = new(5, (u, _) => Abs(u * 5 % 1 - 0.5) < 0.1 ? Chocolate : Hex(0x8FEBD0)),
        ["Lemon"] = new(5, (u, _) => Abs(u * 5 % 1 - 0.5) < 0.17 ? Cream : Lemon) { Twist = 0.35 },
        ["Blueberry"] = new(12, Hex(0x8D7BF0), Cream, Hex(0x8D7BF0), Cream) { Twist = 0.35 },
        ["Caramel"] = new(Round, (_, v) => v * 20 % 1 < 0.25 ? Hex(0xFFF0D0) : Hex(0xE39A3B))
        {
            Finish = Finish.Glossy,
        },
        ["CandyCane"] = new(Round, (u, _) => u * 3 % 1 < 0.5 ? Scarlet : White) { Finish = Finish.Glossy, Twist = 0.6 },
        ["Matcha"] = new(4, (u, _) => (u * 2 + 0.25) % 1 < 0.5 ? Hex(0x9AD35F) : Cream) { Twist = 0.45 },
        ["Rainbow"] = new(12, [.. Rainbow]) { Twist = 0.35 },
        ["Galaxy"] = new(Star, (_, v) => Nebula(v * 9)) { Finish = Finish.Glossy },
        ["Toothpaste"] = new(Round, White, Sky, White, Scarlet, White, Sky, White, Scarlet)
        {
            Finish = Finish.Glossy,
            Twist = 0.08,
        },
        ["Foam"] = new(5, Hex(0xD5F3FF)) { Twist = 0.5 },
        ["Gold"] = new(Star, Gold) { Finish = Finish.Metal },
        ["Ketchup"] = new(Round, (u, _) => u < 1 / 6.0 ? Gold : Tomato) { Finish = Finish.Glossy, Twist = 0.7 },
        ["Syrup"] = new(
            Round,
            (u, _) => Color.Lerp(Hex(0xF09A1F), Hex(0xFFC94D), (float)(0.5 + 0.5 * Cos(u * Tau * 3)))
        )
        {
            Finish = new Finish("Wet", 0.95f),
        },
        ["Wasabi"] = new(3, Hex(0xA5D65A)) { Finish = Finish.Matt, Twist = 0.4 },
    };

    private static Color Nebula(double along)
    {
        Color[] colors = [Indigo, Hex(0xC86BF0), Sky];
        return Color.Lerp(colors.Cycle((int)along), colors.Cycle((int)along + 1), (float)(along % 1));
    }
}
