using static Dolcetta.Art.Models.Cafe.Cafe;
using static Dolcetta.Art.Models.Cafe.Figures;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>
/// The people who queue and sit in the cafe, each with a face, hair and clothes of their own. Every one has the parts
/// "LegLeft", "LegRight" and "Body"; the body holds "Head", "ArmLeft", "ArmRight" and "FoodBoxTarget", where a
/// box sits in both hands; the head holds "FaceHappy", "FaceNeutral" and "FaceSad", of which the game shows one, and
/// "FoodWidgetTarget" above it, where an order's bubble floats. They face +z.
/// </summary>
public static class Customers
{
    private static readonly Color Brown = Hex(0x7A4A33);
    private static readonly Color Blonde = Hex(0xFFD36E);
    private static readonly Color Ginger = Hex(0xF0793A);
    private static readonly Color Black = Hex(0x3E2E48);
    private static readonly Color Silver = Hex(0xE6E2F2);
    private static readonly Color Denim = Hex(0x5B7BD6);

    /// <summary>Two bunches tied with bows.</summary>
    [Model(Folder)]
    public static Part CustomerPigtails()
    {
        var bunch = Field.Ball(0.13, 0.15, 0.12).At(0.36, HeadY + 0.1, 0.08);
        var hair = Cap(0.2, -0.05).Blend(Bangs(5, 0.18), 0.05).Blend(bunch.MirrorX(), 0.06).ToSolid(800).Paint(Ginger);
        var bow = (Ball(0.07, 0.05, 0.03, 8).At(0.06, 0, 0) + Ball(0.07, 0.05, 0.03, 8).At(-0.06, 0, 0) + Ball(0.03, 8))
            .Turn(y: 90)
            .At(0.27, HeadY + 0.2, 0.05)
            .MirrorX()
            .Paint(Berry);
        var collar = Ring(0.14, 0.03, 16, 5).Up(Neck - 0.05).Paint(White);
        return Figure(Fair, hair + bow.Glossy(), new Clothes(Berry, Berry, Hex(0xFFE7F0), Berry, Skirt: true), collar);
    }

    /// <summary>A cap worn backwards over short hair, and a striped tee.</summary>
    [Model(Folder)]
    public static Part CustomerCap()
    {
        var hair = Cap(0.12, -0.18, 0.02).Keep(p => p.Y - (HeadY + 0.12), 0.02).ToSolid(500).Paint(Brown);
        // Pushed back off the brow, so that the brim at the nape dips and the whole face shows under the crown.
        var cap = (
            Dome(0.37, 0.26, 0.35, 20).Paint(Sky)
            + Box(0.3, 0.03, 0.2, 0.015).At(0, 0.03, 0.36).Turn(x: 12).Paint(Sky.Darker(0.2))
            + Ball(0.04, 8).Up(0.26).Paint(Sky.Darker(0.2))
        )
            .Turn(x: 14)
            .Up(HeadY + 0.1);
        var stripes = Ring(0.21, 0.012, 18, 4).Up(0.6) + Ring(0.2, 0.012, 18, 4).Up(0.68);
        return Figure(
            Peach,
            hair,
            new Clothes(Lemon, Denim, Hex(0xF0384F), Lemon),
            stripes.Paint(Tangerine),
            cap.Glossy()
        );
    }

    /// <summary>A silver bun, round spectacles and a cardigan with pearl buttons.</summary>
    [Model(Folder)]
    public static Part CustomerGranny()
    {
        var hair = Cap(0.24, -0.02).Blend(Field.Ball(0.15).At(0, HeadY + 0.33, 0.08), 0.06).ToSolid(720).Paint(Silver);
        var lens = Ring(0.075, 0.014, 16, 4).Upright();
        var glasses = (lens.At(0.13, 0, 0).MirrorX() + Rod(V(-0.05, 0.0, 0), V(0.05, 0.0, 0), 0.012, sides: 4))
            .At(0, HeadY + 0.02, -0.34)
            .Paint(Gold)
            .Metal();
        var buttons = Many(3, i => Ball(0.022, 6).At(0, 0.48 + i * 0.09, -0.205)).Paint(White).Glossy();
        return Figure(
            Honey,
            hair,
            new Clothes(Lilac, Hex(0x8C7AC9), Hex(0x7A4A33), Lilac, Skirt: true),
            buttons,
            glasses
        );
    }

