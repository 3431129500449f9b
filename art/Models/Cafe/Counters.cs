/*
 * Builds the cafe's serving furniture from simple solids, with a grade number choosing shapes,
 * colours and trimmings. Counter, CoffeeMachine and Showcase are the entry points that carry Model
 * attributes; each sums a base with smaller pieces, several of which, such as Jar, CakeStand and
 * Cupcakes, serve more than one of them. Nothing is stored between calls. Pieces are modelled
 * standing on y = 0 and then lifted into place, and painting by height uses the coordinates at the
 * moment of the call, so moving a Band, Above, Below or Plain to the other side of a lift changes
 * the colours.
 */
using static Dolcetta.Art.Models.Cafe.Cafe;
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>The counter, the coffee machine on its back cabinet, and the cake showcase: grades 0 to 3 each.</summary>
public static class Counters
{
    private const double Length = 3.4;
    private const double Depth = 0.8;
    /// <summary>
    /// Height of the surface that goods stand on, shared by the counter, the coffee cabinet and the
    /// showcases above grade 0. Slabs are raised by Top less their thickness, so a change of
    /// thickness needs both numbers changed.
    /// </summary>
    private const double Top = 0.95;

    /// <summary>
    /// Sums the body, worktop, till and extras of one grade. The last arm of each switch also takes
    /// any number without an arm, so a new grade is drawn without complaint instead of failing.
    /// </summary>
    [Model(Folder, Name = "Counter0", Arguments = [0])]
    [Model(Folder, Name = "Counter1", Arguments = [1])]
    [Model(Folder, Name = "Counter2", Arguments = [2])]
    [Model(Folder, Name = "Counter3", Arguments = [3])]
    public static Solid Counter(int grade)
    {
        // Every body stops 0.06 below Top to leave room for the worktop. Grade 0 divides 3.4 into
        // nine steps of about 0.378, each plank 0.02 narrower than its step to leave a gap; i - 4
        // centres them, from x -1.51 to 1.51. In the last arm, four short rods at x ±0.525 and
        // ±1.575 tie the foot rail, 0.16 in front, to the body.
        var body = grade switch
        {
            0 => Many(9, i => Box(Length / 9 - 0.02, Top - 0.06, Depth, 0.03).At((i - 4) * Length / 9, 0, 0))
                .Plain(Top),
            1 => Box(Length, Top - 0.06, Depth, 0.06).Paint(Mint).Below(0.12, Mint.Darker(0.3)).With(Enamel),
            2 => Box(Length, Top - 0.06, Depth, 0.06).Paint(Hex(0x7FD3C0)).Below(0.12, Walnut).With(Enamel)
                + Badge(Outline.Rect(0.7, 0.55, 0.05), 0.03, 0.015)
                    .Upright()
                    .Row(4, 0.8)
                    .At(0, 0.46, -Depth / 2)
                    .Paint(Hex(0x9BE3D2))
                    .With(Enamel),
            _ => Box(Length, Top - 0.06, Depth, 0.07).Paint(Berry).Below(0.14, Walnut).With(Finish.Glossy)
                + Many(
                        12,
                        i =>
                            Badge(Outline.Rect(0.22, 0.6, 0), 0.03, 0.015)
                                .Upright()
                                .At((i - 5.5) * 0.27, 0.45, -Depth / 2)
                                .Paint(i % 2 == 0 ? Cream : Blush)
                    )
                    .Glossy()
                + Box(Length + 0.04, 0.05, 0.05, 0.02).At(0, 0.85, -Depth / 2 - 0.01).Paint(Gold).Metal()
                + Rod(V(-Length / 2, 0.12, -Depth / 2 - 0.16), V(Length / 2, 0.12, -Depth / 2 - 0.16), 0.03, sides: 8)
                    .Paint(Gold)
                    .Metal()
                + Many(
                        4,
                        i =>
                            Rod(
                                V((i - 1.5) * 1.05, 0.12, -Depth / 2 - 0.16),
                                V((i - 1.5) * 1.05, 0.12, -Depth / 2),
                                0.02,
                                sides: 6
                            )
                    )
                    .Paint(Gold)
                    .Metal(),
        };
        // Thickness grows from 0.06 to 0.09, yet the surface stays at Top because the extra sinks
        // into the body. Plain gets Top + 1 so that the grade 0 worktop lies about halfway down
        // the fade and comes out browner than the upper ends of the planks.
        var top = grade switch
        {
            0 => Box(Length + 0.06, 0.06, Depth + 0.06, 0.02).Up(Top - 0.06).Plain(Top + 1),
            1 => Box(Length + 0.1, 0.07, Depth + 0.1, 0.03).Up(Top - 0.07).Paint(Oak).With(Wood),
            _ => Box(Length + 0.12, 0.09, Depth + 0.12, 0.04)
                .Up(Top - 0.09)
                .Paint(Marble)
                .Fade(Hex(0xEBDDF2), p => Lumps(p, 0.4) * 0.5 + 0.5)
                .Glossy(),
        };
        // Till is modelled on the origin and lifted here, while Extras places its pieces at Top
        // itself; lifting the whole sum would raise them twice.
        return body + top + Till(grade).At(0.9, Top, 0.05) + Extras(grade);
    }

