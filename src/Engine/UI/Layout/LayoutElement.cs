namespace Dolcetta.Engine.UI.Layout;

/// <summary>Overrules what its object's other components ask of a layout.</summary>
public sealed class LayoutElement : Component
{
    [Authored]
    public float? PreferredWidth { get; set; }

    [Authored]
    public float? PreferredHeight { get; set; }

    /// <summary>Its share of the space that a row or column has left over.</summary>
    [Authored]
    public float Flexible { get; set; }

    /// <summary>The parent's layout leaves the object alone.</summary>
    [Authored]
    public bool IgnoreLayout { get; set; }
}
