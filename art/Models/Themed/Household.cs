/*
 * Builds six belt pieces as coloured solids. Most sizes are taken from the shared Length, Width
 * and Top, with smaller parts given as insets, so a change to those constants moves nearly
 * everything here together. Soft shapes start as a Field, where blending and carving take place,
 * and become a Solid at ToSolid; paint and gloss follow, and separate details are then joined with
 * +. A finish covers only what stands before it in the chain, so moving a Paint, Glossy or Metal
 * call past a + changes what it colours.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Savouries;

namespace Dolcetta.Art.Models.Themed;

/// <summary>What rides the belt in the bathroom, cleaning and golden levels.</summary>
public static class Household
{
    [Model("Themed", Icon = View.Above)]
    public static Solid Toothbrush()
    {
        var handle = Field
            .Box(1.05, 0.13, 0.58, 0.065)
            .At(-0.375, 0.065, 0)
            .Blend(Field.Rod(V(0.05, 0.07, 0), V(0.42, 0.17, 0), 0.07, 0.09), 0.14)
            .Blend(Field.Ball(0.3, 0.16, 0.2).At(0.6, 0.16, 0), 0.1)
            .ToSolid(900);
        // Tufts are 0.15 long but set 0.148 apart, so neighbours overlap slightly and leave no
        // slit. They run from x = -0.76 to -0.02, and numbers 2 and 3, the middle pair of six, are
        // blue.
        var tufts = Box(0.15, 0.22, 0.46, 0.04).Up(0.11);
        return handle.Paint(Berry).Paint(White, Field.Ball(0.17, 0.1, 0.1).At(0.6, Top, 0)).Glossy()
            + Many(6, i => tufts.At(-0.76 + i * 0.148, 0, 0).Paint(i is 2 or 3 ? Sky : White));
    }

    [Model("Themed", Icon = View.Above)]
    public static Solid SoapBar()
    {
        // The dent is centred 0.02 above the top and is 0.1 thick, so it cuts down to Top - 0.03.
        // The hearts sit at Top - 0.035, just sunk into that floor; change the depth and they
        // float or vanish.
        var dent = Field.Slab(Outline.Rect(1.2, 0.44, 0.22), 0.1).Up(Top + 0.02);
        return Field
                .Slab(Outline.Rect(Length, Width, 0.3), Top, 0.13)
                .Up(Top / 2)
                .Carve(dent)
                .ToSolid(1200)
                .Paint(Hex(0xFFA8CB))
                .Glossy()
            + Garnish.Heart(0.24, White).Scale(1, 0.7, 1).Row(3, 0.33).Up(Top - 0.035)
            + Suds(0.1).At(-0.68, 0.24, 0.33)
            + Suds(0.08).Turn(y: 160).At(0.62, 0.24, -0.36);
    }

    [Model("Themed", Icon = View.Above)]
    public static Solid KitchenSponge()
    {
        return Porous(Length, 0.25, Width).Up(Top - 0.25) + Box(Length, 0.09, Width, 0.035).Paint(Hex(0x2FB56B));
    }

    [Model("Themed", Icon = View.Above)]
    public static Solid ScrubBrush()
    {
        // The tufts reach 0.18 while the back starts at 0.16, so their tips are buried in it and
        // no gap shows. The badge overlaps the back in the same way, at 0.305 against a top of
        // 0.16 + 0.15 = 0.31.
        var tuft = Lathe(6, (0.085, 0), (0.05, 0.18));
        var back = Outline.Rect(Length, Width - 0.06, 0.4);
        return tuft.Border(Outline.Rect(Length - 0.17, Width - 0.22, 0.33), 28).Paint(Lemon)
            + Slab(Outline.Rect(Length - 0.3, Width - 0.36, 0.26), 0.17).Paint(Gold)
            + Slab(back, 0.15, 0.065).Up(0.16).Paint(Sky).Glossy()
            + Badge(Outline.Rect(1.3, 0.46, 0.23), 0.02, 0.012).Up(0.305).Glossy()
            + Rod(V(0, 0, -0.12), V(0, 0, 0.12), 0.03).Row(6, 0.17).Up(Top).Paint(Mint);
    }

    [Model("Themed", Icon = View.Above)]
    public static Solid GoldBar()
    {
        // The profile pairs an outward offset with a height. It widens at the foot, narrows up to
        // Top, then steps inwards and down to Top - 0.025, which leaves a shallow tray. The stars
        // are raised to that same height, so the two numbers must move together.
        var bar = Loft(
            Outline.Rect(Length - 0.24, Width - 0.24, 0.11),
            (0.09, 0),
            (0.13, 0, 0.03),
            (0, Top, 0.035),
            (-0.07, Top),
            (-0.09, Top - 0.025)
        );
        return (
            bar.Paint(Gold)
            + Garnish.Star(0.18, Lemon).Scale(1, 0.7, 1).Up(Top - 0.025)
            + Garnish.Star(0.12, Lemon).At(0.42, Top - 0.025, 0).MirrorX()
        ).Metal();
    }

    [Model("Themed", Icon = View.Above)]
    public static Solid JewelCase()
    {
        // Posts 0.18 wide on a grid of Length - 0.18 end flush with Length. The body is 0.06
        // shorter, so they stand 0.03 proud of it at either end.
        var corner = Box(0.18, Top + 0.01, 0.18, 0.04).Grid(2, 2, Length - 0.18, Width - 0.18);
        var trim =
            Box(Length - 0.02, 0.05, Width - 0.02, 0.02).Up(0.17)
            + corner
            + Badge(Outline.Flower(0.27, 8, 0.08, 4), 0.02, 0.01).Up(Top - 0.01);
        return Box(Length - 0.06, Top, Width - 0.06, 0.06).Paint(Hex(0x8A4FDB))
            + trim.Paint(Gold).Metal()
            + Gem(0.17, Scarlet).Scale(1, 0.6, 1).Up(Top)
            + Gem(0.11, Mint).At(0.48, Top, 0).MirrorX()
            + Gem(0.07, Sky).Upright().Row(3, 0.4).At(0, 0.195, -0.44).MirrorZ();
    }
}
