namespace Dolcetta.Art.Models.Rewards;

/// <summary>
/// The chests that reward screens open. Each stands on the origin and faces -z, its parts side by side under the
/// root. "Base" is the box. "Lid" turns about its hinge along the back top edge: about 110 degrees about x opens it.
/// "Glow" is the light that wells up inside, to be shown only once the lid lifts, since its beams would pass through
/// a shut lid; "Coins" is the heap inside, and "Prize" marks where a won item jumps out.
/// </summary>
public static class Chests
{
    public const string Folder = "Rewards";

    private const double Length = 1.3;
    private const double Depth = 0.9;
    private const double Height = 0.62;
    private const double Wall = 0.09;
    private const double LidRise = 0.36;

    /// <summary>Triangles for the box and for the lid of a chest that is shown nine at a time.</summary>
    private const int SmallDetail = 800;

    private static readonly Finish Lacquer = new("Lacquer", 0.65f);
    private static readonly Finish Velvet = new("Velvet", 0.1f);
    private static readonly Finish Light = new("Light", 0.3f) { Glow = Hex(0xC08A30) };
    private static readonly Finish Beam = new("Beam", 0) { Tint = White.WithAlpha(0.55f), Glow = Hex(0x8A6A30) };

    /// <summary>How one chest is dressed.</summary>
    private sealed record Look(Color Body, Finish BodyFinish, Color Seam, Color Trim, Finish TrimFinish, Color Lining);

    /// <summary>The single chest: lacquered berry with gold bands, studs and a star on its lock.</summary>
    [Model(Folder)]
    public static Part Chest() =>
        Make(
            new Look(Berry, Lacquer, Berry.Darker(0.35), Gold, Finish.Metal, Hex(0x8A2D6A)),
            Garnish.Star(0.09, Lemon),
            studs: true
        );

    /// <summary>The nine chests' chest: plain planks bound in silver, a heart for a keyhole.</summary>
    [Model(Folder)]
    public static Part ChestNine() =>
        Make(
            new Look(Caramel, Finish.Matt, Cocoa, Steel, Finish.Metal, Hex(0x6B3A8C)),
            Keyhole(),
            studs: false,
            planks: true,
            detail: SmallDetail
        );

    /// <summary>The rarer one of the nine: solid gold bound in cream, with a berry gem on its lock.</summary>
    [Model(Folder)]
    public static Part ChestNineGolden() =>
        Make(
            new Look(Gold, Finish.Metal, Caramel, Cream, Lacquer, Scarlet.Darker(0.2)),
            Gem(Berry),
            studs: true,
            lidGems: [Mint, Berry, Sky],
            detail: SmallDetail
        );

