/*
 * Builds closed 2D loops of points with normals and measures distances to them. Shapes made of
 * knots go through Of, which settles their direction before Contour traces them; smooth ones go
 * through Along, which samples a function and trusts it to run counter-clockwise. Points never
 * repeats the first point at the end, so Spaced and Distance both close the loop themselves.
 */
using Dolcetta.Art.Models.Kit.Meshing;

namespace Dolcetta.Art.Models.Kit;

/// <summary>A closed flat shape, as a biscuit cutter has. Its x and y become x and z of what is cut with it.</summary>
public sealed class Outline
{
    private Outline(IEnumerable<ContourPoint> points) => Points = [.. points];

    /// <summary>Counter-clockwise.</summary>
    public IReadOnlyList<ContourPoint> Points { get; }

    /// <summary>The knots may run either way round.</summary>
    public static Outline Of(params Knot[] knots)
    {
        // Sums the cross products of neighbouring knots, the last paired with the first, which
        // gives twice the signed area: (0, 0), (1, 0), (1, 1) gives 1, so it runs
        // counter-clockwise. At least one knot is needed.
        var area = knots
            .Zip([.. knots[1..], knots[0]], (a, b) => a.Position.X * b.Position.Y - a.Position.Y * b.Position.X)
            .Sum();
        return new Outline(Contour.Trace(area > 0 ? knots : [.. knots.Reverse()], closed: true));
    }

    /// <summary>Rounds every corner alike.</summary>
    public static Outline Rounded(double radius, params Knot[] knots) =>
        Of([.. knots.Select(knot => knot with { Rounding = radius })]);

    public static Outline Rect(double length, double width, double radius) =>
        Rounded(
            radius,
            (length / 2, -width / 2),
            (length / 2, width / 2),
            (-length / 2, width / 2),
            (-length / 2, -width / 2)
        );

    /// <summary>
    /// The circle has radius 0.5, so length and width are full extents.
    /// </summary>
    public static Outline Oval(double length, double width, int sides = 20) =>
        Along(sides, t => Orbit(t, 0.5) * V(length, 0, width));

    /// <summary>Its first point lies along +y.</summary>
    public static Outline Star(double radius, double waist = 0.52, int points = 5, double rounding = 0.13) =>
        Of([
            .. Enumerable
                .Range(0, points * 2)
                .Select(i =>
                {
                    // Even knots are tips and odd ones lie at the waist: five points make ten
                    // knots, a tenth of a turn apart.
                    var p = Orbit(0.25 + i / (2.0 * points), i % 2 == 0 ? radius : radius * waist);
                    return (Knot)(p.X, p.Z, radius * rounding);
                }),
        ]);

    /// <summary>Its point lies along -y.</summary>
    public static Outline Heart(double width)
    {
        Knot At(double x, double y, double rounding) => (x * width, y * width, rounding * width);
        return Of(
            At(0, -0.5, 0.1),
            At(0.6, 0.05, Knot.Flowing),
            At(0.34, 0.56, Knot.Flowing),
            At(0, 0.26, 0.03),
            At(-0.34, 0.56, Knot.Flowing),
            At(-0.6, 0.05, Knot.Flowing)
        );
    }

    /// <summary>
    /// The radius swings between radius and radius * (1 - 2 * depth), so 0.15 dips to 70%. The
    /// quarter turn puts a petal's tip on +y.
    /// </summary>
    public static Outline Flower(double radius, int petals, double depth = 0.15, int sidesPerPetal = 6) =>
        Along(petals * sidesPerPetal, t => Orbit(t + 0.25, radius * (1 - depth + depth * Cos(t * Tau * petals))));

    /// <summary>Follows x and z of a smooth loop that runs from +x toward +z.</summary>
    public static Outline Along(int sides, Func<double, Vector3> loop) =>
        new(
            Enumerable
                .Range(0, sides)
                .Select(i =>
                {
                    const double Step = 1e-3;
                    var t = (double)i / sides;
                    // The slope is taken across both sides of t, so the loop must also accept
                    // values just below 0 and, with many sides, just above 1.
                    var (p, tangent) = (loop(t), loop(t + Step) - loop(t - Step));
                    // A quarter turn clockwise from the tangent points outward only on a
                    // counter-clockwise loop: at +x a circle heads toward +z, and its normal is
                    // +x.
                    return new ContourPoint(new Vector2(p.X, p.Z), new Vector2(tangent.Z, -tangent.X).Normalized);
                })
        );

    /// <summary>Adds points along its straight runs, for wavy layers and warps.</summary>
    public Outline Spaced(double longest) =>
        new(
            Points.SelectMany(
                (a, i) =>
                {
                    var b = Points[(i + 1) % Points.Count];
                    // Rounds to the nearest count, so gaps can reach about one and a half times
                    // the given length: 1.4 with a longest of 1 stays whole. At least one step
                    // keeps each original point, even where two coincide.
                    var steps = Max(1, (int)Round(Vector2.Distance(a.Position, b.Position) / longest));
                    return Enumerable
                        .Range(0, steps)
                        .Select(step => new ContourPoint(
                            Vector2.Lerp(a.Position, b.Position, (float)step / steps),
                            Vector2.Lerp(a.Normal, b.Normal, (float)step / steps).Normalized
                        ));
                }
            )
        );

    /// <summary>The distance to its edge, negative inside.</summary>
    public float Distance(Vector2 point)
    {
        // Starting from the last point brings in the closing edge.
        var (nearest, inside, a) = (float.MaxValue, false, Points[^1].Position);
        for (var i = 0; i < Points.Count; i++)
        {
            var b = Points[i].Position;
            var (edge, offset) = (b - a, point - a);
            // The tiny addend avoids dividing zero by zero where two points coincide.
            var along = Mathf.Clamp01(Vector2.Dot(offset, edge) / (edge.LengthSquared() + 1e-12f));
            nearest = Min(nearest, (offset - edge * along).LengthSquared());
            // Counts the edges crossed on the way toward +x; an odd count means inside. An edge
            // counts only if its ends lie on different sides of the point's height, so a shared
            // corner isn't counted twice and a level edge never reaches the division.
            if (a.Y > point.Y != b.Y > point.Y && offset.X < edge.X * offset.Y / edge.Y)
                inside = !inside;
            a = b;
        }
        return MathF.Sqrt(nearest) * (inside ? -1 : 1);
    }
}