    /// <summary>A neat side parting, a suit and a red tie.</summary>
    [Model(Folder)]
    public static Part CustomerSuit()
    {
        var hair = Cap(0.2, -0.2, 0.03)
            .Blend(Field.Ball(0.2, 0.08, 0.16).At(0.12, HeadY + 0.29, -0.12), 0.06)
            .ToSolid(560)
            .Paint(Black);
        var shirt = Badge(Outline.Of((-0.09, 0.26, 0.01), (0.09, 0.26, 0.01), (0, 0, 0.02)), 0.015, 0.008)
            .Upright()
            .At(0, 0.5, -0.2)
            .Paint(White)
            .WrappedOn(Ball(0.2, 12).Up(0.6));
        var tie = (
            Ball(0.03, 6).Up(0.78) + Lathe(4, (0, 0), (0.04, 0.02), (0.025, 0.2), (0, 0.21)).Turn(x: 180).Up(0.77)
        )
            .At(0, 0, -0.2)
            .Paint(Scarlet)
            .Glossy();
        return Figure(Umber, hair, new Clothes(Slate, Slate.Darker(0.2), Black, Slate), shirt + tie);
    }

    /// <summary>A tall mint crest and a jacket with a star on it.</summary>
    [Model(Folder)]
    public static Part CustomerMohawk()
    {
        var crest = Field.Many(
            5,
            0.05,
            i =>
                Field.Rod(
                    V(0, HeadY + 0.25, -0.2 + i * 0.1),
                    V(0, HeadY + 0.5 - Abs(i - 1.5) * 0.05, -0.22 + i * 0.13),
                    0.06,
                    0.025
                )
        );
        var hair = Cap(0.15, -0.16, 0.01).Blend(crest, 0.05).ToSolid(650).Paint(Mint);
        var star = Badge(Outline.Star(0.08), 0.02, 0.01).Upright().Paint(Lemon).Glossy().At(0.09, 0.62, -0.215);
        var zip = Rod(V(0, 0.34, -0.22), V(0, 0.74, -0.18), 0.012, sides: 4).Paint(Steel).Metal();
        return Figure(Fair, hair, new Clothes(Hex(0x45395C), Hex(0x2F2A45), White, Hex(0x45395C)), star + zip);
    }

    /// <summary>A knitted beanie with a pompom, and a long scarf.</summary>
    [Model(Folder)]
    public static Part CustomerBeanie()
    {
        var hair = Cap(0.16, -0.1, 0.02).ToSolid(400).Paint(Blonde);
        // Worn on the back of the head, its cuff above the brow.
        var beanie = (
            Lathe(20, (0.34, 0), (0.34, 0.08, 0.03), (0.32, 0.13), (0.26, 0.24, Flowing), (0, 0.29))
                .Flute(10, 0.03)
                .Paint(Tangerine)
                .Band(Cream, -0.02, 0.08) + Ball(0.09, 10).Up(0.33).Paint(Cream)
        )
            .Scale(1, 1, 0.95)
            .Turn(x: 10)
            .Up(HeadY + 0.16);
        var scarf =
            Ring(0.16, 0.06, 16, 6).Up(Neck - 0.04).Wedges(8, Mint, Cream)
            + Box(0.12, 0.3, 0.04, 0.02).Turn(z: 8).At(0.08, 0.46, -0.2).Paint(Mint).Band(Cream, 0.5, 0.56);
        return Figure(
            Peach,
            hair,
            new Clothes(Hex(0x74C66D), Hex(0x655A8C), Hex(0x7A4A33), Hex(0x74C66D)),
            scarf,
            beanie
        );
    }

    /// <summary>A cloud of curls, gold hoops and a sunny dress.</summary>
    [Model(Folder)]
    public static Part CustomerCurls()
    {
        var curls = Field.Many(
            14,
            0.08,
            i =>
                Field
                    .Ball(0.14)
                    .At(
                        Orbit(
                            i * 0.618 + 0.05,
                            0.32 - Abs(Chance(i)) * 0.05,
                            HeadY + 0.12 + ((i * 5) % 7) * 0.04 - (i % 3 == 0 ? 0.1 : 0)
                        ) * V(1, 1, 1)
                            + V(0, 0, 0.06)
                    )
        );
        var hair = Cap(0.2, -0.1)
            .Blend(curls.Keep(p => p.Z < -0.1 ? HeadY + 0.17 - p.Y : -1, 0.06), 0.08)
            .Swell(0.012, p => Lumps(p, 0.07))
            .ToSolid(800)
            .Paint(Black.Lighter(0.08));
        var hoop = Ring(0.045, 0.012, 14, 4)
            .Upright()
            .Turn(y: 90)
            .At(0.36, HeadY - 0.12, 0.02)
            .MirrorX()
            .Paint(Gold)
            .Metal();
        return Figure(Umber, hair + hoop, new Clothes(Gold, Gold, Berry, Gold, Skirt: true), null);
    }

