/*
 * Models five gift boxes as trees of hinged parts. CommonBox and MetalBox pass through Folding,
 * which makes a floor and four walls and hangs the lid on the back wall; PlasticBox, SoapBox and
 * FastFoodBox pass through Clamshell, where the lid stands beside the base. Both end in Hinge,
 * which names the meshes and lowers mesh and pivot alike by Lift. Pivots are written in the space
 * of the whole box, for nested parts too, so a child's pivot is not relative to its parent.
 */
namespace Dolcetta.Art.Models.Finishes;

/// <summary>
/// The boxes that close over a finished dessert, modelled shut. Hinges are bare parts; their children "Box" and
/// "Tape" are white for the game to colour, and "Trim" keeps its own paint.
/// </summary>
public static class ClosingBoxes
{
    /// <summary>
    /// Length and Width are outside measures for the folding boxes, whose walls grow inward from
    /// them. The clamshells start from a smaller outline and add offsets to it.
    /// </summary>
    private const double Length = 2.8;
    private const double Width = 1.44;
    private const double Height = 1.35;
    private const double Wall = 0.06;

    /// <summary>The game holds a box this far above the belt.</summary>
    private const double Lift = 0.3;

    [Model("Boxes")]
    public static Part CommonBox()
    {
        const double Ribbon = 0.24;
        // Overhangs the walls by 0.06 on each side and reaches from 0.14 below Height to 0.08
        // above it.
        var lid = Box(Length + 0.12, 0.22, Width + 0.12, 0.05).Up(Height - 0.14);
        // Larger than the lid by 0.015 on every side once raised to Height - 0.155, so the ribbon
        // shows all round instead of sharing faces with it.
        var cross = Box(Length + 0.15, 0.25, Ribbon, 0.05) + Box(Ribbon, 0.25, Width + 0.15, 0.05);
        var loop = Ring(0.2, 0.055, 18, 6).Scale(1.35, 2.6, 0.85).Upright().At(0.3, 0, 0).Turn(z: 24);
        var tail = Box(0.55, 0.04, 0.18, 0.018).At(0.3, -0.07, 0).Turn(y: 50);
        var bow = ((loop + tail).MirrorX() + Ball(0.13)).Up(Height + 0.18).Glossy();
        // The pivot lies on the top edge of the back wall, at z = +Width / 2. The bow is a child
        // of the lid and follows it, yet has a pivot of its own; its empty box mesh is dropped by
        // Hinge.
        var top = Hinge("Lid", V(0, Height, Width / 2), lid, cross.Up(Height - 0.155).Glossy())
            .Holding(Hinge("Bow", V(0, Height + 0.1, 0), Solid.Empty, bow));
        // Two rows on one half of a wall, mirrored to leave the ribbon free. A wall of 2.8 gives
        // (int)3.5 + 1 = 4 dots in the lower row and 3 in the upper; one of 1.44 gives 2 and 1.
        Solid Dots(double length) =>
            Many(
                    2,
                    row =>
                        Dome(0.06, 0.008, 0.06, 10)
                            .Upright()
                            .Row((int)(length / 0.8) + 1 - row, 0.3)
                            .At(length / 4 + 0.04, 0.36 + row * 0.42, 0)
                )
                .MirrorX();
        // The ribbon ignores the wall's length, as it is equally wide on all four. It is centred
        // on the outer face, so half of its 0.03 depth stands out.
        return Folding(Height, Finish.Matt, _ => Box(Ribbon, Height - 0.02, 0.03, 0.01).Glossy(), Dots, top);
    }

    [Model("Boxes")]
    public static Part MetalBox()
    {
        const double Rim = 0.95;
        // Draws the arched cross-section, extrudes it, centres it and lays it along x with its
        // foot at Rim. A positive grow widens the sides and lifts the top but leaves the foot in
        // place, so hoops stand proud of the lid.
        Solid Vault(double length, double grow) =>
            Slab(
                    Outline.Of(
                        (-Width / 2 - grow, 0),
                        (Width / 2 + grow, 0),
                        (Width / 2 + grow, 0.62 + grow, 0.6),
                        (-Width / 2 - grow, 0.62 + grow, 0.6)
                    ),
                    length,
                    0.04
                )
                .Up(-length / 2)
                .Upright()
                .Turn(y: 90)
                .Up(Rim);
        // The hoops stand at x = 0 and ±1.31, in line with the straps that Frame puts on the long
        // walls. Change both spacings together.
        var hoops = Vault(0.22, 0.035).Row(3, Length / 2 - 0.09) + Box(Length + 0.08, 0.12, Width + 0.1).Up(Rim - 0.02);
        var latch =
            Slab(Outline.Heart(0.5), 0.09, 0.035).Upright().At(0, Rim - 0.08, -Width / 2 - 0.04).Paint(Gold).Metal()
            + (Ball(0.05, 0.05, 0.015) + Box(0.045, 0.12, 0.03, 0.01).Up(-0.12))
                .At(0, Rim - 0.05, -Width / 2 - 0.13)
                .Paint(Ink);
        // The latch goes in as trim, not tape, so that its gold and ink survive the game's
        // colouring.
        var top = Hinge("Lid", V(0, Rim, Width / 2), Vault(Length, 0).Metal(), hoops.Metal())
            .Holding(Hinge("Lock", V(0, Rim + 0.1, -Width / 2 - 0.06), Solid.Empty, Solid.Empty, latch));
        // Three straps on the long walls and two on the short ones. It must stay above one, since
        // Frame divides by one less.
        int Straps(double length) => length > Width ? 3 : 2;
        Solid Frame(double length) =>
            (
                Box(0.22, Rim, 0.07, 0.025).Row(Straps(length), (length - 0.18) / (Straps(length) - 1))
                + Box(length, 0.14, 0.06, 0.025)
            ).Metal();
        // One gem fewer than straps, so they fall in the gaps: at ±0.7 on a long wall, at 0 on a
        // short one.
        Solid Gems(double length) =>
            Savouries.Gem(0.14, Scarlet).Upright().Row(Straps(length) - 1, length / 2).Up(0.52);
        return Folding(Rim, Finish.Metal, Frame, Gems, top);
    }

