/*
 * Turns a rectangle into painter quads with matching texture coordinates, keeping no state of its
 * own. Sliced cuts rectangle and sprite into the same three by three grid and pairs the patches,
 * while Sector fans triangles round the centre. Both only add quads, so texture and colour must be
 * set on the painter beforehand.
 */
namespace Dolcetta.Engine.UI;

/// <summary>The geometry of sliced and partly filled images.</summary>
internal static class ImageShapes
{
    private const int Octants = 8;

    public static Rect Part(Rect rect, Rect fraction) =>
        new(rect.Min + rect.Size * fraction.Min, rect.Size * fraction.Size);

    /// <summary>Nine patches. Where the borders do not fit they shrink alike on both axes, so round corners stay round.</summary>
    public static void Sliced(Painter painter, Rect rect, Sprite sprite, float borderScale)
    {
        var low = new Vector2(sprite.Border.X, sprite.Border.W);
        var high = new Vector2(sprite.Border.Z, sprite.Border.Y);
        // The floor of one keeps a sprite without borders from dividing by zero. Borders of 20 and
        // 20 in a width of 30 give 0.75, so each shrinks to 15.
        var room = rect.Size / Vector2.Max(low + high, Vector2.One);
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));

        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> parts = [default, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        var area = TextureArea.Of(sprite);
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (Patch(cuts, column, row) is { IsEmpty: false } patch)
                painter.Add(patch, area.Part(Patch(parts, column, row)));
        }
    }

    /// <summary>A fan from the top of the rectangle, clockwise for a positive number of turns.</summary>
    public static void Sector(Painter painter, Rect rect, TextureArea area, float turns)
    {
        var centre = Corner(Anchor.Center.Point);
        var sweep = MathF.Abs(turns) * Octants;
        // Steps end on eighths so that the square's corners are hit exactly; 0.3 turns sweep 2.4
        // octants, making three triangles, the last cut short at 2.4.
        for (var octant = 0; octant < sweep; octant++)
        {
            var end = Corner(OnSquare(MathF.Min(octant + 1, sweep)));
            painter.Add(centre, Corner(OnSquare(octant)), end, end);
        }

        Painter.Corner Corner(Vector2 point) => new(rect.Min + rect.Size * point, area.At(point));

        Vector2 OnSquare(float octants)
        {
            // Sine goes to x and cosine to y, so zero points up and positive angles run clockwise.
            var (x, y) = MathF.SinCos(MathF.CopySign(octants, turns) * MathF.Tau / Octants);
            // Dividing by twice the larger component pushes the direction out to the unit square's
            // edge; one octant lands on (1, 1).
            return Anchor.Center.Point + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }

    private static Rect Patch(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromMinMax(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}
