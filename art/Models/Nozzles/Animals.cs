/*
 * Builds the animal nozzles: each method joins coloured parts with + and hands the sum to Of. The
 * head comes first, meshed from blended fields or made straight from a ball or bag, because eyes,
 * snouts and smiles need that finished mesh to be set on. Fields that shaped a head serve again as
 * masks to paint it. Models face -z, so front features have negative z. ModelSources finds the
 * methods by their attribute and looks only at public static ones.
 */
using static Dolcetta.Art.Models.Nozzles.Nozzle;
using static Dolcetta.Art.Models.Shared.Features;

namespace Dolcetta.Art.Models.Nozzles;

/// <summary>The nozzles that are animals, peeping out of a bag.</summary>
public static class Animals
{
    /// <summary>
    /// The shared skull and the panda's head follow this height; ears, eyes and whiskers have
    /// absolute positions and stay put if it changes.
    /// </summary>
    private const double HeadY = 1.98;

    private static readonly Field Skull = Field.Ball(0.66, 0.56, 0.58).Up(HeadY);

    [Model(Folder, Icon = View.Leaning)]
    public static Part Cat()
    {
        var (fur, stripe) = (Hex(0xFFAE57), Hex(0xE07A2C));
        var ear = Field.Rod(V(0.36, 2.32, 0), V(0.52, 2.76, -0.03), 0.23, 0.05);
        var hollow = Field.Rod(V(0.4, 2.45, -0.2), V(0.5, 2.68, -0.11), 0.1, 0.04);
        var head = Skull
            .Blend(Field.Ball(0.3).At(0.42, 1.82, -0.1).MirrorX(), 0.15)
            .Blend(ear.Carve(hollow).MirrorX(), 0.06)
            .ToSolid(1400);
        // The whole coat goes on before the masks, which it would otherwise cover. The field that
        // carved the ear is swollen by 0.025 so that the carved surface, lying on its very edge,
        // falls inside the mask.
        var painted = head.Paint(fur)
            .Paint(Blush, hollow.Swell(0.025).MirrorX())
            .Paint(Cream, Field.Ball(0.36, 0.27, 0.4).At(0, 1.72, -0.5));
        var brow = Dome(0.04, 0.012, 0.13, 8).Upright().Paint(stripe);
        // The upper whisker rises from 1.84 to 1.92 and the lower one sinks from 1.77 to 1.72, so
        // the pair spreads outward.
        var whiskers = Many(
                2,
                i => Rod(V(0.44, 1.84 - i * 0.07, -0.42), V(0.84, 1.92 - i * 0.2, -0.42), 0.014, sides: 5)
            )
            .MirrorX();
        var tail = Tube(0.085, V(0.3, 0.95, 0.1), V(0.68, 0.95, 0.05), V(0.84, 1.2, 0), V(0.8, 1.45, 0))
            .Paint(fur)
            .Above(1.33, Cream);
        return Of(
            painted
                + Eyes(head, 0.27, 2.03, 0.095)
                + Snout(head, 1.9, Berry)
                + whiskers
                + tail
                + Many(3, i => brow.OnFront(head, (i - 1) * 0.14, 2.36))
                + Cone().Paint(fur).Stripes(stripe, p => p.Y, 0.24, 0.35)
                + Ring(0.5, 0.075).Up(1.44).Paint(Mint).Glossy()
                + Ball(0.11, 10).At(0, 1.33, -0.57).Paint(Gold).Metal(),
            Mint
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Pony()
    {
        var muzzle = Field.Ball(0.34, 0.29, 0.32).At(0, 1.84, -0.66);
        var ear = Field.Rod(V(0.3, 2.45, 0.05), V(0.42, 2.84, 0.05), 0.15, 0.045);
        var hollow = Field.Rod(V(0.35, 2.6, -0.08), V(0.41, 2.77, -0.02), 0.06, 0.03);
        var head = Field
            .Ball(0.52, 0.52, 0.54)
            .Up(2.08)
            .Blend(muzzle, 0.25)
            .Blend(Field.Rod(V(0, 1.5, 0), V(0, 2, 0.1), 0.36), 0.1)
            .Blend(ear.Carve(hollow, 0.02).MirrorX(), 0.05)
            .ToSolid(1300);
        // The radius is about 0.12 at the root, 0.18 at t = 0.375 and 0.04 at the tip, where the
        // sine reaches zero and the constant alone keeps some thickness.
        Solid Lock(Color color, params Vector3[] path) =>
            Tube(Through(path), t => 0.04 + 0.14 * Sin(PI * (0.2 + 0.8 * t)), 8, 7).Paint(color).Glossy();
        // The last four locks share one curve drawn round the origin, turned by -62, -32, -2 and
        // 28 degrees and only then raised, so that they fan round a point near the middle of the
        // head.
        var mane =
            Lock(Berry, V(0, 2.6, 0.05), V(-0.06, 2.63, -0.28), V(-0.2, 2.44, -0.47), V(-0.36, 2.42, -0.46))
            + Lock(Lilac, V(0.05, 2.6, 0), V(0.14, 2.58, -0.25), V(0.16, 2.38, -0.5))
            + Many(
                4,
                i =>
                    Lock(
                            Rainbow.Cycle(i + 2),
                            V(0, 0, 0.4),
                            V(-0.2, 0, 0.62),
                            V(-0.52, -0.1, 0.5),
                            V(-0.66, -0.25, 0.3),
                            V(-0.8, -0.2, 0.25)
                        )
                        .Turn(x: -62 + i * 30)
                        .Up(2.1)
            );
        var face =
            head.Paint(Hex(0xFFF3FA)).Paint(Blush, p => p.Z + 0.66).Paint(Blush, hollow.Swell(0.02).MirrorX())
            + Eyes(head, 0.33, 2.17, 0.095)
            + Smile(head, 1.75, 0.26)
            + Dome(0.03, 0.012, 0.04, 6).Upright().Paint(Berry).OnFront(head, 0.13, 1.92).MirrorX();
        // Face and mane are built looking straight ahead and turned together at the end, since the
        // features are set on the front of the unturned head.
        return Of((face + mane).Turn(y: -32) + Cone().Wedges(6, Rainbow).Twist(-70).Glossy() + Ruff(White), Gold);
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Bunny()
    {
        // Ear and hollow pass through the same placing, so they stay in line. The hollow spans z
        // -0.2 to -0.04 and the ear -0.12 to 0.12, so the cut opens the front and stops short of
        // the back.
        Field Ear(Field shape) => shape.Turn(z: -13).At(0.32, 2.72, 0).MirrorX();
        var hollow = Ear(Field.Ball(0.09, 0.3, 0.08).At(0, 0.03, -0.12));
        var head = Field
            .Ball(0.62, 0.52, 0.56)
            .Up(1.92)
            .Blend(Ear(Field.Ball(0.19, 0.46, 0.12)).Carve(hollow, 0.03), 0.08)
            .ToSolid(1500);
        var teeth = Box(0.055, 0.09, 0.03, 0.01).OnFront(head, 0.03, 1.64).MirrorX();
        var carrot = Cone().Paint(Tangerine).Stripes(Hex(0xEB7420), p => p.Y + 0.05 * p.X, 0.22, 0.14);
        return Of(
            head.Paint(Blush, hollow.Swell(0.02))
                + Eyes(head, 0.26, 1.98)
                + Cheeks(head, 0.41, 1.82)
                + Snout(head, 1.86, Berry)
                + teeth
                + carrot
                + Garnish.Sprig(0.42, 8).Turn(z: -28).At(0.36, 1.53, 0).Around(10),
            Leaf
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Panda()
    {
        var black = Hex(0x44375A);
        var head = Ball(0.68, 0.57, 0.6, 26).Up(HeadY);
        var patch = Dome(0.14, 0.035, 0.18, 14).Upright().Turn(z: 25).Paint(black).OnFront(head, 0.27, 2).MirrorX();
        // The base lies 0.025 forward, sunk in the 0.035 deep patch, so no gap shows. It is placed
        // twice below instead of mirrored, which keeps both eyes the same way round.
        var eye = Dome(0.07, 0.02, 0.08, 10).Upright().At(0, 0, -0.025) + Eye(0.048).At(0, 0, -0.04);
        // The joints' radii follow the cone as it widens, 0.345 at 0.82 and 0.445 at 1.13, so a
        // change to the cone's shape needs new ones.
        var bamboo =
            Cone().Paint(Pistachio)
            + Ring(0.345, 0.035, 20, 5).Up(0.82).Paint(Leaf)
            + Ring(0.445, 0.035, 20, 5).Up(1.13).Paint(Leaf);
        return Of(
            head
                + patch
                + eye.OnFront(head, -0.25, 2.02)
                + eye.OnFront(head, 0.25, 2.02)
                + Snout(head, 1.87, black)
                + Cheeks(head, 0.46, 1.8, 0.085)
                + (Ball(0.22, 0.22, 0.14, 14).At(0.48, 2.45, 0) + Ball(0.16).At(0.32, 1.44, -0.44))
                    .MirrorX()
                    .Paint(black)
                + bamboo.Glossy()
                + (Garnish.Sprig(0.5, 8).Turn(x: -60).Turn(z: 25) + Garnish.Sprig(0.4, 8).Turn(x: -60).Turn(z: -20)).At(
                    0.42,
                    1.13,
                    -0.1
                ),
            Leaf
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Frog()
    {
        var skin = Hex(0x7BD94E);
        var head = Field
            .Ball(0.72, 0.48, 0.58)
            .Up(1.9)
            .Blend(Field.Ball(0.25).At(0.37, 2.34, -0.16).MirrorX(), 0.08)
            .ToSolid(1200);
        var eye = Ball(0.17, 14).At(0, 0, 0.08).Glossy() + Eye(0.08).At(0, 0, -0.07);
        var crown = (Puck(0.15, 0.14, 0.02, 12) + Rod(V(0.12, 0.1, 0), V(0.18, 0.28, 0), 0.06, 0.035, 6).Around(5))
            .Up(2.38)
            .Paint(Gold)
            .Metal();
        // The fade runs over the petal's own height, so it has to come before the petal is tilted,
        // moved and copied round the axis.
        var petal = Ball(0.17, 0.34, 0.07, 8)
            .Paint(Berry)
            .Fade(White, -0.2, 0.35)
            .Turn(x: 28)
            .At(0, 1.3, 0.52)
            .Around(9);
        return Of(
            head.Paint(skin).Paint(Hex(0xE9F7B0), p => p.Y - 1.76).Glossy()
                + eye.At(0.37, 2.35, -0.36)
                + eye.At(-0.37, 2.35, -0.36)
                + Smile(head, 2, 0.56)
                + Cheeks(head, 0.47, 1.97)
                + crown
                + petal
                + Cone().Wedges(12, Mint, Mint.Darker(0.25)),
            Berry
        );
    }

    [Model(Folder, Icon = View.Leaning)]
    public static Part Bee()
    {
        var body = Bag(28) + Ball(0.2, 0.03, 0.2).Up(Tie - 0.01);
        var feeler =
            Tube(0.025, V(0.18, 2.3, -0.1), V(0.24, 2.6, -0.14), V(0.4, 2.76, -0.16))
            + Ball(0.085).At(0.42, 2.77, -0.16);
        // Moving the wing 0.3 outward first puts its inner end near the origin, so the turns below
        // swing it about its root and not its middle.
        var wing = Ball(0.36, 0.2, 0.04, 14).At(0.3, 0, 0);
        var wings = (wing.Turn(z: 32) + wing.Scale(0.75).Turn(z: -18)).At(0.5, 1.8, 0.2).MirrorX().Paint(Hex(0xDDF3FF));
        return Of(
            (
                body.Paint(Hex(0xFFD53D)).Band(Ink, 0.78, 1).Band(Ink, 1.22, 1.46) + feeler.MirrorX().Paint(Ink) + wings
            ).Glossy() + Happy(body, 1.95, 1.15),
            Ink
        );
    }
}
