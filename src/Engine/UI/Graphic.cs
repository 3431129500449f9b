namespace Dolcetta.Engine.UI;

/// <summary>Something that a canvas draws in its object's rectangle, and that a pointer can hit there.</summary>
public abstract class Graphic : RectComponent, IFadeable
{
    private int _changes;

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
    public Material? Material
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Additive makes an image glow.</summary>
    [Authored]
    public BlendMode Blend
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Whether it stops a pointer, however transparent it is.</summary>
    [Authored]
    public bool TakesHits { get; set; } = true;

    /// <summary>How far beyond its rectangle it can be hit.</summary>
    [Authored]
    public float HitMargin { get; set; }

    /// <summary>The nearest canvas on or above its object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Counts the changes that <see cref="Repaint"/> has been told of.</summary>
    internal int Changes => _changes;

    /// <summary>The quads that it painted last, which the canvas draws again while nothing that they come from changes.</summary>
    internal KeptPaint? Kept { get; set; }

    /// <summary>
    /// Draws in the rectangle's own space. A canvas paints it anew only when its rectangle, its pivot, its colour or
    /// the opacity that it read changed, or <see cref="Repaint"/> was called: every other setting that painting reads
    /// must call that when it changes. It must not allocate.
    /// </summary>
    protected internal abstract void Paint(Painter painter);

    /// <summary>Has the canvas paint it anew, for a change that painting reads.</summary>
    protected void Repaint() => _changes++;

    /// <summary>Sets something that painting reads, and has the canvas paint it anew.</summary>
    protected void Repaint<T>(ref T setting, T value)
    {
        setting = value;
        Repaint();
    }
}
