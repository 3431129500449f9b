namespace Dolcetta.Engine.UI.Typography;

/// <summary>Draws one layer of a text, such as its outline or its face.</summary>
/// <param name="growth">How much fatter than the font the layer is on every side, in ems.</param>
/// <param name="shift">In ems.</param>
internal readonly ref struct LetterPainter(Painter painter, float size, float tracking, float growth, Vector2 shift)
{
    private const float ItalicSlant = 0.2f;
    private const float UnderlineDepth = 0.16f;
    private const float UnderlineThickness = 0.07f;

    private readonly GlyphCache _glyphs = GlyphCache.Current;

    /// <summary>Paints in the painter's colour, whose alpha also fades the letters that have a colour of their own.</summary>
    public void Paint(ReadOnlySpan<Letter> letters, bool obeysColorTags)
    {
        var plain = painter.Color;
        foreach (ref readonly var letter in letters)
        {
            painter.Color = obeysColorTags && letter.Style.Color is { } own ? own.WithAlpha(own.A * plain.A) : plain;
            Paint(letter);
            if (letter.Style.IsUnderlined && !letter.IsLineBreak)
                Underline(letter);
        }
    }

    private void Paint(in Letter letter)
    {
        var em = size * letter.Style.Scale;
        var pen = letter.Position + shift * em;
        if (_glyphs.PictureOf(letter.Glyph) is { Page: { } page } picture)
        {
            var slant = letter.Style.IsItalic ? ItalicSlant : 0;
            painter.UseDistanceField(page, DistanceField.EdgeAt(growth));
            painter.Add(
                Corner(Anchor.BottomLeft),
                Corner(Anchor.TopLeft),
                Corner(Anchor.TopRight),
                Corner(Anchor.BottomRight)
            );

            Painter.Corner Corner(Anchor corner)
            {
                var point = picture.Bounds.Min + picture.Bounds.Size * corner.Point;
                return new Painter.Corner(
                    pen + new Vector2(point.X + point.Y * slant, point.Y) * em,
                    picture.Area.At(corner.Point)
                );
            }
        }
    }

    private void Underline(in Letter letter)
    {
        var em = size * letter.Style.Scale;
        var corner = letter.Position + (shift - new Vector2(0, UnderlineDepth + growth)) * em;
        var extent = new Vector2(Typesetter.AdvanceOf(letter, tracking) * size, (UnderlineThickness + 2 * growth) * em);
        painter.Use(texture: null);
        painter.Add(new Rect(corner, extent), default);
    }
}
