namespace Dolcetta.Art.Models.Shared;

/// <summary>The size of everything that rides the belt, and the ways of building a cake.</summary>
public static class Baking
{
    public const double Length = 1.8;
    public const double Width = 0.9;

    /// <summary>Where the topping comes to rest. Anything taller must keep to the long edges.</summary>
    public const double Top = 0.32;

    /// <summary>Layers from the bottom up, each bulging a little.</summary>
    public static Solid Stack(Outline outline, params (Color Color, double Height)[] layers) =>
        Many(
            layers.Length,
            i =>
            {
                var (color, height) = layers[i];
                var bulge = Min(height * 0.3, 0.022);
                return Loft(outline, (-bulge, 0), (bulge * 0.6, height / 2, Flowing), (-bulge, height))
                    .Up(layers.Take(i).Sum(layer => layer.Height))
                    .Paint(color);
            }
        );

    /// <summary>Icing poured over something of that outline and height, running down its sides in drips.</summary>
    public static Solid Icing(Outline outline, double top, Color color, double drips = 0.06, double spacing = 0.3)
    {
        const double Thickness = 0.018;
        const double Rim = 0.055;
        var sheet = Loft(
            outline.Spaced(spacing / 5),
            (-0.01, -Rim - 0.02),
            (Thickness, -Rim - 0.005, 0.01),
            (Thickness, 0, 0.045),
            (-0.03, 0)
        );
        double Drip(Vector3 p) => (1 + Sin((p.X + p.Z) * Tau / spacing)) * (0.4 + 0.15 * Sin(p.X * 7.3 - p.Z * 5));
        return new Solid(sheet.Faces.Where(face => face.A.Normal != Vector3.Down))
            .Map(c =>
                c.Position.Y < -Rim + 0.006 ? c with { Position = c.Position - V(0, drips * Drip(c.Position), 0) } : c
            )
            .Up(top)
            .Paint(color)
            .Glossy();
    }

    /// <summary>Golden on top and browner toward the tray.</summary>
    public static Solid Baked(this Solid dough, double top = Top) =>
        dough.Paint(Hex(0xFFC663)).Fade(Hex(0xEB9A3D), top, 0);

    /// <summary>A pleated paper case.</summary>
    public static Solid Case(double radius, double height, Color color, int pleats = 12) =>
        Lathe(pleats * 4, (0, 0), (radius * 0.8, 0), (radius, height), (radius * 0.85, height))
            .Flute(pleats, 0.035)
            .Wedges(pleats * 2, color, color.Lighter(0.3));

    /// <summary>Copies set evenly along an outline, for borders of cream or pearls.</summary>
    public static Solid Border(this Solid item, Outline outline, int count)
    {
        var points = outline.Spaced(0.005).Points.Select(p => V(p.Position.X, 0, p.Position.Y)).ToList();
        return Many(count, i => item.At(points[i * points.Count / count]));
    }
}
