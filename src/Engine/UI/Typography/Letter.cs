namespace Dolcetta.Engine.UI.Typography;

/// <summary>A character of a text, as its tags dress it and as the layout places it.</summary>
internal record struct Letter(int CodePoint, Glyph Glyph, LetterStyle Style)
{
    /// <summary>The pen on the baseline, in the text's own space.</summary>
    public Vector2 Position { get; set; }

    public readonly bool IsLineBreak => CodePoint == '\n';
    public readonly bool IsSpace => CodePoint == ' ';
}

/// <summary>What the tags that are open at a character ask for.</summary>
/// <param name="Scale">Relative to the text's font size.</param>
internal readonly record struct LetterStyle(Font Font, float Scale = 1)
{
    public Color? Color { get; init; }
    public bool IsItalic { get; init; }
    public bool IsUnderlined { get; init; }
    public string? Link { get; init; }
}
