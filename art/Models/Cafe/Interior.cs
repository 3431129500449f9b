/*
 * Builds the room and its furnishings as solids put together from boxes, lathes, tubes and blended
 * fields. InteriorRoom joins the fixed shell, made by the private helpers, with named points; the
 * public furnishing methods are independent of it and of one another, and model their pieces about
 * their own origins, to be set down at those points. No state is kept beyond constants, so the
 * methods need no order of calls. What ties them together is names and measures: a wall, floor or
 * bar that moves leaves the points resting on it behind unless they are moved too.
 */
using static Dolcetta.Art.Models.Cafe.Cafe;
using static Dolcetta.Art.Models.Cafe.Counters;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>
/// The interior room that stands in for the cafe: a cosy bar that fills with furnishings one by one. Each
/// furnishing stands on its origin, facing -z, so that it can grow up out of its slot.
/// </summary>
public static class Interior
{
    private const string Items = "Interior";
    /// <summary>
    /// Half the side of the square floor, and also the plane of both walls' inner faces: the walls
    /// are 0.22 thick and centred at Half + 0.11. Points with Half as a coordinate therefore lie on
    /// a wall's surface.
    /// </summary>
    private const double Half = 3.5;
    private const double Height = 3;
    /// <summary>
    /// Paints the wall boxes and is also the ground between the paper's stripes, so the strips of
    /// bare wall above and below the paper match it.
    /// </summary>
    private static readonly Color Paper = Hex(0xFFEEDD);
    private static readonly Color PaperStripe = Hex(0xFADDEA);

