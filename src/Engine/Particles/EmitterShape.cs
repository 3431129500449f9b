namespace Dolcetta.Engine.Particles;

/// <summary>Where particles are born in their system's own space, and which way they set off.</summary>
public sealed class EmitterShape
{
    private readonly Func<Random, (Vector3, Vector3)> _draw;

    private EmitterShape(Func<Random, (Vector3, Vector3)> draw) => _draw = draw;

    /// <summary>Outward in all directions, from anywhere inside.</summary>
    public static EmitterShape Sphere(float radius = 0) =>
        new(random =>
        {
            var direction = Spread(random, 180);
            return (direction * radius * MathF.Cbrt(random.NextSingle()), direction);
        });

    /// <summary>Outward in the xy plane, which in a canvas is the screen's, from between two radii.</summary>
    /// <param name="arcDegrees">The width of the fan, which is centred on up.</param>
    public static EmitterShape Circle(float radius = 0, float arcDegrees = 360, float innerRadius = 0) =>
        new(random =>
        {
            var (sin, cos) = MathF.SinCos((random.NextSingle() - 0.5f) * arcDegrees * Mathf.DegreesToRadians);
            var direction = new Vector3(sin, cos, 0);
            return (direction * float.Lerp(innerRadius, radius, MathF.Sqrt(random.NextSingle())), direction);
        });

    /// <summary>Upward from a disc, straying by up to an angle.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0) =>
        new(random =>
        {
            var direction = Spread(random, degrees);
            var outward = (direction with { Y = 0 }).Normalized;
            return (outward * radius * MathF.Sqrt(random.NextSingle()), direction);
        });

    /// <summary>From anywhere inside a box, all one way: up unless another is given.</summary>
    public static EmitterShape Box(Vector3 size, Vector3? direction = null) =>
        new(random =>
        {
            var place = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
            return (place * size, direction?.Normalized ?? Vector3.Up);
        });

    internal (Vector3 Position, Vector3 Direction) Draw(Random random) => _draw(random);

    /// <summary>Any direction within an angle of up, all equally likely.</summary>
    internal static Vector3 Spread(Random random, float degrees)
    {
        var height = float.Lerp(1, MathF.Cos(degrees * Mathf.DegreesToRadians), random.NextSingle());
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var across = MathF.Sqrt(MathF.Max(1 - height * height, 0));
        return new Vector3(cos * across, height, sin * across);
    }
}
