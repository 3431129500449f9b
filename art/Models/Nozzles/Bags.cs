/*
 * Builds the piping-bag nozzles: each method colours a shared bag shape and adds trimmings whose
 * radii and heights are chosen to fit its outside. Finishes are given to each group before the
 * groups are joined, so that metal and gloss stay apart.
 */
using static Dolcetta.Art.Models.Nozzles.Nozzle;

namespace Dolcetta.Art.Models.Nozzles;

/// <summary>The nozzles that are piping bags.</summary>
public static class Bags
{
    [Model(Folder, Icon = View.Leaning)]
    public static Part PipingBag()
    {
        var tuft = Lathe(24, (0.14, Tie), (0.17, Tie + 0.12, Flowing), (0.3, Tie + 0.34, 0.05), (0, Tie + 0.3))
            .Flute(6, 0.09);
        var band = Ring(0.17, 0.055, 16, 6).Up(Tie + 0.03).Paint(Gold).Metal();
        return Of((Bag(40).Wedges(10, Berry, White).Twist(-48) + tuft.Wedges(12, Berry, White)).Glossy() + band, Gold);
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part RoyalBag()
    {
        var bag = Bag().Paint(Hex(0x7A45C9)).Glossy();
        // Each strand climbs from radius 0.27 at height 0.6 to about 0.68 at 1.8 in 0.4 of a turn;
        // the mirrored set winds the other way and crosses it.
        var lattice = Tube(
                t => Orbit(t * 0.4, Mix(0.27, 0.675, Sin(t * PI / 2 * 0.93) * 0.45 + t * 0.56), Mix(0.6, 1.8, t)),
                _ => 0.025,
                8,
                5
            )
            .Around(5)
            .MirrorX();
        var belt = Ring(0.66, 0.07, 32, 6).Scale(1, 1.7, 1).Up(1.85);
        // The warp multiplies height by 1.65 at five peaks and 0.65 between them, taking the 0.26
        // rim to 0.43 and 0.17 while the base at 0 stays. The first peak is at turn 0, on +x,
        // where the first of the five balls sits.
        var crown =
            Lathe(30, (0.36, 0), (0.46, 0.26, 0.02), (0.4, 0.26, 0.02), (0.3, 0))
                .Warp(p => p with { Y = p.Y * (float)(1.15 + 0.5 * Cos(Turns(p) * Tau * 5)) })
            + Ball(0.065, 8).At(0.43, 0.46, 0).Around(5)
            + Ring(0.37, 0.055, 20, 6);
        var gems = Many(
                8,
                i => Ball(0.075, 0.09, 0.075, 6).At(Orbit(i / 8.0, 0.71, 1.85)).Paint(i % 2 == 0 ? Scarlet : Mint)
            )
            .Glossy();
        return Of(
            bag + (lattice + belt + crown.Up(2.33)).Paint(Gold).Metal() + gems + Ball(0.3).Up(2.4).Paint(Scarlet),
            Scarlet,
            Gold
        );
    }

    /// <summary>The golden levels' bag: gilded all over, with a cream belt of gems and a gold knot.</summary>
    [Model(Folder, Icon = View.Leaning)]
    public static Part GoldenBag()
    {
        var bag = Bag(40).Paint(Gold).Metal();
        var belt = Ring(0.66, 0.07, 32, 6).Scale(1, 1.7, 1).Up(1.85).Paint(Cream).Glossy();
        // An even count keeps the two colours alternating where the circle closes.
        var gems = Many(
                6,
                i => Ball(0.08, 0.1, 0.08, 6).At(Orbit(i / 6.0, 0.72, 1.85)).Paint(i % 2 == 0 ? Scarlet : Sky)
            )
            .Glossy();
        var knot = Ball(0.22).Up(2.42).Paint(Gold).Metal();
        return Of(bag + belt + gems + knot, Scarlet, Gold);
    }
}
