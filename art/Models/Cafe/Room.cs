using static Dolcetta.Art.Models.Cafe.Cafe;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>
/// The cafe's dollhouse: a tiled floor, two papered walls with a window and a door, and the points where the game
/// puts the elements, the queue and its cameras. The walls stand along +x and +z; the room is seen from -x, -z.
/// </summary>
public static class Room
{
    public const double Half = 4.5;
    public const double Height = 3.2;

    /// <summary>The top of the floor's tiles, on which rugs lie.</summary>
    public const double TileTop = 0.046;
    private const double Thick = 0.25;
    private const double Tile = 1.125;

    public const double WindowX = -0.2;
    public const double WindowWidth = 2.4;
    public const double Sill = 0.9;
    public const double Lintel = 2.5;
    private const double DoorX = -3.0;
    private const double DoorWidth = 1.15;
    private const double DoorHeight = 2.3;

    private static readonly Color Paperhue = Hex(0xFFE4CF);
    private static readonly Color PaperStripe = Hex(0xFFD3BE);
    private static readonly Color Wainscot = Hex(0x9ED9C2);
    private static readonly Color TileLight = Hex(0xFFF4E4);
    private static readonly Color TileDark = Hex(0xF7B9A8);

    /// <summary>
    /// "Floor" and "Walls" are the room; the other parts are points. Each element's anchor is named after its id;
    /// "Client0" to "Client2" are the queue, front first, facing the counter, the front one half turned to the room so
    /// that its face shows as it takes its dessert; "GoOut0" to "GoOut2" lead out of the
    /// door; "RoomView" and "CounterView" are where the cameras stand and how they look.
    /// </summary>
    [Model(Folder)]
    public static Part CafeRoom()
    {
        var target = V(1.5, 0.7, 0.8);
        return Part("CafeRoom")
            .Holding(
                Floor().Named("Floor"),
                Walls().Named("Walls"),
                Point("Counter", V(3.05, 0, 0.9), yaw: 90),
                Point("CoffeeMachine", V(4.15, 0, 1.6), yaw: 90),
                Point("Showcase", V(3.05, 0, -2.3), yaw: 90),
                Point("MenuBoard", V(Half, 2.1, 0.2), yaw: 90),
                Point("Window", V(WindowX, Sill, Half)),
                Point("Plant", V(3.75, 0, 3.75), yaw: 45),
                Point("TableWindow", V(WindowX, 0, 3.2)),
                Point("TableCorner", V(-1.9, 0, -2.3), yaw: 30),
                Point("Client0", V(2.05, 0, 0.6), yaw: 200),
                Point("Client1", V(1.0, 0, 0.45), yaw: 90),
                Point("Client2", V(-0.05, 0, 0.2), yaw: 80),
                Point("GoOut0", V(0.9, 0, 1.9), yaw: -60),
                Point("GoOut1", V(-2.1, 0, 2.4), yaw: -60),
                Point("GoOut2", V(DoorX, 0, Half + 1.2), yaw: 0),
                Eye("RoomView", target + V(-7.4, 12.9, -12.4), target),
                Eye("CounterView", V(2.7, 1.0, 0.9) + V(-5.0, 7.4, -7.4), V(2.7, 1.0, 0.9))
            );
    }

    private static Part Part(string name) => new(name);

    /// <summary>Checked tiles on a deep base, a little dished so that every tile catches the light.</summary>
    private static Solid Floor()
    {
        var count = (int)Round(Half * 2 / Tile);
        var tile = Badge(Outline.Rect(Tile - 0.05, Tile - 0.05, 0), 0.04, 0.025);
        var tiles = Many(
            count * count,
            i =>
            {
                var (column, row) = (i % count, i / count);
                return tile.At(-Half + (column + 0.5) * Tile, 0, -Half + (row + 0.5) * Tile)
                    .Paint((column + row) % 2 == 0 ? TileLight : TileDark);
            }
        );
        var grout = Box(Half * 2, 0.02, Half * 2, 0.005).At(0, 0.005, 0).Paint(Hex(0xE8CDBD));
        var plinth = Box(Half * 2 + 0.5, 0.42, Half * 2 + 0.5, 0.12)
            .At(0.25 - 0.25, -0.4, 0)
            .Paint(Walnut)
            .Band(Walnut.Lighter(0.2), -0.24, -0.16);
        return tiles.Up(0.005) + grout + plinth.With(Wood);
    }

