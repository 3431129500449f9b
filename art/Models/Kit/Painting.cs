using Dolcetta.Art.Models.Kit.Meshing;

namespace Dolcetta.Art.Models.Kit;

/// <summary>Colours solids by position. Borders are cut into the faces, so they stay crisp at any size.</summary>
public static class Painting
{
    public static Solid Paint(this Solid solid, Color color) => new(solid.Faces.Select(f => f.Painted(color)));

    /// <summary>Paints where the function is negative, with another finish if one is given.</summary>
    public static Solid Paint(this Solid solid, Color color, Func<Vector3, double> region, Finish? finish = null) =>
        new(
            Cutting
                .Split(solid.Faces, region)
                .Select(p => p.Inside ? p.Face.Painted(color) with { Finish = finish ?? p.Face.Finish } : p.Face)
        );

    /// <summary>Paints what lies inside the field, following its border in steps of <paramref name="detail"/>.</summary>
    public static Solid Paint(this Solid solid, Color color, Field region, double detail = 0.08, Finish? finish = null)
    {
        bool NearBorder(Vector3 a, Vector3 b) =>
            Vector3.Distance(a, b) is var length && length > detail && Abs(region.Distance((a + b) / 2)) < length / 3;
        return new Solid(Cutting.Refine(solid.Faces, NearBorder)).Paint(color, p => region.Distance(p), finish);
    }

    public static Solid Above(this Solid solid, double y, Color color, Finish? finish = null) =>
        solid.Paint(color, p => y - p.Y, finish);

    public static Solid Below(this Solid solid, double y, Color color, Finish? finish = null) =>
        solid.Paint(color, p => p.Y - y, finish);

    /// <summary>Paints between two heights, or between two values of <paramref name="measure"/>.</summary>
    public static Solid Band(
        this Solid solid,
        Color color,
        double from,
        double to,
        Func<Vector3, double>? measure = null
    )
    {
        measure ??= p => p.Y;
        var pieces = Cutting.Split(solid.Faces, p => from - measure(p)).ToLookup(p => p.Inside, p => p.Face);
        return new Solid(pieces[false]) + new Solid(pieces[true]).Paint(color, p => measure(p) - to);
    }

    /// <summary>A stripe centred on every multiple of <paramref name="period"/>, taking that share of it.</summary>
    public static Solid Stripes(
        this Solid solid,
        Color color,
        Func<Vector3, double> measure,
        double period,
        double share = 0.5
    )
    {
        var values = solid.Faces.SelectMany(f => new[] { f.A, f.B, f.C }).Select(c => measure(c.Position)).ToList();
        for (var i = Floor(values.Min() / period); i <= Ceiling(values.Max() / period); i++)
            solid = solid.Band(color, (i - share / 2) * period, (i + share / 2) * period, measure);
        return solid;
    }

    /// <summary>Colours whole faces by their centres, without cutting. Null leaves a face as it is.</summary>
    public static Solid PaintFaces(this Solid solid, Func<Vector3, Color?> color) =>
        new(solid.Faces.Select(f => color(f.Center) is { } paint ? f.Painted(paint) : f));

    /// <summary>Beach-ball stripes round the y axis, for a lathe whose sides are a multiple of the count.</summary>
    public static Solid Wedges(this Solid solid, int count, params IReadOnlyList<Color> colors) =>
        solid.PaintFaces(p => colors.Cycle((int)(Turns(p) * count)));

    /// <summary>An airbrush: blends toward the colour by an amount from 0 to 1.</summary>
    public static Solid Fade(this Solid solid, Color color, Func<Vector3, double> amount) =>
        solid.Map(c => c with { Color = Color.Lerp(c.Color, color, (float)amount(c.Position)) });

    /// <summary>Fades in the colour from one height to another.</summary>
    public static Solid Fade(this Solid solid, Color color, double from, double to) =>
        solid.Fade(color, p => Ramp(from, to, p.Y));
}
