namespace Dolcetta.Art.Models.Shared;

/// <summary>Eyes, cheeks and mouths for anything with a face. Each faces -z.</summary>
public static class Features
{
    public static Solid Eye(double size = 0.085) =>
        (Dome(1, 0.5, 1.25, 12).Upright().Paint(Ink) + Dome(0.34, 0.2, 0.34, 8).Upright().At(-0.28, 0.45, -0.38))
            .Scale(size)
            .Glossy();

    /// <summary>A pair of eyes whose glints both look toward the light.</summary>
    public static Solid Eyes(Solid head, double x, double y, double size = 0.085) =>
        Eye(size).OnFront(head, -x, y) + Eye(size).OnFront(head, x, y);

    public static Solid Cheeks(Solid head, double x, double y, double size = 0.1) =>
        Dome(size, size / 5, size * 0.7, 10).Upright().Paint(Hex(0xFF8FB5)).OnFront(head, x, y).MirrorX();

    public static Solid Smile(Solid head, double y, double width = 0.2) =>
        Line(V(-width / 2, y, 0), V(-width / 5, y - width / 4, 0), V(width / 5, y - width / 4, 0), V(width / 2, y, 0))
            .WrappedOn(head);

    /// <summary>A button nose over a mouth like a small w.</summary>
    public static Solid Snout(Solid head, double y, Color nose) =>
        Ball(0.065, 0.048, 0.045, 8).Paint(nose).Glossy().OnFront(head, 0, y)
        + Line(V(0, y - 0.04, 0), V(0.06, y - 0.125, 0), V(0.14, y - 0.085, 0)).MirrorX().WrappedOn(head);

    /// <summary>Eyes, cheeks and a smile round a point.</summary>
    public static Solid Happy(Solid head, double y, double scale = 1) =>
        Eyes(head, 0.23 * scale, y, 0.08 * scale)
        + Cheeks(head, 0.36 * scale, y - 0.15 * scale, 0.085 * scale)
        + Smile(head, y - 0.11 * scale, 0.18 * scale);

    public static Solid Line(params Vector3[] points) => Tube(0.017, points).Paint(Ink);
}
