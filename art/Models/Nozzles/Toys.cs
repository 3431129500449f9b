/*
 * Builds five nozzle models, each on its own and with no state between them. A method first makes
 * a plain solid round the y axis, since seeds, spines, buttons and faces are then set on that
 * solid's surface by turn or by height. It paints and joins the pieces and hands them to Of, which
 * adds the steel tip and collar and turns the body toward the camera. So a body must be modelled
 * facing -z, and it starts at y = 0.55, just under the neck at 0.6, to leave no gap at the collar.
 */
using static Dolcetta.Art.Models.Nozzles.Nozzle;
using static Dolcetta.Art.Models.Shared.Features;

namespace Dolcetta.Art.Models.Nozzles;

/// <summary>The nozzles that are fruit, sweets and toys.</summary>
public static class Toys
{
    [Model(Folder, Icon = View.Leaning)]
    public static Part Strawberry()
    {
        var fruit = Lathe(
            28,
            (0.25, 0.55),
            (0.55, 0.95, Flowing),
            (0.86, 1.85, Flowing),
            (0.6, 2.38, Flowing),
            (0, 2.3)
        );
        var seed = Dome(0.03, 0.02, 0.055, 6).Upright().Paint(Lemon);
        // Keeps seeds off the face, which is centred on turn 0.75, the -z side. Whole turns are
        // dropped first, so seed 27, at 16.686 turns and y = 1.421, counts as 0.686 and is left
        // out.
        bool OnFace(double turns, double y) => Abs(turns % 1 - 0.75) < 0.125 && y is > 1.35 and < 2;
        var seeds = Many(
            60,
            i => 0.8 + i * 0.023 is var y && OnFace(i * 0.618, y) ? Solid.Empty : seed.OnSide(fruit, i * 0.618, y)
        );
        // The leaf is moved out before it is bent, so its root at x = 0 stays level while its tip
        // at x = 0.72 drops by about 0.26.
        var leaf = Ball(0.36, 0.05, 0.17, 10).At(0.36, 0, 0).Warp(p => p - V(0, 0.5 * p.X * p.X, 0));
        var top = leaf.Around(7).Up(2.46) + Tube(0.07, V(0, 2.4, 0), V(0.03, 2.62, 0), V(0.17, 2.78, 0));
        return Of((fruit.Paint(Scarlet) + seeds).Glossy() + top.Paint(Leaf) + Happy(fruit, 1.75, 1.15), Leaf);
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Cactus()
    {
        var trunk = Lathe(48, (0.4, 1.25), (0.48, 1.7, Flowing), (0.48, 2.6, 0.46), (0, 2.6)).Flute(12, 0.03);
        Solid Arm(double y) =>
            Tube(Through(V(0.35, y, 0), V(0.68, y + 0.04, 0), V(0.77, y + 0.42, 0)), t => 0.13 + 0.03 * t, 8, 10);
        // i * 4 % 9 visits nine columns out of order, so neighbours in height stand apart. The
        // columns run from 11/12 to 19/12 of a turn, which leaves the third of a turn round 0.75
        // free for the face.
        var spines = Many(
            22,
            i =>
                Rod(default, V(0, 0.02, -0.08), 0.016, 0.006, 4).OnSide(trunk, (11 + i * 4 % 9) / 12.0, 1.5 + i * 0.043)
        );
        var flower =
            Ball(0.14, 0.045, 0.09, 8).At(0.13, 0, 0).Turn(z: 22).Around(6).Paint(Berry)
            + Ball(0.075, 8).Up(0.04).Paint(Lemon);
        // The cosine shifts the band's edges by up to 0.025 either way, twelve times round the
        // pot, which makes a wavy stripe of constant height.
        var pot =
            Cone(1.2).Paint(Hex(0xF08A5D)).Band(Cream, 0.86, 1, p => p.Y + 0.025 * Cos(Turns(p) * Tau * 12))
            + Puck(0.6, 0.22, 0.06, 24).Up(1.15).Paint(Hex(0xF79C70));
        return Of(
            (trunk + Arm(1.85) + Arm(1.65).Scale(-1, 1, 1)).Paint(Hex(0x5CCB6B))
                + spines.Paint(Cream)
                + pot
                + flower.Turn(x: -25, z: -20).At(0.14, 2.6, -0.12)
                + Happy(trunk, 2.05, 0.85).At(0, 0, -0.015),
            Cream
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part IceCream()
    {
        // Each ridge climbs a quarter turn while its radius grows with the cone's. The mirrored
        // set winds the other way, and the two cross into a waffle lattice.
        var ridges = Tube(t => Orbit(t * 0.25, Mix(0.275, 0.53, t), Mix(0.6, 1.5, t)), _ => 0.022, 5, 4)
            .Around(8)
            .MirrorX();
        Solid Scoop(double radius, Color color) =>
            (
                Ball(radius, radius * 0.85, radius, 20)
                + Ring(radius * 0.9, radius * 0.2, 36, 6).Flute(9, 0.06).Up(-radius * 0.42)
            ).Paint(color);
        var lower = Scoop(0.62, Hex(0x8FEBD0)).Up(1.8);
        // Chocolate goes where the function is negative, above a wavy edge between y = 0.14 and
        // 0.24 with five drips. Those heights are the scoop's own, so the paint must come before
        // the lift.
        var upper = Scoop(0.47, Blush)
            .Paint(Chocolate, p => 0.19 + 0.05 * Sin(Turns(p) * Tau * 5) - p.Y, Finish.Glossy)
            .Up(2.42);
        return Of(
            Cone(1.5).Paint(Crust)
                + ridges.Paint(Sponge)
                + lower
                + upper.Strew(10, 0.55, 0.55, Garnish.Sprinkle)
                + Garnish.Cherry(0.12).Up(2.78)
                + Happy(lower, 1.94, 0.95),
            Berry
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Robot()
    {
        var shell = Hex(0x7CC4FF);
        var screen = Box(0.92, 0.06, 0.58, 0.03).Upright().At(0, 2.03, -0.45).Paint(Ink);
        // The screen's front is at z = -0.45 - 0.06 = -0.51, so the eyes and mouth are centred on
        // its surface.
        var lights =
            Ball(0.085, 0.11, 0.03).At(0.22, 2.1, -0.51).MirrorX()
            + Tube(0.025, V(-0.13, 1.92, -0.51), V(0, 1.86, -0.51), V(0.13, 1.92, -0.51));
        var ears = Puck(0.19, 0.16, 0.05, 14).Lengthwise().At(0.57, 2.03, 0).MirrorX().Paint(Tangerine);
        var arm =
            Tube(0.05, V(0.4, 1.2, 0), V(0.7, 1.15, -0.05), V(0.82, 1.38, -0.1)).Paint(Steel)
            + Ball(0.12).At(0.83, 1.43, -0.1).Paint(Tangerine);
        var torso = Cone(1.42);
        // The halving is in whole numbers, so the three buttons take colours 0, 2 and 9 of the
        // cycle.
        var buttons = Many(
            3,
            i =>
                Dome(0.06, 0.04, 0.06, 8)
                    .Upright()
                    .Paint(Rainbow.Cycle(i * 2 + i / 2 * 5))
                    .OnFront(torso, (i - 1) * 0.19, 1.18)
        );
        var aerial = Rod(V(0, 2.45, 0), V(0, 2.75, 0), 0.03).Paint(Steel) + Ball(0.11).Up(2.8).Paint(Scarlet);
        // The lights join after Glossy, which would otherwise replace their glowing finish.
        return Of(
            (
                (Box(1.22, 0.92, 0.96, 0.2).Up(1.56) + torso).Paint(shell).Band(White, 0.82, 0.95)
                + Puck(0.3, 0.2).Up(1.4).Paint(Slate)
                + screen
                + ears
                + arm.MirrorX()
                + buttons
                + aerial
            ).Glossy() + lights.Paint(Mint).With(new Finish("Lamp", 0.2f) { Glow = Hex(0x3FA896) }),
            Tangerine
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Rocket()
    {
        var hull = Lathe(
            28,
            (0.27, 0.55),
            (0.42, 0.8, Flowing),
            (0.64, 1.5, Flowing),
            (0.52, 2.35, Flowing),
            (0.07, 2.95, 0.08),
            (0, 2.95)
        );
        // Sinking the slab by half its thickness centres the fin on its own plane before it is
        // stood up and repeated. The later turn of 30 degrees keeps a fin from pointing straight
        // at -z, across the star.
        var fin = Slab(Outline.Rounded(0.08, (0.35, 0.85), (0.9, 0.55), (0.9, 1.1), (0.5, 1.55)), 0.11, 0.045)
            .Up(-0.055)
            .Upright();
        var porthole = (
            Ring(0.24, 0.06).Paint(Gold).Metal() + Dome(0.24, 0.09, 0.24, 16).Paint(Sky).Glossy()
        ).Upright();
        return Of(
            (
                hull.Above(2.3, Scarlet).Band(Gold, 2.22, 2.3).Below(0.95, Slate)
                + fin.Around(4).Turn(y: 30).Paint(Scarlet)
            ).Glossy()
                + porthole.OnFront(hull, 0, 1.75)
                + Garnish.Star(0.15, Gold).Upright().OnFront(hull, 0, 1.22),
            Tangerine
        );
    }
}
