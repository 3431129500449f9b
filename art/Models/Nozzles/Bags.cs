using static Dolcetta.Art.Models.Kit.Knot;

namespace Dolcetta.Art.Models.Nozzles;

/// <summary>The nozzles that are piping bags.</summary>
public static class Bags
{
    private const double Tie = 2.38;

    [Model(Nozzle.Folder, Icon = View.Leaning)]
    public static Part PipingBag() =>
        Nozzle.Of(
            (Bag().Wedges(8, Berry, White).Twist(-62) + Tuft().Wedges(12, Berry, White)).Glossy() + Band(Gold),
            Gold
        );

    private static Solid Bag() =>
        Lathe(
            32,
            (0.26, 0.55),
            (0.36, 0.8, Flowing),
            (0.48, 1.1, Flowing),
            (0.61, 1.45, Flowing),
            (0.7, 1.85, Flowing),
            (0.64, 2.2, Flowing),
            (0.36, 2.36, Flowing),
            (0.1, Tie)
        );

    private static Solid Tuft() =>
        Lathe(24, (0.14, Tie), (0.17, Tie + 0.12, Flowing), (0.3, Tie + 0.34, 0.05), (0, Tie + 0.3)).Flute(6, 0.09);

    private static Solid Band(Color color) => Ring(0.17, 0.055, 16, 6).Up(Tie + 0.03).Paint(color).Metal();
}
