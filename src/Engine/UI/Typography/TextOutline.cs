namespace Dolcetta.Engine.UI.Typography;

/// <summary>A round-joined border behind a text's letters. With the thickening it can be about 0.19 ems wide.</summary>
/// <param name="Width">In ems; 0 for none.</param>
/// <param name="Offset">In ems. Moved down a little, the border gives the letters a lip.</param>
public readonly record struct TextOutline(Color Color, float Width, Vector2 Offset = default)
{
    /// <summary>The bold border of titles and buttons.</summary>
    public static TextOutline Heavy(Color color) => new(color, 0.095f, new Vector2(0, -0.025f));
}
