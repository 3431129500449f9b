using System.Text;

namespace Dolcetta.Consent.Texts;

/// <summary>
/// Turns Unicode Devanagari into the glyph codes of the Hindi label font, which has no shaping of its own: the short-i
/// sign goes before its consonant, the reph after its syllable, and every sequence becomes its glyphs.
/// </summary>
public static class UnicodeToKruti
{
    private const char ShortI = 'ि';
    private const char Virama = '्';
    private const string Reph = "र्";
    private const string SyllableSigns = "ािीुूृेैोौं:ँॅ";

    private static readonly (string Precomposed, string Written)[] Nuktas =
    [
        ("क़", "क़"),
        ("ख़", "ख़"),
        ("ग़", "ग़"),
        ("ज़", "ज़"),
        ("ड़", "ड़"),
        ("ढ़", "ढ़"),
        ("ऩ", "ऩ"),
        ("फ़", "फ़"),
        ("य़", "य़"),
        ("ऱ", "ऱ"),
    ];

    public static string Convert(string text)
    {
        text = ReplaceInPairs(text, '\'', "^", "*");
        text = ReplaceInPairs(text, '"', "ß", "Þ");
        foreach (var (precomposed, written) in Nuktas)
            text = text.Replace(written, precomposed, StringComparison.Ordinal);
        text = MoveShortI(text);
        text = MoveReph(text);
        foreach (var (unicode, kruti) in KrutiTable.Pairs)
            while (text.Contains(unicode, StringComparison.Ordinal))
                text = text.Replace(unicode, kruti, StringComparison.Ordinal);
        return text;
    }

    private static string ReplaceInPairs(string text, char quote, string opening, string closing)
    {
        var result = new StringBuilder(text.Length);
        var isOpen = false;
        foreach (var c in text)
        {
            if (c != quote)
                result.Append(c);
            else
                result.Append((isOpen = !isOpen) ? opening : closing);
        }
        return result.ToString();
    }

    /// <summary>Writes the short-i sign as "f" before its consonant, and before the half consonants joined to it.</summary>
    private static string MoveShortI(string text)
    {
        var letters = new StringBuilder(text);
        for (var i = 1; i < letters.Length; i++)
        {
            if (letters[i] != ShortI)
                continue;
            var start = i - 1;
            while (start >= 2 && letters[start - 1] == Virama)
                start -= 2;
            letters.Remove(i, 1);
            letters.Insert(start, 'f');
        }
        return letters.ToString();
    }

    /// <summary>Moves each reph that does not begin the text behind its syllable, as "Z".</summary>
    private static string MoveReph(string text)
    {
        text += "  ";
        for (
            var at = text.IndexOf(Reph, StringComparison.Ordinal);
            at > 0;
            at = text.IndexOf(Reph, StringComparison.Ordinal)
        )
        {
            var end = at + Reph.Length + 1;
            while (end < text.Length && SyllableSigns.Contains(text[end]))
                end++;
            var syllable = text[(at + Reph.Length)..end];
            text = string.Concat(text.AsSpan(0, at), syllable, "Z", text.AsSpan(end));
        }
        return text[..^2];
    }
}