    /// <summary>
    /// "Floor", "Walls", "Pendants", "Dressing" and "Bar" are the room. The points: "Client" and "Barman" where the two
    /// characters stand, "MetaPersBubble" and "MetaPiggyBubble" for the bubbles, "AdVideo" and "AdBanner" for the screen
    /// and the easel that carry the room's ads, "RoomView" for the camera, and one slot for each furnishing, named
    /// after its kind: "Rug", "Sofa", "Lamp", "Clock", "Painting", "Shelf", "Plant", "Jukebox", "CakeTable", "Espresso",
    /// "Stools", "Garland" and "Neon".
    /// </summary>
    [Model(Items)]
    public static Part InteriorRoom()
    {
        // The tiles are 0.95 wide on a pitch of 1, which leaves joints of 0.05. Their thickness of
        // 0.035 sets the height of the "Rug" point, 0.036, just clear of them.
        var tile = Badge(Outline.Rect(0.95, 0.95, 0), 0.035, 0.02);
        // Seven columns by seven rows, counted along x first: i = 16 gives column 2, row 2, and so
        // a tile centred on (-1, -1). The 49, the 7 and the -3 all follow from Half = 3.5 and have
        // to change with it.
        var floor =
            Many(49, i => tile.At(-3 + i % 7, 0, -3 + i / 7).Paint(Tile(i % 7, i / 7)))
            + Box(Half * 2 + 0.4, 0.4, Half * 2 + 0.4, 0.12).Up(-0.4).Paint(Walnut).With(Wood);
        // Makes a wall along x with its inner face at z = Half; a turn of 90 degrees about y
        // carries it to x = Half. The walnut skirting is painted after the violet band because it
        // lies within it, and the other order would cover it.
        Solid Wall(double length) =>
            Box(length, Height, 0.22, 0.03)
                .At(0, 0, Half + 0.11)
                .Paint(Paper)
                .Below(1.0, Hex(0x8C7AC9))
                .Below(0.15, Walnut)
            + Box(length, 0.07, 0.08, 0.02).At(0, 0.98, Half - 0.03).Paint(Cream).With(Enamel)
            + Box(length + 0.1, 0.12, 0.36, 0.03).At(0, Height - 0.02, Half + 0.11).Paint(Cream).With(Enamel)
            + Room.Paper(length, Half, 1.05, Height - 0.08, Paper, PaperStripe)
            + Wainscot(length)
            + Frieze(length);
        // The first wall is longer by the other's thickness and shifted by half of that, so it
        // runs from x = -3.5 to 3.72 and closes the corner. The turned one can then stop at z =
        // 3.5.
        var walls = Wall(Half * 2 + 0.22).At(0.11, 0, 0) + Wall(Half * 2).Turn(y: 90);
        // Modelled along x with its front at z = -0.35, where the five tiles sit, then turned so
        // that the front looks to -x, towards the client. At its place it covers z from -0.4 to
        // 2.2.
        var bar =
            Box(2.6, 0.95, 0.7, 0.06).Paint(Berry).Below(0.12, Walnut).With(Enamel)
            + Box(2.72, 0.08, 0.82, 0.035).Up(0.92).Paint(Marble).Glossy()
            + Many(5, i => Badge(Outline.Rect(0.4, 0.6, 0.04), 0.025, 0.012).Upright().At((i - 2) * 0.5, 0.47, -0.35))
                .Paint(Blush)
                .Glossy()
            + BarTop();
        // Both the camera's place and the spot it looks at are reckoned from this, so changing it
        // slides the view without altering its angle. The eye comes to (-7.95, 12.55, -8.95).
        var target = V(0.3, 0.8, 1.3);
        // A yaw of 90 swings a piece made to face -z round to face -x, away from the wall at x =
        // Half. The bar's position is written twice, in At and in Named, and the two must stay
        // equal; "Espresso" is at height 1.0 because the bar's slab ends there.
        return new Part("InteriorRoom").Holding(
            floor.Named("Floor"),
            walls.Named("Walls"),
            Pendants().Named("Pendants"),
            Dressing().Named("Dressing"),
            bar.Turn(y: 90).At(2.2, 0, 0.9).Named("Bar", V(2.2, 0, 0.9)),
            Point("Barman", V(2.95, 0, 0.9), yaw: -90),
            Point("Client", V(1.2, 0, 0.4), yaw: 90),
            Point("MetaPersBubble", V(1.2, 2.1, 0.4)),
            Point("MetaPiggyBubble", V(0.55, 1.35, 2.75)),
            Point("AdVideo", V(1.95, 1.95, Half)),
            // Turned to the room's view, as a sign on the pavement is turned to the passers-by.
            Point("AdBanner", V(0.35, 0, -0.9), yaw: 39),
            Point("Rug", V(-1.2, 0.036, -0.6)),
            Point("Sofa", V(-1.3, 0, 2.9)),
            Point("Lamp", V(2.9, 0, 2.95)),
            Point("Clock", V(0.6, 2.3, Half)),
            Point("Painting", V(-1.3, 1.9, Half)),
            Point("Shelf", V(Half, 1.8, 2.2), yaw: 90),
            Point("Plant", V(0.05, 0, 3.0)),
            Point("Jukebox", V(1.05, 0, 3.05)),
            Point("CakeTable", V(-1.3, 0, -0.6)),
            Point("Espresso", V(2.2, 1.0, 1.85), yaw: 90),
            Point("Stools", V(1.45, 0, 1.75), yaw: 90),
            Point("Garland", V(2.15, 2.78, Half)),
            Point("Neon", V(Half, 1.95, 0.8), yaw: 90),
            Eye("RoomView", target + V(-8.25, 11.75, -10.25), target)
        );
    }

    /// <summary>A checkered floor inside a border of rose tiles.</summary>
    private static Color Tile(int column, int row) =>
        column is 0 or 6 || row is 0 or 6 ? Hex(0xF7CFDF)
        : (column + row) % 2 == 0 ? Hex(0xE6D4FF)
        : Hex(0xFFF1E0);

    /// <summary>Raised panels along the lower band of a wall, as in a parlour.</summary>
    private static Solid Wainscot(double length)
    {
        // The cast drops any part panel and the centring shares what is left between both ends.
        // Lengths of 7 and 7.22 both give 8 panels, the outer ones centred 3.5 * 0.875 = 3.0625
        // from the middle.
        const double Pitch = 0.875;
        var count = (int)(length / Pitch);
        var panel =
            Badge(Outline.Rect(0.7, 0.62, 0.07), 0.04, 0.02).Upright().Paint(Hex(0x9E8DDB)).With(Enamel)
            + Badge(Outline.Rect(0.52, 0.44, 0.05), 0.025, 0.012).Upright().At(0, 0, -0.035).Paint(Hex(0xB2A3EA));
        return Many(count, i => panel.At((i - (count - 1) / 2.0) * Pitch, 0.57, Half));
    }

