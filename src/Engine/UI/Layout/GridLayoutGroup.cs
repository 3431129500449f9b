/*
 * Sizes and places children by index, with Measure and Arrange sharing one cell count per row,
 * which depends on the width, so widths must be settled before heights.
 */
namespace Dolcetta.Engine.UI.Layout;

/// <summary>Puts its children into cells of one size, row by row.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Authored]
    public Vector2 CellSize { get; set; } = new(100);

    [Authored]
    public Vector2 Spacing { get; set; }

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    [Authored]
    public int Columns { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// A row has one gap fewer than cells, hence the added spacing: width 320, cells of 100 and
    /// gaps of 10 give 330 / 110 = 3. The small addend absorbs rounding just below a whole number.
    /// </summary>
    private int CellsPerRow =>
        Columns > 0 ? Columns : Math.Max((int)((InnerSize(Axis.Horizontal) + Spacing.X) / Pitch.X + 0.001f), 1);

    private protected override float Measure(List<RectTransform> members, Axis axis)
    {
        var perRow = CellsPerRow;
        // Rows round up, so 7 members at 3 per row take 3.
        var cells = new Vector2(Math.Min(perRow, members.Count), (members.Count + perRow - 1) / perRow);
        // Without members this would be minus the spacing, hence the floor at zero.
        return MathF.Max((cells * Pitch - Spacing)[(int)axis], 0);
    }

    private protected override void Arrange(List<RectTransform> members, Axis axis)
    {
        var start = AlignedStart(axis, Measure(members, axis));
        var perRow = CellsPerRow;
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % perRow : i / perRow;
            Place(members[i], axis, start + cell * Pitch[(int)axis], CellSize[(int)axis]);
        }
    }
}
