using Dolcetta.Art.Models.Kit.Meshing;

namespace Dolcetta.Art.Models.Kit;

/// <summary>
/// A shape as the distance to its surface, negative inside: clay that can be blended and carved, then turned into a
/// <see cref="Solid"/> of so many triangles. All of its basic shapes are centred on the origin.
/// </summary>
public sealed record Field(Func<Vector3, float> Distance, Bounds Bounds)
{
    public static Field Ball(double radius) =>
        new(p => p.Length() - (float)radius, Centered(V(radius, radius, radius)));

    public static Field Ball(double x, double y, double z)
    {
        var radii = V(x, y, z);
        return new Field(
            p => (p / radii).Length() is var k && k > 1e-4f ? k * (k - 1) / (p / (radii * radii)).Length() : -radii.X,
            Centered(radii)
        );
    }

    public static Field Box(double length, double height, double width, double bevel = 0.04)
    {
        var (half, radius) = (V(length, height, width) / 2, (float)bevel);
        return new Field(
            p =>
            {
                var q = Vector3.Abs(p) - half + new Vector3(radius);
                return Vector3.Max(q, Vector3.Zero).Length() + Min(Max(q.X, Max(q.Y, q.Z)), 0) - radius;
            },
            Centered(half)
        );
    }

    public static Field Rod(Vector3 from, Vector3 to, double radius, double? endRadius = null)
    {
        var (line, start, end) = (to - from, (float)radius, (float)(endRadius ?? radius));
        return new Field(
            p =>
            {
                var t = Mathf.Clamp01(Vector3.Dot(p - from, line) / line.LengthSquared());
                return (p - from - line * t).Length() - (start + (end - start) * t);
            },
            Grown(Bounds.Around([from, to]), Max(start, end))
        );
    }

    public static Field Ring(double radius, double thickness) =>
        new(
            p => new Vector2(new Vector2(p.X, p.Z).Length() - (float)radius, p.Y).Length() - (float)thickness,
            Centered(V(radius + thickness, thickness, radius + thickness))
        );

    public static Field Slab(Outline outline, double height, double bevel = 0.04)
    {
        var (half, radius) = ((float)height / 2, (float)bevel);
        var flat = Bounds.Around([.. outline.Points.Select(p => V(p.Position.X, 0, p.Position.Y))]);
        return new Field(
            p =>
            {
                var q = new Vector2(outline.Distance(new Vector2(p.X, p.Z)), Abs(p.Y) - half) + new Vector2(radius);
                return Vector2.Max(q, Vector2.Zero).Length() + Min(Max(q.X, q.Y), 0) - radius;
            },
            flat with
            {
                Size = flat.Size + V(0, height, 0),
            }
        );
    }

    /// <summary>Blends so many fields into one.</summary>
    public static Field Many(int count, double softness, Func<int, Field> make) =>
        Enumerable.Range(0, count).Select(make).Aggregate((all, next) => all.Blend(next, softness));

    public Field At(double x, double y, double z) => At(V(x, y, z));

    public Field At(Vector3 offset) => new(p => Distance(p - offset), Bounds with { Center = Bounds.Center + offset });

    public Field Up(double y) => At(0, y, 0);

    public Field Turn(double x = 0, double y = 0, double z = 0)
    {
        var turn = Quaternion.Euler(V(x, y, z));
        var back = Quaternion.Inverse(turn);
        return new Field(p => Distance(back * p), Bounds.Transformed(Matrix4x4.CreateFromQuaternion(turn)));
    }

    /// <summary>What lies at positive x, on both sides.</summary>
    public Field MirrorX() =>
        new(
            p => Distance(p with { X = Abs(p.X) }),
            Bounds.Including(Bounds with { Center = Bounds.Center * V(-1, 1, 1) })
        );

    /// <summary>Copies along x and z at the cost of one. Each must fit in its own cell.</summary>
    public Field Grid(int columns, int rows, double spacingX, double spacingZ)
    {
        var (spacing, last) = (V(spacingX, 1, spacingZ), V(columns - 1, 0, rows - 1));
        return new Field(
            p =>
                Distance(
                    p - spacing * (Vector3.Clamp(Vector3.Round(p / spacing + last / 2), Vector3.Zero, last) - last / 2)
                ),
            Bounds with
            {
                Size = Bounds.Size + spacing * last,
            }
        );
    }

    /// <summary>Joins the two with a fillet about as wide as <paramref name="softness"/>.</summary>
    public Field Blend(Field other, double softness = 0.1) =>
        new(p => SoftMin(Distance(p), other.Distance(p), (float)softness), Bounds.Including(other.Bounds));

    public Field Carve(Field hole, double softness = 0.04) =>
        new(p => -SoftMin(-Distance(p), hole.Distance(p), (float)softness), Bounds);

    /// <summary>Keeps what lies where the function, roughly a distance, is negative.</summary>
    public Field Keep(Func<Vector3, double> region, double softness = 0.04) =>
        new(p => -SoftMin(-Distance(p), -(float)region(p), (float)softness), Bounds);

    public Field Swell(double amount) => Swell(amount, _ => 1);

    /// <summary>Pushes the surface out by the amount times a pattern that runs from -1 to 1.</summary>
    public Field Swell(double amount, Func<Vector3, double> pattern) =>
        new(p => Distance(p) - (float)(amount * pattern(p)), Grown(Bounds, (float)Abs(amount)));

    public Solid ToSolid(int triangles)
    {
        // Mesh finely enough to catch every feature, then let decimation spend the budget where the shape bends.
        const float Oversampling = 11;
        var size = Bounds.Size;
        var area = 2 * (size.X * size.Y + size.Y * size.Z + size.Z * size.X);
        var cell = MathF.Sqrt(2 * area / (Max(triangles, 500) * Oversampling));
        var (points, faces) = SurfaceNet.Mesh(this, Grown(Bounds, cell * 2 + size.Length() * 0.04f), cell);
        Corner At(int i) => new(points[i], Normal(points[i], cell / 2), White);
        return new Solid(
            new Decimator(points, faces)
                .Reduce(triangles)
                .Select(f => new Face(At(f[0]), At(f[1]), At(f[2]), Finish.Matt))
        );
    }

    internal Vector3 Normal(Vector3 point, float step)
    {
        float Slope(Vector3 axis) => Distance(point + axis * step) - Distance(point - axis * step);
        return new Vector3(Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ)).Normalized;
    }

    private static float SoftMin(float a, float b, float softness)
    {
        var overlap = Max(softness - Abs(a - b), 0);
        return Min(a, b) - overlap * overlap / (4 * softness + 1e-9f);
    }

    private static Bounds Centered(Vector3 extents) => new(Vector3.Zero, extents * 2);

    private static Bounds Grown(Bounds bounds, float margin) =>
        bounds with
        {
            Size = bounds.Size + new Vector3(margin * 2),
        };
}