    /// <summary>From a tin cash box to a golden till with a bell.</summary>
    public static Solid Till(int grade)
    {
        if (grade == 0)
            return Box(0.42, 0.16, 0.3, 0.03).Paint(Hex(0xB7B5CF)).Metal()
                + Box(0.12, 0.03, 0.05, 0.01).At(0, 0.16, -0.05).Paint(Hex(0x8F8CB0));
        var shell =
            grade == 3 ? Gold
            : grade == 2 ? Sky
            : Cream;
        var finish = grade == 3 ? Finish.Metal : Finish.Glossy;
        var body =
            Box(0.5, 0.16, 0.42, 0.05).Paint(shell)
            + Box(0.46, 0.2, 0.22, 0.05).Turn(x: -20).At(0, 0.12, 0.08).Paint(shell);
        // Tilted by the same 20 degrees as the upper block, so the rows of keys follow its slope.
        var keys = Dome(0.03, 0.02, 0.03, 6)
            .Paint(grade == 3 ? Cream : Berry)
            .Grid(3, 2, 0.08, 0.07)
            .Turn(x: -20)
            .At(0, 0.3, 0.04);
        var screen =
            Box(0.26, 0.12, 0.03, 0.02).Turn(x: -15).At(0, 0.35, 0.2).Paint(Ink)
            + Box(0.2, 0.07, 0.01, 0.01)
                .Turn(x: -15)
                .At(0, 0.375, 0.184)
                .Paint(Mint)
                .With(new Finish("Screen", 0.6f) { Glow = Hex(0x1D5A52) });
        // Solid.Empty adds nothing, so the sum below reads the same for every grade.
        var bell =
            grade == 3
                ? (Dome(0.09, 0.08, 0.09, 12) + Ball(0.02, 6).Up(0.085)).At(-0.5, 0, -0.15).Paint(Gold).Metal()
                : Solid.Empty;
        return (body + keys + screen).With(finish) + bell;
    }

    /// <summary>
    /// What stands beside the till, already at the counter's height. The strips of grade 0 start at
    /// Top + 0.02 because the sheet under them is 0.02 thick.
    /// </summary>
    private static Solid Extras(int grade) =>
        grade switch
        {
            0 => Box(0.5, 0.02, 0.35, 0.01).At(-0.8, Top, 0).Paint(Hex(0xEADBC0))
                + Many(3, i => Box(0.42, 0.01, 0.03, 0.005).At(-0.8, Top + 0.02, -0.1 + i * 0.09)).Paint(Hex(0xB8A58B)),
            1 => Jar(Powder).At(-0.4, Top, 0),
            2 => Jar(Powder).At(-0.4, Top, 0.1) + CakeStand(0.28, Berry).At(-1.1, Top, 0),
            _ => Jar(Mint).At(-0.2, Top, 0.1)
                + CakeStand(0.3, Berry).At(-1.15, Top, 0)
                + Cupcakes().At(0.1, Top, -0.12),
        };

