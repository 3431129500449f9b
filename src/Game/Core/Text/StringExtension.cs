/*
 * Routes its public helpers through a few shared ones: ParseFloat, ParseInt and ParseUShort end in
 * Parse, the newline and space removers end in RemoveChars, and GetShortNumberForm hands each
 * matched digit run to Shorten. Methods whose string parameter is nullable accept null, while the
 * others need a real string. Nothing is stored between calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Dolcetta.Core.Text;

/// <summary>Shortening, casing, colouring, cleaning and tolerant parsing of texts.</summary>
public static class StringExtension
{
    public const char UNDERSCORE_SYMBOL = '_';
    public const int STANDARD_VARIABLE_NAME_MAX_WORDS_COUNT = 5;
    public const char ASCII_NL = '\n';
    public const char ASCII_WS = ' ';

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    /// <summary>Truncates every run of four or more digits: 1234 becomes 1.2k, 12345678 becomes 12.3M.</summary>
    public static string GetShortNumberForm(this string? s) =>
        Regex.Replace(s ?? "", "[0-9]{4,}", run => Shorten(run.Value));

    public static string PascalToSnakeCase(this string s)
    {
        // The extra five is only spare room for underscores; a name with more words still works,
        // because the builder grows.
        var snake = new StringBuilder(s.Length + STANDARD_VARIABLE_NAME_MAX_WORDS_COUNT);
        foreach (var character in s)
        {
            // The length check spares a leading capital the underscore. Every later capital gets
            // one, so PlayerName becomes player_name and UIRoot becomes u_i_root.
            if (char.IsUpper(character) && snake.Length > 0)
                snake.Append(UNDERSCORE_SYMBOL);
            snake.Append(char.IsUpper(character) ? char.ToLowerInvariant(character) : character);
        }
        return snake.ToString();
    }

    /// <summary>Wraps the text in a rich-text colour tag.</summary>
    public static string Color(this string? text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    /// <summary>
    /// With "a-b-c", "-" and "+", the last match is at index 3 and the result is "a-b+c". Without a
    /// match the source comes back unchanged.
    /// </summary>
    public static string ReplaceLastOccurrence(this string source, string find, string replace) =>
        source.LastIndexOf(find, StringComparison.InvariantCulture) is >= 0 and var index
            ? source.Remove(index, find.Length).Insert(index, replace)
            : source;

    [return: NotNullIfNotNull(nameof(s))]
    public static string? RemoveChars(this string? s, char removeChar) => s?.Replace(removeChar.ToString(), "");

    /// <summary>
    /// Takes out line feeds only; a carriage return stays.
    /// </summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? RemoveCharsNewline(this string? s) => s.RemoveChars(ASCII_NL);

    /// <summary>Removes spaces only; tabs stay.</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? RemoveCharsWhiteSpace(this string? s) => s.RemoveChars(ASCII_WS);

    /// <summary>Line feeds stay.</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? RemoveCharsControl(this string? s) =>
        s == null ? null : string.Concat(s.Where(character => character is >= ASCII_WS or ASCII_NL));

    public static float ParseFloat(this string? str, float defaultValue = 0) => Parse(str, defaultValue);

    public static int ParseInt(this string? str, int defaultValue = 0) => Parse(str, defaultValue);

    public static ushort ParseUShort(this string? str, ushort defaultValue = 0) => Parse(str, defaultValue);

    /// <summary>
    /// Gives -1 when no character matches, as for an empty string.
    /// </summary>
    public static int IndexOf(this string s, Predicate<char> callback) => Array.FindIndex(s.ToCharArray(), callback);

    public static int LastIndexOf(this string s, Predicate<char> callback) =>
        Array.FindLastIndex(s.ToCharArray(), callback);

    /// <summary>
    /// Null, malformed and out-of-range integer input yields the fallback instead of an exception:
    /// ParseUShort of "70000" gives its default.
    /// </summary>
    private static T Parse<T>(string? text, T fallback)
        where T : IParsable<T> => T.TryParse(text, null, out var value) ? value : fallback;

    private static string Shorten(string digits)
    {
        // Four to six digits count as thousands, longer runs as millions, so 1234567890 becomes
        // 1234M.
        var (kept, suffix) = digits.Length <= 6 ? (digits.Length - 3, "k") : (digits.Length - 6, "M");
        // One decimal appears only after one or two kept digits and only if it is not zero. It is
        // cut, not rounded: 1999 gives 1.9k, 1000 gives 1k and 123456 gives 123k.
        var fraction = kept <= 2 && digits[kept] != '0' ? $".{digits[kept]}" : "";
        return digits[..kept] + fraction + suffix;
    }
}
