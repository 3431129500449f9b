/*
 * Gives each drawn glyph a rectangle of a shared texture and copies its distance field there. Add
 * measures the outline, has MakeRoom settle the page and shelf, then writes the pixels at the
 * shared pen and moves it right. Space is never reclaimed; a replaced page lives on through the
 * pictures that refer to it.
 */
using SkiaSharp;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>Packs glyphs' distance fields into textures, shelf by shelf.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;

    private Texture? _page;
    private int _x;
    private int _shelfTop;
    private int _shelfHeight;

    public GlyphPicture Add(Glyph glyph)
    {
        using var outline = glyph.Source.GetGlyphPath(glyph.Id);
        // A blank glyph such as a space gets a picture without a page, which the painter skips.
        if (outline == null || outline.IsEmpty)
            return default;

        var box = SKRectI.Ceiling(outline.Bounds, outwards: true);
        box.Inflate(DistanceField.Margin, DistanceField.Margin);
        var page = MakeRoom(box.Width, box.Height);
        var field = DistanceField.Of(outline, box);
        for (var y = 0; y < box.Height; y++)
        for (var x = 0; x < box.Width; x++)
            page.Pixels[(_shelfTop + y) * PageSize + _x + x] = new Color32(255, 255, 255, field[y * box.Width + x]);
        page.MarkChanged();

        var area = TextureArea.Of(page, new Rect(_x, _shelfTop, box.Width, box.Height));
        // Skia's y points down and the text's up, so a box bottom of 15 becomes a corner at -15/64
        // em.
        var (corner, size) = (new Vector2(box.Left, -box.Bottom), new Vector2(box.Width, box.Height));
        (_x, _shelfHeight) = (_x + box.Width, Math.Max(_shelfHeight, box.Height));
        return new GlyphPicture(
            page,
            area,
            new Rect(corner / DistanceField.PixelsPerEm, size / DistanceField.PixelsPerEm)
        );
    }

    private Texture MakeRoom(int width, int height)
    {
        // At 980, a box 70 wide would end at 1050, past 1024, so it starts a new shelf.
        if (_x + width > PageSize)
            (_x, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight, 0);
        if (_page == null || _shelfTop + height > PageSize)
            (_page, _x, _shelfTop, _shelfHeight) = (
                new Texture(PageSize, PageSize) { Name = "Glyphs", HasMipmaps = false },
                0,
                0,
                0
            );
        return _page;
    }
}
