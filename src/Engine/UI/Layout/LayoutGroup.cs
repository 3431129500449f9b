namespace Dolcetta.Engine.UI.Layout;

/// <summary>Places its object's active children, from the top left on.</summary>
public abstract class LayoutGroup : RectComponent, ILayoutElement
{
    private readonly List<RectTransform> _members = [];

    [Authored]
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they do not fill the rectangle.</summary>
    [Authored]
    public Anchor ChildAlignment { get; set; } = Anchor.Center;

    public float? Preferred(Axis axis) => Measure(CollectMembers(), axis) + Padding.Total[(int)axis];

    internal void Arrange(Axis axis) => Arrange(CollectMembers(), axis);

    /// <summary>The space that the members need, without the padding.</summary>
    private protected abstract float Measure(List<RectTransform> members, Axis axis);

    private protected abstract void Arrange(List<RectTransform> members, Axis axis);

    private protected float InnerSize(Axis axis) => (RectTransform.Size - Padding.Total)[(int)axis];

    /// <summary>The distance from the left or top edge at which something of that size starts when it is aligned.</summary>
    private protected float AlignedStart(Axis axis, float size) =>
        axis == Axis.Horizontal
            ? Padding.Left + (InnerSize(axis) - size) * ChildAlignment.Point.X
            : Padding.Top + (InnerSize(axis) - size) * (1 - ChildAlignment.Point.Y);

    private protected static void Place(RectTransform member, Axis axis, float start, float size)
    {
        var i = (int)axis;
        var edge = Anchor.TopLeft.Point[i];
        member.AnchorMin = member.AnchorMin.WithElement(i, edge);
        member.AnchorMax = member.AnchorMax.WithElement(i, edge);
        member.SetSize(axis, size);

        var lowEdge = axis == Axis.Horizontal ? start : -start - size;
        member.AnchoredPosition = member.AnchoredPosition.WithElement(i, lowEdge + size * member.Pivot[i]);
    }

    private List<RectTransform> CollectMembers()
    {
        _members.Clear();
        foreach (var child in Transform.Children)
        {
            var isIgnored = child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
            if (child is RectTransform member && child.SceneObject.ActiveSelf && !isIgnored)
                _members.Add(member);
        }
        return _members;
    }
}
