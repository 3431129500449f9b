/*
 * Builds the conveyor, one repeatable piece of its belt and the oven at its end, already in level
 * coordinates along x. The constants tie them together: the slats take the belt's width, the rails
 * stand just outside it, and the oven's pieces are placed from Mouth. The belt runs in toward +x,
 * through the curtain and into a tunnel with a dark back. Pieces that the game handles apart, such
 * as the line and the curtain, are named parts.
 */
namespace Dolcetta.Art.Models.Props;

/// <summary>The conveyor and the oven, modelled where they stand in a level: the belt's top is y = 0.</summary>
public static class Machinery
{
    private const double BeltWidth = 1.3;
    private const double Start = -9;
    private const double End = 6;
    private const double Mouth = 2.2;

    private static readonly Finish Enamel = new("Enamel", 0.45f);

    /// <summary>"Line" is white, for the game to colour.</summary>
    [Model("Props")]
    public static Part Conveyor()
    {
        const double Length = End - Start;
        const double Middle = (Start + End) / 2;
        const double Side = BeltWidth / 2 + 0.22;
        // Centred at z = 0.76 and 0.22 wide, so its inner side meets the belt's edge at 0.65. Its
        // top stands 0.06 above the belt.
        var rail = Box(Length, 0.68, 0.22, 0.08).At(Middle, -0.62, Side - 0.11).MirrorZ().Paint(Cream);
        var bed = Box(Length - 0.1, 0.5, BeltWidth + 0.1, 0.02).At(Middle, -0.54, 0).Paint(Slate.Darker(0.5));
        var rivets = Dome(0.04, 0.025, 0.04, 8)
            .Upright()
            .Row(15, 1)
            .At(Middle, -0.47, -Side)
            .MirrorZ()
            .Paint(Gold)
            .Metal();
        // Mostly sunk in the rail, standing out by 0.018.
        var line = Box(Length - 0.2, 0.12, 0.06, 0.025).At(Middle, -0.33, Side - 0.012).MirrorZ();

        // There is no floor, so the legs fade into the backdrop.
        var leg = Lathe(14, (0.12, -2.3), (0.12, -1.8), (0.12, -1.3), (0.12, -0.8), (0.17, -0.78, 0.02), (0.17, -0.6))
            .Paint(Hex(0xEFE6FA))
            .Fade(Hex(0xEFE6FA).WithAlpha(0), -1.1, -2.3)
            .With(Enamel with { Name = "Fading", Tint = White.WithAlpha(0.99f) });
        return ((rail + bed).With(Enamel) + rivets)
            .Named("Body")
            .Holding(line.With(Enamel).Named("Line"), leg.Row(6, 2.5).At(-2.4, 0, -0.55).Named("Legs"));
    }

    /// <summary>Two slats without undersides: they ride on the conveyor, which hides them.</summary>
    [Model("Props")]
    public static Solid BeltSegment() =>
        Badge(Outline.Rect(0.49, BeltWidth, 0.022 * 1.2), 0.08, 0.022).Row(2, 0.5).Up(-0.08).Paint(Slate);

    /// <summary>"Curtain" hangs just inside the mouth and hides where shapes appear.</summary>
    [Model("Props")]
    public static Part Oven()
    {
        const double Depth = 4;
        // Walks round an upside-down U: the inner corners leave a tunnel 1.52 wide and 1.08 high,
        // the outer ones give the hood's walls and roof.
        var arch = Outline.Of(
            (-1.2, -0.95, 0.2),
            (-0.76, -0.95, 0.1),
            (-0.76, 1.08, 0.34),
            (0.76, 1.08, 0.34),
            (0.76, -0.95, 0.1),
            (1.2, -0.95, 0.2),
            (1.2, 1.6, 0.55),
            (-1.2, 1.6, 0.55)
        );
        // The loft grows along y, so it is stood up and then turned to run along x, from Mouth to
        // Mouth + 4.
        var hood = Loft(arch, (-0.13, 0), (0, 0, 0.13), (0, Depth, 0.13), (-0.13, Depth))
            .Upright()
            .Turn(y: -90)
            .At(Mouth, 0, 0);
        // Keep holds what is negative, so this is the part above 1.3 and the walls are the rest.
        // The second cream must follow the stripes, as it covers them along the first 0.16 to
        // leave a plain front edge.
        var roof = hood.Keep(p => 1.3 - p.Y)
            .Paint(Cream)
            .Stripes(Berry.Lighter(0.1), p => p.Z, 0.5)
            .Paint(Cream, p => p.X - Mouth - 0.16);
        // Darkens the tunnel but not the outer walls, which lie beyond 0.8 in z. The shade starts
        // 0.1 inside the mouth, is half strength at x = 2.75 and full at 3.2.
        var walls = hood.Keep(p => p.Y - 1.3)
            .Paint(Cream)
            .Fade(Hex(0x8A3B52), p => Abs(p.Z) < 0.8 ? Ramp(Mouth + 0.1, Mouth + 1, p.X) : 0);
        var trim = Tube(
                0.045,
                V(0, -0.05, -0.8),
                V(0, 0.4, -0.8),
                V(0, 0.8, -0.79),
                V(0, 1.04, -0.68),
                V(0, 1.12, -0.42),
                V(0, 1.125, 0)
            )
            .MirrorZ()
            .At(Mouth + 0.01, 0, 0);
        // The fade reads the dome's own height, lemon at its crown, so it is done before the
        // window is stood up.
        var window =
            Ring(0.34, 0.055).Paint(Gold).Metal()
            + Dome(0.34, 0.05, 0.34, 20)
                .Paint(Tangerine)
                .Fade(Lemon, 0, 0.05)
                .With(new Finish("Fire", 0.8f) { Glow = Hex(0x8A4A10) });
        var dial = Puck(0.1, 0.06, 0.025, 12).Paint(Mint) + Box(0.04, 0.11, 0.17, 0.015).Turn(y: 30);
        var fittings = (window.Upright().Up(0.5) + dial.Upright().Row(3, 0.3).Up(-0.25).With(Enamel)).At(
            Mouth + 0.85,
            0,
            -1.2
        );
        var strip = Slab(
                Outline.Of((-0.145, 0.12, 0.14), (0.145, 0.12, 0.14), (0.145, 1.1), (-0.145, 1.1)),
                0.03,
                0.012
            )
            .Upright();
        // Five strips 0.29 wide and 0.3 apart span 1.49, just inside the 1.52 opening. They are
        // laid out along x, then turned to hang across the belt.
        var curtain = Many(5, i => strip.At((i - 2) * 0.3, 0, 0).Paint(i % 2 == 0 ? Berry : Blush))
            .Turn(y: 90)
            .At(Mouth + 0.2, 0, 0);
        // The dark box closes the tunnel near its far end. The curtain's pivot is at its top edge,
        // y = 1.1, so it swings from there.
        return (
            (roof + walls).With(Enamel)
            + trim.Paint(Gold).Metal()
            + fittings
            + Box(0.1, 1.2, 1.6).At(Mouth + Depth - 0.3, 0, 0).Paint(Ink)
        )
            .Named("Hood")
            .Holding(curtain.With(Enamel).Named("Curtain", V(Mouth + 0.2, 1.1, 0)));
    }
}
