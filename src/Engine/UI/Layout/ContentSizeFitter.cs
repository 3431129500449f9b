namespace Dolcetta.Engine.UI.Layout;

/// <summary>Gives its rectangle the size that its text or layout group asks for.</summary>
public class ContentSizeFitter : RectComponent
{
    [Authored]
    public bool FitWidth { get; set; }

    [Authored]
    public bool FitHeight { get; set; }

    /// <summary>The horizontal or the vertical layout pass.</summary>
    public virtual void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitWidth : FitHeight)
            RectTransform.SetSize(axis, Layouts.Preferred(RectTransform, axis));
    }
}
