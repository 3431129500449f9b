/*
 * Builds the cafe's furnishings out of simple solids, with a grade number choosing shape, colours
 * and extras. The methods marked as models are the entry points, and for graded pieces the
 * attribute's arguments supply the grade and, for tables, whether the set is round. Helpers such
 * as the curtain, flower box, canopy and chair model a piece around its own origin, and the caller
 * then moves, turns or mirrors it into place. A table joins its top, two chairs and a rug into one
 * solid, then adds empty named points whose heights come from the same numbers. Grade switches end
 * in a catch-all arm that serves as grade 3, whereas some extras test for exactly 3, so a new
 * grade needs both kinds of check revisited.
 */
using static Dolcetta.Art.Models.Cafe.Cafe;
using static Dolcetta.Art.Models.Cafe.Counters;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>
/// The window, the menu board, the plant and the two tables, grades 0 to 3 each. A table's grades hold the points
/// "Seat0" and "Seat1", where a seated customer's root goes, facing the table, and "Decor", on the table top.
/// </summary>
public static class Furniture
{
    /// <summary>
    /// Derived from the room's own sill and lintel, so moving either one resizes the frame, glass,
    /// curtains and view together.
    /// </summary>
    private const double WindowHeight = Room.Lintel - Room.Sill;

    /// <summary>
    /// The window is measured from the bottom middle of its opening, with the room on the -z side
    /// and the view on the +z side. Extras pile up with the grade: curtains from 1, a flower box
    /// from 2 and an awning at 3 only.
    /// </summary>
    [Model(Folder, Name = "Window0", Arguments = [0])]
    [Model(Folder, Name = "Window1", Arguments = [1])]
    [Model(Folder, Name = "Window2", Arguments = [2])]
    [Model(Folder, Name = "Window3", Arguments = [3])]
    public static Solid Window(int grade)
    {
        var (width, height) = (Room.WindowWidth, WindowHeight);
        var color = grade switch
        {
            0 => Pine,
            1 => Cream,
            2 => Sky,
            _ => White,
        };
        // Boxes stand on their base, so the top bar starts at height - 0.1 to end flush with the
        // opening. The 0.1 wide post is centred 0.05 in from the edge for the same reason, and
        // mirroring adds the opposite one.
        var frame =
            Box(width, 0.1, 0.3, 0.03).At(0, 0, 0.1)
            + Box(width, 0.1, 0.3, 0.03).At(0, height - 0.1, 0.1)
            + Box(0.1, height, 0.3, 0.03).At(width / 2 - 0.05, 0, 0.1).MirrorX()
            + Box(0.06, height, 0.08, 0.02).At(0, 0, 0.12)
            + Box(width, 0.06, 0.08, 0.02).At(0, height * 0.55, 0.12);
        // The pane is 0.1 smaller than the opening each way and raised by 0.05, which tucks each
        // edge halfway into the 0.1 wide frame and leaves no gap.
        var glass = Box(width - 0.1, height - 0.1, 0.02, 0.01).At(0, 0.05, 0.12).With(Finish.Glass);
        // The backdrop overshoots the opening by 0.2 on each side, so its edges stay hidden when
        // the window is seen at a slant. Depth orders the view: sky at 0.6, tree and clouds around
        // 0.55, bushes nearest at 0.5. Grade 0 gets duller greens.
        var outside =
            Box(width + 0.4, height + 0.4, 0.05, 0.02)
                .At(0, -0.2, 0.6)
                .Paint(Hex(0xBFE6FF))
                .Fade(Hex(0xEAF7FF), 0, height)
            + Many(5, i => Ball(0.3, 0.26, 0.16, 10).At((i - 2) * 0.5, 0.12 + (i % 2) * 0.08, 0.5))
                .Paint(grade == 0 ? Hex(0x8FB86A) : Leaf.Lighter(0.1))
            + (
                Rod(V(0.55, 0, 0.56), V(0.55, 0.9, 0.56), 0.05, sides: 6).Paint(Cocoa)
                + Ball(0.34, 0.3, 0.12, 12).At(0.55, 1.0, 0.54).Paint(grade == 0 ? Hex(0x8FB86A) : Leaf)
            )
            + Many(2, i => Ball(0.22 - i * 0.05, 0.1, 0.04, 10).At(-0.6 + i * 0.28, 1.25 - i * 0.08, 0.56))
                .Paint(White);
        var sill = Box(width + 0.3, 0.08, 0.32, 0.03).At(0, -0.06, -0.06);
        var solid =
            frame.Paint(color).With(grade == 0 ? Wood : Enamel)
            + sill.Paint(grade == 0 ? Pine : Cream).With(Enamel)
            + glass
            + outside;
        // The curtains hang at z -0.12, clear of the frame, whose front is at -0.05. The second is
        // the first with x negated, so the pair stays symmetrical. The rod's centre at height +
        // 0.12 and radius of 0.025 make it just overlap the cloth, which ends at height + 0.1.
        if (grade >= 1)
            solid +=
                Curtain(grade).At(width / 2 - 0.12, 0, -0.12)
                + Curtain(grade).Scale(-1, 1, 1).At(-width / 2 + 0.12, 0, -0.12)
                + Rod(
                        V(-width / 2 - 0.2, height + 0.12, -0.14),
                        V(width / 2 + 0.2, height + 0.12, -0.14),
                        0.025,
                        sides: 6
                    )
                    .Paint(grade == 3 ? Gold : Walnut)
                    .Metal();
        if (grade >= 2)
            solid += FlowerBox(grade).At(0, 0, -0.25);
        if (grade == 3)
            solid += Awning(width + 0.4, 0.45, Berry, Cream, 8).At(0, height + 0.35, -0.05);
        return solid;
    }

