namespace Dolcetta.Engine.UI;

/// <summary>Something that a canvas draws in its object's rectangle, and that a pointer can hit there.</summary>
public abstract class Graphic : RectComponent, IFadeable
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies the colour, so that a control can show its state without disturbing a fade.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws an image with this material's shader in place of the plain one.</summary>
    [Authored]
    public Material? Material { get; set; }

    /// <summary>Additive makes an image glow.</summary>
    [Authored]
    public BlendMode Blend { get; set; }

    /// <summary>Whether it stops a pointer, however transparent it is.</summary>
    [Authored]
    public bool TakesHits { get; set; } = true;

    /// <summary>How far beyond its rectangle it can be hit.</summary>
    [Authored]
    public float HitMargin { get; set; }

    /// <summary>The nearest canvas on or above its object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Draws in the rectangle's own space. It is called for every frame, so it must not allocate.</summary>
    protected internal abstract void Paint(Painter painter);
}
