/*
 * Rounds the corners of a knot path into short straight pieces with normals, and splits flat
 * polygons into triangles. Trace walks the knots in order, replaces each rounded one by sampled
 * points of a curve and passes every point through Add, which drops immediate repeats. Fill works
 * separately, on bare positions, and returns indices into the list it was given.
 */
namespace Dolcetta.Art.Models.Kit.Meshing;

/// <summary>A point of a flat curve, with the normal on its right-hand side.</summary>
public readonly record struct ContourPoint(Vector2 Position, Vector2 Normal);

/// <summary>Turns knots into a flat curve. A sharp corner comes twice, once with each normal.</summary>
internal static class Contour
{
    /// <summary>How far a straight piece may stray from the arc that it stands for.</summary>
    private const double Tolerance = 0.004;

    /// <summary>
    /// Caps the turn per piece on tiny curves too, where Tolerance alone would allow a single
    /// piece: a 90 degree corner gets at least two.
    /// </summary>
    private const double WidestStep = 50 * Degree;

    public static List<ContourPoint> Trace(IReadOnlyList<Knot> knots, bool closed)
    {
        var points = new List<ContourPoint>();
        void Add(Vector2 position, Vector2 tangent)
        {
            // Turns the tangent a quarter clockwise, so a counter-clockwise curve gets outward
            // normals.
            var point = new ContourPoint(position, new Vector2(tangent.Y, -tangent.X).Normalized);
            if (points.Count == 0 || !Same(points[^1], point))
                points.Add(point);
        }

        for (var i = 0; i < knots.Count; i++)
        {
            var (previous, knot, next) = (
                knots[(i + knots.Count - 1) % knots.Count],
                knots[i],
                knots[(i + 1) % knots.Count]
            );
            var (arriving, leaving) = (knot.Position - previous.Position, next.Position - knot.Position);
            var (first, last) = (!closed && i == 0, !closed && i == knots.Count - 1);
            if (first || last || knot.Rounding == 0)
            {
                // An open end has one real edge, as its wrapped neighbour doesn't count, so both
                // calls use that direction and Add drops the second.
                Add(knot.Position, first ? leaving : arriving);
                Add(knot.Position, last ? arriving : leaving);
                continue;
            }

            var bend = Acos(Clamp(Vector2.Dot(arriving.Normalized, leaving.Normalized), -1, 1));
            // An arc of this radius touches both edges this far from the knot: 0.1 for a radius of
            // 0.1 at 90 degrees. Beside another rounded knot a corner gets at most half of the
            // edge, so that their curves can meet but not overlap.
            var reach = knot.Rounding * Tan(bend / 2);
            var before = (float)Min(reach, arriving.Length() * (previous.Rounding > 0 ? 0.5 : 1));
            var after = (float)Min(reach, leaving.Length() * (next.Rounding > 0 ? 0.5 : 1));
            var (from, to) = (-arriving.Normalized * before, leaving.Normalized * after);
            // Follows from the height of an arc over its chord. A 90 degree corner with arms of
            // 0.1 gives 0.2 * 1.57 / 8 / 0.004 = 9.8, whose root of 3.1 makes 4 steps.
            var steps = (int)Ceiling(Max(Max(bend / WidestStep, Sqrt((before + after) * bend / 8 / Tolerance)), 1));
            var weight = (float)Cos(bend / 2);
            for (var step = 0; step <= steps; step++)
            {
                // A rational Bezier curve, which is a true arc when both arms are equal.
                var (t, s) = ((float)step / steps, 1 - (float)step / steps);
                var offset = (s * s * from + t * t * to) / (s * s + 2 * weight * s * t + t * t);
                var tangent = weight * (t * t * to - s * s * from) + s * t * (to - from);
                // A knot on a straight run has no reach, so its arms and tangent are zero and the
                // leaving edge gives the direction.
                Add(knot.Position + offset, tangent == Vector2.Zero ? leaving : tangent);
            }
        }
        // Neighbouring curves can meet in mid-edge, so the end may repeat the start.
        if (closed && Same(points[0], points[^1]))
            points.RemoveAt(points.Count - 1);
        return points;
    }

    /// <summary>Fills a counter-clockwise polygon, always cutting off the ear with the shortest base.</summary>
    public static IEnumerable<(int A, int B, int C)> Fill(IReadOnlyList<Vector2> polygon)
    {
        var left = Enumerable.Range(0, polygon.Count).ToList();
        while (left.Count > 2)
        {
            (int, int, int) Ear(int at) =>
                (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            var best = Enumerable.Range(0, left.Count).MinBy(at => Cost(Ear(at)));
            yield return Ear(best);
            left.RemoveAt(best);
        }

        float Cost((int A, int B, int C) ear)
        {
            const float Unfit = 1000;
            var (a, b, c) = (polygon[ear.A], polygon[ear.B], polygon[ear.C]);
            // Repeated points go first, as triangles without area.
            if (a == b || b == c)
                return 0;
            var blocked =
                Side(a, b, c) < 1e-7f
                || left.Select(i => polygon[i])
                    .Any(p =>
                        p != a
                        && p != b
                        && p != c
                        && Side(a, b, p) >= 0
                        && Side(b, c, p) >= 0
                        && Side(c, a, p) >= -1e-7f
                    );
            // Unfit ears stay eligible, so the loop ends even when none fits. They rank last only
            // while bases are shorter than the penalty.
            return Vector2.Distance(a, c) + (blocked ? Unfit : 0);
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle, positive when p lies left of the line from a to b.
    /// </summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static bool Same(ContourPoint a, ContourPoint b) =>
        Vector2.Distance(a.Position, b.Position) < 1e-4f && Vector2.Distance(a.Normal, b.Normal) < 0.01f;
}