    /// <summary>A rail under the wall's cap hung with a row of plump berry scallops.</summary>
    private static Solid Frieze(double length)
    {
        // Also the width of a scallop, whose radius is Pitch / 2, so neighbours just touch. A
        // length of 7 gives 23 scallops and 7.22 gives 24, centred on the wall with the remainder
        // split between the ends.
        const double Pitch = 0.3;
        const double Top = Height - 0.12;
        var count = (int)(length / Pitch);
        var scallop = Lathe(10, (0, 0), (Pitch / 2, 0, Flowing), (Pitch / 2, -0.03, Flowing), (0, -Pitch / 2))
            .Scale(1, 1, 0.3)
            .Paint(Berry)
            .Glossy();
        // The scallops begin at 2.83, within the rail's height of 2.82 to 2.89, so the rail covers
        // their flat tops. They hang down to 2.68, the limit for whatever is mounted high on the
        // wall.
        var scallops = Many(count, i => scallop.At((i - (count - 1) / 2.0) * Pitch, Top - 0.05, Half - 0.03));
        var rail = Box(length, 0.07, 0.07, 0.025).At(0, Top - 0.06, Half - 0.035).Paint(Cream).With(Enamel);
        return scallops + rail;
    }

    /// <summary>What stands on the bar whatever else comes: the till, a domed cake and a jar for tips.</summary>
    private static Solid BarTop()
    {
        // The top of the bar's marble, 0.92 + 0.08. It is not derived from the bar, so a change of
        // the bar's height must be repeated here and in the "Espresso" point.
        const double Top = 1.0;
        var dome = Dome(0.2, 0.3, 0.2, 16).With(Glass) + Ball(0.03, 6).Up(0.3).Paint(Gold).Metal();
        var cake = CakeStand(0.16, Lilac) + dome.Up(0.18);
        // Each coin is tipped 20 degrees more than the one below and moved 0.01 sideways and 0.018
        // up. The last, at x = 0.03 with a radius of 0.03, still keeps inside the jar's wall.
        var tips =
            Lathe(14, (0, 0), (0.07, 0, 0.015), (0.08, 0.16, 0.03), (0.06, 0.2), (0, 0.2)).With(Glass)
            + Many(4, i => Puck(0.03, 0.008, 0.003, 10).Turn(x: 20 * i).At(0.01 * i, 0.02 + i * 0.018, 0).Paint(Gold))
                .Metal();
        // Placed in the bar's own frame, before InteriorRoom turns it: local +x becomes -z in the
        // room, so the till lands at z = -0.1 and the end near z = 1.85 stays free for the
        // espresso machine. The half turn brings the till's -z side round to the barman.
        return Till(1).Turn(y: 180).At(1.0, Top, 0) + cake.At(0.15, Top, 0) + tips.At(-0.35, Top, 0.1);
    }

    /// <summary>
    /// What furnishes the room before anything is bought, and stays, each piece clear of the furnishings' slots: a
    /// table for two in the middle of the floor, a dresser under the wall screen, a blossoming tree in a pot on the
    /// left and a leafy one on the right.
    /// </summary>
    private static Solid Dressing()
    {
        // Passed to the table and used again for the vase and cups, so they stay on its surface if
        // the height changes.
        const double TableTop = 0.72;
        var chair = Furniture.Chair(2, round: true);
        var table =
            Furniture.TableFor(2, round: true, TableTop)
            + Furniture.DecorVase().Up(TableTop)
            + Cup(Mint).Turn(y: 30).At(-0.26, TableTop, 0.06)
            + Cup(Lemon).Turn(y: -50).At(0.26, TableTop, -0.06)
            + chair.Turn(y: 90).At(-0.85, 0, 0)
            + chair.Turn(y: -90).At(0.85, 0, 0);
        // The dresser's top spans x from 1.59 to 2.57, between the jukebox, which ends at 1.5, and
        // the lamp's shade, which begins at 2.6. Widening or moving any of the three uses up that
        // small margin.
        return table.At(-0.9, 0, 1.35)
            + Dresser().At(2.08, 0, Half)
            + Furniture.Plant(3).Scale(0.8, 0.8, 0.8).At(-3.05, 0, 0.1)
            + Furniture.Plant(2).Turn(y: 40).At(0.45, 0, -2.1);
    }

