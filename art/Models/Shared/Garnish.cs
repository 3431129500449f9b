/*
 * Builds the small painted solids that decorate desserts, from sprinkles and pearls to fruit and
 * sauce. Several are shaped at unit size and scaled as a last step, so that lifts and joins keep
 * their proportions at any size, while others work their measures straight from the radius or
 * width asked for. Sprig is the shared leaf: Strawberry rings five of them round its stalk. No
 * state is kept between calls.
 */
namespace Dolcetta.Art.Models.Shared;

/// <summary>The small things that go on a dessert. Each stands on the origin.</summary>
public static class Garnish
{
    /// <summary>
    /// The axis lies 0.008 up, less than the rod's radius of 0.017, so the underside sinks into
    /// whatever it rests on. The index changes the colour alone.
    /// </summary>
    public static Solid Sprinkle(int index) =>
        Rod(V(-0.035, 0.008, 0), V(0.035, 0.008, 0), 0.017, sides: 4).Paint(Rainbow.Cycle(index));

    /// <summary>
    /// Lifting the ball by 0.6 of its radius leaves the lowest 0.4 below y = 0, so it looks pressed
    /// into the cream. Below a radius of 0.06 it gets a coarser ball.
    /// </summary>
    public static Solid Pearl(double radius, Color color) =>
        Ball(radius, radius < 0.06 ? 7 : 10).Up(radius * 0.6).Paint(color).Glossy();

    public static Solid Star(double radius, Color color) =>
        Badge(Outline.Star(radius), radius * 0.3, radius * 0.1).Paint(color).Glossy();

    public static Solid Heart(double width, Color color) =>
        Badge(Outline.Heart(width), width * 0.18, width * 0.08).Paint(color).Glossy();

    /// <summary>Lies along +x from its stalk.</summary>
    public static Solid Sprig(double length, int sides = 6) =>
        Ball(length / 2, length / 12, length / 4, sides).At(length / 2, 0, 0).Paint(Leaf);

    /// <summary>A kiss from a star nozzle.</summary>
    public static Solid Dollop(double radius, Color color, int sides = 12) =>
        Lathe(sides, radius, (0.8, 0), (1.2, 0.55, Flowing), (0.3, 1, Flowing), (0, 1.45))
            .Flute(sides > 12 ? sides / 4 : sides / 2, 0.12)
            .Twist(45 / radius)
            .Paint(color);

    /// <summary>
    /// The fruit is lathed at its real radius, so only the stalk is scaled. The stalk starts at 1.6
    /// radii, the bottom of the dimple where the fruit's profile ends; move one and the other must
    /// follow.
    /// </summary>
    public static Solid Cherry(double radius, int sides = 12) =>
        (
            Lathe(sides, radius, (0, 0), (1, 0, Flowing), (1.05, 1.95, Flowing), (0.25, 1.85, Flowing), (0, 1.6))
                .Paint(Hex(0xE51E45))
            + Tube(Through(V(0, 1.6, 0), V(0.15, 2.5, 0), V(0.65, 3.2, 0)), t => 0.09 + 0.04 * t, 4, 5)
                .Scale(radius)
                .Paint(Leaf)
        ).Glossy();

    /// <summary>
    /// The lift comes before the scaling and so grows with the berry. At 0.7 against a half height
    /// of 0.88, it sinks 0.18 of the radius.
    /// </summary>
    public static Solid Blueberry(double radius, int sides = 10) =>
        (Ball(1, 0.88, 1, sides).Paint(Hex(0x5A66DB)) + Ring(0.27, 0.13, 5, 3).Up(0.83).Paint(Hex(0x38328F)))
            .Up(0.7)
            .Scale(radius)
            .Glossy();

    /// <summary>Point down, leaves up.</summary>
    public static Solid Strawberry(double height, int seeds = 12, int sides = 12)
    {
        // Traced at its real size, then modelled at unit height with the rest.
        var fruit = Lathe(
                sides,
                height,
                (0, 0),
                (0.2, 0, Flowing),
                (0.55, 0.72, Flowing),
                (0.3, 0.97, Flowing),
                (0, 0.92)
            )
            .Scale(1 / height);
        var seed = Dome(0.026, 0.018, 0.045, 5).Upright().Paint(Lemon);
        // Steps of 0.618 keep successive seeds from lining up, and the square root crowds them
        // toward the broad top: with 12 seeds the heights run from about 0.28 to 0.79. They are
        // seated on the fruit at unit height, so the scaling to the real height must stay last.
        return (
            fruit.Paint(Scarlet).Glossy()
            + Many(seeds, i => seed.OnSide(fruit, i * 0.618, 0.15 + 0.65 * Sqrt((i + 0.5) / seeds))).Glossy()
            + Sprig(0.42).Turn(z: -4).Around(5).Up(0.98)
            + Rod(V(0, 0.95, 0), V(0.04, 1.12, 0), 0.04, sides: 5).Paint(Leaf)
        ).Scale(height);
    }

    /// <summary>A wheel of citrus, lying flat.</summary>
    public static Solid Citrus(double radius, Color peel) =>
        (
            Lathe(14, radius, (0.94, 0), (1.02, 0.12, Flowing), (0.94, 0.24), (0.87, 0.24))
                .Scale(1 / radius)
                .Paint(peel)
            + Lathe(14, (0.87, 0.24), (0, 0.24)).Paint(Cream)
            + Sheet(3, 1, (u, v) => Orbit((u - 0.5) * 0.13, 0.7 * (1 - v), 0.255)).At(0.09, 0, 0).Around(7).Paint(peel)
        )
            .Scale(radius)
            .Glossy();

    /// <summary>A thread of sauce that swings from side to side along x.</summary>
    public static Solid Drizzle(double length, double width, int swings, Color color, double radius = 0.02) =>
        Tube(
                t => V((t - 0.5) * length, radius / 3, width / 2 * Sin(t * PI * swings + PI / 2)),
                _ => radius,
                swings * 7,
                5
            )
            .Paint(color)
            .Glossy();
}
