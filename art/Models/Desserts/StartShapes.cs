using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Desserts;

/// <summary>
/// The shapes every player starts with. The number in a name counts something on it: the pockets along a waffle,
/// the layers of a cake or the rosettes along each side. The plain seven-pocket waffle is <see cref="Waffles.Waffle"/>.
/// </summary>
public static class StartShapes
{
    private static readonly Color Syrup = Hex(0xE8892A);
    private static readonly Color Butter = Hex(0xFFF0A8);

    /// <summary>A thick Belgian waffle: three deep pockets a row, brimming with syrup, and a pat of butter.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid Waffle3()
    {
        var pockets = Field.Box(0.4, 0.3, 0.3, 0.06).Up(Top + 0.05).Grid(3, 2, 0.54, 0.38);
        var waffle = Field
            .Box(Length, Top, Width, 0.12)
            .Up(Top / 2)
            .Carve(pockets, 0.05)
            .ToSolid(1500)
            .Baked()
            .Paint(Syrup, p => p.Y - (Top - 0.07), Finish.Glossy);
        var pat = Box(0.34, 0.06, 0.3, 0.03).Paint(Butter).Fade(White, 0.09, 0.02).Glossy();
        return waffle + pat.Turn(y: 18).OnTop(waffle, 0, 0) + Drizzle(1.5, 0.5, 5, Syrup, 0.026).DrapedOn(waffle);
    }

    /// <summary>Round pockets, each holding a slice of strawberry or a blueberry.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid Waffle5()
    {
        var dimple = Field.Ball(0.15, 0.16, 0.15).Up(Top + 0.04);
        var outline = Outline.Rect(Length, Width, 0.3);
        var waffle = Field
            .Slab(outline, Top, 0.1)
            .Up(Top / 2)
            .Carve(dimple.Grid(5, 2, 0.34, 0.4), 0.05)
            .ToSolid(1400)
            .Baked()
            .Fade(Caramel, p => 0.6 * Ramp(Top - 0.03, Top - 0.1, p.Y) * Ramp(0.42, 0.36, Abs(p.Z)));
        var slice =
            Badge(Outline.Heart(0.2), 0.035, 0.015).Paint(Scarlet).Glossy()
            + Badge(Outline.Heart(0.11), 0.04, 0).At(0, 0, -0.01).Paint(Blush);
        Vector3 Pocket(int i) => V((i % 5 - 2) * 0.34, 0, (i / 5 - 0.5) * 0.4);
        return waffle
            + Many(
                10,
                i =>
                    (i % 2 == 0 ? slice.Turn(y: 160 + i * 47) : Blueberry(0.09, 8)).OnTop(
                        waffle,
                        Pocket(i).X,
                        Pocket(i).Z
                    )
            )
            + Sprig(0.2).Turn(y: 60).Row(2, 1.02).Up(Top - 0.01);
    }

    /// <summary>Two thin waffles of nine pockets a row, sandwiching strawberry cream.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid Waffle9()
    {
        const double Half = 0.11;
        var outline = Outline.Rect(Length - 0.02, Width - 0.04, 0.12);
        var grid = Field.Box(0.145, 0.1, 0.145, 0.03).Grid(9, 4, 0.19, 0.19);
        var lower = Field.Slab(outline, Half, 0.05).Up(Half / 2).ToSolid(800).Baked(Half);
        var upper = Field
            .Slab(outline, Half, 0.05)
            .Up(Half / 2)
            .Carve(grid.Up(Half + 0.005), 0.025)
            .ToSolid(1300)
            .Baked(Half);
        var filling = Loft(
            Outline.Rect(Length - 0.08, Width - 0.1, 0.1),
            (-0.02, 0),
            (0.05, 0.05, Flowing),
            (-0.02, 0.1)
        );
        return lower
            + filling.Up(Half).Paint(Blush).Glossy()
            + upper.Up(Half + 0.1)
            + Heart(0.3, Scarlet).Scale(1, 0.5, 1).Turn(y: 180).Up(Top - 0.02).Row(3, 0.57);
    }

