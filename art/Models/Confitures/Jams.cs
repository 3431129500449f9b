/*
 * Builds the jam jars and the loose dessert pieces from one Flavour value, so the emblem on a jar
 * and the matching small piece come from the same shape. Jar asks Colors for its tints and Body
 * for the glass, then adds a label, an emblem from Piece and either Cloth or Lid. Piece is also
 * the source of SmallPiece, at 10 sides where the emblem uses 20. Both covers are modelled for one
 * neck height and moved to fit, so the necks in Body must keep the same radius and length. The
 * three big pieces take no flavour and are built directly.
 */
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Confitures;

/// <summary>The jam jars of the shop, and the pieces that fall on a finished dessert.</summary>
public static class Jams
{
    /// <summary>
    /// Star has no arm of its own in Piece, Colors or Body; it lands in their defaults. A new
    /// member would do the same and come out as a golden star in a round jar with a lid, until it
    /// gets its own arms and a Model line on both Jar and SmallPiece.
    /// </summary>
    public enum Flavour
    {
        Strawberry,
        Cherry,
        Blueberry,
        Orange,
        Kiwi,
        Banana,
        Chocolate,
        Star,
    }

    [Model("Confitures", Name = "StrawberryJam", Arguments = [Flavour.Strawberry], Icon = View.Front)]
    [Model("Confitures", Name = "CherryJam", Arguments = [Flavour.Cherry], Icon = View.Front)]
    [Model("Confitures", Name = "BlueberryJam", Arguments = [Flavour.Blueberry], Icon = View.Front)]
    [Model("Confitures", Name = "OrangeJam", Arguments = [Flavour.Orange], Icon = View.Front)]
    [Model("Confitures", Name = "KiwiJam", Arguments = [Flavour.Kiwi], Icon = View.Front)]
    [Model("Confitures", Name = "BananaJam", Arguments = [Flavour.Banana], Icon = View.Front)]
    [Model("Confitures", Name = "ChocolateJam", Arguments = [Flavour.Chocolate], Icon = View.Front)]
    [Model("Confitures", Name = "StarJam", Arguments = [Flavour.Star], Icon = View.Front)]
    public static Solid Jar(Flavour flavour)
    {
        var (jam, cloth) = Colors(flavour);
        var (glass, front, shoulder) = Body(flavour);
        // The six-sided jars have a front face 0.5 across, so the label shrinks to 2 * 0.3 * 0.78
        // = 0.468 and stays on that one face. The other jars take a label 0.648 wide.
        var wide = flavour is Flavour.Blueberry or Flavour.Chocolate ? 0.78 : 1.08;
        // Colour goes on where the function is below zero, so gold covers the rim beyond radius
        // 0.28. Dividing by the same scale as the label undoes the stretch and makes the rim
        // follow the oval edge; change both scales together.
        var label = Lathe(32, (0.3, 0), (0.29, 0.015), (0.2, 0.015), (0.1, 0.015), (0, 0.015))
            .Scale(wide, 1, 0.95)
            .Paint(Cream)
            .Paint(Gold, p => 0.28 - Radius(p / V(wide, 1, 0.95)));
        // Label, streak of light and emblem all hang on this height, so they move together when a
        // jar is taller or shorter: 0.329 for a shoulder of 0.7, 0.461 for 0.98.
        var middle = shoulder * 0.47;
        // The square root lets the emblem shrink less than the label: about 1.41 times its size on
        // a narrow label, 1.66 on a wide one. Depth is squeezed to 0.55 so that it lies close to
        // the glass.
        var emblem = Piece(flavour, 20).Scale(1.6 * Sqrt(wide), 1.6 * Sqrt(wide), 0.55).Turn(z: -12);
        // The jam is the colour of the glass itself, lighter toward the shoulder. The label is
        // raised before it is wrapped, so it takes the curve found at its own height. The pale
        // streak is pushed out to the glass and only then turned, which swings it around the jar.
        // The cover was made for a shoulder at 0.82, so a shoulder at 0.7 lowers it by 0.12.
        return glass.Paint(jam).Fade(jam.Lighter(0.25), 0.2, shoulder + 0.1).With(new Finish("Jar", 0.95f))
            + label.Upright().Up(middle).WrappedOn(glass)
            + Rod(V(0, middle - 0.2, 0), V(0, middle + 0.18, 0), 0.028)
                .Scale(0.3, 1, 1)
                .At(front, 0, 0)
                .Turn(y: 152)
                .Paint(jam.Lighter(0.7))
            + emblem.At(0, middle + (flavour == Flavour.Cherry ? -0.06 : -0.01), -front - 0.02)
            + (HasCloth(flavour) ? Cloth(cloth) : Lid(cloth)).Up(shoulder - 0.82);
    }