    /// <summary>A low cupboard of two panelled doors, its back on the origin, with a cake and a little bush on top.</summary>
    private static Solid Dresser()
    {
        const double Width = 0.9;
        const double Depth = 0.42;
        const double Top = 0.8;
        // A box is centred on its origin in depth, so the shift of -Depth / 2 brings the back to z
        // = 0 and lets Dressing place the dresser at the wall's own z.
        var body = Box(Width, Top, Depth, 0.05).At(0, 0, -Depth / 2).Paint(Cream).Below(0.1, Walnut).With(Enamel);
        var top = Box(Width + 0.08, 0.06, Depth + 0.06, 0.025).At(0, Top, -Depth / 2).Paint(Marble).Glossy();
        var door = Badge(Outline.Rect(0.36, 0.52, 0.05), 0.03, 0.015).Upright().Paint(Blush).With(Enamel);
        // Door centres fall at x = -0.21 and 0.21, leaving a gap of 0.06 between doors 0.36 wide.
        // The knobs, at -0.08 and 0.08, sit by the edges that meet.
        var doors = Many(2, i => door.At((i - 0.5) * 0.42, 0.45, -Depth));
        var knobs = Many(2, i => Ball(0.03, 8).At((i - 0.5) * 0.16, 0.46, -Depth - 0.04)).Paint(Gold).Metal();
        return body
            + top
            + doors
            + knobs
            + CakeStand(0.14, Berry).At(-0.2, Top + 0.06, -Depth / 2)
            + Furniture.Plant(1).Scale(0.5).At(0.22, Top + 0.06, -Depth / 2);
    }

    /// <summary>Two warm lamps hanging over the bar from above the view.</summary>
    private static Solid Pendants()
    {
        var glow = new Finish("Lamp", 0.7f) { Glow = Hex(0xA06A20) };
        // The cord ends at 2.45, inside the shade that reaches from 2.25 to 2.49, so no gap shows.
        // The bulb's centre is just above the rim and its lower half shows beneath.
        var lamp =
            Rod(V(0, 4.2, 0), V(0, 2.45, 0), 0.012).Paint(Ink)
            + Lathe(16, (0.05, 0.24), (0.07, 0.24, 0.01), (0.25, 0, 0.02), (0.22, 0)).Up(2.25).Paint(Berry).Glossy()
            + Ball(0.08, 10).Up(2.27).Paint(Lemon).With(glow);
        // The x is the bar's centre line and both z values lie within its length, so the lamps
        // must be moved by hand along with the bar.
        return lamp.At(2.2, 0, -0.25) + lamp.At(2.2, 0, 1.95);
    }

    /// <summary>
    /// Layers go from widest to narrowest, so each leaves a rim of the one before: the first shows
    /// 0.15 of mint at either end, (2.4 - 2.1) / 2.
    /// </summary>
    [Model(Items, Icon = View.Above)]
    public static Solid InteriorRug() =>
        Furniture.Layers(
            (Outline.Oval(2.4, 1.6, 32), Mint),
            (Outline.Oval(2.1, 1.32, 32), Cream),
            (Outline.Oval(1.9, 1.15, 32), Mint),
            (Outline.Heart(0.8), Berry)
        );

