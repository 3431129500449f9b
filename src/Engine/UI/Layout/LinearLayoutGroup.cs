namespace Dolcetta.Engine.UI.Layout;

/// <summary>
/// Lines its children up in a row or a column. A child keeps its own size, unless it has a fitter or a
/// <see cref="LayoutElement"/> that says otherwise.
/// </summary>
public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    [Authored]
    public float Spacing { get; set; }

    /// <summary>Makes the children of a row as high as the row, and those of a column as wide as the column.</summary>
    [Authored]
    public bool StretchAcross { get; set; }

    private protected override float Measure(List<RectTransform> members, Axis axis)
    {
        var extent = 0f;
        foreach (var member in members)
            extent = axis == direction ? extent + SizeOf(member, axis) : MathF.Max(extent, SizeOf(member, axis));
        return axis == direction ? extent + Spacing * Math.Max(members.Count - 1, 0) : extent;
    }

    private protected override void Arrange(List<RectTransform> members, Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong(members);
            return;
        }
        foreach (var member in members)
        {
            var size = StretchAcross ? InnerSize(axis) : SizeOf(member, axis);
            Place(member, axis, AlignedStart(axis, size), size);
        }
    }

    private void ArrangeAlong(List<RectTransform> members)
    {
        var shares = 0f;
        foreach (var member in members)
            shares += SharesOf(member);

        var needed = Measure(members, direction);
        var spare = shares > 0 ? MathF.Max(InnerSize(direction) - needed, 0) : 0;
        var start = AlignedStart(direction, needed + spare);
        foreach (var member in members)
        {
            var size = SizeOf(member, direction) + (spare > 0 ? spare * SharesOf(member) / shares : 0);
            Place(member, direction, start, size);
            start += size + Spacing;
        }
    }

    private float SizeOf(RectTransform member, Axis axis)
    {
        if (member.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            if ((axis == Axis.Horizontal ? element.PreferredWidth : element.PreferredHeight) is { } preferred)
                return preferred;
            if (axis == direction && element.Flexible > 0)
                return 0;
        }
        if (member.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
        return member.Size[(int)axis];
    }

    private static float SharesOf(RectTransform member) =>
        member.GetComponent<LayoutElement>() is { Enabled: true } element ? element.Flexible : 0;
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);
