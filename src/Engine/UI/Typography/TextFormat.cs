namespace Dolcetta.Engine.UI.Typography;

/// <summary>Besides the characters, all that decides which letters a text has.</summary>
internal readonly record struct TextFormat(Font Font, bool HasTags, bool IsUppercase);

/// <summary>Besides the letters, all that decides where they stand.</summary>
/// <param name="Tracking">Added to every letter's advance, in ems.</param>
/// <param name="Fringe">How far the outline reaches beyond the ends of a line, in ems.</param>
internal readonly record struct TextFrame(
    Rect Rect,
    float MinSize,
    float MaxSize,
    Anchor Alignment,
    bool Wraps,
    float LineHeight,
    float Tracking,
    float Fringe
);
