/*
 * Holds a box as centre and full size, and derives its corners from them on each use. Methods that
 * merge or gather work on corners and come back through FromMinMax, while the overlap test and
 * Transformed work on centre and size directly. Around finds the corners of many points, with
 * vector instructions where the hardware has them and a plain loop for the rest.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Dolcetta.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// The corners are not sorted: if min exceeds max on an axis, Size is negative there.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box around the points; an empty one at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // The seeds below read points[0], so an empty span has to leave first.
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0],
            max = points[0];
        // Eight points at a time, as three rows of eight coordinates: each lane always holds the same axis of its points.
        var whole = Vector256.IsHardwareAccelerated ? points.Length / 8 * 8 : 0;
        if (whole > 0)
        {
            var floats = MemoryMarshal.Cast<Vector3, float>(points[..whole]);
            var (low0, low1, low2) = (
                Vector256.Create(floats),
                Vector256.Create(floats[8..]),
                Vector256.Create(floats[16..])
            );
            var (high0, high1, high2) = (low0, low1, low2);
            // The first 24 floats already seeded the rows. A step of 24 is a multiple of 3, so
            // lanes keep their axis: lane 0 of the second row starts at float 8, the z of point 2,
            // and next meets float 32, the z of point 10.
            for (var i = 24; i < floats.Length; i += 24)
            {
                var (a, b, c) = (
                    Vector256.Create(floats[i..]),
                    Vector256.Create(floats[(i + 8)..]),
                    Vector256.Create(floats[(i + 16)..])
                );
                (low0, low1, low2) = (Vector256.Min(low0, a), Vector256.Min(low1, b), Vector256.Min(low2, c));
                (high0, high1, high2) = (Vector256.Max(high0, a), Vector256.Max(high1, b), Vector256.Max(high2, c));
            }
            // Laid end to end, the three rows read as eight points again, each the minimum or
            // maximum of its column, which leaves eight to fold into one.
            Span<float> lanes = stackalloc float[24];
            low0.CopyTo(lanes);
            low1.CopyTo(lanes[8..]);
            low2.CopyTo(lanes[16..]);
            foreach (var point in MemoryMarshal.Cast<float, Vector3>(lanes))
                min = Vector3.Min(min, point);
            high0.CopyTo(lanes);
            high1.CopyTo(lanes[8..]);
            high2.CopyTo(lanes[16..]);
            foreach (var point in MemoryMarshal.Cast<float, Vector3>(lanes))
                max = Vector3.Max(max, point);
        }
        foreach (var point in points[whole..])
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromMinMax(min, max);
    }

    /// <summary>
    /// A point inside is its own closest point, so the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>
    /// Boxes overlap when their centres are no further apart on any axis than their half sizes
    /// together. Touching counts: size 2 at x = 0 and at x = 2 gives 2 &lt;= 1 + 1.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>
    /// A zero-size box still counts as a point, so starting a union from default pulls the origin
    /// in.
    /// </summary>
    public Bounds Including(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The axis-aligned box around this one once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Center, m),
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * Size.X)
                + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * Size.Y)
                + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * Size.Z)
        );
}
