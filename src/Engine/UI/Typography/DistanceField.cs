using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>
/// Turns a glyph's outline into each pixel's distance from it. Cut at a half, the field gives the glyph at any size;
/// cut lower, it gives the glyph fattened by a round-joined stroke.
/// </summary>
internal static class DistanceField
{
    public const float PixelsPerEm = 64;

    /// <summary>The pixels around the outline that a field needs.</summary>
    public const int Margin = (int)Reach + 1;

    /// <summary>The distance in pixels at which the field ends. The Text shader counts on it.</summary>
    private const float Reach = 14;
    private const float LowestEdge = 0.06f;
    private const int LinesPerCurve = 6;

    /// <summary>The value at which to cut the field to fatten a glyph by so many ems on every side.</summary>
    public static float EdgeAt(float growth) => MathF.Max(0.5f - growth * PixelsPerEm / (2 * Reach), LowestEdge);

    /// <summary>A byte for each pixel of the box, top row first.</summary>
    public static byte[] Of(SKPath outline, SKRectI box)
    {
        var squares = new float[box.Width * box.Height];
        Array.Fill(squares, Reach * Reach);

        // Where a glyph's strokes overlap, the lines inside it are not edges.
        using var merged = outline.Simplify();
        var firstCentre = new Vector2(box.Left + 0.5f, box.Top + 0.5f);
        foreach (var (from, to) in Lines(merged ?? outline))
            Approach(squares, box.Width, from - firstCentre, to - firstCentre);

        var field = Coverage(outline, box);
        for (var i = 0; i < field.Length; i++)
        {
            var inward = MathF.Sqrt(squares[i]) * (field[i] > byte.MaxValue / 2 ? 1 : -1);
            field[i] = (byte)MathF.Round((0.5f + inward / (2 * Reach)) * byte.MaxValue);
        }
        return field;
    }

    /// <summary>Lowers the squared distance of every pixel that this line is nearer to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Approach(float[] squares, int width, Vector2 from, Vector2 to)
    {
        var line = to - from;
        var perLength = line / MathF.Max(line.LengthSquared(), 1e-6f);
        var low = Vector2.Max(Vector2.Min(from, to) - new Vector2(Reach), Vector2.Zero);
        var high = Vector2.Min(
            Vector2.Max(from, to) + new Vector2(Reach),
            new Vector2(width - 1, squares.Length / width - 1)
        );
        for (var y = (int)low.Y; y <= high.Y; y++)
        for (var x = (int)low.X; x <= high.X; x++)
        {
            var offset = new Vector2(x, y) - from;
            var square = (offset - line * Mathf.Clamp01(Vector2.Dot(offset, perLength))).LengthSquared();
            if (square < squares[y * width + x])
                squares[y * width + x] = square;
        }
    }

    private static byte[] Coverage(SKPath outline, SKRectI box)
    {
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(outline, paint);
        return bitmap.Bytes;
    }

    private static IEnumerable<(Vector2 From, Vector2 To)> Lines(SKPath outline)
    {
        using var segments = outline.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (var verb = segments.Next(points); verb != SKPathVerb.Done; verb = segments.Next(points))
        {
            if (verb is SKPathVerb.Move or SKPathVerb.Close)
                continue;

            var degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Cubic => 3,
                _ => 2,
            };
            var count = degree == 1 ? 1f : LinesPerCurve;
            for (var i = 0; i < count; i++)
                yield return (
                    Bezier(points.AsSpan(..(degree + 1)), i / count),
                    Bezier(points.AsSpan(..(degree + 1)), (i + 1) / count)
                );
        }
    }

    private static Vector2 Bezier(ReadOnlySpan<SKPoint> points, float t) =>
        points is [var only]
            ? new Vector2(only.X, only.Y)
            : Vector2.Lerp(Bezier(points[..^1], t), Bezier(points[1..], t), t);
}