    /// <summary>
    /// Each ball starts 0.012 higher than the one before, from 0.04 to 0.088, so they pile up
    /// instead of lying in one layer. The lid begins at 0.21, just under the glass rim at 0.22,
    /// which closes the joint.
    /// </summary>
    private static Solid Jar(Color lid) =>
        Lathe(14, (0, 0), (0.1, 0, 0.02), (0.11, 0.18, Flowing), (0.07, 0.22), (0, 0.22)).With(Finish.Glass)
        + Many(5, i => Ball(0.035, 6).At(Strewn(i, 0.1, 0.1) + V(0, 0.04 + i * 0.012, 0)).Paint(Gold)).Metal()
        + Puck(0.08, 0.04, 0.015, 12).Up(0.21).Paint(lid).Glossy();

    /// <summary>A glass-domed stand with a layer cake.</summary>
    public static Solid CakeStand(double radius, Color cake)
    {
        // Widths follow the radius but heights are fixed: the plate's surface is at 0.18, where
        // the cake and the dome are placed. The dome's height is 1.1 times the radius, 0.33 for a
        // radius of 0.3. At a radius of 0.2 it would be 0.22, leaving just 0.04 above the cake for
        // the cherry.
        var stand = Lathe(
            16,
            (0, 0),
            (radius * 0.45, 0, 0.02),
            (radius * 0.12, 0.04),
            (radius * 0.12, 0.14),
            (radius, 0.16, 0.02),
            (radius, 0.18),
            (0, 0.18)
        );
        // Banded before it is lifted, so 0.06 to 0.09 is a filling and 0.13 to 0.18 the icing,
        // measured from the cake's own base.
        var layers = Lathe(14, (0, 0), (radius * 0.75, 0, 0.03), (radius * 0.75, 0.18, 0.04), (0, 0.18))
            .Paint(cake)
            .Band(Cream, 0.06, 0.09)
            .Band(Cream, 0.13, 0.18);
        var cherry = Cherry(0.035, 8).Up(0.18);
        return stand.Paint(Cream).Glossy()
            + (layers.Glossy() + cherry).Up(0.18)
            + Dome(radius * 0.95, radius * 1.1, radius * 0.95, 12).Up(0.18).With(Finish.Glass)
            + Ball(0.035, 8).Up(0.2 + radius * 1.1).Paint(Gold).Metal();
    }

    private static Solid Cupcakes()
    {
        var cupcake = Baking.Case(0.07, 0.08, Sky, 8) + Dollop(0.06, Blush, 8).Up(0.06) + Cherry(0.02, 6).Up(0.14);
        // Centres the three at x -0.18, 0 and 0.18. The colour is split at a height of 0.07 in the
        // cupcake's own coordinates, so it must be painted before a caller scales or lifts it.
        return Many(3, i => cupcake.At(i * 0.18 - 0.18, 0, 0).Paint(i == 1 ? Mint : Blush, p => p.Y - 0.07));
    }

    // ---------- The coffee machine on its back cabinet ----------

    private const double CabinetLength = 2.6;
    private const double CabinetDepth = 0.6;

