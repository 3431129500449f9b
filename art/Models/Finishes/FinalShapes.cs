/*
 * Builds the large dessert or object for a FinishType, chosen in Of. The shapes are drawn to
 * FinalLength and FinalTop, which FinishModels also reads to lay a topping on them, so their upper
 * surface should stay near FinalTop. Board and Plate are the bases that several shapes share, and
 * whatever stands on them is raised to their height by hand.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;
using static Dolcetta.Art.Models.Shared.Savouries;

namespace Dolcetta.Art.Models.Finishes;

/// <summary>The large shape that ends a level of each type.</summary>
internal static class FinalShapes
{
    public const double FinalLength = 2.4;
    public const double FinalTop = 0.42;

    /// <summary>
    /// A type without an arm of its own gets the sushi board, so a new one needs an arm here.
    /// </summary>
    public static Solid Of(FinishType type) =>
        type switch
        {
            FinishType.Default => PartyCake(),
            FinishType.Bathroom => Bathtub(),
            FinishType.Cleaning => Platter(),
            FinishType.Golden => GoldenCake(),
            FinishType.Pizza => Board(Cocoa.Lighter(0.2))
                + Pizza(FinalLength - 0.1, 1.04, FinalTop - 0.16, 0.5).Up(0.16),
            FinishType.MapleSyrup => Breakfast(),
            _ => SushiBoard(),
        };

    private static Solid PartyCake()
    {
        var outline = Outline.Rect(FinalLength - 0.1, 0.96, 0.3);
        // Four dollops at ±0.25 and ±0.75, with three pearls at 0 and ±0.5 in the gaps between
        // them.
        var edge = Dollop(0.085, Cream).Row(4, 0.5) + Pearl(0.055, Scarlet).Row(3, 0.5);
        // The layers come to 0.40, and the icing brings the cake up to FinalTop.
        return Stack(outline, (Sponge, 0.12), (Berry, 0.05), (Sponge, 0.08), (Cream, 0.05), (Sponge, 0.1))
            + Icing(outline, FinalTop, Hex(0x7A432B), 0.08, 0.36).Divide(0.4)
            + Dome(0.06, 0.08, 0.06, 8)
                .Border(Outline.Rect(FinalLength - 0.06, 1, 0.32), 52)
                .Up(0.02)
                .Paint(Blush)
                .Glossy()
            + edge.At(0, FinalTop - 0.005, 0.38).MirrorZ();
    }

    private static Solid Bathtub()
    {
        var outline = Outline.Rect(FinalLength - 0.4, 0.76, 0.36);
        // The profile climbs the outside, turns over the rim at 0.47 and goes down inside to 0.36.
        // That end is hidden under the water, whose surface is at FinalTop.
        var tub = Loft(
            outline,
            (-0.1, 0.08),
            (0.08, 0.08, 0.18),
            (0.12, 0.38),
            (0.2, 0.38, 0.04),
            (0.2, 0.47, 0.04),
            (0.08, 0.47, 0.03),
            (0.07, 0.36)
        );
        // Body, head and tail are blended as fields to melt into one skin. Beak and eyes are added
        // after the yellow paint, so they keep their own colours.
        var duck =
            Field
                .Ball(0.13, 0.09, 0.1)
                .Up(0.06)
                .Blend(Field.Ball(0.075).At(-0.06, 0.19, 0), 0.03)
                .Blend(Field.Ball(0.035).At(0.13, 0.13, 0), 0.08)
                .ToSolid(400)
                .Paint(Hex(0xFFD83D))
            + Ball(0.05, 0.018, 0.04, 8).At(-0.135, 0.18, 0).Paint(Tangerine)
            + Ball(0.014, 6).At(-0.1, 0.215, 0.053).MirrorZ().Paint(Ink);
        // Glossy covers only the tub, water and duck; the metal feet and the suds are added
        // outside the brackets to keep their own finish.
        return (
                tub.Below(0.375, Mint)
                + Badge(Outline.Rect(FinalLength - 0.22, 0.94, 0.45), 0.06, 0.01)
                    .Up(FinalTop - 0.06)
                    .Paint(Hex(0x9FE0FF))
                + duck.Scale(1.3).At(0.62, FinalTop, -0.4)
            ).Glossy()
            + Ball(0.09, 10).Grid(2, 2, 1.5, 0.66).Up(0.1).Paint(Gold).Metal()
            + Suds(0.1).Row(3, 0.7).At(0, FinalTop, 0.38)
            + Suds(0.09).Turn(y: 170).Row(2, 0.6).At(-0.4, FinalTop, -0.38);
    }

    private static Solid Platter()
    {
        return Plate(Sky)
            + Box(2.15, 0.1, 0.84).Up(0.08).Paint(Berry)
            + Porous(2.15, 0.25, 0.84).Up(FinalTop - 0.25)
            + Suds(0.11).Row(3, 0.8).At(0, 0.11, 0.48).MirrorZ()
            + Suds(0.08).At(0.85, FinalTop, 0.33).Around(2);
    }

    private static Solid GoldenCake()
    {
        var outline = Outline.Rect(FinalLength - 0.08, 1, 0.12);
        // Seven gems centred on i = 3, from x = -0.93 to 0.93, at half the height of the purple
        // layer (0.11 to 0.31).
        var gems = Many(7, i => Gem(0.075, i % 2 == 0 ? Scarlet : Mint).Upright().At((i - 3) * 0.31, 0.21, -0.51))
            .MirrorZ();
        // 0.11 + 0.2 + 0.11 = 0.42, which is FinalTop; a change to one layer must be made up in
        // another.
        return Stack(outline, (Gold, 0.11), (Hex(0x7A45C9), 0.2), (Gold, 0.11)).Metal()
            + gems
            + Pearl(0.045, Cream).Border(Outline.Rect(FinalLength - 0.24, 0.84, 0.06), 40).Up(FinalTop - 0.01)
            + Star(0.2, Lemon).Scale(1, 0.3, 1).Row(3, 0.62).Up(FinalTop).Metal();
    }

    /// <summary>
    /// The fruit at x = 0.37 is mirrored both ways into the gaps between the stacks, which stand at
    /// 0 and ±0.73.
    /// </summary>
    private static Solid Breakfast() =>
        Plate(Mint)
        + PancakeStack(0.39, 4, FinalTop - 0.08).Row(3, 0.73).Up(0.07)
        + (Strawberry(0.2, 8, 8).Turn(x: 25).At(0.37, 0.08, 0.37) + Blueberry(0.06, 8).At(0.52, 0.1, 0.46))
            .MirrorX()
            .MirrorZ();

    private static Solid SushiBoard() =>
        Board(Hex(0xE8B678))
        + Many(4, i => Maki(0.285, FinalTop - 0.16, i % 2 == 0 ? Salmon : Gold).At((i - 1.5) * 0.575, 0.16, 0))
        + Rod(V(-0.95, 0.185, -0.42), V(0.95, 0.19, -0.42), 0.016, 0.03, 6).Grid(1, 2, 0, 0.08).Paint(Scarlet).Glossy()
        + Dollop(0.09, Pistachio).At(0.58, 0.16, 0.4)
        + Ball(0.11, 0.04, 0.07, 8).Turn(z: 25).Row(3, 0.1).At(-0.55, 0.19, 0.41).Paint(Blush);

    /// <summary>
    /// Its top is at 0.07 + 0.09 = 0.16, the height that the pizza and the sushi are set on and
    /// subtract from FinalTop.
    /// </summary>
    private static Solid Board(Color wood) =>
        (Box(FinalLength, 0.09, 1.12, 0.035).Divide(0.4).Up(0.07) + Box(0.16, 0.08, 1, 0.02).Row(2, 1.6)).Paint(wood);

    /// <summary>
    /// The profile rises to a rim at 0.13 and falls back to a dish at 0.07. Only what is above 0.1
    /// takes the rim colour.
    /// </summary>
    private static Solid Plate(Color rim) =>
        Loft(Outline.Rect(FinalLength - 0.22, 0.9, 0.3), (0, 0), (0.15, 0.1, 0.02), (0.13, 0.13, 0.02), (0, 0.07))
            .Above(0.1, rim)
            .Glossy();
}
