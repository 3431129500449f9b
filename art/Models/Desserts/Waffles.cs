namespace Dolcetta.Art.Models.Desserts;

/// <summary>The waffles.</summary>
public static class Waffles
{
    [Model("Desserts", Icon = View.Above)]
    public static Solid Waffle() =>
        Field
            .Box(1.8, 0.32, 0.9, 0.09)
            .Up(0.16)
            .Carve(Field.Box(0.19, 0.2, 0.18, 0.035).Up(0.33).Grid(6, 3, 0.275, 0.26), 0.04)
            .ToSolid(2800)
            .Paint(Hex(0xFFC25E))
            .Fade(Hex(0xE8963A), 0.3, 0);
}
