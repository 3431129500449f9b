namespace Dolcetta.Art.Models.Shared;

/// <summary>The look of a topping, for the icons and finished products that show one without piping it.</summary>
/// <param name="Ridges">How many ridges or lobes its section has; 0 is round.</param>
/// <param name="Paint">Its colour by the turns round the rope and the way along it, both from 0 to 1.</param>
public sealed record Piped(int Ridges, Func<double, double, Color> Paint)
{
    public Piped(int ridges, params Color[] stripes)
        : this(ridges, (turns, _) => stripes[(int)(turns * stripes.Length)]) { }

    public Finish Finish { get; init; } = new("Cream", 0.5f);

    /// <summary>How far its section dips between ridges, as a share of its radius.</summary>
    public double Depth { get; init; } = 0.2;

    /// <summary>Turns for each unit of length.</summary>
    public double Twist { get; init; } = 0.25;

    /// <summary>A soft-serve swirl, fine enough for a picture and too fine for the game.</summary>
    public Solid Swirl()
    {
        const double SwirlLength = 6.5;
        Vector3 Path(double t) =>
            Orbit(
                0.3 + 2.2 * Pow(t, 1.1),
                0.56 * Pow(1 - t, 0.9),
                0.92 * Pow(t, 1.3) + 0.36 * Pow(Max(t - 0.8, 0) / 0.2, 2)
            );
        double Thickness(double t) =>
            0.29 * (0.75 + 0.25 * Ramp(0, 0.1, t)) * (1 - 0.15 * t) * (1 - 0.85 * Pow(Max(t - 0.8, 0) / 0.2, 2));
        return Along(new Sweep(Path, Thickness) { Steps = 160, Sides = 60 }, SwirlLength);
    }

    /// <summary>A straight rope along x, lying on y = 0.</summary>
    public Solid Rope(double length) =>
        Along(
            new Sweep(t => V((t - 0.5) * length, 0.2, 0), _ => 0.26) { Steps = 24, Sides = Max(Ridges * 4, 24) },
            length * 1.4
        );

    private Solid Along(Sweep sweep, double length) =>
        (
            sweep with
            {
                Twist = Twist * length,
                Section = Ridges > 0 ? Sweep.Ridged(Ridges, Depth) : _ => 0.92,
                Paint = Paint,
            }
        )
            .ToSolid()
            .With(Finish);
}