    /// <summary>
    /// The machine and its cups are modelled on y = 0 and lifted together, so every cabinet must
    /// end exactly at Top whatever its grade.
    /// </summary>
    [Model(Folder, Name = "CoffeeMachine0", Arguments = [0])]
    [Model(Folder, Name = "CoffeeMachine1", Arguments = [1])]
    [Model(Folder, Name = "CoffeeMachine2", Arguments = [2])]
    [Model(Folder, Name = "CoffeeMachine3", Arguments = [3])]
    public static Solid CoffeeMachine(int grade)
    {
        // The first two cabinets are boxes of full height; the last arm is 0.07 lower to make room
        // for a marble slab. Doors are 0.03 thick and centred 0.01 in front of the face, so 0.025
        // shows and the rest sinks in without a gap.
        var cabinet = grade switch
        {
            0 => Box(CabinetLength, Top, CabinetDepth, 0.03).Plain(Top),
            1 => Box(CabinetLength, Top, CabinetDepth, 0.05).Paint(Cream).Below(0.1, Walnut).With(Enamel)
                + Many(2, i => Box(1.1, 0.6, 0.03, 0.03).At((i - 0.5) * 1.2, 0.18, -CabinetDepth / 2 - 0.01))
                    .Paint(Cream.Darker(0.08))
                    .With(Enamel)
                + Many(2, i => Box(0.2, 0.04, 0.04, 0.02).At((i - 0.5) * 1.2, 0.7, -CabinetDepth / 2 - 0.03))
                    .Paint(Walnut)
                    .With(Wood),
            _ => Box(CabinetLength, Top - 0.07, CabinetDepth, 0.05)
                .Paint(grade == 3 ? Berry : Mint)
                .Below(0.1, Walnut)
                .With(Enamel)
                + Box(CabinetLength + 0.08, 0.07, CabinetDepth + 0.06, 0.03).Up(Top - 0.07).Paint(Marble).Glossy()
                + Many(3, i => Box(0.76, 0.62, 0.03, 0.03).At((i - 1) * 0.84, 0.18, -CabinetDepth / 2 - 0.01))
                    .Paint((grade == 3 ? Berry : Mint).Lighter(0.2))
                    .With(Enamel)
                + Many(3, i => Ball(0.03, 8).At((i - 1) * 0.84, 0.7, -CabinetDepth / 2 - 0.04)).Paint(Gold).Metal(),
        };
        var machine = grade switch
        {
            0 => Kettle(),
            1 => DripMachine(),
            2 => Espresso(Steel, Finish.Metal, 2),
            _ => Espresso(Cream, Finish.Glossy, 3)
                + Grinder().At(0.95, 0, 0)
                + Jar(Berry).At(-0.55, 0, 0.12)
                + Jar(Gold).At(-0.8, 0, 0.15),
        };
        // The height 0.67 is the top of Espresso's body, 0.62, and its plate, 0.05; change them
        // together. With three heads the cups stand at x -0.3, -0.47, 0.3 and 0.47: a saucer's
        // radius is 0.095, so the inner ones end at 0.205, just clear of the dome's 0.2.
        var cups = grade switch
        {
            0 => Mug(Hex(0xD6D3E6)).At(0.5, 0, -0.05),
            1 => Mug(Berry).At(0.5, 0, -0.05) + Mug(Sky).At(0.72, 0, 0.05),
            // Warming on top of the machine, either side of the finest one's dome.
            2 => Many(4, i => Cup(Rainbow.Cycle(i)).At(-0.3 + i * 0.2, 0.67, 0)),
            _ => Many(4, i => Cup(Rainbow.Cycle(i + 2)).At((i < 2 ? -1 : 1) * (0.3 + i % 2 * 0.17), 0.67, 0)),
        };
        return cabinet + (machine + cups).Up(Top);
    }

    /// <summary>
    /// The spout and handle begin inside the body's wall, so no gap shows where they join.
    /// </summary>
    private static Solid Kettle() =>
        (
            Lathe(16, (0, 0), (0.16, 0, 0.03), (0.17, 0.2, Flowing), (0.08, 0.3), (0, 0.32)).Paint(Hex(0xC9C6DD))
            + Tube(0.025, V(0.14, 0.08, 0), V(0.24, 0.2, 0), V(0.3, 0.26, 0))
            + Tube(0.02, V(-0.1, 0.26, 0), V(0, 0.38, 0), V(0.1, 0.26, 0)).Paint(Ink)
        ).Metal();

    /// <summary>
    /// The glass jug and the coffee share one position and foot radius; the coffee stops at 0.07 of
    /// the jug's 0.16, so it looks a little under half full.
    /// </summary>
    private static Solid DripMachine() =>
        Box(0.36, 0.5, 0.34, 0.06).Paint(Sky).Glossy()
        + Box(0.3, 0.08, 0.2, 0.03).At(0, 0.5, 0).Paint(Sky.Darker(0.2)).Glossy()
        + Lathe(12, (0, 0), (0.1, 0, 0.02), (0.11, 0.16), (0, 0.16)).At(0, 0.02, -0.2).With(Finish.Glass)
        + Lathe(12, (0, 0), (0.1, 0, 0.02), (0.1, 0.07), (0, 0.07)).At(0, 0.02, -0.2).Paint(Chocolate).Glossy()
        + Ball(0.025, 6).At(0.12, 0.35, -0.175).Paint(Scarlet).With(new Finish("Lamp", 0.6f) { Glow = Hex(0x901020) });

