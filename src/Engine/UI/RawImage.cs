namespace Dolcetta.Engine.UI;

/// <summary>Shows a texture as it is, or a plain colour without one.</summary>
public sealed class RawImage : Graphic
{
    [Authored]
    public Texture? Texture
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>The part shown, in texture coordinates from the top left. Beyond 1 a repeating texture tiles.</summary>
    [Authored]
    public Rect UvRect
    {
        get;
        set => Repaint(ref field, value);
    } = new(0, 0, 1, 1);

    protected internal override void Paint(Painter painter)
    {
        painter.Use(Texture);
        painter.Add(RectTransform.Rect, TextureArea.Of(UvRect));
    }
}