    /// <summary>
    /// Each jam has its own jar: round, squat, slender or six-sided, under a cloth or a golden lid. Gives the glass,
    /// how far its label stands out in front, and the height of its shoulder, where the neck begins.
    /// </summary>
    private static (Solid Glass, double Front, double Shoulder) Body(Flavour flavour)
    {
        // Starts 0.04 below the shoulder, at 0.78 for a shoulder of 0.82, just where the six-sided
        // glass ends. Radius 0.34 and the 0.13 rise match the necks drawn into the round jars.
        Solid Neck(double shoulder) =>
            Lathe(32, (0.3, shoulder - 0.04), (0.34, shoulder, 0.03), (0.34, shoulder + 0.13));
        switch (flavour)
        {
            case Flavour.Cherry or Flavour.Kiwi:
                // The belly is widest, 0.54, at height 0.3. The label's middle falls at 0.329, so
                // 0.53 is close to the true surface there.
                return (
                    Lathe(
                        32,
                        (0, 0),
                        (0.4, 0, 0.1),
                        (0.54, 0.3, Flowing),
                        (0.44, 0.64, Flowing),
                        (0.34, 0.7, 0.03),
                        (0.34, 0.83)
                    ),
                    0.53,
                    0.7
                );
            case Flavour.Orange or Flavour.Banana:
                return (
                    Lathe(32, (0, 0), (0.38, 0, 0.1), (0.38, 0.94, 0.12), (0.34, 0.98, 0.03), (0.34, 1.11)),
                    0.38,
                    0.98
                );
            case Flavour.Blueberry or Flavour.Chocolate:
                // Corners lie at 0, 60, 120 degrees and so on, which puts points on the x axis and
                // flat faces toward -z and +z. The label needs that flat front.
                var hexagon = Outline.Rounded(
                    0.07,
                    [.. Enumerable.Range(0, 6).Select(i => (Knot)(0.5 * Cos(i * PI / 3), 0.5 * Sin(i * PI / 3)))]
                );
                // A hexagon with corners at 0.5 has its faces at 0.5 * cos 30° = 0.433 from the
                // centre, hence a front of 0.44 and not 0.5.
                return (
                    Loft(hexagon, (-0.08, 0), (0, 0, 0.08), (0, 0.74, 0.08), (-0.1, 0.78)) + Neck(0.82),
                    0.44,
                    0.82
                );
            default:
                return (
                    Lathe(32, (0, 0), (0.45, 0, 0.13), (0.45, 0.78, 0.17), (0.34, 0.82, 0.03), (0.34, 0.95)),
                    0.45,
                    0.82
                );
        }
    }

    /// <summary>
    /// Each glass shape serves two flavours, and one of the two gets the cloth: Cherry but not
    /// Kiwi, Banana but not Orange, Chocolate but not Blueberry, Strawberry but not Star. That
    /// keeps all eight jars different in outline.
    /// </summary>
    private static bool HasCloth(Flavour flavour) =>
        flavour is Flavour.Strawberry or Flavour.Cherry or Flavour.Banana or Flavour.Chocolate;

    /// <summary>Gingham tied on with a golden cord, over a neck that ends at 0.95.</summary>
    private static Solid Cloth(Color cloth)
    {
        // The ripple is nothing at the cord, height 0.93, and full at the hem, so the tied part
        // stays round. Twelve folds move the hem in and out by 7 percent, about 0.035 at radius
        // 0.5.
        var cover = Lathe(48, (0.3, 0.82), (0.5, 0.77, 0.01), (0.37, 0.93, 0.03), (0.41, 1.08, 0.06), (0, 1.1))
            .Warp(p => p + V(p.X, 0.3, p.Z) * (float)(0.07 * Cos(Turns(p) * Tau * 12) * Ramp(0.93, 0.77, p.Y)));
        // With 24 wedges for 12 folds, the colours repeat in step with the folds.
        return cover.Wedges(24, cloth, White) + Ring(0.385, 0.028, 32, 6).Up(0.93).Paint(Gold);
    }

    /// <summary>A ribbed golden screw lid with a painted top and a bow, over a neck that ends at 0.95.</summary>
    private static Solid Lid(Color top) =>
        Puck(0.4, 0.17, 0.05, 48).Flute(24, 0.012).Up(0.86).Paint(Gold).Metal()
        + Badge(Outline.Flower(0.3, 12, 0.06), 0.025, 0.015).Up(1.03).Paint(top).Glossy()
        + Star(0.11, White).Up(1.05);