    [Model("Boxes")]
    public static Part PlasticBox()
    {
        const double Rim = 0.24;
        var outline = Outline.Rect(Length - 0.3, Width - 0.3, 0.14);
        // Keep holds on to what lies above Rim + 0.01, which leaves the dome open towards the
        // tray.
        var dome = Loft(outline, (0.16, Rim), (0.04, Height, 0.2), (-0.12, Height))
            .Keep(p => Rim + 0.01 - p.Y)
            .With(Finish.Glass);
        // A strap over the dome, drawn in cross-section. Its inner line lies just within the dome
        // (0.72 against 0.73 at the rim, 0.605 against 0.61 at the top) and its outer line just
        // beyond, so it must be changed along with the dome's offsets.
        var band = Slab(
                Outline.Of(
                    (-0.745, Rim),
                    (-0.72, Rim),
                    (-0.605, Height, 0.2),
                    (0.605, Height, 0.2),
                    (0.72, Rim),
                    (0.745, Rim),
                    (0.625, Height + 0.025, 0.21),
                    (-0.625, Height + 0.025, 0.21)
                ),
                0.42,
                0.006
            )
            .Upright()
            .Turn(y: 90)
            .At(0.95, 0, 0);
        var lip = Loft(outline, (0.15, Rim), (0.22, Rim, 0.025), (0.22, Rim + 0.06, 0.025), (0.15, Rim + 0.06));
        var sticker = (
            Badge(Outline.Flower(0.3, 10, 0.05, 4), 0.015, 0.007).Paint(Cream)
            + Garnish.Heart(0.3, Berry).Scale(1, 0.4, 1).Up(0.012)
        ).At(0.74, Height + 0.025, 0);
        // Drops the faces whose centre lies within 0.15 of the outline. Those would close the
        // middle of the lip; the ring around the dome remains.
        var open = new Solid(lip.Faces.Where(f => outline.Distance(new Vector2(f.Center.X, f.Center.Z)) > 0.15));
        return Clamshell(
            Tray(outline, 0.1, 0.2, Rim).Glossy(),
            Solid.Empty,
            Hinge("Lid", V(0, Rim, Width / 2 + 0.05), open.Glossy(), band, dome + sticker)
        );
    }

    [Model("Boxes")]
    public static Part SoapBox()
    {
        const double Rim = 0.45;
        var outline = Outline.Rect(Length - 0.5, Width - 0.5, 0.3);
        var shell = Loft(outline, (0.24, Rim), (0.33, Rim), (0.33, Height + 0.05, 0.5), (-0.2, Height + 0.05));
        var plaque = Badge(Outline.Rect(1.5, 0.56, 0.28), 0.04, 0.025).Up(Height + 0.04);
        var suds = (
            Savouries.Suds(0.2).At(-0.9, -0.02, 0.15)
            + Savouries.Suds(0.15).Turn(y: 120).At(0.95, -0.03, -0.2)
            + Garnish.Heart(0.3, White).Row(3, 0.4).Up(0.02)
        ).Up(Height + 0.05);
        // Follows the seam between tray and shell: the outline grown by 0.335, with corners of 0.3
        // + 0.33 = 0.63. It belongs to the base, so it stays there when the lid opens.
        var belt = Ball(0.06, 6).Border(Outline.Rect(Length + 0.17, Width + 0.17, 0.63), 72).Up(Rim);
        return Clamshell(
            Tray(outline, 0.24, 0.33, Rim).Glossy(),
            belt.Glossy(),
            Hinge("Lid", V(0, Rim, Width / 2 + 0.08), shell.Glossy(), plaque.Glossy(), suds)
        );
    }

