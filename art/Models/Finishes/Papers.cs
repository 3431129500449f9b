/*
 * Makes the flat mat under each final shape, chosen by type in Of. Most start from Cloth, Gingham
 * or Doily, which share Length, Width and Thickness and lie on y = 0; trimmings are then added on
 * top or at the ends.
 */
namespace Dolcetta.Art.Models.Finishes;

/// <summary>What lies under each final shape.</summary>
internal static class Papers
{
    /// <summary>
    /// Leaves a border of 0.13 beyond each end of a final shape 2.4 long.
    /// </summary>
    private const double Length = 2.66;
    private const double Width = 1.28;
    private const double Thickness = 0.03;

    /// <summary>
    /// The last arm is a mat of 30 rods. Flattening takes their radius from 0.045 to 0.018, and the
    /// lift by 0.018 sets them on y = 0.
    /// </summary>
    public static Solid Of(FinishType type) =>
        type switch
        {
            FinishType.Default => Doily(),
            FinishType.Bathroom => Cloth(Blush).Stripes(White, p => p.X, 0.3, 0.3) + Fringe(White),
            FinishType.Cleaning => Gingham(Sky),
            FinishType.Golden => Cloth(Hex(0xC22B55))
                + Ball(0.035, 5)
                    .Border(Outline.Rect(Length - 0.06, Width - 0.06, 0.1), 90)
                    .Up(Thickness)
                    .Paint(Gold)
                    .Metal(),
            FinishType.Pizza => Gingham(Scarlet),
            FinishType.MapleSyrup => Cloth(Cream)
                .Band(Tangerine, 0.52, 0.59, p => p.Z)
                .Band(Tangerine, 0.52, 0.59, p => -p.Z) + Fringe(Tangerine),
            _ => Many(
                    30,
                    i =>
                        Rod(V(0, 0, -0.6), V(0, 0, 0.6), 0.045, sides: 6)
                            .At((i - 14.5) * 0.088, 0, 0)
                            .Paint(i % 2 == 0 ? Pistachio : Hex(0xC9E88F))
                )
                .Scale(1, 0.4, 1)
                .Up(0.018),
        };

    private static Solid Cloth(Color color) => Badge(Outline.Rect(Length, Width, 0.1), Thickness, 0.012).Paint(color);

    private static Solid Fringe(Color color) =>
        Rod(V(-0.04, 0.018, 0), V(0.03, 0.018, 0), 0.018, sides: 4)
            .Grid(1, 14, 0, 0.08)
            .At(Length / 2, 0, 0)
            .MirrorX()
            .Paint(color);

    private static Solid Doily()
    {
        // Drawn in by 0.09 on each side, because the scallops centred on it reach out 0.1 again.
        var edge = Outline.Rect(Length - 0.18, Width - 0.18, 0.3);
        var scallop = Dome(0.1, Thickness, 0.1, 8) + Dome(0.03, 0.006, 0.03, 5).Up(Thickness - 0.003).Paint(Berry);
        return Badge(edge, Thickness, 0.01).Divide(0.5) + scallop.Border(edge, 40);
    }

    private static Solid Gingham(Color color)
    {
        const int Columns = 19;
        const int Rows = 9;
        // Gives 0, 1 or 2, for the full colour, a half tint or the lightest. The middle is column
        // 9, row 4: 1 + 0 = 1, a half tint.
        int Threads(Vector3 p) => (int)((p.X / Length + 0.5) * Columns) % 2 + (int)((p.Z / Width + 0.5) * Rows) % 2;
        // The coloured sheet lies 0.004 above the badge, so the two surfaces don't coincide.
        return Badge(Outline.Rect(Length, Width, 0.02), Thickness - 0.004, 0.01)
            + Sheet(Columns, Rows, (u, v) => V((u - 0.5) * Length, Thickness, (v - 0.5) * Width))
                .PaintFaces(p => color.Lighter(Threads(p) / 2.0));
    }
}
