/*
 * Builds the full-size biscuits, chocolate and ices, each lying on y = 0 with its long side along
 * x. Each method works alone, adding painted parts together, and shares only the common Length,
 * Width and Top measures. Soft or pierced shapes begin as a Field, where they can be blended and
 * carved, and become a Solid before they are painted.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Desserts;

/// <summary>The biscuits, the chocolate and the ices.</summary>
public static class Biscuits
{
    [Model("Desserts", Icon = View.Above)]
    public static Solid Biscuit()
    {
        var edge = Outline.Rect(Length - 0.17, Width - 0.17, 0.03);
        // The 28 balls around the edge make the scallops. They reach from -0.006 to 0.126, level
        // with the slab of 0.125.
        var biscuit = (Slab(edge, 0.125, 0.01) + Ball(0.1, 0.066, 0.1, 6).Up(0.06).Border(edge, 28))
            .Paint(Hex(0xFFCB73))
            .Fade(Crust, p => Ramp(0.3, 0.5, Abs(p.Z)));
        // The cream runs from 0.105 to 0.215 and so bites 0.02 into both biscuits, whose facing
        // sides lie at 0.125 and 0.195.
        return biscuit
            + biscuit.Up(0.195)
            + Box(Length - 0.1, 0.11, Width - 0.1, 0.05).Up(0.105).Paint(Cream)
            + Heart(0.42, Scarlet).Scale(1, 0.35, 1).Up(Top)
            + Dome(0.028, 0.006, 0.028, 6).Grid(2, 3, 0.2, 0.2).At(0.52, Top, 0).MirrorX().Paint(Caramel);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid Gingerbread()
    {
        // One arm and one leg, on the +x side only; the mirror below gives the other pair.
        var limbs = Field
            .Rod(V(0, 0, 0.17), V(0.31, 0, 0.05), 0.15)
            .Blend(Field.Rod(V(0.06, 0, -0.25), V(0.24, 0, -0.72), 0.18), 0.06);
        var man = Field
            .Ball(0.34)
            .At(0, 0, 0.56)
            .Blend(Field.Rod(V(0, 0, 0.15), V(0, 0, -0.25), 0.24), 0.05)
            .Blend(limbs.MirrorX(), 0.05);
        // Measuring at Y = 0 ignores height, which turns the rounded figure into an endless
        // upright column of the same outline. Keep then cuts it to 0.155 either side of the middle
        // with soft edges, and lifting by 0.155 sets it on the ground with its top at 0.31.
        var dough = (man with { Distance = p => man.Distance(p with { Y = 0 }) })
            .Keep(p => Abs(p.Y) - 0.155, 0.12)
            .Up(0.155)
            .ToSolid(1000)
            .Paint(Hex(0xD98B45))
            .Fade(Hex(0xB5652F), 0.3, 0);
        var cuff = Drizzle(0.24, 0.05, 4, White, 0.018);
        var icing =
            (cuff.Turn(y: -20).At(0.21, 0, -0.64) + cuff.Scale(0.85, 1, 1).Turn(y: -70).At(0.32, 0, 0.05)).MirrorX()
            + Tube(0.022, V(-0.15, 0, 0.5), V(0, 0, 0.4), V(0.15, 0, 0.5));
        // Eyes, buttons and icing are laid out at height 0 and raised together at the end.
        // Whole-number division makes the button colours 0, 3 and 7.
        var sweets =
            Pearl(0.045, Ink).At(0.11, 0, 0.64).MirrorX()
            + Many(
                3,
                i => Dome(0.06, 0.04, 0.06, 8).At(0, 0, 0.12 - i * 0.17).Paint(Rainbow.Cycle(i * 3 + i / 2)).Glossy()
            );
        // At 0.305 the trimmings sink 0.005 into the dough. The man was built along z, so the turn
        // lays him along x.
        return (dough + (icing + sweets).Up(0.305)).Turn(y: 90);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid ChocolateBar()
    {
        var square = Loft(Outline.Rect(0.3, 0.37, 0.06), (0, 0.2), (-0.035, Top, 0.025), (-0.055, Top));
        var bar = (Box(Length - 0.04, 0.21, Width - 0.06) + square.Grid(3, 2, 0.33, 0.4).At(-0.37, 0, 0))
            .Paint(Hex(0x7A432B))
            .Glossy();
        // The box is divided first so that there are points along its edge to bend; the wave then
        // crumples the foil by up to 0.03.
        var foil = Box(0.2, 0.335, Width, 0.05).Divide(0.14).Warp(p => p + V(0.03 * Sin(p.Z * 22 + p.Y * 18), 0, 0));
        // Foil covers x from 0 to 0.2 and the wrapper starts at 0.16, so 0.04 of foil is tucked
        // inside.
        return bar
            + foil.At(0.1, 0, 0).Paint(Gold).Metal()
            + Box(0.74, 0.34, Width + 0.02, 0.05)
                .At(0.53, 0, 0)
                .Paint(Scarlet)
                .Band(Cream, 0.23, 0.28, p => p.X)
                .Glossy()
            + Heart(0.36, Cream).Scale(1, 0.25, 1).At(0.58, 0.338, 0);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid IceCreamSandwich()
    {
        const double Thick = 0.085;
        var holes = Field.Rod(V(0, -0.05, 0), V(0, 0.05, 0), 0.026).Grid(8, 3, 0.22, 0.24).Up(Thick);
        var wafer = Hex(0x6B3A26);
        var lower = Field.Box(Length, Thick, Width, 0.035).Up(Thick / 2).ToSolid(600).Paint(wafer);
        // Only this wafer is pierced, since the lower one is hidden, and it gets the larger
        // ToSolid number to hold the small holes.
        var upper = Field.Box(Length, Thick, Width, 0.035).Up(Thick / 2).Carve(holes, 0.012).ToSolid(1500).Paint(wafer);
        var filling = Loft(
                Outline.Rect(Length - 0.1, Width - 0.1, 0.06),
                (-0.01, 0),
                (0.045, 0.075, Flowing),
                (-0.01, 0.15)
            )
            .Paint(Cream)
            .Paint(Blush, p => p.X + 0.3)
            .Paint(Pistachio, p => 0.3 - p.X);
        return lower + filling.Up(Thick - 0.01) + upper.Up(Top - Thick);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid MelonLolly()
    {
        var outline = Outline.Of((0.55, -0.45, 0.12), (0.55, 0.45, 0.12), (-0.9, 0.38, 0.34), (-0.9, -0.38, 0.34));
        // Later paint covers earlier, so the order matters: cream shows from x = 0.22 to 0.3,
        // pistachio to 0.38, and leaf green beyond.
        var ice = Slab(outline, Top, 0.11)
            .Paint(Hex(0xFF5A73))
            .Paint(Cream, p => 0.22 - p.X)
            .Paint(Pistachio, p => 0.3 - p.X)
            .Paint(Leaf, p => 0.38 - p.X);
        var seed = Dome(0.055, 0.018, 0.03, 8).Paint(Ink).Up(Top);
        // The middle row is shifted by half a step, so the seeds stagger. Gloss is applied before
        // the stick is added and leaves the stick plain.
        return (ice + seed.Grid(3, 2, 0.3, 0.42).At(-0.27, 0, 0) + seed.Row(3, 0.3).At(-0.42, 0, 0)).Glossy()
            + Slab(Outline.Rect(0.6, 0.22, 0.11), 0.08, 0.025).At(0.62, 0.13, 0).Paint(Sponge);
    }
}
