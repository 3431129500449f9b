using static Dolcetta.Art.Models.Cafe.Cafe;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>What an upgrade shows besides the new grade: a puff, confetti, and the marker of a spot to fill.</summary>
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

    /// <summary>
    /// Marks where an element is still to come: a dashed ring on the floor round a plus. "UpgradeButtonTarget" is
    /// where the element's card is pinned meanwhile.
    /// </summary>
    [Model(Folder)]
    public static Part UpgradePlacer()
    {
        var dash = Box(0.07, 0.03, 0.22, 0.03).At(0.6, 0, 0);
        var plus = Badge(
            Outline.Rounded(
                0.03,
                (0.07, 0.2),
                (0.07, 0.07),
                (0.2, 0.07),
                (0.2, -0.07),
                (0.07, -0.07),
                (0.07, -0.2),
                (-0.07, -0.2),
                (-0.07, -0.07),
                (-0.2, -0.07),
                (-0.2, 0.07),
                (-0.07, 0.07),
                (-0.07, 0.2)
            ),
            0.04,
            0.015
        );
        return (
            Many(12, i => dash.Turn(y: i * 30)).Paint(White)
            + Puck(0.32, 0.02, 0.01, 24).Paint(Gold.Lighter(0.4))
            + plus.Up(0.02).Paint(Gold)
        )
            .With(new Finish("Placer", 0.6f) { Glow = Hex(0x403010) })
            .Named("UpgradePlacer")
            .Holding(new Part("UpgradeButtonTarget") { Pivot = V(0, 0.8, 0) });
    }
}