    [Model("Boxes")]
    public static Part FastFoodBox()
    {
        const double Rim = 0.6;
        var outline = Outline.Rect(Length - 0.1, Width - 0.12, 0.08);
        // A second tray turned upside down. Its rim, at Height - Rim = 0.75, lands at 1.35 - 0.75
        // = 0.6 and meets the rim of the base.
        var lid = Tray(outline, -0.04, 0.2, Height - Rim).Scale(1, -1, 1).Up(Height);
        var tab = Slab(Outline.Rect(0.5, 0.34, 0.1), 0.04, 0.015).Upright().At(0, Rim, -Width / 2 - 0.14);
        Solid Layer(double width, double height, double z, Color color) =>
            Badge(Outline.Rect(width, height, height / 2), 0.04).At(0, 0, z).Paint(color);
        // Lies flat on the lid and is stacked along z, with the bottom bun at the lowest z. The
        // layers are thicker than the disc beneath, so they rise out of it.
        var burger =
            Layer(0.62, 0.13, -0.22, Crust)
            + Layer(0.68, 0.11, -0.11, Chocolate)
            + Layer(0.72, 0.07, -0.025, Leaf)
            + Badge(Outline.Of((-0.33, 0.02, 0.03), (0.33, 0.02, 0.03), (0.31, 0.3, 0.24), (-0.31, 0.3, 0.24)), 0.05)
                .Paint(Crust);
        var logo = (Badge(Outline.Oval(0.98, 0.98, 28), 0.015, 0.007).Paint(Cream) + burger).Up(Height + 0.01);
        return Clamshell(
            Tray(outline, 0.02, 0.2, Rim),
            Solid.Empty,
            Hinge(
                "Lid",
                V(0, Rim, Width / 2 + 0.14),
                lid,
                tab + Badge(Outline.Rect(Length - 0.5, 0.5, 0.1), 0.012, 0.006).Up(Height),
                logo
            )
        );
    }

    /// <summary>A floor with four walls that fold flat outward; the lid rides on the back wall.</summary>
    private static Part Folding(
        double height,
        Finish finish,
        Func<double, Solid> tape,
        Func<double, Solid> trim,
        Part lid
    )
    {
        // Builds a wall facing -z, moves it out and then turns it, and sends the pivot the same
        // way. The pivot ends at the wall's foot, so it folds outward from the floor; for "Left"
        // it is (-Length / 2, 0, 0) before Lift.
        Part Side(string name, double length, double distance, double yaw)
        {
            Solid Place(Solid solid) => solid.At(0, 0, -distance).Turn(y: yaw);
            var panel = Box(length, height, Wall, 0.022).At(0, 0, Wall / 2).With(finish);
            return Hinge(
                name,
                Quaternion.Euler(0, (float)yaw, 0) * V(0, 0, -distance),
                Place(panel),
                Place(tape(length)),
                Place(trim(length))
            );
        }

        // The floor's top is at 0.01, a little above the feet of the walls, so no gap shows
        // between them.
        return new Part("Whole").Holding(
            Hinge("Base", default, Box(Length, Wall, Width, 0.022).Up(-Wall + 0.01).With(finish), Solid.Empty),
            Side("Front", Length, Width / 2, 0),
            Side("Left", Width, Length / 2, 90),
            Side("Right", Width, Length / 2, -90),
            Side("Back", Length, Width / 2, 180).Holding(lid)
        );
    }

    private static Part Clamshell(Solid tray, Solid tape, Part lid) =>
        new Part("Whole").Holding(Hinge("Base", default, tray, tape), lid);

    /// <summary>Hollow, and wider at the rim than at the floor.</summary>
    private static Solid Tray(Outline outline, double floor, double rim, double height) =>
        Loft(
            outline,
            (floor - 0.04, -0.01),
            (floor, -0.01, 0.04),
            (rim, height, 0.02),
            (rim - Wall, height, 0.02),
            (floor - Wall, 0.01)
        );

    /// <summary>
    /// Empty meshes are left out, so a part may lack "Box", "Tape" or "Trim", and a null trim
    /// counts as empty.
    /// </summary>
    private static Part Hinge(string name, Vector3 pivot, Solid box, Solid tape, Solid? trim = null)
    {
        // Has to match the Up(-Lift) on the meshes below, or parts would swing round the wrong
        // line. A pivot at 1.35 ends at 1.05.
        pivot -= V(0, Lift, 0);
        (string Name, Solid Solid)[] meshes = [("Box", box), ("Tape", tape), ("Trim", trim ?? Solid.Empty)];
        return new Part(name) { Pivot = pivot }.Holding(
            meshes
                .Where(mesh => mesh.Solid.Faces.Count > 0)
                .Select(mesh => mesh.Solid.Up(-Lift).Named(mesh.Name, pivot))
        );
    }
}
