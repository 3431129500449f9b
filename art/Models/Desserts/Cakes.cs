/*
 * Builds the cakes, mostly as a Stack of coloured layers listed from the bottom up, with Icing and
 * trimmings placed near the shared Top height. The swiss roll is the exception: it is turned as an
 * upright cylinder, then laid down and flattened. Layer heights should add up to about where the
 * icing sits, as nothing here adjusts one to the other.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Desserts;

/// <summary>The cakes.</summary>
public static class Cakes
{
    /// <summary>
    /// Shared by Cake and RainbowCake, so a change here alters both.
    /// </summary>
    private static readonly Outline Slice = Outline.Rect(Length - 0.04, Width - 0.04, 0.08);

    [Model("Desserts", Icon = View.Above)]
    public static Solid Cake() =>
        Stack(Slice, (Sponge, 0.075), (Scarlet, 0.05), (Cream, 0.04), (Sponge, 0.14))
        + Icing(Slice, Top + 0.005, Chocolate, 0.05)
        + Drizzle(1.56, 0.62, 9, Cocoa.Lighter(0.15), 0.016).Up(Top);

    [Model("Desserts", Icon = View.Above)]
    public static Solid SwissRoll()
    {
        var roll = Lathe(20, (0, 0), (0.44, 0, 0.06), (0.44, Length, 0.06), (0, Length)).Up(-Length / 2);
        // Winds 2.1 turns from radius 0.03 to 0.33, sunk 0.012 into the end face.
        var spiral = Tube(t => Orbit(t * 2.1, 0.03 + 0.3 * t, Length / 2 - 0.012), t => 0.04 + 0.008 * t, 30, 5)
            .Paint(Cream);
        var body = roll.Paint(Berry)
            .Stripes(Cream, p => p.Y + p.Z * 0.3, 0.36, 0.28)
            .Paint(Berry.Lighter(0.15), p => 0.87 - Abs(p.Y));
        // The roll is centred on its axis, so flipping the spiral decorates the other end.
        // Flattening gives a half height of 0.207; lifted by only 0.17, the roll dips below the
        // ground, and Keep cuts that off to leave a flat base.
        return (body + spiral + spiral.Scale(1, -1, 1)).Lengthwise().Scale(1, 0.47, 1).Up(0.17).Keep(p => -p.Y);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid RainbowCake() =>
        Stack(Slice, (Lilac, 0.055), (Sky, 0.055), (Pistachio, 0.055), (Lemon, 0.055), (Berry, 0.09))
        + Icing(Slice, Top + 0.01, White, 0.015).Strew(26, 1.6, 0.72, Sprinkle);

    [Model("Desserts", Icon = View.Above)]
    public static Solid Cheesecake()
    {
        var outline = Outline.Rect(Length - 0.04, Width - 0.04, 0.3);
        return Stack(outline, (Caramel, 0.08), (Hex(0xFFF0C8), 0.23))
            + Icing(outline, Top, Hex(0xB570E0), 0.09, 0.36).Divide(0.25)
            + (Blueberry(0.075, 8).Row(3, 0.42) + Sprig(0.17).Turn(y: 10, z: 12).At(0.04, 0.02, 0).Row(3, 0.42))
                .At(0, Top, 0.33)
                .MirrorZ();
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid Tiramisu()
    {
        var finger = Rod(V(0, 0.1, 0), V(0, 0.22, 0), 0.1, sides: 8)
            .Scale(1, 1, 0.6)
            .Paint(Sponge)
            .Fade(Crust, 0.25, 0);
        // Narrower than the other cakes, to leave room for the fingers standing at z = 0.39 on
        // both sides.
        var outline = Outline.Rect(Length - 0.04, Width - 0.14, 0.06);
        return Stack(outline, (Cocoa, 0.07), (Cream, 0.08), (Cocoa, 0.06), (Cream, 0.08), (Cocoa, 0.03))
            + finger.Row(9, 0.195).At(0, 0, 0.39).MirrorZ()
            + Box(Length, 0.06, Width + 0.02, 0.02).Up(0.12).Paint(Mint).Glossy()
            + Dome(0.11, 0.06, 0.11, 8).Paint(Cream).Fade(Cocoa, 0.03, 0.09).Grid(6, 2, 0.28, 0.34).Up(Top - 0.005);
    }
}