    private static Part Make(
        Look look,
        Solid emblem,
        bool studs,
        bool planks = false,
        IReadOnlyList<Color>? lidGems = null,
        int detail = 1200
    )
    {
        var hinge = V(0, Height, Depth / 2);
        var shell = Field
            .Box(Length, Height, Depth, 0.07)
            .Up(Height / 2)
            .Carve(Field.Box(Length - 2 * Wall, Height, Depth - 2 * Wall, 0.04).Up(Height * 0.5 + 0.14), 0.03)
            .ToSolid(detail);
        var body = shell.Paint(look.Body).With(look.BodyFinish);
        if (planks)
            body = body.Stripes(look.Body.Lighter(0.1), p => p.Y - 0.2, 0.4, 0.5)
                .Stripes(look.Seam, p => p.Y - 0.1, 0.2, 0.07);
        body = body.Fade(look.Body.Darker(0.3), p => 1 - Ramp(0, Height, p.Y))
            .Paint(look.Lining, Inside(Length, Depth), Velvet);
        var bands = (
            Field
                .Box(0.16, Height + 0.03, Depth + 0.05, 0.035)
                .Up(Height / 2 - 0.005)
                .At(Length * 0.3, 0, 0)
                .MirrorX()
                .Carve(Field.Box(Length, Height, Depth - 2 * Wall, 0.03).Up(Height * 0.5 + 0.14), 0.02)
                .ToSolid(700) + Rim(Height - 0.05)
        )
            .Paint(look.Trim)
            .With(look.TrimFinish);
        var plate = LockPlate(look).At(0, Height - 0.2, -Depth / 2 - 0.025);
        var feet = Many(
                4,
                i =>
                    Puck(0.085, 0.06, 0.025, 12)
                        .At((i % 2 - 0.5) * (Length - 0.2), -0.03, (i / 2 - 0.5) * (Depth - 0.2))
            )
            .Paint(look.Trim)
            .With(look.TrimFinish);
        var stud = Ball(0.035, 8).Paint(look.Trim).With(look.TrimFinish);
        var corners = studs
            ? Many(
                8,
                i =>
                    stud.At(
                        (i % 2 - 0.5) * 2 * (Length * 0.3),
                        i / 4 == 0 ? 0.14 : Height - 0.18,
                        (i / 2 % 2 - 0.5) * (Depth + 0.06)
                    )
            )
            : Solid.Empty;

        var lid = LidField();
        var lidBody = lid.ToSolid(detail)
            .Paint(look.Body)
            .With(look.BodyFinish)
            .Fade(look.Body.Lighter(0.25), p => Ramp(Height + 0.1, Height + LidRise, p.Y))
            .Paint(look.Lining, p => Max(Inside(Length, Depth)(p), p.Y - Height - 0.03), Velvet);
        if (planks)
            lidBody = lidBody.Stripes(
                look.Seam,
                p => Atan2(p.Z, (p.Y - Height) / LidRise * Depth / 2) / PI * 5 + 0.5,
                1,
                0.08
            );
        var lidBands = lid.Swell(0.025)
            .Keep(p => Abs(Abs(p.X) - Length * 0.3) - 0.08, 0.02)
            .Keep(p => Height + 0.015 - p.Y, 0.01)
            .ToSolid(1000)
            .Paint(look.Trim)
            .With(look.TrimFinish);
        var hasp = Slab(Outline.Rounded(0.05, (-0.1, 0), (0.1, 0), (0.1, 0.17), (0, 0.24), (-0.1, 0.17)), 0.04, 0.015)
            .Upright()
            .At(0, Height - 0.13, -Depth / 2 - 0.03)
            .Paint(look.Trim)
            .With(look.TrimFinish);
        var lidStuds = studs
            ? Many(
                4,
                i => stud.OnFront(lidBody, (i % 2 - 0.5) * 2 * (Length * 0.3) + (i / 2 - 0.5) * 0.09, Height + 0.12)
            )
            : Solid.Empty;
        var gems = Many(
            lidGems?.Count ?? 0,
            i => Gem(lidGems![i]).Scale(i == 1 ? 1.5 : 1.15).OnTop(lidBody, (i - 1) * 0.22, -0.24)
        );
        var lidPart = (
            gems
            + lidBody
            + lidBands
            + Rim(Height - 0.004, 0.07).Paint(look.Trim).With(look.TrimFinish)
            + hasp
            + lidStuds
        ).Named("Lid", hinge);

        return (body + bands + plate + emblem.Upright().At(0, Height - 0.2, -Depth / 2 - 0.07) + feet + corners)
            .Named("Base")
            .Within(
                lidPart,
                Glow(Length, Depth, Height, look.Trim),
                Coins(),
                new Part("Prize") { Pivot = V(0, Height + 0.3, 0) }
            );
    }

