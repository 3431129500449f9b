/*
 * Builds the pastries and tarts, each resting on y = 0 with its long side along x. The three tarts
 * begin with Shell, which gives the crimped case and its filling, and then set their own fruit or
 * lattice near the filling's surface at 0.29. The eclair, millefeuille and churros are layered or
 * swept on their own, with parts overlapping slightly so that no gaps show.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Desserts;

/// <summary>The pastries and the tarts.</summary>
public static class Pastries
{
    [Model("Desserts", Icon = View.Above)]
    public static Solid Eclair()
    {
        var outline = Outline.Rect(Length - 0.04, 0.76, 0.38);
        var lid = Loft(outline, (-0.06, 0.15), (0.04, 0.19, Flowing), (-0.04, 0.34, Flowing), (-0.3, 0.34));
        // The cream balls reach from 0.075 to 0.195 and close the gap between the base, which ends
        // at 0.12, and the lid, which starts at 0.15. The drizzle is draped on the lid's bare
        // shape.
        return Slab(outline, 0.12, 0.06).Baked(0.15)
            + Ball(0.075, 0.06, 0.075, 7).Border(Outline.Rect(Length - 0.12, 0.69, 0.34), 30).Up(0.135).Paint(Cream)
            + lid.Paint(Crust).Above(0.245, Chocolate, Finish.Glossy)
            + Drizzle(1.3, 0.48, 8, Cream).DrapedOn(lid);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid Millefeuille()
    {
        var leaf = Box(Length, 0.045, Width, 0.02).Paint(Crust);
        var filling = Outline.Rect(Length - 0.18, Width - 0.18, 0.02);
        var bead = Ball(0.085, 0.06, 0.085, 6).Border(filling, 26);
        // The sine's absolute value gives three bumps in the same direction, with four of the 12
        // steps for each.
        var feather = Tube(t => V(0.06 * Abs(Sin(t * PI * 3)), 0, (t - 0.5) * 0.78), _ => 0.017, 12, 4);
        // The leaves leave gaps of about 0.08, while the beads are 0.12 high and press into the
        // leaves above and below.
        return leaf
            + leaf.Up(0.13)
            + leaf.Up(0.255)
            + bead.Up(0.088).Paint(Cream)
            + bead.Up(0.215).Paint(Berry)
            + Box(Length - 0.03, 0.04, Width - 0.03, 0.02).Up(0.29).Glossy()
            + feather.Row(7, 0.23).At(-0.03, 0.325, 0).Paint(Chocolate).Glossy();
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid Churros()
    {
        // Taking 1 from i centres the three sticks on z = 0. They are 0.28 apart and up to 0.31
        // thick, so they touch.
        Solid Churro(int i) =>
            new Sweep(t => V((t - 0.5) * 1.44 + Chance(i) * 0.03, 0.175, (i - 1) * 0.28), _ => 0.155)
            {
                Steps = 6,
                Sides = 24,
                Twist = 0.25,
                Section = Sweep.Ridged(6, 0.3),
            }.ToSolid();
        // Chocolate covers the end below about x = -0.42. The first move centres the sleeve around
        // the sticks, the second slides it to x = 0.25, where its stripes are measured from.
        return Many(3, Churro).Baked().Paint(Chocolate, p => p.X + 0.42 + 0.04 * Sin(p.Z * 14), Finish.Glossy)
            + Slab(Outline.Rect(0.35, Width + 0.02, 0.1), 0.56, 0.012)
                .Lengthwise()
                .At(-0.28, 0.175, 0)
                .At(0.25, 0, 0)
                .Paint(White)
                .Stripes(Scarlet, p => p.X - 0.25, 0.17);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid BerryTart()
    {
        var berries = Many(8, i => (i % 2 == 0 ? Blueberry(0.085, 8) : Raspberry()).At((i - 3.5) * 0.185, 0.27, 0.27));
        // Turning, unlike mirroring, reverses the order, so each blueberry faces a raspberry
        // across the tart.
        return Shell(0.16, Hex(0xFFEDB3)) + berries + berries.Turn(y: 180);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid LemonTart() =>
        Shell(0.44, Lemon)
        + Citrus(0.17, Pistachio.Darker(0.3)).Row(3, 0.46).Up(0.27)
        + Dollop(0.085, White).Row(2, 0.46).At(0, 0.28, 0.22).MirrorZ();

    [Model("Desserts", Icon = View.Above)]
    public static Solid CherryPie()
    {
        // Each strip is turned before the row is laid out, so the strips stay parallel and are
        // spaced along x. The two directions sit 0.01 apart in height, so their tops do not
        // coincide where they cross.
        Solid Strip(double lean) => Box(0.1, 0.04, 0.92, 0.018).Turn(y: lean).Row(4, 0.38);
        return Shell(0.1, Hex(0xD51F45))
            + Dome(0.075, 0.045, 0.075, 8).Row(3, 0.38).Up(0.28).Paint(Scarlet).Glossy()
            + (Strip(40).Up(0.28) + Strip(-40).Up(0.29)).Paint(Hex(0xFFCF7A));
    }

    /// <summary>A pastry case with a crimped rim, filled nearly to the top.</summary>
    private static Solid Shell(double cornerRadius, Color filling)
    {
        // The radius is capped at 0.4: LemonTart asks for 0.44 and gets 0.4.
        var outline = Outline.Rect(Length - 0.1, Width - 0.1, Min(cornerRadius, 0.4));
        var crimp = Rod(V(0, 0.05, 0), V(0, 0.26, 0), 0.05, 0.074, 6);
        // The filling is added after baking, so it keeps its own colour.
        return (crimp.Border(outline, 40) + Slab(outline, 0.2)).Baked()
            + Badge(outline, 0.09).Up(0.2).Paint(filling).Glossy();
    }

    private static Solid Raspberry() =>
        (Dome(0.045, 0.06, 0.045, 5).Turn(z: -50).At(0.04, 0.03, 0).Around(6) + Dome(0.055, 0.06, 0.055, 6).Up(0.065))
            .Paint(Hex(0xF2386E))
            .Glossy();
}
