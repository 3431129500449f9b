/*
 * Builds the bottle and tube nozzles: a body is lathed or meshed from blended fields, then
 * coloured, and flat decals are wrapped on it. A decal is brought upright and to its height before
 * it is wrapped, and the wrap takes the still unpainted body as its target. Label does this for
 * the round labels, while the toothpaste tube and the fish wrap their own marks.
 */
using static Dolcetta.Art.Models.Nozzles.Nozzle;

namespace Dolcetta.Art.Models.Nozzles;

/// <summary>The tubes and bottles of the themed levels, all held upside down.</summary>
public static class Bottles
{
    [Model(Folder, Icon = View.Leaning)]
    public static Part ToothpasteTube()
    {
        const double Seam = 2.7;
        // The repeated 0.52 knots put rings of corners along a straight wall, because the warp can
        // bend it only where there are corners.
        var tube = Lathe(
                28,
                (0.26, 0.55),
                (0.52, 0.78, 0.1),
                (0.52, 1.2),
                (0.52, 1.6),
                (0.52, 1.9),
                (0.52, 2.2),
                (0.52, 2.45),
                (0.52, Seam)
            )
            .Warp(p => p * V(1 + 0.3 * Pinch(p), 1, 1 - 0.94 * Pinch(p)));
        // Zero up to y 0.8 and 1 at the seam; Max keeps a negative base from the fractional power,
        // which would give NaN. At y 1.75 it is 0.5 to the 1.8, about 0.29, leaving 73% of the
        // depth; at the seam 6% is left and the width has grown by 30%.
        double Pinch(Vector3 p) => Pow(Max(p.Y - 0.8, 0) / (Seam - 0.8), 1.8);
        double Wave(Vector3 p) => p.Y + 0.07 * Sin(p.X * 5);
        var tooth = Outline.Rounded(
            0.11,
            (-0.22, -0.34),
            (-0.08, -0.34),
            (0, 0),
            (0.08, -0.34),
            (0.22, -0.34),
            (0.32, 0.32),
            (0, 0.21),
            (-0.32, 0.32)
        );
        // Thirteen blocks 0.11 long, set 0.103 apart, overlap slightly and span 1.346, just under
        // the seam's width of 1.352, so they cover the open end of the lathe.
        return Of(
            (
                tube.Band(Sky, 1.15, 2.2, Wave).Band(Scarlet, 2.27, 2.37, Wave).Band(Mint, 0.98, 1.08, Wave)
                + Badge(tooth, 0.05).Divide(0.14).Upright().Up(1.7).WrappedOn(tube)
                + Box(0.11, 0.2, 0.09, 0.03).Row(13, 0.103).Up(Seam - 0.04)
            ).Glossy(),
            Sky,
            White
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part SoapBottle()
    {
        var bottle = Lathe(
                28,
                (0.26, 0.55),
                (0.3, 0.8, Flowing),
                (0.62, 1.05, Flowing),
                (0.47, 1.5, Flowing),
                (0.72, 2.1, Flowing),
                (0.62, 2.68, 0.16),
                (0, 2.68)
            )
            .Scale(1, 1, 0.8);
        // Chance repeats for the same index, so each bake gives the same bubbles, with radii
        // between 0.08 and 0.18.
        var bubbles = Many(
                6,
                i => Ball(0.13 + 0.05 * Chance(i)).At(-0.4 + i * 0.17, 2.7 + 0.08 * (i % 2), Chance(i, 1) * 0.2)
            )
            .Paint(Hex(0xE2F6FF));
        return Of(
            (bottle.Paint(Hex(0x3FD68C)).Fade(Hex(0xA5F26B), 1, 2.7) + bubbles).Glossy()
                + Label(bottle, 2.08, White, Garnish.Citrus(0.27, Gold)),
            Lemon,
            White
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part KetchupBottle()
    {
        var bottle =
            Lathe(28, (0.3, 0.8), (0.58, 1.15, 0.3), (0.58, 2.65, 0.18), (0, 2.65))
            + Ring(0.56, 0.045, 28, 6).Up(1.33)
            + Ring(0.56, 0.045, 28, 6).Up(2.38);
        // The 48 sides give each of the 12 flutes four, enough to shape both ridge and groove.
        var cap = Puck(0.4, 0.3, 0.04, 48).Flute(12, 0.025).Up(0.6);
        var tomato =
            Dome(0.25, 0.1, 0.22, 16).Paint(Scarlet).Glossy() + Garnish.Sprig(0.15).Around(5).At(0, 0.08, 0.15);
        return Of((bottle.Paint(Hex(0xE8322E)) + cap).Glossy() + Label(bottle, 1.86, Cream, tomato), Gold, White);
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part SyrupBottle()
    {
        var jug = Field
            .Box(1.3, 1.4, 0.8, 0.32)
            .Up(1.95)
            .Blend(Field.Rod(V(0, 0.7, 0), V(0, 1.4, 0), 0.25), 0.35)
            .Blend(Field.Ring(0.22, 0.07).Turn(x: 90).At(0.45, 1.05, 0), 0.05)
            .ToSolid(1600);
        Knot[] half =
        [
            (0.025, -0.3),
            (0.025, -0.16),
            (0.2, -0.19),
            (0.16, -0.1),
            (0.32, 0.04),
            (0.25, 0.07),
            (0.27, 0.18),
            (0.11, 0.09),
            (0.13, 0.24),
            (0.06, 0.22),
        ];
        // The mirrored half is reversed so that the outline runs on from the tip down to the stem
        // as one loop; unreversed, it would jump from tip to stem and cross itself.
        var leaf = Outline.Rounded(
            0.01,
            [.. half, (0, 0.34), .. half.Reverse().Select(k => k with { Position = k.Position * new Vector2(-1, 1) })]
        );
        return Of(
            jug.Paint(Hex(0xB85A16)).Fade(Hex(0xF5A530), 0.8, 2.7).Glossy()
                + Label(jug, 1.98, Cream, Badge(leaf, 0.03, 0.008).Paint(Scarlet)),
            Scarlet,
            Gold
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part SoyFish()
    {
        var tail = Field.Ball(0.2, 0.38, 0.09).Turn(z: -42).At(0.22, 2.62, 0).MirrorX();
        var fins = Field.Ball(0.14, 0.28, 0.06).Turn(z: -35).At(0.62, 1.6, 0).MirrorX();
        var fish = Field
            .Ball(0.6, 0.9, 0.44)
            .Up(1.42)
            .Blend(Field.Rod(V(0, 0.65, 0), V(0, 2.35, 0), 0.25, 0.15), 0.2)
            .Blend(tail, 0.1)
            .Blend(fins, 0.04)
            .ToSolid(1500);
        var scale = Tube(0.018, V(-0.1, 0, 0), V(0, 0.08, 0), V(0.1, 0, 0));
        // Rows of 4, 3 and 2 scales narrow toward the tail. They are wrapped first and mirrored
        // after, so the other flank gets scales that are already bent.
        var scales = Many(3, row => scale.Row(4 - row, 0.22).Up(1.55 + row * 0.18)).WrappedOn(fish).MirrorZ();
        var eye = (Dome(0.15, 0.04, 0.15).Upright() + Features.Eye(0.075).At(0, 0, -0.025))
            .OnFront(fish, -0.14, 1.02)
            .MirrorZ();
        // The cream's edge is the curve y = 1.38 - 0.5 x², 1.38 in the middle and 1.2 at x 0.6.
        return Of(
            (
                fish.Paint(Hex(0xFF8140))
                    .Paint(Cream, p => p.Y - 1.38 + 0.5 * p.X * p.X)
                    .Paint(Scarlet, p => 2.35 - p.Y)
                + scales.Paint(Cream)
                + eye
            ).Glossy(),
            Scarlet,
            Scarlet
        );
    }

    /// <summary>A round label with an emblem, given lying flat.</summary>
    private static Solid Label(Solid bottle, double y, Color paper, Solid emblem)
    {
        // The inner knots on the flat top add rings of corners, which let the disc bend round the
        // bottle.
        var disc = Lathe(24, (0.41, 0), (0.4, 0.025, 0.01), (0.34, 0.025), (0.22, 0.025), (0.1, 0.025), (0, 0.025))
            .Paint(paper)
            .Paint(Gold, p => 0.345 - Radius(p));
        // The emblem is divided so that its large faces can bend too, and raised 0.02 while still
        // flat, which sinks it 0.005 into the 0.025 thick disc.
        return (disc + emblem.Divide(0.16).Up(0.02)).Upright().Up(y).WrappedOn(bottle);
    }
}
