namespace Dolcetta.Art.Models.Desserts;

/// <summary>The cakes.</summary>
public static class Cakes
{
    [Model("Desserts", Icon = View.Above)]
    public static Solid Cake() =>
        Slab(Outline.Rect(1.8, 0.9, 0.09).Spaced(0.07), 0.33, 0.05)
            .Paint(Sponge)
            .Band(Scarlet, 0.07, 0.125, p => p.Y + 0.012 * Sin((p.X + p.Z) * 13))
            .Band(Cream, 0.125, 0.165, p => p.Y + 0.012 * Sin((p.X + p.Z) * 13))
            .Paint(Chocolate, p => 0.245 + 0.015 * Sin((p.X - p.Z) * 15) - p.Y, Finish.Glossy);
}