    /// <summary>
    /// Asked for only from grade 1 up. The cloth starts at y 0 and runs 0.1 past the window's
    /// height to reach the rod, so those two offsets must change together.
    /// </summary>
    private static Solid Curtain(int grade)
    {
        var color = grade switch
        {
            1 => Hex(0xF4D9E8),
            2 => Blush,
            _ => Berry,
        };
        // A turned column squashed to 0.35 of its depth, then fluted into folds. The profile
        // narrows to 0.12 at height 0.5, giving the gathered waist that the tie goes round.
        var cloth = Lathe(
                12,
                (0, 0),
                (0.22, 0, Flowing),
                (0.12, 0.5, Flowing),
                (0.2, 1.1, Flowing),
                (0.2, WindowHeight + 0.1),
                (0, WindowHeight + 0.1)
            )
            .Scale(1, 1, 0.35)
            .Flute(6, 0.12)
            .Paint(color);
        // The ring sits at the waist and is squashed less than the cloth, 0.5 against 0.35, so it
        // stays outside it: about 0.07 deep against 0.04.
        var tie = grade >= 2 ? Ring(0.14, 0.03, 12, 4).Scale(1, 1, 0.5).Up(0.55).Paint(Gold).Metal() : Solid.Empty;
        return cloth + tie;
    }

    private static Solid FlowerBox(int grade)
    {
        var box = Box(1.4, 0.2, 0.22, 0.04).Paint(grade == 3 ? Berry : Walnut).With(Enamel);
        var flower = Dome(0.07, 0.04, 0.07, 8).Paint(Lemon) + Ball(0.05, 0.03, 0.05, 6).Up(0.02).Paint(Cream);
        var leaves = Many(7, i => Ball(0.12, 0.1, 0.1, 8).At((i - 3) * 0.19, 0.2, 0)).Paint(Leaf).Glossy();
        // Count, middle index and spacing belong together: nine flowers centred on index 4 at 0.15
        // run from -0.6 to 0.6, five centred on index 2 at 0.26 from -0.52 to 0.52, both within
        // the 1.4 wide box. The rainbow colour goes on below height 0.03, which leaves the raised
        // heart cream.
        var flowers = Many(
            grade == 3 ? 9 : 5,
            i =>
                flower
                    .Paint(Rainbow.Cycle(i), p => p.Y - 0.03)
                    .At((i - (grade == 3 ? 4 : 2)) * (grade == 3 ? 0.15 : 0.26), 0.28 + (i % 2) * 0.04, -0.04)
        );
        return box + leaves + flowers.Glossy();
    }