    /// <summary>A quiff, a round beard and a checked shirt.</summary>
    [Model(Folder)]
    public static Part CustomerBeard()
    {
        var hair = Cap(0.16, -0.16, 0.02)
            .Blend(Field.Ball(0.18, 0.1, 0.14).At(0, HeadY + 0.3, -0.16), 0.08)
            .ToSolid(560);
        var beard = Field
            .Ball(0.33, 0.3, 0.32)
            .Up(HeadY - 0.06)
            .Keep(p => p.Y - (HeadY - 0.08) - 0.3 * Max(0, p.Z + 0.1), 0.04)
            .Keep(p => p.Z - 0.05, 0.04)
            .Carve(Field.Ball(0.1, 0.05, 0.1).At(0, HeadY - 0.14, -0.3), 0.03)
            .ToSolid(600);
        var check = Hex(0xE5484D);
        return Figure(
            Fair,
            (hair + beard).Paint(Brown),
            new Clothes(check, Hex(0x3E4C7A), Hex(0x7A4A33), check),
            Ring(0.2, 0.01, 16, 4).Up(0.52).Paint(Ink) + Ring(0.21, 0.01, 16, 4).Up(0.62).Paint(Ink)
        );
    }

    /// <summary>A red bob, freckles and dungarees.</summary>
    [Model(Folder)]
    public static Part CustomerFreckles()
    {
        var hair = Cap(0.22, 0.02, 0.04)
            .Keep(p => HeadY - 0.2 - p.Y, 0.03)
            .Blend(Bangs(6, 0.17), 0.04)
            .ToSolid(800)
            .Paint(Scarlet.Lighter(0.15));
        var freckle = Ball(0.012, 5).Paint(Caramel);
        var freckles = Many(6, i => freckle.At((i % 3 - 1) * 0.035 + 0.19, HeadY - 0.06 - (i / 3) * 0.03, -0.29))
            .MirrorX();
        var bib =
            Box(0.22, 0.2, 0.04, 0.02).At(0, 0.48, -0.19).Paint(Denim)
            + Many(2, i => Ball(0.02, 6).At(i * 0.16 - 0.08, 0.65, -0.215)).Paint(Gold).Metal();
        return Figure(Fair, hair + freckles, new Clothes(Hex(0xFFFFFF), Denim, Hex(0x4AA3F5), White), bib);
    }

    /// <summary>The interior room's barman: slick hair, a moustache, a bow tie and a long apron.</summary>
    [Model(Folder)]
    public static Part Barman()
    {
        var hair = Cap(0.2, -0.2, 0.02)
            .Blend(Field.Ball(0.22, 0.08, 0.2).At(-0.06, HeadY + 0.29, -0.08), 0.06)
            .ToSolid(600)
            .Paint(Black);
        var moustache = (Ball(0.075, 0.03, 0.035, 8).Turn(z: -15).At(0.06, 0, 0).MirrorX())
            .Paint(Black)
            .At(0, HeadY - 0.1, -0.31);
        var bow = (Ball(0.06, 0.04, 0.025, 8).At(0.05, 0, 0).MirrorX() + Ball(0.025, 6))
            .At(0, Neck - 0.05, -0.14)
            .Paint(Scarlet)
            .Glossy();
        var apron =
            Box(0.36, 0.42, 0.03, 0.015).Turn(x: 6).At(0, 0.2, -0.215).Paint(White).Band(Berry, 0.5, 0.54)
            + Ring(0.215, 0.015, 18, 4).Up(0.55).Paint(White);
        return Figure(Peach, hair + moustache, new Clothes(Cream, Hex(0x3E3550), Black, Cream), bow + apron);
    }
}