    /// <summary>A shining espresso machine with so many heads, cups warming on top.</summary>
    internal static Solid Espresso(Color shell, Finish finish, int heads)
    {
        // Two heads give a width of 0.92 and three give 1.28, which leaves 0.28 from the outer
        // heads' centres to the ends in both cases.
        var width = 0.36 * heads + 0.2;
        var body =
            Box(width, 0.62, 0.46, 0.08).Paint(shell).With(finish)
            + Box(width + 0.04, 0.05, 0.5, 0.025).Up(0.62).Paint(Steel).Metal()
            + Box(width - 0.1, 0.04, 0.3, 0.02).At(0, 0.02, -0.3).Paint(Steel).Metal();
        var head = Puck(0.07, 0.07, 0.02, 12).Up(0.28) + Rod(V(0, 0.3, 0), V(0, 0.32, -0.18), 0.02, 0.03, 6).Paint(Ink);
        // The divisor must stay 2.0: two heads belong at x ±0.18, but whole-number division would
        // turn the offset of a half into 0 and push them to one side.
        var heads_ = Many(heads, i => head.At((i - (heads - 1) / 2.0) * 0.36, 0, -0.25)).Paint(Steel).Metal();
        var gauge =
            Ring(0.07, 0.015, 16, 4).Upright().At(0, 0.48, -0.235).Paint(Gold).Metal()
            + Puck(0.07, 0.01, 0.005, 16).Upright().At(0, 0.48, -0.232).Paint(White);
        // The number of heads, not the grade or finish, brings the gold dome and trim. The dome
        // stands on the top plate, at 0.62 + 0.05.
        var dome =
            heads == 3
                ? (
                    Lathe(16, (0, 0), (0.2, 0, 0.02), (0.16, 0.12, Flowing), (0.03, 0.22), (0, 0.25))
                    + Ball(0.05, 8).Up(0.26)
                )
                    .Up(0.67)
                    .Paint(Gold)
                    .Metal()
                : Solid.Empty;
        // Its points are measured from width / 2, so it leaves the same corner however many heads
        // there are; the first lies inside the body to hide the joint.
        var wand = Tube(
                0.018,
                V(width / 2 - 0.05, 0.45, -0.2),
                V(width / 2 + 0.05, 0.35, -0.25),
                V(width / 2 + 0.06, 0.12, -0.26)
            )
            .Paint(Steel)
            .Metal();
        var trim =
            heads == 3
                ? Box(width + 0.02, 0.05, 0.05, 0.02).At(0, 0.12, -0.235).Paint(Gold).Metal()
                    + Box(width + 0.02, 0.05, 0.05, 0.02).At(0, 0.55, -0.235).Paint(Gold).Metal()
                : Solid.Empty;
        return body + heads_ + gauge + dome + wand + trim;
    }

    /// <summary>A grinder: a dark body with a spout, under a clear hopper of beans.</summary>
    private static Solid Grinder() =>
        Box(0.22, 0.32, 0.24, 0.05).Paint(Ink.Lighter(0.15)).Glossy()
        + Box(0.08, 0.06, 0.1, 0.02).At(0, 0.16, -0.15).Paint(Steel).Metal()
        + Lathe(12, (0.04, 0), (0.14, 0.3, 0.02), (0.13, 0.33), (0, 0.33)).Up(0.32).With(Finish.Glass)
        + Many(
                9,
                i =>
                    Ball(0.035, 0.025, 0.03, 6)
                        .Turn(y: i * 50)
                        .At(Orbit(i * 0.618, 0.04 + (i % 3) * 0.025, 0.36 + (i % 4) * 0.035))
            )
            .Paint(Cocoa)
            .Glossy()
        + Puck(0.13, 0.04, 0.015, 12).Up(0.64).Paint(Gold).Metal();

