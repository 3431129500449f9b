namespace Dolcetta.Art.Models.Nozzles;

/// <summary>What all nozzles share: a steel tip whose mouth is the origin, a collar, and a body on top.</summary>
internal static class Nozzle
{
    public const string Folder = "Nozzles";

    /// <summary>Where the body meets the collar.</summary>
    public const double Neck = 0.6;

    public const double Tie = 2.38;

    /// <summary>Faces are modelled toward -z, then turned by this much toward the level's camera.</summary>
    private const double TowardCamera = 24;

    /// <summary>The part "Body" pivots at the collar, so that it can be squeezed while the tip stays put.</summary>
    public static Part Of(Solid body, Color collar, Color? tip = null) =>
        (Tip().Paint(tip ?? Steel) + Ring(0.29, 0.085, 28).Up(Neck - 0.03).Paint(collar))
            .Metal()
            .Named("Tip")
            .Holding(body.Turn(y: TowardCamera).Named("Body", V(0, Neck, 0)));

    /// <summary>The full bag, gathered at <see cref="Tie"/>.</summary>
    public static Solid Bag(int sides = 32) =>
        Lathe(
            sides,
            (0.26, 0.55),
            (0.36, 0.8, Flowing),
            (0.48, 1.1, Flowing),
            (0.61, 1.45, Flowing),
            (0.7, 1.85, Flowing),
            (0.64, 2.2, Flowing),
            (0.36, 2.36, Flowing),
            (0.1, Tie)
        );

    /// <summary>The lower half of a bag, for a head or a fruit to sit in.</summary>
    public static Solid Cone(double top = 1.45) =>
        Lathe(
            24,
            (0.26, 0.55),
            (0.33, Mix(0.55, top, 0.25), Flowing),
            (0.41, Mix(0.55, top, 0.5), Flowing),
            (0.48, Mix(0.55, top, 0.75), Flowing),
            (0.53, top, 0.06),
            (0, top)
        );

    /// <summary>A ruff to hide where a head meets the cone.</summary>
    public static Solid Ruff(Color color, double y = 1.43) =>
        Ring(0.5, 0.085, 48, 6).Flute(12, 0.05).Up(y).Paint(color);

    private static Solid Tip() => Lathe(32, (0, 0.04), (0.15, 0.04), (0.185, -0.01, 0.02), (0.3, Neck)).Flute(8, 0.035);
}
