using System.Runtime.InteropServices;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>
/// Shows a text in its rectangle, crisp at any scale. It lays itself out whenever it is asked something after a
/// change, so it never needs rebuilding. It takes no hits unless it is told to.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly List<Letter> _letters = [];

    [Authored]
    private char[] _characters = [];

    [Authored]
    private int _length;

    private string? _value;
    private TextFormat? _parsed;
    private TextFrame? _placed;
    private float _size;

    public Text() => TakesHits = false;

    /// <summary>The characters, with the tags that <see cref="HasTags"/> describes.</summary>
    public string Value
    {
        get => _value ??= new string(_characters, 0, _length);
        set
        {
            SetValue(value);
            _value = value;
        }
    }

    [Authored]
    public Font Font
    {
        get;
        set => Repaint(ref field, value);
    } = Font.ExtraBold;

    /// <summary>The height of an em, unless <see cref="AutoSize"/> is on.</summary>
    [Authored]
    public float FontSize
    {
        get;
        set => Repaint(ref field, value);
    } = 48;

    /// <summary>Takes the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> that fits.</summary>
    [Authored]
    public bool AutoSize
    {
        get;
        set => Repaint(ref field, value);
    }

    [Authored]
    public float MinFontSize
    {
        get;
        set => Repaint(ref field, value);
    } = 32;

    /// <summary>Without one, <see cref="FontSize"/> is the largest.</summary>
    [Authored]
    public float? MaxFontSize
    {
        get;
        set => Repaint(ref field, value);
    }

    [Authored]
    public Anchor Alignment
    {
        get;
        set => Repaint(ref field, value);
    } = Anchor.Center;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    [Authored]
    public bool Wraps
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>In ems.</summary>
    [Authored]
    public float LineHeight
    {
        get;
        set => Repaint(ref field, value);
    } = 1.2f;

    /// <summary>Fattens and rounds the letters by so many ems on every side.</summary>
    [Authored]
    public float Thickening
    {
        get;
        set => Repaint(ref field, value);
    }

    [Authored]
    public TextOutline Outline
    {
        get;
        set => Repaint(ref field, value);
    }

    [Authored]
    public bool IsUppercase
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Reads the tags b, i, u, br, color=#RRGGBB, size=80% and link="id". Turn it off for others' words.</summary>
    [Authored]
    public bool HasTags
    {
        get;
        set => Repaint(ref field, value);
    } = true;

    /// <summary>The size at which it is shown now.</summary>
    public float FittedFontSize
    {
        get
        {
            Typeset();
            return _size;
        }
    }

    /// <summary>It spills out of its rectangle, or has had to break a word.</summary>
    public bool Overflows => !Typeset().Fits(_size);

    private float Tracking => Thickening * 1.5f;

    /// <summary>Sets the characters without making a string, for texts that change in every step.</summary>
    public void SetValue(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(_characters.AsSpan(0, _length)))
            return;

        if (value.Length > _characters.Length)
            _characters = new char[Math.Max(value.Length, Amount.Longest)];
        value.CopyTo(_characters);
        (_length, _value, _parsed) = (value.Length, null, null);
        Repaint();
    }

    /// <summary>
    /// Shows a number between two fixed texts without making a string, its digits grouped as an
    /// <see cref="Amount"/> unless <paramref name="grouped"/> is false.
    /// </summary>
    public void SetNumber(long number, string prefix = "", string suffix = "", bool grouped = true)
    {
        Span<char> buffer = stackalloc char[prefix.Length + Amount.Longest + suffix.Length];
        prefix.CopyTo(buffer);
        var digits = Amount.Write(number, buffer[prefix.Length..], grouped);
        suffix.CopyTo(buffer[(prefix.Length + digits)..]);
        SetValue(buffer[..(prefix.Length + digits + suffix.Length)]);
    }

    /// <summary>The id of the link at a screen point, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        Typeset();
        if (RectTransform.ScreenToLocal(screenPoint) is not { } point)
            return null;

        foreach (var letter in _letters)
        {
            if (letter.Style.Link != null && Typesetter.CellOf(letter, _placed!.Value, _size).Contains(point))
                return letter.Style.Link;
        }
        return null;
    }

    /// <summary>The width of its longest unwrapped line, or its height at the width that it has.</summary>
    public float? Preferred(Axis axis)
    {
        Parse();
        var frame = Frame with { Wraps = Wraps && axis == Axis.Vertical };
        return new Typesetter(_letters, frame).Measure(frame.MaxSize, out _)[(int)axis];
    }

    protected internal override void Paint(Painter painter)
    {
        Typeset();
        var face = painter.Color;
        if (Outline.Width > 0)
        {
            // The outline lies under the whole face. It fades sooner, or a fading text would turn murky.
            var fade = face.A * painter.Opacity;
            painter.Color = Outline.Color.WithAlpha(Outline.Color.A * face.A * fade);
            var outline = new LetterPainter(painter, _size, Tracking, Thickening + Outline.Width, Outline.Offset);
            outline.Paint(CollectionsMarshal.AsSpan(_letters), obeysColorTags: false);
        }
        painter.Color = face;
        new LetterPainter(painter, _size, Tracking, Thickening, default).Paint(
            CollectionsMarshal.AsSpan(_letters),
            obeysColorTags: true
        );
    }

    private TextFrame Frame =>
        new(
            RectTransform.Rect,
            MinSize: AutoSize ? MinFontSize : FontSize,
            MaxSize: AutoSize ? MaxFontSize ?? FontSize : FontSize,
            Alignment,
            Wraps,
            LineHeight,
            Tracking,
            Fringe: Outline.Width
        );

    private void Parse()
    {
        var format = new TextFormat(Font, HasTags, IsUppercase);
        if (_parsed == format)
            return;

        RichText.Parse(_characters.AsSpan(0, _length), format, _letters);
        (_parsed, _placed) = (format, null);
    }

    private Typesetter Typeset()
    {
        Parse();
        var frame = Frame;
        var typesetter = new Typesetter(_letters, frame);
        if (_placed != frame)
        {
            (_placed, _size) = (frame, typesetter.FindSize());
            typesetter.Place(_size);
        }
        return typesetter;
    }
}
