using System.Runtime.InteropServices;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>Breaks letters into lines, finds the size at which they fit, and places them.</summary>
internal readonly ref struct Typesetter(List<Letter> letters, TextFrame frame)
{
    /// <summary>Capitals, not the font's own box, are centred in a line: that is what looks centred on a button.</summary>
    private const float CapHeight = 0.714f;

    private const float Tolerance = 0.01f;
    private const float SizePrecision = 0.25f;

    private readonly Span<Letter> _letters = CollectionsMarshal.AsSpan(letters);

    public static float AdvanceOf(in Letter letter, float tracking) =>
        (letter.Glyph.Advance + tracking) * letter.Style.Scale;

    /// <summary>The stretch of its line that a placed letter takes up.</summary>
    public static Rect CellOf(in Letter letter, TextFrame frame, float size)
    {
        var em = size * letter.Style.Scale;
        var corner = letter.Position - new Vector2(0, (frame.LineHeight - CapHeight) / 2 * em);
        return new Rect(corner, new Vector2(AdvanceOf(letter, frame.Tracking) * size, frame.LineHeight * em));
    }

    /// <summary>The largest allowed size that fits, or else the smallest.</summary>
    public float FindSize()
    {
        var (low, high) = (MathF.Min(frame.MinSize, frame.MaxSize), frame.MaxSize);
        if (low == high || Fits(high))
            return high;

        while (high - low > SizePrecision)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(middle) ? (middle, high) : (low, middle);
        }
        return low;
    }

    /// <summary>Within the rectangle, and with no word broken in two.</summary>
    public bool Fits(float size)
    {
        var extent = Measure(size, out var breaksWord);
        return !breaksWord && Vector2.LessThanOrEqualAll(extent, frame.Rect.Size + new Vector2(Tolerance));
    }

    public Vector2 Measure(float size, out bool breaksWord)
    {
        var extent = Vector2.Zero;
        breaksWord = false;
        for (var start = 0; start < _letters.Length; )
        {
            var line = LineFrom(start, size);
            extent = new Vector2(
                MathF.Max(extent.X, line.Width + 2 * frame.Fringe),
                extent.Y + line.Scale * frame.LineHeight
            );
            breaksWord |= line.BreaksWord;
            start = line.Next;
        }
        return extent * size;
    }

    public void Place(float size)
    {
        var (rect, align) = (frame.Rect, frame.Alignment.Point);
        var top = rect.Max.Y - (rect.Height - Measure(size, out _).Y) * (1 - align.Y);
        for (var start = 0; start < _letters.Length; )
        {
            var line = LineFrom(start, size);
            var spare = rect.Width - (line.Width + 2 * frame.Fringe) * size;
            var pen = new Vector2(
                rect.X + spare * align.X + (frame.Fringe + frame.Tracking / 2) * size,
                top - (frame.LineHeight + CapHeight) / 2 * line.Scale * size
            );
            foreach (ref var letter in _letters[start..line.Next])
            {
                letter.Position = pen;
                pen.X += AdvanceOf(letter, frame.Tracking) * size;
            }
            top -= line.Scale * frame.LineHeight * size;
            start = line.Next;
        }
    }

    private Line LineFrom(int start, float size)
    {
        var room = frame.Wraps ? (frame.Rect.Width + Tolerance) / size - 2 * frame.Fringe : float.MaxValue;
        var line = new Line(start, 0, _letters[start].Style.Scale);
        Line? upToLastSpace = null;
        var pen = 0f;
        foreach (ref readonly var letter in _letters[start..])
        {
            if (letter.IsLineBreak)
                return line with { Next = line.Next + 1 };

            pen += AdvanceOf(letter, frame.Tracking);
            if (!letter.IsSpace && pen > room && line.Next > start)
                return upToLastSpace ?? line with { BreaksWord = true };

            line = new Line(
                line.Next + 1,
                letter.IsSpace ? line.Width : pen,
                MathF.Max(line.Scale, letter.Style.Scale)
            );
            if (letter.IsSpace)
                upToLastSpace = line;
        }
        return line;
    }

    /// <param name="Next">The first letter of the next line.</param>
    /// <param name="Width">In ems, without the spaces at its end.</param>
    /// <param name="Scale">That of its largest letter.</param>
    private readonly record struct Line(int Next, float Width, float Scale, bool BreaksWord = false);
}