    /// <summary>Papered above a panelled wainscot, with a rail, a skirting and a cap on top.</summary>
    private static Solid Walls()
    {
        // The wall along z, across which the window and the door are cut, then the wall along x.
        var window = (WindowX - WindowWidth / 2, WindowX + WindowWidth / 2);
        var door = (DoorX - DoorWidth / 2, DoorX + DoorWidth / 2);
        var back =
            Span(-Half, door.Item1, 0, Height)
            + Span(door.Item1, door.Item2, DoorHeight, Height)
            + Span(door.Item2, window.Item1, 0, Height)
            + Span(window.Item1, window.Item2, 0, Sill)
            + Span(window.Item1, window.Item2, Lintel, Height)
            + Span(window.Item2, Half + Thick, 0, Height);
        var side = Span(-Half, Half, 0, Height).Turn(y: 90);
        double Holes(Vector3 p) =>
            -Min(
                Max(Abs(p.X - WindowX) - WindowWidth / 2, p.Y - Lintel),
                Max(Abs(p.X - DoorX) - DoorWidth / 2, p.Y - DoorHeight)
            );
        var paper = Paper(Half * 2, Half, 1.1, Height - 0.08, Paperhue, PaperStripe);
        paper = paper.Keep(Holes) + paper.Turn(y: 90);
        return (back + side).Paint(Paperhue).Below(1.05, Wainscot).Below(0.16, Walnut)
            + paper
            + Trim(window, door)
            + Door()
            + Interior.InteriorClock().Turn(y: 90).At(Half, 2.5, 2.75)
            + Furniture.Plant(1).At(-3.95, 0, 3.9);
    }

    /// <summary>A piece of the wall along z = Half, from one x to another and one height to another.</summary>
    private static Solid Span(double from, double to, double bottom, double top) =>
        Box(to - from, top - bottom, Thick, 0.03).At((from + to) / 2, bottom, Half + Thick / 2);

    /// <summary>Striped paper on the inside of a wall that runs along x at <paramref name="wall"/>, centred on x = 0.</summary>
    public static Solid Paper(double length, double wall, double from, double to, Color ground, Color stripe)
    {
        const double Width = 0.25;
        var columns = (int)Round(length / Width);
        return Sheet(columns, 1, (u, v) => V((u - 0.5) * length, Mix(from, to, v), wall - 0.004))
            .PaintFaces(p => (int)Math.Floor((p.X + length / 2) / Width) % 2 == 0 ? ground : stripe);
    }

    private static Solid Trim((double From, double To) window, (double From, double To) door)
    {
        Solid Rail(double from, double to, double y, double height, double depth) =>
            Box(to - from, height, depth, 0.025).At((from + to) / 2, y, Half - depth / 2 + 0.02);
        var along =
            Rail(-Half, door.From, 1.02, 0.08, 0.09)
            + Rail(door.To, window.From, 1.02, 0.08, 0.09)
            + Rail(window.To, Half, 1.02, 0.08, 0.09)
            + Rail(-Half, Half + Thick, Height - 0.02, 0.14, Thick + 0.12).Up(0)
            + Rail(-Half, door.From, 0, 0.18, 0.06)
            + Rail(door.To, Half, 0, 0.18, 0.06);
        var across = (Rail(-Half, Half, 1.02, 0.08, 0.09) + Rail(-Half, Half, 0, 0.18, 0.06)).Turn(y: 90);
        var cap = Rail(-Half, Half, Height - 0.02, 0.14, Thick + 0.12).Turn(y: 90);
        var panel = Badge(Outline.Rect(0.6, 0.56, 0), 0.025, 0.015).Upright();
        var row = Many(12, i => panel.At(-4.1 + i * 0.745, 0.3, Half));
        var panels = row.Keep(p => DoorWidth / 2 + 0.15 - Abs(p.X - DoorX)) + row.Turn(y: 90);
        return (along + across + cap).Paint(Cream).With(Enamel) + panels.Paint(Wainscot.Lighter(0.15)).With(Enamel);
    }

    /// <summary>A round-topped door with a porthole, shut, in its frame.</summary>
    private static Solid Door()
    {
        var leaf = Box(DoorWidth - 0.04, DoorHeight - 0.02, 0.08, 0.03).At(0, 0, 0.06).Paint(Hex(0x5FB8A5));
        var panel = Badge(Outline.Rect(0.72, 0.7, 0.08), 0.025, 0.015)
            .Upright()
            .At(0, 0.35, 0.015)
            .Paint(Hex(0x6FCBB6));
        var porthole =
            Ring(0.25, 0.05, 20, 6).Turn(x: 90).At(0, 1.6, 0.01).Paint(Gold).Metal()
            + Puck(0.25, 0.02, 0.01, 20).Turn(x: 90).At(0, 1.6, 0.05).With(Finish.Glossy).Paint(Powder);
        var knob = Ball(0.055, 10).At(0.42, 1.0, -0.02).Paint(Gold).Metal();
        // Stripes laid on the mat rather than cut into it, which would split its long faces into hundreds.
        var stripes = Many(5, i => Badge(Outline.Rect(0.088, 0.58, 0), 0.003, 0).At((i - 2) * 0.22, 0.032, -0.35));
        var mat = Box(1.1, 0.03, 0.6, 0.015).At(0, 0.005, -0.35).Paint(Berry) + stripes.Paint(Blush);
        var jamb = Box(0.14, DoorHeight + 0.1, 0.12, 0.03).At(DoorWidth / 2 + 0.05, 0, -0.02);
        var surround = (jamb.MirrorX() + Box(DoorWidth + 0.38, 0.16, 0.14, 0.04).At(0, DoorHeight, -0.02))
            .Paint(Cream)
            .With(Enamel);
        return (surround + leaf.With(Enamel) + panel.With(Enamel) + porthole + knob + mat).At(DoorX, 0, Half - 0.02);
    }
}