    [Model(Items, Icon = View.Above)]
    public static Solid InteriorSofa()
    {
        var velvet = Hex(0x9A6BE0);
        // Seat, back and arms are blended while still a field, which rounds the joints between
        // them. Only one arm is described, and MirrorX supplies the other. Cushions, pillows and
        // legs are added afterwards as separate solids and keep their own edges and colours.
        var body = Field
            .Box(1.9, 0.45, 0.8, 0.12)
            .Up(0.38)
            .Blend(Field.Box(1.9, 0.6, 0.24, 0.12).At(0, 0.8, 0.3), 0.08)
            .Blend(Field.Rod(V(0.95, 0.55, -0.35), V(0.95, 0.55, 0.35), 0.16).MirrorX(), 0.08)
            .ToSolid(1400)
            .Paint(velvet)
            .Glossy();
        var cushion = Field.Box(0.8, 0.16, 0.62, 0.08).ToSolid(300).Paint(velvet.Lighter(0.15)).Glossy();
        var pillow = Ball(0.2, 0.17, 0.07, 10).Turn(x: -12).Paint(Lemon).Glossy();
        var legs = Lathe(8, (0.04, 0), (0.06, 0.15), (0, 0.15)).Grid(2, 2, 1.7, 0.6).Paint(Gold).Metal();
        return body
            + cushion.At(-0.43, 0.6, -0.06)
            + cushion.At(0.43, 0.6, -0.06)
            + pillow.At(-0.62, 0.85, 0.13)
            + pillow.Paint(Mint).At(0.6, 0.85, 0.13)
            + legs;
    }

    /// <summary>
    /// The cream band is given in finished heights, so it has to follow Up: the raised shade spans
    /// 1.45 to 1.83, whereas before the lift it spans 0 to 0.38 and the band would miss it.
    /// </summary>
    [Model(Items, Icon = View.Above)]
    public static Solid InteriorLamp() =>
        Lathe(14, (0, 0), (0.22, 0, 0.03), (0.22, 0.05), (0.04, 0.07), (0, 0.07)).Paint(Gold).Metal()
        + Rod(V(0, 0.05, 0), V(0, 1.55, 0), 0.025, sides: 6).Paint(Gold).Metal()
        + Lathe(16, (0.16, 0), (0.3, 0, 0.01), (0.18, 0.38, 0.01), (0.16, 0.38))
            .Up(1.45)
            .Paint(Lemon)
            .Band(Cream, 1.5, 1.55)
            .With(new Finish("Shade", 0.5f) { Glow = Hex(0x5A4210) })
        + Ball(0.06, 8).Up(1.52).Paint(White).With(new Finish("Bulb", 0.8f) { Glow = Hex(0xB09040) });

    /// <summary>
    /// Room.Walls hangs this same clock in the cafe, so a change of its size or depth shows there
    /// as well.
    /// </summary>
    [Model(Items, Icon = View.Front)]
    public static Solid InteriorClock()
    {
        var face =
            Puck(0.36, 0.08, 0.035, 18).Upright().Paint(Tangerine).Glossy()
            + Puck(0.3, 0.03, 0.012, 18).Upright().At(0, 0, -0.07).Paint(Cream);
        // Each tick is moved out to 0.21 before it is turned, so the turn carries it round the
        // dial: i = 3 lands level with the centre. Turned first, all twelve would pile up at the
        // top.
        var ticks = Many(12, i => Badge(Outline.Rect(0.03, 0.06, 0), 0.02, 0).Upright().At(0, 0.21, 0).Turn(z: i * 30))
            .At(0, 0, -0.1)
            .Paint(Ink);
        // The boxes stand on their origin, so turning them swings the hands about the dial's
        // centre. Ticks, hands and pin lie at -0.1, -0.11 and -0.12 so that each shows in front of
        // the last.
        var hands =
            Box(0.03, 0.2, 0.02, 0.01).Turn(z: -40).At(0, 0, -0.11)
            + Box(0.03, 0.14, 0.02, 0.01).Turn(z: 80).At(0, 0, -0.11);
        return (
            face
            + ticks
            + hands.Paint(Ink)
            + Ball(0.035, 8).At(0, 0, -0.12).Paint(Gold).Metal()
            + Ball(0.08, 8).At(0, 0.42, -0.02).Paint(Gold).Metal()
        ).At(0, 0, -0.02);
    }

