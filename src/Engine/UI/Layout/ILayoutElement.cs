namespace Dolcetta.Engine.UI.Layout;

/// <summary>A component that knows how large its object would like to be.</summary>
public interface ILayoutElement
{
    /// <summary>Null for no wish. A height is asked for after the width has been settled.</summary>
    float? Preferred(Axis axis);
}
