using SkiaSharp;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>One character of one font. Lengths are in ems.</summary>
internal sealed record Glyph(SKFont Source, ushort Id, float Advance)
{
    /// <summary>Made when the glyph is first drawn; measuring does without it.</summary>
    public GlyphPicture? Picture { get; set; }
}

/// <summary>A glyph's distance field in the atlas, and the rectangle that it covers, seen from the pen on the baseline.</summary>
internal readonly record struct GlyphPicture(Texture? Page, TextureArea Area, Rect Bounds);
