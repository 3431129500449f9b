namespace Dolcetta.Engine.UI;

/// <summary>The way in which an image appears as its <see cref="Image.FillAmount"/> grows.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite, sliced if it has a border, or a plain colour without one.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    [Authored]
    public Sprite? Sprite
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    [Authored]
    public bool PreserveAspect
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Scales the corners of a sliced sprite.</summary>
    [Authored]
    public float BorderScale
    {
        get;
        set => Repaint(ref field, value);
    } = 1;

    /// <summary>How much shows, from 0 to 1. A sliced sprite gets shorter and keeps its ends; any other is cut off.</summary>
    [Authored]
    public float FillAmount
    {
        get;
        set => Repaint(ref field, float.IsNaN(value) ? 0 : Mathf.Clamp01(value));
    } = 1;

    [Authored]
    public FillDirection FillDirection
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Gives the rectangle the size at which the sprite was designed.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
            RectTransform.Size = Sprite.Size;
    }

    float? ILayoutElement.Preferred(Axis axis) => IsSliced ? null : Sprite?.Size[(int)axis];

    private bool IsSliced => Sprite != null && Sprite.Border != Vector4.Zero;

    protected internal override void Paint(Painter painter)
    {
        var rect = RectTransform.Rect;
        if (FillAmount == 0 || rect.IsEmpty)
            return;
        if (PreserveAspect && Sprite != null)
            rect = Fit(Sprite.Size, rect);

        var area = Sprite == null ? default : TextureArea.Of(Sprite);
        painter.Use(Sprite?.Texture);
        if (FillAmount < 1 && FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
            ImageShapes.Sector(
                painter,
                rect,
                area,
                FillDirection == FillDirection.Clockwise ? FillAmount : -FillAmount
            );
        else if (IsSliced)
            ImageShapes.Sliced(painter, ImageShapes.Part(rect, FilledPart), Sprite!, BorderScale);
        else
            painter.Add(ImageShapes.Part(rect, FilledPart), area.Part(FilledPart));
    }

    private Rect FilledPart =>
        FillDirection switch
        {
            FillDirection.Leftward => new Rect(1 - FillAmount, 0, FillAmount, 1),
            FillDirection.Upward => new Rect(0, 0, 1, FillAmount),
            FillDirection.Downward => new Rect(0, 1 - FillAmount, 1, FillAmount),
            _ => new Rect(0, 0, FillAmount, 1),
        };

    private Rect Fit(Vector2 shape, Rect space)
    {
        var size = shape * MathF.Min(space.Width / shape.X, space.Height / shape.Y);
        return new Rect(space.Min + (space.Size - size) * RectTransform.Pivot, size);
    }
}