    [Model(Items, Icon = View.Front)]
    public static Solid InteriorPainting()
    {
        var frame = Slab(Outline.Rect(1.2, 0.9, 0.05), 0.07, 0.03).Upright().Paint(Gold).Metal();
        // The fade runs over the canvas's heights while it is centred on zero, so it must be
        // applied before the whole picture is lowered.
        var canvas = Box(1.0, 0.7, 0.02, 0.01).At(0, -0.35, -0.07).Paint(Powder).Fade(Blush, -0.35, 0.35);
        var cake = CakeStand(0.18, Berry).Scale(1.3, 1.3, 0.2).At(0, -0.3, -0.09);
        // Lowered by half the frame's height of 0.9, the picture hangs with its top edge on the
        // origin; from the "Painting" point at 1.9 it reaches down to 1.0.
        return (frame + canvas + cake).At(0, -0.45, 0);
    }

    [Model(Items, Icon = View.Front)]
    public static Solid InteriorShelf()
    {
        // The board's back is at z = 0, against the wall, and its top at 0.06, the height at which
        // the jars and mugs are placed.
        var board = Box(1.3, 0.06, 0.3, 0.025).At(0, 0, -0.15).Paint(Walnut).With(Wood);
        var brackets = Lathe(3, (0, 0), (0.1, 0.01), (0, 0.01))
            .Scale(0.5, 1, 1)
            .Turn(x: 180)
            .At(0.5, 0, -0.05)
            .MirrorX()
            .Paint(Gold)
            .Metal();
        Solid Jar(Color color, double height) =>
            Lathe(12, (0, 0), (0.08, 0, 0.02), (0.08, height), (0, height)).Paint(color).Glossy()
            + Puck(0.07, 0.04, 0.015, 10).Up(height).Paint(Cream);
        return board
            + brackets
            + Jar(Berry, 0.22).At(-0.45, 0.06, -0.15)
            + Jar(Lemon, 0.3).At(-0.22, 0.06, -0.15)
            + Mug(Sky).At(0.1, 0.06, -0.15)
            + Mug(Mint).At(0.35, 0.06, -0.15);
    }

    [Model(Items, Icon = View.Above)]
    public static Solid InteriorPlant() => Furniture.Plant(2);

    [Model(Items, Icon = View.Above)]
    public static Solid InteriorJukebox()
    {
        var arch = Outline.Of(
            (-0.45, 0, 0.06),
            (0.45, 0, 0.06),
            (0.45, 1.0, Flowing),
            (0, 1.45, Flowing),
            (-0.45, 1.0, Flowing)
        );
        // Stood upright, the slab's thickness runs from z = 0 towards -z, so the shift of 0.25
        // centres it over the origin and puts its front at -0.25, where the glowing panel starts.
        var body = Slab(arch, 0.5, 0.08).Upright().At(0, 0, 0.25).Paint(Berry).Glossy();
        var glow = Slab(
                Outline.Of(
                    (-0.3, 0.75, 0.03),
                    (0.3, 0.75, 0.03),
                    (0.3, 1.0, Flowing),
                    (0, 1.3, Flowing),
                    (-0.3, 1.0, Flowing)
                ),
                0.03,
                0.015
            )
            .Upright()
            .At(0, 0, -0.25)
            .Paint(Lemon)
            .Fade(Tangerine, 0.8, 1.3)
            .With(new Finish("Neon", 0.7f) { Glow = Hex(0x8A5A10) });
        // The front is shared out by height: bars from 0.25 to 0.57, buttons centred at 0.62, and
        // the glowing panel from 0.75 up.
        var grille = Many(5, i => Box(0.5, 0.03, 0.03, 0.012).At(0, 0.25 + i * 0.08, -0.26)).Paint(Gold).Metal();
        var buttons = Many(4, i => Dome(0.035, 0.02, 0.035, 8).Upright().At((i - 1.5) * 0.12, 0.62, -0.26))
            .Paint(Mint)
            .Glossy();
        return body + glow + grille + buttons;
    }