    [Model(Folder, Name = "MenuBoard0", Arguments = [0])]
    [Model(Folder, Name = "MenuBoard1", Arguments = [1])]
    [Model(Folder, Name = "MenuBoard2", Arguments = [2])]
    [Model(Folder, Name = "MenuBoard3", Arguments = [3])]
    public static Solid MenuBoard(int grade)
    {
        // Grade 0 is a plain sheet of paper and returns here, so the sizes, frame and chalk below
        // serve grades 1 and up.
        if (grade == 0)
            return Box(0.5, 0.6, 0.01, 0.005).Turn(z: -4).At(0, -0.2, -0.01).Paint(Hex(0xFFF7E0))
                + Many(4, i => Box(0.34, 0.025, 0.01, 0.005).At(0, -0.05 - i * 0.1, -0.02))
                    .Turn(z: -4)
                    .Paint(Hex(0x9B93C0))
                + Ball(0.03, 6).At(0.02, 0.38, -0.02).Paint(Scarlet).Glossy();
        var (width, height) = grade switch
        {
            1 => (1.0, 0.7),
            2 => (1.5, 0.95),
            _ => (1.9, 1.1),
        };
        // The board hangs down from y 0, so what is placed on it below uses negative heights. Its
        // front face lies at z -0.04, and smaller z is nearer the viewer.
        var board = Box(width, height, 0.04, 0.02).At(0, -height, -0.02).Paint(Hex(0x3C4A48));
        var rail = Box(width + 0.16, 0.08, 0.07, 0.03);
        // Centred 0.04 beyond the board's edge, so the 0.08 wide stile begins just where the board
        // ends. The rails are 0.16 longer than the board to span both stiles.
        var stile = Box(0.08, height + 0.16, 0.07, 0.03).At(width / 2 + 0.04, -height - 0.08, -0.03);
        var frame = (
            Slab(Outline.Rect(width + 0.14, height + 0.14, 0.06), 0.06, 0.025).Upright().At(0, -height / 2, 0.06)
            + rail.At(0, -0.04, -0.03)
            + rail.At(0, -height - 0.04, -0.03)
            + stile.MirrorX()
        )
            .Paint(
                grade == 3 ? Gold
                : grade == 2 ? Walnut
                : Oak
            )
            .With(grade == 3 ? Finish.Metal : Wood);
        // Grades 1, 2 and 3 get three, four and five rows. Items and prices are separate loops
        // that must share the same row formula, -0.25 - i * 0.11, to stay level. At z -0.045 the
        // strokes stand 0.005 proud of the board instead of sinking into it.
        var chalk =
            Many(
                    grade + 2,
                    i =>
                        Box(width * (0.5 - (i % 2) * 0.12), 0.025, 0.01, 0.008)
                            .At(-width * 0.12, -0.25 - i * 0.11, -0.045)
                )
                .Paint(White)
            + Many(grade + 2, i => Box(0.1, 0.025, 0.01, 0.008).At(width * 0.3, -0.25 - i * 0.11, -0.045)).Paint(Lemon);
        var title = Box(width * 0.6, 0.06, 0.01, 0.01)
            .At(0, -0.13, -0.045)
            .Paint(grade >= 2 ? Berry.Lighter(0.3) : White);
        var solid = board + chalk + title;
        solid += grade == 1 ? frame : frame;
        // Squashing the mug to 0.3 of its depth turns it into a relief that lies against the
        // board.
        if (grade >= 2)
            solid += (Mug(White).Scale(1.4, 1.4, 0.3).At(width * 0.3, -height + 0.1, -0.05)).Paint(Mint);
        if (grade == 3)
        {
            // The bulbs get a finish of their own because of its glow, which the rest of the board
            // must not share.
            var bulb = Ball(0.04, 8).Paint(Lemon).With(new Finish("Bulb", 0.8f) { Glow = Hex(0xA07A20) });
            // Subtracting 4.5 centres ten bulbs: at width 1.9 they run from -0.855 to 0.855 in
            // steps of 0.19. The two rows follow the top and bottom rails.
            solid +=
                Many(10, i => bulb.At((i - 4.5) * width / 10, 0.04, -0.06))
                + Many(10, i => bulb.At((i - 4.5) * width / 10, -height - 0.04, -0.06))
                + Badge(Outline.Star(0.12), 0.03, 0.01)
                    .Upright()
                    .At(-width * 0.38, -height + 0.22, -0.05)
                    .Paint(Gold)
                    .Glossy();
        }
        return solid.Turn(y: 0).At(0, 0, -0.01);
    }

