/*
 * Composes still pictures of toppings, as a swirl on either a cupcake or a glazed bowl. The
 * stacked Icon attributes supply one name and one pair of arguments per picture, and the method
 * beneath them builds the model from that pair. Both methods look the swirl up in
 * ToppingLooks.Named and flatten it to 0.85 of its height, so the swirl's base stays at zero and
 * the holder is built downwards from there.
 */
namespace Dolcetta.Art.Models.Toppings;

/// <summary>The game pipes its toppings as it runs, so all they need from here is a picture.</summary>
public static class ToppingIcons
{
    /// <summary>
    /// Arguments follow the parameter order, look then paper. The look is a lookup key and is
    /// passed as written, so "choco" stays in lower case although its icon is ToppingChoco. The u
    /// suffix keeps the colour a uint, as the parameter requires; a plain literal such as 0x4AA3F5
    /// would be an int.
    /// </summary>
    [Icon(View.Front, Name = "ToppingWhiteStar", Arguments = ["WhiteStar", 0x5ED6C4u])]
    [Icon(View.Front, Name = "ToppingChoco", Arguments = ["choco", 0xFF9CC2u])]
    [Icon(View.Front, Name = "ToppingHubabuba", Arguments = ["Hubabuba", 0x4AA3F5u])]
    [Icon(View.Front, Name = "ToppingRose", Arguments = ["Rose", 0xFFE9C9u])]
    [Icon(View.Front, Name = "ToppingMint", Arguments = ["Mint", 0x96573Au])]
    [Icon(View.Front, Name = "ToppingLemon", Arguments = ["Lemon", 0x4AA3F5u])]
    [Icon(View.Front, Name = "ToppingBlueberry", Arguments = ["Blueberry", 0xFFC53Du])]
    [Icon(View.Front, Name = "ToppingCaramel", Arguments = ["Caramel", 0x5ED6C4u])]
    [Icon(View.Front, Name = "ToppingCandyCane", Arguments = ["CandyCane", 0x4DBB35u])]
    [Icon(View.Front, Name = "ToppingMatcha", Arguments = ["Matcha", 0xFF9CC2u])]
    [Icon(View.Front, Name = "ToppingRainbow", Arguments = ["Rainbow", 0xFFE9C9u])]
    [Icon(View.Front, Name = "ToppingGalaxy", Arguments = ["Galaxy", 0xFFC53Du])]
    public static Solid OnCupcake(string look, uint paper) =>
        ToppingLooks.Named[look].Swirl().Scale(1, 0.85, 1)
        + Ball(0.8, 0.2, 0.8, 32).Up(-0.16).Paint(Crust)
        + Baking.Case(0.8, 0.58, Hex(paper), 18).Up(-0.76)
        + Garnish.Cherry(0.17, 24).Turn(z: -25).At(0.13, 0.66, -0.3);

    /// <summary>
    /// The bowl is a turned profile of radius and height: a foot of 0.42, a flare to a rim of 0.95
    /// at height zero, then back inside to a floor at -0.12. The swirl therefore starts level with
    /// the rim. The white band is laid after the glaze, which would otherwise cover it.
    /// </summary>
    [Icon(View.Front, Name = "ToppingToothpaste", Arguments = ["Toothpaste", 0x5ED6C4u])]
    [Icon(View.Front, Name = "ToppingFoam", Arguments = ["Foam", 0xFFC53Du])]
    [Icon(View.Front, Name = "ToppingGold", Arguments = ["Gold", 0x7A45C9u])]
    [Icon(View.Front, Name = "ToppingKetchup", Arguments = ["Ketchup", 0xFFF6EAu])]
    [Icon(View.Front, Name = "ToppingSyrup", Arguments = ["Syrup", 0x4AA3F5u])]
    [Icon(View.Front, Name = "ToppingWasabi", Arguments = ["Wasabi", 0xF0384Fu])]
    public static Solid InBowl(string look, uint glaze) =>
        ToppingLooks.Named[look].Swirl().Scale(1, 0.85, 1)
        + Lathe(
                48,
                (0.42, -0.62),
                (0.42, -0.54),
                (0.88, -0.45, Flowing),
                (0.95, 0, 0.04),
                (0.85, 0, 0.04),
                (0.7, -0.12),
                (0, -0.12)
            )
            .Paint(Hex(glaze))
            .Band(White, -0.24, -0.16)
            .Glossy();
}