    /// <summary>
    /// The cafe's gift: a candy-striped present whose lid, bow and all, lifts on the same hinge as the chests'.
    /// </summary>
    [Model(Folder)]
    public static Part GiftChest()
    {
        const double Size = 1.05;
        const double Tall = 0.7;
        const double LidTall = 0.24;
        const double Ribbon = 0.2;
        var hinge = V(0, Tall, Size / 2 + 0.04);
        var wrap = new Finish("Wrap", 0.55f);
        var satin = new Finish("Satin", 0.7f);
        var box = Field
            .Box(Size, Tall, Size, 0.09)
            .Up(Tall / 2)
            .Carve(Field.Box(Size - 2 * Wall, Tall, Size - 2 * Wall, 0.04).Up(Tall * 0.5 + 0.14), 0.03)
            .ToSolid(1600)
            .Paint(Berry)
            .Stripes(Blush, p => p.X - p.Z, 0.26, 0.4)
            .With(wrap)
            .Paint(Hex(0x8A2D6A), Inside(Size, Size), Velvet);
        var cross = Field
            .Box(Ribbon, Tall + 0.025, Size + 0.04, 0.03)
            .Blend(Field.Box(Size + 0.04, Tall + 0.025, Ribbon, 0.03), 0)
            .Up(Tall / 2)
            .Carve(Field.Box(Size - 2 * Wall, Tall, Size - 2 * Wall, 0.03).Up(Tall * 0.5 + 0.14), 0.02)
            .ToSolid(1200)
            .Paint(Cream)
            .With(satin);

        var lidShape = Field.Box(Size + 0.09, LidTall, Size + 0.09, 0.08).Up(Tall + LidTall / 2 + 0.005);
        var lid = lidShape
            .ToSolid(1600)
            .Paint(Berry)
            .Stripes(Blush, p => p.X - p.Z, 0.26, 0.4)
            .With(wrap)
            .Paint(Hex(0x8A2D6A), p => Max(Inside(Size, Size)(p), p.Y - Tall - 0.03), Velvet);
        var lidCross = lidShape
            .Swell(0.018)
            .Keep(p => Min(Abs(p.X), Abs(p.Z)) - Ribbon / 2, 0.01)
            .Keep(p => Tall + 0.03 - p.Y, 0.01)
            .ToSolid(1200)
            .Paint(Cream)
            .With(satin);
        var top = Tall + LidTall + 0.02;
        var loop = Ring(0.13, 0.055, 20, 8).Scale(1.3, 1, 0.75).Turn(x: 90).Turn(z: 24).At(0.19, top + 0.1, 0);
        var bow = (loop.MirrorX() + Ball(0.095, 0.08, 0.1, 12).Up(top + 0.05)).Paint(Cream).With(satin);
        var tag =
            Slab(Outline.Rounded(0.04, (-0.13, -0.08), (0.13, -0.08), (0.13, 0.08), (-0.13, 0.08)), 0.03, 0.012)
                .Upright()
                .At(0, Tall * 0.45, -Size / 2 - 0.035)
                .Paint(Gold)
                .Metal() + Garnish.Heart(0.12, Berry).Turn(y: 180).Upright().At(0, Tall * 0.45, -Size / 2 - 0.06);
        var lidPart = (lid + lidCross + bow).Named("Lid", hinge);
        return (box + cross + tag)
            .Named("Base")
            .Within(lidPart, Glow(Size, Size, Tall, Gold), new Part("Prize") { Pivot = V(0, Tall + 0.3, 0) });
    }

    /// <summary>The base beside the other parts, under a root of their own, so that the lid swings apart from it.</summary>
    internal static Part Within(this Part body, params IEnumerable<Part> others) =>
        new Part(body.Name).Holding([body, .. others]);

    /// <summary>A rounded half-barrel along x, its flat side on the base.</summary>
    private static Field LidField()
    {
        const float HalfLength = (float)Length / 2 + 0.01f;
        const float Radius = (float)Depth / 2 + 0.01f;
        const float Round = 0.07f;
        const float Squash = (float)(Radius / LidRise);
        return new Field(
            p =>
            {
                var across = new Vector2(p.Z, (p.Y - (float)Height) * Squash).Length();
                var d = new Vector2(across - (Radius - Round), Abs(p.X) - (HalfLength - Round));
                return Min(Max(d.X, d.Y), 0) + Vector2.Max(d, Vector2.Zero).Length() - Round;
            },
            new Bounds(V(0, Height, 0), V(Length + 0.1, LidRise * 2 + 0.1, Depth + 0.1))
        ).Keep(p => Height - p.Y, 0.03);
    }