    /// <summary>
    /// Foliage is modelled from y 0 and lifted by the pot's height at the end, so a pot can be
    /// resized without touching its plant.
    /// </summary>
    [Model(Folder, Name = "Plant0", Arguments = [0])]
    [Model(Folder, Name = "Plant1", Arguments = [1])]
    [Model(Folder, Name = "Plant2", Arguments = [2])]
    [Model(Folder, Name = "Plant3", Arguments = [3])]
    public static Solid Plant(int grade)
    {
        var (radius, height, color) = grade switch
        {
            0 => (0.16, 0.2, Hex(0xD9885C)),
            1 => (0.24, 0.34, Hex(0xE9795C)),
            2 => (0.3, 0.5, Cream),
            _ => (0.4, 0.6, Mint),
        };
        // The profile climbs the outside, flares into a rim, then folds inward and down to height
        // + 0.02. That leaves a shallow recess for the soil.
        var pot = Lathe(
                16,
                (0, 0),
                (radius * 0.75, 0, 0.03),
                (radius, height, 0.02),
                (radius * 1.1, height, 0.02),
                (radius * 1.1, height + 0.06, 0.02),
                (radius * 0.9, height + 0.06),
                (radius * 0.9, height + 0.02),
                (0, height + 0.02)
            )
            .Paint(color)
            .Glossy();
        if (grade >= 2)
            pot = pot.Band(grade == 3 ? Gold : Berry, height * 0.4, height * 0.5);
        // Radius and height repeat the recess in the pot's profile, so change them together or the
        // soil will float or poke through.
        var soil = Puck(radius * 0.9, 0.025, 0.012, 14).Up(height + 0.02).Paint(Cocoa);
        // At grade 2 each leaf is tilted about z first and then spun about y; the other order
        // would tip them all the same way. Steps of 137.5 degrees, the golden angle, keep leaves
        // from lining up, while length and tilt cycle through three values: 0.45, 0.61 and 0.77
        // long at 35, 49 and 63 degrees.
        Solid foliage = grade switch
        {
            0 => Rod(V(0, 0, 0), V(0, 0.16, 0), 0.015, sides: 4).Paint(Leaf)
                + Garnish.Sprig(0.12, 6).Turn(z: 30).Up(0.15)
                + Garnish.Sprig(0.1, 6).Turn(y: 180).Turn(z: -30).Up(0.12),
            1 => Field
                .Many(6, 0.12, i => Field.Ball(0.22).At(Orbit(i / 6.0, 0.15, 0.3 + (i % 2) * 0.15)))
                .Swell(0.03, p => Lumps(p, 0.1))
                .ToSolid(550)
                .Paint(Leaf)
                .Glossy(),
            2 => Many(11, i => Leafy(0.45 + (i % 3) * 0.16).Turn(z: 35 + (i % 3) * 14).Turn(y: i * 137.5)).Up(0.02),
            _ => Rod(V(0, 0, 0), V(0, 1.0, 0), 0.06, 0.04, 8).Paint(Cocoa) + Blossoming(Canopy()),
        };
        return pot + soil + foliage.Up(height);
    }

    /// <summary>
    /// Ball 0 is the crown, on the axis at 1.45. The other six circle it at radius 0.3, with
    /// heights cycling through 1.15, 1.25 and 1.35. They are blended as a field before becoming a
    /// solid, so the tree has one lumpy surface instead of crossing spheres.
    /// </summary>
    private static Solid Canopy() =>
        Field
            .Many(
                7,
                0.2,
                i =>
                    Field
                        .Ball(0.32 - (i % 2) * 0.05)
                        .At(Orbit(i / 7.0, i == 0 ? 0 : 0.3, i == 0 ? 1.45 : 1.15 + (i % 3) * 0.1))
            )
            .Swell(0.03, p => Lumps(p, 0.12))
            .ToSolid(950)
            .Paint(Leaf)
            .Fade(Pistachio, 1.0, 1.7)
            .Glossy();

