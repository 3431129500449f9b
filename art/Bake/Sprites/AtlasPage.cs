/*
 * Sorts pictures by height and offers them to TryAdd, which gives each one a region on a page or
 * refuses it; ToPng then paints the chosen regions. A page keeps its placed pictures, the corner
 * for the next cell and the extent used so far. ToPng reads the pictures' own pixels, so it must
 * run before their bitmaps are disposed.
 */
using SkiaSharp;

namespace Dolcetta.Art.Bake.Sprites;

/// <summary>One image that holds pictures in rows, so that they draw in one batch.</summary>
internal sealed class AtlasPage
{
    private const int Side = 2048;
    private const int LargestShared = 512;

    /// <summary>Each picture's edge is repeated this far, so that filtering never reaches a neighbour.</summary>
    private const int Margin = 8;

    private readonly List<(SvgPicture Picture, SKRectI Region)> _placed = [];
    private int _margin = Margin;
    private SKPointI _next;
    private SKSizeI _used;

    public IReadOnlyList<(SvgPicture Picture, SKRectI Region)> Placed => _placed;

    public static List<AtlasPage> Pack(IEnumerable<SvgPicture> pictures)
    {
        List<AtlasPage> pages = [];
        AtlasPage? open = null;
        // Tallest first, so the first picture in a row sets the row's height and none after it
        // reaches lower; TryAdd relies on this.
        foreach (var picture in pictures.OrderByDescending(picture => picture.Pixels.Height))
        {
            if (picture.StandsAlone || Math.Max(picture.Pixels.Width, picture.Pixels.Height) > LargestShared)
            {
                // Without a margin the picture's edges are the texture's edges.
                pages.Add(new AtlasPage { _margin = 0 });
                pages[^1].TryAdd(picture);
            }
            else if (open == null || !open.TryAdd(picture))
            {
                pages.Add(open = new AtlasPage());
                open.TryAdd(picture);
            }
        }
        return pages;
    }

    public byte[] ToPng()
    {
        using var page = new SKBitmap(_used.Width, _used.Height);
        using var canvas = new SKCanvas(page);
        canvas.Clear();
        foreach (var (picture, region) in _placed)
        {
            var placement = SKMatrix.CreateTranslation(region.Left, region.Top);
            // Clamping fills the inflated rectangle below with the picture's own edge pixels.
            using var shader = picture.Pixels.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, placement);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(SKRectI.Inflate(region, _margin, _margin), paint);
        }
        using var png = page.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private bool TryAdd(SvgPicture picture)
    {
        var size = new SKSizeI(picture.Pixels.Width, picture.Pixels.Height);
        var cell = new SKSizeI(size.Width + 2 * _margin, size.Height + 2 * _margin);
        // A cell 528 wide (512 and two margins) fits three times in 2048; a fourth would end at
        // 2112, so it starts a row below everything used.
        var corner = _next.X + cell.Width <= Side ? _next : new SKPointI(0, _used.Height);
        // The first picture is accepted whatever its size, which is why Pack can ignore the result
        // on a new page.
        if (_placed.Count > 0 && corner.Y + cell.Height > Side)
            return false;

        _placed.Add((picture, SKRectI.Create(corner + new SKPointI(_margin, _margin), size)));
        _next = new SKPointI(corner.X + cell.Width, corner.Y);
        _used = new SKSizeI(Math.Max(_used.Width, _next.X), Math.Max(_used.Height, corner.Y + cell.Height));
        return true;
    }
}
