/*
 * Shapes draws from the current launch's one generator into ranges, circles and spheres. With a
 * seed, results repeat only while the calls keep their order, since each draw moves the shared
 * generator on.
 */
namespace Dolcetta.Engine.Hosting;

/// <summary>The launch's random generator.</summary>
public static class Rng
{
    /// <summary>A value from 0 to 1.</summary>
    public static float Value => GameHost.Current.Random.NextSingle();

    /// <summary>
    /// Volume grows with the cube of the radius, so the root spreads points evenly: 0.125 gives
    /// radius 0.5.
    /// </summary>
    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return new Vector3(OnUnitCircle * MathF.Sqrt(1 - height * height), height);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin);
        }
    }

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : GameHost.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;
}