    /// <summary>The canopy with pink blossoms dotted over its face.</summary>
    private static Solid Blossoming(Solid canopy)
    {
        var blossom = (
            Dome(0.07, 0.03, 0.07, 8).Upright().Paint(Blush) + Ball(0.025, 6).At(0, 0, -0.03).Paint(Lemon)
        ).Glossy();
        // The finished canopy is needed here because each blossom is set on its surface. Steps of
        // 0.618 of a turn scatter them around it, while heights cycle through five levels from 1.0
        // to 1.52.
        return canopy + Many(16, i => blossom.OnSide(canopy, i * 0.618, 1.0 + (i % 5) * 0.13));
    }

    /// <summary>
    /// The stem runs along +x with the leaf over its tip, so a caller tilts it with a z turn and
    /// aims it with a y turn. Stem and leaf spread scale with the length; their thickness doesn't.
    /// </summary>
    private static Solid Leafy(double length) =>
        Tube(0.015, V(0, 0, 0), V(length * 0.5, length * 0.2, 0), V(length * 0.9, length * 0.15, 0))
            .Paint(Leaf.Darker(0.2))
        + Ball(length * 0.3, 0.02, length * 0.16, 10)
            .Turn(z: 10)
            .At(length * 0.85, length * 0.16, 0)
            .Paint(Leaf)
            .Glossy();

    /// <summary>
    /// Window tables are the round sets and corner tables the square ones. Grade 0 is made of
    /// crates and skips the shared table builder.
    /// </summary>
    [Model(Folder, Name = "TableWindow0", Arguments = [0, true])]
    [Model(Folder, Name = "TableWindow1", Arguments = [1, true])]
    [Model(Folder, Name = "TableWindow2", Arguments = [2, true])]
    [Model(Folder, Name = "TableWindow3", Arguments = [3, true])]
    [Model(Folder, Name = "TableCorner0", Arguments = [0, false])]
    [Model(Folder, Name = "TableCorner1", Arguments = [1, false])]
    [Model(Folder, Name = "TableCorner2", Arguments = [2, false])]
    [Model(Folder, Name = "TableCorner3", Arguments = [3, false])]
    public static Part Table(int grade, bool round)
    {
        const double Spread = 0.85;
        const double TableTop = 0.72;
        var table = grade switch
        {
            0 => Box(0.8, 0.6, 0.6, 0.03).Plain(0.6)
                + Many(3, i => Box(0.8, 0.02, 0.02, 0.01).At(0, 0.15 + i * 0.18, -0.3)).Paint(Pine.Darker(0.3)),
            _ => TableFor(grade, round, TableTop),
        };
        // The decor point must use the real top: 0.6 for the crate, 0.72 for the proper tables.
        var top = grade == 0 ? 0.6 : TableTop;
        var chair = Chair(grade, round);
        // Must follow the chair's own numbers: the crate is 0.38 high, and the grade 1 seat ends
        // at 0.44 + 0.06 = 0.5.
        var seatY = grade == 0 ? 0.38 : 0.5;
        // A customer's root is at the feet with the hips 0.36 higher, so the root is raised by the
        // difference: 0.5 - 0.36 = 0.14 on a chair, 0.02 on a crate.
        var seat = V(0, seatY - Figures.Hip, 0);
        // A chair faces +z, so turning it 90 degrees at -x and -90 at +x points both at the table.
        // The seat points carry the same angles and sit 0.05 closer to the table than the chairs.
        // The rug is lifted to the top of the floor tiles so that they don't cover it.
        return new Part("Table")
        {
            Solid =
                table
                + chair.Turn(y: 90).At(-Spread, 0, 0)
                + chair.Turn(y: -90).At(Spread, 0, 0)
                + Rug(grade, round).Up(Room.TileTop),
        }.Holding(
            new Part("Seat0") { Pivot = V(-Spread + 0.05, seat.Y, 0), Angles = V(0, 90, 0) },
            new Part("Seat1") { Pivot = V(Spread - 0.05, seat.Y, 0), Angles = V(0, -90, 0) },
            new Part("Decor") { Pivot = V(0, top, 0) }
        );
    }

