namespace Dolcetta.UI.Widgets.Layout;

/// <summary>Sizes its rectangle to its content, within a least and a greatest size.</summary>
public sealed class ContentSizeFitterMinMax : ContentSizeFitter
{
    [Authored]
    public Vector2 Min;

    [Authored]
    public Vector2 Max = new(1000, 1000);

    public override void Fit(Axis axis)
    {
        base.Fit(axis);
        var index = (int)axis;
        var size = RectTransform.Size[index];
        RectTransform.SetSize(axis, Math.Clamp(size, Min[index], Math.Max(Min[index], Max[index])));
    }
}
