namespace Dolcetta.Engine.UI.Layout;

/// <summary>
/// Runs fitters and layout groups: all widths from the top down, then all heights. Every canvas is laid out at the
/// end of every step, so nothing needs marking as changed, and only a layout can move what it places.
/// </summary>
public static class Layouts
{
    /// <summary>Lays a branch out at once, for code that reads the result in the same step.</summary>
    public static void Rebuild(Transform root)
    {
        Arrange(root, Axis.Horizontal);
        Arrange(root, Axis.Vertical);
    }

    /// <summary>The largest size that a component of the object asks for, or else the size that it has.</summary>
    public static float Preferred(RectTransform target, Axis axis)
    {
        float? largest = null;
        foreach (var component in target.SceneObject.Components)
        {
            if (!component.Enabled)
                continue;

            if (component is LayoutElement own)
            {
                if ((axis == Axis.Horizontal ? own.PreferredWidth : own.PreferredHeight) is { } overruling)
                    return overruling;
            }
            else if (component is ILayoutElement element && element.Preferred(axis) is { } wish)
            {
                largest = MathF.Max(largest ?? 0, wish);
            }
        }
        return largest ?? target.Size[(int)axis];
    }

    private static void Arrange(Transform transform, Axis axis)
    {
        // Every canvas is arranged in every step, so it goes by the parts that its rectangles keep: only an object with
        // groups has its components looked at, and a branch without fitters or groups is passed by. The first fitter
        // sizes the object before its groups place the children.
        var parts = CanvasParts.Of(transform);
        if (parts.Fitter is { Enabled: true } fitter)
            fitter.Fit(axis);
        if (parts.HasLayouts)
        {
            foreach (var component in transform.SceneObject.Components)
            {
                if (component is LayoutGroup { Enabled: true } group)
                    group.Arrange(axis);
            }
        }
        foreach (var child in transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child is not RectTransform { HoldsLayouts: false })
                Arrange(child, axis);
        }
    }
}
