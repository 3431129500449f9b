/*
 * Reads an SVG file twice: as XML for the data attributes on its root, and through Svg.Skia for
 * the drawing, which it renders to a bitmap. Size and Border stay in the drawing's units while
 * Pixels is scaled by data-scale, so the two must not be mixed. Whoever receives the record has to
 * dispose Pixels.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Dolcetta.Art.Bake.Sprites;

/// <summary>A rasterised SVG file, with what the attributes of its root say about its use.</summary>
/// <param name="Border">From <c>data-slice</c>: left, top, right and bottom, or fewer numbers that repeat.</param>
/// <param name="Repeats">From <c>data-repeat</c>.</param>
/// <param name="StandsAlone">From <c>data-alone</c>: it needs a texture of its own.</param>
internal sealed record SvgPicture(
    string Address,
    SKBitmap Pixels,
    Vector2 Size,
    Vector4 Border,
    bool Repeats,
    bool StandsAlone
)
{
    public static SvgPicture Read(string address, string file)
    {
        var root = XDocument.Load(file).Root!;
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new ContentException("It draws nothing.");
        var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        var pixelsPerUnit = (float?)root.Attribute("data-scale") ?? 1;

        var pixels = new SKBitmap(
            Math.Max(1, Mathf.RoundToInt(size.X * pixelsPerUnit)),
            Math.Max(1, Mathf.RoundToInt(size.Y * pixelsPerUnit))
        );
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        // Scaling by the rounded size, not by data-scale, fills the bitmap exactly: a width of
        // 10.4 at scale 1 gives 10 pixels and a factor of about 0.96.
        canvas.Scale(pixels.Width / size.X, pixels.Height / size.Y);
        canvas.DrawPicture(picture);

        var repeats = (bool?)root.Attribute("data-repeat") ?? false;
        // Repeating wraps over the whole texture, so a repeating picture cannot share one.
        var standsAlone = repeats || ((bool?)root.Attribute("data-alone") ?? false);
        return new SvgPicture(address, pixels, size, ReadBorder(root, size), repeats, standsAlone);
    }

    private static Vector4 ReadBorder(XElement root, Vector2 size)
    {
        var numbers = ((string?)root.Attribute("data-slice") ?? "0")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        // "12 4" gives 12 left and right, 4 top and bottom. A missing attribute means 0, but an
        // empty one yields no numbers and is refused, as three numbers are.
        var border = numbers switch
        {
            [var all] => new Vector4(all),
            [var sides, var ends] => new Vector4(sides, ends, sides, ends),
            [_, _, _, _] => new Vector4(numbers),
            _ => throw new ContentException("data-slice takes one, two or four numbers."),
        };
        return border.X + border.Z <= size.X && border.Y + border.W <= size.Y
            ? border
            : throw new ContentException("data-slice is larger than the picture.");
    }
}
