using static Dolcetta.Art.Models.Shared.Features;

namespace Dolcetta.Art.Models.Cafe;

/// <summary>
/// The cafe's people: big heads on small bodies, every limb a rigid part that turns about its joint. They are
/// modelled facing -z and turned at the end to face +z, the way they walk.
/// </summary>
internal static class Figures
{
    public const double Hip = 0.36;
    public const double Neck = 0.8;
    public const double Shoulder = 0.73;
    public const double HeadY = 1.13;

    public static readonly Color Fair = Hex(0xFFDCC2);
    public static readonly Color Peach = Hex(0xF7C29B);
    public static readonly Color Honey = Hex(0xD99A6C);
    public static readonly Color Umber = Hex(0x9A6444);

    /// <summary>The skull, with its ears: the surface the hair and the face sit on.</summary>
    public static Field Skull => Field.Ball(0.35, 0.32, 0.32).Up(HeadY);

    /// <summary>Hair that covers the skull down to a line that runs from the brow to the nape.</summary>
    public static Field Cap(double fringe = 0.17, double nape = -0.12, double puff = 0.035) =>
        Field
            .Ball(0.35 + puff, 0.32 + puff, 0.32 + puff)
            .Up(HeadY)
            .Keep(p => Mix(HeadY + fringe, HeadY + nape, (p.Z + 0.35) / 0.7) - p.Y, 0.03);

    /// <summary>A fringe of soft locks across the brow, down to <paramref name="low"/> above the head's middle.</summary>
    public static Field Bangs(int count, double low = 0.14) =>
        Field.Many(
            count,
            0.05,
            i =>
            {
                var turns = 0.75 + (i - (count - 1) / 2.0) * 0.055;
                return Field
                    .Ball(0.085, 0.075, 0.07)
                    .At(Orbit(turns, 0.28, HeadY + low + 0.06 + Abs(i - (count - 1) / 2.0) * 0.02));
            }
        );

    public record Clothes(Color Top, Color Bottom, Color Shoes, Color Sleeve, bool Skirt = false);

    /// <summary>The whole figure. The head's three faces are its children; the game shows one at a time.</summary>
    public static Part Figure(
        Color skin,
        Solid hair,
        Clothes clothes,
        Solid? outfit = null,
        Solid? headwear = null,
        double eyes = 1
    )
    {
        var head = Ball(0.35, 0.32, 0.32, 18).Up(HeadY).Paint(skin);
        var ears = Ball(0.07, 0.09, 0.05, 8).At(0.345, HeadY - 0.02, 0.02).MirrorX().Paint(skin);
        var nose = Ball(0.05, 0.04, 0.035, 8).Paint(skin.Darker(0.08)).OnFront(head, 0, HeadY - 0.06);
        var cheeks = Cheeks(head, 0.19, HeadY - 0.1, 0.065);
        var neck = Rod(V(0, Neck - 0.06, 0), V(0, Neck + 0.06, 0), 0.08, sides: 8).Paint(skin);
        var skull = head + ears + nose + cheeks + neck + hair + (headwear ?? Solid.Empty);

        var torso = Lathe(
            16,
            (0, Hip - 0.06),
            (0.2, Hip - 0.05, 0.05),
            (0.22, Hip + 0.08, Flowing),
            (0.19, Shoulder - 0.05, Flowing),
            (0.13, Neck - 0.02, 0.04),
            (0, Neck - 0.01)
        );
        var dress = clothes.Skirt
            ? Lathe(18, (0, Hip - 0.1), (0.27, Hip - 0.1, 0.04), (0.2, Hip + 0.14, Flowing), (0.1, Hip + 0.2))
                .Flute(9, 0.06)
            : Solid.Empty;
        var body =
            torso.Paint(clothes.Top).Below(Hip + 0.1, clothes.Bottom)
            + dress.Paint(clothes.Bottom)
            + (outfit ?? Solid.Empty);

        var shoulder = V(0.2, Shoulder - 0.04, 0);
        var hand = V(0.29, Hip + 0.08, -0.02);
        var arm =
            Tube(Through(shoulder, V(0.27, Shoulder - 0.2, 0), hand), t => Mix(0.065, 0.055, t), 6, 8)
                .Paint(skin)
                .Above(Shoulder - 0.17, clothes.Sleeve) + Ball(0.07, 8).At(hand + V(0.005, -0.03, 0)).Paint(skin);

        var hip = V(0.1, Hip, 0);
        var leg =
            Rod(hip, V(0.11, 0.09, 0), 0.075, 0.065, 8).Paint(clothes.Bottom).Below(0.16, skin)
            + Ball(0.09, 0.07, 0.13, 8)
                .At(0.11, 0.06, -0.04)
                .Paint(clothes.Shoes)
                .Below(0.025, clothes.Shoes.Darker(0.4));

        Part Limb(string name, Solid solid, Vector3 pivot) => solid.Glossy().Named(name, pivot);
        Part Face(string name, Solid face) => face.Named(name, V(0, HeadY, 0));
        return Turned(
            new Part("Figure").Holding(
                Limb("LegLeft", leg, hip),
                Limb("LegRight", leg.Scale(-1, 1, 1), hip * V(-1, 1, 1)),
                body.Named("Body", V(0, Hip, 0))
                    .Holding(
                        skull
                            .Named("Head", V(0, Neck, 0))
                            .Holding(
                                Face("FaceHappy", Happy(head, eyes)),
                                Face("FaceNeutral", Neutral(head, eyes)),
                                Face("FaceSad", Sad(head, eyes)),
                                new Part("FoodWidgetTarget") { Pivot = V(0, HeadY + 0.6, 0) }
                            ),
                        Limb("ArmLeft", arm, shoulder),
                        Limb("ArmRight", arm.Scale(-1, 1, 1), shoulder * V(-1, 1, 1)),
                        new Part("FoodBoxTarget") { Pivot = V(0, Hip - 0.02, -0.3) }
                    )
            )
        );
    }