    /// <summary>
    /// Foot, stem and top are one turned profile. Its last height, 0.68, is repeated as the lift of
    /// the cake stand, so the two must change together.
    /// </summary>
    [Model(Items, Icon = View.Above)]
    public static Solid InteriorCakeTable() =>
        Lathe(
                16,
                (0, 0),
                (0.28, 0, 0.03),
                (0.28, 0.04),
                (0.05, 0.08),
                (0.04, 0.6),
                (0.4, 0.62, 0.02),
                (0.4, 0.68, 0.02),
                (0, 0.68)
            )
            .Paint(Cream)
            .Band(Gold, 0.62, 0.68)
            .Glossy() + CakeStand(0.3, Mint).Up(0.68);

    [Model(Items, Icon = View.Above)]
    public static Solid InteriorEspresso() =>
        Espresso(Sky, Finish.Glossy, 2) + Cup(Berry).At(0.55, 0, -0.05) + Cup(Lemon).At(-0.6, 0, -0.05);

    [Model(Items, Icon = View.Above)]
    public static Solid InteriorStools()
    {
        var stool =
            Lathe(14, (0, 0), (0.2, 0, 0.02), (0.2, 0.04), (0.04, 0.06), (0.04, 0.68), (0, 0.68)).Paint(Gold).Metal()
            + Ring(0.14, 0.02, 14, 4).Up(0.3).Paint(Gold).Metal()
            + Field.Ball(0.22, 0.08, 0.22).Up(0.72).ToSolid(200).Paint(Scarlet).Glossy();
        // The second stool's darker scarlet is bounded by a function of height that changes sign
        // at 0.66, close to the seat's underside at 0.72 - 0.08 = 0.64. If the seat is raised,
        // that number has to follow.
        return stool.At(-0.45, 0, 0) + stool.Paint(Scarlet.Darker(0.1), p => p.Y - 0.66).At(0.45, 0, 0);
    }

    [Model(Items)]
    public static Solid InteriorGarland() => Garland(flags: 5, length: 2.3, swags: 2, sag: 0.15);

    /// <summary>The whole garland would be a thread across the square, so its picture is one deep swag of it.</summary>
    [Icon(View.Front, Name = nameof(InteriorGarland))]
    public static Solid InteriorGarlandIcon() => Garland(flags: 5, length: 1.2, swags: 1, sag: 0.6);

    private static Solid Garland(int flags, double length, int swags, double sag)
    {
        // Gives the cord's position for t from 0 to 1. The square keeps every swag hanging down,
        // where a bare sine would lift the second one. With two swags and a sag of 0.15, t = 0.25
        // is a low point at y = -0.2, and t = 0.5 is back up at -0.05.
        Vector3 Hang(double t) => V((t - 0.5) * length, -sag * Pow(Sin(t * PI * swags), 2) - 0.05, -0.1);
        var cord = Tube(Hang, _ => 0.012, 40, 4).Paint(Ink);
        var flag = Badge(Outline.Of((-0.14, 0), (0.14, 0), (0, -0.26, 0.02)), 0.015, 0.006).Upright();
        // Flags take the middles of equal shares of t, 0.1, 0.3, 0.5, 0.7 and 0.9 for five, and
        // use the cord's own curve, so they stay on it whatever the sag.
        return cord
            + Many(flags, i => flag.At(Hang((i + 0.5) / flags) + V(0, 0.01, -0.01)).Paint(Rainbow.Cycle(i))).Glossy();
    }

