/*
 * Builds the shaker jar for each finish type with its mouth at y = 0, and Of then lifts the whole
 * jar to MouthHeight. Most are a body, a Cap below and a Label around; the body is either glass
 * with grains in it (Filled) or painted (Tin). Mill is a single turned shape without cap or label.
 */
namespace Dolcetta.Art.Models.Finishes;

/// <summary>The jars that are pressed over a finished dessert. Each hangs mouth down, above where the sprinkles start.</summary>
internal static class Shakers
{
    private const double MouthHeight = 1.75;

    public static Solid Of(FinishType type) =>
        (
            type switch
            {
                FinishType.Default => Filled(Cream, i => Garnish.Sprinkle(i).Scale(1.9))
                    + Cap(Berry)
                    + Label(Garnish.Heart(0.36, Berry)),
                FinishType.Bathroom => Filled(Powder, i => Garnish.Pearl(0.045, i % 2 == 0 ? White : Blush))
                    + Cap(Sky)
                    + Label(Savouries.Suds(0.13).Scale(1, 0.4, 1).Paint(Sky)),
                FinishType.Cleaning => Tin(Leaf, Lemon) + Cap(Steel) + Label(Garnish.Citrus(0.22, Gold)),
                FinishType.Golden => Filled(Hex(0x8A4FDB), i => Savouries.Gem(0.075, i % 3 == 0 ? Mint : Gold))
                    + Cap(Gold)
                    + Label(Garnish.Star(0.23, Gold)),
                FinishType.Pizza => Mill(),
                FinishType.MapleSyrup => Tin(Sky, White) + Cap(Steel) + Label(Garnish.Star(0.23, Tangerine)),
                _ => Filled(Sponge, i => Dome(0.055, 0.02, 0.03, 6).Paint(i % 2 == 0 ? Ink : White))
                    + Cap(Scarlet)
                    + Label(Savouries.Maki(0.22, 0.07, Savouries.Salmon)),
            }
        ).Up(MouthHeight);

    /// <summary>
    /// Closed at the top, where the profile reaches the axis, and open at the neck, which the cap
    /// covers up to 0.3.
    /// </summary>
    private static Solid Body() => Lathe(28, (0.38, 0.25), (0.52, 0.42, 0.15), (0.52, 1.45, 0.2), (0, 1.45));

    private static Solid Filled(Color color, Func<int, Solid> grain)
    {
        // Shrunk to stay inside the glass: radius 0.52 becomes about 0.45.
        var body = Body().Scale(0.86, 0.95, 0.86).Paint(color);
        // Each grain goes 0.618 of a turn further and 0.0142 higher, from 0.4 to about 1.29, so no
        // columns form.
        var sides = Many(64, i => grain(i).Turn(y: i * 47).Upright().OnSide(body, i * 0.618, 0.4 + i * 0.0142));
        return (body.Strew(14, 0.5, 0.5, grain) + sides).Glossy() + Body().With(Finish.Glass);
    }

    private static Solid Tin(Color color, Color stripe) =>
        Body().Paint(color).Band(stripe, 0.46, 0.54).Band(stripe, 1.2, 1.28).Glossy()
        + Ring(0.4, 0.04, 28, 6).Up(1.44).Paint(Steel).Metal();

    private static Solid Cap(Color color)
    {
        var cap = Lathe(48, (0, 0), (0.43, 0.02, 0.14), (0.43, 0.3, 0.03), (0, 0.3))
            .Flute(12, 0.018)
            .Paint(color)
            .Metal();
        // Seven holes, flipped to face down. At radius 0.18 the cap's underside has risen to about
        // 0.008, hence the height.
        return cap + Dome(0.04, 0.012, 0.04, 6).Scale(1, -1, 1).At(0.18, 0.008, 0).Around(7).Paint(Ink);
    }

    /// <summary>On three sides, because the camera circles the jar.</summary>
    private static Solid Label(Solid emblem)
    {
        // The points at 0.2 and 0.1 add rings to the flat face, since WrappedOn moves corners only
        // and needs them to bend it.
        var disc = Lathe(20, (0.32, 0), (0.31, 0.04, 0.015), (0.2, 0.04), (0.1, 0.04), (0, 0.04));
        // Wrapped before it is copied, because WrappedOn presses against the front only.
        return (disc + emblem.Up(0.035)).Upright().Up(0.87).WrappedOn(Body()).Around(3);
    }

    private static Solid Mill() =>
        Lathe(
                24,
                (0, 0),
                (0.46, 0, 0.08),
                (0.46, 0.3, 0.1),
                (0.22, 0.65, Flowing),
                (0.42, 1.05, 0.08),
                (0.2, 1.12, 0.03),
                (0.48, 1.3, Flowing),
                (0.36, 1.62, Flowing),
                (0, 1.62)
            )
            .Paint(Hex(0xB9683A))
            .Band(Cream, 0.14, 0.22)
            .Glossy() + (Ring(0.28, 0.045).Up(1.11) + Ball(0.1).Up(1.67)).Paint(Gold).Metal();
}
