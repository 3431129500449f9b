namespace Dolcetta.Art.Models.Cafe;

/// <summary>
/// What the cafe's models share: its woods and finishes, and the grades. An element's grades share one footprint,
/// stand on the origin and face -z; the room's anchors turn them into place.
/// </summary>
internal static class Cafe
{
    public const string Folder = "Cafe";

    public static readonly Color Pine = Hex(0xE9C597);
    public static readonly Color Oak = Hex(0xE3A467);
    public static readonly Color Walnut = Hex(0xA8623F);
    public static readonly Color Wall = Hex(0xFFE9D6);
    public static readonly Color Marble = Hex(0xFFFBF6);

    public static readonly Finish Wood = new("Wood", 0.3f);
    public static readonly Finish Enamel = new("Enamel", 0.5f);
    public static readonly Finish Glass = Finish.Glass;

    /// <summary>Worn grade-0 wood: pale, browner toward the floor.</summary>
    public static Solid Plain(this Solid solid, double top) =>
        solid.Paint(Pine).Fade(Pine.Darker(0.35), top, 0).With(Wood);

    /// <summary>A point for the game to find, turned by degrees.</summary>
    public static Part Point(string name, Vector3 at, double yaw = 0, double pitch = 0) =>
        new(name) { Pivot = at, Angles = V(pitch, yaw, 0) };

    /// <summary>A camera's point, looking from one place at another.</summary>
    public static Part Eye(string name, Vector3 from, Vector3 at)
    {
        var look = (at - from).Normalized;
        var yaw = Atan2(look.X, look.Z) / Degree;
        var pitch = Asin(-look.Y) / Degree;
        return Point(name, from, yaw, pitch);
    }

    /// <summary>A striped awning along x, its back edge at the origin, sloping down toward -z.</summary>
    public static Solid Awning(double length, double depth, Color stripe, Color ground, int scallops)
    {
        var width = length / scallops;
        var canopy = Many(
                scallops,
                i =>
                    Slab(Outline.Rect(width, depth, 0), 0.05, 0.015)
                        .At((i - (scallops - 1) / 2.0) * width, 0, -depth / 2)
                        .Paint(i % 2 == 0 ? stripe : ground)
            )
            .Turn(x: -28);
        var edge = V(0, -Sin(28 * Degree) * depth, -Cos(28 * Degree) * depth);
        var scallop = Lathe(10, (0, 0), (width / 2, 0, Flowing), (width / 2, -0.04, Flowing), (0, -width * 0.42))
            .Scale(1, 1, 0.3);
        var valance = Many(
            scallops,
            i => scallop.At((i - (scallops - 1) / 2.0) * width, 0, 0).Paint(i % 2 == 0 ? stripe : ground)
        );
        return (canopy + valance.At(edge)).Glossy();
    }
}
