/*
 * Builds food and washing-up pieces from simple solids laid over one another, apart from the
 * sponge, whose block is carved as a field before it becomes a solid. Where a method takes a top,
 * its layers are placed down from that height and overlap slightly, so that no gaps show between
 * them. Pizza borrows its browning from Baking and its basil from Garnish, and PancakeStack
 * finishes with Butter.
 */
namespace Dolcetta.Art.Models.Shared;

/// <summary>The pieces that a themed level's shapes and its finish have in common. Each stands on the origin.</summary>
public static class Savouries
{
    public static readonly Color Nori = Hex(0x2F4F45);
    public static readonly Color Salmon = Hex(0xFF8657);

    /// <summary>
    /// Every corner takes its own face's normal in place of the lathe's, which keeps the six facets
    /// flat and crisp under the gloss.
    /// </summary>
    public static Solid Gem(double radius, Color color) =>
        new Solid(
            Lathe(6, (1, 0), (0.6, 0.5), (0, 0.5)).Faces.Select(f => f.Map(c => c with { Normal = f.Cross.Normalized }))
        )
            .Scale(radius)
            .Paint(color)
            .Glossy();

    /// <summary>A small heap of soap bubbles.</summary>
    public static Solid Suds(double size) =>
        (Ball(1, 10).Up(0.5) + Ball(0.65, 8).At(1.15, 0.3, 0.2) + Ball(0.5, 7).At(-0.6, 0.25, -0.9))
            .Scale(size)
            .Paint(Hex(0xE6F7FF))
            .Glossy();

    /// <summary>A block of yellow sponge.</summary>
    public static Solid Porous(double length, double height, double width)
    {
        // Taking 0.2 off both spans keeps the pores clear of the rim, where they would break
        // through the sides.
        var pores = Field.Many(
            24,
            0,
            i => Field.Ball(0.06 + 0.02 * Chance(i)).At(Strewn(i, length - 0.2, width - 0.2))
        );
        // The pores' centres sit 0.01 above the top face, so each cuts a bowl a little shallower
        // than its radius.
        var block = Field.Box(length, height, width, 0.06).Up(height / 2).Carve(pores.Up(height + 0.01), 0.02);
        // Flat marks for the -z side only, spread over about 0.41 of the length either way from
        // the middle; the return mirrors them to the far side.
        var specks = Many(
            12,
            i =>
                Dome(0.03, 0.004, 0.024, 7)
                    .Upright()
                    .At((i - 5.5) * length / 13.5, height / 2 + Chance(i) * 0.04, -width / 2)
        );
        return block.ToSolid(2000).Paint(Hex(0xFFDD45)) + specks.MirrorZ().Paint(Hex(0xE8A92E));
    }

    /// <summary>Crust, sauce and cheese, with pepperoni and basil.</summary>
    public static Solid Pizza(double length, double width, double top, double cornerRadius)
    {
        var outline = Outline.Rect(length, width, cornerRadius);
        // A rounded rectangle, inset so that the crust shows, with an edge that ripples by 3% in
        // 12 waves. The 48 points give four to a wave, just enough to catch each crest and trough.
        var cheese = Outline.Along(
            48,
            t => Squircle(t) * V(length / 2 - 0.16, 0, width / 2 - 0.14) * (float)(1 + 0.03 * Sin(t * Tau * 12))
        );
        // The profile climbs to a rim at top + 0.01, then turns in and drops to top - 0.04. The
        // sauce is inset 0.09, less than the 0.11 where this wall ends, so it tucks into the rim.
        var crust = Loft(
            outline,
            (-0.12, 0),
            (-0.05, 0, 0.05),
            (0.01, top + 0.01, 0.07),
            (-0.1, top + 0.01, 0.04),
            (-0.11, top - 0.04)
        );
        var slice = Badge(Outline.Oval(0.22, 0.22, 12), 0.025, 0.012).Paint(Hex(0xE23B3B)).Glossy();
        var count = (int)(length / 0.29);
        // Even and odd pieces fall on opposite sides of the middle line, and side swaps them, so
        // basil lies across from each slice. A length of 1.8 gives 6 places, from x = -0.55 to
        // 0.55.
        Vector3 Place(int i, int side) =>
            V((i - (count - 1) / 2.0) * 0.22, top - 0.015, (i % 2 * 2 - 1) * side * width * 0.17);
        return crust.Baked(top)
            + Badge(Outline.Rect(length - 0.18, width - 0.18, cornerRadius - 0.09), 0.02, 0.01)
                .Up(top - 0.05)
                .Paint(Hex(0xE8432E))
            + Badge(cheese, 0.04).Up(top - 0.05).Paint(Hex(0xFFE27A))
            + Many(
                count,
                i => slice.At(Place(i, 1)) + Garnish.Sprig(0.14).At(-0.07, 0.01, 0).Turn(y: i * 65).At(Place(i, -1))
            );
    }

    /// <summary>A stack under a pool of syrup.</summary>
    public static Solid PancakeStack(double radius, int count, double top)
    {
        var thickness = top / count;
        // Browns both flat faces and leaves the middle half of the edge pale. The fade reads
        // heights within one pancake, so it must come before the stacking.
        var pancake = Puck(radius, thickness, thickness / 2, 20)
            .Paint(Hex(0xFFE0A0))
            .Fade(Hex(0xE89B42), p => Ramp(0.25, 0.5, Abs(p.Y / thickness - 0.5)));
        return Many(count, i => pancake.At(Chance(i) * 0.02, i * thickness, Chance(i, 1) * 0.02))
            + Badge(Outline.Flower(radius * 0.8, 5, 0.1, 5), 0.018, 0.012).Up(top - 0.003).Paint(Hex(0xC96F1E)).Glossy()
            + Butter.Up(top);
    }

    /// <summary>
    /// At 0.055 thick it stands clear of the syrup, which rises only 0.015 above the stack.
    /// </summary>
    public static Solid Butter =>
        Badge(Outline.Rect(0.2, 0.17, 0.035), 0.055).Turn(y: 25).Paint(Lemon.Lighter(0.3)).Glossy();

    /// <summary>A slice of sushi roll, cut side up.</summary>
    public static Solid Maki(double radius, double height, Color filling) =>
        Puck(radius, height - 0.02, 0.025, 18).Paint(Nori)
        + Dome(0.06, 0.035, 0.04, 6).Turn(y: 50).At(radius - 0.085, height - 0.02, 0).Around(13)
        + Badge(Outline.Oval(radius * 1.7, radius * 1.7, 12), 0.015, 0.007).Up(height - 0.025)
        + Badge(Outline.Rect(radius * 0.6, radius * 0.7, 0.04), 0.035)
            .At(-radius * 0.14, height - 0.02, 0)
            .Paint(filling)
            .Glossy()
        + Dome(radius * 0.2, 0.035, radius * 0.3, 8).At(radius * 0.3, height - 0.015, 0).Paint(Pistachio);

    /// <summary>
    /// Pushes a point of the unit circle out to the curve x⁴ + z⁴ = 1. Points on the axes stay at
    /// 1, while the diagonal moves from 0.71 to 0.84 on each axis.
    /// </summary>
    private static Vector3 Squircle(double turns)
    {
        var p = Orbit(turns, 1);
        return p / (float)Pow(Pow(p.X, 4) + Pow(p.Z, 4), 0.25);
    }
}
