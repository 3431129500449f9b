namespace Dolcetta.Art.Models.Kit;

/// <summary>Points and repeatable chance. The kit takes doubles, so that a model's numbers need no suffix.</summary>
public static class Space
{
    public const double Degree = PI / 180;

    public static Vector3 V(double x, double y, double z) => new((float)x, (float)y, (float)z);

    /// <summary>A point on a circle round the y axis, <paramref name="turns"/> on from +x toward +z.</summary>
    public static Vector3 Orbit(double turns, double radius, double y = 0) =>
        V(radius * Cos(turns * Tau), y, radius * Sin(turns * Tau));

    /// <summary>How far round the y axis a point lies, from 0 to 1: the reverse of <see cref="Orbit"/>.</summary>
    public static double Turns(Vector3 point) => (Atan2(point.Z, point.X) / Tau + 1) % 1;

    /// <summary>The distance from the y axis.</summary>
    public static double Radius(Vector3 point) => double.Hypot(point.X, point.Z);

    public static double Mix(double from, double to, double t) => from + (to - from) * t;

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one end to the other.</summary>
    public static double Ramp(double from, double to, double value)
    {
        var t = Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>From -1 to 1, always the same for the same two numbers.</summary>
    public static double Chance(int index, int seed = 0)
    {
        var bits = (uint)index * 0x9E3779B1 + (uint)seed * 0x7FEB352D + 0x68E31DA4;
        bits = (bits ^ (bits >> 16)) * 0x85EBCA6B;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
        return (bits ^ (bits >> 16)) / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>Soft lumps of about the given size, from -1 to 1.</summary>
    public static double Lumps(Vector3 point, double size)
    {
        var p = point * (float)(PI / size);
        return (Sin(p.X + 1.3 * Sin(p.Z * 0.7)) + Sin(p.Y + 1.7 * Sin(p.X * 0.6)) + Sin(p.Z + 1.1 * Sin(p.Y * 0.8)))
            / 3;
    }

    /// <summary>One of many points spread evenly, but not in rows, over a rectangle round the origin.</summary>
    public static Vector3 Strewn(int index, double length, double width) =>
        V(((0.5 + index * 0.7548777) % 1 - 0.5) * length, 0, ((0.5 + index * 0.5698403) % 1 - 0.5) * width);

    /// <summary>A smooth path through the points, run through as t goes from 0 to 1.</summary>
    public static Func<double, Vector3> Through(params Vector3[] points) =>
        t =>
        {
            var along = t * (points.Length - 1);
            var i = Clamp((int)along, 0, points.Length - 2);
            var (b, c, k) = (points[i], points[i + 1], (float)(along - i));
            var a = i > 0 ? points[i - 1] : 2 * b - c;
            var d = i + 2 < points.Length ? points[i + 2] : 2 * c - b;
            return b + k / 2 * (c - a + k * (2 * a - 5 * b + 4 * c - d + k * (3 * (b - c) + d - a)));
        };
}
