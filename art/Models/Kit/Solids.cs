using Dolcetta.Art.Models.Kit.Meshing;

namespace Dolcetta.Art.Models.Kit;

/// <summary>
/// The basic shapes, white and matt. Balls and rings are centred on the origin; boxes, slabs and pucks stand on it.
/// </summary>
public static class Solids
{
    private const float NoArea = 2e-7f;

    public static Solid Many(int count, Func<int, Solid> make) =>
        new(Enumerable.Range(0, count).SelectMany(i => make(i).Faces));

    public static Solid Box(double length, double height, double width, double bevel = 0.04)
    {
        bevel = Min(bevel, Min(height / 2, Min(length, width) / 2.4));
        return Slab(Outline.Rect(length, width, bevel * 1.2), height, bevel);
    }

    /// <summary>A bevelled extrusion.</summary>
    public static Solid Slab(Outline outline, double height, double bevel = 0.03) =>
        Loft(outline, (-bevel, 0), (0, 0, bevel), (0, height, bevel), (-bevel, height));

    /// <summary>A bevelled extrusion without an underside, at half the cost: for what lies on something else.</summary>
    public static Solid Badge(Outline outline, double height, double bevel = 0.02) =>
        new(Loft(outline, (0, 0), (0, height, bevel), (-bevel, height)).Faces.Where(f => f.A.Normal != Vector3.Down));

    /// <summary>A bevelled cylinder.</summary>
    public static Solid Puck(double radius, double height, double bevel = 0.03, int sides = 20) =>
        Lathe(sides, (0, 0), (radius, 0, bevel), (radius, height, bevel), (0, height));

    public static Solid Ball(double radius, int sides = 12) => Ball(radius, radius, radius, sides);

    public static Solid Ball(double x, double y, double z, int sides = 12) =>
        Revolve(sides, Arc(Max(3, sides * 3 / 5), -0.25, 0.25, 0, 1)).Scale(x, y, z);

    /// <summary>The upper half of a ball, open below.</summary>
    public static Solid Dome(double x, double y, double z, int sides = 12) =>
        Revolve(sides, Arc(Max(2, sides / 4), 0, 0.25, 0, 1)).Scale(x, y, z);

    /// <summary>A torus round the y axis.</summary>
    public static Solid Ring(double radius, double thickness, int sides = 24, int around = 8) =>
        Revolve(sides, Arc(around, 0, 1, radius, thickness));

    /// <summary>Spins a profile of (radius, y) round the y axis. It runs from the bottom up the outside.</summary>
    public static Solid Lathe(int sides, params Knot[] profile) =>
        Revolve(sides, Contour.Trace(profile, closed: false));

    /// <summary>
    /// A lathe whose profile is drawn at unit size and scaled before it is traced, so that a small one gets only the
    /// steps round its curves that show at its size.
    /// </summary>
    public static Solid Lathe(int sides, double scale, params Knot[] profile) =>
        Lathe(
            sides,
            [
                .. profile.Select(knot =>
                    knot with
                    {
                        Position = knot.Position * (float)scale,
                        Rounding = knot.Rounding * scale,
                    }
                ),
            ]
        );

    /// <summary>A lathe for any outline: the profile is (outset, y), and both of its ends are filled flat.</summary>
    public static Solid Loft(Outline outline, params Knot[] profile)
    {
        var levels = Contour.Trace(profile, closed: false);
        var loop = outline.Points;
        Corner At(int i, int level)
        {
            var (point, step) = (loop[i % loop.Count], levels[level]);
            var (flat, normal) = (point.Position + point.Normal * step.Position.X, point.Normal * step.Normal.X);
            return new Corner(V(flat.X, step.Position.Y, flat.Y), V(normal.X, step.Normal.Y, normal.Y), White);
        }
        IEnumerable<Face> Cap(int level, Vector3 normal) =>
            Contour
                .Fill([.. loop.Select((_, i) => new Vector2(At(i, level).Position.X, At(i, level).Position.Z))])
                .Select(t => new Face(At(t.A, level), At(t.B, level), At(t.C, level), Finish.Matt))
                .Select(f => f.Map(c => c with { Normal = normal }));

        return Patch(loop.Count, levels.Count - 1, At)
            + new Solid(Cap(0, Vector3.Down))
            + new Solid(Cap(levels.Count - 1, Vector3.Up).Select(f => f.Flipped));
    }

    /// <summary>A straight rod with round ends, tapering if a second radius is given.</summary>
    public static Solid Rod(Vector3 from, Vector3 to, double radius, double? endRadius = null, int sides = 8) =>
        Tube(Through(from, to), t => Mix(radius, endRadius ?? radius, t), 1, sides);

    /// <summary>A smooth tube with round ends through the points.</summary>
    public static Solid Tube(double radius, params Vector3[] points) =>
        Tube(Through(points), _ => radius, (points.Length - 1) * 4, radius < 0.04 ? 5 : 8);

    /// <summary>A tube with round ends; its path and radius are functions of 0 to 1.</summary>
    public static Solid Tube(Func<double, Vector3> path, Func<double, double> radius, int steps = 16, int sides = 8) =>
        new Sweep(path, radius) { Steps = steps, Sides = sides }.ToSolid();

    /// <summary>Any smooth sheet over the unit square. It faces the side from which u runs right and v runs up.</summary>
    public static Solid Sheet(int columns, int rows, Func<double, double, Vector3> point) =>
        Patch(
            columns,
            rows,
            (i, j) =>
            {
                const double Step = 1e-3;
                var (u, v) = ((double)i / columns, (double)j / rows);
                var normal = Vector3.Cross(
                    point(u, v + Step) - point(u, v - Step),
                    point(u + Step, v) - point(u - Step, v)
                );
                return new Corner(point(u, v), normal.Normalized, White);
            }
        );

    /// <summary>Joins a lattice of corners into faces, leaving out those without area.</summary>
    internal static Solid Patch(int columns, int rows, Func<int, int, Corner> at, Func<int, int, Color>? paint = null)
    {
        Corner[] Column(int i) => [.. Enumerable.Range(0, rows + 1).Select(j => at(i, j))];
        var faces = new List<Face>(columns * rows * 2);
        var left = Column(0);
        for (var i = 0; i < columns; i++)
        {
            var right = Column(i + 1);
            for (var j = 0; j < rows; j++)
            {
                var upper = new Face(left[j], left[j + 1], right[j + 1], Finish.Matt);
                foreach (var face in (ReadOnlySpan<Face>)[upper, upper with { B = right[j + 1], C = right[j] }])
                    if (face.Cross.Length() > NoArea)
                        faces.Add(paint == null ? face : face.Painted(paint(i, j)));
            }
            left = right;
        }
        return new Solid(faces);
    }

    private static Solid Revolve(int sides, IReadOnlyList<ContourPoint> profile) =>
        Patch(
            sides,
            profile.Count - 1,
            (i, j) =>
            {
                var (turns, (position, normal)) = ((double)(i % sides) / sides, profile[j]);
                return new Corner(Orbit(turns, position.X, position.Y), Orbit(turns, normal.X, normal.Y), White);
            }
        );

    private static List<ContourPoint> Arc(int steps, double fromTurns, double toTurns, double center, double radius) =>
        [
            .. from step in Enumerable.Range(0, steps + 1)
            let unit = Orbit(Mix(fromTurns, toTurns, (double)step / steps), 1)
            let normal = new Vector2(MathF.Round(unit.X, 6), MathF.Round(unit.Z, 6))
            select new ContourPoint(new Vector2((float)center, 0) + normal * (float)radius, normal),
        ];
}