    /// <summary>
    /// The top argument is the height of the upper surface, and the board's 0.06 thickness is taken
    /// downward from it. Pass grade 1 or more, since 0 would fall through to the marble table.
    /// </summary>
    internal static Solid TableFor(int grade, bool round, double top)
    {
        var outline = round ? Outline.Oval(0.9, 0.9, 24) : Outline.Rect(0.85, 0.85, 0.12);
        var board = Slab(outline, 0.06, 0.025).Up(top - 0.06);
        var wood = grade == 1 ? Oak : Walnut;
        // Grade 1 spins one slanted leg by quarter turns to make four. At grade 2 the cloth's
        // profile is written relative to the table top and then lifted: it ends 0.012 above the
        // board so the surfaces don't coincide, and hangs to 0.3 below it.
        var solid = grade switch
        {
            1 => board.Paint(Oak).With(Wood)
                + Many(4, i => Rod(V(0.3, 0, 0.3), V(0.28, top - 0.05, 0.28), 0.035, sides: 6).Turn(y: i * 90))
                    .Paint(Oak)
                    .With(Wood),
            2 => board.Paint(Oak).With(Wood)
                + Lathe(24, (0, -0.3), (0.5, -0.3, 0.02), (0.5, -0.12, Flowing), (0.47, 0.012, Flowing), (0, 0.012))
                    .Flute(8, 0.05)
                    .Up(top)
                    .Paint(White)
                    .Fade(Blush, top, top - 0.2)
                + Lathe(12, (0, 0), (0.25, 0, 0.03), (0.25, 0.04), (0.05, 0.06), (0.05, top - 0.06), (0, top - 0.06))
                    .Paint(wood)
                    .With(Wood),
            _ => board.Paint(Marble).Fade(Hex(0xEBDDF2), p => Lumps(p, 0.3) * 0.5 + 0.5).Glossy()
                + Ring(round ? 0.45 : 0.43, 0.02, 24, 4).Scale(1, 1, 1).Up(top - 0.03).Paint(Gold).Metal()
                + Lathe(14, (0, 0), (0.28, 0, 0.03), (0.28, 0.04), (0.05, 0.08), (0.04, top - 0.06), (0, top - 0.06))
                    .Paint(Gold)
                    .Metal(),
        };
        return solid;
    }

    /// <summary>From grade 2 a rug lies under the table and its chairs: a bordered oval, then a scalloped flower.</summary>
    private static Solid Rug(int grade, bool round)
    {
        var ground = round ? Mint : Powder;
        // The grade 2 rug is 2.5 long because the chairs, centred 0.85 out, reach to about 1.08
        // each way. At grade 3 the inner ovals are raised by 0.004, the same step that separates
        // layers, so the lowest clears the flower beneath.
        return grade switch
        {
            < 2 => Solid.Empty,
            2 => Layers((Outline.Oval(2.5, 1.5, 32), Cream), (Outline.Oval(2.2, 1.22, 32), ground)),
            _ => Badge(Outline.Flower(1.0, 12, 0.06, 4), 0.02, 0.01).Scale(1.3, 1, 0.8).Paint(Berry)
                + Layers(
                        (Outline.Oval(2.1, 1.22, 32), Blush),
                        (Outline.Oval(1.6, 0.9, 32), Lemon),
                        (Outline.Oval(1.44, 0.78, 32), Blush)
                    )
                    .Up(0.004),
        };
    }

    /// <summary>Flat pieces laid one on another, each a little higher: a rug's border and field.</summary>
    public static Solid Layers(params (Outline Outline, Color Color)[] layers) =>
        Many(layers.Length, i => Badge(layers[i].Outline, 0.02, 0.01).Up(i * 0.004).Paint(layers[i].Color));