    [Model(Items, Icon = View.Front)]
    public static Solid InteriorNeon()
    {
        var neon = new Finish("Neon", 0.7f) { Glow = Hex(0xB0306A) };
        // The first point is repeated at the end to close the cup's outline. The handle is a
        // separate tube whose ends meet the cup's right side.
        var cup =
            Tube(
                0.03,
                V(-0.3, 0.35, 0),
                V(-0.25, -0.05, 0),
                V(0, -0.15, 0),
                V(0.25, -0.05, 0),
                V(0.3, 0.35, 0),
                V(-0.3, 0.35, 0)
            ) + Tube(0.03, V(0.3, 0.25, 0), V(0.45, 0.22, 0), V(0.42, 0.05, 0), V(0.26, 0.02, 0));
        // Each wisp zigzags by 0.05 as it climbs: for i = 1, x goes 0, 0.05, 0, 0.05 at heights
        // 0.45 to 0.75.
        var steam = Many(
            3,
            i =>
                Tube(
                    0.025,
                    V(-0.15 + i * 0.15, 0.45, 0),
                    V(-0.1 + i * 0.15, 0.55, 0),
                    V(-0.15 + i * 0.15, 0.65, 0),
                    V(-0.1 + i * 0.15, 0.75, 0)
                )
        );
        // Reaches from -0.4 to 0.7 about the origin. From the "Neon" point at 1.95 its top comes
        // to 2.65, just under the frieze's scallops at 2.68.
        var board = Box(1.1, 1.1, 0.04, 0.02).At(0, -0.4, 0.01).Paint(Ink);
        return board + (cup + steam).At(0, -0.05, -0.05).Paint(Blush).With(neon);
    }

    /// <summary>
    /// The wall screen that shows the room's video ads: a plump bezel round a 16:9 face of 1.2 by 0.675, centred on the
    /// origin, 0.1 before the wall that its back touches.
    /// </summary>
    [Model(Items)]
    public static Solid InteriorAdScreen()
    {
        // Boxes stand on their base, so the bezel and face are each lowered by half their height,
        // 0.405 and 0.3375, to share a centre. A resized screen needs both offsets reworked.
        var bezel = Box(1.34, 0.81, 0.08, 0.04).At(0, -0.405, -0.05).Paint(Lilac).With(Enamel);
        var face = Box(1.2, 0.675, 0.02, 0.008).At(0, -0.3375, -0.09).Paint(Ink).Glossy();
        var light = Ball(0.018, 8).At(0.6, -0.37, -0.095).Paint(Mint).With(new Finish("Light", 0.7f) { Glow = Mint });
        // Fills the depth from the wall at z = 0 to -0.04, bridging the gap of 0.01 behind the
        // bezel.
        var bracket = Box(0.3, 0.2, 0.04, 0.015).At(0, -0.1, -0.02).Paint(Gold).Metal();
        return bezel + face + light + bracket;
    }

    /// <summary>
    /// The chalkboard easel that carries the room's banner ads: a 3:2 face of 0.9 by 0.6 whose centre stands 0.95 up,
    /// 0.06 before the origin, on two wooden legs with a chalk tray.
    /// </summary>
    [Model(Items)]
    public static Solid InteriorAdEasel()
    {
        var frame = Box(1.04, 0.74, 0.07, 0.03).At(0, 0.58, 0).Paint(Oak).With(Wood);
        // Spans heights 0.64 to 1.26, centred at 0.95 like the frame, and is 0.02 larger each way
        // than the ad's face, leaving a margin of 0.01 all round. Its front, at z = -0.05, lies
        // 0.01 behind that face.
        var board = Box(0.92, 0.62, 0.02, 0.008).At(0, 0.64, -0.04).Paint(Ink);
        // The brackets let MirrorX double both rods, giving a front pair and a rear pair that
        // slopes back to z = 0.42; the shift to x = 0.4 belongs to the rear rod alone.
        var legs = (
            Rod(V(0.58, 0, -0.12), V(0.54, 1.38, 0), 0.035) + Rod(V(0, 0, 0.42), V(0, 1.3, 0.02), 0.03).At(0.4, 0, 0)
        )
            .MirrorX()
            .Paint(Walnut)
            .With(Wood);
        var tray = Box(0.96, 0.05, 0.09, 0.02).At(0, 0.55, -0.06).Paint(Walnut).With(Wood);
        // Each stick's height is the tray's top, 0.55 + 0.05, plus its own radius of 0.012, so it
        // rests on the tray.
        var chalk = Many(3, i => Rod(V(-0.3 + i * 0.12, 0.612, -0.07), V(-0.22 + i * 0.12, 0.612, -0.07), 0.012))
            .Paint(Cream);
        var crown = Slab(Outline.Heart(0.22), 0.05, 0.02).Upright().At(0, 1.36, 0).Paint(Berry).Glossy();
        return frame + board + legs + tray + chalk + crown;
    }
}
