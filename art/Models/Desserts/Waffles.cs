/*
 * Builds the waffle desserts as finished solids. The plain, heart and dipped waffles carve a grid
 * of pockets out of a Field, then mesh it with ToSolid and bake it, in that order; the bubble
 * waffle and the wafer are put together from ready solids. Pocket cuts down from the shared height
 * Top, so a batter must be raised by Top / 2 before it is carved.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Desserts;

/// <summary>The waffles.</summary>
public static class Waffles
{
    /// <summary>The plain one that every level starts with: seven pockets a row, three rows.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid Waffle() => Batter(0.09).Carve(Pocket(0.18).Grid(7, 3, 0.235, 0.26)).ToSolid(1900).Baked();

    [Model("Desserts", Icon = View.Above)]
    public static Solid HeartWaffle()
    {
        // Keep drops the pockets outside a 0.8 heart, which leaves a plain rim inside the 0.98
        // outline.
        var heart = Field
            .Slab(Outline.Heart(0.98), Top, 0.09)
            .Up(Top / 2)
            .Carve(Pocket(0.125).Grid(7, 7, 0.19, 0.19).Turn(y: 45).Keep(Inside(Outline.Heart(0.8))))
            .ToSolid(1000)
            .Baked()
            .Below(0.12, Berry, Finish.Glossy);
        return heart.Scale(0.97, 1, 0.97).Row(2, 0.9);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid DippedWaffle()
    {
        var outline = Outline.Rect(Length, Width, 0.42);
        // Zero along the wavy edge of the chocolate and negative beyond it: at z = 0.4 the edge
        // lies near x = 0.22.
        double Dip(Vector3 p) => 0.1 + 0.3 * p.Z + 0.03 * Sin(p.Z * 16) - p.X;
        var waffle = Field
            .Slab(outline, Top, 0.1)
            .Up(Top / 2)
            .Carve(Pocket(0.17).Grid(9, 9, 0.26, 0.26).Turn(y: 45).Keep(Inside(Outline.Rect(1.62, 0.72, 0.34))))
            .ToSolid(1700)
            .Baked()
            .Paint(Chocolate, Dip, Finish.Glossy);
        // Needs the meshed waffle, because OnTop casts a ray at it; a sprinkle that misses becomes
        // empty.
        return waffle
            + Many(14, i => Sprinkle(i).Turn(y: i * 70).OnTop(waffle, 0.5 + Strewn(i, 0.6, 0).X, Strewn(i, 0, 0.66).Z));
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid BubbleWaffle()
    {
        var bubble = Dome(0.145, 0.15, 0.135, 12).Paint(Hex(0xFFD277)).Fade(Hex(0xEE9D3E), 0.05, 0.17).Up(0.19);
        return Box(Length, 0.2, Width, 0.09).Divide(0.3).Paint(Hex(0xFFD988)).Fade(Crust, 0.2, 0)
            + bubble.Row(5, 0.3)
            + bubble.Row(5, 0.3).At(0.07, 0, 0.26)
            + bubble.Row(5, 0.3).At(-0.07, 0, -0.26);
    }

    [Model("Desserts", Icon = View.Above)]
    public static Solid Wafer()
    {
        var (wafer, filling) = (Hex(0xFFB9C9), Cream);
        // Eleven ribs at 0.172 span x = ±0.86 and six at 0.164 span z = ±0.41, just where the
        // crossing ribs end.
        var ribs =
            Rod(V(0, 0, -0.41), V(0, 0, 0.41), 0.024, sides: 6).Row(11, 0.172)
            + Rod(V(-0.86, 0, 0), V(0.86, 0, 0), 0.024, sides: 6).Grid(1, 6, 0, 0.164);
        // The layers add up to 0.31, the height at which the ribs are half sunk.
        return Stack(
                Outline.Rect(Length, Width, 0.05),
                (wafer, 0.06),
                (filling, 0.06),
                (wafer, 0.06),
                (filling, 0.06),
                (Hex(0xFF9DB8), 0.07)
            ) + ribs.Up(0.31).Paint(wafer.Lighter(0.2));
    }

    private static Field Batter(double bevel) => Field.Box(Length, Top, Width, bevel).Up(Top / 2);

    /// <summary>
    /// Reaches from 0.09 below Top to 0.11 above it, so it cuts clean through the surface.
    /// </summary>
    private static Field Pocket(double size) => Field.Box(size, 0.2, size, 0.035).Up(Top + 0.01);

    private static Func<Vector3, double> Inside(Outline outline) => p => outline.Distance(new Vector2(p.X, p.Z));
}