    /// <summary>A seat facing +z, its seat at about 0.5.</summary>
    internal static Solid Chair(int grade, bool round)
    {
        // The crate's 0.38 height is repeated as the grade 0 seat height in the table, so change
        // both.
        if (grade == 0)
            return Box(0.42, 0.38, 0.42, 0.03).Plain(0.38)
                + Box(0.44, 0.02, 0.02, 0.01).At(0, 0.2, -0.21).Paint(Pine.Darker(0.3));
        // Roundness affects only the colour of a chair, not its shape.
        var seatColor = grade switch
        {
            1 => Oak,
            2 => round ? Berry : Sky,
            _ => round ? Hex(0x9A6BE0) : Mint,
        };
        // The legs end at 0.45, just inside the seat that starts at 0.44, so no gap shows.
        var legs = Many(4, i => Rod(V(0.17, 0, 0.17), V(0.16, 0.45, 0.16), 0.025, sides: 5).Turn(y: i * 90))
            .Paint(grade == 3 ? Gold : Walnut);
        var seat =
            grade == 1
                ? Box(0.44, 0.06, 0.44, 0.02).Up(0.44).Paint(Oak).With(Wood)
                : Box(0.46, 0.1, 0.46, 0.05).Up(0.44).Paint(seatColor).Glossy();
        // The back stands at z -0.2, behind someone facing +z. At grade 3 the arms are blended
        // into it as fields before meshing, which gives a smooth join, and the gold buttons go on
        // the rear face at about -0.26.
        var back = grade switch
        {
            1 => Many(3, i => Box(0.05, 0.45, 0.04, 0.015).At((i - 1) * 0.15, 0.5, -0.2)).Paint(Oak).With(Wood)
                + Box(0.44, 0.06, 0.05, 0.02).At(0, 0.92, -0.2).Paint(Oak).With(Wood),
            2 => Box(0.44, 0.42, 0.08, 0.04).At(0, 0.52, -0.2).Paint(seatColor).Glossy(),
            _ => Field
                .Box(0.5, 0.5, 0.12, 0.06)
                .At(0, 0.78, -0.2)
                .Blend(Field.Rod(V(-0.24, 0.55, -0.05), V(-0.24, 0.65, 0.15), 0.06).MirrorX(), 0.06)
                .ToSolid(500)
                .Paint(seatColor)
                .Glossy() + Many(3, i => Ball(0.02, 5).At((i - 1) * 0.14, 0.8, -0.265)).Paint(Gold).Metal(),
        };
        return (grade == 1 ? legs.With(Wood) : legs.Metal()) + seat + back;
    }

    // ---------- What stands on a table ----------

    /// <summary>For a table with nobody at it: a flower in a vase.</summary>
    [Model(Folder)]
    public static Solid DecorVase() =>
        Lathe(12, (0, 0), (0.06, 0, 0.02), (0.07, 0.1, Flowing), (0.03, 0.18), (0.04, 0.2), (0, 0.2))
            .Paint(Sky)
            .Glossy()
        + Rod(V(0, 0.18, 0), V(0.02, 0.34, 0), 0.01, sides: 4).Paint(Leaf)
        + (Ball(0.045, 0.03, 0.045, 8).Around(5).At(0, 0, 0) + Ball(0.03, 6)).Up(0.35).Paint(Berry).Glossy();

    /// <summary>For a table with nobody at it: a folded menu card.</summary>
    [Model(Folder)]
    public static Solid DecorMenu() =>
        (
            Box(0.2, 0.24, 0.012, 0.006).Turn(x: 18).At(0, 0, 0.04)
            + Box(0.2, 0.24, 0.012, 0.006).Turn(x: -18).At(0, 0, -0.04)
        ).Paint(Cream)
        + Badge(Outline.Heart(0.08), 0.01, 0.005).Upright().Turn(x: -18).At(0, 0.13, -0.085).Paint(Berry);

    /// <summary>For a table in use: two cups of coffee.</summary>
    [Model(Folder)]
    public static Solid DecorCoffee() =>
        Cup(Berry).At(-0.16, 0, 0)
        + Cup(Mint).Turn(y: 60).At(0.16, 0, 0.05)
        + Puck(0.05, 0.01, 0.005, 10).At(-0.16, 0.06, 0).Paint(Cocoa)
        + Puck(0.05, 0.01, 0.005, 10).At(0.16, 0.06, 0.05).Paint(Cocoa);

    /// <summary>For a table in use: a cake on a stand to share.</summary>
    [Model(Folder)]
    public static Solid DecorCake() => CakeStand(0.2, Lilac);
}
