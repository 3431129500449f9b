namespace Dolcetta.Art.Models.Nozzles;

/// <summary>What all nozzles share: a steel tip whose mouth is the origin, a collar, and a body on top.</summary>
internal static class Nozzle
{
    public const string Folder = "Nozzles";

    /// <summary>Where the body meets the collar.</summary>
    public const double Neck = 0.6;

    /// <summary>Faces are modelled toward -z, then turned by this much toward the level's camera.</summary>
    private const double TowardCamera = 24;

    /// <summary>The part "Body" pivots at the collar, so that it can be squeezed while the tip stays put.</summary>
    public static Part Of(Solid body, Color collar, Color? tip = null) =>
        (Tip().Paint(tip ?? Steel) + Ring(0.29, 0.085).Up(Neck - 0.03).Paint(collar))
            .Metal()
            .Named("Tip")
            .Holding(body.Turn(y: TowardCamera).Named("Body", V(0, Neck, 0)));

    private static Solid Tip() => Lathe(32, (0, 0.04), (0.15, 0.04), (0.185, -0.01, 0.02), (0.3, Neck)).Flute(8, 0.035);
}
