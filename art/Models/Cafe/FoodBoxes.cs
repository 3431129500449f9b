using static Dolcetta.Art.Models.Cafe.Cafe;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>What a finished dessert is handed over in.</summary>
public static class FoodBoxes
{
    /// <summary>Tinted by the game: its first material takes the level's first colour and its second the other.</summary>
    private static readonly Finish Main = new("Main", 0.35f);
    private static readonly Finish Second = new("Second", 0.6f);

    /// <summary>
    /// "BoxCommon" (a paper box with a ribbon, its two materials white for the game to tint), "BoxPlastic" (a clear
    /// clamshell), "BoxMetal" (a tin), "BoxFastfood" (a takeaway carton) and "FinalBoxContainer", where a copy of
    /// the finished dessert goes instead. All stand on the origin, about 0.5 across, to be held at "FoodBoxTarget".
    /// </summary>
    [Model(Folder)]
    public static Part FoodBox() =>
        new Part("FoodBox").Holding(
            Common().Named("BoxCommon"),
            Plastic().Named("BoxPlastic"),
            Tin().Named("BoxMetal"),
            Carton().Named("BoxFastfood"),
            new Part("FinalBoxContainer") { Pivot = V(0, 0.02, 0) }
        );

    private static Solid Common()
    {
        var box = Box(0.46, 0.26, 0.36, 0.04).With(Main) + Box(0.5, 0.07, 0.4, 0.03).Up(0.22).With(Main);
        var ribbon = Box(0.08, 0.3, 0.41, 0.015).Up(-0.005) + Box(0.51, 0.3, 0.08, 0.015).Up(-0.005);
        var bow = Ball(0.09, 0.05, 0.04, 10).At(0.07, 0.32, 0).Turn(z: 20).MirrorX() + Ball(0.035, 8).Up(0.31);
        return box + (ribbon + bow).With(Second);
    }

    private static Solid Plastic() =>
        Box(0.46, 0.1, 0.36, 0.03).Paint(White).Glossy()
        + Dome(0.22, 0.2, 0.17, 16).Scale(1, 1, 1).Up(0.1).With(Finish.Glass)
        + Ring(0.2, 0.015, 20, 4).Scale(1, 1, 0.8).Up(0.1).Paint(Mint).Glossy()
        + Counters.CakeStand(0.12, Berry).Scale(1, 0.9, 1).Up(0.1)
        + Badge(Outline.Heart(0.1), 0.015, 0.006).Upright().At(0, 0.02, -0.185).Paint(Berry).Glossy();

    private static Solid Tin() =>
        Lathe(24, (0, 0), (0.22, 0, 0.02), (0.22, 0.18), (0.235, 0.19, 0.01), (0.235, 0.26, 0.02), (0, 0.26))
            .Paint(Sky)
            .Band(Gold, 0.18, 0.26)
            .Band(Gold, 0.02, 0.05)
            .Metal() + Garnish.Star(0.07, Lemon).Up(0.26);

    private static Solid Carton()
    {
        var carton = Loft(Outline.Rect(0.3, 0.3, 0.04), (0, 0), (0.06, 0.3, 0.02), (0.02, 0.3))
            .Paint(Scarlet)
            .Band(White, 0.12, 0.18);
        var flaps =
            Box(0.36, 0.02, 0.1, 0.01).Turn(x: -30).At(0, 0.32, -0.17)
            + Box(0.36, 0.02, 0.1, 0.01).Turn(x: 30).At(0, 0.32, 0.17);
        var handle = Tube(0.015, V(-0.12, 0.3, 0), V(-0.06, 0.44, 0), V(0.06, 0.44, 0), V(0.12, 0.3, 0))
            .Paint(Steel)
            .Metal();
        return (carton + flaps.Paint(Scarlet)).Glossy() + handle;
    }
}