    /// <summary>
    /// The profile climbs the outside to 0.14, crosses the rim and goes back down to 0.03, which
    /// leaves a hollow with a wall about 0.015 thick.
    /// </summary>
    public static Solid Mug(Color color) =>
        (
            Lathe(12, (0, 0), (0.07, 0, 0.015), (0.075, 0.14), (0.06, 0.14), (0.06, 0.03))
            + Ring(0.04, 0.014, 10, 4).Upright().Turn(y: 90).At(0.08, 0.07, 0)
        )
            .Paint(color)
            .Glossy();

    /// <summary>
    /// The cup's foot starts within the saucer's thickness of 0.015, so the two read as one piece.
    /// CoffeeMachine spaces its cups around the saucer's radius.
    /// </summary>
    public static Solid Cup(Color color) =>
        (
            Lathe(12, (0, 0), (0.06, 0.005, 0.01), (0.065, 0.07, Flowing), (0.055, 0.07), (0.05, 0.02)).Paint(color)
            + Lathe(12, (0, 0), (0.095, 0, 0.01), (0.095, 0.015), (0, 0.015)).Paint(White)
        ).Glossy();

    // ---------- The cake showcase ----------

    [Model(Folder, Name = "Showcase0", Arguments = [0])]
    [Model(Folder, Name = "Showcase1", Arguments = [1])]
    [Model(Folder, Name = "Showcase2", Arguments = [2])]
    [Model(Folder, Name = "Showcase3", Arguments = [3])]
    public static Solid Showcase(int grade)
    {
        // Grade 0 is a lower box, 0.55 high, that returns early with bread on it; the cabinet
        // below is for the other grades and ends at Top like the counter.
        const double Width = 1.5;
        if (grade == 0)
            return Box(Width, 0.55, Depth, 0.04).Plain(0.55)
                + Box(Width - 0.1, 0.05, 0.04, 0.02).At(0, 0.35, -Depth / 2).Plain(0.55)
                + Bread().At(-0.3, 0.55, 0)
                + Bread().Turn(y: 40).At(0.3, 0.55, 0.1)
                + Box(0.4, 0.28, 0.02, 0.01).Turn(x: -10).At(0, 0.15, -Depth / 2 - 0.02).Paint(Hex(0xF4EBD8));
        var cabinet =
            Box(Width, Top - 0.05, Depth, 0.06)
                .Paint(
                    grade == 3 ? Berry
                    : grade == 2 ? Hex(0x7FD3C0)
                    : Cream
                )
                .Below(0.12, Walnut)
                .With(Enamel)
            + Box(Width + 0.08, 0.06, Depth + 0.06, 0.03).Up(Top - 0.06).Paint(grade == 1 ? Oak : Marble).Glossy();
        // Grade 1 has no glass case, so the rest of the method concerns higher grades. Cupcakes
        // are scaled before they are moved, which keeps the factor off their position.
        if (grade == 1)
            return cabinet + CakeStand(0.32, Hex(0xFFD98F)).At(-0.3, Top, 0) + Cupcakes().Scale(1.2).At(0.35, Top, 0);
        var height = grade == 3 ? 0.75 : 0.6;
        var glass = Box(Width - 0.06, height, Depth - 0.08, 0.08).Up(Top).With(Finish.Glass);
        // Only the front posts and one bar of each pair are written out; mirroring adds the
        // others. Paint waits until the final sum, so the whole frame takes one metal colour.
        var frame =
            Many(2, i => Box(0.04, height, 0.04, 0.015).At((i - 0.5) * (Width - 0.06), Top, -Depth / 2 + 0.06))
                .MirrorZ()
            + Box(Width, 0.04, 0.05, 0.02).At(0, Top + height, Depth / 2 - 0.05).MirrorZ()
            + Box(0.05, 0.04, Depth - 0.06, 0.02).At(Width / 2 - 0.03, Top + height, 0).MirrorX();
        var shelf = Box(Width - 0.12, 0.025, Depth - 0.14, 0.01).Up(Top + height / 2).With(Finish.Glass);
        // Cakes or slices stand on the cabinet at x -0.42, 0 and 0.42. Donuts go on the shelf,
        // which is half the glass height up and 0.025 thick, hence the offset of 0.03. Raising the
        // glass moves shelf and donuts together.
        var cakes =
            Many(
                3,
                i =>
                    (grade == 3 ? Cake(Rainbow.Cycle(i * 2)) : Slice(Rainbow.Cycle(i * 2))).At(
                        (i - 1) * 0.42,
                        Top + 0.02,
                        0
                    )
            ) + Many(4, i => Donut(Rainbow.Cycle(i + 1)).At((i - 1.5) * 0.32, Top + height / 2 + 0.03, 0));
        // The board stands along the back edge on top of the case, and the heart is 0.06 nearer
        // the front so that it shows against the board.
        var crown =
            grade == 3
                ? Slab(
                        Outline.Of(
                            (-0.6, 0, 0.03),
                            (0.6, 0, 0.03),
                            (0.6, 0.22, Flowing),
                            (0, 0.42, Flowing),
                            (-0.6, 0.22, Flowing)
                        ),
                        0.06,
                        0.025
                    )
                    .Upright()
                    .At(0, Top + height, Depth / 2 - 0.02)
                    .Paint(Berry)
                    .Glossy() + Garnish.Heart(0.2, Gold).Upright().At(0, Top + height + 0.2, Depth / 2 - 0.08).Metal()
                : Solid.Empty;
        var light =
            grade == 3
                ? Box(Width - 0.2, 0.03, 0.06, 0.015)
                    .At(0, Top + height - 0.04, Depth / 2 - 0.1)
                    .Paint(Lemon)
                    .With(new Finish("Lamp", 0.6f) { Glow = Hex(0x806020) })
                : Solid.Empty;
        return cabinet + glass + frame.Paint(grade == 3 ? Gold : Steel).Metal() + shelf + cakes + crown + light;
    }