    private const double EyeY = HeadY + 0.02;
    private const double EyeSize = 0.068;
    private const double EyeSpread = 0.14;

    /// <summary>
    /// The face's lines are drawn thicker than other models' so that a mood still reads on a head seen across the cafe.
    /// </summary>
    private const double Stroke = 0.026;

    private static readonly Color Lips = Hex(0x8A2B4A);
    private static readonly Color Tongue = Hex(0xFF7D9C);

    private static Solid Pen(params Vector3[] points) => Tube(Stroke, points).Paint(Ink);

    /// <summary>Eyes shut in smiling arcs, and a wide open smile.</summary>
    private static Solid Happy(Solid head, double spread)
    {
        var arc = Pen(V(-0.07, EyeY - 0.025, 0), V(0, EyeY + 0.045, 0), V(0.07, EyeY - 0.025, 0));
        var eyes = arc.At(EyeSpread * spread, 0, 0).WrappedOn(head) + arc.At(-EyeSpread * spread, 0, 0).WrappedOn(head);
        var mouth = Badge(
                Outline.Of(
                    (-0.1, 0, 0.025),
                    (0.1, 0, 0.025),
                    (0.075, -0.08, Flowing),
                    (0, -0.105, Flowing),
                    (-0.075, -0.08, Flowing)
                ),
                0.015,
                0.008
            )
            .Upright()
            .At(0, HeadY - 0.105, 0)
            .Paint(Lips)
            .Paint(Tongue, p => p.Y - (HeadY - 0.17))
            .Glossy();
        return eyes + mouth.WrappedOn(head);
    }

    /// <summary>Round open eyes and a flat little mouth.</summary>
    private static Solid Neutral(Solid head, double spread) =>
        Eyes(head, EyeSpread * spread, EyeY, EyeSize)
        + Pen(V(-0.065, HeadY - 0.135, 0), V(0, HeadY - 0.145, 0), V(0.065, HeadY - 0.135, 0)).WrappedOn(head);

    /// <summary>Low eyes under steep worried brows, a downturned open mouth and tears running down both cheeks.</summary>
    private static Solid Sad(Solid head, double spread)
    {
        const double eyeY = EyeY - 0.03;
        var brow = Pen(V(0.05, HeadY + 0.125, 0), V(0.12, HeadY + 0.105, 0), V(0.185, HeadY + 0.06, 0))
            .Scale(spread, 1, 1);
        var mouth = Badge(
                Outline.Of(
                    (-0.1, 0, 0.02),
                    (-0.06, 0.06, Flowing),
                    (0, 0.085, Flowing),
                    (0.06, 0.06, Flowing),
                    (0.1, 0, 0.02),
                    (0.05, 0.03, Flowing),
                    (0, 0.042, Flowing),
                    (-0.05, 0.03, Flowing)
                ),
                0.015,
                0.008
            )
            .Upright()
            .At(0, HeadY - 0.195, 0)
            .Paint(Lips)
            .Glossy();
        var tear = Tube(
                0.03,
                V(0.14 * spread, eyeY - 0.08, 0),
                V(0.145 * spread, eyeY - 0.14, 0),
                V(0.155 * spread, eyeY - 0.2, 0)
            )
            .Paint(Sky.Lighter(0.2))
            .Glossy();
        return Eyes(head, EyeSpread * spread, eyeY, EyeSize * 0.94)
            + brow.WrappedOn(head)
            + brow.Scale(-1, 1, 1).WrappedOn(head)
            + mouth.WrappedOn(head)
            + tear.WrappedOn(head)
            + tear.Scale(-1, 1, 1).WrappedOn(head);
    }

    /// <summary>Turns the whole figure round to face +z, pivots too.</summary>
    private static Part Turned(Part part) =>
        part with
        {
            Solid = part.Solid.Turn(y: 180),
            Pivot = part.Pivot * V(-1, 1, -1),
            Children = [.. part.Children.Select(Turned)],
        };
}
