using static Dolcetta.Art.Models.Rewards.Chests;

namespace Dolcetta.Art.Models.Rewards;

/// <summary>The lottery's card.</summary>
public static class Cards
{
    private const double Width = 0.72;
    private const double Tall = 1.0;
    private const double Core = 0.05;

    /// <summary>
    /// A card standing upright round its middle, its back toward the viewer (-z), as the cards lie before a pick:
    /// half a turn about y shows "Front". "Back" has one finish, "CardBack", whose colour the game dims when no
    /// pick is left. On the front, "CoinsIcon" is the coin shown for a coin card, "CoinsText" where its amount is
    /// written, and "Face" is where an item's picture goes; both points face +z.
    /// </summary>
    [Model(Folder, Icon = View.Front)]
    public static Part LotteryCard()
    {
        var card = Outline.Rect(Width, Tall, 0.09);
        var edge = Slab(card, Core, 0.02).Upright().At(0, 0, Core / 2).Paint(Cream).With(new Finish("Edge", 0.5f));

        var back = new Finish("CardBack", 0.6f);
        var inset = Badge(Outline.Rect(Width - 0.1, Tall - 0.1, 0.06), 0.012, 0.006).Upright();
        var field = inset.Paint(Berry).Stripes(Blush, p => p.X * 0.8 + p.Y, 0.16, 0.42);
        var frame = Badge(Outline.Rect(Width - 0.05, Tall - 0.05, 0.08), 0.008, 0.004).Upright().Paint(Gold);
        var medallion =
            Puck(0.2, 0.03, 0.012, 28).Upright().Paint(Cream)
            + Ring(0.2, 0.018, 28, 6).Upright().Paint(Gold)
            + Cupcake().At(0, 0, -0.03);
        var corners = Many(
            4,
            i =>
                Garnish
                    .Star(0.05, Gold)
                    .Upright()
                    .At((i % 2 - 0.5) * (Width - 0.2), (i / 2 - 0.5) * (Tall - 0.2), -0.008)
        );
        var backFace = (field.At(0, 0, -0.004) + frame + medallion.At(0, 0, -0.012) + corners)
            .At(0, 0, -Core / 2)
            .With(back);

        var front = Badge(Outline.Rect(Width - 0.08, Tall - 0.08, 0.06), 0.01, 0.005)
            .Upright()
            .Paint(White)
            .Scale(1, 1, -1)
            .At(0, 0, Core / 2)
            .Glossy();
        var trim = Badge(Outline.Rect(Width - 0.13, Tall - 0.13, 0.05), 0.012, 0.005)
            .Divide(0.05)
            .Upright()
            .Scale(1, 1, -1)
            .At(0, 0, Core / 2 + 0.006)
            .Paint(Gold)
            .Keep(p => -0.015 - Max(Abs(p.X) - (Width - 0.19) / 2, Abs(p.Y) - (Tall - 0.19) / 2))
            .Glossy();
        var ray = Badge(Outline.Of((0, 0.05), (0.045, 0.3), (-0.045, 0.3)), 0.003, 0.001).Upright().Scale(1, 1, -1);
        var rays = Many(10, i => ray.Turn(z: i * 36)).At(0, 0.08, Core / 2 + 0.009).Paint(Lemon.Lighter(0.6)).Glossy();
        var coin = (
            Lathe(28, (0.16, 0), (0.16, 0.04, 0.015), (0.13, 0.04, 0.008), (0, 0.03)).Paint(Gold)
            + Garnish.Star(0.1, Lemon).Scale(1, 0.4, 1).Up(0.028)
        )
            .Upright()
            .Scale(1, 1, -1)
            .Metal();

        var frontPart = (edge + front + trim + rays + corners.Scale(1, 1, -1).At(0, 0, Core / 2 + 0.004).Glossy())
            .Named("Front")
            .Holding(
                coin.At(0, 0.08, Core / 2 + 0.01).Named("CoinsIcon", V(0, 0.08, Core / 2 + 0.01)),
                new Part("Face") { Pivot = V(0, 0.05, Core / 2 + 0.012), Angles = V(0, 180, 0) },
                new Part("CoinsText") { Pivot = V(0, -0.26, Core / 2 + 0.012), Angles = V(0, 180, 0) }
            );
        return new Part("LotteryCard").Holding(frontPart, backFace.Named("Back"));
    }

    /// <summary>The emblem on the back: a cupcake with a swirl of berry icing and a cherry, facing -z.</summary>
    private static Solid Cupcake()
    {
        var cup = Badge(
                Outline.Rounded(0.02, (-0.09, -0.14), (0.09, -0.14), (0.12, -0.03), (-0.12, -0.03)),
                0.025,
                0.01
            )
            .Divide(0.03)
            .Upright()
            .Paint(Mint)
            .Stripes(Mint.Darker(0.3), p => p.X, 0.06, 0.3);
        var icing = Many(
                3,
                i => Ball(0.09 - 0.015 * i, 0.06 - 0.012 * i, 0.04, 12).At(0, -0.01 + 0.07 * i, -0.02 - 0.01 * i)
            )
            .Paint(Berry.Lighter(0.25));
        var cherry = Ball(0.035, 10).At(0, 0.16, -0.05).Paint(Scarlet);
        return (cup + icing + cherry).Glossy();
    }
}