    /// <summary>A long chocolate waffle stick of eleven pockets a row, with white chocolate and hazelnuts.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid Waffle11()
    {
        var outline = Outline.Rect(Length, Width - 0.08, 0.4);
        var pocket = Field.Box(0.11, 0.2, 0.13, 0.03).Up(Top + 0.01);
        var waffle = Field
            .Slab(outline, Top, 0.1)
            .Up(Top / 2)
            .Carve(pocket.Grid(11, 3, 0.135, 0.2), 0.03)
            .ToSolid(1700)
            .Paint(Hex(0x8A4B2E))
            .Fade(Chocolate, Top, 0);
        var nut = Ball(0.06, 0.05, 0.055, 8).Paint(Hex(0xD49A5C)).Fade(Hex(0xF2D3A0), -0.05, 0.05);
        return waffle
            + Drizzle(1.45, 0.5, 7, Cream, 0.03).Up(Top)
            + Many(7, i => nut.Turn(y: i * 50).At(-0.66 + i * 0.22, Top + 0.02, (i % 2 - 0.5) * 0.44));
    }

    /// <summary>Seven thin layers of sponge and chocolate under a striped mirror of caramel, edged with hazelnuts and golden pearls.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid Cake7()
    {
        var slice = Outline.Rect(Length - 0.04, Width - 0.04, 0.05);
        var layers = Enumerable.Range(0, 7).Select(i => (i % 2 == 0 ? Sponge : Chocolate, 0.042)).ToArray();
        var glaze = Icing(slice, Top - 0.01, Hex(0xF0A848), 0.015, 0.36)
            .Stripes(Hex(0xFFD27A), p => p.X + 0.6 * p.Z, 0.3, 0.3)
            .Glossy();
        return Stack(slice, layers)
            + glaze
            + (
                Ball(0.05, 0.04, 0.06, 8).Paint(Hex(0xB8733C)).Glossy().Row(7, 0.24)
                + Pearl(0.03, Gold).Metal().Row(6, 0.24)
            )
                .At(0, Top, 0.34)
                .MirrorZ();
    }

    /// <summary>A white cake with nine pink rosettes along each side, each crowned with a pearl.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid Cake9()
    {
        var slice = Outline.Rect(Length - 0.04, Width - 0.04, 0.14);
        return Stack(slice, (Sponge, 0.09), (Berry, 0.04), (Sponge, 0.1))
            + Icing(slice, Top - 0.08, White, 0.05, 0.24)
            + (Dollop(0.075, Hex(0xFF9CC2), 16).Glossy() + Pearl(0.025, White).Up(0.1))
                .Row(9, 0.19)
                .At(0, Top - 0.08, 0.3)
                .MirrorZ()
            + Many(22, i => Sprinkle(i).Turn(y: i * 71).At(-0.76 + i * 0.072, Top - 0.08, (i % 3 - 1) * 0.13));
    }

    /// <summary>The long loaf: a golden dome of lemon cake under a zigzag of icing and lemon wheels.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid CakeLong()
    {
        const double LoafLength = 2;
        var loaf = Field
            .Box(LoafLength, 0.22, Width - 0.1, 0.1)
            .Up(0.11)
            .Blend(Field.Rod(V(-0.74, 0.17, 0), V(0.74, 0.17, 0), 0.14), 0.12)
            .ToSolid(1600)
            .Paint(Sponge)
            .Fade(Crust, 0.3, 0.04)
            .Paint(Caramel, p => Abs(p.Z + 0.03 * Sin(p.X * 9)) - 0.035 + 4 * (0.29 - p.Y));
        var icing = Drizzle(1.7, 0.78, 7, Hex(0xFFF8D6), 0.032).DrapedOn(loaf);
        return loaf + icing + Citrus(0.13, Lemon).Row(3, 0.55).Up(0.32) + Sprig(0.16).Turn(y: 30).At(0.62, 0.3, 0.06);
    }

    /// <summary>The short, tall shortcake: sponge, cream and sliced strawberries, edged with whole ones.</summary>
    [Model("Desserts", Icon = View.Above)]
    public static Solid CakeShort()
    {
        const double ShortLength = 1.5;
        var slice = Outline.Rect(ShortLength, Width - 0.04, 0.1);
        var cut = Ball(0.07, 0.045, 0.03, 8).Paint(Scarlet).Fade(Blush, p => Abs(p.Y) < 0.02 ? 0.5 : 0).Glossy();
        return Stack(slice, (Sponge, 0.08), (Cream, 0.05), (Sponge, 0.07), (Cream, 0.06))
            + cut.Row(9, 0.16).At(0, 0.105, -(Width - 0.04) / 2 + 0.01)
            + cut.Row(9, 0.16).At(0, 0.105, (Width - 0.04) / 2 - 0.01)
            + Drizzle(1.2, 0.36, 5, Scarlet, 0.026).Up(0.26)
            + (Dollop(0.08, Cream, 16).Row(3, 0.5) + Strawberry(0.17, 10).Row(2, 0.5)).At(0, 0.26, 0.3).MirrorZ();
    }
}
