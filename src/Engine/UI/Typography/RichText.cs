/*
 * Turns tagged characters into styled letters by recursion, one call of Read for each open tag.
 * The text is passed by reference, so a caller resumes where the inner call stopped, while the
 * style is passed by value, so closing a tag restores the former one. Dress decides whether a tag
 * changes the style, and Add looks up the glyph.
 */
using System.Globalization;
using System.Text;

namespace Dolcetta.Engine.UI.Typography;

/// <summary>
/// Reads a text with the tags b, i, u, br, color=#RRGGBB, size=80% and link="id" into letters. Whatever else stands
/// between angle brackets is shown as it is.
/// </summary>
internal static class RichText
{
    private const int DeepestNesting = 16;

    public static void Parse(ReadOnlySpan<char> text, TextFormat format, List<Letter> letters)
    {
        letters.Clear();
        Read(ref text, format, new LetterStyle(format.Font), letters, GlyphCache.Current, openTag: "", depth: 0);
    }

    /// <summary>Reads up to the end of the open tag, or of the text.</summary>
    private static void Read(
        ref ReadOnlySpan<char> text,
        TextFormat format,
        LetterStyle style,
        List<Letter> letters,
        GlyphCache glyphs,
        scoped ReadOnlySpan<char> openTag,
        int depth
    )
    {
        while (!text.IsEmpty)
        {
            // An end above 1 leaves "<>" as plain characters.
            var tag = format.HasTags && text[0] == '<' && text.IndexOf('>') is > 1 and var end ? text[1..end] : [];
            var equals = tag.IndexOf('=');
            var name = equals < 0 ? tag : tag[..equals];
            var rest = tag.IsEmpty ? text : text[(tag.Length + 2)..];
            // Only the innermost open tag can be closed; any other closing tag is shown as
            // characters.
            if (depth > 0 && name is ['/', .. var closed] && closed.SequenceEqual(openTag))
            {
                text = rest;
                return;
            }

            // The depth limit bounds the recursion; style tags nested deeper are shown as
            // characters.
            if (depth < DeepestNesting && Dress(style, name, tag[(equals + 1)..].Trim('"')) is { } inner)
            {
                text = rest;
                Read(ref text, format, inner, letters, glyphs, name, depth + 1);
            }
            else if (name is "br")
            {
                text = rest;
                Add(new Rune('\n'), style, letters, glyphs);
            }
            else
            {
                // A lone surrogate decodes to the replacement character and still consumes input,
                // so the loop ends.
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                text = text[length..];
                Add(format.IsUppercase ? Rune.ToUpperInvariant(rune) : rune, style, letters, glyphs);
            }
        }
    }

    private static void Add(Rune rune, LetterStyle style, List<Letter> letters, GlyphCache glyphs)
    {
        // Dropping it makes "\r\n" a single line break.
        if (rune.Value == '\r')
            return;

        // A control character borrows the space's glyph, but the letter keeps its code point, by
        // which the typesetter knows a line break.
        var shown = Rune.IsControl(rune) ? ' ' : rune.Value;
        letters.Add(new Letter(rune.Value, glyphs.Find(style.Font, shown), style));
    }

    /// <summary>
    /// Null means no style tag. A size replaces the enclosing one: 50% inside 80% gives 0.5, not
    /// 0.4.
    /// </summary>
    private static LetterStyle? Dress(LetterStyle style, ReadOnlySpan<char> tag, ReadOnlySpan<char> value) =>
        tag switch
        {
            "b" => style with { Font = Font.ExtraBold },
            "i" => style with { IsItalic = true },
            "u" => style with { IsUnderlined = true },
            "link" => style with { Link = value.ToString() },
            "color" when Color.TryParse(value, out var color) => style with { Color = color },
            "size" when ParsePercent(value) is > 0 and var scale => style with { Scale = scale },
            _ => null,
        };

    /// <summary>
    /// "80%" gives 0.8. Signs, spaces, fractions and numbers above 65535 give 0, which Dress
    /// refuses just as it does "0%".
    /// </summary>
    private static float ParsePercent(ReadOnlySpan<char> value) =>
        value is [.. var number, '%'] && ushort.TryParse(number, NumberStyles.None, null, out var percent)
            ? percent / 100f
            : 0;
}
