using static Dolcetta.Art.Models.Cafe.Cafe;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>What an upgrade shows besides the new grade: a puff and confetti.</summary>
public static class Effects
{
    /// <summary>A white cloud for the puff an element gives as it changes grade; the game tints and scales it.</summary>
    [Model(Folder)]
    public static Solid UpgradePuff() =>
        Field
            .Many(
                7,
                0.12,
                i =>
                    Field
                        .Ball(i == 0 ? 0.32 : 0.22)
                        .At(i == 0 ? Vector3.Zero : Orbit(i / 6.0, 0.32, (i % 2) * 0.12 - 0.04))
            )
            .Swell(0.02, p => Lumps(p, 0.15))
            .ToSolid(500)
            .Glossy();

    /// <summary>One piece of confetti, white for the game to colour: a bevelled square and a curl.</summary>
    [Model(Folder)]
    public static Part Confetti() =>
        new Part("Confetti").Holding(
            Box(0.08, 0.012, 0.08, 0.005).Up(-0.006).Glossy().Named("Square"),
            Tube(0.008, V(-0.05, 0, 0), V(-0.02, 0.02, 0), V(0.02, -0.02, 0), V(0.05, 0, 0)).Glossy().Named("Curl")
        );
}
