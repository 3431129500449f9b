using SkiaSharp;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>The glyphs that a launch has used so far.</summary>
internal sealed class GlyphCache : IDisposable
{
    /// <summary>The code points from 0 that each font finds by place rather than by hashing: plain letters and digits.</summary>
    private const int DirectCodePoints = 128;

    private static readonly PerLaunch<GlyphCache> Slot = new(() => GameHost.Current.Own(new GlyphCache()));

    private readonly Dictionary<SKTypeface, SKFont> _sources = [];
    private readonly Dictionary<(Font Font, int CodePoint), Glyph> _glyphs = [];
    private readonly List<(Font Font, Glyph?[] Glyphs)> _direct = [];
    private readonly GlyphAtlas _atlas = new();

    public static GlyphCache Current => Slot.Value;

    public Glyph Find(Font font, int codePoint)
    {
        if ((uint)codePoint < DirectCodePoints)
            return DirectOf(font)[codePoint] ??= Load(font, codePoint);

        return _glyphs.TryGetValue((font, codePoint), out var glyph)
            ? glyph
            : _glyphs[(font, codePoint)] = Load(font, codePoint);
    }

    public GlyphPicture PictureOf(Glyph glyph) => glyph.Picture ??= _atlas.Add(glyph);

    public void Dispose()
    {
        foreach (var source in _sources.Values)
            source.Dispose();
    }

    private Glyph Load(Font font, int codePoint)
    {
        var source = SourceOf(font.Typeface);

        // A script that our font lacks may be among the system's fonts.
        if (source.GetGlyph(codePoint) == 0 && SKFontManager.Default.MatchCharacter(codePoint) is { } other)
            source = SourceOf(other);

        var id = source.GetGlyph(codePoint);
        return new Glyph(source, id, source.MeasureText([id]) / DistanceField.PixelsPerEm);
    }

    /// <summary>A changing text finds its letters in every step, and a launch has only a few fonts.</summary>
    private Glyph?[] DirectOf(Font font)
    {
        foreach (var (known, glyphs) in _direct)
        {
            if (known == font)
                return glyphs;
        }
        var added = new Glyph?[DirectCodePoints];
        _direct.Add((font, added));
        return added;
    }

    private SKFont SourceOf(SKTypeface typeface) =>
        _sources.TryGetValue(typeface, out var source)
            ? source
            : _sources[typeface] = new SKFont(typeface, DistanceField.PixelsPerEm)
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
            };
}