    /// <summary>A flat frame round the chest's mouth, at a height.</summary>
    private static Solid Rim(double y, double height = 0.06) =>
        Field
            .Box(Length + 0.035, height, Depth + 0.035, 0.025)
            .Carve(Field.Box(Length - 2 * Wall + 0.02, height + 0.2, Depth - 2 * Wall + 0.02, 0.02), 0.01)
            .Up(y + height / 2)
            .ToSolid(500);

    private static Solid LockPlate(Look look) =>
        Slab(Outline.Rounded(0.06, (-0.16, -0.13), (0.16, -0.13), (0.16, 0.1), (0, 0.17), (-0.16, 0.1)), 0.05, 0.02)
            .Upright()
            .Paint(look.Trim)
            .With(look.TrimFinish);

    private static Solid Keyhole() => Badge(Outline.Heart(0.11), 0.02, 0.008).Turn(y: 180).Paint(Ink).Glossy();

    private static Solid Gem(Color color) =>
        (
            Lathe(8, (0, 0), (0.075, 0.01, 0.01), (0.085, 0.03, 0.01), (0.05, 0.06, 0.01), (0, 0.065)).Paint(color)
            + Ball(0.018, 6).At(-0.025, 0.055, 0.02).Paint(White)
        ).Glossy();

    /// <summary>Where the lining is: within the walls, above the floor.</summary>
    private static Func<Vector3, double> Inside(double length, double depth) =>
        p => Max(Max(Abs(p.X) - (length / 2 - Wall * 0.75), Abs(p.Z) - (depth / 2 - Wall * 0.75)), 0.12 - p.Y);

    /// <summary>
    /// A warm pool over the lining, a shaft of light that rises out of the mouth and fades, and glints above it.
    /// </summary>
    private static Part Glow(double length, double depth, double height, Color tint)
    {
        var (x, z) = (length / 2 - Wall - 0.02, depth / 2 - Wall - 0.02);
        var pool = Dome(x, 0.1, z, 24)
            .Up(height - 0.14)
            .Paint(Lemon)
            .Fade(White, p => Ramp(height - 0.1, height - 0.04, p.Y))
            .With(Light);
        var mouth = Outline.Rect(2 * x, 2 * z, 0.06).Spaced(0.15);
        var shaft = new Solid(
            Loft(mouth, (-0.02, 0), (0.12, 0.45), (0.3, 1.1)).Faces.Where(f => Abs(f.A.Normal.Y) < 0.99)
        )
            .Paint(tint.Lighter(0.7))
            .Fade(White.WithAlpha(0), p => Ramp(0, 1.1, p.Y));
        var rays = (shaft + new Solid(shaft.Faces.Select(f => f.Flipped))).Up(height - 0.08).With(Beam);
        var glints = Many(
                5,
                i =>
                    Garnish
                        .Star(0.06 + 0.02 * (i % 2), White)
                        .Upright()
                        .At(Orbit(i * 0.21 + 0.1, 0.28 + 0.1 * (i % 3)).X * 1.4, height + 0.35 + 0.16 * (i % 3), -0.05)
            )
            .With(Light);
        return (pool + rays + glints).Named("Glow", V(0, height, 0));
    }

    /// <summary>A heap of coins filling the chest to its brim.</summary>
    private static Part Coins()
    {
        var coin =
            Puck(0.1, 0.025, 0.01, 10).Paint(Gold).Metal()
            + Badge(Outline.Star(0.05, rounding: 0), 0.01, 0.004).Up(0.025).Paint(Lemon).Metal();
        var heap = Many(
            20,
            i =>
            {
                var spot = Strewn(i, Length - 2 * Wall - 0.16, Depth - 2 * Wall - 0.16);
                var rise = 0.12 * (1 - (spot.X * spot.X / 0.2 + spot.Z * spot.Z / 0.1));
                return coin.Turn(x: Chance(i) * 25, z: Chance(i, 1) * 25).At(spot.X, Height - 0.1 + rise, spot.Z);
            }
        );
        return heap.Named("Coins", V(0, Height, 0));
    }
}
