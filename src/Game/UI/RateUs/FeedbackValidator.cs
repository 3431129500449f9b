/*
 * Checks typed text by comparing what a pattern matched with the whole text, since the patterns
 * have no anchors and any character left over must mean refusal. IsInputValid judges the text as
 * typed; TryGetName first trims it and collapses its blanks.
 */
using System.Text.RegularExpressions;

namespace Dolcetta.UI.RateUs;

/// <summary>Checks a typed name or feedback text: plain letters, digits, dashes and underscores, single blanks between.</summary>
public static partial class FeedbackValidator
{
    private const int MaxInputLength = 1000;
    private const int MinNameLength = 3;

    /// <summary>Why a name was refused.</summary>
    public enum Error
    {
        None = 0,
        TooShort = 1,
        IsEmpty = 2,
        BadFormat = 3,
    }

    /// <summary>
    /// Empty text passes, and so does one trailing blank; "a  b" fails because the match stops at
    /// "a".
    /// </summary>
    public static bool IsInputValid(string text) =>
        text.Length <= MaxInputLength && InputPattern().Match(text).Value == text;

    public static bool TryDeleteMultipleSpaces(string text, out string result)
    {
        var found = Blanks().IsMatch(text);
        result = Blanks().Replace(text, " ");
        return found;
    }

    public static Error TryGetName(string text, out string? name)
    {
        name = null;
        TryDeleteMultipleSpaces(text.Trim(), out var cleaned);
        if (cleaned.Length == 0)
            return Error.IsEmpty;
        // Format is tested before length, so "a!" gives BadFormat and "ab" gives TooShort.
        if (NamePattern().Match(cleaned).Value != cleaned)
            return Error.BadFormat;
        if (cleaned.Length < MinNameLength)
            return Error.TooShort;
        name = cleaned;
        return Error.None;
    }

    [GeneratedRegex("([a-zA-Z0-9-_]([a-zA-Z0-9-_]| (?! ))*[a-zA-Z0-9-_]*)?")]
    private static partial Regex InputPattern();

    [GeneratedRegex("[a-zA-Z0-9-_]([a-zA-Z0-9-_]| (?=[a-zA-Z0-9-_]))*[a-zA-Z0-9-_]*")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"\s{2,}")]
    private static partial Regex Blanks();
}