    [Model("Pieces", Name = "Strawberry", Arguments = [Flavour.Strawberry])]
    [Model("Pieces", Name = "Cherry", Arguments = [Flavour.Cherry])]
    [Model("Pieces", Name = "Blueberry", Arguments = [Flavour.Blueberry])]
    [Model("Pieces", Name = "Orange", Arguments = [Flavour.Orange])]
    [Model("Pieces", Name = "Kiwi", Arguments = [Flavour.Kiwi])]
    [Model("Pieces", Name = "Banana", Arguments = [Flavour.Banana])]
    [Model("Pieces", Name = "Chocolate", Arguments = [Flavour.Chocolate])]
    [Model("Pieces", Name = "Star", Arguments = [Flavour.Star])]
    public static Solid SmallPiece(Flavour flavour) => Piece(flavour, 10);

    [Model("Pieces")]
    public static Solid BigCherry() => Cherry(0.17, 20);

    [Model("Pieces")]
    public static Solid BigStrawberry() => Strawberry(0.42, 30, 20);

    [Model("Pieces")]
    public static Solid BigHeart()
    {
        var heart = Field.Slab(Outline.Heart(0.5), 0.16, 0.07).ToSolid(500).Paint(Berry).Glossy();
        // The slab is centred, with faces at 0.08 and -0.08. Each cream heart starts at 0.06, sunk
        // a little so no gap shows, and the second is flipped to decorate the back.
        return (heart + Heart(0.24, Cream).Up(0.06) + Heart(0.24, Cream).Up(0.06).Scale(1, -1, 1)).Upright().Up(0.21);
    }

    /// <summary>Centred, with its best side toward -z. It lands at any angle, so it has no bad one.</summary>
    private static Solid Piece(Flavour flavour, int sides) =>
        flavour switch
        {
            Flavour.Strawberry => Strawberry(0.23, sides * 3 / 2, sides).Up(-0.125),
            Flavour.Cherry => Cherry(0.085, sides).Up(-0.08),
            Flavour.Blueberry => Blueberry(0.11, sides).Up(-0.08).Turn(x: -50),
            Flavour.Orange => TwoFaced(Citrus(0.13, Tangerine)),
            Flavour.Kiwi => TwoFaced(
                Slice(Cocoa, Hex(0x86D13C), sides) + Dome(0.014, 0.005, 0.008, 5).At(0.06, 0.03, 0).Around(9).Paint(Ink)
            ),
            Flavour.Banana => Tube(
                    t => Orbit(Mix(0.58, 0.92, t), 0.14) + V(0, 0, 0.09),
                    t => 0.014 + 0.036 * Sqrt(Abs(Sin(t * PI))),
                    10,
                    sides
                )
                .Upright()
                .Paint(Hex(0xFFD83D))
                .Paint(Cocoa, p => 0.122 - Abs(p.X))
                .Turn(z: 35),
            Flavour.Chocolate => TwoFaced(
                    Badge(Outline.Rect(0.19, 0.19, 0.015), 0.02, 0.008)
                        + Badge(Outline.Rect(0.075, 0.075, 0.012), 0.042, 0.012).Grid(2, 2, 0.088, 0.088)
                )
                .Paint(Hex(0x7A432B))
                .Glossy(),
            _ => TwoFaced(Star(0.15, Gold)),
        };

    /// <summary>
    /// Only the upper half of a slice, open underneath: TwoFaced supplies the other side. The flesh
    /// pales to cream from radius 0.08 inward.
    /// </summary>
    private static Solid Slice(Color skin, Color flesh, int sides) =>
        (
            Lathe(sides + 4, (0.125, 0), (0.12, 0.03, 0.008), (0.11, 0.03)).Paint(skin)
            + Lathe(sides + 4, (0.11, 0.03), (0.05, 0.03), (0, 0.03))
                .Paint(flesh)
                .Fade(Cream, p => Ramp(0.08, 0.01, Radius(p)))
        ).Glossy();

    /// <summary>
    /// The half must rest on y = 0, because that plane becomes the mirror plane once it stands up.
    /// A slice 0.03 high ends up 0.06 thick.
    /// </summary>
    private static Solid TwoFaced(Solid half) => half.Upright().MirrorZ();

    /// <summary>
    /// The second colour goes to whichever cover the jar has: the wedges of a cloth, or the flower
    /// on top of a lid.
    /// </summary>
    private static (Color Jam, Color Cloth) Colors(Flavour flavour) =>
        flavour switch
        {
            Flavour.Strawberry => (Hex(0xF2386E), Berry),
            Flavour.Cherry => (Hex(0xB3123F), Scarlet),
            Flavour.Blueberry => (Indigo, Sky),
            Flavour.Orange => (Hex(0xFF8A1F), Leaf),
            Flavour.Kiwi => (Hex(0x6CC230), Gold),
            Flavour.Banana => (Hex(0xFFD04D), Mint),
            Flavour.Chocolate => (Chocolate, Caramel),
            _ => (Hex(0xA45CF0), Lilac),
        };
}