    /// <summary>
    /// Half the loaf's height is 0.1 but it is raised by only 0.08, so its underside sinks 0.02
    /// into the surface and it seems to rest flat.
    /// </summary>
    private static Solid Bread() =>
        Ball(0.2, 0.1, 0.12, 12).Up(0.08).Paint(Crust).Fade(Caramel, 0.1, 0).Glossy()
        + Many(3, i => Box(0.02, 0.02, 0.16, 0.01).Turn(y: 20).At((i - 1) * 0.09, 0.175, 0)).Paint(Sponge);

    /// <summary>A little round cake, iced on top, with a cherry.</summary>
    private static Solid Cake(Color color) =>
        Lathe(16, (0, 0), (0.15, 0, 0.02), (0.15, 0.2, 0.03), (0, 0.2))
            .Paint(Sponge)
            .Band(color, 0.07, 0.1)
            .Above(0.16, color)
            .Glossy()
        + Many(6, i => Ball(0.035, 6).At(Orbit(i / 6.0, 0.1, 0.21))).Paint(Cream).Glossy()
        + Cherry(0.03, 8).Up(0.2);

    /// <summary>
    /// A wedge with its tip toward the front; the cherry stands at z 0.05, over the wider end.
    /// </summary>
    private static Solid Slice(Color color) =>
        Slab(Outline.Of((0, -0.12), (0.16, 0.12), (-0.16, 0.12)), 0.18, 0.02)
            .Paint(Sponge)
            .Band(color, 0.06, 0.1)
            .Above(0.15, color)
            .Glossy() + Cherry(0.025, 6).At(0, 0.18, 0.05);

    /// <summary>
    /// Raised by the ring's thickness radius, so it rests on y = 0 and its crest is at 0.09, where
    /// the sprinkles lie. Dividing by 5.0 spaces them a fifth of a turn apart; whole numbers would
    /// put all five at the same spot.
    /// </summary>
    private static Solid Donut(Color glaze) =>
        Ring(0.09, 0.045, 12, 6).Up(0.045).Paint(Crust).Above(0.055, glaze, Finish.Glossy)
        + Many(5, i => Sprinkle(i).Turn(y: i * 60).At(Orbit(i / 5.0, 0.09, 0.09)));
}
